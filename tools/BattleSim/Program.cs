using arpg2;
using Engine;

namespace BattleSim;

/// <summary>
/// Runs whole battles headless from the real design tables: one battle of a hero on a dungeon floor
/// (repeatable with --seed), a balance sweep of the main story (--balance N|all: campaigns with the gear the
/// drops give, or with --gear level a fresh hero in reference gear per floor), or the
/// benchmark (--bench). A development tool; the game does not use it.
/// </summary>
public static class Program
{
    public const string Usage = """
        usage: BattleSim [--job Warrior|Hunter|Mage] [--level N] [--preset KEY] [--dungeon ID] [--floor N] [--seed N]
                         [--gear level|start] [--max-steps N] [--log 0-3]
               BattleSim --balance FLOORS|all [--runs N] [--seed N] [--gear player|level]
               BattleSim --bench
        """;

    public static int Main(string[] args)
    {
        var options = SimOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return 64;
        }
        var folder = Directory.CreateTempSubdirectory("battlesim-").FullName;
        try
        {
            using var host = EngineHost.Start(new EngineHostOptions { DataFolder = folder, Seed = options.Seed ?? 1 });
            var sink = new ConsoleLogSink(options.LogLevel switch { >= 3 => LogSeverity.Info, 2 => LogSeverity.Warning, _ => LogSeverity.Error });
            EngineLog.WriteToStandardError = false;
            EngineLog.AddSink(sink);
            CMain.logLevel = options.LogLevel;
            CMain.LocalTimeMode = true;
            CServerTime.SyncServerTime();
            if (!LoadTables(out error))
            {
                Console.Error.WriteLine(error);
                return 2;
            }
            if (options.Bench)
            {
                return Bench(options);
            }
            if (options.Balance > 0)
            {
                if (options.Gear == "player")
                {
                    return SimCampaign.Run(options, Console.Out) ? 0 : 1;
                }
                var ok = SimBalance.Run(options, o => Fresh(o), Console.Out);
                Console.WriteLine(ok ? "balance: every run won" : "balance: some runs were lost");
                return ok ? 0 : 1;
            }
            var result = SimRunner.Run(options, out error);
            if (result is null)
            {
                Console.Error.WriteLine(error);
                return 3;
            }
            Console.WriteLine(result);
            return 0;
        }
        finally
        {
            CMain.ClearData();
            CMain.playerData = null;
            CMain.playerFileMgr = null;
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The shipped tables next to the program, loaded and processed as start-up does.</summary>
    public static bool LoadTables(out string error)
    {
        error = string.Empty;
        try
        {
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            BuildConfigs();
            return true;
        }
        catch (CDesignDataException e)
        {
            error = "the design tables could not be loaded: " + e.Message;
            return false;
        }
    }

    /// <summary>The derived battle configurations, in the order start-up builds them.</summary>
    public static void BuildConfigs()
    {
        CsAttrValueConfHelper.Init();
        SSkillTreeConfigHelper.Init();
        SMonsterPoolConfigHelper.Init();
        SMonsterSkillPoolConfigHelper.Init();
        SFormationPoolConfigHelper.Init();
    }

    private static SimResult? Fresh(SimOptions o)
    {
        SimResult? r = null;
        SimCampaign.InFreshFolder(() =>
        {
            r = SimRunner.Run(o, out var error);
            if (r is null)
            {
                Console.Error.WriteLine(error);
            }
        });
        return r;
    }

    private static int Bench(SimOptions options)
    {
        var hero = new SimOptions { Job = options.Job, Level = Math.Max(options.Level, 30), Gear = "level" };
        if (HeroBuilder.Build(hero, out var error) is null)
        {
            Console.Error.WriteLine(error);
            return 3;
        }
        var logLevel = CMain.logLevel;
        CMain.logLevel = 0;
        var rows = SimBench.Run();
        CMain.logLevel = logLevel;
        Console.WriteLine(SimBench.Format(rows));
        return 0;
    }
}
