/*
 * Builds and fills one row of information, with a heading and a horizontal run of pictures and
 * texts. A caller sets the heading, appends pictures and texts in reading order, may then fill
 * placeholders or recolour pictures by index, and finally calls Show. Setting the heading, adding
 * an element or formatting a text leaves that element inactive; Show activates them together and
 * refreshes the layout.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One row of the dungeon screen's information panel: a label and a line of pictures and texts.</summary>
public class CInstanceExUI_DunInfoPairItem : Component
{
    public const string TemplateName = "CInstanceExUI_DunInfoPairItem";

    public static readonly Color DimColor = new(0f, 0f, 0f, 0.75f);

    public Image? bgImage;

    public Text? staticHeadText;

    public HorizontalLayoutGroup? dynamicHorContent;

    public Image? templateContentImage;

    public Text? templateContentText;

    /// <summary>
    /// Pictures in the order added, numbered apart from the texts: adding picture, text, picture
    /// gives pictures 0 and 1 and text 0. The type is Graphic because a star is a Text while other
    /// pictures are Images.
    /// </summary>
    public List<Graphic> imgs = [];

    public List<Text> texts = [];

    /// <summary>
    /// Unformatted strings, parallel to texts: entry i is the source for texts[i], so both lists
    /// must grow together.
    /// </summary>
    public List<string> origTexts = [];

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.SizeDelta = new Vector2(650f, 50f);
        var ui = root.SceneObject.AddComponent<CInstanceExUI_DunInfoPairItem>();
        ui.bgImage = CUIBuild.Image(root, Color.FromBytes(0, 0, 0, 0));
        ui.bgImage.RaycastTarget = false;
        ui.staticHeadText = CUIBuild.Text(CUIBuild.Place("staticHeadText", root, new Vector2(-230f, 0f), new Vector2(180f, 46f)), string.Empty, 28, Color.FromBytes(250, 220, 150), TextAnchor.MiddleLeft);
        ui.staticHeadText.RaycastTarget = false;
        var content = CUIBuild.Place("dynamicHorContent", root, new Vector2(90f, 0f), new Vector2(460f, 46f));
        var layout = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 4f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // With width and height control off, children keep their own SizeDelta, which is why the
        // Add methods copy the template's size onto each new element.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        ui.dynamicHorContent = layout;
        var image = CUIBuild.Place("templateContentImage", content, Vector2.Zero, new Vector2(40f, 40f));
        ui.templateContentImage = CUIBuild.Image(image, Color.White);
        ui.templateContentImage.RaycastTarget = false;
        var text = CUIBuild.Place("templateContentText", content, Vector2.Zero, new Vector2(420f, 46f));
        ui.templateContentText = CUIBuild.Text(text, string.Empty, 26, CUIBuild.DialogTextColor, TextAnchor.MiddleLeft);
        ui.templateContentText.RaycastTarget = false;
        ui.templateContentText.RichText = true;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        // The two templates only lend their size, and for texts also font size, colour and
        // alignment, to new elements. They sit inside the layout group, so they are switched off
        // to keep them from showing and taking up space.
        templateContentImage?.SceneObject.SetActive(false);
        templateContentText?.SceneObject.SetActive(false);
    }

    public void SetStaticHeadText(string txt)
    {
        if (staticHeadText is null)
        {
            return;
        }
        staticHeadText.Content = txt;
        staticHeadText.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Gives the heading only while it is active, so the result is an empty string until Show has
    /// run.
    /// </summary>
    public string HeadText() => staticHeadText is not null && staticHeadText.SceneObject.ActiveSelf ? staticHeadText.Content : string.Empty;

    public void AddDynamicHorImage(string imgName)
    {
        if (templateContentImage is null || dynamicHorContent is null)
        {
            return;
        }
        var copy = RectTransform.Create("image", dynamicHorContent.Transform);
        copy.SizeDelta = ((RectTransform)templateContentImage.Transform).SizeDelta;
        Graphic picture;
        // A name containing "star" in any letter case gets a font glyph, with no sprite lookup.
        if (IsStar(imgName))
        {
            picture = Star(copy, Color.White);
        }
        else
        {
            var image = copy.SceneObject.AddComponent<Image>();
            image.Sprite = CUI.GetSprite(imgName);
            picture = image;
        }
        picture.RaycastTarget = false;
        copy.SceneObject.SetActive(false);
        imgs.Add(picture);
    }

    /// <summary>The star pictures have no art of their own: they are drawn as the font's star.</summary>
    public static bool IsStar(string imgName) => imgName.Contains("star", StringComparison.OrdinalIgnoreCase);

    /// <summary>A star the size of <paramref name="rt"/>, coloured like a picture.</summary>
    public static Text Star(RectTransform rt, Color color)
    {
        var star = rt.SceneObject.AddComponent<Text>();
        star.Content = "★";
        // The glyph follows the box height, cut to a whole number and never below 12: a height of
        // 40 gives 40, a height of 8 gives 12.
        star.FontSize = (int)MathF.Max(12f, rt.SizeDelta.Y);
        star.Alignment = TextAnchor.MiddleCenter;
        star.VerticalOverflow = VerticalWrapMode.Overflow;
        star.HorizontalOverflow = HorizontalWrapMode.Overflow;
        star.Color = color;
        return star;
    }

    public void AddDynamicHorText(string txt)
    {
        if (templateContentText is null || dynamicHorContent is null)
        {
            return;
        }
        var copy = RectTransform.Create("text", dynamicHorContent.Transform);
        copy.SizeDelta = ((RectTransform)templateContentText.Transform).SizeDelta;
        var text = copy.SceneObject.AddComponent<Text>();
        text.FontSize = templateContentText.FontSize;
        text.Color = templateContentText.Color;
        text.Alignment = templateContentText.Alignment;
        text.RichText = true;
        text.RaycastTarget = false;
        // A long tip takes two lines in the row's height, at a smaller size, rather than losing its end.
        text.ShrinkToFit(16);
        text.Content = txt;
        copy.SceneObject.SetActive(false);
        origTexts.Add(txt);
        texts.Add(text);
    }

    /// <summary>A text that is no valid format stays as it is rather than failing the panel.</summary>
    public void SetTextFormat(int index, params object?[] args)
    {
        if (index < 0 || index >= texts.Count)
        {
            return;
        }
        string shown;
        try
        {
            // Formats from the kept original, not from the text now shown, so the placeholders
            // survive repeated calls: "{0}/{1}" with 2 and 5 gives "2/5", and later with 3 and 5
            // gives "3/5".
            shown = string.Format(CultureInfo.InvariantCulture, origTexts[index], args);
        }
        catch (FormatException)
        {
            // Reached for stray braces and also for too few arguments, such as "{0}/{1}" given one
            // value.
            shown = origTexts[index];
        }
        texts[index].Content = shown;
        // Formatting hides the text again, even after an earlier Show, so Show has to follow.
        texts[index].SceneObject.SetActive(false);
    }

    public void SetImageColor(int index, Color color)
    {
        if (index >= 0 && index < imgs.Count)
        {
            imgs[index].Color = color;
        }
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        staticHeadText?.SceneObject.SetActive(true);
        foreach (var i in imgs)
        {
            i.SceneObject.SetActive(true);
        }
        foreach (var t in texts)
        {
            t.SceneObject.SetActive(true);
        }
        if (dynamicHorContent?.Transform is RectTransform rt)
        {
            // Refreshed last, so that positions are worked out with the elements already active.
            CUtil.ForceRefreshLayout(rt);
        }
    }

    public Text? GetTMPText(int index) => index >= 0 && index < texts.Count ? texts[index] : null;

    public Graphic? GetImage(int index) => index >= 0 && index < imgs.Count ? imgs[index] : null;

    /// <summary>What the row shows: the texts joined.</summary>
    public string ShownText() => string.Concat(texts.Where(t => t.SceneObject.ActiveSelf).Select(t => t.Content));
}
