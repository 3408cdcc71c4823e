/*
 * Splits a string at its backslashes and stacks one CustomRichText per piece under this object, in
 * text order. SetRichText destroys the old lines, then creates, styles and fills each new one, and
 * refreshes the layout once at the end. The template line only lends its look and size: it is
 * hidden on creation and is not among richLines, so Clear leaves it alone.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Coms;

/// <summary>A column of rich lines: a backslash in the text starts a new line; an empty line shows a single blank.</summary>
public class CustomMultiLineRichText : Component
{
    public CustomRichText? templateLine;

    public List<CustomRichText> richLines = [];

    public float imageRelativeSize;

    public void SetRichText(string txt)
    {
        Clear();
        foreach (var piece in (txt ?? string.Empty).Split('\\'))
        {
            var line = CUI.Create<CustomRichText>("CustomRichText", Transform);
            if (templateLine is not null)
            {
                line.CopyLook(templateLine);
                // CopyLook reaches only the run templates inside the line, so the line's own size
                // is copied here.
                if (line.Transform is RectTransform rt && templateLine.Transform is RectTransform trt)
                {
                    rt.SizeDelta = trt.SizeDelta;
                }
            }
            line.SceneObject.SetActive(true);
            // Must come before SetRichText below, since a picture takes its extra size at the
            // moment it is made.
            line.imageRelativeSize = imageRelativeSize;
            richLines.Add(line);
            // Two backslashes between "a" and "b" give three pieces, the middle one empty and
            // passed on as a blank.
            line.SetRichText(piece.Length == 0 ? " " : piece);
        }
        if (Transform is RectTransform self)
        {
            CUtil.ForceRefreshLayout(self);
        }
    }

    /// <summary>
    /// Only stored: lines already built keep their picture size until the next SetRichText.
    /// </summary>
    public void SetImageRelativeSize(float size) => imageRelativeSize = size;

    public void Clear()
    {
        foreach (var line in richLines)
        {
            SceneObject.Destroy(line.SceneObject);
        }
        richLines.Clear();
    }

    [CTemplate("CustomMultiLineRichText")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CustomMultiLineRichText");
        root.SizeDelta = new Vector2(760f, 200f);
        CUIBuild.Image(root, Color.White).RaycastTarget = false;
        var column = root.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildForceExpandHeight = false;
        column.ChildControlHeight = false;
        column.Spacing = 4f;
        var widget = root.SceneObject.AddComponent<CustomMultiLineRichText>();
        widget.templateLine = CUIBuild.Nested<CustomRichText>("CustomRichText", root);
        widget.templateLine.SceneObject.Name = "templateLine";
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        templateLine?.SceneObject.SetActive(false);
        if (GetComponent<Image>() is { } image)
        {
            image.Color = new Color(0f, 0f, 0f, 0f);
        }
    }
}
