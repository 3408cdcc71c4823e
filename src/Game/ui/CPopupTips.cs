using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One toast line. An older toast climbs (at most <see cref="maxLenEachFrame"/> a frame) to sit on top of the one after it.</summary>
public class CPopupTips : Component
{
    public static bool useRichText = true;

    public Image? bg;

    /// <summary>The plain text.</summary>
    public Text? txt;

    /// <summary>The rich text (colours, sizes, inline sprites).</summary>
    public Text? ttxt;

    public CPopupTips? next;

    public float spawnTime;

    public float maxLenEachFrame = 6f;

    [CTemplate("CPopupTips")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CPopupTips");
        root.SizeDelta = new Vector2(720f, 64f);
        CUIBuild.Image(root, Color.FromBytes(20, 22, 28, 200), "ui_tips_bg");
        var plain = CUIBuild.Text(CUIBuild.Stretch("txt", root), string.Empty, 32, Color.White);
        plain.RichText = false;
        var rich = CUIBuild.Text(CUIBuild.Stretch("ttxt", root), string.Empty, 32, Color.White);
        rich.RichText = true;
        root.SceneObject.AddComponent<CPopupTips>();
        return root.SceneObject;
    }

    /// <summary>Shows the text through the rich text (or the plain one when rich text is off) and hides the other.</summary>
    public void SetText(string str)
    {
        var shown = useRichText ? ttxt : txt;
        var hidden = useRichText ? txt : ttxt;
        hidden?.SceneObject.SetActive(false);
        if (shown is not null)
        {
            shown.SceneObject.SetActive(true);
            shown.Content = str ?? string.Empty;
        }
    }

    public void SetRichText(string str)
    {
        txt?.SceneObject.SetActive(false);
        if (ttxt is not null)
        {
            ttxt.SceneObject.SetActive(true);
            ttxt.Content = str ?? string.Empty;
        }
    }

    /// <summary>The inline pictures of the text are drawn at the text's size; there is nothing to scale.</summary>
    public void SetImageRelativeSize(float size)
    {
    }

    protected override void OnCreate()
    {
        bg = GetComponent<Image>();
        txt = Transform.Find("txt")?.SceneObject.GetComponent<Text>();
        ttxt = Transform.Find("ttxt")?.SceneObject.GetComponent<Text>();
        if (useRichText)
        {
            txt?.SceneObject.SetActive(false);
        }
        else
        {
            ttxt?.SceneObject.SetActive(false);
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
}
