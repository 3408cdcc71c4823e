/*
 * Tests by killing real processes that a cut save pass leaves the slot either wholly old or wholly
 * new. Main runs as the child when told to, otherwise it builds a Driver, which prepares the slot
 * and then repeats: start a child on the folder, read its lines, kill it, load the slot in its own
 * process and compare. The child reports its state through printed digests, so Digest must give
 * the same text on both sides. The child has to be dead before the driver loads, because both work
 * on the same files.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace SaveCrashChild;

/// <summary>
/// The save crash test. As a child (<c>child &lt;data folder&gt; &lt;seed&gt;</c>) it plays a slot in a loop:
/// sells pieces, moves them between bag and warehouse, makes new ones, upgrades them, records dungeon
/// floors, and saves; before each pass it prints the digest of the state that pass writes, after it
/// "saved". As the driver (<c>--kills N</c>) it kills such children at random moments and checks after
/// every kill that the slot loads, equals the state before or after the pass that was cut, and that every
/// piece lies in exactly one place.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // With a seed that is not a number this test fails, and the word child then reaches the
        // option loop, which prints the usage and returns 64.
        if (args.Length == 3 && args[0] == "child" && int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
        {
            return RunChild(args[1], seed);
        }
        var kills = 1000;
        string? folder = null;
        var driverSeed = 20261227;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends an option without a value to the default case; ++i steps over
                // the value so it is not read as an option itself.
                case "--kills" when i + 1 < args.Length:
                    kills = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--folder" when i + 1 < args.Length:
                    folder = args[++i];
                    break;
                case "--seed" when i + 1 < args.Length:
                    driverSeed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine("usage: SaveCrashChild [--kills N] [--folder DIR] [--seed S] | child <data folder> <seed>");
                    return 64;
            }
        }
        if (folder is not null)
        {
            return new Driver(folder, kills, driverSeed).Run();
        }
        // A folder of its own is removed afterwards, unless a failure left it to be looked at.
        var own = Directory.CreateTempSubdirectory("save-crash-").FullName;
        var result = new Driver(own, kills, driverSeed).Run();
        if (result == 0)
        {
            Directory.Delete(own, recursive: true);
        }
        return result;
    }

    /// <summary>
    /// Returns only when the load fails, with 3; otherwise the loop runs until the driver kills the
    /// process. The seed feeds both the engine and the changes, so children with different kill
    /// numbers play differently.
    /// </summary>
    private static int RunChild(string folder, int seed)
    {
        EngineLog.WriteToStandardError = false;
        CMain.logLevel = 0;
        using var host = EngineHost.Start(new EngineHostOptions { DataFolder = folder, Seed = seed });
        CMain.LocalTimeMode = true;
        CServerTime.SyncServerTime();
        var index = CPlayerFileMgr.InitPlayerFileMgr();
        var result = CMain.LoadData(0);
        if (result != 0)
        {
            // RunAndKill stops reading at a line that begins with this word, as no more will
            // follow.
            Console.WriteLine("load " + result);
            return 3;
        }
        var player = CMain.playerData!;
        var random = new Random(seed);
        Console.WriteLine("ready " + Digest(player));
        for (var round = 1; ; round++)
        {
            for (var i = random.Next(1, 5); i > 0; i--)
            {
                Change(player, random);
            }
            // Printed before the write, since a child killed in the middle can no longer say which
            // state it was writing; the driver needs the digest to accept the new state.
            Console.WriteLine("pass " + Digest(player));
            player.TrySaveModuleData();
            Console.WriteLine("saved");
            // The slot index is written apart from the pass, so some kills can fall in this write
            // too; by then "saved" is out and the slot has to equal the finished pass.
            if (round % 7 == 0)
            {
                index.SavePlayerFile(0, true);
            }
        }
    }

    /// <summary>Makes the first character of a fresh folder and writes it, so every child starts from a saved slot.</summary>
    internal static void Prepare()
    {
        var index = CPlayerFileMgr.InitPlayerFileMgr();
        if (index.GetPlayerFileData(0) is null && !index.CreatePlayerFile("1", out _))
        {
            throw new InvalidOperationException("the slot cannot be created");
        }
        if (CMain.LoadData(0) != 0)
        {
            throw new InvalidOperationException("the new slot does not load");
        }
        var player = CMain.playerData!;
        player.TrySaveModuleData();
        index.SavePlayerFile(0, true);
        CMain.ClearData();
    }

    /// <summary>
    /// Makes one random change in memory; writing is left to the pass. A case whose guard fails
    /// falls to the default: with the bag and warehouse empty, draws 0, 1, 2 and 4 land there, and
    /// only 3 and 5 do something of their own.
    /// </summary>
    private static void Change(CPlayerData player, Random random)
    {
        var bag = player.bagMgr.GetEquipIdsData();
        var warehouse = player.wareHouseMgr.GetEquipIdsData();
        switch (random.Next(7))
        {
            case 0 when bag.Count > 0:
                // A sale: the piece leaves the store and the bag, its price enters the wallet.
                var sold = bag[random.Next(bag.Count)];
                // Gold is paid only for a piece that was really removed. The two changes touch
                // different parts of the digest, so a pass saved by halves shows up there.
                if (player.RemoveBagEquip(sold))
                {
                    player.ModifyGold(10 + random.Next(90));
                }
                break;
            case 1 when bag.Count > 0:
                player.BagEquipToWarehouse(bag[random.Next(bag.Count)]);
                break;
            case 2 when warehouse.Count > 0:
                player.WareHoseEquipToBag(warehouse[random.Next(warehouse.Count)]);
                break;
            // New pieces stop at 120, which keeps the slot from growing without end over thousands
            // of passes.
            case 3 when player.equipMgr.GetEquipCount() < 120:
                player.AddBagEquipNotLimit(new CEquipData(null) { equipLevel = random.Next(1, 60) });
                break;
            case 4 when bag.Count > 0:
                // An upgrade: the piece's level rises, the cost leaves the wallet.
                var id = bag[random.Next(bag.Count)];
                if (player.equipMgr.GetEquip(id) is { } equip)
                {
                    equip.equipUpgradeLevel++;
                    player.equipMgr.SaveData(id);
                    player.ModifyGold(-random.Next(1, 20));
                }
                break;
            case 5:
                var dungeon = player.instanceMgr.CreateInstanceData(random.Next(20, 41).ToString(CultureInfo.InvariantCulture));
                dungeon.maxLevel++;
                dungeon.lastChallageLevel = dungeon.maxLevel;
                player.instanceMgr.SaveData(dungeon.instanceDId);
                break;
            default:
                player.heroMgr.GetHero()!.exp++;
                player.heroMgr.SaveData();
                player.bagMgr.AddItem("1001", 1, 1);
                break;
        }
    }

    /// <summary>The stored state a pass writes, as a short hash: wallet, hero, containers, pieces and dungeon records.</summary>
    internal static string Digest(CPlayerData player)
    {
        var text = new StringBuilder();
        var c = player.charMgr.charSaveData.charData;
        text.Append("gold ").Append(c.gold).Append(" diamond ").Append(c.diamond).Append('\n');
        // -1 stands for a missing hero, so that it differs from a hero with no experience.
        text.Append("exp ").Append(player.heroMgr.GetHero()?.exp ?? -1).Append('\n');
        // Piece ids go in as listed, so their order counts; item maps are sorted by key, because a
        // dictionary's order may differ after a load and would change the hash without a change in
        // content.
        foreach (var (name, container) in new (string, CBaseContainerMgr)[] { ("bag", player.bagMgr), ("warehouse", player.wareHouseMgr) })
        {
            text.Append(name).Append(' ').AppendJoin(',', container.GetEquipIdsData()).Append(" items ");
            text.AppendJoin(',', container.GetItemsData().OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value.itemCount)).Append('\n');
        }
        text.Append("worn ").AppendJoin(',', player.equipWearMgr.equipWearSaveData.equipwears.OrderBy(p => p.Key).Select(p => p.Key + "=" + p.Value)).Append('\n');
        // The next-id counter is hashed with the pieces, so a counter saved without its new piece,
        // or the reverse, gives another digest.
        text.Append("next ").Append(player.equipMgr.equipSaveData.equipUnqueId).Append(" pieces ");
        text.AppendJoin(',', player.equipMgr.equipSaveData.equips.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + ":" + p.Value.equipLevel + "+" + p.Value.equipUpgradeLevel)).Append('\n');
        text.Append("dungeons ").AppendJoin(',', player.instanceMgr.instanceSaveData.instances.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + ":" + p.Value.maxLevel));
        // Sixteen hex digits are the first 8 bytes of the hash, enough to tell states apart and
        // short enough for one line.
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    /// <summary>Null when every stored piece lies in exactly one place and every place names a stored piece.</summary>
    internal static string? HolderFault(CPlayerData player)
    {
        var places = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var id in player.equipWearMgr.equipWearSaveData.equipwears.Values.Concat(player.bagMgr.GetEquipIdsData()).Concat(player.wareHouseMgr.GetEquipIdsData()))
        {
            if (player.equipMgr.GetEquip(id) is null)
            {
                return $"the piece {id} is held but not stored";
            }
            // Counts a piece once per holder entry, so one listed in both bag and warehouse, or
            // twice in the bag, ends at 2.
            places[id] = places.GetValueOrDefault(id) + 1;
        }
        foreach (var id in player.equipMgr.equipSaveData.equips.Keys)
        {
            // Here 0 means stored but held nowhere, which is as much a fault as 2.
            var n = places.GetValueOrDefault(id);
            if (n != 1)
            {
                return $"the piece {id} lies in {n} places";
            }
        }
        return null;
    }

    /// <summary>
    /// Owns the checking side of the test: it runs the children one at a time and loads the slot in
    /// this process between them, stopping at the first failure. The folder is handed in and stays
    /// the caller's to delete.
    /// </summary>
    private sealed class Driver(string folder, int kills, int seed)
    {
        public int Run()
        {
            EngineLog.WriteToStandardError = false;
            CMain.logLevel = 1;
            using var log = EngineLog.Capture();
            using var host = EngineHost.Start(new EngineHostOptions { DataFolder = folder, Seed = seed });
            CMain.LocalTimeMode = true;
            CServerTime.SyncServerTime();
            Prepare();
            var child = typeof(Program).Assembly.Location;
            var random = new Random(seed);
            var watch = Stopwatch.StartNew();
            int insidePass = 0, rolledForward = 0, atBefore = 0, atAfter = 0, passes = 0;
            for (var kill = 0; kill < kills; kill++)
            {
                var lines = RunAndKill(child, kill, random);
                if (lines.Count == 0 || !lines[0].StartsWith("ready ", StringComparison.Ordinal))
                {
                    return Fail(kill, "the child did not start: " + string.Join(" | ", lines));
                }
                var before = lines[0]["ready ".Length..];
                string? after = null;
                // Replays the child's output: "ready A", "pass B", "saved", "pass C" ends with
                // before = B, after = C and one completed pass. With no unfinished pass, after
                // stays null and only before is accepted.
                foreach (var line in lines.Skip(1))
                {
                    if (line.StartsWith("pass ", StringComparison.Ordinal))
                    {
                        after = line["pass ".Length..];
                    }
                    else if (line == "saved" && after is not null)
                    {
                        before = after;
                        after = null;
                        passes++;
                    }
                }
                if (after is not null)
                {
                    insidePass++;
                }
                // Looked for before the load, which completes a pass from the record and must
                // leave none behind.
                if (Directory.EnumerateFiles(folder, Engine.IO.FileCommit.RecordName, SearchOption.AllDirectories).Any())
                {
                    rolledForward++;
                }

                log.Clear();
                // The manager in the static field predates what the child wrote, so it is dropped
                // before the index is opened again.
                CMain.playerFileMgr = null;
                var index = CPlayerFileMgr.InitPlayerFileMgr();
                if (index.GetPlayerFileData(0) is null)
                {
                    return Fail(kill, "the slot index lost the slot: " + string.Join(" | ", log.Errors));
                }
                var result = CMain.LoadData(0);
                if (result != 0)
                {
                    return Fail(kill, $"the slot loads with {result}: " + string.Join(" | ", log.Errors));
                }
                var player = CMain.playerData!;
                var now = Digest(player);
                // Lines about the files or their contents; the game without its tables logs others.
                if (log.Errors.FirstOrDefault(e => e.Contains("sav000/", StringComparison.Ordinal) || e.StartsWith("file:", StringComparison.Ordinal)
                        || e.StartsWith("dir:", StringComparison.Ordinal) || e.StartsWith("FileCommit", StringComparison.Ordinal)) is { } error)
                {
                    return Fail(kill, "the load logged an error: " + error);
                }
                if (HolderFault(player) is { } fault)
                {
                    return Fail(kill, fault);
                }
                // Checked first, so a cut pass whose two digests are equal counts as before.
                if (now == before)
                {
                    atBefore++;
                }
                else if (now == after)
                {
                    atAfter++;
                }
                else
                {
                    return Fail(kill, $"the slot is at {now}, neither before ({before}) nor after ({after ?? "no pass"}) the last pass");
                }
                if (HasLeftovers(folder))
                {
                    return Fail(kill, "the load left temporary files or a commit record");
                }
                CMain.ClearData();
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{kills} kills in {watch.Elapsed.TotalSeconds:0.0} s, {passes} completed passes; {insidePass} kills inside a pass, {rolledForward} left a commit record to complete; slot at the state before the cut pass {atBefore} times, after it {atAfter} times; no failure"));
            return 0;
        }

        /// <summary>
        /// Looks at the folder and its direct subfolders only, one FileCommit check for each.
        /// </summary>
        private static bool HasLeftovers(string root) =>
            Directory.EnumerateDirectories(root).Append(root).Any(Engine.IO.FileCommit.HasLeftovers);

        /// <summary>Starts a child, lets it run a random number of lines and a random bit more, kills it; its whole output.</summary>
        private List<string> RunAndKill(string child, int kill, Random random)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(child);
            info.ArgumentList.Add("child");
            info.ArgumentList.Add(folder);
            info.ArgumentList.Add(kill.ToString(CultureInfo.InvariantCulture));
            using var process = Process.Start(info)!;
            var lines = new List<string>();
            // Blocks until the child has loaded the slot and printed its first line, so no kill
            // falls into the start-up.
            if (process.StandardOutput.ReadLine() is { } first)
            {
                lines.Add(first);
            }
            // Rounds print two lines, so an odd count stops at "pass" with the write just ahead,
            // an even one at "saved".
            for (var n = random.Next(0, 40); n > 0 && lines[^1] is var last && !last.StartsWith("load", StringComparison.Ordinal); n--)
            {
                if (process.StandardOutput.ReadLine() is not { } line)
                {
                    break;
                }
                lines.Add(line);
            }
            // Up to a few milliseconds more, so the kill falls anywhere in a pass.
            var until = Stopwatch.GetTimestamp() + (long)(random.NextDouble() * 0.004 * Stopwatch.Frequency);
            // Spins rather than sleeps, because a sleep may last longer than the 4 ms at most
            // wanted here.
            while (Stopwatch.GetTimestamp() < until)
            {
                Thread.SpinWait(50);
            }
            try
            {
                process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It ended by itself (a failed start); its output tells why.
            }
            // The child must be gone before the driver touches the files.
            process.WaitForExit();
            // Lines printed between the last read and the kill are still in the pipe; without them
            // the comparison would use an older pass.
            lines.AddRange(process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            return lines;
        }

        private int Fail(int kill, string message)
        {
            Console.WriteLine($"kill {kill}: {message} (folder {folder})");
            CMain.ClearData();
            return 1;
        }
    }
}
