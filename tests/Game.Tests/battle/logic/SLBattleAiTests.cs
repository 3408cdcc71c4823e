/*
 * Checks which skill a unit picks by itself, how a monster steps out of the player, and how a
 * summon is built from its design row. The picking tests fill a unit's skill list through Basic
 * and Named and ask SLUnit for its choice. The step-out rule is tested directly and again through
 * the monster loop. Summon rows are registered through SkillFixture before NewGhost is called, and
 * the last test follows one summon from its spawn event through the spawn loop to its removal by
 * the dead loop.
 */
using System.Numerics;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLBattleAiTests
{
    private static StSkill Basic()
    {
        var s = SkillFixture.Skill("普攻");
        s.skillConf!.detail.AttackCatalog = "基础普攻";
        return s;
    }

    private static StSkill Named(string name, float cost, bool inCd, bool hold = false)
    {
        var s = SkillFixture.Skill(name);
        (s.costMp, s.holdCast) = (cost, hold);
        // The clock stays far below 100 in these tests, so that end time means still cooling down,
        // while -1 has already passed.
        s.cdTickE = inCd ? 100f : -1f;
        return s;
    }

    /// <summary>
    /// A costs 10 and B costs 30, so with A cooling down 50 mana buys B but 20 leaves the basic
    /// attack. A channelled A needs more than its cost: it is refused at 70 of 100 and taken at 80,
    /// and the refusal leads to the basic attack, not to B. The potion skill is free and ready but
    /// is not chosen in any row.
    /// </summary>
    [Theory]
    [InlineData(true, false, 50f, false, false, "B")]
    [InlineData(true, false, 20f, false, false, "普攻")]
    [InlineData(false, false, 50f, false, false, "A")]
    [InlineData(true, true, 50f, false, false, "普攻")]
    [InlineData(false, false, 70f, true, false, "普攻")]
    [InlineData(false, false, 80f, true, false, "A")]
    [InlineData(true, true, 50f, false, true, null)]
    public void Auto_battle_takes_the_first_ready_skill_it_can_pay_or_the_basic_attack(bool aInCd, bool bInCd, float mp, bool aChannelled, bool noBasicInAuto, string? expected)
    {
        using var f = new SkillFixture();
        // The setting is static and would outlive the test, so the finally block puts it back even
        // when the assertion throws.
        var oldBasic = SConfig.PlayerAIContainNormalAttack;
        SConfig.OpenPlayerAI = noBasicInAuto;
        SConfig.PlayerAIContainNormalAttack = !noBasicInAuto;
        try
        {
            var u = f.S.Add(UnitType.Player, attrs: [("最大魔法值", 100f), ("魔法", mp)]);
            u.skills.AddRange([Basic(), Named("A", 10f, aInCd, aChannelled), Named("B", 30f, bInCd), Named("使用血瓶", 0f, false)]);
            Assert.Equal(expected, SLUnit.GetOneFirstSkillNotInCD(f.Bat, u)?.name);
        }
        finally
        {
            SConfig.PlayerAIContainNormalAttack = oldBasic;
        }
    }

    [Fact]
    public void A_monster_presses_its_one_ready_skill_and_nothing_when_none_is_ready()
    {
        using var f = new SkillFixture();
        var m = f.S.Add(UnitType.Monster);
        m.skills.AddRange([Named("x", 0f, true), Named("y", 0f, false), Named("z", 0f, true)]);
        // The pick is random, so it is repeated: a choice that ignored cooldowns would hardly give
        // "y" twenty times out of three skills.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal("y", SLUnit.GetOneRandomSkillNotInCD(f.Bat, m)?.name);
        }
        m.skills[1].cdTickE = 100f;
        Assert.Null(SLUnit.GetOneRandomSkillNotInCD(f.Bat, m));
    }

    /// <summary>
    /// The radii add up to 1.25 + 1 = 2.25, yet at 2.2 the monster stays, so the step starts only
    /// at a deeper overlap than mere contact.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(2.2f, false)]
    public void A_monster_inside_the_player_steps_out_by_the_radii_and_up_to_one_more(float distance, bool steps)
    {
        using var s = new BattleScope();
        s.Add(UnitType.Player, body: 1.25f);
        var m = s.Add(UnitType.Monster, distance, 0f, 1f, ("移动速度", 3f));
        SLMonster.AIMonsterMoveAwayPlayer(s.Bat, m);
        if (!steps)
        {
            Assert.Null(m.bgRunningAction);
            return;
        }
        var dst = Assert.IsType<CsActionMove>(m.bgRunningAction).dstPoint;
        Assert.Equal(0f, dst.Y, 5);
        // The step is the sum of the radii plus a part of up to 1, so from X = 1 the target lies
        // between 3.25 and 4.25. The small margin absorbs float rounding.
        Assert.InRange(dst.X - distance, 2.25f - 1e-4f, 3.25f + 1e-4f);
    }

    // The loop tests waiting once for both rules: a swing or a stun stops the step out as well as the press.
    [Theory]
    [InlineData(null, 1f, true)]
    [InlineData("前摇", 1f, false)]
    [InlineData("后摇", 1f, false)]
    [InlineData("晕眩", 1f, false)]
    [InlineData(null, 2.5f, false)]
    public void The_monster_loop_steps_a_free_monster_out_of_the_player_and_leaves_a_waiting_one(string? waiting, float distance, bool steps)
    {
        using var s = new BattleScope();
        s.Add(UnitType.Player, body: 1.25f);
        var m = s.Add(UnitType.Monster, distance, 0f, 1f, ("移动速度", 3f));
        if (waiting is not null)
        {
            SLAttr.SetFloat(m, waiting, 0.5f, 0.5f);
        }
        SLBattleAiMonsterLoop.Work(s.Bat);
        Assert.Equal(steps, m.bgRunningAction is CsActionMove);
        if (!steps)
        {
            // The check above would also pass with some other kind of action pending; this one
            // rules that out.
            Assert.Null(m.bgRunningAction);
        }
    }

    /// <summary>
    /// The row's own body is 0.8 and the master's is 1.25, so the first formula gives 0.8 * 1.25 =
    /// 1. The second uses the skill's radius, 2 * 1.25 = 2.5. An empty formula leaves the 0.8.
    /// </summary>
    [Theory]
    [InlineData("SpriteR*MasterR", 1f)]
    [InlineData("AR*MasterR", 2.5f)]
    [InlineData("", 0.8f)]
    public void A_summons_body_follows_its_rows_formula(string formula, float radius)
    {
        using var f = new SkillFixture();
        SkillFixture.Summon("球", skill: "球技", body: "0.8", formula: formula);
        // The summon row names 球技 as its skill, and this entry supplies the radius that the AR
        // formula reads.
        CSkillsDesignData.arrayDesignData["球技"] = new CSkillsDesignDataDetail { _Key = "球技", Radius = "2" };
        var master = f.S.Add(UnitType.Player, body: 1.25f);
        var ghost = SLGhost.NewGhost(f.Bat, "球", master, SkillFixture.Skill(), 5f, Vector3.Zero, Defines.ArpgForward, StSkillLO.Create());
        Assert.Equal(radius, ghost.bodyRadius, 5);
        Assert.Equal(UnitType.PlayerGhost, ghost.unitType);
    }

    [Fact]
    public void A_summon_without_a_skill_keeps_its_release_damage_and_spawn_flags()
    {
        using var f = new SkillFixture();
        SkillFixture.Summon("盾", spawn: "旋转90度", dead: "造成伤害自释放", damage: "同一目标仅伤害一次|禁止转向", body: "3", formula: "SpriteR*MasterR");
        var master = f.S.Add(UnitType.Player, body: 1.25f);
        var lo = StSkillLO.Create();
        var ghost = SLGhost.NewGhost(f.Bat, "盾", master, SkillFixture.Skill(), 5f, Vector3.Zero, Defines.ArpgForward, lo);

        Assert.Empty(ghost.skills);
        Assert.True(SLAttr.GetBool(ghost, "禁止转向"));
        Assert.True(SLAttr.GetBool(ghost, "造成伤害自释放"));
        // The flags in the damage text are split at the bar and end in different places: the
        // one-hit rule becomes a limit on the cast line, while 禁止转向 is an attribute of the ghost.
        Assert.Equal(1, lo.sameGhostHitSameTargetLimit);
        // Forward is +Y here, so the 90 degree turn points the summon along +X.
        Assert.Equal(new Vector3(1f, 0f, 0f), ghost.position.fdir);
        // The row has a formula that would give 3 * 1.25 = 3.75, but it is not applied to a summon
        // without a skill.
        Assert.NotEqual(3f * 1.25f, ghost.bodyRadius);
    }

    [Fact]
    public void A_summon_that_dies_when_its_flight_ends_leaves_once_it_has_flown_its_range()
    {
        using var f = new SkillFixture();
        // The spawn text refers to these two parameters by name, so they are registered before the
        // summon is made.
        SkillFixture.Param("飞速", 10f);
        SkillFixture.Param("飞距", 5f);
        SkillFixture.Summon("箭", spawn: "飞行(飞速,飞距)", dead: "飞行完毕自释放");
        var master = f.S.Add(UnitType.Player);
        var ghost = SLGhost.NewGhost(f.Bat, "箭", master, SkillFixture.Skill(), 30f, Vector3.Zero, Defines.ArpgForward, StSkillLO.Create());
        SLBattleEventHelper.SendEventSpawn(f.Bat, ghost, 0f);
        SLBattleSpawnLoop.Work(f.Bat);
        Assert.Contains(ghost, f.Bat.ghosts);
        // A range of 5 along forward from the origin ends at (0, 5, 0).
        Assert.Equal(new Vector3(0f, 5f, 0f), Assert.IsType<CsActionFlyMove>(ghost.bgFlyAction).dstPoint);

        // At speed 10 a range of 5 takes 0.5 s, so the summon is still there at 0.49 and gone at
        // 0.51.
        BattleScope.Advance(0.49f);
        SLBattleDeadLoop.Work(f.Bat);
        Assert.Contains(ghost, f.Bat.ghosts);
        BattleScope.Advance(0.02f);
        SLBattleDeadLoop.Work(f.Bat);
        Assert.DoesNotContain(ghost, f.Bat.ghosts);
    }
}
