namespace arpg2;

/// <summary>Drops run-out buffs of every unit in the battle, dead or alive.</summary>
public static class SLBattleBuffLoop
{
    public static void Work(LBattle bat)
    {
        var units = bat.units;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            CsBuffMgr.Loop(unit.buffMgr, bat, unit);
        }
    }
}
