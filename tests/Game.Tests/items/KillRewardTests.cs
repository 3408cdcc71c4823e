/*
 * Checks what a killed monster drops, from the rate tables through the stage multipliers to the
 * list of rewards. The constructor writes small tables into a ForgeWorld, Battle describes a fight
 * in dungeon 20, and Kills rolls RewardWithKillMonster2 n times, giving one list per kill. A kind
 * whose multiplier stays 0 drops nothing, so a test sees just the kinds it names. Tests that go
 * through Kills seed GameRandom first, which makes their counts repeatable.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class KillRewardTests : IDisposable
{
    private static readonly string[] Kinds = ["bsstone", "equip", "qhstone", "xlstone", "potion", "skillbook", "yaoshi"];

    private readonly ForgeWorld w;

    public KillRewardTests()
    {
        w = new ForgeWorld(more: box =>
        {
            foreach (var kind in Kinds)
            {
                // Rates are percentages per column: 10 means a tenth of a stone for each unit of
                // multiplier. The kinds in the default arm have only zero rates and never drop
                // here.
                var rates = kind switch
                {
                    "qhstone" => "10|0|0|0|0",
                    "equip" => "0|100|0",
                    "yaoshi" => "100|100",
                    _ => "0|0|0",
                };
                var weights = kind == "yaoshi" ? "1|1" : kind == "equip" ? "0|1|0" : "1|0|0|0|0";
                // The rows for levels 1 and 300 carry the same rates, so the monster level has no
                // influence on the item drops.
                ItemsTables.Write(box, "drop_" + kind + "_with_kill_monster", CDropQhstoneWithKillMonsterDesignData.arrayColumnHeader, "1,," + rates, "300,," + rates);
                var weightTable = kind == "yaoshi" ? "drop_yaoshi_catalog_weight_with_kill_monster" : "drop_" + kind + "_quality_weight_with_kill_monster";
                ItemsTables.Write(box, weightTable, CDropQhstoneQualityWeightWithKillMonsterDesignData.arrayColumnHeader, "20,主线副本,," + weights);
            }
            ItemsTables.Write(box, "drop_gold_with_kill_monster", CDropGoldWithKillMonsterDesignData.arrayColumnHeader, "1,10", "300,1000");
            ItemsTables.Write(box, "exp_monster_drop", CExpMonsterDropDesignData.arrayColumnHeader, "1,20", "300,700");
            // The multiplier 9 has weight 0 and cannot be drawn; a drawn multiplier is therefore
            // 2.
            ItemsTables.Write(box, "random_table_kmg", CRandomTableKmgDesignData.arrayColumnHeader, "倍数,2|9", "几率,1|0");
            ItemsTables.Write(box, "attr_value_conf", CAttrValueConfDesignData.arrayColumnHeader,
                "强化石掉落几率,掉落,装备词条,,v+=x,v*=(1+0.01*x),Float,0,,,,", "金币掉落数量,掉落,装备词条,,v+=x,v*=(1+0.01*x),Float,0,,,,");
        });
        // This has to follow the table writes above, because the two attribute rows with their
        // formulas are only there by then.
        CsAttrValueConfHelper.Init();
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The dungeon id and name match the "20,主线副本" rows of the weight tables.
    /// </summary>
    private static SLBattleRewardLogic.KillRewardSource Battle(float qh = 0f, float gold = 0f, float exp = 0f, float equip = 0f, float key = 0f, Func<string, float>? attr = null) => new()
    {
        job = "Warrior",
        dunDid = 20,
        dunName = "主线副本",
        dunType = "关卡本",
        playerAttrSum = attr,
        confMuls = new CsDungeonRewardMul { qhStoneMul = qh, goldMul = gold, expMul = exp, equipMul = equip, yaoshiMul = key },
    };

    private static List<List<CRewardData>> Kills(SLBattleRewardLogic.KillRewardSource bat, int n, int level = 1, float monsterMul = 1f, bool goldRand = true) =>
        [.. Enumerable.Range(0, n).Select(_ => SLBattleRewardLogic.RewardWithKillMonster2(bat, level, monsterMul, goldRand)!)];

    [Fact]
    public void A_stage_multiplier_below_10_drops_rarely_but_then_as_if_it_were_10()
    {
        GameRandom.InitState(1);

        var kills = Kills(Battle(qh: 5f), 2000);

        var drops = kills.Where(k => k.Count > 0).ToList();
        // The range lies around 100 of 2000 kills, or 5 percent. A kill that does drop gives one
        // stone: 10 percent times the raised multiplier 10 is 1, where 5 would give just half a
        // stone.
        Assert.InRange(drops.Count, 70, 130);
        Assert.All(drops, k => Assert.Equal((3, "5", 1), (k.Single().rewardType, k.Single().id!, k.Single().count)));
    }

    [Fact]
    public void The_three_star_roll_never_reduces_and_never_uses_the_gold_table()
    {
        GameRandom.InitState(2);

        var kills = Kills(Battle(qh: 1f, gold: 1f), 50, monsterMul: 33f, goldRand: false);

        // Level 1 gives 10 gold, and 10 × 1 × 33 is 330 in each kill; with goldRand off there is
        // neither doubling nor an empty roll.
        Assert.All(kills, k => Assert.Equal(330, k.Single(r => r.id == "1").count));
        // 10 percent × 33 is 3.3 stones, so the count is 3 or 4.
        Assert.All(kills, k => Assert.InRange(k.Single(r => r.id == "5").count, 3, 4));
    }

    [Fact]
    public void The_gold_table_doubles_the_gold_about_half_of_the_time_and_gives_none_otherwise()
    {
        GameRandom.InitState(3);

        // A kill without gold has an empty list and is counted as 0. SingleOrDefault would throw
        // if a second reward came along.
        var golds = Kills(Battle(gold: 1f), 1000).Select(k => k.SingleOrDefault()?.count ?? 0).ToList();

        Assert.Equal([0, 20], golds.Distinct().Order());
        Assert.InRange(golds.Count(g => g == 20), 430, 570);
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 20)]
    [InlineData(350, 700)]
    public void The_monster_level_is_held_to_the_reward_levels_of_the_tables(int level, int exp)
    {
        var kill = SLBattleRewardLogic.RewardWithKillMonster2(Battle(exp: 1f), level, 1f, true)!;

        // Level 0 reads the row of level 1 and gives 20, while 350 is held to 300 and gives 700.
        Assert.Equal([(2, "3", exp)], kill.Select(r => (r.rewardType, r.id!, r.count)));
    }

    [Fact]
    public void An_equipment_column_drops_one_piece_however_many_it_rolls()
    {
        // A rate of 100 percent with multiplier 3 amounts to three pieces, yet one entry with
        // count 1 comes out. The second column is the one with weight, hence quality 2.
        var kill = SLBattleRewardLogic.RewardWithKillMonster2(Battle(equip: 3f), 1, 1f, true)!;

        var piece = Assert.Single(kill);
        Assert.Equal((1, 1, 2), (piece.rewardType, piece.count, piece.quality));
        // A normal-quality drop is a head piece: one of the two plate head types.
        Assert.Matches("^1_(21|99)_2_-1_0$", piece.id);
    }

    [Fact]
    public void The_drop_attribute_raises_the_multiplier_by_its_formula()
    {
        GameRandom.InitState(4);

        // The formula gives 5 × (1 + 0.01 × 100) = 10. That is enough to pass the rarity step, so
        // all 200 kills drop a stone.
        var kills = Kills(Battle(qh: 5f, attr: cn => cn == "强化石掉落几率" ? 100f : 0f), 200);

        Assert.All(kills, k => Assert.Equal(1, k.Single().count));
    }

    [Fact]
    public void Items_whose_task_is_not_finished_are_taken_out_of_the_drop()
    {
        GameRandom.InitState(5);

        var kills = Kills(Battle(key: 20f), 200);

        Assert.All(kills, k => Assert.All(k, r => Assert.Equal("42", r.id)));
        // Both key columns have the same weight, so about half of the 200 rolls pick the item that
        // is then removed and leave an empty list.
        Assert.InRange(kills.Count(k => k.Count == 1), 60, 140);
    }

    [Fact]
    public void No_player_unit_means_no_drop_and_the_dungeon_preview_is_empty()
    {
        // Null stands for a missing player, unlike the empty list of a kill that dropped nothing,
        // so a caller must check for it.
        Assert.Null(SLBattleRewardLogic.RewardWithKillMonster2(new SLBattleRewardLogic.KillRewardSource { hasPlayer = false }, 1, 1f, true));
        Assert.Empty(SRewardManager.GKA_RewardPreview("20", 1));
        Assert.Empty(SRewardManager.GKA_RewardPreview("99", 1));
    }

    [Theory]
    [InlineData(SRewardManager.CeilCount, 3)]
    [InlineData(SRewardManager.FloorCount, 2)]
    [InlineData("Other", 0)]
    public void A_column_count_follows_the_rounding_asked_for(string rateUseTo, int count)
    {
        // Column 0 has the greater weight but rate 0, so it is never picked. Column 1 holds 250
        // percent, or 2.5 pieces: 3 rounded up, 2 rounded down, and 0 for an unknown rounding
        // name.
        SRewardManager._KM_RewardItem("测试", ["0", "250"], ["5", "1"], 1f, out var column, out var n, rateUseTo);

        Assert.Equal((1, count), (column, n));
        // With no column that can drop, the column is -1 and the count 0.
        SRewardManager._KM_RewardItem("测试", ["0", "0"], ["5", "1"], 1f, out var none, out var zero, rateUseTo);
        Assert.Equal((-1, 0), (none, zero));
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(25f, 25f)]
    public void Multipliers_of_10_and_more_pass_the_rarity_step_unchanged(float mul, float expected) =>
        Assert.Equal(expected, SRewardManager._UseHunXiaoMath(mul));
}
