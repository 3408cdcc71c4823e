/*
 * Plays a small animation controller on a three-node rig and checks three things: which events the
 * listener hears, the game time it hears them at, and the pose the hand is left in. The
 * constructor builds the rig that the track paths in Cubeman name, then adds the listener. Each
 * test adds an Animator, assigns a fresh controller and advances the host by fixed steps, so the
 * expected times and angles can be worked out by hand. xUnit makes a new instance per test, which
 * gives each one its own host and rig.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tests.Tweening;

namespace Engine.Tests.Animation;

[Collection(HostCollection.Name)]
public sealed class AnimatorTests : IDisposable
{
    private readonly EngineHost host = TestHost.Start();
    private readonly SceneObject rig = new("cubeman");
    private readonly Transform hand;
    private readonly Listener listener;

    public AnimatorTests()
    {
        // The tracks address this chain as "b/d", counted from below the rig, so renaming or
        // reparenting a node detaches the hand from its keys.
        var b = new SceneObject("b");
        b.Transform.SetParent(rig.Transform, false);
        var d = new SceneObject("d");
        d.Transform.SetParent(b.Transform, false);
        hand = d.Transform;
        listener = rig.AddComponent<Listener>();
        listener.Time = () => Time.GameTime;
    }

    public void Dispose() => host.Dispose();

    private sealed class Listener : Component, IAnimationEventHandler
    {
        public List<(string Name, double At)> Heard { get; } = [];

        public Func<double> Time { get; set; } = () => 0d;

        public Action<AnimationEvent>? Then { get; set; }

        public void OnAnimationEvent(AnimationEvent animationEvent)
        {
            // Rounding to three decimals absorbs the error of summed float steps, so the expected
            // times can be compared exactly.
            Heard.Add((animationEvent.Name, Math.Round(Time(), 3)));
            // Recording comes first, so an event stays in Heard even when its handler starts
            // another clip.
            Then?.Invoke(animationEvent);
        }
    }

    private static AnimatorController Cubeman()
    {
        // The last event sits exactly on the clip's length, which checks that the end itself is
        // still told.
        var attack = new AnimationClip("cubeman_warrior_attack", 0.5f)
            .Event(0.1f, "OnWeaponTrailStart")
            .Event(0.3f, "OnAttackDoShoot")
            .Event(0.5f, "OnAttackFinish");
        // The hand turns evenly by 200 degrees a second: 20 at 0.1 s, 40 at 0.2 s and 100 at the
        // end.
        attack.Track("b/d", AnimatedProperty.LocalEulerAngles).Key(0f, Vector3.Zero).Key(0.5f, new Vector3(0f, 0f, 100f));
        var stay = new AnimationClip("cubeman_warrior_stay", 1f, loop: true).Event(0f, "Breathe");
        stay.Track("b/d", AnimatedProperty.LocalEulerAngles).Key(0f, new Vector3(0f, 0f, 50f));
        stay.Track(string.Empty, AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(1f, new Vector3(2f));
        // The order matters: the stay is added first and so is the clip that starts when the
        // controller is assigned.
        return new AnimatorController("Animations/cubeman_warrior").Add(stay).Add(attack);
    }

    private void Frames(int n, float dt = 0.05f)
    {
        for (var i = 0; i < n; i++)
        {
            host.Frame(dt);
        }
    }

    [Fact]
    public void Events_fire_once_each_at_their_time_on_the_game_clock_and_the_last_pose_holds()
    {
        var animator = rig.AddComponent<Animator>();
        animator.Controller = Cubeman();
        Assert.True(animator.Play("cubeman_warrior_attack"));
        // Four of the fourteen frames come after the clip's end, so a repeated event or a pose
        // falling back would show.
        Frames(14); // 0.7 s
        Assert.Equal([("OnWeaponTrailStart", 0.1), ("OnAttackDoShoot", 0.3), ("OnAttackFinish", 0.5)], listener.Heard);
        Assert.Equal(100f, hand.LocalEulerAngles.Z, 2);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void Speed_scales_the_clip_and_a_paused_clock_holds_it()
    {
        var animator = rig.AddComponent<Animator>();
        animator.Controller = Cubeman();
        animator.Speed = 2f;
        animator.Play("cubeman_warrior_attack");
        Frames(6); // 0.3 s of game time is 0.6 s of clip
        Assert.Equal(["OnWeaponTrailStart", "OnAttackDoShoot", "OnAttackFinish"], listener.Heard.Select(h => h.Name));
        // The finish event at 0.5 s of clip time is reached after 0.5 / 2 = 0.25 s on the game
        // clock.
        Assert.Equal(0.25, listener.Heard[2].At, 3);

        animator.Play("cubeman_warrior_attack");
        listener.Heard.Clear();
        Time.TimeScale = 0f;
        Frames(10);
        // The scale is static, so it is restored before the assertions, where a failure would
        // otherwise leave the clock stopped.
        Time.TimeScale = 1f;
        Assert.Empty(listener.Heard);
        Assert.Equal(0f, animator.Time);
    }

    [Fact]
    public void A_looping_clip_tells_its_events_every_run()
    {
        var animator = rig.AddComponent<Animator>();
        animator.Controller = Cubeman(); // the first clip, the looping stay, plays at once
        Frames(25, 0.1f); // 2.5 s
        // The event at time 0 is first heard when the first 0.1 s frame ends; later runs tell it
        // as the clip wraps at 1.0 and 2.0.
        Assert.Equal([("Breathe", 0.1), ("Breathe", 1.0), ("Breathe", 2.0)], listener.Heard);
        Assert.Equal(0.5f, animator.Time, 3);
        Assert.Equal(1.5f, rig.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_cross_fade_mixes_the_two_poses_over_its_time_and_only_the_new_clip_tells_events()
    {
        var animator = rig.AddComponent<Animator>();
        animator.Controller = Cubeman();
        Frames(2); // the stay holds the hand at 50
        Assert.True(animator.CrossFade("cubeman_warrior_attack", 0.2f));
        Frames(2); // 0.1 s into the fade: halfway between the stay (50) and the attack at 0.1 s (20)
        Assert.True(animator.IsInTransition);
        Assert.Equal(35f, hand.LocalEulerAngles.Z, 2);
        Frames(2);
        Assert.False(animator.IsInTransition);
        // The fade is over after 0.2 s, so only the attack counts: 0.2 s at 200 degrees a second
        // is 40.
        Assert.Equal(40f, hand.LocalEulerAngles.Z, 2);
        Assert.Equal(["Breathe", "OnWeaponTrailStart"], listener.Heard.Select(h => h.Name));
        // Fading to what already plays changes nothing.
        Assert.True(animator.CrossFade("cubeman_warrior_attack", 0.2f));
        Assert.False(animator.IsInTransition);
    }

    [Fact]
    public void A_handler_that_starts_another_clip_cuts_the_old_clips_events()
    {
        var animator = rig.AddComponent<Animator>();
        animator.Controller = Cubeman();
        animator.Play("cubeman_warrior_attack");
        listener.Then = e =>
        {
            if (e.Name == "OnWeaponTrailStart")
            {
                animator.Play("cubeman_warrior_stay", 0.5f);
            }
        };
        host.Frame(0.4f); // passes the trail start and the shot in one step
        // The switch happens at the 0.1 s event, so the shot at 0.3 s is dropped although the same
        // frame passes it.
        Assert.Equal(["OnWeaponTrailStart"], listener.Heard.Select(h => h.Name));
        Assert.Equal("cubeman_warrior_stay", animator.CurrentClip!.Name);
    }

    [Fact]
    public void Unknown_clips_and_a_missing_controller_fail_with_one_log_line_each()
    {
        using var log = EngineLog.Capture();
        var animator = rig.AddComponent<Animator>();
        Assert.False(animator.Play("cubeman_warrior_walk"));
        animator.Controller = Cubeman();
        Assert.False(animator.CrossFade("cubeman_warrior_fly", 0.1f));
        Assert.False(animator.Play("cubeman_warrior_fly"));
        // Three calls failed but two warnings are expected: one for the missing controller and one
        // for the unknown clip, however often it is asked for. The count is taken before the
        // library load below.
        Assert.Equal(2, log.Warnings.Count());
        Assert.Equal("cubeman_warrior_stay", animator.CurrentClip!.Name);
        Assert.Null(AnimationLibrary.Load("Animations/none"));
    }
}
