using Engine;

/// <summary>
/// Queued steps run one per frame, each only once the manager's wrapped sequences have stopped playing.
/// No screen queues steps through it yet; it stays for the toolkit.
/// </summary>
public class CSequenceWaitDequeEx : CSequenceWaitDequeBase<CSequenceMgrEx>
{
    public static CSequenceWaitDequeEx Create(SceneObject attachGo, CSequenceMgrEx? pMgr) => Attach<CSequenceWaitDequeEx>(attachGo, pMgr);

    public static CSequenceWaitDequeEx Create(Component mb, CSequenceMgrEx? pMgr)
    {
        ArgumentNullException.ThrowIfNull(mb);
        return Create(mb.SceneObject, pMgr);
    }
}
