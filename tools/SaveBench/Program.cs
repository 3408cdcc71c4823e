/*
 * Measures how long the save pass takes on a throwaway slot with a fixed content. Main starts the
 * engine on a temporary folder, creates and loads a slot, adds dungeon records and writes it once
 * before anything is timed. Report then alternates a change and a write, with only the write
 * inside the timer. The rounds run on the same player, so the changes add up from one to the next.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace SaveBench;

/// <summary>
/// Times the save loop on a temporary data folder: a frame's write pass after one change (the module, then
/// "char.dat"), the same for a change in a multi-file module, and a write of the whole slot.
/// Usage: dotnet run -c Release --project tools/SaveBench [rounds]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 300;
        var folder = Directory.CreateTempSubdirectory("arpg-savebench-");
        try
        {
            EngineLog.WriteToStandardError = false;
            CMain.logLevel = 0;
            // Declared inside the try block, the host is disposed before the finally block deletes
            // its data folder.
            using var host = EngineHost.Start(new EngineHostOptions { DataFolder = folder.FullName });
            CMain.LocalTimeMode = true;
            CServerTime.SyncServerTime();
            var index = CPlayerFileMgr.InitPlayerFileMgr();
            index.CreatePlayerFile("1", out var slot);
            if (CMain.LoadData(slot) != 0)
            {
                Console.Error.WriteLine("the slot does not load");
                return 1;
            }
            var player = CMain.playerData!;
            for (var id = 20; id <= 30; id++)
            {
                player.instanceMgr.CreateInstanceData(id.ToString(CultureInfo.InvariantCulture)).maxLevel = 40;
            }
            player.SaveModuleDataImmediate();

            Report("frame pass, one change (bag.dat + char.dat)", rounds, () => player.bagMgr.AddBagSize(1), player.TrySaveModuleData);
            Report("frame pass, one dungeon change (instance.dat + part + char.dat)", rounds, () =>
            {
                // The loop above made record 23, which is why the lookup may be taken as non-null;
                // SaveData gets its id.
                player.instanceMgr.GetInstance("23")!.maxLevel++;
                player.instanceMgr.SaveData("23");
            }, player.TrySaveModuleData);
            Report("frame pass, nothing changed", rounds, static () => { }, player.TrySaveModuleData);
            // A fifth of the rounds, but at least 10: 300 gives 60, and 20 gives 10 rather than 4.
            Report("whole slot (14 modules + parts + char.dat)", Math.Max(10, rounds / 5), static () => { }, player.SaveModuleDataImmediate);
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Report(string what, int rounds, Action change, Action write)
    {
        for (var i = 0; i < 10; i++)
        {
            change();
            write();
        }
        var ms = new double[rounds];
        for (var i = 0; i < rounds; i++)
        {
            change();
            var start = Stopwatch.GetTimestamp();
            write();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // After sorting, 300 rounds put the median at index 150, p95 at 285 and the maximum at
        // 299.
        Array.Sort(ms);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-62} median {1,7:0.000} ms  p95 {2,7:0.000} ms  max {3,7:0.000} ms  ({4} rounds)",
            what, ms[rounds / 2], ms[(int)(rounds * 0.95)], ms[^1], rounds));
    }
}
