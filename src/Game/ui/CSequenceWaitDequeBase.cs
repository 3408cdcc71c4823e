/*
 * Keeps delegates in a list that callers fill at either end and the frame update drains from the
 * front, one call per frame while the manager exists and is idle.
 */
using Engine;

/// <summary>Queued steps run one per frame, each only once the manager's sequences have stopped playing.</summary>
public abstract class CSequenceWaitDequeBase<TMgr> : Component
    where TMgr : Component, ISequenceBusy
{
    public delegate void SeqExecFunc();

    /// <summary>Without a manager the queue never runs.</summary>
    public TMgr? pSeqMgr;

    public readonly List<SeqExecFunc> funcs = [];

    public void Push(SeqExecFunc func)
    {
        ArgumentNullException.ThrowIfNull(func);
        funcs.Add(func);
    }

    public void InsertFirst(SeqExecFunc func)
    {
        ArgumentNullException.ThrowIfNull(func);
        // Later insertions run earlier: inserting A and then B runs B first.
        funcs.Insert(0, func);
    }

    protected static TQueue Attach<TQueue>(SceneObject attachGo, TMgr? pMgr)
        where TQueue : CSequenceWaitDequeBase<TMgr>, new()
    {
        ArgumentNullException.ThrowIfNull(attachGo);
        var q = attachGo.AddComponent<TQueue>();
        q.pSeqMgr = pMgr;
        return q;
    }

    protected override void OnUpdate()
    {
        if (pSeqMgr is not { } mgr || !mgr || funcs.Count == 0 || mgr.IsBusy())
        {
            return;
        }
        // Taken out before the call, so the step may itself push or insert others without losing
        // its place.
        var func = funcs[0];
        funcs.RemoveAt(0);
        func();
    }
}
