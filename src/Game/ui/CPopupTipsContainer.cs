using Engine;

/// <summary>
/// The first, older toast column: one toast at a time, at least <see cref="waitSec"/> of real time apart; each
/// pauses, rises to <see cref="moveDistance"/>, fades when <see cref="fadeSec"/> is set, and goes.
/// No screen raises toasts through it; the tips layer uses <see cref="CPopupTipsContainer3"/>.
/// </summary>
public class CPopupTipsContainer : Component
{
    public CSequenceMgrEx? seqMgr;

    public float waitSec = 1f;

    public float moveDistance = 200f;

    public float moveSec = 1f;

    /// <summary>0: the toast does not fade.</summary>
    public float fadeSec;

    public List<string> deque = [];

    /// <summary>Real time since start-up when the last toast started; none has at first.</summary>
    public float lastCheckDqTime = float.NegativeInfinity;

    public void PopupTips(string str)
    {
        var now = Time.RealTimeSinceStartup;
        if (now - lastCheckDqTime > waitSec && deque.Count == 0)
        {
            lastCheckDqTime = now;
            RealPopupTips(str);
            return;
        }
        deque.Add(str ?? string.Empty);
    }

    public void RealPopupTips(string str)
    {
        var tips = CUI.Create<CPopupTips>("CPopupTips", Transform);
        foreach (var other in (ReadOnlySpan<Component?>)[tips.ttxt, tips.richText])
        {
            other?.SceneObject.SetActive(false);
        }
        if (tips.txt is { } text)
        {
            text.SceneObject.SetActive(true);
            text.Content = str ?? string.Empty;
        }
        var seq = (seqMgr ??= CSequenceMgrEx.Create(this)).Auto();
        seq.AppendInterval(waitSec);
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tips.Transform, moveDistance, moveSec));
        if (fadeSec > 0f && tips.bg is { } bg)
        {
            var bgAlpha = bg.Color.A;
            seq.Append(CTweenSafe.SafeDOFade(bg, 0f, fadeSec));
            if (tips.txt is { } t)
            {
                seq.Append(CTweenSafe.SafeDOFade(t, 0f, fadeSec * bgAlpha));
            }
        }
        seq.AppendCallback(() => SceneObject.Destroy(tips.SceneObject));
    }

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnUpdate()
    {
        var now = Time.RealTimeSinceStartup;
        if (deque.Count > 0 && now - lastCheckDqTime > waitSec)
        {
            lastCheckDqTime = now;
            var str = deque[0];
            deque.RemoveAt(0);
            RealPopupTips(str);
        }
    }
}
