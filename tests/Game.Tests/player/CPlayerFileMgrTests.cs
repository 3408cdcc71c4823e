/*
 * Exercises the index of saved characters that CPlayerFileMgr keeps: which slot a new character
 * gets, how entries are looked up and ordered, when playerfile.dat is written, and what start-up
 * does when the index and the slot folders disagree. Some tests fill a manager in memory through
 * IndexWith and call it directly; others lay files on disk first and go through InitPlayerFileMgr,
 * which also sets CMain.playerFileMgr. The settings on CMain and the save folder are shared, so a
 * test opens its PlayerScope before touching either.
 */
using Engine;
using Game.Tests.core;

namespace Game.Tests.player;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which the static state
/// used here depends on.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CPlayerFileMgrTests
{
    /// <summary>
    /// Adds the entries straight to the list, so nothing is written to disk and no capacity check
    /// applies: a test can hold slot 15 here. List order is argument order.
    /// </summary>
    private static CPlayerFileMgr IndexWith(params int[] slots)
    {
        var mgr = new CPlayerFileMgr();
        foreach (var id in slots)
        {
            mgr.playerFileSaveData.playerFiles.Add(new CPlayerFileData("1") { saveSlotId = id });
        }
        return mgr;
    }

    /// <summary>
    /// Writes the same save object whatever the file name, so the content does not match a name
    /// such as char.dat. That is enough where a test only needs a folder that holds a file.
    /// </summary>
    private static void PutFile(string logical) => Assert.True(SerializeHelper.ObjectToFile(new CSystemOpenSaveData("PC_x"), logical));

    /// <summary>
    /// The gap in 0, 1, 3 gives 2. With 0 to 14 taken the normal range is full and the answer is
    /// -1, while GM mode goes on to 15. An empty index starts at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 }, false, 2)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 }, false, -1)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 }, true, 15)]
    [InlineData(new int[0], false, 0)]
    public void The_free_slot_is_the_lowest_unused_id(int[] used, bool gm, int free)
    {
        using var scope = new PlayerScope();
        CMain.GMSuperMode = gm;

        Assert.Equal(free, IndexWith(used).GetEmptySaveSlotId());
    }

    [Fact]
    public void A_slot_beyond_the_capacity_is_not_found_outside_gm_mode()
    {
        using var scope = new PlayerScope();
        var mgr = IndexWith(15);

        // The entry is in the list, yet the lookup hides it because normal slots end at 14. This
        // first check needs GM mode to be off when the scope opens.
        Assert.Null(mgr.GetPlayerFileData(15));
        CMain.GMSuperMode = true;
        Assert.NotNull(mgr.GetPlayerFileData(15));
    }

    [Fact]
    public void The_list_is_longest_played_first_and_stable()
    {
        using var scope = new PlayerScope();
        var mgr = IndexWith(0, 1, 2);
        mgr.playerFileSaveData.playerFiles[0].playTime = 50;
        mgr.playerFileSaveData.playerFiles[1].playTime = 300;
        mgr.playerFileSaveData.playerFiles[2].playTime = 50;

        // Slot 1 leads with 300. Slots 0 and 2 tie at 50 and keep their list order, which an
        // unstable sort could swap.
        Assert.Equal([1, 0, 2], mgr.GetPlayerFileDataList().Select(p => p.saveSlotId));
    }

    [Fact]
    public void Creating_and_deleting_a_slot_write_the_index_at_once()
    {
        using var scope = new PlayerScope();
        var mgr = IndexWith();

        Assert.True(mgr.CreatePlayerFile("2", out var slot));
        Assert.Equal(0, slot);
        // Points the last played slot at the one about to be deleted, so the -1 read at the end
        // shows that the delete resets it.
        mgr.SetLastPlay(0);
        scope.LoadSlot(0).SaveModuleDataImmediate();
        Assert.True(CPlayerFileMgr.SlotFolderHoldsFiles(0));

        Assert.True(mgr.DeletePlayerFile(0));
        Assert.False(CPlayerFileMgr.SlotFolderHoldsFiles(0));
        // No directory at all may remain, so a slot folder left behind under its set-aside name
        // would fail here too.
        Assert.Empty(Directory.GetDirectories(scope.Folder));
        // Reads the index back from disk with no frame stepped and no save called since the
        // delete, so the delete itself must have written it.
        Assert.True(SerializeHelper.FileToObject<CPlayerFileSaveData>("playerfile.dat", out var index));
        Assert.Empty(index.playerFiles);
        Assert.Equal(-1, index.lastPlay);
    }

    [Fact]
    public void A_delete_cut_short_after_its_folder_was_set_aside_is_finished_at_the_next_start()
    {
        using var scope = new PlayerScope();
        var mgr = CMain.playerFileMgr = IndexWith();
        Assert.True(mgr.CreatePlayerFile("1", out _));
        Assert.True(mgr.CreatePlayerFile("2", out _));
        scope.LoadSlot(0).SaveModuleDataImmediate();
        mgr.GetPlayerFileData(0)!.playTime = 60;
        scope.LoadSlot(1).SaveModuleDataImmediate();
        // Puts both entries on disk, so the next start reads an index that still lists slot 0.
        mgr.SaveDataImmediate();
        // Killed between the rename and the index write: the folder is whole under its other name, the entry still there.
        var folder0 = Path.GetDirectoryName(scope.PathOf("sav000/char.dat"))!;
        Directory.Move(folder0, folder0 + CPlayerFileMgr.SetAsideSuffix);

        // Plays the next start. It removes the set-aside folder but leaves the entry, which then
        // reports Missing; the explicit DeletePlayerFile(0) below drops the entry and leaves slot
        // 1 alone.
        var again = CPlayerFileMgr.InitPlayerFileMgr();

        Assert.False(Directory.Exists(folder0 + CPlayerFileMgr.SetAsideSuffix));
        Assert.Equal(CPlayerFileState.Missing, again.GetPlayerFileState(0));
        Assert.Equal(CPlayerFileState.Healthy, again.GetPlayerFileState(1));
        Assert.True(again.DeletePlayerFile(0));
        Assert.Equal([1], again.GetPlayerFileDataList().Select(p => p.saveSlotId));
    }

    [Fact]
    public void Creating_a_character_never_takes_a_folder_that_holds_files()
    {
        using var scope = new PlayerScope();
        // The index is empty, so slot 0 looks free by its entries alone. Creation must also look
        // at the folder and move on to slot 1, or the new character would share a folder with the
        // existing file.
        PutFile("sav000/char.dat");
        var mgr = IndexWith();

        Assert.True(mgr.CreatePlayerFile("1", out var slot));
        Assert.Equal(1, slot);
        Assert.True(File.Exists(scope.PathOf("sav000/char.dat")));
    }

    [Fact]
    public void No_free_slot_refuses_the_creation_with_a_tip()
    {
        using var scope = new PlayerScope(logLevel: 2);
        // Slots 0 to 14 fill the normal range, so creation returns false with slot -1. The
        // expected warning text says that the number of characters has reached its limit.
        var mgr = IndexWith([.. Enumerable.Range(0, 15)]);

        Assert.False(mgr.CreatePlayerFile("1", out var slot));
        Assert.Equal(-1, slot);
        Assert.Contains(scope.Log.Warnings, l => l.Contains("角色数量已达上限", StringComparison.Ordinal));
    }

    [Fact]
    public void The_rebuild_keeps_every_slot_folder_that_holds_files()
    {
        // Four folders cover the cases: slot 2 has readable hero and char files, slot 4 only a
        // char file, slot 5 an unreadable hero file, and slot 6 is empty. The first three get
        // entries, the middle two of them marked damaged where their hero cannot be read, and slot
        // 6 gets none.
        using var scope = new PlayerScope();
        var hero = new CHeroSaveData("PC_x");
        hero.heroData!.jobDId = "3";
        hero.heroData.level = 17;
        Assert.True(SerializeHelper.ObjectToFile(hero, "sav002/hero.dat"));
        Assert.True(SerializeHelper.ObjectToFile(new CCharSaveData("PC_x") { isLock = true }, "sav002/char.dat"));
        PutFile("sav004/char.dat");
        Directory.CreateDirectory(Path.GetDirectoryName(scope.PathOf("sav005/hero.dat"))!);
        File.WriteAllText(scope.PathOf("sav005/hero.dat"), "damaged");
        // Only the folder is made; x is never written, so slot 6 holds no files.
        Directory.CreateDirectory(Path.GetDirectoryName(scope.PathOf("sav006/x"))!);

        var mgr = new CPlayerFileMgr();
        Assert.True(mgr.FixPlayerFileData());

        var entries = mgr.playerFileSaveData.playerFiles;
        Assert.Equal([2, 4, 5], entries.Select(e => e.saveSlotId));
        // The job, level and lock come from the two files of slot 2. The play time reads 1
        // although the test sets none.
        Assert.Equal(("3", 17, true, 1, false), (entries[0].jobDId, entries[0].level, entries[0].isLock, entries[0].playTime, entries[0].IsDamaged));
        Assert.True(entries[1].IsDamaged && entries[2].IsDamaged);
        // The rebuilt ids are 2, 4 and 5, so the lowest unused one is still 0.
        Assert.Equal(0, mgr.GetEmptySaveSlotId());
        // The rebuild must also reach the disk, not just the list in memory.
        Assert.True(SerializeHelper.FileToObject<CPlayerFileSaveData>("playerfile.dat", out var written));
        Assert.Equal(3, written.playerFiles.Count);
    }

    /// <summary>
    /// Writes both the hero and the char file, so a rebuild can read the job back and gives the
    /// slot an entry.
    /// </summary>
    private static void PutSlot(int id, string jobDId)
    {
        var hero = new CHeroSaveData("PC_x");
        hero.heroData!.jobDId = jobDId;
        Assert.True(SerializeHelper.ObjectToFile(hero, CPlayerFileMgr.GetSaveFileName(id, "hero.dat")));
        Assert.True(SerializeHelper.ObjectToFile(new CCharSaveData("PC_x"), CPlayerFileMgr.GetSaveFileName(id, "char.dat")));
    }

    /// <summary>
    /// Keeps severity and order while dropping unrelated log lines, so comparing the whole list
    /// also catches a repeated or misplaced line.
    /// </summary>
    private static List<(LogSeverity, string)> IndexLines(PlayerScope scope) =>
        [.. scope.Log.Lines.Where(l => l.Message.StartsWith("PlayerFileMgr ", StringComparison.Ordinal))];

    // The start-up lines are written whatever the log level, 0 included.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(0, true)]
    public void The_start_up_index_lines_are_logged_at_every_level_and_an_unreadable_index_is_rebuilt_once(int logLevel, bool readable)
    {
        using var scope = new PlayerScope(logLevel);
        PutSlot(1, "1");
        if (readable)
        {
            // This index is valid but empty while slot 1 has files. Start-up trusts it as it is:
            // the list stays empty and no rebuild runs.
            Assert.True(SerializeHelper.ObjectToFile(new CPlayerFileSaveData(), "playerfile.dat"));
        }
        else
        {
            File.WriteAllText(scope.PathOf("playerfile.dat"), "damaged");
        }

        var mgr = CPlayerFileMgr.InitPlayerFileMgr();

        Assert.Same(mgr, CMain.playerFileMgr);
        Assert.Equal(readable ? [] : [1], mgr.GetPlayerFileDataList().Select(p => p.saveSlotId));
        (LogSeverity, string)[] expected = readable
            ? [(LogSeverity.Info, "PlayerFileMgr LoadData Succeed!")]
            : [(LogSeverity.Error, "PlayerFileMgr LoadData Failed!"), (LogSeverity.Info, "PlayerFileMgr FixPlayerFileData Succeed!"), (LogSeverity.Info, "PlayerFileMgr LoadData Succeed!")];
        // The unreadable index logs a failed load, one rebuild and then a successful load; a
        // second rebuild would add lines and break the equality.
        Assert.Equal(expected, IndexLines(scope));
    }

    [Fact]
    public void A_rebuild_that_cannot_write_the_index_stops_start_up_with_the_rebuilt_entries()
    {
        using var scope = new PlayerScope(logLevel: 0);
        PutSlot(2, "3");
        // A folder where the index belongs: it reads as missing and can never be written.
        Directory.CreateDirectory(scope.PathOf("playerfile.dat"));

        var mgr = CPlayerFileMgr.InitPlayerFileMgr();

        // The rebuild is run once more by hand and reports failure because the folder still blocks
        // the write. The log must still hold just the one error, with no success line from
        // start-up or from this call.
        Assert.False(mgr.FixPlayerFileData());
        Assert.Equal([(LogSeverity.Error, "PlayerFileMgr LoadData Failed!")], IndexLines(scope));
        // The entry for slot 2 is usable in memory even though it never reached the disk.
        Assert.Equal([(2, "3")], mgr.GetPlayerFileDataList().Select(p => (p.saveSlotId, p.jobDId)));
    }

    // The index could not be written when the list changed: the index's timer, or the quit, writes it once it can,
    // so the next start shows the list as the player left it.
    [Theory]
    [InlineData("delete", false)]
    [InlineData("delete", true)]
    [InlineData("create", false)]
    [InlineData("last play", true)]
    public void An_index_write_that_failed_is_written_later_and_the_next_start_shows_the_change(string change, bool byQuit)
    {
        using var scope = new PlayerScope();
        var mgr = CMain.playerFileMgr = IndexWith();
        Assert.True(mgr.CreatePlayerFile("1", out _));
        Assert.True(mgr.CreatePlayerFile("2", out _));
        scope.LoadSlot(0).SaveModuleDataImmediate();
        CMain.ClearData();
        // A folder in the index's place refuses the write; the old index comes back after it, as a failed write leaves it.
        var indexPath = scope.PathOf("playerfile.dat");
        // The file has to move away first, since a directory cannot be created under a name that a
        // file already has.
        File.Move(indexPath, indexPath + ".old");
        Directory.CreateDirectory(indexPath);

        // Delete and create still return true here: the change counts in memory even when the
        // index cannot be written.
        switch (change)
        {
            case "delete":
                Assert.True(mgr.DeletePlayerFile(0));
                break;
            case "create":
                Assert.True(mgr.CreatePlayerFile("3", out _));
                break;
            default:
                mgr.SetLastPlay(1);
                break;
        }
        Directory.Delete(indexPath);
        // Restores the index from before the change, so a start at this point would show the old
        // list. Only a later write can make the comparison below pass.
        File.Move(indexPath + ".old", indexPath);
        if (byQuit)
        {
            CMain.SaveNow();
        }
        else
        {
            // No further change is made, so the write has to come from the index's own timer
            // within these 300 frames.
            scope.Host.Step(300);
        }

        var again = CPlayerFileMgr.InitPlayerFileMgr();
        // Compares with the manager in memory instead of fixed ids, so one check serves the three
        // changes: the delete leaves slot 1, the create gives 0, 1 and 2, and the last case keeps
        // both slots and differs in the last played one.
        Assert.Equal(mgr.playerFileSaveData.playerFiles.Select(p => p.saveSlotId), again.playerFileSaveData.playerFiles.Select(p => p.saveSlotId));
        Assert.Equal(mgr.GetLastPlay(), again.GetLastPlay());
    }

    [Fact]
    public void A_first_start_has_an_empty_index_and_writes_nothing()
    {
        using var scope = new PlayerScope();

        var mgr = CPlayerFileMgr.InitPlayerFileMgr();
        // With neither an index nor slot folders, start-up yields a usable empty list and leaves
        // the disk untouched.
        Assert.Equal(0, mgr.GetPlayerFileCount());
        Assert.False(File.Exists(scope.PathOf("playerfile.dat")));
    }

    [Fact]
    public void Refreshing_an_entry_copies_the_hero_the_skills_and_the_lock()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot(0, "1");
        player.skillMgr.skillSaveData.skills["ws_1"].skillLevel = 3;
        player.heroMgr.GetHero()!.level = 9;

        // The player's values were changed directly, so the entry is stale until this call copies
        // them over. The index is then marked for saving, as the last assertion shows.
        CMain.playerFileMgr!.SavePlayerFile(0, false);
        var entry = CMain.playerFileMgr.GetPlayerFileData(0)!;
        Assert.Equal(("1", 9, false), (entry.jobDId, entry.level, entry.isLock));
        // The text holds the skill id followed by its level, here the 3 set above.
        Assert.Equal(["ws_1|3|0"], entry.skills);
        Assert.True(CMain.playerFileMgr.IsSaveMarked());
    }
}
