using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The canned animations of the screens; each appends its steps to a sequence the caller owns.</summary>
public static class CUIAniHelper
{
    /// <summary>One whole turn about z every 8 s, for ever.</summary>
    public static void DoRewardBgRotateAni(CSequenceEx seq, Transform tranObject)
    {
        ArgumentNullException.ThrowIfNull(seq);
        seq.Append(CTweenSafe.SafeDOLocalRotate(tranObject, new Vector3(0f, 0f, 360f), 8f, CTweenSafe.ROTATE_MODE_FAST360).SetEase(CTweenSafe.EASE_LINEAR));
        seq.SetLoops(-1, 0);
    }

    /// <summary>A wobble of 0.4 s and a rest of 1.3 s, repeated for ever when <paramref name="bRepeat"/>.</summary>
    public static void DoRewardShakeAni(CSequenceEx seq, Transform tranObject, bool bRepeat)
    {
        ArgumentNullException.ThrowIfNull(seq);
        foreach (var z in (ReadOnlySpan<float>)[10f, 0f, -10f, 0f, 10f, 0f, -10f, 0f])
        {
            seq.Append(CTweenSafe.SafeDOLocalRotate(tranObject, new Vector3(0f, 0f, z), 0.05f, CTweenSafe.ROTATE_MODE_FAST));
        }
        seq.AppendInterval(1.3f);
        if (bRepeat)
        {
            seq.SetLoops(-1, 0);
        }
    }

    /// <summary>
    /// The slide-in: the object starts nine tenths of <paramref name="offset"/> (world units) away on side
    /// <paramref name="dir"/> ("left", "right", "up", "bottom"), shows half-transparent after
    /// <paramref name="delayShow"/>, slides a tenth past its place while turning opaque and settles; it ignores
    /// pointer hits until the end, then <paramref name="cb"/> runs. Any other direction only fades in.
    /// </summary>
    public static void DoAniShow(CSequenceEx seq, Transform tranObject, string dir, float delayShow, CUtil.NormalCallbackFunc? cb, float offset)
    {
        ArgumentNullException.ThrowIfNull(seq);
        ArgumentNullException.ThrowIfNull(tranObject);
        var (s, o) = dir switch
        {
            "left" => (new Vector3(-offset, 0f, 0f), new Vector3(offset / 10f, 0f, 0f)),
            "right" => (new Vector3(offset, 0f, 0f), new Vector3(-offset / 10f, 0f, 0f)),
            "up" => (new Vector3(0f, offset, 0f), new Vector3(0f, -offset / 10f, 0f)),
            "bottom" => (new Vector3(0f, -offset, 0f), new Vector3(0f, offset / 10f, 0f)),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        var p = tranObject.Position;
        tranObject.Position = p + s + o;
        var group = tranObject.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        seq.AppendInterval(delayShow);
        seq.AppendCallback(() => group.Alpha = 0.5f);
        seq.Append(CTweenSafe.SafeDOMove(tranObject, p + o, 0.2f));
        seq.Join(CTweenSafe.SafeDOFade(group, 1f, 0.05f));
        seq.Append(CTweenSafe.SafeDOMove(tranObject, p, 0.02f));
        seq.AppendCallback(() =>
        {
            group.BlocksRaycasts = true;
            cb?.Invoke();
        });
    }

    /// <summary>The pop-in: after <paramref name="delayShow"/> the object shows at scale 0.8 and half-transparent, grows to 1.05 while turning opaque and settles at 1.</summary>
    public static void DoAniShow(CSequenceEx seq, Transform tranObject, float delayShow, CUtil.NormalCallbackFunc? cb)
    {
        ArgumentNullException.ThrowIfNull(seq);
        ArgumentNullException.ThrowIfNull(tranObject);
        var group = tranObject.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        seq.AppendInterval(delayShow);
        seq.AppendCallback(() =>
        {
            tranObject.LocalScale = tranObject.LocalScale with { X = 0.8f, Y = 0.8f };
            group.Alpha = 0.5f;
        });
        seq.Append(CTweenSafe.SafeDOScale(tranObject, 1.05f, 0.1f));
        seq.Join(CTweenSafe.SafeDOFade(group, 1f, 0.1f));
        seq.Append(CTweenSafe.SafeDOScale(tranObject, 1f, 0.02f));
        seq.AppendCallback(() => cb?.Invoke());
    }

    /// <summary>The image pulses between its alpha and 0.5, a second each way, for ever.</summary>
    public static void DoFadeLoop(CSequenceEx seq, Image image)
    {
        ArgumentNullException.ThrowIfNull(seq);
        seq.Append(CTweenSafe.SafeDOFade(image, 0.5f, 1f));
        seq.SetLoops(-1, CTweenSafe.LOOPTYPE_YOYO);
    }

    public static void DoFocusUI() => CUtil.SafeInstantiateResource("TestUIEffect1", null);
}
