namespace arpg2;

/// <summary>Auto battle: a decision for every living player unit, only while the switch is on.</summary>
public static partial class SLBattleAiPlayerLoop
{
    public static void Work(LBattle bat)
    {
        if (!SConfig.OpenPlayerAI)
        {
            return;
        }
        var players = bat.players;
        for (var i = 0; i < players.Count; i++)
        {
            var unit = players[i];
            if (!unit.dead)
            {
                Think(bat, unit);
            }
        }
    }

    // The player's auto-battle rule joins here.
    static partial void Think(LBattle bat, StUnit unit);
}
