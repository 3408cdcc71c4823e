/*
 * Drives walk orders through the real battle loop and checks where the unit stands and which
 * action it runs. Each test puts a unit into a BattleScope, gives an order with
 * SLAction.DoOrderMove and then steps time with Frame. The order only shows as the running action
 * after a loop pass, so a Frame of 0 seconds comes before the first timed one.
 */
using System.Numerics;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which matters because the clock is
/// advanced through a static method.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class CsActionMoveTests
{
    /// <summary>
    /// Time moves first and the units loop second, so the pass sees the new time; with 0 seconds it
    /// only lets pending orders and changes take effect.
    /// </summary>
    private static void Frame(BattleScope s, float seconds)
    {
        BattleScope.Advance(seconds);
        SLBattle_MainLoop.F_LoopAllUnits(s.Bat);
    }

    [Fact]
    public void A_walk_advances_at_the_move_speed_and_ends_on_its_point()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: ("移动速度", 5f));
        SLAction.DoOrderMove(s.Bat, u, new Vector3(0f, 10f, 0f));
        Frame(s, 0f);
        Frame(s, 1f);
        Assert.Equal(5f, u.position.pos.Y, 4);
        Assert.Equal(new Vector3(0f, 5f, 0f), Assert.IsType<MsgMoveSetPosition>(s.DrainView()[^1]).curPos);
        Frame(s, 1f);
        Assert.Equal(10f, u.position.pos.Y, 4);
        // At 2 s the unit has covered its 10 units; this further pass is the one after which the
        // action must be gone and the position exact.
        Frame(s, 0.1f);
        Assert.Equal(new Vector3(0f, 10f, 0f), u.position.pos);
        Assert.Null(u.runningAction);
    }

    [Fact]
    public void A_new_speed_in_mid_walk_recomputes_the_arrival_from_the_last_advance()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster, attrs: ("移动速度", 5f));
        SLAction.DoOrderMove(s.Bat, u, new Vector3(10f, 0f, 0f));
        Frame(s, 0f);
        Frame(s, 1f);
        // The slow halves the speed from 5 to 2.5. At 1 s the unit is at X 5 with 5 left, so the
        // walk is rebased to start at 1 and arrive at 1 + 5 / 2.5 = 3.
        SLAttr.SetFloat(u, "减速", 50f, -1f);
        Frame(s, 0f);
        var walk = Assert.IsType<CsActionMove>(u.runningAction);
        Assert.Equal((2.5f, 1f, 3f), (walk.lastSpeedUsed, walk.tickB, walk.tickE));
        Frame(s, 1f);
        Assert.Equal(7.5f, u.position.pos.X, 4);
    }

    [Fact]
    public void Two_moves_in_one_step_leave_the_second_and_a_move_to_where_one_stands_leaves_the_walk_running()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: ("移动速度", 5f));
        SLAction.DoOrderMove(s.Bat, u, new Vector3(0f, 10f, 0f));
        SLAction.DoOrderMove(s.Bat, u, new Vector3(10f, 0f, 0f));
        Frame(s, 0f);
        var walk = Assert.IsType<CsActionMove>(u.runningAction);
        Assert.Equal(new Vector3(10f, 0f, 0f), walk.dstPoint);
        // The unit has not moved yet, so this orders it to its own position; the walk object must
        // survive, not be replaced by an equal one.
        SLAction.DoOrderMove(s.Bat, u, Vector3.Zero);
        Frame(s, 0.5f);
        Assert.Same(walk, u.runningAction);
    }
}
