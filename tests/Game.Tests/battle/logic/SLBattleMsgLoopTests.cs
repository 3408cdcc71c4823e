/*
 * Tests how player orders queued in userOrderMsgDQ are carried out by SLBattleMsgLoop.Work. Orders
 * are pushed in the sequence the player gave them, Work empties the queue, and the tests look at
 * the player's actions, the item carried by a skill or the error log. Whether a move is accepted
 * depends on the clock, because the loop remembers the time of the last skill order in a static
 * field.
 */
using System.Numerics;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLBattleMsgLoopTests
{
    /// <summary>
    /// Each skill's index equals its place in the list, so an order's useSkillIndex can be compared
    /// directly with player.skills.
    /// </summary>
    private static StUnit PlayerWithSkills(BattleScope s, int count)
    {
        // Alive, so the death pass of a whole step keeps it.
        var player = s.Add(UnitType.Player, attrs: [("移动速度", 5f), ("最大生命值", 100f), ("生命", 100f)]);
        for (var i = 0; i < count; i++)
        {
            player.skills.Add(new StSkill { index = i, name = "技" + i });
        }
        return player;
    }

    private static MsgOrderMove Move(float x, float y) => new() { endPos = new Vector3(x, y, 0f) };

    [Fact]
    public void A_move_after_a_skill_order_of_the_same_frame_is_dropped_and_one_before_it_is_not()
    {
        using var s = new BattleScope();
        var player = PlayerWithSkills(s, 1);
        BattleScope.Advance(0.5f);
        s.Bat.userOrderMsgDQ.PushMsg(Move(0f, 10f));
        s.Bat.userOrderMsgDQ.PushMsg(new MsgOrderUseSkill { rid = player.rid, useSkillIndex = 0 });
        s.Bat.userOrderMsgDQ.PushMsg(Move(10f, 0f));

        SLBattleMsgLoop.Work(s.Bat);

        // The surviving destination is that of the first move. Had the third order been taken, it
        // would be (10, 0, 0).
        Assert.Equal(new Vector3(0f, 10f, 0f), Assert.IsType<CsActionMove>(player.bgRunningAction).dstPoint);
        Assert.Equal(0.5f, SLBattleMsgLoop.lastOrderUseSkillTick);
        // A dropped order is consumed as well; it does not wait for a later frame.
        Assert.Equal(0, s.Bat.userOrderMsgDQ.MsgCount());
    }

    [Fact]
    public void Every_step_of_the_frame_of_a_skill_order_drops_moves_and_the_next_frame_takes_them()
    {
        using var s = new BattleScope();
        var player = PlayerWithSkills(s, 1);
        BattleScope.Advance(1f / 30f);
        s.Bat.userOrderMsgDQ.PushMsg(new MsgOrderUseSkill { rid = player.rid, useSkillIndex = 0 });
        s.Bat.RunOneFrame();
        s.Bat.userOrderMsgDQ.PushMsg(Move(0f, 10f));
        // The clock has not moved since the skill order, so this second step still belongs to the
        // same frame and drops the move, even though the skill order was handled in the step
        // before.
        s.Bat.RunOneFrame();
        Assert.Null(player.bgRunningAction);

        BattleScope.Advance(1f / 60f);
        s.Bat.userOrderMsgDQ.PushMsg(Move(0f, 10f));
        SLBattleMsgLoop.Work(s.Bat);
        Assert.IsType<CsActionMove>(player.bgRunningAction);
    }

    [Fact]
    public void A_unit_in_a_swing_takes_no_move_and_a_stop_ends_the_running_walk()
    {
        using var s = new BattleScope();
        var player = PlayerWithSkills(s, 0);
        // The swing attribute is set for 0.3 seconds, so the advance of the same length below lets
        // it run out before the walk begins.
        SLAttr.SetFloat(player, "后摇", 0.3f, 0.3f);
        s.Bat.userOrderMsgDQ.PushMsg(Move(0f, 10f));
        SLBattleMsgLoop.Work(s.Bat);
        Assert.Null(player.bgRunningAction);

        BattleScope.Advance(0.3f);
        SLAction.DoOrderMove(s.Bat, player, new Vector3(0f, 10f, 0f));
        // The order alone only prepares the walk. This update makes it the running action, which
        // the next line needs to be non-null.
        SLAction.UpdateAction(s.Bat, player);
        var walk = player.runningAction!;
        s.Bat.userOrderMsgDQ.PushMsg(new MsgOrderStopMove());
        SLBattleMsgLoop.Work(s.Bat);
        Assert.True(walk.Invalid());
    }

    /// <summary>
    /// Six skills are created so that index 5, the item slot, exists. The order for slot 2 is
    /// refused with an error and leaves its carried item at 0, while slot 5 takes item 30.
    /// </summary>
    [Fact]
    public void With_auto_battle_only_the_item_slot_takes_manual_orders()
    {
        using var s = new BattleScope();
        var player = PlayerWithSkills(s, 6);
        SConfig.OpenPlayerAI = true;
        s.Bat.userOrderMsgDQ.PushMsg(new MsgOrderUseSkill { rid = player.rid, useSkillIndex = 2, useItemEnum = 31 });
        s.Bat.userOrderMsgDQ.PushMsg(new MsgOrderUseSkill { rid = player.rid, useSkillIndex = 5, useItemEnum = 30 });

        SLBattleMsgLoop.Work(s.Bat);

        Assert.Equal((0, 30), (player.skills[2].skillCarryItemId, player.skills[5].skillCarryItemId));
        Assert.Equal("自动中,不接受手动使用技能 2", Assert.Single(s.Log.Errors));
    }

    /// <summary>
    /// The order is otherwise valid, with a living player, an existing skill and auto battle not
    /// switched on by the test, so the dungeon flag is what keeps the item off the skill.
    /// </summary>
    [Fact]
    public void A_dungeon_without_potions_refuses_orders_that_carry_an_item()
    {
        using var s = new BattleScope();
        var player = PlayerWithSkills(s, 1);
        s.Bat.dunCantUsePostion = true;
        s.Bat.userOrderMsgDQ.PushMsg(new MsgOrderUseSkill { rid = player.rid, useSkillIndex = 0, useItemEnum = 30 });
        SLBattleMsgLoop.Work(s.Bat);
        Assert.Equal(0, player.skills[0].skillCarryItemId);
    }

    [Fact]
    public void Orders_without_a_player_are_dropped_and_unknown_orders_are_logged()
    {
        using var s = new BattleScope();
        s.Bat.userOrderMsgDQ.PushMsg(Move(1f, 1f));
        SLBattleMsgLoop.Work(s.Bat);
        // Without a player the move vanishes silently; not even an information line is logged.
        Assert.Empty(s.Log.Lines);

        PlayerWithSkills(s, 0);
        s.Bat.userOrderMsgDQ.PushMsg(new MsgDamage());
        s.Bat.userOrderMsgDQ.PushMsg(new MsgOrderCancelUseSkill());
        SLBattleMsgLoop.Work(s.Bat);
        // Two different failures in queue order: a type the loop has no registration for, and an
        // order type it knows but has no handler to pass to.
        Assert.Equal(new[] { "未注册的消息类型: MsgDamage", "未分发 MsgOrderCancelUseSkill" }, s.Log.Errors);
    }
}
