/*
 * Builds a horizontal row of text and picture objects from one marked-up string. SetRichText
 * clears the old runs, has CUtil split the string, and sends each piece to AddDynamicHorImage or
 * AddDynamicHorText, which copy a hidden template into dynamicHorContent; one layout refresh
 * follows. The lists of runs keep creation order, and the methods that take an index look runs up
 * there. Changes to the templates or to imageRelativeSize affect only runs made later, so they
 * belong before SetRichText.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Coms;

/// <summary>
/// One line of text runs and inline pictures in a row: "[img:name]" shows the sprite of that name, everything else
/// is text (rich-text tags included). Runs are counted separately, text runs and pictures each from 0.
/// </summary>
public class CustomRichText : Component
{
    public const string ImagePrefix = "[img:";

    public RectTransform? dynamicHorContent;

    public Image? templateContentImage;

    public Text? templateContentText;

    public List<Image> imgs = [];

    public List<Text> texts = [];

    /// <summary>
    /// Source text of each run in texts, at the same index; the two lists must grow and empty
    /// together. It keeps the placeholders that SetTextFormat replaces in the shown text.
    /// </summary>
    public List<string> origTexts = [];

    /// <summary>Added to the width and the height of every picture made afterwards.</summary>
    public float imageRelativeSize;

    /// <summary>Rebuilds the line from its mark-up; the empty text gives an empty line.</summary>
    public void SetRichText(string richText)
    {
        Clean();
        foreach (var run in CUtil.SplitStringAsRichText(richText ?? string.Empty) ?? [])
        {
            // For "[img:gold]" the slice drops the five characters of the prefix and the closing
            // bracket, leaving "gold". It cuts by position, so it relies on the splitter handing
            // over the mark as a run of its own.
            if (run.Contains(ImagePrefix, StringComparison.Ordinal) && run.Contains(']', StringComparison.Ordinal) && run.Length >= ImagePrefix.Length + 1)
            {
                AddDynamicHorImage(run[ImagePrefix.Length..^1]);
            }
            else
            {
                AddDynamicHorText(run);
            }
        }
        // Done once for the whole row, as the two Add methods do not refresh the layout
        // themselves.
        RefreshLayout();
    }

    /// <summary>
    /// An index out of range gives null, which makes SetTextColor and SetTextFormat do nothing.
    /// </summary>
    public Text? GetTextRun(int index) => index >= 0 && index < texts.Count ? texts[index] : null;

    /// <summary>
    /// Counts pictures only: if "a[img:x]b" is split into three runs, x is picture 0 and b is text
    /// run 1.
    /// </summary>
    public Image? GetImage(int index) => index >= 0 && index < imgs.Count ? imgs[index] : null;

    public void SetTextColor(int index, Color color)
    {
        if (GetTextRun(index) is { } t)
        {
            t.Color = color;
        }
    }

    public void SetImageColor(int index, Color color)
    {
        if (GetImage(index) is { } i)
        {
            i.Color = color;
        }
    }

    public void SetImageGray(int index, bool flag) => CUtil.SetGray(GetImage(index), flag);

    /// <summary>The text run shows its source text with "{0}", "{1}" … filled from <paramref name="args"/>.</summary>
    public void SetTextFormat(int index, object?[] args)
    {
        if (GetTextRun(index) is not { } t)
        {
            return;
        }
        try
        {
            // Formats from the source, not from what is shown, so it can be called repeatedly:
            // "{0}/{1}" gives "3/5" and later "4/5". The invariant culture keeps number formats
            // the same on every machine.
            t.Content = string.Format(CultureInfo.InvariantCulture, origTexts[index], args);
        }
        catch (FormatException)
        {
            CDebug.LogErrorFormat("CustomRichText.SetTextFormat: 格式不对: {0}", origTexts[index]);
            // A malformed placeholder, or one numbered beyond the arguments, shows the raw source
            // instead of throwing.
            t.Content = origTexts[index];
        }
        // The new text may be wider or narrower than the old one, so its neighbours have to be
        // placed again.
        RefreshLayout();
    }

    public void SetImageRelativeSize(float size) => imageRelativeSize = size;

    /// <summary>
    /// Without a template or a row it returns null and leaves both lists untouched, so their
    /// indices still match.
    /// </summary>
    public Text? AddDynamicHorText(string txt)
    {
        if (templateContentText is null || dynamicHorContent is null)
        {
            return null;
        }
        var copy = CopyText(templateContentText, dynamicHorContent);
        copy.Content = txt;
        origTexts.Add(txt);
        texts.Add(copy);
        return copy;
    }

    public Image? AddDynamicHorImage(string imgName)
    {
        if (templateContentImage is null || dynamicHorContent is null)
        {
            return null;
        }
        var copy = CopyImage(templateContentImage, dynamicHorContent);
        copy.Sprite = CUI.GetSprite(imgName);
        var element = copy.SceneObject.GetComponent<LayoutElement>();
        if (element is not null)
        {
            // Grows the copy, not the template, so the extra does not add up from picture to
            // picture: a 40 by 40 template with an extra of 10 gives 50 by 50 each time. The
            // layout element and the rectangle are changed alike to stay in agreement.
            element.PreferredWidth += imageRelativeSize;
            element.PreferredHeight += imageRelativeSize;
        }
        copy.RectTransform.SizeDelta += new Vector2(imageRelativeSize, imageRelativeSize);
        imgs.Add(copy);
        return copy;
    }

    /// <summary>Removes every run; indices then count the runs of the next text only.</summary>
    public void Clean()
    {
        // The templates are not in these lists, so they survive and can serve the next text.
        foreach (var t in texts)
        {
            SceneObject.Destroy(t.SceneObject);
        }
        foreach (var i in imgs)
        {
            SceneObject.Destroy(i.SceneObject);
        }
        texts.Clear();
        imgs.Clear();
        origTexts.Clear();
    }

    /// <summary>Takes the look of another line's run templates.</summary>
    public void CopyLook(CustomRichText other)
    {
        // Writes to this line's templates, so runs already made keep their old look. A template
        // missing on either side is skipped.
        if (other.templateContentText is { } ot && templateContentText is { } t)
        {
            t.FontSize = ot.FontSize;
            t.Color = ot.Color;
            t.Bold = ot.Bold;
            t.Alignment = ot.Alignment;
        }
        if (other.templateContentImage is { } oi && templateContentImage is { } i)
        {
            i.Color = oi.Color;
            i.RectTransform.SizeDelta = oi.RectTransform.SizeDelta;
            // Preferred sizes are taken over only when both templates have a layout element; the
            // rectangle's size is copied regardless.
            if (oi.SceneObject.GetComponent<LayoutElement>() is { } oe && i.SceneObject.GetComponent<LayoutElement>() is { } e)
            {
                e.PreferredWidth = oe.PreferredWidth;
                e.PreferredHeight = oe.PreferredHeight;
            }
        }
    }

    [CTemplate("CustomRichText")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CustomRichText");
        root.SizeDelta = new Vector2(760f, 44f);
        var row = CUIBuild.Stretch("dynamicHorContent", root);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With expansion off, spare width is not shared out among the runs, and they stay together
        // in the middle of the row.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.Spacing = 2f;
        var line = root.SceneObject.AddComponent<CustomRichText>();
        line.dynamicHorContent = row;
        var image = RectTransform.Create("templateContentImage", row);
        image.SizeDelta = new Vector2(40f, 40f);
        line.templateContentImage = CUIBuild.Image(image, Color.White);
        line.templateContentImage.RaycastTarget = false;
        var element = image.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 40f;
        element.PreferredHeight = 40f;
        var text = RectTransform.Create("templateContentText", row);
        text.SizeDelta = new Vector2(100f, 44f);
        line.templateContentText = CUIBuild.Text(text, string.Empty, 32, Color.White);
        line.templateContentText.RichText = true;
        line.templateContentText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        line.templateContentText.VerticalOverflow = VerticalWrapMode.Overflow;
        return root.SceneObject;
    }

    /// <summary>
    /// The templates sit in the same row as the runs, so they are hidden to keep them from showing
    /// among them.
    /// </summary>
    protected override void OnCreate()
    {
        templateContentImage?.SceneObject.SetActive(false);
        templateContentText?.SceneObject.SetActive(false);
    }

    protected override void OnStart() => RefreshLayout();

    /// <summary>
    /// Builds a new object and copies chosen properties, so the copy does not inherit the
    /// template's inactive state. A further property set on the template reaches the runs only if
    /// it is copied here too.
    /// </summary>
    private static Text CopyText(Text template, RectTransform parent)
    {
        var rt = RectTransform.Create("Text", parent);
        CUtil.CopyRectTransform(rt, template.RectTransform);
        var t = rt.SceneObject.AddComponent<Text>();
        t.FontSize = template.FontSize;
        t.Color = template.Color;
        t.Bold = template.Bold;
        t.Alignment = template.Alignment;
        t.RichText = template.RichText;
        t.HorizontalOverflow = template.HorizontalOverflow;
        t.VerticalOverflow = template.VerticalOverflow;
        t.RaycastTarget = template.RaycastTarget;
        return t;
    }

    /// <summary>
    /// Leaves the sprite out, as AddDynamicHorImage sets it by name right afterwards.
    /// </summary>
    private static Image CopyImage(Image template, RectTransform parent)
    {
        var rt = RectTransform.Create("Image", parent);
        CUtil.CopyRectTransform(rt, template.RectTransform);
        var i = rt.SceneObject.AddComponent<Image>();
        i.Color = template.Color;
        i.Type = template.Type;
        i.PreserveAspect = template.PreserveAspect;
        i.RaycastTarget = template.RaycastTarget;
        // The copy gets a layout element only if the template has one, which is why
        // AddDynamicHorImage checks for it before adding the extra size.
        if (template.SceneObject.GetComponent<LayoutElement>() is { } te)
        {
            var e = rt.SceneObject.AddComponent<LayoutElement>();
            e.PreferredWidth = te.PreferredWidth;
            e.PreferredHeight = te.PreferredHeight;
        }
        return i;
    }

    private void RefreshLayout()
    {
        if (dynamicHorContent is not null)
        {
            CUtil.ForceRefreshLayout(dynamicHorContent);
        }
    }
}
