/*
 * Drives the walking prototype through its order queue and checks the calls and positions that
 * come out. AddWalker builds a character whose delegates write into one list of calls, and the
 * tests then push orders and step the CoreScope host, because orders start and steps advance with
 * the frames. The record of orders and history is also tested by itself, on a CodeCharMove without
 * a scene. A CoreScope has to exist before any scene object is made, so each test that uses one
 * opens it first.
 */
using System.Numerics;
using Engine;
using Game.Tests.core;

namespace Game.Tests.debug;

/// <summary>The walking prototype: the order and history record, grid cells, and where an interrupted step walks on from.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MovementPrototypeTests
{
    /// <summary>
    /// Twenty frames make one second, so at speed 6 a frame covers 0.3 units.
    /// </summary>
    private const float Dt = 0.05f;

    private sealed class Walker
    {
        public required ComCharMove Move { get; init; }

        public List<string> Calls { get; } = [];

        /// <summary>
        /// The towards callback reads this on every call, so a test can change the answer after the
        /// walker is built and before it steps.
        /// </summary>
        public int Answer { get; set; } = ComCharMove.kMoveContinue;
    }

    /// <summary>
    /// Sets every delegate, even a look-at that does nothing, because a walker with one missing
    /// skips its start steps and records no history. The closures hold the walker itself and not a
    /// copy of its answer.
    /// </summary>
    private static Walker AddWalker()
    {
        var logic = new CodeCharMove();
        var move = new SceneObject("walker").AddComponent<ComCharMove>();
        var w = new Walker { Move = move };
        move.pMoveLogic = logic;
        move.playStayFunc = () => w.Calls.Add("stay");
        move.playWalkFunc = () => w.Calls.Add("walk");
        move.arrivedCallback = p => w.Calls.Add("arrived " + (Vector3)p!);
        move.lookAtFunc = _ => { };
        move.towardsCallback = _ => w.Answer;
        return w;
    }

    /// <summary>
    /// A repeat is dropped when it equals the point just before it: One, One, Zero, One leaves
    /// three orders, since the last One follows Zero.
    /// </summary>
    [Fact]
    public void The_record_drops_repeats_and_keeps_twenty_points()
    {
        var logic = new CodeCharMove();
        logic.PushOrder(Vector3.One);
        logic.PushOrder(Vector3.One);
        logic.PushOrder(Vector3.Zero);
        logic.PushOrder(Vector3.One);
        Assert.Equal(3, logic.GetOrderCount());

        logic.PushHistory(Vector3.Zero);
        // One point gives no direction to derive, so the fixed default (0, 0, -1) comes back.
        Assert.Equal(new Vector3(0, 0, -1), logic.GetLastDir());
        // Zero and the points 1 to 20 make 21 different entries, each pushed twice. The oldest has
        // to go to stay at the limit, which leaves (1, 0, 0) in front.
        for (var i = 1; i <= 20; i++)
        {
            logic.PushHistory(new Vector3(i, 0, 0));
            logic.PushHistory(new Vector3(i, 0, 0));
        }
        Assert.Equal(CodeCharMove.kHistoryMax, logic.history.Count);
        Assert.Equal(new Vector3(1, 0, 0), logic.history[0]);
        Assert.Equal(Vector3.UnitX, logic.GetLastDir());
        Assert.Equal(new Vector3(19, 0, 0), logic.GetPrev(new Vector3(20, 0, 0)));
        Assert.Equal(CUtil.InvalidPosition(), new CodeCharMove().GetPrev(Vector3.Zero));
        Assert.Equal(Vector3.Zero, new CodeCharMove().GetLastOrder());
    }

    /// <summary>
    /// With a cell size of 3, cell 0 runs from -1.5 inclusive to 1.5 exclusive: 1.5 already belongs
    /// to cell 1, and -1.51 to cell -1. The height of 7 is flattened to 0 on the way in, while the
    /// way back scales all three axes by 3.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 0f)]
    [InlineData(1.49f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1.51f, -1f)]
    [InlineData(4.6f, 2f)]
    public void Grid_cells_are_centred_on_multiples_of_the_cell_size(float x, float cell)
    {
        using var scope = new CoreScope();
        var move = new SceneObject("m").AddComponent<ComCharMove>();
        Assert.Equal(new Vector3(cell, 0f, cell), move.PositionToGridCoord(new Vector3(x, 7f, x)));
        Assert.Equal(new Vector3(3f * cell, 3f, 3f * cell), move.GridCoordToPosition(new Vector3(cell, 1f, cell)));
    }

    [Fact]
    public void A_walk_reaches_each_target_then_stands()
    {
        using var scope = new CoreScope();
        var w = AddWalker();
        w.Move.PushOrder(new Vector3(3, 0, 0));
        // This call adds a target behind the running one; PushOrder would break off the step in
        // progress.
        w.Move.PushOrderNoInterrupt(new Vector3(3, 0, 3));
        // Two legs of 3 units at speed 6 take half a second each, so two seconds leave time to
        // come to rest.
        scope.Host.Step(40, Dt);
        Assert.Equal(new Vector3(3, 0, 3), w.Move.Transform.LocalPosition);
        // One "walk" covers both legs: the animation is not restarted between queued targets, and
        // "stay" comes after the last.
        Assert.Equal(["walk", "arrived <3, 0, 0>", "arrived <3, 0, 3>", "stay"], w.Calls);
        Assert.Equal([Vector3.Zero, new(3, 0, 0), new(3, 0, 3)], w.Move.pMoveLogic!.history);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_step_with_no_other_visited_point_starts_where_the_character_stands(bool complete)
    {
        using var scope = new CoreScope();
        var w = AddWalker();
        if (!complete)
        {
            // Without every delegate the start steps are skipped and the history stays empty; orders are still taken.
            w.Move.towardsCallback = null;
        }
        // The spot it stands on, with nothing else visited, is nothing to walk; the next target is half a second away.
        w.Move.PushOrder(Vector3.Zero);
        w.Move.PushOrderNoInterrupt(new Vector3(3, 0, 0));
        scope.Host.Step(30, Dt);
        Assert.Equal(new Vector3(3, 0, 0), w.Move.Transform.LocalPosition);
        Assert.False(w.Move.bLocked);
        Assert.Contains("arrived <3, 0, 0>", w.Calls);
    }

    public static TheoryData<Vector3, Vector3[]> Interrupts => new()
    {
        // Stopped at (3, 0, 0) on the way from the origin to (6, 0, 0): the nearest of start, stop point and end leads.
        { new Vector3(-1, 0, 0), [Vector3.Zero, new(-1, 0, 0)] },
        { new Vector3(10, 0, 0), [new(6, 0, 0), new(10, 0, 0)] },
        { new Vector3(3, 0, 5), [new(3, 0, 0), new(3, 0, 5)] },
        // The fix point is the new target itself: queued once.
        { new Vector3(6, 0, 0), [new(6, 0, 0)] },
        // A tie goes to the earlier of start, stop point and end.
        { new Vector3(1.5f, 0, 4), [Vector3.Zero, new(1.5f, 0, 4)] },
    };

    [Theory]
    [MemberData(nameof(Interrupts))]
    public void A_new_order_mid_step_walks_on_from_the_nearest_fix_point(Vector3 target, Vector3[] queued)
    {
        using var scope = new CoreScope();
        var w = AddWalker();
        w.Move.PushOrder(new Vector3(6, 0, 0));
        // The order is taken up during a frame, so one step is needed before the walker is locked
        // into its move.
        scope.Host.Step(1, Dt);
        Assert.True(w.Move.bLocked);
        // Speed 6: half of the one-second step.
        scope.Host.Step(10, Dt);
        var here = w.Move.Transform.LocalPosition;
        Assert.InRange(here.X, 2.5f, 3.5f);
        // Frame timing leaves X somewhere near 3. Pinning it makes the distances exact, which the
        // tie row needs: (1.5, 0, 4) is equally far from (0, 0, 0) and (3, 0, 0).
        w.Move.Transform.LocalPosition = new Vector3(3, 0, 0);

        w.Move.PushOrder(target);

        Assert.False(w.Move.bLocked);
        Assert.False(w.Move.bInterrupt);
        Assert.Equal(queued, w.Move.pMoveLogic!.order);
        Assert.Equal(new Vector3(3, 0, 0), w.Move.GetLastPosition());
        // The stopped tween no longer moves the character.
        scope.Host.Step(1, Dt);
        Assert.NotEqual(6f, w.Move.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The answer is asked for before the step begins, so neither "walk" nor an arrival is
    /// recorded, and the second queued order is dropped together with the first.
    /// </summary>
    [Fact]
    public void A_stop_answer_before_a_step_stops_everything_and_stands()
    {
        using var scope = new CoreScope();
        var w = AddWalker();
        w.Answer = ComCharMove.kMoveStopImmediate;
        w.Move.PushOrder(new Vector3(3, 0, 0));
        w.Move.PushOrderNoInterrupt(new Vector3(6, 0, 0));
        scope.Host.Step(20, Dt);
        Assert.Equal(["stay"], w.Calls);
        Assert.Equal(0, w.Move.GetOrderCount());
        Assert.False(w.Move.bLocked);
        Assert.Equal(Vector3.Zero, w.Move.Transform.LocalPosition);
    }
}
