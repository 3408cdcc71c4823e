/*
 * Gathers and hides its child objects when created; PlayOnce then queues timed calls on one
 * sequence that show them and later hide them.
 */
using Engine;

/// <summary>Shows a row of ready-made trail objects one after another, then hides them in the same order.</summary>
public class CMeshTrailPlayer : Component
{
    public CSequenceMgrEx? seqMgr;
    public List<SceneObject> trails = [];
    public int appearIndex;
    public int disappearIndex;
    public float lifeSec = 0.05f;

    protected override void OnCreate()
    {
        seqMgr = CSequenceMgrEx.Create(this);
        foreach (var c in Transform.Children)
        {
            trails.Add(c.SceneObject);
            c.SceneObject.SetActive(false);
        }
    }

    public void PlayOnce(float totalSec)
    {
        var n = trails.Count;
        if (n == 0)
        {
            return;
        }
        // Four trails over 0.2 seconds appear 0.05 apart. Hiding takes as long again after the
        // lifeSec pause, so the whole run lasts 0.45 with the default of 0.05.
        var step = totalSec / n;
        var seq = seqMgr!.Seq(0);
        foreach (var t in trails)
        {
            seq.AppendCallback(() => Show(t, true));
            seq.AppendInterval(step);
        }
        seq.AppendInterval(lifeSec);
        foreach (var t in trails)
        {
            seq.AppendCallback(() => Show(t, false));
            seq.AppendInterval(step);
        }
    }

    private static void Show(SceneObject t, bool on)
    {
        // Runs later from the sequence, when the trail object may already be gone.
        if (t)
        {
            t.SetActive(on);
        }
    }
}
