/*
 * Tests a timeline that runs only when ManualUpdate is called, so the argument is the whole clock
 * and no host is stepped. CScriptNodeList keeps nodes with start times and drops each once the
 * clock is strictly past its end; CScriptSequence puts moves and callbacks on such a list for one
 * transform. Append adds a node behind the last one, Join adds to the last node, and the After
 * variants insert behind a given node. Callbacks may change the timeline while it is being played,
 * and several tests pin down what still runs in that pass.
 */
using System.Numerics;
using Engine;
using Game.Tests.core;

namespace Game.Tests.debug;

/// <summary>The script timeline: when nodes finish, how moves interpolate, what a loop replays.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ScriptTimelineTests
{
    /// <summary>
    /// The object is placed before the sequence is built, so a first move can start from that
    /// point.
    /// </summary>
    private static CScriptSequence Sequence(Vector3 at)
    {
        var t = new SceneObject("o").Transform;
        t.Position = at;
        return new CScriptSequence(t);
    }

    [Fact]
    public void A_zero_delay_node_finishes_in_the_first_step_that_adds_time()
    {
        var list = new CScriptNodeList();
        list.AppendDelay(0f);
        // At clock 0 the node's end, also 0, is reached but not passed, so it stays. The next 0.01
        // takes the clock past it.
        list.ManualUpdate(0f);
        Assert.Single(list.nodeList);
        list.ManualUpdate(0.01f);
        Assert.Empty(list.nodeList);
        Assert.True(list.IsFinish());
    }

    [Fact]
    public void A_node_finishes_only_strictly_past_its_end_and_caches_the_answer()
    {
        var list = new CScriptNodeList();
        list.AppendDelay(0.5f);
        list.AppendDelay(0.25f);
        // An appended node starts where the previous one ends. 0.5, 0.25 and 0.125 are exact in
        // binary, so the boundary checks below meet true equality.
        Assert.Equal(0.5f, list.nodeList[1].startSec);
        list.ManualUpdate(0.5f);
        Assert.Equal(2, list.nodeList.Count);
        // At the boundary both are due: the first has not ended, the second has begun.
        Assert.Equal(2, list.GetNodes().Count);
        list.ManualUpdate(0.125f);
        // The first node has gone; the second is due.
        Assert.Single(list.nodeList);
        Assert.True(list.nodeList[0].IsMatchRunTime(list.passedSec));
        // The clock is 0.75, exactly the second node's end (0.5 + 0.25), so it still waits; only
        // the extra 0.01 finishes it.
        list.ManualUpdate(0.125f);
        Assert.Single(list.nodeList);
        list.ManualUpdate(0.01f);
        Assert.True(list.IsFinish());
    }

    [Fact]
    public void A_callback_node_finishes_in_a_step_after_its_callback_ran()
    {
        var seq = Sequence(Vector3.Zero);
        var calls = 0;
        seq.Append("cb", _ =>
        {
            calls++;
            return true;
        });
        seq.ManualUpdate(0.1f);
        Assert.Equal(1, calls);
        // The callback has run, but its node is removed only in the next step. The third step
        // proves that it is not called again.
        Assert.Single(seq.snl.nodeList);
        seq.ManualUpdate(0.1f);
        Assert.Empty(seq.snl.nodeList);
        seq.ManualUpdate(0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_false_answer_ends_the_pass_after_itself_and_is_not_asked_again()
    {
        var seq = Sequence(Vector3.Zero);
        var order = new List<string>();
        seq.Append("a", _ =>
        {
            order.Add("a");
            // False halts the rest of this pass, so neither "b" nor the zero-length move in the
            // same node runs. The next update carries on behind "a" without repeating it.
            return false;
        });
        seq.Join("b", _ =>
        {
            order.Add("b");
            return true;
        });
        seq.Join(new Vector3(4, 0, 0), 0f);
        seq.ManualUpdate(0.1f);
        Assert.Equal(["a"], order);
        Assert.Equal(Vector3.Zero, seq.pTransform.Position);
        seq.ManualUpdate(0.1f);
        Assert.Equal(["a", "b"], order);
        Assert.Equal(new Vector3(4, 0, 0), seq.pTransform.Position);
    }

    [Fact]
    public void Moves_interpolate_from_the_last_target_and_a_zero_move_sets_the_next_start()
    {
        var seq = Sequence(new Vector3(1, 0, 0));
        seq.Append(new Vector3(10, 0, 0), 0f);
        seq.Append(new Vector3(20, 0, 0), 1f);
        // Both nodes start at 0: the jump lands, then the move sets off from it in the same frame.
        seq.ManualUpdate(0.01f);
        // The move covers 10 units in one second, so at clock 0.01 it stands at 10 + 10 * 0.01 =
        // 10.1.
        Assert.Equal(10.1f, seq.pTransform.Position.X, 3);
        seq.ManualUpdate(0.5f);
        // The second node started at 0: half way from 10 to 20 at clock 0.51.
        Assert.Equal(15.1f, seq.pTransform.Position.X, 3);
        // The clock reaches 1.01, beyond the end; the position stops at the target, which is also
        // kept as the start of a later move.
        seq.ManualUpdate(0.5f);
        Assert.Equal(new Vector3(20, 0, 0), seq.pTransform.Position);
        Assert.Equal(new Vector3(20, 0, 0), seq.snlp.lastDstPosition);
    }

    [Fact]
    public void Two_joined_moves_share_the_start_point_and_the_last_written_wins()
    {
        var seq = Sequence(Vector3.Zero);
        seq.Append(new Vector3(10, 0, 0), 1f);
        seq.Join(new Vector3(0, 0, 10), 1f);
        seq.ManualUpdate(0.5f);
        // Both moves start at the origin. Half way, the first writes (5, 0, 0) and the second then
        // overwrites it with (0, 0, 5); they are not added together.
        Assert.Equal(new Vector3(0, 0, 5), seq.pTransform.Position);
    }

    [Fact]
    public void A_loop_replays_the_nodes_built_before_play_but_not_those_added_after_a_node()
    {
        var seq = Sequence(Vector3.Zero);
        var calls = new List<string>();
        seq.SetLoop(true);
        seq.Append("first", n =>
        {
            calls.Add("first");
            // Adds the extra node in the first round only. The test never adds it again, so a
            // second "extra" call could come only from the loop replaying it.
            if (calls.Count == 1)
            {
                seq.AppendAfter(n, "extra", _ =>
                {
                    calls.Add("extra");
                    return true;
                });
            }
            return true;
        });
        // The delay gives each round some length; 20 updates of 0.1 s leave room for at least
        // three rounds.
        seq.Append(0.2f);
        for (var i = 0; i < 20; i++)
        {
            seq.ManualUpdate(0.1f);
        }
        Assert.Equal("first", calls[0]);
        Assert.Equal("extra", calls[1]);
        Assert.Equal(1, calls.Count(c => c == "extra"));
        Assert.True(calls.Count(c => c == "first") >= 3);
        // Nodes added during play must be gone from the finished list too, since a replay could
        // bring them back from there.
        Assert.All(seq.snl.nodeList.Concat(seq.snl.finishNodeList), n => Assert.False(n.bCreateInRuntime));
    }

    [Fact]
    public void A_callback_that_clears_its_timeline_stops_what_it_cleared_from_playing_on()
    {
        var seq = Sequence(Vector3.Zero);
        var calls = new List<string>();
        seq.Append("reset", _ =>
        {
            calls.Add("reset");
            // Clears the list while it is being walked and then builds a new move. The rest of the
            // old pass must stop, and the new move waits for the next update.
            seq.Clear();
            seq.Append(new Vector3(0, 0, 5), 0f);
            return true;
        });
        // Due in the same frame as the callback: its neighbour in the node, and the next node of no length.
        seq.Join(new Vector3(9, 0, 0), 0f);
        seq.Join("old", _ =>
        {
            calls.Add("old");
            return true;
        });
        seq.Append("old next", _ =>
        {
            calls.Add("old next");
            return true;
        });
        seq.ManualUpdate(0.1f);
        Assert.Equal(["reset"], calls);
        Assert.Equal(Vector3.Zero, seq.pTransform.Position);
        seq.ManualUpdate(0.1f);
        Assert.Equal(["reset"], calls);
        Assert.Equal(new Vector3(0, 0, 5), seq.pTransform.Position);
    }

    [Fact]
    public void Builders_without_a_node_add_nothing()
    {
        var list = new CScriptNodeList();
        // Join needs a last node to add to, and here the list is empty.
        list.JoinMove(Vector3.One, 1f);
        list.JoinCallback("x", _ => true);
        list.InsertDelay(0f, 1f);
        Assert.Empty(list.nodeList);
        // The given node is not in this list, so there is no place to insert behind and the result
        // is null. A null node is handled the same way below.
        Assert.Null(list.AppendDelayAfterNode(new CScriptNode(), 1f));
        var seq = Sequence(Vector3.Zero);
        Assert.Null(seq.AppendAfter(null, 1f));
        seq.Join(null, Vector3.One, 1f);
        Assert.Empty(seq.snl.nodeList);
    }

    [Fact]
    public void Arranging_closes_gaps_left_by_grown_nodes_and_a_paused_list_does_not_move()
    {
        var list = new CScriptNodeList();
        list.AppendDelay(1f);
        list.AppendDelay(1f);
        var inserted = list.AppendDelayAfterNode(list.nodeList[0], 0.5f)!;
        Assert.Equal(1f, inserted.startSec);
        // Inserting does not shift later nodes: the new one and the old second both start at 1.
        // ArrangeNodes then chains them end to end, giving 0, 1 and 1 + 0.5 = 1.5.
        Assert.Equal(1f, list.nodeList[2].startSec);
        list.ArrangeNodes();
        Assert.Equal([0f, 1f, 1.5f], list.nodeList.Select(n => n.startSec));

        var seq = Sequence(Vector3.Zero);
        seq.Append(new Vector3(2, 0, 0), 1f);
        seq.Pause();
        // While paused, an update adds no time, so after Play the move begins from zero and is
        // half way at 0.5 s.
        seq.ManualUpdate(0.5f);
        Assert.Equal(0f, seq.GetPassedSec());
        seq.Play();
        seq.ManualUpdate(0.5f);
        Assert.Equal(new Vector3(1, 0, 0), seq.pTransform.Position);
        Assert.Equal(500, CScriptNodeList.FloatToMS(seq.GetPassedSec()));
    }
}
