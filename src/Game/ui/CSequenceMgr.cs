/*
 * Keeps tween sequences in a table by id, so that a caller can continue, replace or kill them. Seq
 * and Auto both go through RenewSeq, which stores a new sequence, and then GetSeq, which hands it
 * out. A finished sequence stays in the table until its id is asked for again or a cleanup drops
 * it.
 */
using Engine;
using Engine.Tweening;

/// <summary>
/// The older manager: the same keyed table as <see cref="CSequenceMgrEx"/>, holding bare sequences of the tween
/// library. Its sequences are killed with its object too.
/// No screen uses it; screens use <see cref="CSequenceMgrEx"/>.
/// </summary>
public class CSequenceMgr : Component, ISequenceBusy
{
    public readonly Dictionary<int, Sequence> dictSeq = [];

    public static CSequenceMgr Create(Component mb)
    {
        ArgumentNullException.ThrowIfNull(mb);
        return mb.SceneObject.AddComponent<CSequenceMgr>();
    }

    public static CSequenceMgr Create(SceneObject attachGo)
    {
        ArgumentNullException.ThrowIfNull(attachGo);
        return attachGo.AddComponent<CSequenceMgr>();
    }

    public static CSequenceMgr SafeSlowGetSequenceMgr(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        // Reuses a manager found on the object, whereas Create adds another one each time.
        return go.GetComponent<CSequenceMgr>() ?? go.AddComponent<CSequenceMgr>();
    }

    public static Sequence SafeSlowTween(SceneObject go, Tween tw) => SafeSlowTween(SafeSlowGetSequenceMgr(go), tw);

    public static Sequence SafeSlowTween(CSequenceMgr seqMgr, Tween tw)
    {
        ArgumentNullException.ThrowIfNull(seqMgr);
        return seqMgr.Auto().Append(tw);
    }

    public Sequence GetSeq(int index)
    {
        if (dictSeq.TryGetValue(index, out var stored))
        {
            // A paused sequence still passes and is returned; a complete or killed one gives up
            // its id to a new one.
            if (!stored.IsComplete && stored.IsActive)
            {
                return stored;
            }
            dictSeq.Remove(index);
        }
        var fresh = Tweens.Sequence();
        dictSeq[index] = fresh;
        return fresh;
    }

    public void RenewSeq(int index)
    {
        // The old entry leaves the table before the kill, so code reached from the kill cannot
        // look it up.
        if (dictSeq.Remove(index, out var old) && old.IsActive)
        {
            old.Kill();
        }
        dictSeq[index] = Tweens.Sequence();
    }

    public Sequence Seq(int index)
    {
        RenewSeq(index);
        return GetSeq(index);
    }

    public Sequence Auto()
    {
        // Covers the whole table, so asking for an anonymous sequence also kills paused ones
        // stored under fixed ids.
        CleanFinished();
        int id;
        // Draws again while the id is taken, because RenewSeq would kill the sequence already
        // stored there.
        do
        {
            id = GameRandom.Range(CSequenceMgrEx.AutoIdMin, CSequenceMgrEx.AutoIdMax);
        }
        while (dictSeq.ContainsKey(id));
        RenewSeq(id);
        return GetSeq(id);
    }

    /// <summary>Drops every sequence that is not both active and playing; a paused one is killed as it goes.</summary>
    public void CleanFinished()
    {
        // The ids are copied to a list first, since the loop removes entries from the table it
        // would otherwise be enumerating.
        foreach (var id in dictSeq.Where(p => !(p.Value.IsActive && p.Value.IsPlaying)).Select(p => p.Key).ToList())
        {
            if (dictSeq.Remove(id, out var s) && s.IsActive)
            {
                s.Kill();
            }
        }
    }

    public void KillAll()
    {
        // Copied and cleared before any kill, so code that a kill reaches can use the table
        // without disturbing this loop.
        var all = dictSeq.Values.ToList();
        dictSeq.Clear();
        foreach (var s in all)
        {
            if (s.IsActive)
            {
                s.Kill();
            }
        }
    }

    /// <summary>
    /// A paused sequence does not count as busy.
    /// </summary>
    public bool IsBusy() => dictSeq.Values.Any(s => s.IsActive && s.IsPlaying);

    public bool IsIdle() => !IsBusy();

    /// <summary>
    /// Logs an error on each call, even when nothing is playing.
    /// </summary>
    public int BusyWhat()
    {
        CDebug.LogError("BusyWhat函数纯粹拿来调试的,用完记得删除咯");
        foreach (var (id, s) in dictSeq)
        {
            if (s.IsActive && s.IsPlaying)
            {
                return id;
            }
        }
        return 0;
    }

    /// <summary>
    /// Includes paused and finished sequences that have not been dropped yet.
    /// </summary>
    public int SeqCount() => dictSeq.Count;

    protected override void OnDestroy() => KillAll();
}
