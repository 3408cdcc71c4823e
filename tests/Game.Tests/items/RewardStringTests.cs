/*
 * Checks how SRewardManager turns reward text into reward records, and how its random equipment
 * and star chest calls read the design tables. The constructor opens an empty design-data sandbox
 * and loads the forge tables into it, so the tests start from the same rows. A test that needs
 * other rows writes a table into the sandbox, clears that table's static array and reads it again.
 * Where a result is random, the test seeds GameRandom or asserts only what holds for each possible
 * outcome.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class RewardStringTests : IDisposable
{
    private readonly DesignDataSandbox box;

    public RewardStringTests()
    {
        box = DesignDataSandbox.Empty();
        ForgeTables.Load(box);
    }

    public void Dispose()
    {
        // The tables live in static state that outlasts this object, so the caches are reset as
        // well as the sandbox disposed; otherwise the next test class could read rows loaded here.
        ItemsTables.ResetCaches();
        box.Dispose();
    }

    /// <summary>
    /// Assert.Single makes a text that yields no record, or two, fail here. The "is var r" pattern
    /// matches anything and only names the record, so the default branch is not reached.
    /// </summary>
    private static (int Type, string Id, int Count, int Quality, int Level) One(string text, string? catalog = null) =>
        Assert.Single(SRewardManager.SplitStringAsRewardString(text, catalog)!) is var r ? (r.rewardType, r.id!, r.count, r.quality, r.level) : default;

    /// <summary>
    /// The spaced first row shows that blanks around the fields do not matter. 随机装备(9,1,200) comes
    /// back as quality 7 and level 100, while (3,1,20) passes unchanged, so both values are capped.
    /// Made equipment gets an id of level, part, quality and two further values: 装备(5,1,30,武器)
    /// gives 30_1_5_-1_0, with -1 and 0 standing in for the two absent fields, and adding 0,2,1.5
    /// gives 30_1_5_2_1.5.
    /// </summary>
    [Theory]
    [InlineData("金币 (0, 500)", 2, "1", 500, 0, 1)]
    [InlineData("Gold(0,7)", 2, "1", 7, 0, 1)]
    [InlineData("Exp(0,30)", 2, "3", 30, 0, 1)]
    [InlineData("经验值(0,30)", 2, "3", 30, 0, 1)]
    [InlineData("活力(0,10)", 2, "4", 10, 0, 1)]
    [InlineData("Item(铁锭,3)", 3, "5", 3, 0, 1)]
    [InlineData("道具(0,2,0,大师技能书)", 8, "29", 2, 0, 1)]
    [InlineData("技能书(2,1)", 8, "27", 1, 0, 1)]
    [InlineData("钥匙(2,1)", 11, "43", 1, 0, 1)]
    [InlineData("血瓶(1,4)", 7, "30", 4, 0, 1)]
    [InlineData("强化石(5,1,9)", 3, "9", 1, 0, 1)]
    [InlineData("洗练石(1,2)", 4, "10", 2, 0, 1)]
    [InlineData("宝石(9,1,20,黄宝石)", 6, "16", 1, 0, 10)]
    [InlineData("随机装备(3,1,20)", 9, "40", 1, 3, 20)]
    [InlineData("随机装备(9,1,200)", 9, "40", 1, 7, 100)]
    [InlineData("随机宝石(1,2,0)", 10, "41", 2, 4, 1)]
    [InlineData("装备(2,1,30,试炼之刃)", 1, "1001", 1, 2, 30)]
    [InlineData("装备(5,1,30,武器)", 1, "30_1_5_-1_0", 1, 5, 30)]
    [InlineData("装备(5,1,30,武器,0,2,1.5)", 1, "30_1_5_2_1.5", 1, 5, 30)]
    [InlineData("装备(2,1,5,戒指)", 1, "5_53_2_-1_0", 1, 2, 5)]
    [InlineData("装备(2,1,5,头部)", 1, "5_21_2_-1_0", 1, 2, 5)]
    public void An_entry_gives_its_record(string text, int type, string id, int count, int quality, int level) =>
        Assert.Equal((type, id, count, quality, level), One(text, "Plate"));

    /// <summary>
    /// An unknown kind gives null, not an empty list, so callers must check for it. A known kind
    /// with an unreadable count still gives a record: 金币(0,x) has count 0.
    /// </summary>
    [Fact]
    public void An_unknown_kind_is_no_reward_and_is_logged()
    {
        using var log = new Game.Tests.core.ThreadLog();

        Assert.Null(SRewardManager.SplitStringAsRewardString("金子(0,5)", null));
        Assert.Contains(log.Errors, e => e.Contains("未实现的奖励类型: 金子", StringComparison.Ordinal));
        Assert.Equal((2, "1", 0, 0, 1), One("金币(0,x)"));
    }

    /// <summary>
    /// The fifth field is the chance. With 0.25, 2000 tries should give about 500 entries, and 440
    /// to 560 allows roughly three standard deviations either way; the seed makes the count
    /// repeatable. A chance of 0 means no roll at all, so the entry must come every time.
    /// </summary>
    [Fact]
    public void A_chance_gives_the_entry_about_that_often_and_0_always()
    {
        GameRandom.InitState(5);
        var given = Enumerable.Range(0, 2000).Count(_ => SRewardManager.SplitStringAsRewardString("金币(0,1,0,,0.25)", null)!.Count == 1);

        Assert.InRange(given, 440, 560);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Single(SRewardManager.SplitStringAsRewardString("金币(0,1,0,,0)", null)!));
    }

    /// <summary>
    /// The catalog picks one armour class cell: 7 gold for Plate, 9 for Cloth, none for null. The
    /// two remaining entries follow whatever the class is. A chest name that is not in the table
    /// gives an empty list, unlike an unknown kind, which gives null.
    /// </summary>
    [Theory]
    [InlineData("Plate", 7)]
    [InlineData("Cloth", 9)]
    [InlineData(null, 0)]
    public void A_chest_entry_gives_the_cell_of_the_armour_class_then_every_other_entry(string? catalog, int gold)
    {
        var rewards = SRewardManager.SplitStringAsRewardString("宝箱(0,1,0,宝箱X)", catalog)!;

        Assert.Equal([.. gold == 0 ? Array.Empty<(int, string, int)>() : [(2, "1", gold)], (3, "5", 1), (4, "10", 2)], rewards.Select(r => (r.rewardType, r.id!, r.count)));
        Assert.Empty(SRewardManager.SplitStringAsRewardString("宝箱(0,1,0,无此宝箱)", catalog)!);
    }

    /// <summary>
    /// 宝箱Y gives 5 gold and opens 宝箱Z, which gives two of item 10 and names 宝箱Y again; that second
    /// visit is logged and adds nothing. 宝箱W names 宝箱X twice side by side, which is no loop, so its
    /// stone comes twice.
    /// </summary>
    [Fact]
    public void A_chest_that_holds_itself_is_logged_and_opened_once_and_a_chest_may_hold_another_twice()
    {
        using var log = new Game.Tests.core.ThreadLog();
        // Inside a cell the reward fields are separated by backticks, because the comma already
        // separates the columns, and several rewards are joined with a bar.
        ItemsTables.Write(box, "chest_reward_conf", CChestRewardConfDesignData.arrayColumnHeader,
            "宝箱X,1,金币(0`7),,,,,,强化石(1`1)", "宝箱Y,1,,,,,,,金币(0`5)|宝箱(0`1`0`宝箱Z)", "宝箱Z,1,,,,,,,洗练石(1`2)|宝箱(0`1`0`宝箱Y)",
            "宝箱W,1,,,,,,,宝箱(0`1`0`宝箱X)|宝箱(0`1`0`宝箱X)");
        // The array still holds the chests loaded by the constructor, so it is emptied before the
        // new rows are read.
        CChestRewardConfDesignData.arrayDesignData.Clear();
        CChestRewardConfDesignData.ReadXml();

        var rewards = SRewardManager.SplitStringAsRewardString("宝箱(0,1,0,宝箱Y)", null)!;

        Assert.Equal([(2, "1", 5), (4, "10", 2)], rewards.Select(r => (r.rewardType, r.id!, r.count)));
        Assert.Contains(log.Errors, e => e.Contains("宝箱配置循环引用: key==宝箱Y", StringComparison.Ordinal));
        Assert.Equal([(3, "5", 1), (3, "5", 1)], SRewardManager.SplitStringAsRewardString("宝箱(0,1,0,宝箱W)", "Plate")!.Select(r => (r.rewardType, r.id!, r.count)));
    }

    /// <summary>
    /// With eleven ids and 300 rolls, a missing id is practically impossible if they are equally
    /// likely, so the distinct ids must be exactly 64 to 74. They are parsed to int so that they
    /// sort as numbers.
    /// </summary>
    [Fact]
    public void A_random_soul_stone_is_one_of_the_eleven_part_stones()
    {
        GameRandom.InitState(9);
        var ids = Enumerable.Range(0, 300).Select(_ => SRewardManager.SplitStringAsRewardString("随机魂石(1,1,1)", null)![0].id!).Distinct().Select(int.Parse).ToList();

        Assert.Equal(Enumerable.Range(64, 11), ids.Order());
    }

    /// <summary>
    /// Without a class the job decides it; without a part the quality's weights do. Null is the
    /// answer for Rogue, and for a Warrior asked for a Leather Weapon, so callers must handle it.
    /// </summary>
    [Fact]
    public void A_random_piece_for_a_job_is_of_its_armour_class_a_part_of_the_quality_and_near_the_level()
    {
        var piece = SRewardManager._RandomGenEquip("Warrior", 40, 2, null, null)!;
        var ring = SRewardManager._RandomGenEquip("Mage", 40, 1, "Cloth", "Ring")!;

        // Normal quality drops only head pieces; plate has two head types.
        Assert.Equal((1, 1, 2, 40), (piece.rewardType, piece.count, piece.quality, piece.level));
        Assert.Matches("^40_(21|99)_2_-1_0$", piece.id);
        Assert.Equal("40_53_1_-1_0", ring.id);
        Assert.Null(SRewardManager._RandomGenEquip("Rogue", 40, 2, null, null));
        Assert.Null(SRewardManager._RandomGenEquip("Warrior", 40, 2, "Leather", "Weapon"));
    }

    /// <summary>
    /// Quality 3 reads the empty 优秀 row, so it logs an error and gives null. Quality 2 still has
    /// usable part weights, and with both offset rows empty its level stays at the requested 40;
    /// twenty unseeded rolls check that it never moves.
    /// </summary>
    [Fact]
    public void Empty_weight_rows_give_no_random_piece_or_no_level_offset_instead_of_failing_the_roll()
    {
        using var log = new Game.Tests.core.ThreadLog();
        ItemsTables.Write(box, "drop_equip_part_with_kill_monster", CDropEquipPartWithKillMonsterDesignData.arrayColumnHeader, "普通,0|0|1", "优秀,");
        ItemsTables.Write(box, "drop_equip_random_item_level", CDropEquipRandomItemLevelDesignData.arrayColumnHeader, "上浮,", "下浮,");
        CDropEquipPartWithKillMonsterDesignData.arrayDesignData.Clear();
        CDropEquipPartWithKillMonsterDesignData.ReadXml();
        CDropEquipRandomItemLevelDesignData.arrayDesignData.Clear();
        CDropEquipRandomItemLevelDesignData.ReadXml();

        Assert.Null(SRewardManager._RandomGenEquip("Warrior", 40, 3, null, null));
        Assert.Contains(log.Errors, e => e.Contains("无法找到品质为 优秀 的装备掉落权重表格", StringComparison.Ordinal));
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(40, SRewardManager._RandomGenEquip("Warrior", 40, 2, null, null)!.level));
    }

    [Fact]
    public void The_star_chest_of_a_level_is_its_chest_string_for_the_job()
    {
        // The pairs hold type and count, not id: (2, "7") is seven of type 2.
        Assert.Equal([(2, "7"), (3, "1"), (4, "2")], SRewardManager.GKA_PerfectChestPreview("20", 1, "Warrior")!.Select(r => (r.rewardType, r.count.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        Assert.Null(SRewardManager.GKA_PerfectChestPreview("20", 10, "Warrior"));
        Assert.Null(SRewardManager.GKA_PerfectChestPreview("99", 1, "Warrior"));
    }
}
