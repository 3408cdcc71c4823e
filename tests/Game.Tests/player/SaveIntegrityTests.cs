/*
 * Damages a saved slot on purpose and checks what the next load or save pass makes of it. The
 * tests start from SavedSlot; the first three change a file through Read and Write and load the
 * slot again, while the last two drive save passes on a live player and compare the disk with the
 * marks left on the modules. The loaded player sits in static state behind CMain, so the shared
 * collection keeps these tests from running in parallel with each other.
 */
using Game.Tests.core;

namespace Game.Tests.player;

/// <summary>
/// What a slot's files must hold to be used, and what a pass leaves on the disk: damaged records fail the load
/// with one line naming the file, pieces in the wrong place are repaired at load, a pass is written whole or not.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class SaveIntegrityTests
{
    /// <summary>
    /// Reads a slot file straight from disk, past the player in memory, and stops the test if it
    /// does not decode; the path is the assertion's message.
    /// </summary>
    private static T Read<T>(string logical)
    {
        Assert.True(SerializeHelper.FileToObject<T>(logical, out var record), logical);
        return record;
    }

    /// <summary>
    /// Writes with the game's own serializer, so a damaged record still decodes and the load has to
    /// refuse it for its content.
    /// </summary>
    private static void Write(object record, string logical) => Assert.True(SerializeHelper.ObjectToFile(record, logical), logical);

    /// <summary>A saved slot with pieces 1 and 2 in the bag, 3 in the warehouse, and one dungeon record.</summary>
    private static CPlayerData SavedSlot(PlayerScope scope)
    {
        var player = scope.LoadSlot();
        // The three pieces receive the ids 1, 2 and 3 in this order, which later steps rely on by
        // name: 3 moves to the warehouse, 1 and 2 stay in the bag.
        for (var i = 0; i < 3; i++)
        {
            player.AddBagEquipNotLimit(new CEquipData(null) { equipLevel = 5 });
        }
        Assert.Equal(0, player.BagEquipToWarehouse("3"));
        player.instanceMgr.CreateInstanceData("21").maxLevel = 4;
        player.instanceMgr.SaveData("21");
        player.TrySaveModuleData();
        return player;
    }

    /// <summary>
    /// The first value picks the damage in the test's switch and the second is the file that the
    /// error line must begin with. A new row needs its own case there, as an unmatched text runs
    /// the default one.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "a null piece id in the bag", "sav000/bag.dat" },
        { "a null task in a task list", "sav000/task.dat" },
        { "a null member of a part file", "sav000/instance_1.dat" },
        { "a piece stored in another piece's part", "sav000/equip_2.dat" },
        { "a stack under another stack's key", "sav000/bag.dat" },
        { "a negative stack", "sav000/warehouse.dat" },
        { "bought places beyond the limit", "sav000/bag.dat" },
        { "a null word of a piece", "sav000/equip_1.dat" },
        { "negative gold", "sav000/char.dat" },
        { "negative diamonds", "sav000/char.dat" },
        { "negative stamina", "sav000/char.dat" },
        { "a negative history total", "sav000/charHistory.dat" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_decoded_record_the_code_cannot_use_fails_the_load_with_one_line_naming_the_file(string damage, string file)
    {
        using var scope = new PlayerScope();
        SavedSlot(scope);
        switch (damage)
        {
            case "a null piece id in the bag":
                var bag = Read<CBagSaveData>(file);
                bag.equipIds.Add(null!);
                Write(bag, file);
                break;
            case "a null task in a task list":
                var tasks = Read<CTaskSaveData>(file);
                tasks.newCommerTaskOper.saveTaskList["1"] = null!;
                Write(tasks, file);
                break;
            case "a null member of a part file":
                // The valid first record is kept and a null put after it, so a check that stops at
                // the first member would miss the damage.
                Write(new CInstanceSaveDetailData([Read<CInstanceSaveDetailData>(file).instances[0], null!]), file);
                break;
            case "a piece stored in another piece's part":
                // The part equip_2.dat holds piece 2; here its whole content is replaced by a
                // piece with id 13, which does not belong in that part.
                Write(new CEquipSaveDetailData { equips = [new CEquipData(null, "13")] }, "sav000/equip_2.dat");
                break;
            case "a stack under another stack's key":
                var stacked = Read<CBagSaveData>(file);
                // The key says 1001 while the stack under it is item 1002, so key and content
                // disagree although each is well formed.
                stacked.items["1001_1"] = new CItemData("1002", 1, 1);
                Write(stacked, file);
                break;
            case "a negative stack":
                var ware = Read<CWareHouseSaveData>(file);
                ware.items["1001_1"] = new CItemData("1001", 1, -5);
                Write(ware, file);
                break;
            case "bought places beyond the limit":
                var big = Read<CBagSaveData>(file);
                big.bagSize = int.MaxValue;
                Write(big, file);
                break;
            case "negative gold" or "negative diamonds" or "negative stamina":
                // The first gain would wrap such a purse to the cap, or stamina past it.
                var wallet = Read<CCharSaveData>(file);
                // One field goes negative per row and the other two get plain values. With
                // "negative gold" the purse is gold -5, diamonds 100, stamina 50, so the refusal
                // can come from the gold alone.
                wallet.charData.gold = damage == "negative gold" ? -5 : 100;
                wallet.charData.diamond = damage == "negative diamonds" ? long.MinValue : 100;
                wallet.charData.vp = damage == "negative stamina" ? int.MinValue : 50;
                Write(wallet, file);
                break;
            case "a negative history total":
                // A fresh record is built with this device's id instead of reading the saved one,
                // then given the negative total.
                var history = new CCharHistorySaveData(CUtil.GetDeviceId());
                history.charHistoryData.totalGetGold = -1;
                Write(history, file);
                break;
            default:
                // Runs for "a null word of a piece": the piece itself stays, but its word list
                // holds a single null.
                var part = Read<CEquipSaveDetailData>(file);
                part.equips[0].equipWordList = [null!];
                Write(part, file);
                break;
        }
        // Drops what making the slot logged, so that the single "is damaged" line counted below
        // comes from this load.
        scope.Log.Clear();

        Assert.Equal(-1, CMain.LoadData(0));
        Assert.Null(CMain.playerData);
        var damaged = Assert.Single(scope.Log.Errors, e => e.Contains("is damaged", StringComparison.Ordinal));
        Assert.StartsWith(file, damaged, StringComparison.Ordinal);
    }

    [Fact]
    public void A_piece_in_two_places_or_missing_from_the_store_is_repaired_at_load_and_the_repair_is_written()
    {
        using var scope = new PlayerScope();
        SavedSlot(scope);
        var ware = Read<CWareHouseSaveData>("sav000/warehouse.dat");
        // Piece 1 is already in the bag and piece 77 is not in the store. Both entries must go
        // from the warehouse, with one error line each, while the bag keeps piece 1.
        ware.equipIds.Add("1");
        ware.equipIds.Add("77");
        Write(ware, "sav000/warehouse.dat");
        scope.Log.Clear();

        var player = scope.LoadSlot();
        Assert.Equal(["1", "2"], player.bagMgr.GetEquipIdsData());
        Assert.Equal(["3"], player.wareHouseMgr.GetEquipIdsData());
        Assert.Equal(2, scope.Log.Errors.Count(e => e.StartsWith("sav000/warehouse.dat names the piece", StringComparison.Ordinal)));

        // The test changes nothing after the load, so the corrected list reaches the disk here
        // because of the repair itself.
        player.TrySaveModuleData();
        Assert.Equal(["3"], Read<CWareHouseSaveData>("sav000/warehouse.dat").equipIds);
    }

    [Fact]
    public void A_header_whose_id_counter_lags_behind_a_stored_piece_continues_after_it()
    {
        using var scope = new PlayerScope();
        SavedSlot(scope);
        var header = Read<CEquipSaveData>("sav000/equip.dat");
        // Pieces 1 to 3 are stored, so continuing from a counter of 1 could hand out an id in use.
        // The next piece must become 4, and the store must then count four pieces.
        header.equipUnqueId = 1;
        Write(header, "sav000/equip.dat");

        var player = scope.LoadSlot();
        Assert.True(player.AddBagEquipNotLimit(new CEquipData(null)));
        Assert.Equal(["1", "2", "4"], player.bagMgr.GetEquipIdsData());
        Assert.Equal(4, player.equipMgr.GetEquipCount());
    }

    [Fact]
    public void A_pass_with_a_write_that_fails_leaves_every_file_of_it_as_before_and_is_written_whole_later()
    {
        using var scope = new PlayerScope();
        var player = SavedSlot(scope);
        // Taken from the disk, not from memory, because the failed pass is judged by what the
        // files still say.
        var goldBefore = Read<CCharSaveData>("sav000/char.dat").charData.gold;

        // A sale: the piece leaves the store and the bag, the gold comes in; the store's part cannot be written.
        Assert.True(player.RemoveBagEquip("2"));
        player.ModifyGold(40);
        var part = scope.PathOf("sav000/equip_2.dat");
        // A directory at the part's path makes writing that one file fail while the other files of
        // the slot stay writable, so any partly written pass would show in char.dat or bag.dat.
        File.Delete(part);
        Directory.CreateDirectory(part);
        player.TrySaveModuleData();

        Assert.Equal(goldBefore, Read<CCharSaveData>("sav000/char.dat").charData.gold);
        Assert.Equal(["1", "2"], Read<CBagSaveData>("sav000/bag.dat").equipIds);
        // The marks must survive the failure, or the next pass would have no reason to write the
        // sale again.
        Assert.True(player.charMgr.IsSaveMarked() && player.bagMgr.IsSaveMarked() && player.equipMgr.IsSaveMarked());

        Directory.Delete(part);
        player.TrySaveModuleData();
        Assert.Equal(goldBefore + 40, Read<CCharSaveData>("sav000/char.dat").charData.gold);
        Assert.Equal(["1"], Read<CBagSaveData>("sav000/bag.dat").equipIds);
        Assert.Empty(Read<CEquipSaveDetailData>("sav000/equip_2.dat").equips);
        // Loading the slot proves that the files of the retried pass agree with each other.
        Assert.Equal(0, CMain.LoadData(0));
    }

    [Fact]
    public void Writing_every_module_at_once_leaves_char_dat_marked_so_the_next_pass_records_the_new_counters()
    {
        using var scope = new PlayerScope(logLevel: 3);
        var player = SavedSlot(scope);
        // The bag's save counter is kept in two places: in bag.dat itself and in char.dat's list
        // under "bag.dat". With a counter of 5, the immediate save leaves 6 in bag.dat and 5 in
        // char.dat until the next pass brings char.dat to 6.
        var bagCounter = player.bagMgr.GetSaveUnqueId();
        scope.Log.Clear();

        player.SaveModuleDataImmediate();
        Assert.DoesNotContain(scope.Log.Infos, l => l.EndsWith("TrySaveModuleData Succeed!", StringComparison.Ordinal));
        Assert.Equal(bagCounter + 1, Read<CBagSaveData>("sav000/bag.dat").unqueSaveId);
        Assert.Equal(bagCounter, Read<CCharSaveData>("sav000/char.dat").arrayUnqueSaveId["bag.dat"]);
        // This mark is what makes the following pass write char.dat, although no gameplay changed
        // it.
        Assert.True(player.charMgr.IsSaveMarked());

        player.TrySaveModuleData();
        Assert.Equal(bagCounter + 1, Read<CCharSaveData>("sav000/char.dat").arrayUnqueSaveId["bag.dat"]);
    }
}
