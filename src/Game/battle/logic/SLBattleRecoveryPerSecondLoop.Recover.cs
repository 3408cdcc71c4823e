/*
 * Regenerates one living unit, HP first and MP second.
 */
namespace arpg2;

public static partial class SLBattleRecoveryPerSecondLoop
{
    static partial void Recover(LBattle bat, StUnit unit)
    {
        SLUnit.ExecHpRecoveryPerSecond(bat, unit);
        SLUnit.ExecMpRecoveryPerSecond(bat, unit);
    }
}
