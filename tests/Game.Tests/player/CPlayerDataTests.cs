/*
 * Checks how the player's save modules are registered, loaded, marked and written, and some player
 * rules that rest on them: the day change, play time and gold history. CMain.LoadData returns 0,
 * or a negative code that tells why the slot was refused. A change only marks its module; a later
 * frame, or a direct TrySaveModuleData, writes the marked modules and stores their write counters
 * in char.dat. Tests step the host to move frames and use Read to look at what is really on disk.
 */
using Engine;
using Game.Tests.core;

namespace Game.Tests.player;

/// <summary>
/// The tests set static state such as CMain.playerFileMgr and CGameVersion.version. xUnit does not
/// run classes of one collection in parallel, so they cannot disturb each other through it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CPlayerDataTests
{
    /// <summary>
    /// Registration, loading and the immediate save are all compared with this list, so a module
    /// that is added or moved must be changed here too.
    /// </summary>
    private static readonly string[] ModuleOrder =
    [
        "char.dat", "sysopen.dat", "hero.dat", "equip.dat", "equipwear.dat", "task.dat", "bag.dat", "warehouse.dat",
        "shop.dat", "skill.dat", "instance.dat", "timeupdate.dat", "setting.dat", "charHistory.dat",
    ];

    /// <summary>
    /// Fails with the path as its message when the file is missing or unreadable, so callers can
    /// use the record without a check.
    /// </summary>
    private static T Read<T>(string logical)
    {
        Assert.True(SerializeHelper.FileToObject<T>(logical, out var record), logical);
        return record;
    }

    [Fact]
    public void Every_save_record_can_be_written_and_read()
    {
        var problems = SerializeHelper.Records.Registry.Check();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void The_fourteen_modules_register_load_and_write_in_order()
    {
        using var scope = new PlayerScope(logLevel: 3);
        var player = scope.LoadSlot(initData: false);

        Assert.Equal(ModuleOrder, player.saveMgrList.Select(m => m.GetShortSaveFileName()));
        Assert.Equal(ModuleOrder.Select(n => "sav000/" + n + " LoadData Succeed!"), scope.Log.Infos.Where(l => l.EndsWith("LoadData Succeed!", StringComparison.Ordinal)));

        scope.Log.Clear();
        player.SaveModuleDataImmediate();
        Assert.Equal(ModuleOrder.Select(n => "sav000/" + n + " SaveData Succeed!"), scope.Log.Infos.Where(l => l.EndsWith("SaveData Succeed!", StringComparison.Ordinal)));
        Assert.Equal(0, CMain.LoadData(0));
    }

    [Fact]
    public void Two_marks_in_one_frame_write_once_and_record_the_counter_in_char_dat()
    {
        using var scope = new PlayerScope(logLevel: 3);
        var player = scope.LoadSlot();
        player.SaveModuleDataImmediate();
        // Clears the marks that are still set, so that in the step below only the bag has
        // something to write.
        player.TrySaveModuleData();
        var before = Read<CBagSaveData>("sav000/bag.dat").unqueSaveId;

        player.bagMgr.AddBagSize(1);
        player.bagMgr.AddBagSize(1);
        scope.Log.Clear();
        scope.Host.Step();

        var bag = Read<CBagSaveData>("sav000/bag.dat");
        Assert.Equal(before + 1, bag.unqueSaveId);
        Assert.Equal(2, bag.bagSize);
        // The bag's new counter has to be stored in char.dat, so writing the bag causes a second
        // write. That is why char.dat follows bag.dat in the log and the pass reports 2.
        Assert.Equal(bag.unqueSaveId, Read<CCharSaveData>("sav000/char.dat").arrayUnqueSaveId["bag.dat"]);
        // The path stands after the first colon of the log line; the ending is then removed to
        // leave the path alone.
        Assert.Equal(["sav000/bag.dat", "sav000/char.dat"], scope.Log.Infos.Where(l => l.EndsWith("TrySaveModuleData Succeed!", StringComparison.Ordinal)).Select(l => l.Split(':')[1].Replace(" TrySaveModuleData Succeed!", string.Empty, StringComparison.Ordinal)));
        Assert.Contains("TrySaveModuleData: 2", scope.Log.Infos);
    }

    [Fact]
    public void A_slot_without_files_loads_as_a_new_character_and_its_first_start_runs_once()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot(jobDId: "1");

        Assert.Equal(100, player.GetVP());
        Assert.True(player.heroMgr.IsInit());
        Assert.Equal(1, player.GetHeroLevel());
        Assert.Equal("ws_0", player.skillMgr.GetSkillDId(1));
        Assert.Equal(60, player.bagMgr.GetBagSize());
        Assert.Equal(40, player.wareHouseMgr.GetWareHouseSize());
        Assert.Equal(1, player.shopMgr.shopSaveData.refreshCount);
        Assert.True(player.instanceMgr.instanceSaveData.instances.Count == 0);

        // Stamina is moved off its starting value so a second first start would show: the reload
        // must give 100 - 30 = 70, not 100, and still two skills.
        player.ModifyVP(-30);
        player.TrySaveModuleData();
        var again = scope.LoadSlot();
        Assert.Equal(70, again.GetVP());
        Assert.Equal(["ws_0", "ws_1"], again.skillMgr.GetSkillList().Select(s => s.skillDId));
    }

    [Fact]
    public void A_file_that_exists_but_cannot_be_read_fails_the_load_with_minus_1()
    {
        using var scope = new PlayerScope();
        scope.LoadSlot().SaveModuleDataImmediate();
        // A missing file means a new character, but a file that exists with unreadable bytes must
        // stop the load, or the player's bag would silently start again empty.
        File.WriteAllBytes(scope.PathOf("sav000/bag.dat"), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16]);

        Assert.Equal(-1, CMain.LoadData(0));
        Assert.Null(CMain.playerData);
        Assert.Contains("sav000/bag.dat LoadData Failed!", scope.Log.Errors);
    }

    [Fact]
    public void A_file_holding_another_modules_record_is_unreadable()
    {
        using var scope = new PlayerScope();
        scope.LoadSlot().SaveModuleDataImmediate();
        // The copied file is a valid record, only of another type, so the type stored with it has
        // to be compared on load.
        File.Copy(scope.PathOf("sav000/shop.dat"), scope.PathOf("sav000/bag.dat"), overwrite: true);

        Assert.Equal(-1, CMain.LoadData(0));
    }

    /// <summary>
    /// Both ids belong to other devices, so both loads give -2. Only the one starting with PC_
    /// produces the error line.
    /// </summary>
    [Theory]
    [InlineData("PC_0123456789abcdef0123456789abcdef", true)]
    [InlineData("ANDROID_0123456789abcdef0123456789abcdef", false)]
    public void Another_devices_file_gives_minus_2_and_the_log_shows_no_id(string storedId, bool logged)
    {
        using var scope = new PlayerScope();
        var record = new CCharSaveData(storedId);
        Assert.True(SerializeHelper.ObjectToFile(record, "sav000/char.dat"));
        Assert.True(SerializeHelper.ObjectToFile(new CHeroSaveData(storedId), "sav000/hero.dat"));
        // LoadData is called here without LoadSlot, so the player file entry for slot 0 is set up
        // by hand.
        CMain.playerFileMgr = new CPlayerFileMgr();
        CMain.playerFileMgr.playerFileSaveData.playerFiles.Add(new CPlayerFileData("1") { saveSlotId = 0 });

        Assert.Equal(-2, CMain.LoadData(0));
        Assert.Equal(logged, scope.Log.Errors.Any(l => l.Contains("saveServiceId not correct", StringComparison.Ordinal)));
        Assert.DoesNotContain(scope.Log.Lines, l => l.Message.Contains("0123456789abcdef", StringComparison.Ordinal));
        // The message may report the mismatch but must contain neither the stored id nor the id of
        // this device.
        Assert.DoesNotContain(scope.Log.Lines, l => l.Message.Contains(CUtil.GetDeviceId(), StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_without_a_device_id_takes_this_devices_id()
    {
        using var scope = new PlayerScope();
        Assert.True(SerializeHelper.ObjectToFile(new CCharSaveData(string.Empty), "sav000/char.dat"));

        var player = scope.LoadSlot();
        Assert.Equal(CUtil.GetDeviceId(), player.charMgr.GetSaveDeviceId());
    }

    [Fact]
    public void The_write_counter_check_runs_only_outside_data_version_1_0_0()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.SaveModuleDataImmediate();
        player.TrySaveModuleData();
        var bag = Read<CBagSaveData>("sav000/bag.dat");
        // Raises the counter in bag.dat alone, so it is one ahead of the value char.dat holds for
        // it. The same files load under the starting version and give -3 under 1.0.1.
        bag.unqueSaveId += 1;
        Assert.True(SerializeHelper.ObjectToFile(bag, "sav000/bag.dat"));

        Assert.Equal(0, CMain.LoadData(0));
        CGameVersion.version = "1.0.1";
        Assert.Equal(-3, CMain.LoadData(0));
        Assert.Contains("sav000/bag.dat LoadData Failed! saveUnqueId not correct", scope.Log.Errors);

        // Taking the extra 1 off makes both counters agree again, and the load passes with the
        // check still active.
        bag.unqueSaveId -= 1;
        Assert.True(SerializeHelper.ObjectToFile(bag, "sav000/bag.dat"));
        Assert.Equal(0, CMain.LoadData(0));
    }

    [Fact]
    public void Slow_saving_writes_only_on_every_300th_frame()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // This step writes what loading left marked, so char.dat is on disk with 0 gold before
        // slow saving begins.
        scope.Host.Step();
        player.SetSlowSave(true);
        player.ModifyGold(5);
        // Steps only as many frames as are missing to 298. Frames 298 and 299 must still show the
        // old gold, and frame 300, a multiple of 300, writes the 5.
        scope.Host.Step(298 - Time.FrameCount);

        Assert.Equal(298, Time.FrameCount);
        Assert.Equal(0, Read<CCharSaveData>("sav000/char.dat").charData.gold);
        scope.Host.Step();
        Assert.Equal(0, Read<CCharSaveData>("sav000/char.dat").charData.gold);
        scope.Host.Step();
        Assert.Equal(300, Time.FrameCount);
        Assert.Equal(5, Read<CCharSaveData>("sav000/char.dat").charData.gold);

        player.SetSlowSave(false);
        player.ModifyGold(5);
        scope.Host.Step();
        Assert.Equal(10, Read<CCharSaveData>("sav000/char.dat").charData.gold);
    }

    [Fact]
    public void A_failed_write_keeps_the_module_marked_and_the_old_file_until_a_later_pass_succeeds()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.TrySaveModuleData();
        player.bagMgr.AddBagSize(3);
        var bagPath = scope.PathOf("sav000/bag.dat");
        File.Delete(bagPath);
        // A directory in place of the file makes the write fail. The mark must survive that, since
        // it is the only thing that makes the later pass write the bag size of 3.
        Directory.CreateDirectory(bagPath);

        player.TrySaveModuleData();
        Assert.True(player.bagMgr.IsSaveMarked());
        Assert.Contains("sav000/bag.dat SaveData Failed!", scope.Log.Errors);

        Directory.Delete(bagPath);
        player.TrySaveModuleData();
        Assert.False(player.bagMgr.IsSaveMarked());
        Assert.Equal(3, Read<CBagSaveData>("sav000/bag.dat").bagSize);
    }

    [Fact]
    public void A_module_that_marks_itself_in_every_pass_stops_the_pass_after_100_passes()
    {
        using var scope = new PlayerScope(logLevel: 3);
        var player = scope.LoadSlot();
        player.TrySaveModuleData();
        var restless = new RestlessMgr(player);
        player.RegisterSaveMgr(restless);
        restless.SaveData();
        scope.Log.Clear();

        // The module is marked again after each write, so the pass would never run out of work. It
        // gives up after 100 rounds and skips the closing line with the count.
        player.TrySaveModuleData();
        Assert.Equal(100, restless.writes);
        Assert.DoesNotContain(scope.Log.Infos, l => l.StartsWith("TrySaveModuleData: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_day_check_at_local_midnight_adds_50_stamina_and_shows_the_advertisement_red_point()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // Brings the frame count to a multiple of 30, so the steps below can show the exact frame
        // of the day check.
        scope.Host.Step(30);
        player.SetVP(10);
        player.UpdateShowAdRedPoint(false);
        PlayerScope.SetGameTime(new DateTime(2026, 3, 4, 23, 59, 50));
        // Moves the stamina update time along with the clock, so the gain seen below is just the
        // 50 of the day change.
        player.charMgr.UpdateVPUpdateTime();

        scope.Host.Step(30);
        Assert.Equal(10, player.GetVP());
        PlayerScope.SetGameTime(new DateTime(2026, 3, 5, 0, 0, 10));
        // Midnight has passed, but 29 frames are one short of the next check, so stamina is still
        // 10. The 30th frame runs it and gives 10 + 50 = 60.
        scope.Host.Step(29);
        Assert.Equal(10, player.GetVP());
        scope.Host.Step();
        Assert.Equal(60, player.GetVP());
        Assert.True(player.GetShowAdRedPoint());
        Assert.Equal(1, player.GetDayUpdateHeroLevel());
    }

    [Fact]
    public void Play_time_counts_a_pause_followed_by_a_quit_once()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        CMain.playerFileMgr!.GetPlayerFileData(0)!.playTime = 100;
        scope.Clock.Advance(10.2);

        // 100 stored seconds plus 10.2 make 110.2, reported as 111, so a started second counts as
        // a whole one.
        Assert.Equal(111, player.GetPlayTime());
        scope.Host.Pause(true);
        Assert.Equal(111, CMain.playerFileMgr.GetPlayerFileData(0)!.playTime);
        // The pause has already stored the 10.2 seconds. If the quit added them again, the total
        // would go past 111.
        scope.Host.Quit();
        Assert.Equal(111, CMain.playerFileMgr.GetPlayerFileData(0)!.playTime);
        Assert.True(SerializeHelper.FileToObject<CPlayerFileSaveData>("playerfile.dat", out var index));
        Assert.Equal(111, index.playerFiles[0].playTime);
    }

    [Fact]
    public void Gold_changes_feed_the_history_and_raise_their_actions_with_the_signed_amount()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        var raised = new List<(CActionListener.ActionType, object)>();
        CActionListener.RegisterListener(CActionListener.ActionType.GetGold, (_, args) => raised.Add((CActionListener.ActionType.GetGold, args[0])));
        CActionListener.RegisterListener(CActionListener.ActionType.UseGold, (_, args) => raised.Add((CActionListener.ActionType.UseGold, args[0])));

        Assert.True(player.ModifyGold(100));
        // One more than the player has is refused whole: gold stays at 100, no action is raised
        // and the history does not change.
        Assert.False(player.ModifyGold(-101));
        Assert.True(player.ModifyGold(-100));
        // A change of 0 succeeds but raises neither action, so the list below has two entries.
        Assert.True(player.ModifyGold(0));

        Assert.Equal([(CActionListener.ActionType.GetGold, (object)100), (CActionListener.ActionType.UseGold, -100)], raised);
        // UseGold carries the signed -100, while the history total for used gold grows by the
        // positive 100.
        Assert.Equal((100L, 100L), (player.GetHistoryTotalGetGold(), player.GetHistoryTotalUseGold()));
    }

    private sealed class RestlessMgr(CPlayerData player) : CSystemOpenMgr(player)
    {
        public int writes;

        public override string GetShortSaveFileName() => "restless.dat";

        public override bool TrySaveData()
        {
            writes++;
            var ok = base.TrySaveData();
            // Marks the module after the base call, because a successful write clears the mark and
            // an earlier one would be lost with it.
            SaveData();
            return ok;
        }
    }
}
