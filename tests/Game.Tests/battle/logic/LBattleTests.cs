/*
 * Checks the battle's clock and step loop, its win rule, and how pending spawns are moved, cleared
 * and routed. Each test opens a BattleScope and works on its Bat. Time is kept in the static
 * CssTimeCenter: Advance moves that clock, and RunFramesToClock then runs the steps that have
 * fallen due. Messages for the view are read back with DrainView and logged errors through Log.
 * The tests share one xUnit collection, so they do not run in parallel with others in it.
 */
using System.Numerics;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class LBattleTests
{
    /// <summary>
    /// At about sixty steps a second, 0.1 s gives 6 steps, but 1.0 s gives 59 and 2.5 s gives 149
    /// rather than 60 and 150, because the last step lands just beyond the clock in float
    /// arithmetic.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(1.0f, 59)]
    [InlineData(2.5f, 149)]
    public void The_steps_catch_up_with_the_clock_as_single_precision_counts_them(float clock, int steps)
    {
        using var s = new BattleScope();
        BattleScope.Advance(clock);
        Assert.Equal(steps, s.Bat.RunFramesToClock());
        Assert.Equal(steps, s.Bat.round);
        // The battle has already caught up, so a second call at the same clock runs nothing.
        Assert.Equal(0, s.Bat.RunFramesToClock());
    }

    [Fact]
    public void The_sixtieth_step_of_the_first_second_runs_in_the_next_frame_and_a_pause_runs_none()
    {
        using var s = new BattleScope();
        BattleScope.Advance(1f);
        Assert.Equal(59, s.Bat.RunFramesToClock());

        BattleScope.Advance(0f);
        Assert.Equal(0, s.Bat.RunFramesToClock());
        // An advance by zero still counts as a frame, so frameCount is 2 while the clock stays at
        // 1.
        Assert.Equal((2ul, 1f), (CssTimeCenter.frameCount, CssTimeCenter.timeSinceStartup));

        // One more millisecond is enough to carry the clock past the step that was held back.
        BattleScope.Advance(0.001f);
        Assert.Equal(1, s.Bat.RunFramesToClock());
        Assert.Equal(60, s.Bat.round);
    }

    [Fact]
    public void The_clock_runs_at_the_battle_speed_and_a_reset_keeps_the_speed()
    {
        using var s = new BattleScope();
        CssTimeCenter.speed = 2f;
        CssTimeCenter.AddDeltaTime(0.25f);
        // The delta is scaled before it is stored: 0.25 at speed 2 gives 0.5 for both the clock
        // and deltaTime.
        Assert.Equal((0.5f, 0.5f, 1ul), (CssTimeCenter.timeSinceStartup, CssTimeCenter.deltaTime, CssTimeCenter.frameCount));
        CssTimeCenter.Reset();
        Assert.Equal((0f, 0ul, 2f), (CssTimeCenter.NowTick(), CssTimeCenter.GetFrameCount(), CssTimeCenter.speed));
    }

    [Fact]
    public void After_the_result_a_step_still_takes_orders_and_counts_but_runs_no_buffs()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player, attrs: ("移动速度", 5f));
        CsBuffMgr.AddBuff(s.Bat, player, 1, "斩", "物攻提升", BuffType.Buff, 10f, 0f, 1);
        s.Bat.result = BattleResult.Win;
        s.Bat.userOrderMsgDQ.PushMsg(new MsgOrderMove { endPos = new Vector3(0f, 10f, 0f) });

        s.Bat.RunOneFrame();

        Assert.Equal(1, s.Bat.round);
        // The order was taken from the queue and turned into a move, which is still pending when
        // the step ends.
        Assert.IsType<CsActionMove>(player.bgRunningAction);
        Assert.Single(player.buffMgr.dict);
    }

    [Fact]
    public void Runtime_ids_come_from_one_counter_for_units_and_cast_lines_and_keep_growing_across_battles()
    {
        using var s = new BattleScope();
        var a = new StUnit();
        var line = StSkillLO.Create();
        _ = new LBattle();
        var b = new StUnit();
        // The exact offsets hold only if nothing else draws an id in between; the new LBattle
        // neither takes one nor restarts the counter.
        Assert.Equal((a.rid + 1, a.rid + 2), (line.rid, b.rid));
        Assert.Equal((-1, 1.25f), (a.nHoldCastIndex, a.bodyRadius));
    }

    /// <summary>
    /// With no monster left and no spawn pending, 2 kills of 3 lose when the killed value is 2 of 3
    /// but win when it is 3 of 3. In the last row nothing was loaded, and the equal zeros do not
    /// count as a win.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 3f, 3f, false, true)]
    [InlineData(1, 3, 3, 3f, 3f, false, false)]
    [InlineData(0, 3, 3, 3f, 3f, true, false)]
    [InlineData(0, 2, 3, 3f, 2f, false, false)]
    [InlineData(0, 2, 3, 3f, 3f, false, true)]
    [InlineData(0, 0, 0, 0f, 0f, false, false)]
    public void A_win_needs_no_pending_spawn_no_monster_and_all_kills_or_all_their_value(
        int monstersLeft, int kills, int loaded, float value, float killedValue, bool pendingSpawn, bool win)
    {
        using var s = new BattleScope();
        for (var i = 0; i < monstersLeft; i++)
        {
            s.Add(UnitType.Monster);
        }
        if (pendingSpawn)
        {
            // The spawn is due at 5 and the clock has not been advanced, so it is still waiting
            // when the win is checked.
            SLBattle.SendEvent(s.Bat, new EventSpawn { unit = BattleScope.New(UnitType.Monster), tickB = 5f });
        }
        (s.Bat.sumKillCnt, s.Bat.dunMonsterCnt, s.Bat.totalMonsterRewardValue, s.Bat.sumMonsterRewardValue) = (kills, loaded, value, killedValue);
        Assert.Equal(win, SLBattle.CheckBattleWin(s.Bat));
    }

    /// <summary>
    /// At clock 10.5, level 3 moves a batch due at 20 to 10.5 + 2 = 12.5 and level 7 moves it to
    /// 10.5 + 3 = 13.5. A batch due at 12 stays there, since 12.5 would be later.
    /// </summary>
    [Theory]
    [InlineData(3, 20f, 12.5f)]
    [InlineData(7, 20f, 13.5f)]
    [InlineData(3, 12f, 12f)]
    public void An_empty_field_pulls_the_next_batch_in_to_two_or_three_seconds(int level, float dueAt, float expected)
    {
        using var s = new BattleScope();
        s.Bat.dunLevel = level;
        var first = new EventSpawn { unit = BattleScope.New(UnitType.Monster), tickB = dueAt, tickE = dueAt };
        var second = new EventSpawn { unit = BattleScope.New(UnitType.Monster), tickB = dueAt, tickE = dueAt };
        // A summon is not part of the monster batch, so its time of 30 must stay as it is.
        var summon = new EventSpawn { unit = BattleScope.New(UnitType.PlayerGhost), tickB = 30f };
        SLBattle.SendEvent(s.Bat, first);
        SLBattle.SendEvent(s.Bat, second);
        SLBattle.SendEvent(s.Bat, summon);
        BattleScope.Advance(10.5f);

        SLBattle.RefreshNextBatchMonstersImm(s.Bat);

        Assert.Equal((expected, expected, expected, 30f), (first.tickB, first.tickE, second.tickB, summon.tickB));
        var countDowns = s.DrainView().OfType<MsgCountDown>().ToList();
        if (expected == dueAt)
        {
            Assert.Empty(countDowns);
        }
        else
        {
            // Two spawns were moved but one countdown is sent, stamped with the present clock and
            // carrying the new due time.
            Assert.Equal((expected, 10.5f), (Assert.Single(countDowns).startTick, countDowns[0].tickB));
        }
    }

    [Fact]
    public void A_living_monster_keeps_the_next_batch_at_its_time()
    {
        using var s = new BattleScope();
        s.Add(UnitType.Monster);
        var ev = new EventSpawn { unit = BattleScope.New(UnitType.Monster), tickB = 20f };
        SLBattle.SendEvent(s.Bat, ev);
        SLBattle.RefreshNextBatchMonstersImm(s.Bat);
        Assert.Equal(20f, ev.tickB);
    }

    [Fact]
    public void Clearing_the_waiting_spawns_clears_their_spawn_markers_too()
    {
        using var s = new BattleScope();
        SLBattle.SendEvent(s.Bat, new EventSpawn { unit = BattleScope.New(UnitType.Monster), tickB = 3f });
        // One sent event is held in two containers, so clearing has to empty both.
        Assert.Equal((1, 1), (s.Bat.spawnEvents.EventCount(), s.Bat.spawnEventsContainerClone.EventCount()));

        SLBattle.ForceClearWaitingSpawns(s.Bat);

        Assert.Equal((0, 0), (s.Bat.spawnEvents.EventCount(), s.Bat.spawnEventsContainerClone.EventCount()));
    }

    [Fact]
    public void The_sweep_makes_every_pending_spawn_due_now()
    {
        using var s = new BattleScope();
        var ev = new EventSpawn { unit = BattleScope.New(UnitType.Monster), tickB = 40f, tickE = 40f };
        SLBattle.SendEvent(s.Bat, ev);
        SLBattle_MainLoop.SaoDangInBat(s.Bat);
        Assert.True(s.Bat.GMSaoDanging);
        // A pop at 0 returns only what is due by then, so getting the event proves that its time
        // was moved from 40.
        Assert.Same(ev, s.Bat.spawnEvents.PopEventBegan(0f));
    }

    [Fact]
    public void Events_are_routed_by_their_exact_class()
    {
        using var s = new BattleScope();
        SLBattle.SendEvent(s.Bat, new EventShoot());
        SLBattle.SendEvent(s.Bat, EasyworkUseSkill.Create(1, 0, null));
        // The base class has no route of its own: the event is logged as an error and reaches none
        // of the three queues.
        SLBattle.SendEvent(s.Bat, new EventObject());
        Assert.Equal((1, 1, 0), (s.Bat.shootEvents.EventCount(), s.Bat.skillEvents.EventCount(), s.Bat.spawnEvents.EventCount()));
        Assert.Equal("未知的Event类型: EventObject", Assert.Single(s.Log.Errors));
    }
}
