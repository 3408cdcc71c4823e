/*
 * Drives the CUIAniHelper animations on a simulated clock and samples position, scale, alpha and
 * angle at chosen moments. A test opens a CoreScope, gets a sequence from a CSequenceMgrEx, hands
 * it to a helper, then advances the scope's host in frames of Dt. The start pose is read before
 * any step, so the helpers have to apply it inside the call. The class joins the static-state
 * collection, so xUnit does not run it in parallel with the other classes there.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CUIAniHelperTests
{
    /// <summary>
    /// Frame counts below are hundredths of a second: Step(20, Dt) advances 0.2 s.
    /// </summary>
    private const float Dt = 0.01f;

    /// <summary>
    /// The panel has no parent, so Position and the expected offsets share one space without canvas
    /// scaling.
    /// </summary>
    private static (RectTransform Rt, CSequenceMgrEx Mgr) Panel(Vector3 at)
    {
        var rt = RectTransform.Create("panel");
        rt.Position = at;
        return (rt, CSequenceMgrEx.Create(rt.SceneObject));
    }

    /// <summary>
    /// With a distance of 200 the panel starts 180 away (nine tenths) and passes home by 20 (one
    /// tenth) on the far side. Directions are matched by case: "Left" gives no displacement, yet
    /// the fade and the callback still run.
    /// </summary>
    [Theory]
    [InlineData("left", -180f, 0f, 20f, 0f)]
    [InlineData("right", 180f, 0f, -20f, 0f)]
    [InlineData("up", 0f, 180f, 0f, -20f)]
    [InlineData("bottom", 0f, -180f, 0f, 20f)]
    [InlineData("Left", 0f, 0f, 0f, 0f)]
    public void Slide_in_starts_nine_tenths_away_overshoots_by_a_tenth_and_settles(string dir, float startX, float startY, float overX, float overY)
    {
        using var scope = new CoreScope();
        var home = new Vector3(300f, 400f, 0f);
        var (rt, mgr) = Panel(home);
        var calls = 0;

        CUIAniHelper.DoAniShow(mgr.Seq(1), rt, dir, 0f, () => calls++, 200f);

        var group = rt.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.Equal(home + new Vector3(startX, startY, 0f), rt.Position);
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        // Sample times are 0.05 s for full alpha, 0.2 s for the peak of the overshoot and 0.23 s
        // for rest. Raycasts stay blocked and the callback unheard until rest.
        scope.Host.Step(5, Dt);
        Assert.Equal(1f, group.Alpha, 3);
        scope.Host.Step(15, Dt);
        Assert.True(Vector3.Distance(home + new Vector3(overX, overY, 0f), rt.Position) < 0.05f, rt.Position.ToString());
        Assert.Equal(0, calls);
        Assert.False(group.BlocksRaycasts);
        scope.Host.Step(3, Dt);

        Assert.True(Vector3.Distance(home, rt.Position) < 1e-3f, rt.Position.ToString());
        Assert.True(group.BlocksRaycasts);
        Assert.Equal(1, calls);
        // Another 0.3 s shows that the callback fires once and is not repeated.
        scope.Host.Step(30, Dt);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_sliding_button_ignores_clicks_until_it_has_settled()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var clicker = CUIBuild.Button("B", CUI.canvas!.GetLayer(8)!, Vector2.Zero, new Vector2(200f, 80f), out _);
        var clicks = 0;
        clicker.SetCallback((_, _) => clicks++, null);
        var centre = UiTestDriver.CenterOf((RectTransform)clicker.Transform);
        var mgr = CSequenceMgrEx.Create(clicker);

        // "none" has no slide, but clicks must still be refused from the call on, including during
        // the 0.1 s delay. The 0.4 s wait outlasts delay plus animation.
        CUIAniHelper.DoAniShow(mgr.Seq(1), clicker.Transform, "none", 0.1f, null, 200f);
        UiTestDriver.Click(scope.Host, centre);
        Assert.Equal(0, clicks);
        UiTestDriver.Wait(scope.Host, 0.4f);
        UiTestDriver.Click(scope.Host, centre);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pop_in_waits_its_delay_then_shows_small_and_half_clear_grows_past_one_and_settles()
    {
        using var scope = new CoreScope();
        var (rt, mgr) = Panel(Vector3.Zero);
        var calls = 0;

        CUIAniHelper.DoAniShow(mgr.Auto(), rt, 0.3f, () => calls++);
        var group = rt.SceneObject.GetComponent<CanvasGroup>()!;
        // At 0.29 s the 0.3 s delay is still running: the panel is hidden by alpha alone while its
        // scale is still 1. The small scale appears only once the delay ends, as seen at 0.31 s.
        scope.Host.Step(29, Dt);
        Assert.Equal((0f, 1f), (group.Alpha, rt.LocalScale.X));

        scope.Host.Step(2, Dt);
        Assert.InRange(rt.LocalScale.X, 0.8f, 0.9f);
        Assert.InRange(group.Alpha, 0.5f, 0.7f);
        scope.Host.Step(9, Dt);
        Assert.InRange(rt.LocalScale.X, 1.04f, 1.05f);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(0, calls);
        scope.Host.Step(3, Dt);

        Assert.Equal(new Vector3(1f), rt.LocalScale);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_reward_background_turns_once_every_eight_seconds_for_ever()
    {
        using var scope = new CoreScope();
        var (rt, mgr) = Panel(Vector3.Zero);
        var seq = mgr.Seq(0);

        CUIAniHelper.DoRewardBgRotateAni(seq, rt);
        // Two of eight seconds is a quarter turn, 90 degrees; eight more add a full turn and land
        // on 90 again.
        scope.Host.Step(200, Dt);
        Assert.Equal(90f, rt.LocalEulerAngles.Z, 1);
        scope.Host.Step(800, Dt);

        Assert.Equal(90f, rt.LocalEulerAngles.Z, 1);
        Assert.True(seq.IsPlaying());
    }

    [Fact]
    public void The_reward_wobble_tips_both_ways_then_rests_and_repeats_only_when_asked()
    {
        using var scope = new CoreScope();
        var (rt, mgr) = Panel(Vector3.Zero);
        var (once, onceMgr) = Panel(Vector3.Zero);
        CUIAniHelper.DoRewardShakeAni(mgr.Seq(0), rt, true);
        var single = onceMgr.Seq(0);
        CUIAniHelper.DoRewardShakeAni(single, once, false);
        var angles = new List<float>();

        foreach (var frames in (ReadOnlySpan<int>)[5, 5, 5, 25, 130, 5])
        {
            scope.Host.Step(frames, Dt);
            angles.Add(MathF.Round(Angle(rt), 1));
        }

        // At 0.05, 0.1, 0.15, 0.4, 1.7 (the start of the second wobble) and 1.75 s.
        Assert.Equal([10f, 0f, -10f, 0f, 0f, 10f], angles);
        Assert.True(single.IsComplete());
        Assert.Equal(0f, Angle(once), 1);
    }

    [Fact]
    public void A_fade_loop_pulses_between_the_image_alpha_and_one_half()
    {
        using var scope = new CoreScope();
        var (rt, mgr) = Panel(Vector3.Zero);
        var image = rt.SceneObject.AddComponent<Image>();

        CUIAniHelper.DoFadeLoop(mgr.Seq(0), image);
        scope.Host.Step(100, Dt);
        Assert.Equal(0.5f, image.Color.A, 2);
        scope.Host.Step(100, Dt);

        Assert.Equal(1f, image.Color.A, 2);
    }

    /// <summary>
    /// Euler angles may be reported as 0 to 360, so a tilt of -10 can read as 350; this maps it
    /// back to -10 for signed comparison.
    /// </summary>
    private static float Angle(Transform t)
    {
        var z = t.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }
}
