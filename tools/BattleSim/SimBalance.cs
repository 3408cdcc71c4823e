using System.Globalization;

namespace BattleSim;

/// <summary>
/// The balance check of the main story: for each job and each of the first floors, a hero at the floor's
/// own level with the gear of that level fights it several times; every run should be won.
/// </summary>
public static class SimBalance
{
    public static readonly string[] Jobs = ["Warrior", "Hunter", "Mage"];

    /// <summary>One row per job and floor: wins out of runs and the worst run; false when any run was lost.</summary>
    public static bool Run(SimOptions template, Func<SimOptions, SimResult?> fight, TextWriter output)
    {
        var allWon = true;
        foreach (var job in Jobs)
        {
            for (var floor = 1; floor <= template.Balance; floor++)
            {
                var level = FloorLevel(template.Dungeon, floor);
                var wins = 0;
                var hpLeft = 0.0;
                var seconds = 0.0;
                SimResult? worst = null;
                for (var run = 0; run < template.Runs; run++)
                {
                    var o = new SimOptions
                    {
                        Job = job,
                        Level = level,
                        Dungeon = template.Dungeon,
                        Floor = floor,
                        Seed = (template.Seed ?? 1) + run,
                        MaxSteps = template.MaxSteps,
                        Gear = template.Gear,
                    };
                    var r = fight(o);
                    if (r is null)
                    {
                        continue;
                    }
                    if (r.Won)
                    {
                        wins++;
                    }
                    hpLeft += r.HeroHpLeft / Math.Max(1f, r.HeroMaxHp);
                    seconds += r.BattleSeconds;
                    if (worst is null || Worse(r, worst))
                    {
                        worst = r;
                    }
                }
                allWon &= wins == template.Runs;
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-8} floor {1,2} (hero level {2,2}): won {3}/{4}  mean hp left {5,3:F0} %  mean time {6,5:F1} s  worst: {7}",
                    job, floor, level, wins, template.Runs, 100 * hpLeft / template.Runs, seconds / template.Runs, worst));
            }
        }
        return allWon;
    }

    /// <summary>The level a main-story floor advises: its own Level.</summary>
    public static int FloorLevel(string dungeon, int floor)
    {
        var entrance = CDungeonEntranceDesignData.GetData(dungeon);
        var row = arpg2.SLDungeon.GetDungeonGkaDetailByKey(entrance?.Name, floor);
        return Math.Max(1, CUtil.SafeIntParse(row?.Level ?? string.Empty, floor));
    }

    private static bool Worse(SimResult a, SimResult b) =>
        a.Won != b.Won ? !a.Won : a.HeroHpLeft / Math.Max(1f, a.HeroMaxHp) < b.HeroHpLeft / Math.Max(1f, b.HeroMaxHp);
}
