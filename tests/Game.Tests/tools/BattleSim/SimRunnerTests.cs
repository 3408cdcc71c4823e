/*
 * Runs the battle simulator on the shipped tables and checks what it reports: wins, losses,
 * repeatable seeds, benchmark rows and the reasons given for bad arguments. Battles go through
 * Fight, which loads the tables with SimTables.Run and fails with the simulator's own error text
 * when no result comes back. The command line test needs no tables, as it stops at parsing.
 */
using arpg2;
using BattleSim;
using Game.Tests.battle.logic;
using Game.Tests.core;

namespace Game.Tests.tools.BattleSim;

/// <summary>Whole battles on the shipped tables, with a hero built through the player facade, as the simulator runs them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SimRunnerTests
{
    private static SimResult Fight(string job, int level, int floor, int seed) => SimTables.Run(() =>
    {
        var result = SimRunner.Run(new SimOptions { Job = job, Level = level, Dungeon = "20", Floor = floor, Seed = seed }, out var error);
        Assert.True(result is not null, error);
        return result;
    });

    [Fact]
    public void The_benchmark_runs_each_size_on_the_shipped_tables_and_prints_a_row_per_size()
    {
        var rows = SimTables.Run(() =>
        {
            Assert.NotNull(HeroBuilder.Build(new SimOptions { Job = "Mage", Level = 30 }, out var error));
            // Short rounds and low minimums keep the benchmark quick; the checks below ask only
            // for plausible figures, not for a given speed.
            return SimBench.Run(new SimBench.Settings { RoundSeconds = 0.25f, MinWarmupWallSeconds = 0, MaxWarmupWallSeconds = 0.2, StableRounds = 2, MinMeasuredSeconds = 0.5f, MinMeasuredWallSeconds = 0 });
        });
        Assert.Equal(SimBench.Sizes, rows.Select(r => r.Monsters));
        Assert.All(rows, r => Assert.True(r.SpeedUp > 0 && r.BytesPerStep >= 0 && r.Steps > 0));
        var lines = SimBench.Format(rows).Split(Environment.NewLine);
        // Split keeps empty entries here, so a line break at the end of the text would count as a
        // line too.
        Assert.Equal(4, lines.Length);
        Assert.StartsWith("monsters", lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Warrior")]
    [InlineData("Hunter")]
    [InlineData("Mage")]
    public void A_fresh_hero_of_each_job_wins_the_first_floor_with_stars(string job)
    {
        var r = Fight(job, 1, 1, 1);
        Assert.Equal(BattleResult.Win, r.Result);
        Assert.InRange(r.Stars, 1, 3);
        Assert.Equal(r.Monsters, r.Kills);
        Assert.True(r.Monsters > 0 && r.DamageDealt > 0 && r.HeroHpLeft > 0);
    }

    [Fact]
    public void A_seed_repeats_the_battle()
    {
        // Each call is a SimTables.Run of its own, so the second battle also shows that the first
        // leaves nothing behind that changes the outcome.
        var a = Fight("Hunter", 1, 1, 5);
        var b = Fight("Hunter", 1, 1, 5);
        Assert.Equal(a.ToString(), b.ToString());
    }

    [Fact]
    public void A_hero_far_below_the_floor_loses_it()
    {
        // A level 1 hero on floor 10. The lost battle still gives a result, with no stars and
        // monsters left over.
        var r = Fight("Warrior", 1, 10, 1);
        Assert.Equal(BattleResult.Lose, r.Result);
        Assert.Equal(0, r.Stars);
        Assert.True(r.Kills < r.Monsters);
    }

    [Theory]
    [InlineData(new[] { "--job", "Rogue" }, "unknown job")]
    [InlineData(new[] { "--level", "0" }, "at least 1")]
    [InlineData(new[] { "--floor" }, "needs a value")]
    [InlineData(new[] { "--gear", "best" }, "--gear")]
    [InlineData(new[] { "--what" }, "unknown argument")]
    public void A_bad_command_line_gives_a_reason(string[] args, string reason)
    {
        // Parse reports a bad argument by returning null and setting the error; it does not throw.
        Assert.Null(SimOptions.Parse(args, out var error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }
}
