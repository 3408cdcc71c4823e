/*
 * Exercises how a design-table row becomes a runtime skill record through
 * SLBattleEntrance.LoadSkillStruct. Each test that loads a skill first calls Fixture, which fills
 * the code dictionary, the skill rows, the effect lists and the per-level values, and holds the
 * result in a using so the tables last as long as the test. The loader is then called with a unit,
 * a skill name and a level, and the tests check the fields or the logged errors. The cost curve is
 * also tested on its own through SLFormula, without tables.
 */
using arpg2;
using Engine;
using Game.Tests.designdata;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

/// <summary>
/// The design tables are reached through static classes, and xUnit does not run classes of one
/// collection in parallel, so tests sharing this collection cannot overwrite each other's rows.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class SLBattleEntranceTests
{
    /// <summary>
    /// The last list holds per-level values separated by bars, where the position is the level:
    /// "0|6|5" gives 6 at level 1 and 5 at level 2, with nothing for level 3. The skill 缺行 names a
    /// cooldown row that is absent, and 无效果 has no effect entry at all; the failure tests depend on
    /// both gaps.
    /// </summary>
    private static SkillTables Fixture()
    {
        var t = SkillTables.Empty();
        t.Write("code_dict", CCodeDictDesignData.arrayColumnHeader,
            "CA1,CA,1,体力,Vit,,体力,Vit,D", "BA1,BA,1,生命,Hp,,生命,Hp,D", "AM1,AM,1,近战,Melee,,近战,Melee,", "AM2,AM,2,远程,Range,,远程,Ranged,", "ELE1,ELE,1,火焰,Fire,,火焰,Fire,", "ELE7,ELE,7,物理,Phy,,物理,Physical,");
        // The dictionary rows must be written before this load, and processing works on what was
        // loaded, so the three steps keep this order.
        CCodeDictDesignData.LoadData();
        CCodeDictProcessData.ProcessDesignData();
        t.Skills(
            [
                SkillTables.Skill("怒斩", ("Cost", "20"), ("CostU", "Y"), ("打击Times", ""), ("Cooldown", "4"), ("AttackMode", "Melee"), ("ElementType", "Phy"),
                    ("AttackScope", "扇形"), ("Angle", "120"), ("Radius", "2"), ("LimitScope", "直线"), ("LimitRadius", "3"), ("LimitAngle", "8"),
                    ("FlyTime", "0.1"), ("HoldCast", "y"), ("Cast方向", "朝向最近敌人"), ("Cast目标", "碰撞目标"), ("Shoot方式", "挥砍"), ("AttackCatalog", "主动技")),
                SkillTables.Skill("火雨", ("Cost", "0"), ("CostU", "Y"), ("打击Times", "3"), ("Cooldown", "9"), ("AttackMode", "Range"), ("ElementType", "Fire"),
                    ("AttackScope", "未知"), ("HoldCast", "Y"), ("FlySpeed", "12")),
                SkillTables.Skill("按级", ("Cost", "7"), ("Cooldown", "30")),
                SkillTables.Skill("缺行", ("Cost", "7"), ("Cooldown", "30")),
                SkillTables.Skill("无效果"),
            ],
            [("怒斩", ""), ("火雨", ""), ("按级", "冷却按等级设置CD(按级:CD)|耗能按等级设置MP(按级:MP)"), ("缺行", "冷却按等级设置CD(没有这行)|耗能按等级设置MP(按级:MP)")],
            [("无", "0|0|0"), ("按级:CD", "0|6|5"), ("按级:MP", "0|11|12")]);
        return t;
    }

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(10, 14f)]
    [InlineData(20, 20f)]
    [InlineData(21, 20f)]
    public void An_energy_cost_with_CostU_grows_from_half_at_level_1_to_all_at_level_20(int level, float expected)
    {
        using var t = Fixture();
        var skill = SLBattleEntrance.LoadSkillStruct(new StUnit(), "怒斩", level, 0, "ws_1")!;
        Assert.Equal(expected, skill.costMp);
        // This row also has CostU set, but a table cost of 0 stays 0 at each tested level.
        Assert.Equal(0f, SLBattleEntrance.LoadSkillStruct(new StUnit(), "火雨", level, 0, "")!.costMp);
    }

    /// <summary>
    /// The expected values fit cost / 2 * (1 + (level - 1) / 19) with the fraction dropped. A cost
    /// of 25 at level 10 gives 18.42, so 18. The curve has no cap at level 20: 100 at level 21
    /// gives 102.6, so 102.
    /// </summary>
    [Theory]
    [InlineData(10f, 1, 5f)]
    [InlineData(10f, 20, 10f)]
    [InlineData(25f, 10, 18f)]
    [InlineData(100f, 21, 102f)]
    [InlineData(20f, 20, 20f)]
    [InlineData(35f, 20, 35f)]
    public void The_cost_curve_gives_the_values_of_the_formula(float cost, int level, float expected) =>
        Assert.Equal(expected, SLFormula.GetCalcCostMp(cost, level));

    [Fact]
    public void A_skill_record_takes_the_row_scaled_by_the_body_radius()
    {
        using var t = Fixture();
        var unit = new StUnit { name = "u", bodyRadius = 1.5f };
        var s = SLBattleEntrance.LoadSkillStruct(unit, "怒斩", 3, 2, "ws_1")!;
        Assert.Equal((2, "ws_1", "怒斩", 3), (s.index, s.did, s.name, s.level));
        Assert.Equal(1, s.multiShootCount);
        // The row holds a lowercase "y", which does not count as set; the second skill has "Y" and
        // does. In the same way an empty hit count reads as 1.
        Assert.False(s.holdCast);
        Assert.True(s.isMelee && s.isPhy && !s.isMag && !s.isRange);
        Assert.Equal(("物理", "近战", "物理"), (s.elementCn, s.rangeCn, s.elementGroupCn));
        Assert.Equal((4f, 0f, 0.1f, -3600f), (s.cd, s.fspd, s.ftime, s.cdTickB));
        Assert.Equal(("朝向最近敌人", "碰撞目标", "挥砍", "主动技"), (s.castDirString, s.castTargetString, s.shootFangShi, s.attackCatalog));
        // Radii are multiplied by the body radius of 1.5, so 2 becomes 3 and the limit's 3 becomes
        // 4.5, while the angles stay as the table has them.
        Assert.Equal((ScopeType.Sector, 3f, 120f), (s.scope.scopeType, s.scope.radius, s.scope.angle));
        Assert.Equal((ScopeType.Line, 4.5f, 8f), (s.scope.limitScopeType, s.scope.limitRadius, s.scope.limitAngle));
        Assert.Same(SSkillConfigHelper.GetSkillConfig("怒斩"), s.skillConf);

        var rain = SLBattleEntrance.LoadSkillStruct(unit, "火雨", 1, 0, "")!;
        Assert.Equal(3, rain.multiShootCount);
        Assert.True(rain.holdCast && rain.isRange && rain.isMag);
        Assert.Equal(("火焰", "法术"), (rain.elementCn, rain.elementGroupCn));
        // The scope text 未知 matches no known shape here and falls back to a point.
        Assert.Equal(ScopeType.Point, rain.scope.scopeType);
    }

    [Theory]
    [InlineData(1, 6f, 11f)]
    [InlineData(2, 5f, 12f)]
    public void Effects_ending_in_the_per_level_keywords_replace_cooldown_and_cost(int level, float cd, float cost)
    {
        using var t = Fixture();
        var s = SLBattleEntrance.LoadSkillStruct(new StUnit(), "按级", level, 0, "")!;
        Assert.Equal((cd, cost), (s.cd, s.costMp));
    }

    /// <summary>A per-level value that cannot be read (no such row, or no entry at the level) is logged and leaves the table's value.</summary>
    [Theory]
    [InlineData("缺行", 1, 30f, 11f, 1)]
    [InlineData("按级", 3, 30f, 7f, 2)]
    public void A_per_level_cooldown_or_cost_that_cannot_be_read_keeps_the_tables_value(string name, int level, float cd, float cost, int errors)
    {
        // For 缺行 only the cooldown row is missing, so the cost is still replaced by 11 and one
        // error is logged. For 按级 at level 3 both rows exist but end at level 2, so both table
        // values stay and two errors are logged.
        using var t = Fixture();
        using var log = EngineLog.Capture();
        var s = SLBattleEntrance.LoadSkillStruct(new StUnit(), name, level, 0, "")!;
        Assert.Equal((cd, cost), (s.cd, s.costMp));
        Assert.Equal(errors, log.Errors.Count(e => e.Contains("参数无法读取", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_reach_scales_the_radius_and_the_attack_range_bonus_by_the_body()
    {
        using var t = Fixture();
        using var b = new BattleScope();
        var unit = BattleScope.New(UnitType.Monster, body: 1.25f, attrs: ("攻击距离增加", 0.4f));
        var s = SLBattleEntrance.LoadSkillStruct(unit, "怒斩", 1, 0, "")!;
        // The bonus is added before scaling: (2 + 0.4) * 1.25 = 3. Scaling the radius alone would
        // give 2.9.
        Assert.Equal(3f, s.scope.radius, 4);
        Assert.Equal(120f, s.scope.angle);
    }

    [Fact]
    public void A_skill_without_its_rows_is_not_built()
    {
        using var t = Fixture();
        using var log = EngineLog.Capture();
        // The first name has no skill row, the second has one but lacks its effect row. Either gap
        // yields null and one logged error.
        Assert.Null(SLBattleEntrance.LoadSkillStruct(new StUnit(), "不存在", 1, 0, ""));
        Assert.Null(SLBattleEntrance.LoadSkillStruct(new StUnit(), "无效果", 1, 0, ""));
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void A_copy_leaves_out_the_carried_item_and_the_configuration_and_owns_its_scope()
    {
        using var t = Fixture();
        var s = SLBattleEntrance.LoadSkillStruct(new StUnit(), "怒斩", 3, 1, "ws_1")!;
        s.skillCarryItemId = 30;
        var copy = new StSkill();
        copy.CopyFrom(s);
        Assert.Equal((0, null), (copy.skillCarryItemId, copy.skillConf));
        // The scope must be a separate object with equal values, otherwise changing the copy's
        // reach would change the source skill too.
        Assert.NotSame(s.scope, copy.scope);
        Assert.Equal((s.scope.radius, s.scope.limitAngle, s.name, s.costMp), (copy.scope.radius, copy.scope.limitAngle, copy.name, copy.costMp));
    }
}
