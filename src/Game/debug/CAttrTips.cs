/*
 * Puts a short-lived text on the scene effect layer and moves it through one tween sequence. Make
 * places an object at the target's canvas point, adds the component and fills its fields. OnStart
 * later reads those fields once, builds the text and queues the delay, two moves, the fade and the
 * clean-up. Callers that want another colour or size must set it before OnStart runs, and must
 * accept null when the layer is missing.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>An attribute change floating over a world position: it rises (a gain) or sinks (a loss) and fades.</summary>
public class CAttrTips : Component
{
    public const string Template = "attr_text";
    public const string Template2 = "attr_text2";

    public string value = string.Empty;
    public float delayTime;
    public string textPrebab = Template;
    public Color fontColor = Color.White;
    public int fontSize = 32;
    public bool isBuff = true;
    public SceneObject? status;
    public CSequenceMgrEx? seqMgr;

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(SceneObject);

    /// <summary>A rising tip under canvas layer 5 where the main camera shows the transform; colour and size may be set before it starts.</summary>
    public static CAttrTips? PopupTips(Transform tran, string value, float delay) => Make(tran, value, true, delay, Template);

    public static CAttrTips? PopupTips2(Transform tran, string value, bool isBuff, float delay) => Make(tran, value, isBuff, delay, Template2);

    public void SetDamageColor() => fontColor = Color.White;

    public void SetHealColor() => fontColor = Color.FromBytes(0, 255, 0, 255);

    public void SetBuffColor() => fontColor = Color.FromBytes(106, 212, 254, 255);

    public void SetDebuffColor() => fontColor = Color.FromBytes(240, 62, 82, 255);

    public void SetFontSize(int size) => fontSize = size;

    protected override void OnStart()
    {
        status = CUI.Create(textPrebab, Transform);
        // Stays hidden until the delay has passed; the callback below shows it.
        status?.SetActive(false);
        var tr = Transform;
        // From a local y of 0 a gain starts at 10 and goes to 70, then 100; a loss starts at 80
        // and goes to 20, then -10.
        var y = tr.LocalPosition.Y + (isBuff ? 10f : 80f);
        tr.LocalPosition = tr.LocalPosition with { Y = y };
        var dir = isBuff ? 1f : -1f;
        var seq = seqMgr!.Auto();
        seq.AppendInterval(delayTime);
        seq.AppendCallback(() => status?.SetActive(true));
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tr, y + (60f * dir), 0.7f));
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tr, y + (90f * dir), 0.35f));
        if (status?.GetComponentInChildren<Text>(includeInactive: true) is { } text)
        {
            text.Content = value;
            text.Color = fontColor;
            text.FontSize = fontSize;
            // Joined to the second move, so the fade to 0.2 alpha shares its 0.35 seconds;
            // appending another step before it would shift the fade.
            seq.Join(CTweenSafe.SafeDOFade(text, 0.2f, 0.35f));
        }
        seq.AppendCallback(() =>
        {
            // The text may be missing or already destroyed, so it is tested before the tip removes
            // itself.
            if (status)
            {
                SceneObject.Destroy(status!);
            }
            SceneObject.Destroy(SceneObject);
        });
    }

    private static CAttrTips? Make(Transform tran, string value, bool isBuff, float delay, string template)
    {
        ArgumentNullException.ThrowIfNull(tran);
        if (CUI.GetLayer(CUI.LAYER_SCENE_EFFECT) is not { } layer)
        {
            return null;
        }
        var rt = RectTransform.Create("CAttrTips", layer);
        rt.SizeDelta = Vector2.Zero;
        // Taken once, so the tip stays where the target was and does not follow it.
        var p = CUtil.WorldToCanvasPoint(CUI.canvas?.canvasCom, tran.Position);
        rt.LocalPosition = new Vector3(p.X, p.Y, 0f);
        var tips = rt.SceneObject.AddComponent<CAttrTips>();
        tips.value = value;
        tips.isBuff = isBuff;
        tips.delayTime = delay;
        tips.textPrebab = template;
        return tips;
    }

    [CTemplate(Template)]
    private static SceneObject BuildText() => BuildTextTemplate(Template, 32);

    [CTemplate(Template2)]
    private static SceneObject BuildText2() => BuildTextTemplate(Template2, 26);

    private static SceneObject BuildTextTemplate(string name, int size)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(240f, 44f);
        var text = CUIBuild.Text(root, string.Empty, size, Color.White);
        text.Bold = true;
        text.RichText = true;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return root.SceneObject;
    }
}
