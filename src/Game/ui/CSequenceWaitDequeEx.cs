using Engine;

/// <summary>Queued steps run one per frame, each only once the manager's sequences have stopped playing.</summary>
public class CSequenceWaitDequeEx : Component
{
    public delegate void SeqExecFunc();

    /// <summary>Without a manager the queue never runs.</summary>
    public CSequenceMgrEx? pSeqMgr;

    public readonly List<SeqExecFunc> funcs = [];

    public static CSequenceWaitDequeEx Create(SceneObject attachGo, CSequenceMgrEx? pMgr)
    {
        ArgumentNullException.ThrowIfNull(attachGo);
        var q = attachGo.AddComponent<CSequenceWaitDequeEx>();
        q.pSeqMgr = pMgr;
        return q;
    }

    public static CSequenceWaitDequeEx Create(Component mb, CSequenceMgrEx? pMgr)
    {
        ArgumentNullException.ThrowIfNull(mb);
        return Create(mb.SceneObject, pMgr);
    }

    public void Push(SeqExecFunc func)
    {
        ArgumentNullException.ThrowIfNull(func);
        funcs.Add(func);
    }

    public void InsertFirst(SeqExecFunc func)
    {
        ArgumentNullException.ThrowIfNull(func);
        funcs.Insert(0, func);
    }

    protected override void OnUpdate()
    {
        if (pSeqMgr is not { } mgr || !mgr || funcs.Count == 0 || mgr.IsBusy())
        {
            return;
        }
        var func = funcs[0];
        funcs.RemoveAt(0);
        func();
    }
}
