namespace arpg2;

/// <summary>A decision for every living summon of either side.</summary>
public static partial class SLBattleAiGhostLoop
{
    public static void Work(LBattle bat)
    {
        var ghosts = bat.ghosts;
        for (var i = 0; i < ghosts.Count; i++)
        {
            var unit = ghosts[i];
            if (!unit.dead)
            {
                Think(bat, unit);
            }
        }
    }

    // The summons' skill rule joins here.
    static partial void Think(LBattle bat, StUnit unit);
}
