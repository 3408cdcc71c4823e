/*
 * Checks how tweens run over time: loops, eases, delays, callbacks, playhead control and release
 * from the registry. Most tests drive the one float field through Linear, step the host by 0.1 s
 * frames and compare the field with a value worked out by hand. The host is started anew for each
 * test instance, and Tweens.LiveCount shows which tweens it still holds. Creating a tween only
 * registers it; stepping the host is what advances it.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

[Collection(HostCollection.Name)]
public sealed class TweenerTests : IDisposable
{
    private const float Dt = 0.1f;
    private readonly EngineHost host = TestHost.Start();
    private float value;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The getter and setter both work on the shared field, so a second tween in the same test
    /// starts from what the first one left. With the linear ease the value follows time directly: 0
    /// to 10 in 1 s gains 1 per frame.
    /// </summary>
    private ValueTweener<float> Linear(float end, float duration) =>
        Tweens.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    private void Frames(int n) => host.Step(n, Dt);

    [Fact]
    public void A_new_tween_waits_for_the_next_advance_then_moves_with_frame_time()
    {
        Linear(10f, 1f);
        Assert.Equal(0f, value);
        Frames(1);
        Assert.Equal(1f, value, 3);
        Frames(4);
        Assert.Equal(5f, value, 3);
    }

    // A 0 -> 10 tween of 1 s with three loops, sampled at the middle of each loop and at the end.
    [Theory]
    [InlineData(LoopType.Restart, new[] { 5f, 5f, 5f }, 10f)]
    [InlineData(LoopType.Yoyo, new[] { 5f, 5f, 5f }, 10f)]
    [InlineData(LoopType.Incremental, new[] { 5f, 15f, 25f }, 30f)]
    public void Loop_types_shape_each_loop(LoopType type, float[] middles, float end)
    {
        var t = Linear(10f, 1f).SetLoops(3, type);
        var ticks = 0;
        t.OnStepComplete(() => ticks++);
        for (var loop = 0; loop < 3; loop++)
        {
            // Five frames reach the middle of a loop and five more its end. Incremental adds the
            // full 10 for each finished loop, giving 5, 15, 25 and an end of 30. Yoyo ends at 10
            // because its third loop runs forward again.
            Frames(5);
            Assert.Equal(middles[loop], value, 2);
            Frames(5);
        }
        Assert.Equal(end, value, 2);
        // The last loop counts as a step too, so three loops give three ticks. The finished tween
        // is then killed automatically, which clears IsActive but leaves IsComplete set.
        Assert.Equal(3, ticks);
        Assert.True(t.IsComplete);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Yoyo_plays_the_curve_backward_on_odd_loops()
    {
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        // Running the ease forward from the far end would give 1 - 0.2 * 0.2 = 0.96 here, so the
        // expected 0.64 tells the two ways apart.
        Frames(12);
        // 0.2 s into the backward loop: the forward curve at 0.8.
        Assert.Equal(0.64f, value, 2);
    }

    [Fact]
    public void Endless_loops_never_complete_and_are_released_when_killed()
    {
        var t = Linear(1f, 0.5f).SetLoops(-1);
        Frames(100);
        Assert.True(t.IsActive);
        Assert.False(t.IsComplete);
        Assert.Equal(float.PositiveInfinity, t.Duration());
        Assert.Equal(1, Tweens.LiveCount);
        // An endless tween has no end to jump to, so Complete leaves it running and only Kill
        // stops it.
        t.Complete();
        Assert.True(t.IsActive);
        t.Kill();
        Frames(1);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    public void Ease_families_shape_the_value_over_time(Ease ease, float atHalf)
    {
        // The expected numbers are the ease formulas at 0.5: InQuad is 0.5² = 0.25, OutQuart is 1
        // - 0.5⁴ = 0.9375, OutExpo is 1 - 2⁻⁵ = 0.96875. InBack goes below zero, so the eased
        // value must not be clamped to the range from start to end.
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(ease);
        Frames(5);
        Assert.Equal(atHalf, value, 3);
        Frames(5);
        Assert.Equal(1f, value, 4);
    }

    [Fact]
    public void Delay_relative_and_from_are_applied_at_the_right_moments()
    {
        value = 2f;
        // The first five frames only use up the delay. The relative end is 2 + 3 = 5, so half-way
        // through the run the value is 2 + 1.5 = 3.5.
        Linear(3f, 1f).SetDelay(0.5f).SetRelative();
        Frames(5);
        Assert.Equal(2f, value, 3);
        Frames(5);
        Assert.Equal(3.5f, value, 3);
        Frames(5);
        Assert.Equal(5f, value, 3);

        value = 4f;
        // From swaps the ends: the value jumps to 10 at once, without a frame, and the tween runs
        // back to the 4 it found, passing 7 half-way.
        Linear(10f, 1f).From();
        Assert.Equal(10f, value);
        Frames(5);
        Assert.Equal(7f, value, 3);
        Frames(5);
        Assert.Equal(4f, value, 3);
    }

    [Fact]
    public void A_speed_based_tween_takes_distance_over_speed()
    {
        // With SetSpeedBased the second argument is a speed, not a time: a distance of 8 at 4
        // units per second takes 2 s. The first frame therefore adds 0.4, and 1 + 19 frames reach
        // the end.
        var t = Linear(8f, 4f).SetSpeedBased();
        Frames(1);
        Assert.Equal(2f, t.Duration(), 4);
        Assert.Equal(0.4f, value, 3);
        Frames(19);
        Assert.True(t.IsComplete);
        Assert.Equal(8f, value, 4);
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale()
    {
        var other = 0f;
        Linear(1f, 1f);
        Tweens.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaled();
        // A zero scale freezes the scaled tween at 0, while the unscaled one still advances by 0.5
        // s in five frames.
        Time.TimeScale = 0f;
        Frames(5);
        Assert.Equal(0f, value);
        Assert.Equal(0.5f, other, 3);
    }

    [Fact]
    public void Callbacks_run_in_order_once_each()
    {
        var log = new List<string>();
        Linear(1f, 0.2f).SetLoops(2)
            .OnStart(() => log.Add("start"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        // The tween needs only four frames; the extra six would expose a callback that runs again
        // after the end.
        Frames(10);
        Assert.Equal(["start", "step", "step", "complete", "kill"], log);
    }

    // A 0 -> 1 tween of 0.3 s in two loops whose callback ends it early, from its second call on (a
    // skip check that stays true). It ends at the end value with the completion and kill callbacks run once.
    [Theory]
    [InlineData("update", "complete")]
    [InlineData("update", "kill and complete")]
    [InlineData("step", "complete")]
    [InlineData("step", "kill and complete")]
    public void A_callback_that_ends_its_own_tween_completes_it_once(string where, string call)
    {
        var log = new List<string>();
        var updates = 0;
        // The callbacks capture this variable before it has a value. That works because none of
        // them runs until the host is stepped, after the assignment below.
        Tween t = null!;
        void End()
        {
            if (call == "complete")
            {
                t.Complete();
            }
            else
            {
                t.Kill(complete: true);
            }
        }
        t = Linear(1f, 0.3f).SetLoops(2)
            .OnUpdate(() =>
            {
                // Once the count reaches 2 the condition stays true, so an update raised while the
                // tween is ending calls End again from inside itself. The test covers that nested
                // call.
                if (where == "update" && ++updates >= 2)
                {
                    End();
                }
            })
            .OnStepComplete(() =>
            {
                log.Add("step");
                if (where == "step")
                {
                    End();
                }
            })
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        Frames(10);
        // How many steps are logged is left open; only the last two entries and the single
        // completion and kill are fixed.
        Assert.Equal("complete", log[^2]);
        Assert.Equal("kill", log[^1]);
        Assert.Single(log, "complete");
        Assert.Single(log, "kill");
        Assert.Equal(1f, value, 4);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void A_restart_from_the_completion_step_plays_the_tween_again()
    {
        var steps = 0;
        var completed = 0;
        Tween t = null!;
        // Without automatic killing the tween outlives its completion and can still be inspected
        // at the end.
        t = Linear(1f, 0.2f).SetAutoKill(false)
            .OnStepComplete(() =>
            {
                if (++steps == 1)
                {
                    t.Restart();
                }
            })
            .OnComplete(() => completed++);
        // The second frame reaches the end and raises the step callback, whose Restart puts the
        // playhead back to 0 before completion is reported. Hence value 0 and no completion. The
        // second run then takes two more frames and completes normally.
        Frames(2);
        Assert.Equal((0f, 0), (value, completed));
        Assert.True(t.IsPlaying);
        Frames(1);
        Assert.Equal(0.5f, value, 4);
        Frames(1);
        Assert.Equal((2, 1), (steps, completed));
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void Kill_skips_the_completion_callback_unless_asked()
    {
        var completed = 0;
        var killed = 0;
        var a = Linear(1f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        Frames(3);
        // A plain Kill freezes the value where it is, 0.3 after three frames, and runs only the
        // kill callback.
        a.Kill();
        Assert.Equal(0.3f, value, 3);
        Assert.Equal((0, 1), (completed, killed));
        Assert.False(a.IsActive);
        Assert.False(a.IsComplete);

        var b = Linear(5f, 1f).OnComplete(() => completed++);
        Frames(1);
        // With complete set, the value first jumps to the end and the completion callback runs,
        // raising the count from 0 to 1.
        b.Kill(complete: true);
        Assert.Equal(5f, value, 4);
        Assert.Equal(1, completed);
        Assert.True(b.IsComplete);
    }

    [Fact]
    public void Pause_play_restart_rewind_goto_and_complete_control_the_playhead()
    {
        // Automatic killing is off so that the tween stays active after Complete and the last
        // Restart has something to replay.
        var t = Linear(10f, 1f).SetAutoKill(false);
        Frames(3);
        t.Pause();
        Frames(3);
        Assert.False(t.IsPlaying);
        Assert.Equal(3f, value, 3);
        t.Play();
        Frames(1);
        Assert.Equal(4f, value, 3);
        Assert.Equal(0.4f, t.Elapsed(), 3);

        // Goto writes the value for the new time at once and leaves the tween paused. Restart must
        // then both return to 0 and resume playing, which the next two frames show.
        t.Goto(0.75f);
        Assert.Equal(7.5f, value, 3);
        Assert.False(t.IsPlaying);
        t.Rewind();
        Assert.Equal(0f, value, 3);
        t.Restart();
        Frames(2);
        Assert.Equal(2f, value, 3);

        t.Complete();
        Assert.Equal(10f, value);
        Assert.True(t.IsComplete);
        Assert.True(t.IsActive);
        t.Restart();
        Frames(1);
        Assert.Equal(1f, value, 3);
    }

    [Fact]
    public void A_tween_on_a_destroyed_target_stops_silently_and_is_released()
    {
        var obj = new SceneObject("mover");
        var calls = 0;
        var t = Tweens.Move(obj.Transform, new Vector3(10f, 0f, 0f), 1f)
            .OnUpdate(() => calls++).OnComplete(() => calls++).OnKill(() => calls++);
        Frames(2);
        // The two frames so far have raised only update calls. Since all three callbacks share the
        // counter, an unchanged count shows that neither completion nor kill is reported for a
        // destroyed target.
        var before = calls;
        SceneObject.DestroyImmediate(obj);
        Frames(3);
        Assert.False(t.IsActive);
        Assert.Equal(before, calls);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void Finished_tweens_leave_the_registry()
    {
        for (var i = 0; i < 50; i++)
        {
            // Durations cycle through 0, 0.1, 0.2, 0.3 and 0.4 s. Even a tween of zero length
            // stays registered until a frame runs, so all 50 are counted first; six frames outlast
            // the longest.
            Linear(1f, 0.1f * (i % 5));
        }
        Assert.Equal(50, Tweens.LiveCount);
        Frames(6);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void Killing_by_target_stops_every_tween_of_that_object()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        Tweens.Move(a.Transform, Vector3.One, 1f);
        Tweens.Scale(a.Transform, 2f, 1f);
        Tweens.Move(b.Transform, Vector3.One, 1f);
        Assert.True(Tweens.IsTweening(a.Transform));
        // The tweens were made on the transform but are killed through its owning object. The
        // return value is the number killed, and the tween of the other object is left alone.
        Assert.Equal(2, Tweens.Kill(a));
        Assert.False(Tweens.IsTweening(a.Transform));
        Assert.Equal(1, Tweens.LiveCount);
    }

    [Fact]
    public void Float_hands_each_value_to_its_callback()
    {
        var seen = new List<float>();
        Tweens.Float(2f, 4f, 0.3f, seen.Add).SetEase(Ease.Linear);
        // Each frame covers a third of the distance, 0.6667. The fourth frame must add nothing, so
        // the end value is handed over only once.
        Frames(4);
        Assert.Equal([2.6667f, 3.3333f, 4f], seen.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_new_host_starts_with_no_tweens()
    {
        Linear(1f, 1f);
        Assert.Equal(1, Tweens.LiveCount);
        // The second host starts while the first is still running, so the static registry must be
        // emptied by the start itself and not by the disposal of the old host.
        using var next = TestHost.Start();
        Assert.Equal(0, Tweens.LiveCount);
    }
}
