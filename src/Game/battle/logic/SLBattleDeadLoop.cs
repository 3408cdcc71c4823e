namespace arpg2;

/// <summary>
/// The death pass of a step: every unit of the battle, in order, is tested and, when dead, removed. A
/// removal closes its gap, so the unit moving into it is tested next, in the same pass.
/// </summary>
public static class SLBattleDeadLoop
{
    public static void Work(LBattle bat)
    {
        var units = bat.units;
        var i = 0;
        while (i < units.Count)
        {
            var unit = units[i];
            SLBattleDeadLogic.HpZeroSetDead(bat, unit);
            SLBattleDeadLogic.ReCalcGhostLifeTimeToHp(bat, unit);
            SLBattleDeadLogic.LetUnitDead(bat, unit);
            if (i < units.Count && units[i] == unit)
            {
                i++;
            }
        }
    }
}
