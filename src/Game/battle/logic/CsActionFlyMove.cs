using System.Numerics;

namespace arpg2;

/// <summary>A flight to a point at a speed of its own, in the fly slot; a summon's picture is told where it flies.</summary>
public class CsActionFlyMove : CsActionMove
{
    public float speed;

    /// <summary>A flight to dst; nothing when the unit stands there or the speed is 0.</summary>
    public static CsActionFlyMove? CreateActionFlyMove(LBattle bat, StUnit unit, Vector3 dst, float speed)
    {
        var distance = SMath.CalcDistance(unit.position.pos, dst);
        if (StandsAt(unit, dst) || speed == 0f || distance == 0f)
        {
            return null;
        }
        var now = CssTimeCenter.timeSinceStartup;
        var action = new CsActionFlyMove
        {
            actType = ActionType.FlyMove,
            bat = bat,
            unit = unit,
            dstPoint = dst,
            speed = speed,
            tickB = now,
            tickL = now,
            tickE = now + (distance / speed),
        };
        if (SLBattle.IsGhost(unit))
        {
            SLBattleMsgHelper.SendMsgGhostMove(bat, unit, dst, distance / speed, true);
        }
        return action;
    }

    public override float GetSpeed() => speed;
}
