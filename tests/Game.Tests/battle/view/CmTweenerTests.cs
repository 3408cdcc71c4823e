/*
 * Pins down the timing of the tweeners, the frame player, the flipper, the timers and the tick
 * counter. A ViewScope advances frames by a given number of seconds; battle components follow
 * CssTimeCenter with its speed, while the interface mover ignores that speed. Tests build their
 * components first and usually run a frame of 0 s, which starts them without spending time, before
 * measuring. Positions are then checked against hand-computed values, with exact equality where a
 * keyframe has been reached.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.World;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>
/// The shared collection keeps these tests from running in parallel with others in it, which
/// matters because they change the static battle speed.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class CmTweenerTests
{
    /// <summary>Runs an action in its update; made before the objects under test, so it runs first in a frame.</summary>
    private sealed class FirstInFrame : Component
    {
        public Action? action;

        protected override void OnUpdate()
        {
            // The action runs once. The field is cleared after the call, so an action that sets a
            // new one from inside would lose it.
            action?.Invoke();
            action = null;
        }
    }

    /// <summary>
    /// The first keyframe has no duration and is the start at zero; the second is reached after the
    /// given seconds. With (10, 0, 0) and 1 s the object moves 10 units per second, which the
    /// numbers in the tests rely on.
    /// </summary>
    private static T Mover<T>(Vector3 to, float sec)
        where T : CmTweener, new()
    {
        var tw = new SceneObject("Mover").AddComponent<T>();
        tw.AddPoint(Vector3.Zero);
        tw.AddPoint(to, sec);
        return tw;
    }

    [Fact]
    public void Two_keyframes_are_interpolated_on_the_battle_clock_and_the_last_one_finishes()
    {
        using var v = new ViewScope();
        var mover = Mover<CmSequenceMover>(new Vector3(10f, 0f, 0f), 1f);
        v.Frame(0f);

        v.Frame(0.25f);
        Assert.Equal(2.5f, mover.Transform.LocalPosition.X, 4);
        Assert.False(mover.IsFinished);
        v.Frame(0.75f);
        Assert.Equal(new Vector3(10f, 0f, 0f), mover.Transform.LocalPosition);
        // The index rests on the last keyframe, 1 of 0 and 1, and does not run past the list.
        Assert.Equal(1, mover._curIndex);
        Assert.True(mover.IsFinished);
    }

    /// <summary>
    /// A reached keyframe must be assigned as it is and not computed by interpolation, or the exact
    /// comparisons below would fail on the last bit.
    /// </summary>
    [Fact]
    public void Every_reached_keyframe_is_applied_exactly_even_where_the_step_would_round_past_it()
    {
        using var v = new ViewScope();
        // Values for which from + (to - from) is one rounding step off the target in single precision.
        var from = new Vector3(2.5f, 9.983970642089844f, 0.3f);
        var middle = new Vector3(0.1f, -30.176496505737305f, 0.7f);
        var last = new Vector3(2.5f, 0.1f, -1.3f);
        var mover = new SceneObject("Mover").AddComponent<CmSequenceMover>();
        mover.AddPoint(from);
        mover.AddPoint(middle, 0.5f);
        mover.AddPoint(last, 0.5f);
        var scaler = new SceneObject("Scaler").AddComponent<CmSequenceScaler>();
        scaler.AddPoint(from);
        scaler.AddPoint(middle, 0.5f);
        v.Frame(0f);

        // 0.6 s is longer than the 0.5 s segment. The mover stops exactly on the middle keyframe
        // for this frame, while the scaler, whose last keyframe this is, finishes.
        v.Frame(0.6f);
        Assert.Equal(middle, mover.Transform.LocalPosition);
        Assert.Equal(middle, scaler.Transform.LocalScale);
        Assert.True(scaler.IsFinished);
        v.Frame(0.6f);
        Assert.Equal(last, mover.Transform.LocalPosition);
        Assert.True(mover.IsFinished);
    }

    /// <summary>
    /// The battle mover covers 10 units in 1 s, the interface mover 10 units in 10 s. After 0.2 s
    /// they stand at 2 and 0.2. Five seconds at speed 0 move only the interface one, to 5.2. At
    /// speed 2, a frame of 0.1 s counts as 0.2 s for the battle mover, giving 4, and as 0.1 s for
    /// the other, giving 5.3.
    /// </summary>
    [Fact]
    public void A_paused_battle_holds_every_battle_tweener_while_the_interface_tweener_goes_on_and_speed_2_doubles_them()
    {
        using var v = new ViewScope();
        var battle = Mover<CmSequenceMover>(new Vector3(10f, 0f, 0f), 1f);
        var ui = Mover<CmUISequenceMover>(new Vector3(10f, 0f, 0f), 10f);
        v.Frame(0f);
        v.Frame(0.2f);

        CssTimeCenter.speed = 0f;
        v.Run(5f, 0.1f);
        Assert.Equal(2f, battle.Transform.LocalPosition.X, 3);
        Assert.Equal(5.2f, ui.Transform.LocalPosition.X, 3);

        CssTimeCenter.speed = 2f;
        v.Frame(0.1f);
        Assert.Equal(4f, battle.Transform.LocalPosition.X, 3);
        Assert.Equal(5.3f, ui.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Pause_takes_the_whole_paused_span_out_and_a_second_pause_keeps_the_first_moment()
    {
        using var v = new ViewScope();
        var mover = Mover<CmSequenceMover>(new Vector3(10f, 0f, 0f), 1f);
        v.Frame(0f);
        v.Frame(0.25f);

        mover.Pause();
        v.Frame(0.25f);
        // If this second call replaced the stored moment, only part of the pause would be taken
        // out and the mover would already be at 5 in the first frame after Resume.
        mover.Pause();
        v.Frame(0.25f);
        Assert.Equal(2.5f, mover.Transform.LocalPosition.X, 4);
        mover.Resume();
        // This frame still belongs to the paused span: the clock is at 1 s, 0.75 s are taken out,
        // and the mover stays at 2.5. Only the next frame moves it, to 5.
        v.Frame(0.25f);

        Assert.Equal(2.5f, mover.Transform.LocalPosition.X, 4);
        v.Frame(0.25f);
        Assert.Equal(5f, mover.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void One_segment_ends_per_frame_and_a_repeating_loop_keeps_the_overrun()
    {
        using var v = new ViewScope();
        var mover = new SceneObject("Mover").AddComponent<CmSequenceMover>();
        mover.AddPoint(Vector3.Zero);
        mover.AddPoint(new Vector3(1f, 0f, 0f), 0.1f);
        mover.AddPoint(new Vector3(1f, 1f, 0f), 0.1f);
        v.Frame(0f);

        // The frame goes 0.05 s beyond the first segment, yet the object is placed on the keyframe
        // itself. The surplus is kept: with the next 0.01 s it makes 0.06 of 0.1 s, so Y is 0.6.
        v.Frame(0.15f);
        Assert.Equal(new Vector3(1f, 0f, 0f), mover.Transform.LocalPosition);
        v.Frame(0.01f);
        Assert.Equal(0.6f, mover.Transform.LocalPosition.Y, 4);

        var loop = Mover<CmSequenceScaler>(new Vector3(1f), 0.5f);
        loop.repeat = true;
        v.Frame(0f);
        // The end is passed by 0.02 s. The loop shows its first keyframe in this frame and carries
        // the surplus over, so 0.23 s more makes 0.25 of 0.5 s and a scale of 0.5.
        v.Frame(0.52f);
        Assert.Equal(Vector3.Zero, loop.Transform.LocalScale);
        Assert.False(loop.IsFinished);
        v.Frame(0.23f);
        Assert.Equal(0.5f, loop.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// A single keyframe without a duration sets the position but never counts as finished, so
    /// waiting for IsFinished on such a mover would not end. A duration of 0 logs an error, but the
    /// keyframe is kept behind an inserted start, hence two frames, and its position is still
    /// reached.
    /// </summary>
    [Fact]
    public void One_keyframe_is_applied_at_start_and_nothing_follows_and_a_zero_second_keyframe_is_reported()
    {
        using var v = new ViewScope();
        var one = new SceneObject("One").AddComponent<CmSequenceMover>();
        one.AddPoint(new Vector3(3f, 0f, 0f));
        var zero = new SceneObject("Zero").AddComponent<CmSequenceMover>();
        zero.AddPoint(new Vector3(2f, 0f, 0f), 0f);
        v.Frame(0f);
        v.Run(2f, 0.5f);

        Assert.Equal(new Vector3(3f, 0f, 0f), one.Transform.LocalPosition);
        Assert.False(one.IsFinished);
        Assert.Equal(2, zero.GetFrameCount());
        Assert.Contains("sec为0, 应该使用另外一个单参数的AddPoint", v.Log.Errors);
        Assert.Equal(new Vector3(2f, 0f, 0f), zero.Transform.LocalPosition);
    }

    [Fact]
    public void A_rotater_adds_its_angles_to_those_it_had_at_start_and_a_fader_without_its_sprite_reports_it()
    {
        using var v = new ViewScope();
        var rot = new SceneObject("Rot").AddComponent<CmSequenceRotater>();
        // Set before the first frame, because that is when the rotater takes the angles it adds
        // to. Halfway through 40 degrees this gives 30 + 20 = 50.
        rot.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        rot.axisLocalAdd = true;
        rot.AddPoint(Vector3.Zero);
        rot.AddPoint(new Vector3(0f, 0f, 40f), 1f);
        var fader = new SceneObject("Fade").AddComponent<CmSequenceFader>();
        fader.AddPoint(Vector3.One, 1f);
        v.Frame(0f);
        v.Frame(0.5f);

        Assert.Equal(50f, rot.Transform.LocalEulerAngles.Z, 2);
        Assert.Contains("忘记设置spr", v.Log.Errors);
    }

    /// <summary>
    /// Four entries share 0.4 s, so each number is shown for 0.1 s, and the repeated 2 stays for
    /// 0.2 s. The picture's name is the header followed by the number.
    /// </summary>
    [Fact]
    public void A_frame_player_holds_a_repeated_number_and_clears_or_keeps_the_last_picture_at_the_end()
    {
        using var v = new ViewScope();
        SpriteRenderer Player(bool keep)
        {
            var p = new SceneObject("Frames").AddComponent<CmPngFramePlayer>();
            p.spr = p.SceneObject.AddComponent<SpriteRenderer>();
            p.pngHeader = "ui3_si_fire";
            p.totalSec = 0.4f;
            p.frameSetting = [1, 2, 2, 3];
            p.noFinishClearPng = keep;
            return p.spr;
        }
        var cleared = Player(false);
        var kept = Player(true);
        var seen = new List<string?>();
        v.Frame(0f);
        for (var i = 0; i < 4; i++)
        {
            // Sampled before the frame advances, so the four reads fall at 0, 0.1, 0.2 and 0.3 s.
            // The last frame then reaches 0.4 s, where the player ends.
            seen.Add(cleared.Sprite?.Name);
            v.Frame(0.1f);
        }

        Assert.Equal(["ui3_si_fire1", "ui3_si_fire2", "ui3_si_fire2", "ui3_si_fire3"], seen);
        Assert.Null(cleared.Sprite);
        Assert.Equal("ui3_si_fire3", kept.Sprite?.Name);
    }

    /// <summary>
    /// The reads fall at 0, 0.25, 0.5, 0.75 and 1 s. A moment on the boundary belongs to the next
    /// span, so 0.5 s is already unflipped and 1 s is flipped again.
    /// </summary>
    [Fact]
    public void A_flipper_flips_during_the_first_span_and_back_during_the_second()
    {
        using var v = new ViewScope();
        var f = new SceneObject("Flip").AddComponent<CmRepeatFliper>();
        f.spr = f.SceneObject.AddComponent<SpriteRenderer>();
        f.eachSec = 0.5f;
        var flips = new List<bool>();
        v.Frame(0f);
        for (var i = 0; i < 5; i++)
        {
            flips.Add(f.spr.FlipX);
            v.Frame(0.25f);
        }
        Assert.Equal([true, true, false, false, true], flips);
    }

    [Fact]
    public void A_timer_fires_in_its_next_frame_and_may_arm_itself_again_from_its_callback()
    {
        using var v = new ViewScope();
        var timer = new SceneObject("Timer").AddComponent<Coms.Timer>();
        var fired = new List<float>();
        // Even a delay of 0 does not call back from within SetTimer; the callback waits for the
        // next frame, at 0.1 s.
        timer.SetTimer(0f, () =>
        {
            fired.Add(CssTimeCenter.timeSinceStartup);
            // Only the first call arms the timer again, so exactly two firings are expected.
            if (fired.Count == 1)
            {
                timer.timeConf = 0.5f;
                timer.Again();
            }
        });
        v.Frame(0.1f);
        Assert.Equal([0.1f], fired);

        CssTimeCenter.speed = 0f;
        v.Run(2f, 0.1f);
        Assert.Single(fired);
        // The timer waits on battle time. Speed 0 adds nothing in 2 s; at speed 2 the frame of 0.2
        // s adds 0.4 s, still short of 0.5, and the one of 0.05 s adds the missing 0.1, so it
        // fires at 0.6.
        CssTimeCenter.speed = 2f;
        v.Frame(0.2f);
        Assert.Single(fired);
        v.Frame(0.05f);
        Assert.Equal(2, fired.Count);
        Assert.Equal(0.6f, fired[1], 4);
    }

    [Fact]
    public void Nothing_fires_or_moves_on_an_object_whose_destruction_was_asked_earlier_in_the_frame()
    {
        using var v = new ViewScope();
        // Has to be created before the others, so that its update asks for the destruction before
        // theirs run in the same frame.
        var first = new SceneObject("First").AddComponent<FirstInFrame>();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        var timer = child.AddComponent<Coms.Timer>();
        var fired = 0;
        timer.SetTimer(0.5f, () => fired++);
        var mover = Mover<CmSequenceMover>(new Vector3(10f, 0f, 0f), 1f);
        mover.Transform.SetParent(parent.Transform);
        v.Frame(0f);
        v.Frame(0.25f);

        first.action = () => SceneObject.Destroy(parent);
        // Without the destruction this frame would bring both to 0.75 s: the timer, due at 0.5 s,
        // would fire, and the mover would go to 7.5. Destroying the parent must stop its children
        // at once.
        v.Frame(0.5f);

        Assert.Equal(0, fired);
        Assert.Equal(2.5f, mover.Transform.LocalPosition.X, 4);
        Assert.True(timer.IsDestroyed);
    }

    [Fact]
    public void A_tick_counter_answers_once_its_interval_is_reached_until_reset()
    {
        var c = new CsTimeTickCount(0.032f);
        // The calls run from left to right and add up. The second reaches 0.032 exactly, which
        // already counts, and the third stays true because only Reset clears the sum.
        Assert.Equal([false, true, true], new[] { c.IsTimeout(0.016f), c.IsTimeout(0.016f), c.IsTimeout(0.016f) });
        c.Reset();
        Assert.False(c.IsTimeout(0.016f));
    }
}
