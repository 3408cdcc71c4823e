using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A one-line tip bubble that pops up beside a tapped element; the next release of a finger or click, in a later frame, closes it.</summary>
public class CItemPopupTips : CPanel
{
    public CSequenceMgrEx? seqMgr;

    public CanvasGroup? canvasGroup;

    public SceneObject? goItem;

    public RectTransform? goContent;

    public Text? textTips;

    /// <summary>The frame of the release that opened the bubble must not close it.</summary>
    private int shownFrame = -1;

    private readonly CPointerRelease release = new();

    [CTemplate("CItemPopupTips")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CItemPopupTips");
        root.SizeDelta = Vector2.Zero;
        root.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var content = CUIBuild.Place("goContent", root, Vector2.Zero, new Vector2(360f, 72f));
        CUIBuild.Image(content, Color.FromBytes(30, 30, 36, 230), "ui_tips_bg");
        CUIBuild.Text(CUIBuild.Stretch("textTips", content), string.Empty, 28, Color.White).RichText = true;
        root.SceneObject.AddComponent<CItemPopupTips>();
        return root.SceneObject;
    }

    /// <summary>Shows the text right of <paramref name="go"/>: 10 + half the bubble's width (both in canvas scale) + 50, popping in.</summary>
    public void PopTips(SceneObject go, string str)
    {
        goItem = go;
        shownFrame = Time.FrameCount;
        var k = CUI.canvas is { } c && c ? c.Transform.LocalScale.X : 1f;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }
        if (textTips is not null)
        {
            textTips.Content = str ?? string.Empty;
        }
        if (goContent is null || go is null)
        {
            return;
        }
        var w = goContent.Rect.Width;
        goContent.LocalScale = Vector3.Zero;
        goContent.Position = go.Transform.Position + new Vector3((k * 10f) + (k * w * 0.5f) + 50f, 0f, 0f);
        var seq = Seqs().Auto();
        if (canvasGroup is not null)
        {
            seq.Append(CTweenSafe.SafeDOFade(canvasGroup, 1f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
            seq.Join(CTweenSafe.SafeDOScale(goContent, 1f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
        }
        else
        {
            seq.Append(CTweenSafe.SafeDOScale(goContent, 1f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
        }
        seq.Append(CTweenSafe.SafeDOScale(goContent, 1.1f, 0.05f));
        seq.Append(CTweenSafe.SafeDOScale(goContent, 1f, 0.05f));
    }

    /// <summary>A last pulse, then fades and shrinks away and goes.</summary>
    public void HideTips()
    {
        if (goContent is null)
        {
            ClearTips();
            return;
        }
        var seq = Seqs().Auto();
        seq.Append(CTweenSafe.SafeDOScale(goContent, 1.1f, 0.05f));
        seq.Append(CTweenSafe.SafeDOScale(goContent, 1f, 0.05f));
        if (canvasGroup is not null)
        {
            seq.Append(CTweenSafe.SafeDOFade(canvasGroup, 0f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
            seq.Join(CTweenSafe.SafeDOScale(goContent, 0f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
        }
        else
        {
            seq.Append(CTweenSafe.SafeDOScale(goContent, 0f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
        }
        seq.AppendCallback(ClearTips);
    }

    public void ClearTips() => SceneObject.Destroy(SceneObject);

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        canvasGroup = GetComponent<CanvasGroup>();
        goContent = Transform.Find("goContent") as RectTransform;
        textTips = goContent?.Find("textTips")?.SceneObject.GetComponent<Text>();
    }

    protected override void OnUpdate()
    {
        // Looked at every frame, so that a finger down before the bubble opened is known when it lifts.
        if (release.Released() && Time.FrameCount != shownFrame)
        {
            ClearTips();
        }
    }

    private CSequenceMgrEx Seqs() => seqMgr ??= CSequenceMgrEx.Create(this);
}
