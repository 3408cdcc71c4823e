using System.Numerics;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// One toast line. A text with inline pictures goes to the multi-line rich text, any other to the one-line rich
/// text (or the plain text when rich text is off). An older toast climbs, at most <see cref="maxLenEachFrame"/> a
/// frame, to sit on top of the one after it.
/// </summary>
public class CPopupTips : Component
{
    public static bool useRichText = true;

    public Image? bg;

    /// <summary>The plain text.</summary>
    public Text? txt;

    /// <summary>The one-line rich text (colours, sizes).</summary>
    public Text? ttxt;

    /// <summary>Lines with inline pictures ("[img:name]").</summary>
    public CustomMultiLineRichText? richText;

    public CPopupTips? next;

    public float spawnTime;

    public float maxLenEachFrame = 6f;

    [CTemplate("CPopupTips")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CPopupTips");
        root.SizeDelta = new Vector2(720f, 64f);
        CUIBuild.Image(root, Color.FromBytes(20, 22, 28, 210), "ui_tips_bg");
        var column = root.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(24, 24, 10, 10);
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildForceExpandHeight = false;
        root.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var plain = CUIBuild.Text(RectTransform.Create("txt", root), string.Empty, 32, Color.White);
        plain.RichText = false;
        var rich = CUIBuild.Text(RectTransform.Create("ttxt", root), string.Empty, 32, Color.White);
        rich.RichText = true;
        var lines = CUIBuild.Nested<CustomMultiLineRichText>("CustomMultiLineRichText", root);
        lines.SceneObject.Name = "richText";
        ((RectTransform)lines.Transform).SizeDelta = new Vector2(672f, 44f);
        if (lines.templateLine?.templateContentText is { } look)
        {
            look.Color = Color.White;
        }
        // A toast floats over the screen: a tap on what lies under it reaches that.
        foreach (var graphic in root.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = false;
        }
        root.SceneObject.AddComponent<CPopupTips>();
        return root.SceneObject;
    }

    /// <summary>Shows the text through exactly one of the three texts and hides the other two.</summary>
    public void SetText(string str)
    {
        str ??= string.Empty;
        if (!useRichText)
        {
            Show(txt, str);
            return;
        }
        if (str.Contains(CustomRichText.ImagePrefix, StringComparison.Ordinal))
        {
            SetRichText(str);
            return;
        }
        Show(ttxt, str);
    }

    public void SetRichText(string str)
    {
        txt?.SceneObject.SetActive(false);
        ttxt?.SceneObject.SetActive(false);
        if (richText is not null)
        {
            richText.SceneObject.SetActive(true);
            richText.SetRichText(str ?? string.Empty);
        }
    }

    /// <summary>What every inline picture of the rich text adds to its width and height; nothing without rich text.</summary>
    public void SetImageRelativeSize(float size)
    {
        if (useRichText)
        {
            richText?.SetImageRelativeSize(size);
        }
    }

    protected override void OnCreate()
    {
        bg = GetComponent<Image>();
        txt = Transform.Find("txt")?.SceneObject.GetComponent<Text>();
        ttxt = Transform.Find("ttxt")?.SceneObject.GetComponent<Text>();
        richText = Transform.Find("richText")?.SceneObject.GetComponent<CustomMultiLineRichText>();
        if (useRichText)
        {
            txt?.SceneObject.SetActive(false);
        }
        else
        {
            richText?.SceneObject.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (next is null || !next || Transform is not RectTransform rt || next.Transform is not RectTransform nextRt)
        {
            return;
        }
        var y = rt.LocalPosition.Y;
        var target = (rt.Rect.Height / 2f) + (nextRt.Rect.Height / 2f) + nextRt.LocalPosition.Y;
        rt.LocalPosition = rt.LocalPosition with { Y = MathF.Min(y + maxLenEachFrame, target) };
    }

    private void Show(Text? shown, string str)
    {
        foreach (var other in (ReadOnlySpan<Component?>)[txt, ttxt, richText])
        {
            if (other is not null && other != shown)
            {
                other.SceneObject.SetActive(false);
            }
        }
        if (shown is not null)
        {
            shown.SceneObject.SetActive(true);
            shown.Content = str;
        }
    }
}
