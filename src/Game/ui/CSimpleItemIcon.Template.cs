/*
 * Builds the icon's object tree in code. BuildTemplate makes the root, adds the icon component and
 * hands it the parts that its setters later fill or switch, while the helpers below fix each
 * part's anchors, offset and size. Creation order matters, because later siblings are drawn over
 * earlier ones: pictures lie under the frame, and the disabled cover lies over both but under the
 * marks. Images made through Part ignore touches, which leaves them to the root's picture.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The template of the item icon: 120 units square, parts stacked background first, marks last.</summary>
public partial class CSimpleItemIcon
{
    public const float IconSize = 120f;

    /// <summary>
    /// Shared with ShowGemSlotIcon, which sizes each slot by it, so the row and its slots keep the
    /// same height.
    /// </summary>
    public const float GemSlotSize = 18f;

    private static readonly Color MarkInk = Color.FromBytes(255, 255, 255);

    [CTemplate("CSimpleItemIcon")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSimpleItemIcon");
        root.SizeDelta = new Vector2(IconSize, IconSize);
        // The icon's own clear picture is the hit area of the clickers its users add.
        CUIBuild.Image(root, Color.White.WithAlpha(0f));
        root.SceneObject.AddComponent<CanvasGroup>();
        var icon = root.SceneObject.AddComponent<CSimpleItemIcon>();
        icon.imgBg = Part(CUIBuild.Stretch("imgBg", root), Color.White, "ui3_item_gramebg");
        icon.imgContent2 = Part(Inset("imgContent2", root, 14f), Color.White, null);
        // A picture that is not square keeps its proportions inside the 92 by 92 box instead of
        // being stretched.
        icon.imgContent2.PreserveAspect = true;
        icon.imgContent1 = Part(Inset("imgContent1", root, 14f), Color.White, null);
        icon.imgContent1.PreserveAspect = true;
        // Hidden until SetForeImageU2D supplies a sprite and shows it; being made after
        // imgContent2, it then covers that picture.
        icon.imgContent1.SceneObject.SetActive(false);
        icon.imgBorder = Part(CUIBuild.Stretch("imgBorder", root), Color.White, "ui3_item_frame_quality0");
        icon.txtTop = Label(Band("txtTop", root, top: true, TextAnchor.UpperCenter), 22, TextAnchor.UpperCenter);
        icon.txtTopRight = Label(Band("txtTopRight", root, top: true, TextAnchor.UpperRight), 22, TextAnchor.UpperRight);
        icon.txtBottom = Label(Band("txtBottom", root, top: false, TextAnchor.LowerCenter), 22, TextAnchor.LowerCenter);
        icon.txtBottomRight = Label(Band("txtBottomRight", root, top: false, TextAnchor.LowerRight), 24, TextAnchor.LowerRight);
        icon.imageTopLeftBg1 = Part(Corner("imageTopLeftBg1", root, new Vector2(8f, -8f), new Vector2(56f, 28f)), Color.FromBytes(20, 20, 26, 190), null);
        icon.txtTopLeft1 = Label(CUIBuild.Stretch("txtTopLeft1", icon.imageTopLeftBg1.RectTransform), 22, TextAnchor.MiddleCenter);
        // The first plate spans 8 to 36 units below the top edge and this one 38 to 66, which
        // leaves a gap of 2. Moving or resizing one means adjusting the other.
        icon.imageTopLeftBg2 = Part(Corner("imageTopLeftBg2", root, new Vector2(8f, -38f), new Vector2(56f, 28f)), Color.FromBytes(20, 20, 26, 190), null);
        icon.txtTopLeft2 = Label(CUIBuild.Stretch("txtTopLeft2", icon.imageTopLeftBg2.RectTransform), 20, TextAnchor.MiddleCenter);
        var gems = RectTransform.Create("tranGemPanel", root);
        gems.AnchorMin = Vector2.Zero;
        gems.AnchorMax = new Vector2(1f, 0f);
        gems.Pivot = new Vector2(0.5f, 0f);
        // Above the bottom text band (the level text), so the row never covers it.
        gems.AnchoredPosition = new Vector2(0f, 36f);
        // The anchors span the root's width, so the row is 120 - 20 = 100 units wide. Four slots
        // with their gaps take 4 * 18 + 3 * 3 = 81 of it.
        gems.SizeDelta = new Vector2(-20f, GemSlotSize);
        var row = gems.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 3f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // ShowGemSlotIcon sets each slot's size itself; with control or forced expansion on, the
        // layout group would resize or spread the slots.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        icon.tranGemPanel = gems;
        // Made after the pictures, texts and gem row so that it dims them all, and before the
        // marks so that they stay bright on a disabled item.
        icon.imgEnable = Part(CUIBuild.Stretch("imgEnable", root), Color.FromBytes(0, 0, 0, 150), null);
        icon.imgCheck = Mark("imgCheck", root, new Vector2(-8f, -8f), Color.FromBytes(58, 170, 72), "√", new Vector2(1f, 1f));
        // The better-piece arrow sits top left under the upgrade plate (the second plate only ever labels items): the bottom right holds the level text.
        icon.imgUp = Mark("imgUp", root, new Vector2(8f, -40f), Color.FromBytes(58, 170, 72), "↑", new Vector2(0f, 1f));
        icon.imgEquiped = Mark("imgEquiped", root, new Vector2(8f, 8f), Color.FromBytes(190, 120, 40), "装", new Vector2(0f, 0f));
        icon.imgRedPoint = Dot("imgRedPoint", root, string.Empty);
        // Shares its centre with the plain dot and is larger and drawn later, so it covers that
        // dot when both are shown.
        icon.imgRedPointNew = Dot("imgRedPointNew", root, "新");
        return root.SceneObject;
    }

    /// <summary>
    /// Raycasts are off because a part lying over the root would otherwise catch the touch meant
    /// for the root's picture.
    /// </summary>
    private static Image Part(RectTransform rt, Color color, string? sprite)
    {
        var image = CUIBuild.Image(rt, color, sprite);
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(RectTransform rt, int size, TextAnchor anchor)
    {
        var text = CUIBuild.Text(rt, string.Empty, size, MarkInk, anchor);
        // Needed by the upgrade text, whose format enlarges the plus sign with a size tag.
        text.RichText = true;
        // Small boxes: a line a little taller than its box is still drawn.
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    private static RectTransform Inset(string name, RectTransform parent, float inset)
    {
        var rt = CUIBuild.Stretch(name, parent);
        // With stretched anchors the minimum offset moves inward when positive and the maximum
        // when negative. An inset of 14 in the 120-unit root leaves 120 - 28 = 92 units each way.
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>A text band along the top or bottom edge, inside the frame.</summary>
    private static RectTransform Band(string name, RectTransform parent, bool top, TextAnchor anchor)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        rt.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        rt.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        // The anchor only shifts right-aligned bands 4 units inward here; the text's own alignment
        // is passed to Label separately, so the two arguments must agree.
        rt.AnchoredPosition = new Vector2(anchor == TextAnchor.UpperRight || anchor == TextAnchor.LowerRight ? -4f : 0f, top ? -6f : 6f);
        // The width comes to 120 - 16 = 104 units, the limit against which FitOnOneLine measures
        // the bottom right text.
        rt.SizeDelta = new Vector2(-16f, 30f);
        return rt;
    }

    /// <summary>A box at the top-left corner, <paramref name="at"/> from it.</summary>
    private static RectTransform Corner(string name, RectTransform parent, Vector2 at, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0f, 1f);
        // The y axis points up, so a negative y moves the box down from the top edge.
        rt.AnchoredPosition = at;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A small square mark with a glyph at a corner (<paramref name="corner"/> is its anchor and pivot).</summary>
    private static Image Mark(string name, RectTransform parent, Vector2 at, Color color, string glyph, Vector2 corner)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = corner;
        rt.AnchorMax = corner;
        // With anchor and pivot on the same corner, the offset is the gap between the two corners
        // and its signs must point inward: (-8, -8) at corner (1, 1) sits 8 units inside the top
        // right.
        rt.Pivot = corner;
        rt.AnchoredPosition = at;
        rt.SizeDelta = new Vector2(32f, 32f);
        var image = Part(rt, color, null);
        var text = CUIBuild.Text(CUIBuild.Stretch("Text", rt), glyph, 24, MarkInk);
        text.Bold = true;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return image;
    }

    private static Image Dot(string name, RectTransform parent, string glyph)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = Vector2.One;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        // The pivot is the centre, placed 6 units inside the corner, so the 18-unit dot sticks out
        // 9 - 6 = 3 units past both edges.
        rt.AnchoredPosition = new Vector2(-6f, -6f);
        rt.SizeDelta = glyph.Length == 0 ? new Vector2(18f, 18f) : new Vector2(30f, 24f);
        var image = Part(rt, Color.FromBytes(226, 38, 38), null);
        if (glyph.Length > 0)
        {
            CUIBuild.Text(CUIBuild.Stretch("Text", rt), glyph, 18, MarkInk).VerticalOverflow = VerticalWrapMode.Overflow;
        }
        return image;
    }
}
