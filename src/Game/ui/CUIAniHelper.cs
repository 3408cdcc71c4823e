using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The canned animations the screens share, appended to a sequence the caller gives.</summary>
public static class CUIAniHelper
{
    /// <summary>
    /// Slide-in from side <paramref name="dir"/> ("left", "right", "up", "bottom"): the object starts nine tenths
    /// of <paramref name="offset"/> away, overshoots its place by a tenth and settles; it takes no taps until it has.
    /// </summary>
    public static void DoAniShow(CSequenceEx seq, Transform tranObject, string dir, float delayShow, CUtil.NormalCallbackFunc? cb, float offset)
    {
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
        seq.AppendInterval(delayShow)
            .AppendCallback(() => group.Alpha = 0.5f)
            .Append(CTweenSafe.SafeDOMove(tranObject, p + o, 0.2f))
            .Join(CTweenSafe.SafeDOFade(group, 1f, 0.05f))
            .Append(CTweenSafe.SafeDOMove(tranObject, p, 0.02f))
            .AppendCallback(() =>
            {
                group.BlocksRaycasts = true;
                cb?.Invoke();
            });
    }

    /// <summary>Pop-in: after the delay the object shows at scale 0.8 half-transparent, grows to 1.05 and settles at 1.</summary>
    public static void DoAniShow(CSequenceEx seq, Transform tranObject, float delayShow, CUtil.NormalCallbackFunc? cb)
    {
        var group = tranObject.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        seq.AppendInterval(delayShow)
            .AppendCallback(() =>
            {
                tranObject.LocalScale = new Vector3(0.8f, 0.8f, tranObject.LocalScale.Z);
                group.Alpha = 0.5f;
            })
            .Append(CTweenSafe.SafeDOScale(tranObject, 1.05f, 0.1f))
            .Join(CTweenSafe.SafeDOFade(group, 1f, 0.1f))
            .Append(CTweenSafe.SafeDOScale(tranObject, 1f, 0.02f))
            .AppendCallback(() => cb?.Invoke());
    }
}
