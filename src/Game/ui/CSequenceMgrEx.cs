using Engine;

/// <summary>
/// The sequences of one scene object, by number: asking for a fresh one under a number kills the one
/// before it, anonymous ones get a free number from 900000 to 999999, and all of them die with the object.
/// </summary>
public class CSequenceMgrEx : Component
{
    public Dictionary<int, CSequenceEx> dictSeq = [];

    /// <summary>A new manager on the component's object (an object may carry several).</summary>
    public static CSequenceMgrEx Create(Component mb) => mb.SceneObject.AddComponent<CSequenceMgrEx>();

    public static CSequenceMgrEx Create(SceneObject attachGo) => attachGo.AddComponent<CSequenceMgrEx>();

    public static CSequenceMgrEx SafeSlowGetSequenceMgr(SceneObject go) => go.GetOrAddComponent<CSequenceMgrEx>();

    /// <summary>A new anonymous sequence of the object's manager holding the tween.</summary>
    public static CSequenceEx SafeSlowTween(SceneObject go, CTweenEx tw) => SafeSlowTween(SafeSlowGetSequenceMgr(go), tw);

    public static CSequenceEx SafeSlowTween(CSequenceMgrEx seqMgr, CTweenEx tw) => seqMgr.Auto().Append(tw);

    /// <summary>The sequence under the number; a completed one is replaced by a new, empty one.</summary>
    public CSequenceEx GetSeq(int index)
    {
        if (dictSeq.TryGetValue(index, out var s))
        {
            if (!s.IsComplete())
            {
                return s;
            }
            dictSeq.Remove(index);
        }
        var fresh = new CSequenceEx().Create();
        dictSeq[index] = fresh;
        return fresh;
    }

    /// <summary>Kills what runs under the number and puts a new, empty sequence there.</summary>
    public void RenewSeq(int index)
    {
        if (dictSeq.TryGetValue(index, out var old))
        {
            if (old.IsActive())
            {
                old.Kill();
            }
            dictSeq.Remove(index);
        }
        dictSeq[index] = new CSequenceEx().Create();
    }

    public CSequenceEx Seq(int index)
    {
        RenewSeq(index);
        return GetSeq(index);
    }

    public CSequenceEx Auto()
    {
        CleanFinished();
        int id;
        do
        {
            id = GameRandom.Range(900000, 1000000);
        }
        while (dictSeq.ContainsKey(id));
        RenewSeq(id);
        return GetSeq(id);
    }

    /// <summary>Drops the sequences that are not playing (killed, complete or paused) without killing them.</summary>
    public void CleanFinished()
    {
        foreach (var id in dictSeq.Where(kv => !(kv.Value.IsActive() && kv.Value.IsPlaying())).Select(kv => kv.Key).ToList())
        {
            dictSeq.Remove(id);
        }
    }

    public void KillAll()
    {
        foreach (var s in dictSeq.Values)
        {
            if (s.IsActive())
            {
                s.Kill();
            }
        }
        dictSeq.Clear();
    }

    public bool IsBusy() => dictSeq.Values.Any(s => s.IsActive() && s.IsPlaying());

    public bool IsIdle() => !IsBusy();

    public int SeqCount() => dictSeq.Count;

    protected override void OnDestroy() => KillAll();
}
