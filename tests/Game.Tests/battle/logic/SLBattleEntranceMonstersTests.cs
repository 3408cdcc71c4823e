/*
 * Checks how SLBattleEntrance._LoadDungeonMonsters fills a floor with batches of monsters. World
 * loads the real tables, adds a battle and lets a test register its own batch rows; Monsters then
 * builds the list for a given seat total, boss rule, elite rate and fixed batch. Units of one
 * batch share a spawn time, so the tests group by spawnTickB to recover the batches. The rest
 * covers timing, placement and affixes.
 */
using System.Globalization;
using System.Numerics;
using arpg2;
using Game.Tests.designdata;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

/// <summary>
/// The monster list of a floor on the shipped templates, with batch rows of a test dungeon: one row per
/// quality, told apart by their reward value (normal 1, elite 2, boss 3).
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class SLBattleEntranceMonstersTests
{
    private const string Dungeon = "测试本";

    private sealed class World : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the tables are in place when the
        /// batch helper is reset and the scope is created.
        /// </summary>
        private readonly SkillTables tables = SkillTables.RealData();

        public World()
        {
            SOneBatchPoolConfigHelper.ResetForTests();
            S = new BattleScope();
        }

        public BattleScope S { get; }

        public CDungeonEntranceDesignDataDetail Entrance { get; } = new() { _Key = "99", Name = Dungeon, DungeonType = "关卡本", 怪物Word组 = [], 怪物词缀数 = "0" };

        /// <summary>
        /// By default a batch has exactly 2 monsters of 1 seat each, so it fills 2 seats. Equal
        /// minimum and maximum distances and angles take the chance out of the placement. An
        /// existing row with the same key is replaced.
        /// </summary>
        public static COneBatchPoolDesignDataDetail Batch(string key, string quality, string reward, string seat = "1", string min = "2", string max = "2", string step = "1.5") =>
            COneBatchPoolDesignData.arrayDesignData[key] = new COneBatchPoolDesignDataDetail
            {
                _Key = key,
                阵型分组 = [Dungeon],
                等级范围 = ["1", "99"],
                怪物分组 = quality,
                可选怪物池id = ["gob_w"],
                每只怪奖励 = reward,
                每只怪物占位 = seat,
                每只怪物血量 = "1",
                每只怪占用时间 = step,
                最小怪物数 = min,
                最大怪物数 = max,
                怪物大小 = "0.5",
                随机职业几率 = ["1", "0", "0"],
                最小距离 = "5",
                最大距离 = "5",
                开始角度 = "0",
                结束角度 = "0",
            };

        public static void ThreeQualities(string seat = "1")
        {
            Batch("t_n", "普通怪物", "1", seat);
            Batch("t_e", "精英怪物", "2", seat);
            Batch("t_b", "首领怪物", "3", seat);
        }

        /// <summary>
        /// The last argument, 5, is the level the monsters get. The new StUnit stands for the
        /// player they are placed around.
        /// </summary>
        public List<StUnit> Monsters(float total, int bossRule, float elite = 0f, string fixedBatch = "") =>
            SLBattleEntrance._LoadDungeonMonsters(S.Bat, new StUnit(), Entrance, Floor(total, bossRule, elite, fixedBatch), 5);

        /// <summary>
        /// Undone in reverse order; the batch helper is reset so that no test row stays cached for
        /// a later class.
        /// </summary>
        public void Dispose()
        {
            S.Dispose();
            SOneBatchPoolConfigHelper.ResetForTests();
            tables.Dispose();
        }

        private static CDungeonMainstoryConfDesignDataDetail Floor(float total, int bossRule, float elite, string fixedBatch) => new()
        {
            _Key = "1",
            Level = "1",
            总占位Value = total.ToString(CultureInfo.InvariantCulture),
            首领首发 = bossRule.ToString(CultureInfo.InvariantCulture),
            指定阵型ID = fixedBatch,
            精英怪 = elite.ToString(CultureInfo.InvariantCulture),
        };
    }

    // The reward value of each batch in spawn order, one per batch.
    private static string Qualities(List<StUnit> units) =>
        string.Concat(units.GroupBy(u => u.spawnTickB).Select(g => g.Select(u => u.rewardMul).Distinct().Single().ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Each batch takes 2 seats. Rule 1 opens with the boss and fills up to 4 seats: "31". Rule 0
    /// fills the 4 seats first and adds the boss on top: "113", or just "3" for a total of 0. Rule
    /// 2 gives "33". With an elite rate of 1 the later ordinary batches turn elite, but an ordinary
    /// first batch stays normal: "123".
    /// </summary>
    [Theory]
    [InlineData(1, 4f, 0f, "31")]
    [InlineData(0, 4f, 0f, "113")]
    [InlineData(0, 0f, 0f, "3")]
    [InlineData(2, 4f, 0f, "33")]
    [InlineData(0, 4f, 1f, "123")]
    [InlineData(1, 6f, 1f, "322")]
    public void The_boss_rule_places_the_boss_batch_and_the_first_batch_is_never_elite(int bossRule, float total, float elite, string expected)
    {
        using var w = new World();
        World.ThreeQualities();
        Assert.Equal(expected, Qualities(w.Monsters(total, bossRule, elite)));
    }

    /// <summary>
    /// Without seats the total of 5 is never reached, so only the limit ends the loop. 50 batches
    /// of 2 make 100 monsters, and a reward sum of 100 means all are normal: no boss batch is added
    /// past the limit.
    /// </summary>
    [Fact]
    public void Batches_that_take_no_seat_stop_at_fifty()
    {
        using var w = new World();
        World.ThreeQualities(seat: "0");
        var units = w.Monsters(5f, 0);
        Assert.Equal(SLBattleEntrance.MaxBatches, units.GroupBy(u => u.spawnTickB).Count());
        Assert.Equal(100, units.Count);
        Assert.Equal(100f, w.S.Bat.totalMonsterRewardValue);
    }

    /// <summary>
    /// Under rule 0 this would be "113"; the fixed row replaces the boss batch as well.
    /// </summary>
    [Fact]
    public void A_fixed_batch_serves_every_batch_whatever_its_quality()
    {
        using var w = new World();
        World.ThreeQualities();
        Assert.Equal("222", Qualities(w.Monsters(4f, 0, fixedBatch: "t_e")));
    }

    /// <summary>
    /// A batch of 3 pushes the next one back by 3 x 1.5 = 4.5. With 1 to 4 monsters per batch the
    /// gaps differ, and 12 seats need at least 3 batches.
    /// </summary>
    [Fact]
    public void Each_batch_comes_after_the_spawn_time_of_the_batches_before_it()
    {
        using var w = new World();
        World.Batch("t_n", "普通怪物", "1", min: "1", max: "4", step: "1.5");
        var units = w.Monsters(12f, 0);
        var batches = units.GroupBy(u => u.spawnTickB).ToList();
        var expected = SLBattleEntrance.FirstBatchOffset;
        foreach (var batch in batches)
        {
            Assert.Equal(expected, batch.Key, 4);
            expected += 1.5f * batch.Count();
        }
        Assert.True(batches.Count > 2);
    }

    [Fact]
    public void A_monster_stands_at_its_distance_from_the_player_facing_it_with_its_template_and_full_hp()
    {
        using var w = new World();
        World.Batch("t_n", "普通怪物", "1");
        var units = w.Monsters(1f, 1);
        // An empty list would let the loop below pass without checking a thing.
        Assert.NotEmpty(units);
        foreach (var u in units)
        {
            Assert.Equal(5f, u.position.pos.Length(), 3);
            // The facing is the reverse of the direction from the origin to the monster, so it
            // looks back at the player.
            Assert.Equal(-Vector3.Normalize(u.position.pos).X, u.position.fdir.X, 3);
            Assert.Equal(("哥布林战士", UnitType.Monster, 5, 0.5f), (u.name, u.unitType, u.level, u.bodyRadius));
            Assert.Equal(SLAttr.GetSumFloat(u, "最大生命值"), SLAttr.GetFloat(u, "生命"));
            Assert.True(SLAttr.GetFloat(u, "生命") > 0f);
            Assert.NotEmpty(u.skills);
        }
    }

    /// <summary>
    /// The two required affixes count towards the number: 3 leaves one to draw from the group, 2
    /// leaves none, and 0 still keeps both required ones.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 2)]
    public void Required_affixes_count_towards_the_dungeons_affix_number_and_each_word_adds_then_multiplies(int affixes, int expected)
    {
        using var w = new World();
        World.Batch("t_n", "普通怪物", "1", min: "1", max: "1");
        CMonsterPoolDesignData.GetData("gob_w")!.必含词缀 = ["强壮", "坚硬"];
        w.Entrance.怪物Word组 = ["普通词缀"];
        w.Entrance.怪物词缀数 = affixes.ToString(CultureInfo.InvariantCulture);
        var plain = w.Monsters(1f, 1);
        var u = Assert.Single(plain);
        Assert.Equal(["强壮", "坚硬"], u.monsterPrefixs!.Take(2));
        Assert.Equal(expected, u.monsterPrefixs!.Count);
        Assert.All(u.monsterPrefixs!, a => Assert.Equal("普通词缀", CDungeonMonsterAffixPoolDesignData.GetData(a)!.词条Group));

        // The same template without affixes gives the base values to compare with.
        CMonsterPoolDesignData.GetData("gob_w")!.必含词缀 = [];
        w.Entrance.怪物词缀数 = "0";
        var bare = Assert.Single(w.Monsters(1f, 1));
        // The drawn third affix may repeat a required one, so the factor is counted per
        // occurrence: 强壮 once gives 1.3, twice 1.69. The defence check below does the same for 坚硬
        // with 1.5.
        var hpFactor = u.monsterPrefixs!.Aggregate(1f, (m, a) => a == "强壮" ? m * 1.3f : m);
        Assert.Equal(SLAttr.GetSumFloat(bare, "最大生命值") * hpFactor, SLAttr.GetSumFloat(u, "最大生命值"), 2);
        Assert.Equal(SLAttr.GetSumFloat(bare, "物防") * 1.5f * (u.monsterPrefixs!.Count(a => a == "坚硬") == 2 ? 1.5f : 1f), SLAttr.GetSumFloat(u, "物防"), 2);
    }

    /// <summary>
    /// Finding no row for any quality has to give an empty list, not an exception or an endless
    /// search for seats to fill.
    /// </summary>
    [Fact]
    public void A_floor_without_batch_rows_builds_nothing()
    {
        using var w = new World();
        Assert.Empty(w.Monsters(4f, 0));
    }
}
