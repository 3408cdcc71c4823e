/*
 * Checks the damage formula stage by stage, then the whole chain through SLBattleCalc.CalcDamage.
 * A test opens a BattleScope, adds units with just the attributes it needs and calls one stage,
 * such as dodge, base damage, critical or block. Random outcomes are predicted, not mocked: the
 * test reads the coming numbers from GameRandom, puts the generator's State back, and works out
 * the expected result from the numbers the formula will then take. This holds only while nothing
 * else draws between the peek and the call, so a stage that gains or loses a draw breaks these
 * tests.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;
using static Game.Tests.battle.logic.DamageFixture;

namespace Game.Tests.battle.logic;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other. That matters here because
/// GameRandom.State, SConfig.OpenDamageFloat and SLBattleCalc.tmpLog are static and would be
/// disturbed by a neighbour.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class SLBattleCalcTests
{
    /// <summary>
    /// Peeks at the next random number: it saves the state, draws, and puts the state back, so the
    /// next real call with the same range gets the same value. Two calls in a row return the same
    /// draw, not two successive ones.
    /// </summary>
    private static float Draw(float min, float max)
    {
        var state = GameRandom.State;
        var r = GameRandom.Range(min, max);
        GameRandom.State = state;
        return r;
    }

    /// <summary>
    /// The target's dodge of 100 would beat nearly any draw, yet both calls report no dodge: zero
    /// power and physical immunity are decided before the dodge stage. The unchanged generator
    /// state proves that neither path takes a number.
    /// </summary>
    [Fact]
    public void A_skill_without_power_an_immune_target_or_a_dodge_deals_nothing()
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player, attrs: ("物攻", 100f));
        var d = s.Add(UnitType.Monster, attrs: ("闪避", 100f));
        var state = GameRandom.State;

        Assert.Equal(0f, SLBattleCalc.CalcDamage(s.Bat, Shoot(Skill(power: 0f), a, d), a, d, out var dodge, out var cri));
        Assert.Equal((false, 0f), (dodge, cri));
        SLAttr.SetBool(d, "物理免疫", true, -1f);
        Assert.Equal(0f, SLBattleCalc.CalcDamage(s.Bat, Shoot(Skill(), a, d), a, d, out dodge, out _));
        Assert.False(dodge);
        Assert.Equal(state, GameRandom.State);
    }

    /// <summary>
    /// A dodge attribute of 50 means a chance of 0.5, and the hit is dodged only when that chance
    /// is strictly greater than the draw: 0.49 dodges, 0.5 does not.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_physical_hit_is_dodged_when_the_chance_beats_one_draw(int seed)
    {
        using var s = new BattleScope(seed: seed);
        var a = s.Add(UnitType.Player);
        var d = s.Add(UnitType.Monster, attrs: [("闪避", 50f)]);
        // Peeked after both units are added, so whatever the setup may take from the generator is
        // already spent.
        var r = Draw(0f, 1f);
        Assert.Equal(0.5f > r, SLBattleCalc.CD_IsDodge(s.Bat, a, d, Skill()));
    }

    /// <summary>
    /// The Ice skill and the mustHit skill must both return before the draw. Checking the result
    /// alone would not show that, hence the comparison of the state, which keeps the later draws of
    /// a hit in their places.
    /// </summary>
    [Fact]
    public void Magic_and_sure_hits_are_never_dodged_and_draw_nothing()
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player);
        var d = s.Add(UnitType.Monster, attrs: ("闪避", 100f));
        var state = GameRandom.State;
        Assert.False(SLBattleCalc.CD_IsDodge(s.Bat, a, d, Skill("Ice")));
        Assert.False(SLBattleCalc.CD_IsDodge(s.Bat, a, d, Skill(mustHit: true)));
        Assert.Equal(state, GameRandom.State);
    }

    /// <summary>
    /// With a maximum of 100, health 10 is a share of 0.1, under the line of 0.2, so the passive
    /// adds 100 and the chance becomes 1. Health 50 is above the line and leaves the chance at 0,
    /// which no draw can fall below.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(50f, false)]
    public void Low_health_below_the_passive_line_raises_the_dodge_chance(float hp, bool raised)
    {
        using var s = new BattleScope(seed: 7);
        var a = s.Add(UnitType.Player);
        var d = s.Add(UnitType.Monster, attrs: [("最大生命值", 100f), ("生命", hp), ("被动:低血加闪避线", 0.2f), ("被动:低血加闪避量", 100f)]);
        var r = Draw(0f, 1f);
        Assert.Equal(raised && 1f > r, SLBattleCalc.CD_IsDodge(s.Bat, a, d, Skill()));
    }

    /// <summary>
    /// Physical: 100 - 30 = 70; pierce 50 halves the defence to 15, giving 85; pierce 150 stops at
    /// zero defence, giving 100 and not more. Defence 300 would go negative, so the attacker's
    /// level 80 is the result. Magic: resistance 50 less penetration 20 leaves 30%, giving 70;
    /// penetration beyond the resistance earns nothing extra; resistance 95 still lets 10 of 100
    /// through.
    /// </summary>
    [Theory]
    [InlineData("Phy", 100f, 30f, 0f, 1, 0f, 0f, 70f)]
    [InlineData("Phy", 100f, 30f, 50f, 1, 0f, 0f, 85f)]
    [InlineData("Phy", 100f, 30f, 150f, 1, 0f, 0f, 100f)]
    [InlineData("Phy", 100f, 300f, 0f, 80, 0f, 0f, 80f)]
    [InlineData("Ice", 100f, 0f, 0f, 1, 50f, 20f, 70f)]
    [InlineData("Ice", 100f, 0f, 0f, 1, 20f, 50f, 100f)]
    [InlineData("Ice", 100f, 0f, 0f, 1, 95f, 0f, 10f)]
    public void Base_damage_is_attack_minus_defence_never_below_the_attackers_level(
        string element, float atk, float def, float pierce, int level, float resist, float penetrate, float expected)
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player, attrs: [("物攻", atk), ("魔攻", atk), ("破防", pierce), ("破魔", penetrate)]);
        a.level = level;
        var d = s.Add(UnitType.Monster, attrs: [("物防", def), ("魔防", def), ("元素抗性", resist)]);
        Assert.Equal(expected, SLBattleCalc.CD_BaseDmg(s.Bat, a, d, Skill(element)), 3);
    }

    /// <summary>
    /// Against defence 480 the master's attack leaves 500 - 480 = 20, below the master's level, so
    /// 40 comes back. That covers the level.
    /// </summary>
    [Fact]
    public void A_summon_hits_with_its_masters_attack_and_level()
    {
        using var s = new BattleScope();
        var master = s.Add(UnitType.Player, attrs: ("物攻", 500f));
        master.level = 40;
        var ghost = s.Add(UnitType.PlayerGhost, attrs: ("物攻", 1f));
        ghost.pMasterUnit = master;
        var d = s.Add(UnitType.Monster, attrs: ("物防", 480f));
        Assert.Equal(40f, SLBattleCalc.CD_BaseDmg(s.Bat, ghost, d, Skill()));
        // With defence lowered to 100 the floor no longer hides the attack: 500 - 100 = 400, which
        // the summon's own attack of 1 could not reach.
        d.attrmgr.SetFloat("物防", 100f, -1f);
        Assert.Equal(400f, SLBattleCalc.CD_BaseDmg(s.Bat, ghost, d, Skill()));
    }

    /// <summary>
    /// The comparison is exact, so the stage has to be one multiplication by one draw from this
    /// very range. With the switch off the damage passes through untouched.
    /// </summary>
    [Fact]
    public void The_spread_multiplies_by_one_draw_from_0_88_to_1_12_while_switched_on()
    {
        using var s = new BattleScope(seed: 5);
        var a = s.Add(UnitType.Player);
        var f = Draw(0.88f, 1.12f);
        Assert.Equal(f * 100f, SLBattleCalc.CD_BaseDmgRandFloat(s.Bat, a, a, 100f));
        SConfig.OpenDamageFloat = false;
        Assert.Equal(100f, SLBattleCalc.CD_BaseDmgRandFloat(s.Bat, a, a, 100f));
    }

    /// <summary>
    /// Power 150 turns 100 into 150. The basic attack catalog then adds 20%, giving 180, and the
    /// skill name 斩击 adds 50%, giving 225. The attacker carries both bonuses in each row, so the
    /// first row also proves that neither leaks into other skills.
    /// </summary>
    [Theory]
    [InlineData("主动技", "劈砍", 150f)]
    [InlineData("基础普攻", "劈砍", 180f)]
    [InlineData("主动技", "斩击", 225f)]
    public void Skill_power_scales_the_damage_and_basic_attacks_and_the_cleave_add_their_own(string catalog, string name, float expected)
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player, attrs: [("普通攻击伤害系数", 20f), ("斩击伤害", 50f)]);
        Assert.Equal(expected, SLBattleCalc.CD_xSkillPower(s.Bat, a, a, Skill(power: 150f, catalog: catalog, name: name), 100f), 3);
    }

    /// <summary>
    /// Within the general pair the values are subtracted: 20 - 10 gives 110, where multiplying
    /// would give 108. Values from different pairs multiply: 1.3 x 0.9 gives 117, and 1.5 x 0.8
    /// gives 120. A bonus or reduction for the other range is ignored, as in the rows that give 150
    /// and 100.
    /// </summary>
    [Theory]
    [InlineData("Phy", "近战", "伤害增强", 20f, "伤害减免", 10f, 110f)]
    [InlineData("Phy", "近战", "物理伤害增强", 20f, "物理伤害减免", 0f, 120f)]
    [InlineData("Phy", "近战", "近战物理伤害增强", 30f, "近战类伤害减免", 10f, 117f)]
    [InlineData("Phy", "远程", "远程物理伤害增强", 50f, "近战物理伤害减免", 50f, 150f)]
    [InlineData("Ice", "远程", "远程法术伤害增强", 50f, "法术伤害减免", 20f, 120f)]
    [InlineData("Ice", "近战", "远程法术伤害增强", 50f, "近战类伤害减免", 0f, 100f)]
    [InlineData("Ice", "近战", "伤害增强", 0f, "伤害减免", 90f, 10f)]
    public void Enhancements_and_reductions_pair_up_by_element_group_and_range(
        string element, string range, string enhance, float e, string reduce, float r, float expected)
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player, attrs: (enhance, e));
        var d = s.Add(UnitType.Monster, attrs: (reduce, r));
        Assert.Equal(expected, SLBattleCalc.CD_DmgEnhanceAndReduce(s.Bat, a, d, Skill(element, range: range), 100f), 3);
    }

    /// <summary>
    /// The master's enhancement of 100 doubles the damage and the summon's own lightning bonus of
    /// 50 adds half again: 100 x 2 x 1.5 = 300. The master's 1000 is there to make a lookup on the
    /// wrong unit obvious.
    /// </summary>
    [Fact]
    public void A_summon_uses_its_masters_enhancement_but_its_own_lightning_bonus()
    {
        using var s = new BattleScope();
        var master = s.Add(UnitType.Player, attrs: [("伤害增强", 100f), ("雷属性增伤", 1000f)]);
        var ghost = s.Add(UnitType.PlayerGhost, attrs: ("雷属性增伤", 50f));
        ghost.pMasterUnit = master;
        var d = s.Add(UnitType.Monster);
        Assert.Equal(300f, SLBattleCalc.CD_DmgEnhanceAndReduce(s.Bat, ghost, d, Skill("Lighting", range: "远程"), 100f), 3);
    }

    /// <summary>
    /// Before the stun only the iron wall counts: 100 x 0.7 = 70. With 晕眩 set, the bonus for this
    /// skill name joins in and the two multiply: 100 x 1.5 x 0.7 = 105, not the 120 that adding
    /// them would give.
    /// </summary>
    [Fact]
    public void A_stunned_target_takes_the_skills_bonus_and_the_iron_wall_cuts_the_rest()
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player, attrs: ("斩击对晕眩目标伤害增强", 50f));
        var d = s.Add(UnitType.Monster, attrs: ("铁壁伤害减免", 30f));
        Assert.Equal(70f, SLBattleCalc.CD_DmgEnhanceAndReduce(s.Bat, a, d, Skill(name: "斩击"), 100f), 3);
        SLAttr.SetFloat(d, "晕眩", 1f, 1f);
        Assert.Equal(105f, SLBattleCalc.CD_DmgEnhanceAndReduce(s.Bat, a, d, Skill(name: "斩击"), 100f), 3);
    }

    /// <summary>
    /// Each value is a percentage on top of 100. The last two rows use the same fire vulnerability:
    /// a Fire hit gets it, a Phy hit does not.
    /// </summary>
    [Theory]
    [InlineData("Phy", "易伤", 50f, 150f)]
    [InlineData("Phy", "受到的伤害提升", 20f, 120f)]
    [InlineData("Fire", "火属性易伤", 50f, 150f)]
    [InlineData("Phy", "火属性易伤", 50f, 100f)]
    public void Vulnerabilities_raise_the_damage_taken(string element, string name, float x, float expected)
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player);
        var d = s.Add(UnitType.Monster, attrs: (name, x));
        Assert.Equal(expected, SLBattleCalc.CD_DmgEnhanceAndReduce2(s.Bat, a, d, 100f, Skill(element)), 3);
    }

    /// <summary>
    /// The first number in the text is the health line in percent, the second the bonus.
    /// 燃尽斩杀(30,100) doubles Fire hits on a target at 20% and ignores one at 50%; 高血易伤(50,20) works
    /// above its line, so 80% gives 120 and 40% gives 100. Text with one number missing gives no
    /// bonus and does not throw.
    /// </summary>
    [Theory]
    [InlineData("被动:燃尽斩杀", "被动:燃尽斩杀(30,100)", "Fire", 20f, 200f)]
    [InlineData("被动:燃尽斩杀", "被动:燃尽斩杀(30,100)", "Fire", 50f, 100f)]
    [InlineData("被动:燃尽斩杀", "被动:燃尽斩杀(30,100)", "Phy", 20f, 100f)]
    [InlineData("被动:高血易伤", "被动:高血易伤(50,20)", "Phy", 80f, 120f)]
    [InlineData("被动:高血易伤", "被动:高血易伤(50,20)", "Phy", 40f, 100f)]
    [InlineData("被动:高血易伤", "被动:高血易伤(50)", "Phy", 80f, 100f)]
    public void Health_line_passives_act_on_their_side_of_the_line(string name, string text, string element, float hp, float expected)
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player);
        SLAttr.SetString(a, name, text, -1f);
        var d = s.Add(UnitType.Monster, attrs: [("最大生命值", 100f), ("生命", hp)]);
        Assert.Equal(expected, SLBattleCalc.CD_DmgEnhanceAndReduce2(s.Bat, a, d, 100f, Skill(element)), 3);
    }

    /// <summary>
    /// A multiplier of 0 stands for no critical. Otherwise it is 1 plus the whole hundreds of the
    /// chance: 100 gives 2 and 200 gives 3. The target's 被暴击几率提升 is added first, so 50 + 50 also
    /// gives 2. With no fraction left to decide, no number is drawn.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 0f, 2f)]
    [InlineData(200f, 0f, 0f, 3f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(50f, 0f, 50f, 2f)]
    public void A_whole_chance_gives_its_multiplier_without_a_draw(float chance, float resist, float raised, float expected)
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player, attrs: ("暴击几率", chance));
        var d = s.Add(UnitType.Monster, attrs: [("暴击抵抗", resist), ("被暴击几率提升", raised)]);
        var state = GameRandom.State;
        SLBattleCalc.CD_Critical(s.Bat, a, d, 100f, Skill(), null, out var cri);
        Assert.Equal(expected, cri);
        Assert.Equal(state, GameRandom.State);
    }

    /// <summary>
    /// A chance of 150 has one sure hundred and a fraction of 0.5, so the result is 3 if the draw
    /// is under 0.5 and 2 if not. Resistance is on a scale of 1, unlike the chance: 0.5 brings 100
    /// down to odds of 0.5. The column "above" is the larger multiplier, taken when the draw falls
    /// below the odds.
    /// </summary>
    [Theory]
    [InlineData(11, 150f, 0f, 0.5f, 2f, 3f)]
    [InlineData(12, 150f, 0f, 0.5f, 2f, 3f)]
    [InlineData(13, 99.9f, 0f, 0.999f, 0f, 2f)]
    [InlineData(14, 100f, 0.5f, 0.5f, 0f, 2f)]
    [InlineData(15, 30f, 0f, 0.3f, 0f, 2f)]
    public void A_fraction_of_the_chance_is_decided_by_one_draw(int seed, float chance, float resist, float odds, float below, float above)
    {
        using var s = new BattleScope(seed: seed);
        var a = s.Add(UnitType.Player, attrs: ("暴击几率", chance));
        var d = s.Add(UnitType.Monster, attrs: ("暴击抵抗", resist));
        var r = Draw(0f, 1f);
        SLBattleCalc.CD_Critical(s.Bat, a, d, 100f, Skill(), null, out var cri);
        Assert.Equal(r < odds ? above : below, cri);
    }

    /// <summary>
    /// The bonus is added to the multiplier and the reduction applied after: 100 x (2 + 0.5) x 0.8
    /// = 200. A hit with multiplier 0 still takes the reduction, giving 80.
    /// </summary>
    [Fact]
    public void A_critical_hit_multiplies_with_its_bonus_and_every_hit_takes_the_critical_reduction()
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player, attrs: ("暴击伤害增强", 50f));
        var d = s.Add(UnitType.Monster, attrs: ("暴击伤害减免", 20f));
        var line = StSkillLO.Create();
        Assert.Equal(200f, SLBattleCalc.CD_CriticalPower(s.Bat, a, d, 100f, Skill(), line, 2f), 3);
        Assert.True(line.isCriMade);
        Assert.Equal(80f, SLBattleCalc.CD_CriticalPower(s.Bat, a, d, 100f, Skill(), line, 0f), 3);
        // The same line object is reused on purpose: an ordinary hit has to clear the flag left by
        // the critical one.
        Assert.False(line.isCriMade);
    }

    /// <summary>
    /// In 燃烧(3,20,2) the numbers act as duration, fire vulnerability per stack and stack limit.
    /// Three criticals leave one buff entry with 2 stacks, so 2 x 20 = 40, and once 3 has passed on
    /// the clock the vulnerability reads 0.
    /// </summary>
    [Fact]
    public void A_critical_fire_hit_of_a_burning_attacker_puts_the_burn_on_the_target()
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player);
        SLAttr.SetString(a, "被动:燃烧", "被动:燃烧(3,20,2)", -1f);
        var d = s.Add(UnitType.Monster);
        var line = StSkillLO.Create();
        SLBattleCalc.CD_CriticalPower(s.Bat, a, d, 100f, Skill("Fire"), line, 2f);
        SLBattleCalc.CD_CriticalPower(s.Bat, a, d, 100f, Skill("Fire"), line, 2f);
        SLBattleCalc.CD_CriticalPower(s.Bat, a, d, 100f, Skill("Fire"), line, 2f);
        var burn = Assert.Single(d.buffMgr.dict.Values);
        Assert.Equal(("燃烧", "火属性易伤", BuffType.Debuff, 2, line.rid), (burn.skillName, burn.buffName, burn.buffType, burn.buffCount, burn.skillRid));
        Assert.Equal(40f, SLAttr.GetSumFloat(d, "火属性易伤"));
        BattleScope.Advance(3f);
        Assert.Equal(0f, SLAttr.GetSumFloat(d, "火属性易伤"));
    }

    /// <summary>
    /// The amount is not used up: after absorbing 30 of the first hit, it still takes all 20 of the
    /// second. The messages carry what was really absorbed, 30 and 20, and the physical hit sends
    /// none. Cast throws on another message type, so nothing else may be queued either.
    /// </summary>
    [Fact]
    public void Magic_absorption_takes_its_amount_from_every_magic_hit_and_tells_the_view()
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player);
        var d = s.Add(UnitType.Monster, attrs: ("法术伤害吸收量", 30f));
        Assert.Equal(70f, SLBattleCalc.CD_GeDangMagDmg(s.Bat, a, d, 100f, Skill("Ice")));
        Assert.Equal(0f, SLBattleCalc.CD_GeDangMagDmg(s.Bat, a, d, 20f, Skill("Ice")));
        Assert.Equal(100f, SLBattleCalc.CD_GeDangMagDmg(s.Bat, a, d, 100f, Skill()));
        var msgs = s.DrainView().Cast<MsgDamage>().ToList();
        Assert.Equal(new[] { 30f, 20f }, msgs.Select(m => m.dmg));
        Assert.All(msgs, m => Assert.Equal((DamageNumberType.MagShieldResist, a.rid, d.rid), (m.dmgNumType, m.srcRid, m.dstRid)));
    }

    /// <summary>
    /// The shares apply one after the other: 20% of 100 is 20, then half of the remaining 80 is 40,
    /// together 60. The per-level value counts 3 x level 10 = 30 as flat block, while a flat block
    /// of 1 stops nothing. Flat 100 against 30 damage leaves 70, which replaces the preset 5; with
    /// nothing left over the 5 stays.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 0f, 0f, 100f, 20f, 5f)]
    [InlineData(20f, 50f, 0f, 0f, 100f, 60f, 5f)]
    [InlineData(0f, 0f, 100f, 0f, 30f, 30f, 70f)]
    [InlineData(0f, 0f, 30f, 0f, 30f, 30f, 5f)]
    [InlineData(0f, 0f, 0f, 3f, 100f, 30f, 5f)]
    [InlineData(0f, 0f, 1f, 0f, 100f, 0f, 5f)]
    public void Block_takes_its_shares_then_a_flat_amount_and_keeps_what_the_flat_block_had_left(
        float share, float meleeShare, float flat, float perLevel, float dmg, float blocked, float leftover)
    {
        using var s = new BattleScope();
        var d = s.Add(UnitType.Monster, attrs: [("格挡伤害百分比", share), ("近战格挡百分比", meleeShare), ("格挡", flat), ("人物等级x格挡", perLevel), ("格挡反伤之格挡剩余值", 5f)]);
        d.level = 10;
        Assert.Equal(blocked, SLCalcEasy.Block(d, Skill(), dmg), 3);
        Assert.Equal(leftover, SLAttr.GetSumFloat(d, "格挡反伤之格挡剩余值"), 3);
    }

    /// <summary>
    /// The block takes 40 of 100 and reports it in one message. In the full Ice hit the absorption
    /// of 1000 far exceeds the damage, yet CalcDamage returns 1, not 0. That floor belongs to the
    /// whole chain: the absorption stage alone can return 0.
    /// </summary>
    [Fact]
    public void A_block_above_1_is_shown_and_a_hit_that_gets_through_deals_at_least_1()
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player, attrs: ("魔攻", 50f));
        var d = s.Add(UnitType.Monster, attrs: [("格挡", 40f), ("法术伤害吸收量", 1000f)]);
        Assert.Equal(60f, SLBattleCalc.CD_GeDangDmg(s.Bat, a, d, 100f, Skill()));
        Assert.Equal((DamageNumberType.PhyShieldResist, 40f), s.DrainView().Cast<MsgDamage>().Select(m => (m.dmgNumType, m.dmg)).Single());
        SConfig.OpenDamageFloat = false;
        Assert.Equal(1f, SLBattleCalc.CalcDamage(s.Bat, Shoot(Skill("Ice"), a, d), a, d, out var dodge, out var cri));
        Assert.Equal((false, 0f), (dodge, cri));
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(25)]
    public void A_whole_hit_draws_dodge_spread_and_critical_in_that_order(int seed)
    {
        using var s = new BattleScope(seed: seed);
        var a = s.Add(UnitType.Player, attrs: [("物攻", 200f), ("暴击几率", 30f)]);
        var d = s.Add(UnitType.Monster, attrs: [("物防", 50f), ("闪避", 40f)]);
        // The three numbers are read in a row before one rewind. Draw would not do, since it
        // rewinds after each call and would start all three from the same position.
        var state = GameRandom.State;
        var dodgeDraw = GameRandom.Range(0f, 1f);
        var spread = GameRandom.Range(0.88f, 1.12f);
        var critDraw = GameRandom.Range(0f, 1f);
        GameRandom.State = state;

        var dmg = SLBattleCalc.CalcDamage(s.Bat, Shoot(Skill(power: 150f), a, d), a, d, out var dodge, out var cri);

        Assert.Equal(0.4f > dodgeDraw, dodge);
        // A dodged hit ends the chain, so the damage and the multiplier are both 0 and the other
        // two draws have no say.
        if (dodge)
        {
            Assert.Equal((0f, 0f), (dmg, cri));
            return;
        }
        var critical = critDraw < 0.3f;
        Assert.Equal(critical ? 2f : 0f, cri);
        // Base damage 200 - 50 = 150, then the spread, power 150 as 1.5, and the critical. Two
        // decimals are compared because the order of float multiplications can change the last
        // digits.
        Assert.Equal(150f * spread * 1.5f * (critical ? 2f : 1f), dmg, 2);
    }

    /// <summary>
    /// The flush between the hits turns the first trace into a single warning, while the second
    /// hit's trace has to be still waiting in tmpLog. Both hits give 200 - 50 = 150, so the same
    /// text is expected in both places.
    /// </summary>
    [Fact]
    public void Without_the_spread_two_equal_hits_deal_equal_damage_and_the_trace_is_flushed_as_one_report()
    {
        using var s = new BattleScope(logLevel: 2);
        SConfig.OpenDamageFloat = false;
        var a = s.Add(UnitType.Player, attrs: ("物攻", 200f));
        var d = s.Add(UnitType.Monster, attrs: ("物防", 50f));
        var first = SLBattleCalc.CalcDamage(s.Bat, Shoot(Skill(), a, d), a, d, out _, out _);
        SLBattleCalc.FlushLog(UnitType.Player);
        var second = SLBattleCalc.CalcDamage(s.Bat, Shoot(Skill(), a, d), a, d, out _, out _);
        Assert.Equal((150f, 150f), (first, second));
        var report = Assert.Single(s.Log.Warnings, w => w.StartsWith("【战报】", StringComparison.Ordinal));
        Assert.Contains("[伤害计算] 最终伤害>>150", report, StringComparison.Ordinal);
        Assert.Contains("[伤害计算] 最终伤害>>150", SLBattleCalc.tmpLog, StringComparison.Ordinal);
    }
}
