/*
 * Checks how dungeon floors are looked up and turned into multipliers. Floors() writes two small
 * floor tables into a sandbox and loads them into static design data, which the SLDungeon lookups
 * then read by dungeon name plus key or level. The multiplier tests hand the floor they find to
 * LoadDungeonRewardMuls. Because the loaded tables are static, the class belongs to the
 * design-data collection, whose tests xUnit runs one after another.
 */
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLDungeonTests
{
    /// <summary>
    /// The tables must be written before LoadData reads them, and the caller disposes the sandbox.
    /// Both tables share one header; a cell left out of a row, such as 攻击MulValue of floor 1, reads
    /// as 0.
    /// </summary>
    private static DesignDataSandbox Floors()
    {
        var box = DesignDataSandbox.Empty();
        var h = CDungeonMainstoryConfDesignData.arrayColumnHeader;
        box.WriteTable("dungeon_mainstory_conf", DesignDataSandbox.TableText(h,
            DesignDataSandbox.Row(h, "1", ("Level:index", "1"), ("金币Reward倍数", "2"), ("生命MulValue", "2"), ("Exp奖励倍数", "1")),
            DesignDataSandbox.Row(h, "2", ("Level:index", "5"), ("金币Reward倍数", "3")),
            DesignDataSandbox.Row(h, "3", ("Level:index", "5"), ("金币Reward倍数", "4"))));
        box.WriteTable("dungeon_wood_conf__dungeon_mainstory_conf", DesignDataSandbox.TableText(h,
            DesignDataSandbox.Row(h, "1", ("Level:index", "1"), ("金币Reward倍数", "9"), ("攻击MulValue", "0.5"))));
        CDungeonMainstoryConfDesignData.LoadData();
        CDungeonWoodConfDesignData.LoadData();
        return box;
    }

    [Fact]
    public void A_dungeon_name_selects_its_floor_table_by_exact_text()
    {
        using var box = Floors();
        Assert.Equal("3", SLDungeon.GetDungeonGkaDetailByKey("主线副本", 3)!._Key);
        Assert.Equal("9", SLDungeon.GetDungeonGkaDetailByKey("木桩挑战", 1)!.金币Reward倍数);
        // A trailing space in the name is enough to miss, and so is a key past the last floor.
        Assert.Null(SLDungeon.GetDungeonGkaDetailByKey("主线副本 ", 3));
        Assert.Null(SLDungeon.GetDungeonGkaDetailByKey("主线副本", 4));
        Assert.Equal((3, 1, 0), (SLDungeon.GetDungeonGkaCount("主线副本"), SLDungeon.GetDungeonGkaCount("木桩挑战"), SLDungeon.GetDungeonGkaCount("无名")));
        Assert.Equal(new[] { "1", "2", "3" }, SLDungeon.GetDungeonGkaDetails("主线副本").Select(r => r._Key));
        Assert.Empty(SLDungeon.GetDungeonGkaDetails("无名"));
    }

    [Fact]
    public void A_level_shared_by_two_floors_gives_the_first_of_them()
    {
        using var box = Floors();
        // Floors 2 and 3 both have level 5, and the earlier row wins.
        Assert.Equal("2", SLDungeon.GetDungeonGkaDetailByLevel("主线副本", 5)!._Key);
        Assert.Null(SLDungeon.GetDungeonGkaDetailByLevel("主线副本", 6));
    }

    [Theory]
    [InlineData("主线副本", 1f, 2f, 2f, 0f, 0f)]
    [InlineData("主线副本", 1.5f, 3f, 2f, 0f, 0f)]
    [InlineData("木桩挑战", 1f, 9f, 0f, 0.5f, 0f)]
    public void Reward_multipliers_are_raised_by_the_key_and_monster_multipliers_are_not(string dungeon, float key, float gold, float hp, float atk, float keys)
    {
        using var box = Floors();
        // The key raises rewards alone: gold 2 × 1.5 = 3, while monster health stays 2.
        var m = SLDungeon.LoadDungeonRewardMuls(new CDungeonEntranceDesignDataDetail(), SLDungeon.GetDungeonGkaDetailByLevel(dungeon, 1), key);
        Assert.Equal((gold, hp, atk, keys), (m.rewardMuls.goldMul, m.dunMonsterHpMul, m.dunMonsterAtkMul, m.rewardMuls.yaoshiMul));
    }

    [Fact]
    public void Without_a_floor_the_multipliers_are_neutral_after_the_error()
    {
        using var box = Floors();
        using var log = Engine.EngineLog.Capture();
        // Both nulls are logged, and the key of 1.5 is not applied to the neutral 1.
        var m = SLDungeon.LoadDungeonRewardMuls(null, null, 1.5f);
        Assert.Equal(new[] { "entranceDetail == null", "gkaDetail == null" }, log.Errors);
        Assert.Equal((1f, 1f, 1f), (m.rewardMuls.goldMul, m.dunMonsterHpMul, m.rewardMuls.yaoshiMul));
    }
}
