/*
 * Builds an icon as a 100 by 100 root with a stack of stretched, empty layers, and fills those
 * layers on request. The show and set methods end in one of the private helpers, which empty the
 * target layer, create a picture or text in it and place it by anchors given as fractions of the
 * layer. Hiding is just emptying the layer, so a layer's child count is the only record of what is
 * shown. A layer reference that is null turns the call into a no-op. The tint methods work on a
 * picture already in its layer, so the sprite has to be set before its colour.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A layered icon: background, content, foreground, texts and marks each live in a layer of their own, and each
/// operation replaces what its layer held.
/// </summary>
public class CIconEx : Component
{
    public const string Template = "CIconEx";
    public const string OldTemplate = "CIcon";

    public CStringId? sid;
    /// <summary>
    /// Build assigns these layers when the template is made. They stay nullable, and the code that
    /// fills them checks for null first, so an icon lacking a layer ignores calls meant for it.
    /// </summary>
    public RectTransform? layerBg;
    public RectTransform? layerContent;
    public RectTransform? layerFg;
    public RectTransform? layerCombineBar;
    public RectTransform? layerPuzzleCover;
    public RectTransform? layerFormationCover;
    public RectTransform? layerTopTextBg;
    public RectTransform? layerBottomTextBg;
    public RectTransform? layerBottomRightTextBg;
    public RectTransform? layerTopText;
    public RectTransform? layerBottomText;
    public RectTransform? layerBottomRightText;
    public RectTransform? layerSelectable;
    public RectTransform? layerSelected;
    public RectTransform? layerNewPoint;
    public RectTransform? layerRedPoint;

    /// <summary>
    /// Anchors from 0.7 to 1 on both axes put the dot in the top right corner: 30 by 30 on a 100 by
    /// 100 icon.
    /// </summary>
    public void ShowRedPoint() => AddImageTo(layerRedPoint, "redpoint_u2d", new Vector2(0.7f, 0.7f), Vector2.One);

    public void HideRedPoint() => CUtil.RemoveAllChildren(layerRedPoint);

    /// <summary>
    /// The same corner as the red point but wider, 60 by 30 on a 100 by 100 icon, as the anchors
    /// start at 0.4 across.
    /// </summary>
    public void ShowNewPoint() => AddImageTo(layerNewPoint, "newpoint_u2d", new Vector2(0.4f, 0.7f), Vector2.One);

    public void HideNewPoint() => CUtil.RemoveAllChildren(layerNewPoint);

    /// <summary>
    /// Despite the name, the sprite laid over the icon is the "cannot select" cover, so showing it
    /// marks the icon as unavailable. It only changes the look; clicks are switched by EnableClick.
    /// </summary>
    public void ShowEnabledPanel() => AddImageTo(layerSelectable, CUI.GetSprite("item_cannot_select_cover"));

    public void HideEnabledPanel() => CUtil.RemoveAllChildren(layerSelectable);

    public void ShowSelected() => AddImageTo(layerSelected, CUI.GetSprite("item_selected_cover"));

    public void HideSelected() => CUtil.RemoveAllChildren(layerSelected);

    public void ShowFormationMark() => AddImageTo(layerFormationCover, CUI.GetSprite("hero_icon_formation_cover"));

    public void HideFormationMark() => CUtil.RemoveAllChildren(layerFormationCover);

    public void ShowPuzzlePoint() => AddImageTo(layerPuzzleCover, CUI.GetSprite("item_puzzle_cover"));

    public void HidePuzzlePoint() => CUtil.RemoveAllChildren(layerPuzzleCover);

    /// <summary>True while the layer holds anything; a hide shows only at the end of the frame, when removed children go.</summary>
    public bool IsShowRedPoint() => layerRedPoint is not null && layerRedPoint.ChildCount > 0;

    public bool IsShowNewPoint() => layerNewPoint is not null && layerNewPoint.ChildCount > 0;

    public void SetBackgroundU2D(Sprite? sprite) => AddImageTo(layerBg, sprite);

    public void SetForegroundU2D(Sprite? sprite) => AddImageTo(layerFg, sprite);

    public void SetTopTextBackground(Sprite? sprite) => AddImageTo(layerTopTextBg, sprite);

    /// <summary>The content picture, clipped by <paramref name="maskSprite"/>'s rectangle when one is given.</summary>
    public void SetImageU2D(Sprite? sprite, Sprite? maskSprite)
    {
        // Without a mask the picture lies directly in the layer; with one it sits a level deeper,
        // under "ImageMask".
        if (maskSprite is null)
        {
            AddImageTo(layerContent, sprite);
        }
        else
        {
            // The mask goes before the picture here, the reverse of this method's own parameters.
            // Both are sprites, so a swap would still compile.
            AddImageTo(layerContent, maskSprite, sprite);
        }
    }

    /// <summary>
    /// The text band spans 10% to 90% of the width and 70% to 92.5% of the height; the two bottom
    /// texts share a mirrored band from 7.5% to 30% and differ in alignment.
    /// </summary>
    public void SetTopText(string text) => SetText(layerTopText, text, new Vector2(0.1f, 0.7f), new Vector2(0.9f, 0.925f), TextAnchor.LowerCenter);

    public void SetBottomText(string text) => SetText(layerBottomText, text, new Vector2(0.1f, 0.075f), new Vector2(0.9f, 0.3f), TextAnchor.LowerCenter);

    public void SetBottomRightText(string text) => SetText(layerBottomRightText, text, new Vector2(0.1f, 0.075f), new Vector2(0.9f, 0.3f), TextAnchor.LowerRight);

    /// <summary>A bar of the fraction (capped at 1) in whole hundredths.</summary>
    public void SetCombineBar(float fraction)
    {
        if (layerCombineBar is null)
        {
            return;
        }
        // The bar is rebuilt on each call rather than updated, so a reference to an earlier bar
        // must not be kept.
        CUtil.RemoveAllChildren(layerCombineBar);
        var bar = CUI.Create<CCombineBar>("CCombineBar", layerCombineBar);
        if (bar.Transform is RectTransform rt)
        {
            Anchor(rt, new Vector2(0.07f, 0.07f), new Vector2(0.93f, 0.3f));
        }
        // The cast cuts off the remainder: 0.756 becomes 75 of 100, and 1.4 is first capped to 1
        // and gives 100.
        bar.SetProgress((int)(MathF.Min(fraction, 1f) * 100f), 100, string.Empty);
    }

    /// <summary>"count/100" in red below 100, and the bar at count of 100.</summary>
    public void SetPuzzleCount(int count)
    {
        var label = count.ToString(CultureInfo.InvariantCulture) + "/100";
        // A count of 37 gives "37/100" wrapped in the red tag and a bar at 37; 250 gives a plain
        // "250/100" and a full bar. The label uses the bottom text layer, so it and SetBottomText
        // overwrite each other.
        SetBottomText(count < 100 ? "<color=#FF0000>" + label + "</color>" : label);
        SetCombineBar(count / 100f);
    }

    public void SetForegroundColor(Color color)
    {
        // Needs a picture in the layer, so SetForegroundU2D comes first; otherwise the colour is
        // only logged as not applied and is not remembered for a later picture.
        if (FirstImage(layerFg) is { } image)
        {
            image.Color = color;
        }
        else
        {
            CDebug.Log("CIconEx foreground no Image");
        }
    }

    public void SetBackgroundColor(Color color)
    {
        if (FirstImage(layerBg) is { } image)
        {
            // The alpha of the given colour is ignored: the background is kept at 80/255, about
            // 31% opaque, while the foreground takes its colour whole.
            image.Color = color with { A = 80f / 255f };
        }
        else
        {
            CDebug.Log("CIconEx background no Image");
        }
    }

    /// <summary>Switches the list clicker of the icon, or its plain clicker when it has none.</summary>
    public void EnableClick(bool flag)
    {
        // The list clicker takes precedence: if both kinds are present the plain one keeps its
        // state, and with neither the call does nothing.
        if (GetComponent<CScrollViewClicker>() is { } listClicker)
        {
            listClicker.isEnabled = flag;
        }
        else if (GetComponent<CImageClicker>() is { } clicker)
        {
            clicker.isEnabled = flag;
        }
    }

    /// <summary>Stretched over the parent and larger by the amounts, half on each side.</summary>
    public void SetSizeAdd(float w, float h)
    {
        if (Transform is RectTransform rt)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            // With w = 10 and h = 20 the offsets are (-5, -10) and (5, 10), so the icon ends up 10
            // wider and 20 taller than its parent. Negative amounts shrink it in the same way.
            rt.OffsetMin = new Vector2(-w / 2f, -h / 2f);
            rt.OffsetMax = new Vector2(w / 2f, h / 2f);
        }
    }

    public Text? AddTextTo(RectTransform? layer, float marginX, float marginY)
    {
        // Unlike the other fillers this one does not empty the layer, so repeated calls pile up
        // texts. The caller receives the Text to fill in, or null when the layer or the template's
        // Text is missing.
        if (layer is null || CUI.Create("DefaultNormalText", layer)?.GetComponentInChildren<Text>() is not { } text)
        {
            return null;
        }
        text.RaycastTarget = false;
        if (text.Transform is RectTransform rt)
        {
            // Margins are fractions of the layer, not pixels: 0.1 leaves a tenth free on each
            // side, and values of 0.5 or more leave no room.
            Anchor(rt, new Vector2(marginX, marginY), new Vector2(1f - marginX, 1f - marginY));
        }
        return text;
    }

    /// <summary>An image of the sprite named, anchored as given.</summary>
    public Image? AddImageTo(RectTransform? layer, string spriteName, Vector2 anchorMin, Vector2 anchorMax) =>
        AddImageTo(layer, CUI.GetSprite(spriteName), anchorMin, anchorMax);

    /// <summary>A full image of the sprite.</summary>
    public Image? AddImageTo(RectTransform? layer, Sprite? sprite) => AddImageTo(layer, sprite, Vector2.Zero, Vector2.One);

    /// <summary>A full mask "ImageMask" holding a full image of the sprite; the mask clips to its rectangle and its own picture is not drawn.</summary>
    public Image? AddImageTo(RectTransform? layer, Sprite? maskSprite, Sprite? sprite)
    {
        if (layer is null)
        {
            return null;
        }
        // Emptying has to precede creation, or the new mask would be removed with the old content.
        CUtil.RemoveAllChildren(layer);
        var mask = RectTransform.Create("ImageMask", layer);
        Anchor(mask, Vector2.Zero, Vector2.One);
        mask.SceneObject.AddComponent<RectMask>();
        var image = NewImage(mask, sprite);
        Anchor(image.RectTransform, Vector2.Zero, Vector2.One);
        // The caller gets the clipped picture, not the mask object around it.
        return image;
    }

    public void SetEquipingCover(string text, bool flag)
    {
    }

    private Image? AddImageTo(RectTransform? layer, Sprite? sprite, Vector2 anchorMin, Vector2 anchorMax)
    {
        if (layer is null)
        {
            return null;
        }
        CUtil.RemoveAllChildren(layer);
        // A null sprite still creates an Image, so the layer then counts as filled; to clear a
        // layer, use its hide method.
        var image = NewImage(layer, sprite);
        Anchor(image.RectTransform, anchorMin, anchorMax);
        return image;
    }

    private static Image NewImage(Transform parent, Sprite? sprite)
    {
        var image = CUtil.NewT<Image>("Image", parent);
        image.Sprite = sprite;
        // Icon pictures take no pointer hits, so covers and marks do not block the clicker of the
        // icon beneath them.
        image.RaycastTarget = false;
        return image;
    }

    private void SetText(RectTransform? layer, string content, Vector2 anchorMin, Vector2 anchorMax, TextAnchor alignment)
    {
        if (layer is null)
        {
            return;
        }
        CUtil.RemoveAllChildren(layer);
        // The old text is already gone at this point, so a template without a Text leaves the
        // layer with no previous text.
        if (CUI.Create("DefaultOutlineArtText", layer)?.GetComponentInChildren<Text>() is not { } text)
        {
            return;
        }
        text.Content = content;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        if (text.Transform is RectTransform rt)
        {
            Anchor(rt, anchorMin, anchorMax);
        }
    }

    /// <summary>
    /// An Image on the layer object itself is skipped, so only a picture placed inside the layer is
    /// tinted. A null layer gives null.
    /// </summary>
    private static Image? FirstImage(RectTransform? layer) => layer?.SceneObject.GetComponentsInChildren<Image>().FirstOrDefault(i => i.Transform != layer);

    private static void Anchor(RectTransform rt, Vector2 min, Vector2 max)
    {
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        // With zero offsets the rectangle is exactly the anchored fraction of the parent and
        // follows its size; leftover offsets would shift or enlarge it.
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        rt.LocalScale = Vector3.One;
    }

    [CTemplate(Template)]
    private static SceneObject BuildTemplate() => Build(Template);

    // The older plain icon has the same layers.
    [CTemplate(OldTemplate)]
    private static SceneObject BuildOldTemplate() => Build(OldTemplate);

    private static SceneObject Build(string name)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(100f, 100f);
        // This frame sits on the root, outside layerBg, so SetBackgroundU2D and SetBackgroundColor
        // leave it alone.
        CUIBuild.Image(root, Color.FromBytes(60, 64, 76, 255), "ui3_frame_quality_1");
        var icon = root.SceneObject.AddComponent<CIconEx>();
        RectTransform Layer(string layerName) => CUIBuild.Stretch(layerName, root);
        // The layers become siblings in this order, from background to red point. In a canvas UI
        // later siblings draw over earlier ones, so moving a line changes what covers what.
        icon.layerBg = Layer("layerBg");
        icon.layerContent = Layer("layerContent");
        icon.layerFg = Layer("layerFg");
        icon.layerCombineBar = Layer("layerCombineBar");
        icon.layerPuzzleCover = Layer("layerPuzzleCover");
        icon.layerFormationCover = Layer("layerFormationCover");
        icon.layerTopTextBg = Layer("layerTopTextBg");
        icon.layerBottomTextBg = Layer("layerBottomTextBg");
        icon.layerBottomRightTextBg = Layer("layerBottomRightTextBg");
        icon.layerTopText = Layer("layerTopText");
        icon.layerBottomText = Layer("layerBottomText");
        icon.layerBottomRightText = Layer("layerBottomRightText");
        icon.layerSelectable = Layer("layerSelectable");
        icon.layerSelected = Layer("layerSelected");
        icon.layerNewPoint = Layer("layerNewPoint");
        icon.layerRedPoint = Layer("layerRedPoint");
        return root.SceneObject;
    }
}
