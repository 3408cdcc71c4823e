using System.Numerics;

namespace arpg2;

/// <summary>A move the unit does not choose (a charge, a blink, a knock-back, a pull), in the force slot.</summary>
public class CsActionForceMove : CsActionMove
{
    public float speed;

    /// <summary>A forced move to dst; nothing when the unit stands there or the speed is 0.</summary>
    public static CsActionForceMove? CreateActionForceMove(LBattle bat, StUnit unit, Vector3 dst, float speed)
    {
        var distance = SMath.CalcDistance(unit.position.pos, dst);
        if (StandsAt(unit, dst) || speed == 0f || distance == 0f)
        {
            return null;
        }
        var now = CssTimeCenter.timeSinceStartup;
        if (SLog.WarningsOn)
        {
            CDebug.LogTempFormat("单位:{3} 强制移动 距离{0} 速度{1} 时间{2}", distance, speed, distance / speed, unit.name);
        }
        return new CsActionForceMove
        {
            actType = ActionType.ForceMove,
            bat = bat,
            unit = unit,
            dstPoint = dst,
            speed = speed,
            tickB = now,
            tickL = now,
            tickE = now + (distance / speed),
        };
    }

    public override float GetSpeed() => speed;
}
