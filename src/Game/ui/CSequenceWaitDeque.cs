using Engine;

/// <summary>
/// Queued steps run one per frame, each only once the manager's sequences have stopped playing.
/// No screen queues steps through it yet; it stays for the toolkit.
/// </summary>
public class CSequenceWaitDeque : CSequenceWaitDequeBase<CSequenceMgr>
{
    public static CSequenceWaitDeque Create(SceneObject attachGo, CSequenceMgr? pMgr) => Attach<CSequenceWaitDeque>(attachGo, pMgr);

    public static CSequenceWaitDeque Create(Component mb, CSequenceMgr? pMgr)
    {
        ArgumentNullException.ThrowIfNull(mb);
        return Create(mb.SceneObject, pMgr);
    }
}
