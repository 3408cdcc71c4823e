using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A base or battle attribute line of the hero sheet: display name and formatted value.</summary>
public class CHeroBattleAttrItem : Component
{
    public Image? imageBackground;
    public Text? txtName;
    public Text? txtValue;

    public void SetBackGround(bool flag) => Shade(imageBackground, flag);

    /// <summary>Every other line is faintly white, so long rows are easy to follow.</summary>
    internal static void Shade(Image? background, bool flag)
    {
        if (background is not null)
        {
            background.Color = flag ? Color.FromBytes(255, 255, 255, 40) : Color.FromBytes(255, 255, 255, 0);
        }
    }

    /// <summary>A half-line text; <paramref name="inset"/> keeps it off the line's outer edge.</summary>
    internal static Text LineText(RectTransform parent, string name, float inset, TextAnchor anchor, Color color)
    {
        var left = anchor == TextAnchor.MiddleLeft;
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = new Vector2(left ? 0f : 0.5f, 0f);
        rt.AnchorMax = new Vector2(left ? 0.5f : 1f, 1f);
        rt.OffsetMin = new Vector2(left ? inset : 0f, 0f);
        rt.OffsetMax = new Vector2(left ? 0f : -inset, 0f);
        var text = CUIBuild.Text(rt, string.Empty, 26, color, anchor);
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    [CTemplate("CHeroBattleAttrItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CHeroBattleAttrItem");
        root.SizeDelta = new Vector2(CHeroAttrUI.LineWidth, CHeroAttrUI.LineHeight);
        var item = root.SceneObject.AddComponent<CHeroBattleAttrItem>();
        item.imageBackground = CUIBuild.Image(CUIBuild.Stretch("imageBackground", root), Color.White.WithAlpha(0f));
        item.imageBackground.RaycastTarget = false;
        item.txtName = LineText(root, "txtName", 20f, TextAnchor.MiddleLeft, CUIBuild.DialogTextColor);
        item.txtValue = LineText(root, "txtValue", 20f, TextAnchor.MiddleRight, Color.White);
        return root.SceneObject;
    }
}
