using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The main view of layer 0 under the bars: it holds the world map ("CMainMapUI") once that screen exists.</summary>
public class CMainUI : CPanel
{
    public const string MapTemplate = "CMainMapUI";

    [CTemplate("CMainUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CMainUI");
        root.StretchToParent();
        CUIBuild.Image(root, Color.FromBytes(52, 74, 50));
        var ground = CUIBuild.Stretch("ground", root);
        CShellBuild.Tiles(ground, "scene_bg_worldmap", 256f, Color.FromBytes(150, 170, 140), shade: Color.FromBytes(10, 14, 10, 60));
        root.SceneObject.AddComponent<CanvasGroup>();
        root.SceneObject.AddComponent<CMainUI>();
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        if (Templates.Get(MapTemplate) is null)
        {
            CDebug.LogWarningFormat("{0} is not built yet", MapTemplate);
            return;
        }
        CUI.Create(MapTemplate, Transform);
    }
}
