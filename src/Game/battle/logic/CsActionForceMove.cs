using System.Numerics;

namespace arpg2;

/// <summary>A move the unit does not choose (a charge, a blink, a knock-back, a pull), in the force slot.</summary>
public class CsActionForceMove : CsActionOwnSpeedMove
{
    /// <summary>A forced move to dst; nothing when the unit stands there or the speed is 0.</summary>
    public static CsActionForceMove? CreateActionForceMove(LBattle bat, StUnit unit, Vector3 dst, float speed) =>
        Create<CsActionForceMove>(bat, unit, dst, speed, ActionType.ForceMove);

    protected override void Started(float distance)
    {
        if (SLog.WarningsOn)
        {
            CDebug.LogTempFormat("单位:{3} 强制移动 距离{0} 速度{1} 时间{2}", distance, speed, distance / speed, unit.name);
        }
    }
}
