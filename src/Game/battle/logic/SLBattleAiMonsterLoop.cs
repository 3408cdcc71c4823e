namespace arpg2;

/// <summary>A decision for every living monster: a skill press, then stepping away from the player.</summary>
public static partial class SLBattleAiMonsterLoop
{
    public static void Work(LBattle bat)
    {
        var monsters = bat.monsters;
        for (var i = 0; i < monsters.Count; i++)
        {
            var unit = monsters[i];
            if (!unit.dead)
            {
                Think(bat, unit);
            }
        }
    }

    // The monsters' skill and stepping-away rules join here.
    static partial void Think(LBattle bat, StUnit unit);
}
