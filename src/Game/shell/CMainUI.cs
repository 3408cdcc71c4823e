using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The main view of layer 0 under the bars: it holds the world map ("CMainMapUI") once that screen exists. Until then
/// its one button starts floor 1 of the main story.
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
        var ui = root.SceneObject.AddComponent<CMainUI>();
        var entry = CUIBuild.Place("btnMainStory", root, new Vector2(0f, 80f), new Vector2(300f, 120f));
        CUIBuild.Image(entry, Color.FromBytes(70, 44, 30, 235), "ui3_round_button_bg");
        var caption = CUIBuild.Text(CUIBuild.Stretch("caption", entry), "主线副本", 40, Color.FromBytes(255, 220, 140));
        caption.Bold = true;
        ui.buttons.Add(entry.SceneObject);
        return root.SceneObject;
    }

    /// <summary>The world map takes this over; until then the one button is the main story's floor 1.</summary>
    public override void OnClickButton(int index)
    {
        if (index == 0 && SArpgBattle.MainStoryDungeonId() is { } dunDid)
        {
            SArpgBattle.EnterFloor(dunDid, 1);
        }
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
