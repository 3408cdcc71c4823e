/*
 * Checks how reward rows, level caps and monster attributes are looked up from the design tables.
 * A test that needs tables opens an empty DesignDataSandbox, writes small ones into it and then
 * calls CDesignData.LoadDesignData, because the static lookups answer from what was loaded last.
 * The chest key and the level factor are worked out from the arguments alone, so their tests load
 * nothing. Where errors matter, the log capture starts after loading, so it holds only what the
 * lookups report.
 */
using System.Globalization;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>The row choice of the video rewards and of chest opening by hero level, the level caps and the monster attribute formula.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class WorldRewardTablesTests
{
    /// <summary>
    /// Level 12 is cut to 10 and 299 to 295, while 450 is held to the top key 300. Level 1 would
    /// cut to 0, which has no row, so it is raised to the lowest key, 5.
    /// </summary>
    [Theory]
    [InlineData(1, "5")]
    [InlineData(7, "5")]
    [InlineData(12, "10")]
    [InlineData(299, "295")]
    [InlineData(300, "300")]
    [InlineData(450, "300")]
    public void The_video_reward_row_is_the_hero_level_held_to_the_keys_and_cut_to_a_multiple_of_5(int heroLv, string key)
    {
        using var box = DesignDataSandbox.Empty();
        var headers = CRewardFilmConfDesignData.arrayColumnHeader;
        // Keys run from 5 to 300, and each cell holds its own key and header, so a wrong row or a
        // wrong column shows up in the compared text.
        var rows = Enumerable.Range(1, 60).Select(i => (i * 5).ToString(CultureInfo.InvariantCulture))
            .Select(k => DesignDataSandbox.Row(headers, k, [.. headers.Select(h => (h, k + ":" + h))]));
        box.WriteTable("reward_film_conf", DesignDataSandbox.TableText(headers, [.. rows]));
        CDesignData.LoadDesignData();

        var pairs = SRewardFilmConfigHelper.GetConfWithHeroLv(heroLv);

        Assert.Equal(10, pairs.Count);
        Assert.Equal([key + ":奖励1物品1", key + ":奖励1物品2"], pairs[0]);
        Assert.Equal([key + ":奖励10物品1", key + ":奖励10物品2"], pairs[9]);
    }

    [Fact]
    public void Empty_video_cells_keep_their_place_and_a_missing_row_gives_empty_pairs_with_an_error()
    {
        using var box = DesignDataSandbox.Empty();
        var headers = CRewardFilmConfDesignData.arrayColumnHeader;
        // Level 12 cuts to 10, which lies between the two written keys 5 and 15, so no row
        // matches.
        box.WriteTable("reward_film_conf", DesignDataSandbox.TableText(headers,
            DesignDataSandbox.Row(headers, "5", ("奖励1物品2", "金币(0`10)")), DesignDataSandbox.Row(headers, "15")));
        CDesignData.LoadDesignData();
        using var log = EngineLog.Capture();

        // A comma would split the cell in the table text, so it is written as a backtick and read
        // back as a comma. The empty first item stays at index 0 as an empty string.
        Assert.Equal(["", "金币(0,10)"], SRewardFilmConfigHelper.GetConfWithHeroLv(6)[0]);
        var gap = SRewardFilmConfigHelper.GetConfWithHeroLv(12);

        Assert.All(gap, p => Assert.Equal(["", ""], p));
        Assert.Contains(log.Errors, e => e.Contains("缺少等级10", StringComparison.Ordinal));
    }

    /// <summary>
    /// Chest keys use the exact level without cutting to a step: 57 stays 57, 0 is raised to 1 and
    /// 301 is lowered to 300.
    /// </summary>
    [Theory]
    [InlineData("44", 0, "44_1")]
    [InlineData("44", 1, "44_1")]
    [InlineData("60", 57, "60_57")]
    [InlineData("60", 300, "60_300")]
    [InlineData("60", 301, "60_300")]
    public void The_chest_opening_row_is_the_item_and_the_hero_level_held_to_1_to_300(string item, int heroLv, string key)
    {
        Assert.Equal(key, CChestOpenRewardsDesignData.GetKeyByHeroLv(item, heroLv));
    }

    [Fact]
    public void Level_caps_read_the_cap_in_force_and_the_highest_level_or_the_default_without_a_row()
    {
        using var box = DesignDataSandbox.Empty();
        box.WriteTable("level_limit", DesignDataSandbox.TableText(CLevelLimitDesignData.arrayColumnHeader, "装备等级,1,100,30", "技能等级,1,,"));
        CDesignData.LoadDesignData();

        Assert.Equal(30, CLevelLimitDesignData.GetCurrOpenLevel(CLevelLimitDesignData.EquipLevelKey, -1));
        Assert.Equal(100, CLevelLimitDesignData.GetMaxLevel(CLevelLimitDesignData.EquipLevelKey, -1));
        // A row with an empty cap reads as 0; the passed default of -1 comes back only when the
        // row itself is missing, as for the hero level.
        Assert.Equal(0, CLevelLimitDesignData.GetCurrOpenLevel(CLevelLimitDesignData.SkillLevelKey, -1));
        Assert.Equal(-1, CLevelLimitDesignData.GetCurrOpenLevel(CLevelLimitDesignData.HeroLevelKey, -1));
    }

    [Theory]
    [InlineData(1, 1.01f)]
    [InlineData(10, 11f)]
    [InlineData(50, 75f)]
    [InlineData(100, 200f)]
    public void The_monster_level_factor_is_level_over_100_plus_1_times_level(int level, float factor)
    {
        Assert.Equal(factor, CDungeonMonsterGrowDesignData.GetLevelFactor(level), 3);
    }

    [Fact]
    public void Monster_attributes_are_base_plus_growth_times_level_factor_and_the_floor_multipliers()
    {
        using var box = DesignDataSandbox.Empty();
        var headers = CDungeonMonsterGrowDesignData.arrayColumnHeader;
        // Growth and starting values share one column order: health, physical attack, defence,
        // magic attack.
        box.WriteTable("dungeon_monster_grow", DesignDataSandbox.TableText(headers, "首领怪物战士,10,2,1,3"));
        box.WriteTable("dungeon_monster_initattr", DesignDataSandbox.TableText(headers, "首领怪物战士,100,20,5,0"));
        CDesignData.LoadDesignData();
        using var log = EngineLog.Capture();

        // Level 50: F = 75. HP = 100 + 2 x (75 x 10 x 1.5); attacks x 1.2; both defences x 0.5.
        var attrs = CDungeonMonsterGrowDesignData.CalcMonsterAttrs("首领怪物战士", 50, 2, 1.5f, 1.2f, 0.5f)!;

        Assert.Equal(["最大生命值", "物攻", "物防", "魔攻", "魔防"], attrs.Keys);
        Assert.Equal(2350f, attrs["最大生命值"], 2);
        // The multiplier scales the growth and not the base: 20 + 2 x 75 x 1.2 = 200. The factor 2
        // touches health only.
        Assert.Equal(200f, attrs["物攻"], 2);
        Assert.Equal(42.5f, attrs["物防"], 2);
        Assert.Equal(270f, attrs["魔攻"], 2);
        // One defence column feeds both defences: 5 + 1 x 75 x 0.5 = 42.5.
        Assert.Equal(42.5f, attrs["魔防"], 2);

        Assert.Null(CDungeonMonsterGrowDesignData.CalcMonsterAttrs("精英怪物法师", 50, 1, 1, 1, 1));
        // Both tables are looked up before null is returned, so each missing row is reported,
        // growth first. The exact list also shows that the successful call logged no error.
        Assert.Equal(["无法找到成长配置: 精英怪物法师", "无法找到初始配置: 精英怪物法师"], log.Errors);
    }
}
