/*
 * Tests the store that owns all equipment pieces of a player and saves them in part files. A piece
 * gets a rising id on being added, and the id decides which part file holds it, while a header
 * file keeps the last id given. Changes only mark the store, TrySaveModuleData writes what is
 * marked, and world.Reload brings the player back from disk, so each test chooses what is saved
 * before it checks a mark or a file. The last test changes the artifact table between two loads to
 * see the stored words repaired.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class CEquipMgrTests
{
    /// <summary>
    /// Level 5, type 21, quality 2 and no gem slots: a plain piece for tests in which only the id
    /// and the flags matter.
    /// </summary>
    private static CEquipData Piece() => CEquipDefine.MakeEquipData(5, 21, 2, false, 0, 1f);

    /// <summary>
    /// A file that cannot be read gives "(missing)", so an assert can tell it from a part that
    /// exists but holds no pieces.
    /// </summary>
    private static List<string> PartIds(string part) =>
        SerializeHelper.FileToObject<CEquipSaveDetailData>("sav000/" + part, out var detail) ? [.. detail.equips.Select(e => e.equipId!)] : ["(missing)"];

    [Fact]
    public void Ids_count_up_from_one_and_each_piece_is_written_to_the_part_of_its_id()
    {
        using var world = new ItemsWorld();
        var player = world.Load("3");
        // Clears what a new character owns, so that the first id is 1.
        player.RemoveAllResource();
        var store = player.equipMgr;

        var ids = Enumerable.Range(0, 10).Select(_ => store.AddEquip(Piece(), out var id) ? id : null).ToList();
        player.TrySaveModuleData();

        Assert.Equal(Enumerable.Range(1, 10).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), ids);
        Assert.Equal(["1"], PartIds("equip_1.dat"));
        // Ten pieces are enough to wrap around: ids 1 and 10 end in 1 and 0 and go to parts 1 and
        // 0.
        Assert.Equal(["10"], PartIds("equip_0.dat"));
        Assert.True(SerializeHelper.FileToObject<CEquipSaveData>("sav000/equip.dat", out var header));
        // The header keeps the last id, from which the next one is counted after a load.
        Assert.Equal(10, header.equipUnqueId);
    }

    [Fact]
    public void A_removed_piece_leaves_an_empty_part_file_and_its_id_is_not_given_again()
    {
        using var world = new ItemsWorld();
        var player = world.Load("3");
        player.RemoveAllResource();
        for (var i = 0; i < 3; i++)
        {
            player.equipMgr.AddEquip(Piece(), out _);
        }
        player.TrySaveModuleData();

        Assert.True(player.equipMgr.RemoveEquip("3"));
        // The second removal finds nothing and returns false.
        Assert.False(player.equipMgr.RemoveEquip("3"));
        player = world.Reload(player);

        // The emptied part must be written again. If the old file stayed, piece 3 would return at
        // the next load.
        Assert.Empty(PartIds("equip_3.dat"));
        Assert.Null(player.equipMgr.GetEquip("3"));
        Assert.Equal(["1", "2"], player.equipMgr.GetEquipIdList().Order());
        // The next id is 4 and not the freed 3, even after a reload, because the saved counter
        // decides and not the ids in use.
        player.equipMgr.AddEquip(Piece(), out var next);
        Assert.Equal("4", next);
    }

    [Fact]
    public void A_piece_is_new_until_the_slot_is_loaded_again()
    {
        using var world = new ItemsWorld();
        var player = world.Load("3");
        player.equipMgr.AddEquip(Piece(), out var id);

        Assert.True(player.equipMgr.IsNewEquip(id));
        Assert.True(player.equipMgr.IsExistNewEquipCanUse());
        player = world.Reload(player);

        // The new mark is kept in memory only; the piece itself comes back with its level.
        Assert.False(player.equipMgr.IsNewEquip(id));
        Assert.Equal(5, player.equipMgr.GetEquipLevel(id));
        // An unknown id answers level -1 and counts as fully upgraded, so a caller asking whether
        // it can be upgraded gets a no.
        Assert.Equal((-1, true), (player.equipMgr.GetEquipLevel("99"), player.equipMgr.IsEquipMaxUpgradeLevel("99")));
    }

    [Fact]
    public void A_changed_flag_marks_its_part_but_the_recommendation_marks_it_always()
    {
        using var world = new ItemsWorld();
        var player = world.Load("3");
        player.equipMgr.AddEquip(Piece(), out var id);
        player.TrySaveModuleData();
        var store = player.equipMgr;

        // The flag starts as true, so the first call changes it and marks the store. After the
        // save the same call changes nothing and leaves no mark.
        store.SetNewSlotFlag(id, false);
        Assert.True(store.IsSaveMarked());
        player.TrySaveModuleData();
        store.SetNewSlotFlag(id, false);
        Assert.False(store.IsSaveMarked());
        // The recommendation flag is already true here, yet setting it marks the store all the
        // same.
        store.SetRecommendUpgradeFlag(id, true);
        Assert.True(store.IsSaveMarked());
        // Returns true only when the piece exists and was still new, so the repeated call gives
        // false.
        Assert.False(store.SetEquipNotNew("99"));
        Assert.True(store.SetEquipNotNew(id));
        Assert.False(store.SetEquipNotNew(id));

        player = world.Reload(player);
        Assert.False(player.equipMgr.IsShowNewSlot(id));
        Assert.True(player.equipMgr.IsShowNewUpgrade(id));
    }

    [Fact]
    public void An_artifact_follows_its_row_at_the_next_load_and_keeps_its_random_words()
    {
        using var world = new ItemsWorld(logLevel: 3);
        var player = world.Load("1");
        player.equipMgr.AddEquip("a1", 10, 1, out var ids);
        var id = ids.Single();
        // Words from the artifact's row carry its id in equipDId; those with null there were
        // rolled at random and must survive the repair unchanged.
        var fillers = player.equipMgr.GetEquip(id)!.equipWordList!.Where(w => w.equipDId is null).Select(w => w.equipWordDId).ToList();
        player.TrySaveModuleData();

        // The row now names a word the piece lacks (fixed at 5) instead of critical chance.
        var (added, name) = new[] { ("wd_dodge", "闪避"), ("wd_atk", "物攻"), ("wd_vit", "体力") }.First(w => !fillers.Contains(w.Item1));
        ItemsTables.Write(world.Box, "equip_sss", CEquipSssDesignData.arrayColumnHeader,
            ItemsTables.Row(CEquipSssDesignData.arrayColumnHeader, "a1", ("Key:index", "试炼之刃"), ("Name", "试炼之刃"), ("EquipType", "单手剑"), ("WordLimit", "4"), ("Word:list", "攻击力提升+12;|" + name + "+5;")));
        // The table is cached in static data, so the rewritten file has no effect until it is
        // cleared and loaded again.
        CEquipSssDesignData.ClearData();
        CEquipSssDesignData.LoadData();
        // Emptied so that the single-entry checks below count only messages of the reload.
        world.Scope.Log.Clear();
        player = world.Reload(player);

        var words = player.equipMgr.GetEquip(id)!.equipWordList!;
        Assert.Contains(words, w => w.equipWordDId == "wd_atkp" && w.equipDId == "a1");
        Assert.DoesNotContain(words, w => w.equipWordDId == "wd_crit" && w.equipDId == "a1");
        var fixedNow = words.Single(w => w.equipWordDId == added && w.equipDId == "a1");
        // A word whose value is fixed by the row has quality -1 instead of a rolled quality.
        Assert.Equal(-1, fixedNow.quality);
        Assert.Equal(name, fixedNow.GetEquipWordAttrData()[0]);
        Assert.Equal(fillers, words.Where(w => w.equipDId is null).Select(w => w.equipWordDId));
        Assert.Single(world.Scope.Log.Infos, l => l.StartsWith("配置表变化,修复神器词条->神器ID:a1, 新建词条:" + added, StringComparison.Ordinal));
        Assert.Single(world.Scope.Log.Infos, l => l.StartsWith("配置表变化,修复神器词条->神器ID:a1, 删除词条:wd_crit", StringComparison.Ordinal));
        // The repair happens while loading and marks the store, so that the corrected words reach
        // the disk at the next save.
        Assert.True(player.equipMgr.IsSaveMarked());
    }
}
