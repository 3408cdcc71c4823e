using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The buttons of the main-scene bars: a round icon with a caption, a check ring and a red point.</summary>
internal static class CBarBuild
{
    /// <summary>The fold button's glyph while the bar is folded, and while it is unfolded.</summary>
    public const string FoldArrow = "◀";
    public const string UnfoldArrow = "▶";

    public static readonly Color CaptionColor = Color.FromBytes(255, 240, 210);

    /// <summary>A bar button centred at <paramref name="position"/> with its item component <typeparamref name="T"/>.</summary>
    public static T Button<T>(string name, Transform parent, Vector2 position, float size, string icon, string caption)
        where T : CBarItem, new()
    {
        var rt = CUIBuild.Place(name, parent, position, new Vector2(size, size));
        CUIBuild.Image(rt, Color.White, "ui3_round_button_bg");
        var check = CUIBuild.Stretch("imageCheck", rt);
        check.OffsetMin = new Vector2(-8f, -8f);
        check.OffsetMax = new Vector2(8f, 8f);
        var checkImage = CShellBuild.Picture(check, "rect_bold_check", CShellBuild.Gold);
        check.SceneObject.SetActive(false);
        var iconRect = CUIBuild.Place("icon", rt, new Vector2(0f, 8f), new Vector2(size * 0.62f, size * 0.62f));
        if (icon.Length > 0)
        {
            CShellBuild.Picture(iconRect, icon);
        }
        else
        {
            // The fold button: an arrowhead, which the bar flips by its scale.
            var glyph = CUIBuild.Text(iconRect, FoldArrow, (int)(size * 0.42f), CShellBuild.Gold);
            glyph.VerticalOverflow = VerticalWrapMode.Overflow;
        }
        if (caption.Length > 0)
        {
            var band = CUIBuild.Place("captionBand", rt, new Vector2(0f, -(size * 0.36f)), new Vector2(size * 1.06f, 34f));
            CUIBuild.Image(band, Color.FromBytes(20, 16, 14, 190)).RaycastTarget = false;
            var text = CUIBuild.Text(CUIBuild.Stretch("caption", band), caption, 24, CaptionColor);
            text.Bold = true;
            text.VerticalOverflow = VerticalWrapMode.Overflow;
        }
        var item = rt.SceneObject.AddComponent<T>();
        item.imageCheck = checkImage;
        item.imageRedPoint = CShellBuild.RedPoint(rt);
        return item;
    }
}
