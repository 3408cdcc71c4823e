/*
 * Checks how hero levels are converted into the levels that rewards and tables use, and how drop
 * rates become the texts of the dungeon information. The constructor writes drop tables with
 * different columns at levels 1 and 10, so each text can be traced to the columns that have a rate
 * there. No player is needed: the methods are static and read the loaded tables, which is why
 * Dispose must clear the caches before the next test.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class LevelLimitTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public LevelLimitTests() => ForgeTables.Load(box, b =>
    {
        // The weights belong to the offsets 0, 1 and 2, upwards and downwards. Offset 0 has weight
        // 0, so the drawn level moves by 1 or 2 unless a limit stops it.
        ItemsTables.Write(b, "drop_equip_random_item_level", CDropEquipRandomItemLevelDesignData.arrayColumnHeader, "上浮,0|1|1", "下浮,0|1|1");
        // Columns stand for qualities counted from 1: level 1 drops quality 2 alone, level 10
        // drops qualities 1 and 7.
        ItemsTables.Write(b, "drop_equip_with_kill_monster", CDropEquipWithKillMonsterDesignData.arrayColumnHeader, "1,,0|1|0|0|0|0|0", "10,,1|0|0|0|0|0|1");
        ItemsTables.Write(b, "drop_equip_quality_weight_with_kill_monster", CDropEquipQualityWeightWithKillMonsterDesignData.arrayColumnHeader, "20,主线副本,,1|1|1|1|1|1|1");
        ItemsTables.Write(b, "drop_bsstone_with_kill_monster", CDropBsstoneWithKillMonsterDesignData.arrayColumnHeader, "1,,25|0", "10,,0|25");
        ItemsTables.Write(b, "drop_bsstone_quality_weight_with_kill_monster", CDropBsstoneQualityWeightWithKillMonsterDesignData.arrayColumnHeader, "20,主线副本,,1|1");
        ItemsTables.Write(b, "drop_skillbook_with_kill_monster", CDropSkillbookWithKillMonsterDesignData.arrayColumnHeader, "1,,0|1");
        ItemsTables.Write(b, "drop_skillbook_quality_weight_with_kill_monster", CDropSkillbookQualityWeightWithKillMonsterDesignData.arrayColumnHeader, "20,主线副本,,1|1");
        ItemsTables.Write(b, "drop_yaoshi_with_kill_monster", CDropYaoshiWithKillMonsterDesignData.arrayColumnHeader, "1,,0|100");
        ItemsTables.Write(b, "drop_yaoshi_catalog_weight_with_kill_monster", CDropYaoshiCatalogWeightWithKillMonsterDesignData.arrayColumnHeader, "20,主线副本,,1|1");
    });

    public void Dispose()
    {
        ItemsTables.ResetCaches();
        box.Dispose();
    }

    /// <summary>
    /// Hero level 27 stays 27 as a reward level, becomes item level 3 (tens rounded up) and reads
    /// the rows 25 and 20, its steps of five and ten rounded down. The limits are 1 below, 300 for
    /// reward and key levels, and 10 for item levels.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1, 1)]
    [InlineData(3, 3, 1, 1, 1)]
    [InlineData(11, 11, 2, 10, 10)]
    [InlineData(27, 27, 3, 25, 20)]
    [InlineData(95, 95, 10, 95, 90)]
    [InlineData(301, 300, 10, 300, 300)]
    public void Levels_convert_to_reward_item_and_table_key_levels(int heroLv, int rewardLv, int itemLv, int key5, int key10) =>
        Assert.Equal((rewardLv, itemLv, key5, key10), (SLevelLimit.HeroLvToRewardLv(heroLv), SLevelLimit.HeroLvToItemLv(heroLv), SLevelLimit.HeroLvToXmlKeyLv5(heroLv), SLevelLimit.HeroLvToXmlKeyLv10(heroLv)));

    [Fact]
    public void A_random_equipment_level_lies_near_the_reward_level_and_inside_1_to_100()
    {
        GameRandom.InitState(8);

        var at50 = Enumerable.Range(0, 400).Select(_ => SLevelLimit.RewardLvToEquipLv(50)).Distinct().Order();

        // 50 itself is missing because offset 0 has no weight.
        Assert.Equal([48, 49, 51, 52], at50);
        // At the upper end 101 and 102 are held to 100, and at the lower end 0 and -1 are held to
        // 1.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(SLevelLimit.RewardLvToEquipLv(100), 98, 100));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(SLevelLimit.RewardLvToEquipLv(1), 1, 3));
        Assert.Equal((1, 40), (SLevelLimit.HeroLvToEquipLv(5), SLevelLimit.HeroLvToEquipLv(47)));
    }

    /// <summary>
    /// Digits are cut, not rounded: 2.37 shows as 2.3, and 0.0037 is 0.37 percent, which shows as
    /// 0%.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2, "50%几率掉落<color=#1ED000>普通</color>装备")]
    [InlineData(2.37f, 2, "2.3倍掉落<color=#1ED000>普通</color>装备")]
    [InlineData(0.0037f, 2, "0%几率掉落<color=#1ED000>普通</color>装备")]
    public void An_equipment_chance_is_a_percent_up_to_100_and_a_multiple_above(float a, int quality, string text) =>
        Assert.Equal(text, SLDungeonInfoStrings.EquipRateText(a, quality));

    [Fact]
    public void The_equipment_texts_name_the_lowest_and_the_highest_quality_the_level_drops()
    {
        Assert.Equal("1.5倍掉落<color=#1ED000>普通</color>装备", SLDungeonInfoStrings.DropEquipStringCnMinQuality("20", 1, 1f));
        // Two columns of equal weight drop at level 10, so the lowest and the highest quality show
        // the same chance and differ in name and colour alone.
        Assert.Equal("37%几率掉落<color=#A6A6A6>粗糙</color>装备", SLDungeonInfoStrings.DropEquipStringCnMinQuality("20", 10, 0.5f));
        Assert.Equal("37%几率掉落<color=#C80000>神器</color>装备", SLDungeonInfoStrings.DropEquipStringCnMaxQuality("20", 10, 0.5f));
        // A level or dungeon that yields nothing gives an empty string, neither null nor an
        // exception.
        Assert.Equal(string.Empty, SLDungeonInfoStrings.DropEquipStringCnMaxQuality("20", 20, 1f));
        Assert.Equal(string.Empty, SLDungeonInfoStrings.DropEquipStringCnMaxQuality("99", 1, 1f));
    }

    [Theory]
    [InlineData(1, "50%几率")]
    [InlineData(10, "3.2倍")]
    [InlineData(20, "")]
    public void The_experience_text_is_the_stage_multiplier_as_a_chance_or_a_multiple(int level, string text) =>
        Assert.Equal(text, SLDungeonInfoStrings.DropDunExpÇn("20", level, 1f));

    [Fact]
    public void Gem_skill_book_and_key_texts_read_their_columns()
    {
        Assert.Equal("30倍掉落", SLDungeonInfoStrings.DropDunGemÇn("20", 1, 1f));
        Assert.Equal(string.Empty, SLDungeonInfoStrings.DropDunGemÇn("20", 10, 1f));
        // The third argument picks the column, counted from 1: the first key column has rate 0 and
        // gives no text, the second has 100. The skill book calls below follow the same pattern.
        Assert.Equal((string.Empty, "掉落副本钥匙"), (SLDungeonInfoStrings.DropDunKeyCn("20", 1, 1, 1f), SLDungeonInfoStrings.DropDunKeyCn("20", 1, 2, 1f)));
        Assert.Equal(string.Empty, SLDungeonInfoStrings.DropDunSkillbookÇn("20", 1, 1, 1f));
        Assert.Equal("1.5倍掉落", SLDungeonInfoStrings.DropDunSkillbookÇn("20", 1, 2, 1f));
    }

    [Fact]
    public void The_monster_power_weighs_attack_life_and_defence_and_grows_with_the_level()
    {
        Assert.Equal("175", SRewardManager.Calc_NotReward_ButMonsterPower("20", 1));
        Assert.Equal("3150", SRewardManager.Calc_NotReward_ButMonsterPower("20", 10));
    }

    [Fact]
    public void The_rate_of_a_column_is_its_share_of_the_weights_of_the_columns_that_drop()
    {
        // The middle column has rate 0, so its weight 9 is left out: 0.5 × 2 / (2 + 1) is about
        // 0.333. Counting it would give about 0.083.
        Assert.Equal(0.5f * 2f / 3f, SRewardManager._Calc_RewardRate(["50", "0", "10"], ["2", "9", "1"], 0, 1f), 5);
        Assert.Equal(0f, SRewardManager._Calc_RewardRate(["50", "0"], ["2", "9"], 1, 1f));
        // An index of -1, as for "no column", and empty lists both give 0, so the sum of weights
        // never becomes a zero divisor.
        Assert.Equal(0f, SRewardManager._Calc_RewardRate(["50"], ["2"], -1, 1f));
        Assert.Equal(0f, SRewardManager._Calc_RewardRate([], [], 0, 1f));
        // The input is already in percent, so 150 turns into 1.5 times.
        Assert.Equal(("1.5倍掉落", "37%几率掉落"), (SRewardManager._ToRateStringA(150f), SRewardManager._ToRateStringA(37f)));
        Assert.Equal("1.2倍掉落", SRewardManager.Calc_RewardRateString_Equip("20", 1, out var best, 1f));
        // The out value is the quality, counted from 1, not the index of the column in the row.
        Assert.Equal(2, best);
        Assert.StartsWith("1.2倍掉落<color=#1ED000>普通</color>", SRewardManager.Calc_RewardRateString_EquipQualityMin("20", 1, out var min, 1f), StringComparison.Ordinal);
        Assert.Equal(2, min);
    }
}
