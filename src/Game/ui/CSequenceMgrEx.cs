using Engine;

/// <summary>
/// The sequences of one component, keyed by number: a fixed small id per named animation (asking for a fresh
/// sequence under it stops the old one), random ids from 900000 to 999999 for anonymous ones. At destruction every
/// sequence still running is killed, so no animation outlives the object it animates.
/// </summary>
public class CSequenceMgrEx : Component, ISequenceBusy
{
    public const int AutoIdMin = 900000;

    /// <summary>Exclusive.</summary>
    public const int AutoIdMax = 1000000;

    public readonly Dictionary<int, CSequenceEx> dictSeq = [];

    /// <summary>A new manager on the component's object; an object may carry one per component that made one.</summary>
    public static CSequenceMgrEx Create(Component mb)
    {
        ArgumentNullException.ThrowIfNull(mb);
        return mb.SceneObject.AddComponent<CSequenceMgrEx>();
    }

    public static CSequenceMgrEx Create(SceneObject attachGo)
    {
        ArgumentNullException.ThrowIfNull(attachGo);
        return attachGo.AddComponent<CSequenceMgrEx>();
    }

    /// <summary>The manager already on the object, or a new one.</summary>
    public static CSequenceMgrEx SafeSlowGetSequenceMgr(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<CSequenceMgrEx>() ?? go.AddComponent<CSequenceMgrEx>();
    }

    /// <summary>Plays one tween as an anonymous sequence of the object's manager.</summary>
    public static CSequenceEx SafeSlowTween(SceneObject go, CTweenEx tw) => SafeSlowTween(SafeSlowGetSequenceMgr(go), tw);

    public static CSequenceEx SafeSlowTween(CSequenceMgrEx seqMgr, CTweenEx tw)
    {
        ArgumentNullException.ThrowIfNull(seqMgr);
        return seqMgr.Auto().Append(tw);
    }

    /// <summary>The sequence under the id; a new one when there is none or the stored one has finished.</summary>
    public CSequenceEx GetSeq(int index)
    {
        if (dictSeq.TryGetValue(index, out var stored))
        {
            // A killed sequence takes no more steps: handing it out would make the caller's animation silently vanish.
            if (!stored.IsComplete() && stored.IsActive())
            {
                return stored;
            }
            dictSeq.Remove(index);
        }
        var fresh = new CSequenceEx().Create();
        dictSeq[index] = fresh;
        return fresh;
    }

    /// <summary>A fresh sequence under the id; the old one is killed without completing.</summary>
    public void RenewSeq(int index)
    {
        if (dictSeq.Remove(index, out var old) && old.IsActive())
        {
            old.Kill();
        }
        dictSeq[index] = new CSequenceEx().Create();
    }

    /// <summary>Always a fresh, empty sequence under the id; whatever ran there stops.</summary>
    public CSequenceEx Seq(int index)
    {
        RenewSeq(index);
        return GetSeq(index);
    }

    /// <summary>A fresh sequence under a random id that the table does not hold.</summary>
    public CSequenceEx Auto()
    {
        CleanFinished();
        int id;
        do
        {
            id = GameRandom.Range(AutoIdMin, AutoIdMax);
        }
        while (dictSeq.ContainsKey(id));
        RenewSeq(id);
        return GetSeq(id);
    }

    /// <summary>
    /// Drops every sequence that is not both active and playing. A paused one is killed as it goes: dropped alive it
    /// would wait for ever and no longer die with the object.
    /// </summary>
    public void CleanFinished()
    {
        foreach (var id in dictSeq.Where(p => !(p.Value.IsActive() && p.Value.IsPlaying())).Select(p => p.Key).ToList())
        {
            if (dictSeq.Remove(id, out var s) && s.IsActive())
            {
                s.Kill();
            }
        }
    }

    public void KillAll()
    {
        // Copied first: a sequence's kill may reach code that asks this manager for another one.
        var all = dictSeq.Values.ToList();
        dictSeq.Clear();
        foreach (var s in all)
        {
            if (s.IsActive())
            {
                s.Kill();
            }
        }
    }

    /// <summary>Some sequence of the table is active and playing.</summary>
    public bool IsBusy() => dictSeq.Values.Any(s => s.IsActive() && s.IsPlaying());

    public bool IsIdle() => !IsBusy();

    /// <summary>For debugging only: the id of the first active and playing sequence in table order, 0 when none.</summary>
    public int BusyWhat()
    {
        CDebug.LogError("BusyWhat函数纯粹拿来调试的,用完记得删除咯");
        foreach (var (id, s) in dictSeq)
        {
            if (s.IsActive() && s.IsPlaying())
            {
                return id;
            }
        }
        return 0;
    }

    public int SeqCount() => dictSeq.Count;

    protected override void OnDestroy() => KillAll();
}
