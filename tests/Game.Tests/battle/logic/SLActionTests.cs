/*
 * Checks how orders and skill presses become actions on a unit. An accepted order is first left in
 * a pending slot such as bgRunningAction, and UpdateAction later makes it the runningAction, so
 * the tests read the slot that their last call should have filled. The wait flags on the running
 * action decide whether the main slot accepts a new order. SwitchHandlePressSkill turns a press
 * into a cast, a walk towards the target, the end of a channel, or nothing. Running and
 * Channelling prepare the starting states.
 */
using System.Numerics;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLActionTests
{
    // The running main action of each case: none, a breakable walk, a walk or a wait that cannot be broken.
    private static CsAction? Running(BattleScope s, StUnit u, string kind) => kind switch
    {
        "none" => null,
        "walk" => CsActionMove.CreateActionMove(s.Bat, u, new Vector3(0f, 9f, 0f)),
        "locked walk" => With(CsActionMove.CreateActionMove(s.Bat, u, new Vector3(0f, 9f, 0f))!, [CsAction.WaitFlag.PreShake]),
        "locked wait" => With(CsActionWait.CreateActionWait(s.Bat, u, CsAction.WaitFlag.BackShake, 1f), [CsAction.WaitFlag.BackShake]),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Replaces the flags the action was created with; a walk that carries PreShake then refuses a
    /// new move.
    /// </summary>
    private static CsAction With(CsAction a, List<CsAction.WaitFlag> flags)
    {
        a.waitFlags = flags;
        return a;
    }

    /// <summary>
    /// A locked walk refuses both orders. A locked wait refuses the move but takes the stun,
    /// because a stun is itself a wait and can be added to the one running.
    /// </summary>
    [Theory]
    [InlineData("none", true, true)]
    [InlineData("walk", true, true)]
    [InlineData("locked walk", false, false)]
    [InlineData("locked wait", false, true)]
    public void Main_slot_orders_are_admitted_over_an_idle_or_breakable_action_and_waits_also_join_a_wait(string running, bool moveAdmitted, bool stunAdmitted)
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: ("移动速度", 5f));
        u.runningAction = Running(s, u, running);

        SLAction.DoOrderMove(s.Bat, u, new Vector3(3f, 0f, 0f));
        Assert.Equal(moveAdmitted, u.bgRunningAction is CsActionMove { dstPoint.X: 3f });

        // Empties the slot so that the next check sees only what the stun leaves there.
        u.bgRunningAction = null;
        SLAction.DoOrderStun(s.Bat, u, 0.5f);
        // An admitted stun shows up in one of two ways: as a new pending wait, or as a second node
        // in the wait already running.
        var stunTaken = u.bgRunningAction is CsActionWait || (u.runningAction is CsActionWait w && w.waitNodes.Count == 2);
        Assert.Equal(stunAdmitted, stunTaken);
        // Only the refused stun logs an error: in the locked wait case the move is refused too,
        // yet the log stays empty.
        Assert.Equal(stunAdmitted ? 0 : 1, s.Log.Errors.Count());
    }

    [Fact]
    public void Other_slots_take_every_order_and_two_orders_in_one_step_leave_the_second()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: ("移动速度", 5f));
        u.runningAction = With(CsActionWait.CreateActionWait(s.Bat, u, CsAction.WaitFlag.Stun, 1f), [CsAction.WaitFlag.Stun]);
        // A forced move has a slot of its own, so the stun held in the main slot does not block
        // it.
        SLAction.DoOrderForceMove(s.Bat, u, new Vector3(0f, 2f, 0f), 4f);
        Assert.IsType<CsActionForceMove>(u.bgForceMoveAction);

        u.runningAction = null;
        SLAction.DoOrderMove(s.Bat, u, new Vector3(1f, 0f, 0f));
        SLAction.DoOrderMove(s.Bat, u, new Vector3(2f, 0f, 0f));
        // Both orders wrote to the same pending slot before this call, so only the second is left
        // to be started.
        SLAction.UpdateAction(s.Bat, u);
        Assert.Equal(new Vector3(2f, 0f, 0f), Assert.IsType<CsActionMove>(u.runningAction).dstPoint);

        // An order to the spot where the unit already stands leaves no pending move.
        SLAction.DoOrderMove(s.Bat, u, u.position.pos);
        Assert.Null(u.bgRunningAction);
    }

    /// <summary>
    /// The time is divided by the attack speed: 1 / 2 = 0.5, while 1 / 400 = 0.0025 is raised to
    /// 0.1. A back swing of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(1f, 400f, 0.1f)]
    [InlineData(0f, 2f, 0f)]
    public void Attack_speed_shortens_the_back_swing_to_no_less_than_a_tenth(float sec, float attackSpeed, float expected)
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: ("攻速", attackSpeed));
        Assert.Equal(expected, SLBattleUnitHelper.CalcBackShakeSec(u, sec), 5);
    }

    [Fact]
    public void A_stun_in_a_back_swing_lengthens_that_wait()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: ("攻速", 2f));
        SLBattleUnitHelper.EnterBackShake(s.Bat, u, 1f);
        // The shortened time, 1 / 2 = 0.5, is what the unit keeps in its attribute.
        Assert.Equal(0.5f, SLAttr.GetSumFloat(u, "后摇"));
        SLAction.UpdateAction(s.Bat, u);
        var wait = Assert.IsType<CsActionWait>(u.runningAction);
        SLBattleUnitHelper.EnterStun(s.Bat, u, 0.5f);
        // The stun extends the wait object that is already running; a replacement would be another
        // instance.
        Assert.Same(wait, u.runningAction);
        Assert.Equal(1.5f, wait.tickE, 5);
        Assert.True(SLUnit.IsWaiting(s.Bat, u));
    }

    /// <summary>
    /// Puts a unit into a channel held through a ghost, with a monster 2 away as a target for the
    /// other skill. The skills' index values match their places in the list. Callers register the
    /// 精灵 summon first, because NewGhost is asked for it by that name.
    /// </summary>
    private static (StUnit Unit, StUnit Ghost, StSkill Channel, StSkill Other) Channelling(SkillFixture f)
    {
        var u = f.S.Add(UnitType.Player, attrs: ("移动速度", 5f));
        f.S.Add(UnitType.Monster, 0f, 2f);
        var channel = SkillFixture.Skill("引导", castTarget: "允许无目标");
        channel.index = 1;
        channel.holdCast = true;
        var other = SkillFixture.Skill("斩");
        other.index = 2;
        u.skills.AddRange([SkillFixture.Skill("普攻"), channel, other]);
        var ghost = SLGhost.NewGhost(f.Bat, "精灵", u, channel, 10f, u.position.pos, u.position.fdir, StSkillLO.Create());
        SLBattleUnitHelper.EnterHoldCast(f.Bat, u, ghost, channel);
        return (u, ghost, channel, other);
    }

    [Fact]
    public void Pressing_the_channelled_skill_again_ends_the_channel_and_casts_nothing()
    {
        using var f = new SkillFixture();
        SkillFixture.Summon("精灵");
        var (u, ghost, channel, _) = Channelling(f);
        SLAction.SwitchHandlePressSkill(f.Bat, u, channel, null);
        Assert.Null(u.bgRunningAction);
        // An index of -1 means that no skill is held, the same value a new unit starts with.
        Assert.Equal((null, -1), (u.pHoldCastGhost, u.nHoldCastIndex));
        Assert.True(ghost.autoKill);
        // The ghost is not removed here but marked to die at the present time.
        Assert.Equal(CssTimeCenter.timeSinceStartup, ghost.killTickE);
        // The view gets one cancel message, carrying the index of the channelled skill.
        Assert.Equal(1, Assert.Single(f.S.DrainView().OfType<MsgOrderCancelUseSkill>()).skillIndex);
    }

    [Fact]
    public void Pressing_another_skill_ends_the_channel_first_and_casts_it()
    {
        using var f = new SkillFixture();
        SkillFixture.Summon("精灵");
        var (u, ghost, _, other) = Channelling(f);
        SLAction.SwitchHandlePressSkill(f.Bat, u, other, null);
        // Unlike a second press of the channelled skill, this press goes on to cast once the
        // channel has ended.
        Assert.Same(other, Assert.IsType<CsActionUseSkill>(u.bgRunningAction).skill);
        Assert.Null(u.pHoldCastGhost);
        Assert.Equal(CssTimeCenter.timeSinceStartup, ghost.killTickE);
    }

    /// <summary>
    /// With a skill radius of 5, a target at 3 is cast on and one at 12 makes the player walk
    /// closer. A summon in the same position gets no action.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Player, 3f, typeof(CsActionUseSkill))]
    [InlineData(UnitType.Player, 12f, typeof(CsActionMoveCloseTarget))]
    [InlineData(UnitType.PlayerGhost, 12f, null)]
    public void A_press_casts_on_a_target_in_reach_and_walks_to_one_out_of_reach_unless_a_summon(UnitType type, float distance, Type? expected)
    {
        using var f = new SkillFixture();
        var master = f.S.Add(UnitType.Player);
        var u = type == UnitType.Player ? master : f.S.Add(type);
        u.pMasterUnit = type == UnitType.Player ? null : master;
        // Both types get a walking speed, so the summon's missing action comes from its type and
        // not from being unable to move.
        SLAttr.SetFloat(u, "移动速度", 5f, -1f);
        f.S.Add(UnitType.Monster, 0f, distance);
        SLAction.SwitchHandlePressSkill(f.Bat, u, SkillFixture.Skill(radius: 5f), null);
        Assert.Equal(expected, u.bgRunningAction?.GetType());
    }

    [Fact]
    public void A_ground_point_out_of_reach_is_refused()
    {
        using var f = new SkillFixture();
        var u = f.S.Add(UnitType.Player);
        var far = new StPosition { pos = new Vector3(0f, 20f, 0f), fdir = Defines.ArpgForward };
        var near = new StPosition { pos = new Vector3(0f, 2f, 0f), fdir = Defines.ArpgForward };
        var skill = SkillFixture.Skill(scope: ScopeType.Round, radius: 5f);
        // The point is 20 away and the radius is 5. There is no walk towards it either, unlike a
        // press on a distant target.
        SLAction.SwitchHandlePressSkill(f.Bat, u, skill, far);
        Assert.Null(u.bgRunningAction);
        SLAction.SwitchHandlePressSkill(f.Bat, u, skill, near);
        Assert.Same(near, Assert.IsType<CsActionUseSkill>(u.bgRunningAction).groundPosition);
    }
}
