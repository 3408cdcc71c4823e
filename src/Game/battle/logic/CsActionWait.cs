namespace arpg2;

/// <summary>
/// A swing or a stun waited out in the main slot. Joined waits last their sum from the first one's start.
/// The wait blocks nothing itself: the AIs and the order receivers ask whether the unit is waiting.
/// </summary>
public class CsActionWait : CsAction
{
    /// <summary>One reason to wait and its length.</summary>
    public struct CsWaitNode
    {
        public WaitFlag waitFlag;
        public float waitSec;
    }

    // Most waits are never joined: room for one reason.
    public List<CsWaitNode> waitNodes = new(1);
    public float tickE;

    public static CsActionWait CreateActionWait(LBattle bat, StUnit unit, WaitFlag waitFlag, float sec)
    {
        var action = bat.spareWaits.TryPop(out var spare) ? spare : new CsActionWait();
        action.Start(ActionType.Wait, bat, unit);
        action.waitNodes.Clear();
        action.tickE = CssTimeCenter.timeSinceStartup + sec;
        action.waitNodes.Add(new CsWaitNode { waitFlag = waitFlag, waitSec = sec });
        return action;
    }

    public static void JoinActionWait(LBattle bat, CsActionWait waitAct, WaitFlag waitFlag, float sec)
    {
        waitAct.tickE += sec;
        waitAct.waitNodes.Add(new CsWaitNode { waitFlag = waitFlag, waitSec = sec });
    }

    public override void Update()
    {
        if (!invalid && tickE <= CssTimeCenter.timeSinceStartup)
        {
            SetInvalid();
        }
    }
}
