using System.Numerics;

namespace arpg2;

/// <summary>A flight to a point at a speed of its own, in the fly slot; a summon's picture is told where it flies.</summary>
public class CsActionFlyMove : CsActionOwnSpeedMove
{
    /// <summary>A flight to dst; nothing when the unit stands there or the speed is 0.</summary>
    public static CsActionFlyMove? CreateActionFlyMove(LBattle bat, StUnit unit, Vector3 dst, float speed) =>
        Create<CsActionFlyMove>(bat, unit, dst, speed, ActionType.FlyMove);

    protected override void Started(float distance)
    {
        if (SLBattle.IsGhost(unit))
        {
            SLBattleMsgHelper.SendMsgGhostMove(bat, unit, dstPoint, distance / speed, true);
        }
    }
}
