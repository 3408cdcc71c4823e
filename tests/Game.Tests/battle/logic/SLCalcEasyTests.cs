/*
 * Checks the small combat formulas of SLCalcEasy, plus the back swing from SLBattleUnitHelper.
 * Each test gives a unit named attributes inside a BattleScope, takes a skill from DamageFixture
 * and compares one result. Percentages are stored as whole numbers, so 50 means half. The skill's
 * name, element and range decide which attributes count, and the default skill is physical and
 * melee.
 */
using arpg2;
using Game.Tests.TestSupport;
using static Game.Tests.battle.logic.DamageFixture;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLCalcEasyTests
{
    /// <summary>
    /// For a hit of 10, the flat 10 plus 50 percent gives 15. Leftover block of 50 raises that by
    /// half to 22.5, but only while the 格挡反伤 flag is on, as the first row shows.
    /// </summary>
    [Theory]
    [InlineData(10f, 50f, false, 50f, 15f)]
    [InlineData(10f, 50f, true, 50f, 22.5f)]
    [InlineData(0f, 0f, true, 50f, 0f)]
    [InlineData(0f, 50f, true, 0f, 5f)]
    public void Reflection_is_a_flat_amount_plus_a_share_raised_by_leftover_block(float flat, float thorns, bool blockReflect, float leftover, float expected)
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster, attrs: [("反伤", flat), ("荆棘反伤", thorns), ("格挡反伤之格挡剩余值", leftover)]);
        SLAttr.SetBool(u, "格挡反伤", blockReflect, -1f);
        Assert.Equal(expected, SLCalcEasy.Reflect(u, 10f), 4);
    }

    /// <summary>
    /// A negative share counts as 0, so it cannot pull the splash below its flat part.
    /// </summary>
    [Theory]
    [InlineData(0f, -50f, 0f)]
    [InlineData(5f, 20f, 25f)]
    [InlineData(5f, 0f, 5f)]
    public void Splash_is_a_flat_amount_plus_a_positive_share(float flat, float share, float expected)
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: [("溅射", flat), ("伤害溅射", share)]);
        Assert.Equal(expected, SLCalcEasy.Splash(u, 100f), 4);
    }

    [Fact]
    public void Savings_lower_the_cost_of_a_use_but_never_below_0()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: [("节能", 25f), ("火焰节能", 20f)]);
        var skill = Skill("Fire");
        skill.costMp = 20f;
        // The two savings multiply: 20 * 0.75 * 0.8 = 12. Adding them to 45 percent would give 11.
        Assert.Equal(12f, SLCalcEasy.LessMp(u, skill), 4);
        Assert.Equal(15f, SLCalcEasy.LessMp(u, WithCost(Skill(), 20f)), 4);
        Assert.Equal(0f, SLCalcEasy.LessMp(u, WithCost(Skill(), -5f)));
    }

    [Fact]
    public void A_skills_own_cost_changes_apply_at_build_and_may_go_below_0()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: ("斩击耗能增加值", 5f));
        Assert.Equal(25f, SLCalcEasy.CostMp(u, Skill(name: "斩击"), 20f));
        SLAttr.SetFloat(u, "斩击耗能减少值", 35f, -1f);
        // 20 + 5 - 35 = -10 is kept as it is here; LessMp is what raises a negative cost to 0 on
        // use.
        Assert.Equal(-10f, SLCalcEasy.CostMp(u, Skill(name: "斩击"), 20f));
        Assert.Equal(20f, SLCalcEasy.CostMp(u, Skill(), 20f));
    }

    /// <summary>
    /// The interval is the cooldown divided by attack speed, so 1 / 2 = 0.5. It does not fall below
    /// 0.01, and a speed of 0 or less gives 5 instead of a division by zero. The skill's own bonus
    /// of 100 percent doubles the speed, giving 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0f, 0.5f)]
    [InlineData(1f, 500f, 0f, 0.01f)]
    [InlineData(2f, 1f, 0f, 2f)]
    [InlineData(1f, 2f, 100f, 0.25f)]
    [InlineData(1f, 0f, 0f, 5f)]
    [InlineData(1f, -3f, 0f, 5f)]
    public void An_attack_speed_skill_is_used_attack_speed_times_a_second_within_bounds(float cd, float speed, float ownSpeed, float interval)
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: ("攻速", speed));
        if (ownSpeed > 0f)
        {
            SLAttr.SetFloat(u, "斩击攻击速度", ownSpeed, -1f);
        }
        var skill = WithCd(Skill(name: "斩击"), cd);
        Assert.Equal(interval, SLCalcEasy.Aspd(u, skill), 4);
    }

    /// <summary>
    /// Each reduction is capped at 80 percent before they multiply: 80, 90 and 90 leave 10 * 0.2 *
    /// 0.2 * 0.2 = 0.08.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0f, 5f)]
    [InlineData(90f, 0f, 0f, 2f)]
    [InlineData(80f, 90f, 90f, 0.08f)]
    [InlineData(0f, 50f, 0f, 5f)]
    public void Cooldown_reductions_each_cut_at_most_80_percent(float all, float own, float element, float expected)
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: [("冷却缩减", all), ("斩击冷却缩减", own), ("物理冷却缩减", element)]);
        Assert.Equal(expected, SLCalcEasy.Cdr(u, WithCd(Skill(name: "斩击"), 10f)), 4);
    }

    /// <summary>
    /// A swing of 1 second at speed 400 stops at the lower bound of 0.1, and speed 0 gives 5. A
    /// length of 0 or less is returned unchanged, without being raised to that bound.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(1f, 400f, 0.1f)]
    [InlineData(1f, 0f, 5f)]
    [InlineData(0f, 2f, 0f)]
    [InlineData(-1f, 2f, -1f)]
    public void A_back_swing_shortens_with_attack_speed_and_stays_finite_without_it(float sec, float speed, float expected)
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: ("攻速", speed));
        Assert.Equal(expected, SLBattleUnitHelper.CalcBackShakeSec(u, sec), 4);
    }

    [Fact]
    public void A_block_share_that_ran_out_blocks_nothing()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster);
        SLAttr.SetFloat(u, "近战格挡百分比", 50f, 1f);
        Assert.Equal(50f, SLCalcEasy.Block(u, Skill(), 100f));
        BattleScope.Advance(1f);
        // An expired attribute is still stored on the unit, so its presence does not prove it is
        // in force; the block formula has to respect the end time.
        Assert.True(SLAttr.IsContain(u, "近战格挡百分比"));
        Assert.Equal(0f, SLCalcEasy.Block(u, Skill(), 100f));
    }

    [Fact]
    public void An_element_immunity_counts_only_where_it_is_held()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster);
        // No immunity attribute has been set yet, so a missing one must read as false.
        Assert.False(SLCalcEasy.Limmune(u, Skill("Fire")));
        SLAttr.SetBool(u, "火焰免疫", true, -1f);
        Assert.True(SLCalcEasy.Limmune(u, Skill("Fire")));
        Assert.False(SLCalcEasy.Limmune(u, Skill()));
    }

    /// <summary>
    /// Changes the skill passed in and returns the same object, so it can be used inline as an
    /// argument.
    /// </summary>
    private static StSkill WithCost(StSkill skill, float cost)
    {
        skill.costMp = cost;
        return skill;
    }

    private static StSkill WithCd(StSkill skill, float cd)
    {
        skill.cd = cd;
        return skill;
    }
}
