using Engine;

/// <summary>Queued steps run one per frame, each only once the manager's sequences have stopped playing.</summary>
public class CSequenceWaitDeque : Component
{
    public delegate void SeqExecFunc();

    /// <summary>Without a manager the queue never runs.</summary>
    public CSequenceMgr? pSeqMgr;

    public readonly List<SeqExecFunc> funcs = [];

    public static CSequenceWaitDeque Create(SceneObject attachGo, CSequenceMgr? pMgr)
    {
        ArgumentNullException.ThrowIfNull(attachGo);
        var q = attachGo.AddComponent<CSequenceWaitDeque>();
        q.pSeqMgr = pMgr;
        return q;
    }

    public static CSequenceWaitDeque Create(Component mb, CSequenceMgr? pMgr)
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
