using System.Globalization;
using Engine;

namespace SaveCrashChild;

/// <summary>
/// Saves a slot in a loop until it is killed: each round changes a few modules, runs the write pass and then
/// prints the write counter of every module, so whoever kills it knows what was on the disk before the kill.
/// Arguments: the data folder and a seed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
        {
            Console.Error.WriteLine("usage: SaveCrashChild <data folder> <seed>");
            return 64;
        }
        EngineLog.WriteToStandardError = false;
        CMain.logLevel = 0;
        using var host = EngineHost.Start(new EngineHostOptions { DataFolder = args[0], Seed = seed });
        CMain.LocalTimeMode = true;
        CServerTime.SyncServerTime();
        var index = CPlayerFileMgr.InitPlayerFileMgr();
        if (index.GetPlayerFileData(0) is null && !index.CreatePlayerFile("1", out _))
        {
            Console.WriteLine("create failed");
            return 2;
        }
        var result = CMain.LoadData(0);
        if (result != 0)
        {
            Console.WriteLine("load " + result);
            return 3;
        }
        var player = CMain.playerData!;
        var random = new Random(seed);
        Console.WriteLine("ready");
        for (var round = 1; ; round++)
        {
            for (var i = random.Next(1, 4); i > 0; i--)
            {
                Change(player, random);
            }
            player.TrySaveModuleData();
            if (round % 7 == 0)
            {
                index.SavePlayerFile(0, true);
            }
            Console.WriteLine("saved " + string.Join(' ', player.saveMgrList.Select(m => m.GetShortSaveFileName() + "=" + m.GetSaveUnqueId().ToString(CultureInfo.InvariantCulture))));
        }
    }

    private static void Change(CPlayerData player, Random random)
    {
        switch (random.Next(6))
        {
            case 0:
                player.ModifyGold(random.Next(-50, 100));
                break;
            case 1:
                player.bagMgr.AddBagSize(1);
                break;
            case 2:
                player.ModifyVP(random.Next(-3, 3));
                break;
            case 3:
                player.UpdateHistoryTotalPlayAdCount(1);
                break;
            case 4:
                var dungeon = player.instanceMgr.CreateInstanceData(random.Next(20, 31).ToString(CultureInfo.InvariantCulture));
                dungeon.maxLevel++;
                player.instanceMgr.SaveData(dungeon.instanceDId);
                break;
            default:
                player.heroMgr.GetHero()!.exp++;
                player.heroMgr.SaveData();
                break;
        }
    }
}
