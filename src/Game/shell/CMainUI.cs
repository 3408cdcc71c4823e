using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The main view of layer 0 under the bars: the ground, and over it the world map ("CMainMapUI") with its area
/// view. Battles start from the dungeon screens the map's towns open.
/// </summary>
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

    public override void OnClickButton(int index)
    {
    }

    protected override void OnStart()
    {
        CUI.Create(MapTemplate, Transform);
    }
}
