using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The area templates of the world map, one per area row, laid out from the node table: the area's picture,
/// its towns and buildings (named by their node keys), trees and the road signs to the neighbouring areas.
/// "Area0" is the bare area shown for an id without a template.
/// </summary>
internal static class CMapAreaTemplates
{
    public const float Width = 1920f;

    public const float Height = 1080f;

    // Places for the nodes of an area, in table order.
    private static readonly Vector2[] NodeSlots =
    [
        new(-520f, 170f), new(-120f, 300f), new(300f, 210f), new(650f, 300f),
        new(-640f, -210f), new(-40f, -110f), new(430f, -250f), new(-300f, -360f),
    ];

    private static readonly Vector2[] TreeSlots =
    [
        new(-820f, 380f), new(-300f, 40f), new(120f, 430f), new(860f, 110f), new(180f, -380f), new(-880f, -40f),
    ];

    [CTemplate("Area0")]
    private static SceneObject Area0() => Build("Area0");

    [CTemplate("Area1")]
    private static SceneObject Area1() => Build("Area1");

    [CTemplate("Area2")]
    private static SceneObject Area2() => Build("Area2");

    [CTemplate("Area3")]
    private static SceneObject Area3() => Build("Area3");

    [CTemplate("Area4")]
    private static SceneObject Area4() => Build("Area4");

    public static SceneObject Build(string areaId)
    {
        var root = CUIBuild.Root(areaId);
        root.SizeDelta = new Vector2(Width, Height);
        var bg = CUIBuild.Stretch("bg", root);
        // Opaque edge to edge: the view covers the screen, so nothing under it is drawn.
        CUIBuild.Image(bg, Color.White, "worldmap_areaview_" + areaId).RaycastTarget = false;
        var rows = CWorldmapTownConfDesignData.arrayDesignDataGroupBy.TryGetValue(areaId, out var list) ? list : [];
        var areaNumber = CUtil.IntParse(areaId.Replace("Area", string.Empty, StringComparison.Ordinal), 0);
        var treeCount = areaNumber == 0 ? 0 : TreeSlots.Length - (areaNumber % 3);
        for (var i = 0; i < treeCount; i++)
        {
            Tree(root, "Tree_" + (i + 1).ToString(CultureInfo.InvariantCulture), TreeSlots[i], areaId);
        }
        if (areaNumber == 1)
        {
            // The three trees of the hidden GM sequence stand together at the top edge.
            for (var i = 0; i < CMapTree.GmTrees.Length; i++)
            {
                Tree(root, CMapTree.GmTrees[i], new Vector2(-560f + (i * 90f), 470f), areaId);
            }
        }
        for (var i = 0; i < rows.Count && i < NodeSlots.Length; i++)
        {
            var key = rows[i]._Key;
            var town = key.StartsWith("Town_", StringComparison.Ordinal);
            var size = town ? 250f : 210f;
            var node = CUIBuild.Place(key, root, NodeSlots[i], new Vector2(size, size));
            CUIBuild.Image(node, Color.White, key);
        }
        if (CWorldmapAreaConfDesignData.GetData("Area" + (areaNumber - 1).ToString(CultureInfo.InvariantCulture)) is not null)
        {
            RoadFlag(root, areaNumber - 1, new Vector2(-640f, -420f));
        }
        if (areaNumber > 0 && CWorldmapAreaConfDesignData.GetData("Area" + (areaNumber + 1).ToString(CultureInfo.InvariantCulture)) is not null)
        {
            RoadFlag(root, areaNumber + 1, new Vector2(860f, -200f));
        }
        return root.SceneObject;
    }

    private static void Tree(RectTransform root, string name, Vector2 at, string areaId)
    {
        var leaf = LeafColour(areaId);
        var tree = CUIBuild.Place(name, root, at, new Vector2(130f, 180f));
        tree.Pivot = new Vector2(0.5f, 0f);
        tree.AnchoredPosition = at - new Vector2(0f, 90f);
        // Clear but hit: the whole tree takes the tap.
        CUIBuild.Image(tree, Color.FromBytes(0, 0, 0, 0));
        var trunk = CUIBuild.Place("trunk", tree, new Vector2(0f, -50f), new Vector2(22f, 80f));
        CUIBuild.Image(trunk, Color.FromBytes(110, 74, 44)).RaycastTarget = false;
        var crown = CUIBuild.Place("crown", tree, new Vector2(0f, 20f), new Vector2(120f, 120f));
        CUIBuild.Image(crown, leaf, "worldmap_tree").RaycastTarget = false;
    }

    private static Color LeafColour(string areaId) => areaId switch
    {
        "Area3" => Color.FromBytes(190, 200, 90),
        "Area4" => Color.FromBytes(200, 110, 70),
        _ => Color.FromBytes(110, 220, 100),
    };

    private static void RoadFlag(RectTransform root, int toArea, Vector2 at)
    {
        var name = "RoadFlag_" + toArea.ToString(CultureInfo.InvariantCulture);
        var flag = CUIBuild.Place(name, root, at, new Vector2(120f, 140f));
        CUIBuild.Image(flag, Color.FromBytes(0, 0, 0, 0));
        var pole = CUIBuild.Place("pole", flag, new Vector2(-30f, 0f), new Vector2(12f, 130f));
        CUIBuild.Image(pole, Color.FromBytes(120, 84, 50)).RaycastTarget = false;
        var cloth = CUIBuild.Place("cloth", flag, new Vector2(14f, 36f), new Vector2(80f, 50f));
        CUIBuild.Image(cloth, Color.FromBytes(200, 60, 50)).RaycastTarget = false;
        CUIBuild.Text(CUIBuild.Stretch("arrow", cloth), at.X > 0f ? CBarBuild.UnfoldArrow : CBarBuild.FoldArrow, 34, Color.White).RaycastTarget = false;
    }
}
