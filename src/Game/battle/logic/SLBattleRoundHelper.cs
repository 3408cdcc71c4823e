namespace arpg2;

/// <summary>Counts a round by hand; the step counts its own rounds, so nothing calls it.</summary>
public static class SLBattleRoundHelper
{
    public static void AddOneRound(LBattle bat) => bat.round += 1;
}
