/*
 * Exercises CSequenceMgrEx, which keeps tween sequences under numbers on behalf of a scene object.
 * The tests create a manager on an owner, queue intervals and callbacks, and advance the host to
 * see which sequences still run. They cover replacing a running sequence, renewing a completed
 * one, numbering anonymous ones and stopping with the owner.
 */
using Engine;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CSequenceMgrExTests
{
    [Fact]
    public void A_fresh_sequence_under_a_number_kills_the_endless_one_before_it()
    {
        using var scope = new CoreScope();
        var mgr = CSequenceMgrEx.Create(new SceneObject("Owner"));
        var ticks = 0;
        var loop = mgr.Seq(1).AppendInterval(0.05f).AppendCallback(() => ticks++).SetLoops(-1, 0);
        scope.Host.Step(10);
        Assert.True(ticks > 0);

        var fresh = mgr.Seq(1).AppendInterval(5f);
        // Read after the replacement, so a later tick could only come from the old loop.
        var seen = ticks;
        scope.Host.Step(10);

        Assert.NotSame(loop, fresh);
        Assert.False(loop.IsActive());
        Assert.Equal(seen, ticks);
        Assert.Same(fresh, mgr.GetSeq(1));
    }

    [Fact]
    public void A_completed_sequence_is_replaced_when_asked_for_again_and_anonymous_ones_take_free_numbers_from_900000()
    {
        using var scope = new CoreScope();
        var mgr = CSequenceMgrEx.Create(new SceneObject("Owner"));
        var once = mgr.GetSeq(3).AppendInterval(0.01f);
        Assert.Same(once, mgr.GetSeq(3));
        scope.Host.Step(3);
        Assert.True(once.IsComplete());
        // This call also stores a new sequence under 3, which is why the count below is 20 + 1 =
        // 21.
        Assert.NotSame(once, mgr.GetSeq(3));

        for (var i = 0; i < 20; i++)
        {
            mgr.Auto().AppendInterval(10f);
        }
        Assert.Equal(21, mgr.SeqCount());
        Assert.All(mgr.dictSeq.Keys.Where(k => k != 3), k => Assert.InRange(k, 900000, 999999));
        scope.Host.Step();
        Assert.True(mgr.IsBusy());
    }

    [Fact]
    public void Destroying_the_object_stops_its_sequences_before_their_callbacks()
    {
        using var scope = new CoreScope();
        var owner = new SceneObject("Owner");
        var mgr = CSequenceMgrEx.Create(owner);
        var called = false;
        mgr.Auto().AppendInterval(0.1f).AppendCallback(() => called = true);
        scope.Host.Step();

        SceneObject.Destroy(owner);
        // The steps give the 0.1 s callback time to fire if destruction had left the sequence
        // running.
        scope.Host.Step(20);

        Assert.False(called);
        Assert.Equal(0, mgr.SeqCount());
    }
}
