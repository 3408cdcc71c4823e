using System.Numerics;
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
        CShellBuild.Tiles(ground, "scene_bg_worldmap", 256f, Color.FromBytes(150, 170, 140));
        var shade = CUIBuild.Stretch("shade", root);
        CUIBuild.Image(shade, Color.FromBytes(10, 14, 10, 60)).RaycastTarget = false;
        // A few landmarks, so the map is not an empty field until the world map is built.
        (string Sprite, Vector2 At, float Size)[] landmarks =
        [
            ("Building_town_castle", new Vector2(-80f, 60f), 300f),
            ("Building_tower", new Vector2(-520f, -160f), 200f),
            ("Building_dungeon_cave", new Vector2(420f, -120f), 240f),
            ("Building_forest_camp", new Vector2(260f, 250f), 180f),
        ];
        foreach (var (sprite, at, size) in landmarks)
        {
            CShellBuild.Picture(CUIBuild.Place(sprite, ground, at, new Vector2(size, size)), sprite);
        }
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
