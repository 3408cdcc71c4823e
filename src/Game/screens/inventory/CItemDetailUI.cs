using System.Numerics;
using Engine;

/// <summary>The detail popup of an item: what <see cref="itemData"/> is, beside the icon tapped.</summary>
public class CItemDetailUI : CPanel
{
    public CItemData? itemData;

    /// <summary>Passed through from the icon; what it changes is this popup's own behaviour.</summary>
    public bool useItemGroupConfig;

    /// <summary>The quality shown for random items.</summary>
    public int quality;

    [CTemplate("CItemDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CItemDetailUI");
        root.SizeDelta = new Vector2(480f, 420f);
        CUIBuild.Image(root, CUIBuild.PanelColor, "ui3_win_frame_bg");
        CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(0f, 160f), new Vector2(420f, 56f)), string.Empty, 32, CUIBuild.TextColor);
        root.SceneObject.AddComponent<CItemDetailUI>();
        root.SceneObject.AddComponent<CCloseOnRelease>();
        return root.SceneObject;
    }
}
