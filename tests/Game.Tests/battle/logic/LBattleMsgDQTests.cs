/*
 * Checks the battle's message and event queues against the rule they keep: a timed pop gives the
 * earliest inserted entry that is already due, and passes over the others without losing their
 * place. Two tests spell this out on a few messages. Two seeded ones run thousands of random
 * operations on a queue and a plain list side by side, comparing the popped instance and the
 * remaining count. The fixed seeds make a failing run repeatable.
 */
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class LBattleMsgDQTests
{
    [Fact]
    public void A_message_not_yet_due_stays_while_later_due_ones_pass_and_leaves_once_its_time_comes()
    {
        var q = new LBattleMsgDQ();
        var shot = new MsgShoot { tickB = 0.2f };
        var a = new MsgDamage { tickB = 0f };
        var b = new MsgMoveSetPosition();
        var c = new MsgDamage { tickB = 0.1f };
        q.PushMsg(shot);
        q.PushMsg(a);
        q.PushMsg(b);
        q.PushMsg(c);

        // The shot went in first but is due at 0.2, so pops at 0.1 pass over it and take a, b and
        // c in push order. c is due at exactly 0.1, so the time limit is inclusive.
        Assert.Same(a, q.PopMsgBegan(0.1f));
        Assert.Same(b, q.PopMsgBegan(0.1f));
        Assert.Same(c, q.PopMsgBegan(0.1f));
        Assert.Null(q.PopMsgBegan(0.1f));
        Assert.Equal(1, q.MsgCount());
        Assert.Same(shot, q.PopMsgBegan(0.2f));
        Assert.Null(q.PopMsg());
    }

    [Fact]
    public void Orders_leave_in_insertion_order_whatever_their_time()
    {
        var q = new LBattleMsgDQ();
        var late = new MsgOrderMove { tickB = 9f };
        var early = new MsgOrderStopMove();
        q.PushMsg(late);
        q.PushMsg(early);
        // PopMsg ignores tickB: the order due at 9 still leaves first.
        Assert.Same(late, q.PopMsg());
        Assert.Same(early, q.PopMsg());
        Assert.Null(q.PopMsg());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Messages_leave_exactly_as_a_plain_list_scanned_from_the_front_would_give_them(int seed)
    {
        // Thousands of pushes and pops of every kind against the rule itself, so that holes, resumed scans
        // and compactions can never change which message comes out.
        var random = new Random(seed);
        var q = new LBattleMsgDQ();
        var model = new List<MsgObject>();
        var clock = 0f;
        for (var step = 0; step < 4000; step++)
        {
            // Draws 0 to 4 push, 5 to 7 pop by time, 8 pops the front whatever its time, and 9 may
            // move the clock.
            var op = random.Next(10);
            if (op < 5)
            {
                // About one message in four is due 0.1 to 4.9 after the clock, which leaves
                // entries behind for later pops to step over.
                var m = new MsgObject { tickB = clock + (random.Next(4) == 0 ? random.Next(1, 50) * 0.1f : 0f) };
                q.PushMsg(m);
                model.Add(m);
            }
            else if (op < 8)
            {
                // Mostly the clock, sometimes an earlier time, so that a resumed scan meets both cases.
                var t = random.Next(4) == 0 ? clock - 0.2f : clock;
                var expected = model.FirstOrDefault(m => m.tickB <= t);
                // A null here means nothing is due, and the queue must then return null too.
                if (expected is not null)
                {
                    model.Remove(expected);
                }
                Assert.Same(expected, q.PopMsgBegan(t));
            }
            else if (op < 9)
            {
                var expected = model.FirstOrDefault();
                if (expected is not null)
                {
                    model.RemoveAt(0);
                }
                Assert.Same(expected, q.PopMsg());
            }
            else
            {
                clock += random.Next(3) * 0.1f;
            }
            Assert.Equal(model.Count, q.MsgCount());
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Events_leave_by_begin_or_end_as_a_plain_list_would_give_them_also_after_their_times_move(int seed)
    {
        var random = new Random(seed);
        var q = new LBattleEventDQ();
        var model = new List<EventObject>();
        var clock = 0f;
        for (var step = 0; step < 3000; step++)
        {
            var op = random.Next(12);
            if (op < 5)
            {
                var b = clock + (random.Next(20) * 0.1f);
                var e = new EventObject { tickB = b, tickE = b + (random.Next(20) * 0.1f) };
                q.PushEvent(e);
                model.Add(e);
            }
            else if (op < 10)
            {
                // Draws 5 to 7 pop by begin time, 8 and 9 by end time.
                var byEnd = op >= 8;
                var expected = model.FirstOrDefault(e => (byEnd ? e.tickE : e.tickB) <= clock);
                if (expected is not null)
                {
                    model.Remove(expected);
                }
                Assert.Same(expected, byEnd ? q.PopEventEnded(clock) : q.PopEventBegan(clock));
            }
            else if (op < 11)
            {
                // The list holds the same event objects as the queue, so times moved here change
                // for both.
                q.SubTick(-0.5f);
            }
            else
            {
                clock += random.Next(3) * 0.1f;
            }
            Assert.Equal(model.Count, q.EventCount());
            if (model.Count > 0)
            {
                // The first begin time is that of the oldest event held, not the smallest one.
                Assert.Equal(model[0].tickB, q.FirstTickB());
            }
        }
    }
}
