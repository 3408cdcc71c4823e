/*
 * Drives tween sequences through a real engine host and checks values, callback order and lifetime
 * after a known number of frames. The helpers build linear tweens over the fields a and b, and
 * Frames advances the host by steps of 0.1 s, so expected values are simple fractions of a step's
 * duration. Since xUnit creates a new instance per test, a and b start at 0 and the host is
 * started and disposed around each test. The host's static state is why the class belongs to the
 * non-parallel collection.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

[Collection(HostCollection.Name)]
public sealed class SequenceTests : IDisposable
{
    private const float Dt = 0.1f;
    private readonly EngineHost host = TestHost.Start();
    private float a;
    private float b;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The getter lets a tween read its start value from the field when it begins. Linear is set
    /// explicitly because the default ease would bend the values asserted below.
    /// </summary>
    private ValueTweener<float> TweenA(float end, float duration) =>
        Tweens.To(() => a, v => a = v, end, duration).SetEase(Ease.Linear);

    private ValueTweener<float> TweenB(float end, float duration) =>
        Tweens.To(() => b, v => b = v, end, duration).SetEase(Ease.Linear);

    private void Frames(int n) => host.Step(n, Dt);

    [Fact]
    public void Append_plays_steps_one_after_another_and_each_starts_from_where_the_last_left()
    {
        var s = Tweens.Sequence().Append(TweenA(10f, 1f)).Append(TweenA(0f, 0.5f));
        // Appended tweens are owned by the sequence and no longer count as live on their own.
        Assert.Equal(1, Tweens.LiveCount);
        Assert.Equal(1.5f, s.Duration());
        Frames(5);
        Assert.Equal(5f, a, 3);
        Frames(5);
        Assert.Equal(10f, a, 3);
        Frames(3);
        // 0.3 s into the second step, which starts from 10.
        Assert.Equal(4f, a, 3);
        // Completion also kills the sequence by default, so the live count drops to 0 while
        // IsComplete stays readable.
        Frames(2);
        Assert.Equal(0f, a, 3);
        Assert.True(s.IsComplete);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void Join_runs_with_the_last_step_and_intervals_and_callbacks_take_their_place()
    {
        var log = new List<(string, float)>();
        // Timeline: a runs 0 to 0.5 s, b runs 0 to 1.0 s, the interval lasts until 1.5 s, the
        // callback fires there, and a returns to 0 by 1.7 s. The longer joined tween pushes the
        // following steps back to 1.0 s.
        Tweens.Sequence()
            .Append(TweenA(1f, 0.5f))
            .Join(TweenB(2f, 1f))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add(("cb", a + b)))
            .Append(TweenA(0f, 0.2f))
            .InsertCallback(0.3f, () => log.Add(("at 0.3", a)));
        Frames(3);
        Assert.Equal(0.6f, a, 3);
        Assert.Equal(0.6f, b, 3);
        // The callback at 0.3 s sees 0.3 / 0.5 = 0.6, so the tween has already been moved to that
        // time when it runs.
        Assert.Equal([("at 0.3", 0.6f)], log.Select(e => (e.Item1, MathF.Round(e.Item2, 3))));
        Frames(7);
        Assert.Equal((1f, 2f), (a, b));
        Assert.Single(log);
        Frames(5);
        Assert.Equal(2, log.Count);
        Assert.Equal(3f, log[1].Item2, 3);
        Frames(2);
        Assert.Equal(0f, a, 3);
    }

    [Fact]
    public void Prepend_and_insert_place_steps_on_the_timeline()
    {
        // Prepending b shifts a to 0.5-1.0 s. The inserted tween covers 0.2-0.3 s, inside the
        // existing length, so the duration stays 1.
        var s = Tweens.Sequence()
            .Append(TweenA(1f, 0.5f))
            .Prepend(TweenB(1f, 0.5f))
            .Insert(0.2f, Tweens.To(() => 0f, _ => { }, 1f, 0.1f));
        Assert.Equal(1f, s.Duration());
        Frames(3);
        Assert.Equal((0f, 0.6f), (a, MathF.Round(b, 3)));
        Frames(5);
        Assert.Equal(0.6f, a, 3);
    }

    [Fact]
    public void A_big_frame_runs_every_step_it_passes_in_order()
    {
        var log = new List<string>();
        Tweens.Sequence()
            .AppendCallback(() => log.Add("first " + a))
            .Append(TweenA(1f, 0.05f))
            .AppendCallback(() => log.Add("middle " + a))
            .Append(TweenA(3f, 0.05f))
            .AppendCallback(() => log.Add("last " + a));
        // One 0.3 s frame covers the whole 0.1 s timeline. The logged values show each tween
        // brought to its exact end before the callback after it runs.
        host.Step(1, 0.3f);
        Assert.Equal(["first 0", "middle 1", "last 3"], log);
    }

    // A callback at 0, then a 0 -> 1 tween of 1 s; sampled 0.2 s into each of three loops. Restart loops
    // pass the callback at the start of every loop; yoyo loops reach it again only at the end of a
    // backward loop.
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.2f, 0.2f, 0.2f }, 3)]
    [InlineData(LoopType.Yoyo, new[] { 0.2f, 0.8f, 0.2f }, 2)]
    [InlineData(LoopType.Incremental, new[] { 0.2f, 0.2f, 0.2f }, 3)]
    public void Looping_sequences_replay_their_steps_and_callbacks(LoopType type, float[] samples, int callbacks)
    {
        var calls = 0;
        var s = Tweens.Sequence().AppendCallback(() => calls++).Append(TweenA(1f, 1f)).SetLoops(3, type);
        // A loop lasts ten frames: two up to the sample, eight to its end. Incremental expects the
        // same samples as Restart, so the nested tween gains no offset per loop. The final value
        // is 1 for Yoyo too, as the third loop runs forward.
        for (var i = 0; i < 3; i++)
        {
            Frames(2);
            Assert.Equal(samples[i], a, 3);
            Frames(8);
        }
        Assert.True(s.IsComplete);
        Assert.Equal(callbacks, calls);
        Assert.Equal(1f, a, 3);
    }

    // A callback step at 0.2 s of a 0.4 s sequence (0 -> 1, then 1 -> 0) ends or replays its own sequence.
    [Theory]
    [InlineData("complete", 0f, "cb,end,complete,kill")]
    [InlineData("kill and complete", 0f, "cb,end,complete,kill")]
    [InlineData("restart", 0.5f, "cb,cb,end,complete,kill")]
    public void A_callback_step_can_end_or_replay_its_own_sequence(string call, float nextFrame, string expected)
    {
        var log = new List<string>();
        // Declared before the chain because the callback captures it; by the time a frame runs the
        // callback, the assignment is done.
        Sequence s = null!;
        s = Tweens.Sequence()
            .Append(TweenA(1f, 0.2f))
            .AppendCallback(() =>
            {
                log.Add("cb");
                // Acts on the first pass only. Without this, the restart case would replay itself
                // each time the playhead reached the callback.
                if (log.Count > 1)
                {
                    return;
                }
                switch (call)
                {
                    case "complete":
                        s.Complete();
                        break;
                    case "kill and complete":
                        s.Kill(complete: true);
                        break;
                    default:
                        s.Restart();
                        break;
                }
            })
            .Append(TweenA(0f, 0.2f))
            .AppendCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        // The callback fires on the second frame. After a restart, the third frame is 0.1 s into
        // the 0.2 s tween, so a is 0.5; the completing cases already rest at the final 0.
        Frames(3);
        Assert.Equal(nextFrame, a, 4);
        Frames(10);
        Assert.Equal(expected, string.Join(",", log));
        Assert.Equal(0f, a, 4);
        Assert.True(s.IsComplete);
    }

    [Fact]
    public void Kill_stops_the_sequence_without_its_remaining_callbacks()
    {
        var log = new List<string>();
        var s = Tweens.Sequence()
            .Append(TweenA(1f, 0.5f))
            .AppendCallback(() => log.Add("later"))
            .OnComplete(() => log.Add("complete"))
            .SetLoops(-1);
        // With endless loops only Kill can end it. The value stays where the third frame left it,
        // 0.3 / 0.5 = 0.6.
        Frames(3);
        s.Kill();
        Frames(10);
        Assert.Empty(log);
        Assert.Equal(0.6f, a, 3);
        Assert.False(s.IsActive);
        Assert.False(s.IsComplete);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void Pause_and_play_hold_the_whole_timeline()
    {
        var s = Tweens.Sequence().Append(TweenA(1f, 1f));
        Frames(2);
        s.Pause();
        // Paused frames add no time: the 2 frames before and 8 after make up the full second.
        Frames(5);
        Assert.False(s.IsPlaying);
        Assert.True(s.IsActive);
        Assert.Equal(0.2f, a, 3);
        s.Play();
        Frames(8);
        Assert.True(s.IsComplete);
    }

    [Fact]
    public void An_empty_sequence_completes_at_the_next_advance()
    {
        var done = 0;
        var s = Tweens.Sequence().OnComplete(() => done++);
        Assert.True(s.IsActive && s.IsPlaying);
        // Completion waits for a frame even with nothing to play, so handlers attached after
        // creation still get called.
        Frames(1);
        Assert.Equal(1, done);
        Assert.True(s.IsComplete);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_started_sequence_takes_no_more_steps_and_a_nested_tween_cannot_be_controlled()
    {
        using var logs = EngineLog.Capture();
        var inner = TweenA(1f, 1f);
        var s = Tweens.Sequence().Append(inner);
        // Has no effect, since the tween already belongs to the sequence; a still reaches 0.1
        // after one frame.
        inner.Pause();
        Frames(1);
        // Refused because the first frame started the sequence: a warning is logged and the step
        // count stays 1.
        s.Append(TweenB(1f, 1f));
        Assert.Equal(1, s.StepCount);
        Assert.True(inner.IsNested);
        Assert.Equal(0.1f, a, 3);
        Assert.Contains(logs.Warnings, l => l.Contains("takes no more steps", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sequence_whose_target_is_destroyed_stops_silently()
    {
        var obj = new SceneObject("panel");
        var calls = 0;
        Tweens.Sequence()
            .Append(Tweens.LocalMoveX(obj.Transform, 5f, 0.5f))
            .AppendCallback(() => calls++)
            .OnKill(() => calls++)
            .SetTarget(obj);
        Frames(2);
        SceneObject.DestroyImmediate(obj);
        Frames(10);
        Assert.Equal(0, calls);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void A_nested_tween_whose_target_dies_is_skipped_and_the_rest_plays_on()
    {
        var obj = new SceneObject("icon");
        var called = false;
        // Only the move is bound to the object, not the sequence, so destroying it drops that step
        // alone. Six frames in total cover the planned 0.5 s.
        var s = Tweens.Sequence()
            .Append(Tweens.Move(obj.Transform, new Vector3(1f, 0f, 0f), 0.3f))
            .Append(TweenA(1f, 0.2f))
            .AppendCallback(() => called = true);
        Frames(1);
        SceneObject.DestroyImmediate(obj);
        Frames(5);
        Assert.True(called);
        Assert.Equal(1f, a, 3);
        Assert.True(s.IsComplete);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        var inner = Tweens.Sequence().Append(TweenB(1f, 0.2f)).AppendInterval(0.1f);
        // The inner sequence is 0.3 s long including its trailing interval, so the total is 0.2 +
        // 0.3 + 0.2 = 0.7 s. At 0.4 s both a and b have just reached 1.
        var outer = Tweens.Sequence().Append(TweenA(1f, 0.2f)).Append(inner).Append(TweenA(0f, 0.2f));
        Assert.Equal(0.7f, outer.Duration(), 4);
        Assert.Equal(1, Tweens.LiveCount);
        Frames(4);
        Assert.Equal((1f, 1f), (MathF.Round(a, 3), MathF.Round(b, 3)));
        Frames(3);
        Assert.Equal(0f, a, 3);
        Assert.True(outer.IsComplete);
    }

    [Fact]
    public void Goto_restart_and_complete_move_the_whole_timeline()
    {
        var log = new List<string>();
        var s = Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(TweenA(1f, 0.5f))
            .AppendCallback(() => log.Add("middle"))
            .Append(TweenB(1f, 0.5f))
            .AppendCallback(() => log.Add("end"))
            .SetAutoKill(false)
            .SetDelay(0.2f);
        Frames(1);
        Assert.Empty(log);
        // Five frames make 0.5 s, of which 0.2 s is delay, so the playhead is at 0.3 s and a is
        // 0.6.
        Frames(4);
        Assert.Equal(["start"], log);
        Assert.Equal(0.6f, a, 3);

        // The position does not count the delay: b is (0.75 - 0.5) / 0.5 = 0.5. Jumping sets
        // values but skips the "middle" callback it passes, unlike Complete below, which runs the
        // remaining ones.
        s.Goto(0.75f);
        Assert.Equal((1f, 0.5f), (a, MathF.Round(b, 3)));
        Assert.Equal(["start"], log);

        s.Restart();
        Assert.Equal((0f, 0f), (a, b));
        Frames(3);
        Assert.Equal(["start", "start"], log);

        s.Complete();
        Assert.Equal(["start", "start", "middle", "end"], log);
        Assert.Equal((1f, 1f), (a, b));
        // Still active after completion because auto-kill is off, which leaves the explicit Kill
        // to end it.
        Assert.True(s.IsComplete && s.IsActive);
        s.Kill();
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Nested_tweens_run_their_own_callbacks_as_the_playhead_passes()
    {
        var log = new List<string>();
        Tweens.Sequence()
            .Append(TweenA(1f, 0.2f).OnStart(() => log.Add("a start")).OnComplete(() => log.Add("a done")))
            .Append(TweenB(1f, 0.2f).SetEase(Ease.InQuad).OnStart(() => log.Add("b start")));
        Frames(1);
        Assert.Equal(["a start"], log);
        Frames(2);
        Assert.Equal(["a start", "a done", "b start"], log);
        // The nested tween keeps its own ease: halfway through its 0.2 s, InQuad gives 0.5 * 0.5 =
        // 0.25.
        Assert.Equal(0.25f, b, 3);
    }
}
