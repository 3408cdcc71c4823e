namespace arpg2;

/// <summary>HP and MP regeneration of every living unit, in spawn order.</summary>
public static partial class SLBattleRecoveryPerSecondLoop
{
    public static void Work(LBattle bat)
    {
        var units = bat.units;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (!unit.dead)
            {
                Recover(bat, unit);
            }
        }
    }

    // HP regeneration and bleeding, then MP regeneration, join here.
    static partial void Recover(LBattle bat, StUnit unit);
}
