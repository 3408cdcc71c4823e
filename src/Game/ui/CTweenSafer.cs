using Engine;
using Engine.Tweening;

/// <summary>
/// The tween driver on the persistent root: it keeps the registry of the wrapped tweens and sequences that the
/// factory enters. The host advances every tween once per frame in its tween phase, after the updates, by the
/// scaled and the unscaled frame time; the driver never advances them itself, so nothing moves twice. A tween made
/// in a frame first moves at that frame's advance. Killed and completed entries are dropped once per frame, so the
/// registry holds only what still plays.
/// </summary>
public class CTweenSafer : Component
{
    public int tweenCount;

    public int sequenceCount;

    public int historyMaxTweenCount;

    public int historyMaxSequenceCount;

    public readonly Dictionary<Tween, CTweenEx> safeStoreTweens = [];

    public readonly Dictionary<Sequence, CSequenceEx> safeStoreSequences = [];

    [CTemplate("CTweenSafer")]
    private static SceneObject BuildTemplate()
    {
        var go = new SceneObject("CTweenSafer");
        go.AddComponent<CTweenSafer>();
        return go;
    }

    public CTweenEx Reg(CTweenEx tw)
    {
        ArgumentNullException.ThrowIfNull(tw);
        if (safeStoreTweens.ContainsKey(tw.tw))
        {
            CDebug.LogFormat("[???]Tween重用: {0} {1} active:{2} complete:{3}", tw.tw, tw, tw.tw.IsActive, tw.tw.IsComplete);
        }
        safeStoreTweens[tw.tw] = tw;
        CountTweens();
        return tw;
    }

    public void Unreg(CTweenEx tw)
    {
        ArgumentNullException.ThrowIfNull(tw);
        if (!safeStoreTweens.TryGetValue(tw.tw, out var stored))
        {
            CDebug.LogErrorFormat("无法注销CTweenEx:{0}", tw.info);
            return;
        }
        if (!ReferenceEquals(stored, tw))
        {
            CDebug.LogErrorFormat("注销CTweenEx:{0} 时发现同一个Tween属于另一个CTweenEx:{1}", tw.info, stored.info);
        }
        safeStoreTweens.Remove(tw.tw);
        CountTweens();
    }

    public CSequenceEx Reg(CSequenceEx seq)
    {
        ArgumentNullException.ThrowIfNull(seq);
        if (seq.seq is not { } s)
        {
            CDebug.LogErrorFormat("无法注册未创建的CSequenceEx:{0}", seq.info);
            return seq;
        }
        if (safeStoreSequences.ContainsKey(s))
        {
            CDebug.LogFormat("[???]Sequence重用: {0} {1} active:{2} complete:{3}", s, seq, s.IsActive, s.IsComplete);
        }
        safeStoreSequences[s] = seq;
        CountSequences();
        return seq;
    }

    public void Unreg(CSequenceEx seq)
    {
        ArgumentNullException.ThrowIfNull(seq);
        if (seq.seq is not { } s || !safeStoreSequences.TryGetValue(s, out var stored))
        {
            CDebug.LogErrorFormat("无法注销CSequenceEx:{0}", seq.info);
            return;
        }
        if (!ReferenceEquals(stored, seq))
        {
            CDebug.LogErrorFormat("注销CSequenceEx:{0} 时发现同一个Sequence属于另一个CSequenceEx:{1}", seq.info, stored.info);
        }
        safeStoreSequences.Remove(s);
        CountSequences();
    }

    /// <summary>Drops the entries whose tween or sequence has been killed or has completed; returns how many went.</summary>
    public int DropFinished()
    {
        var n = safeStoreTweens.Count + safeStoreSequences.Count;
        foreach (var t in safeStoreTweens.Keys.Where(Finished).ToList())
        {
            safeStoreTweens.Remove(t);
        }
        foreach (var s in safeStoreSequences.Keys.Where(Finished).ToList())
        {
            safeStoreSequences.Remove(s);
        }
        CountTweens();
        CountSequences();
        return n - safeStoreTweens.Count - safeStoreSequences.Count;
    }

    protected override void OnCreate() => CMain.tweenSafer = this;

    protected override void OnUpdate() => DropFinished();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(CMain.tweenSafer, this))
        {
            CMain.tweenSafer = null;
        }
    }

    private static bool Finished(Tween t) => !t.IsActive || t.IsComplete;

    private void CountTweens()
    {
        tweenCount = safeStoreTweens.Count;
        historyMaxTweenCount = Math.Max(historyMaxTweenCount, tweenCount);
    }

    private void CountSequences()
    {
        sequenceCount = safeStoreSequences.Count;
        historyMaxSequenceCount = Math.Max(historyMaxSequenceCount, sequenceCount);
    }
}
