using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

/// <summary>A one-line tip bubble beside a tapped element; the next release of a touch or click, in a later frame, closes it.</summary>
public class CItemPopupTips : Component
{
    public CanvasGroup? canvasGroup;

    public SceneObject? goItem;

    public RectTransform? goContent;

    public Text? textTips;

    private int shownFrame = -1;

    [CTemplate("CItemPopupTips")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CItemPopupTips");
        root.SizeDelta = Vector2.Zero;
        root.SceneObject.AddComponent<CanvasGroup>();
        var content = CUIBuild.Place("goContent", root, Vector2.Zero, new Vector2(360f, 72f));
        CUIBuild.Image(content, Color.FromBytes(30, 30, 36, 230), "ui_tips_bg");
        CUIBuild.Text(CUIBuild.Stretch("textTips", content), string.Empty, 28, Color.White).RichText = true;
        root.SceneObject.AddComponent<CItemPopupTips>();
        return root.SceneObject;
    }

    /// <summary>Shows the text to the right of <paramref name="go"/>: 10 + half the bubble's width (both scaled with the canvas) + 50.</summary>
    public void PopTips(SceneObject go, string str)
    {
        goItem = go;
        shownFrame = Time.FrameCount;
        if (textTips is not null)
        {
            textTips.Content = str ?? string.Empty;
        }
        if (goContent is null || go is null)
        {
            return;
        }
        var k = CUI.canvas ? CUI.canvas!.Transform.LocalScale.X : 1f;
        var w = goContent.Rect.Width;
        goContent.LocalScale = Vector3.One;
        goContent.Position = go.Transform.Position + new Vector3((k * 10f) + (k * w * 0.5f) + 50f, 0f, 0f);
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
        }
    }

    public void HideTips() => ClearTips();

    public void ClearTips() => SceneObject.Destroy(SceneObject);

    protected override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        goContent = Transform.Find("goContent") as RectTransform;
        textTips = goContent?.Find("textTips")?.SceneObject.GetComponent<Text>();
    }

    protected override void OnUpdate()
    {
        if (Time.FrameCount != shownFrame && Input.GetKeyUp(KeyCode.Mouse0))
        {
            ClearTips();
        }
    }
}
