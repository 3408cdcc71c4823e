/*
 * Tests the frame-rate overlay, the named timings, the destroy logger and two small test
 * components by advancing a clock in fixed steps, so that elapsed times can be worked out exactly.
 * Most expectations follow from the number of steps times their length, so changing a step changes
 * the expected text. The profiler, the CTest flag and the battle clock are static; the
 * constructor, Dispose and the button test put them back so that no test inherits another's state.
 */
using System.Numerics;
using Coms;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.ui;

namespace Game.Tests.debug;

/// <summary>The diagnostics overlay's windows, the named timings' dumps and the small test components, on a stepped clock.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DiagnosticsTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so timings left by an earlier one cannot add
    /// to the sums here.
    /// </summary>
    public DiagnosticsTests() => CManualProfiler.ResetForTests();

    public void Dispose()
    {
        CManualProfiler.ResetForTests();
        // The button test turns this flag off, and its own first half depends on finding it on.
        CTest.runBattle = true;
    }

    [Fact]
    public void The_overlay_waits_for_its_first_window_then_shows_the_three_lines()
    {
        using var ui = new UiScope();
        var fps = CUI.Create<CFPS>("CFPS", CUI.LAYER_DEBUG_INFO);
        // As at start-up: the first display is more than 1.5 s away.
        fps.calcSpacing.lastTime = Time.RealTimeSinceStartup;
        // The first of six steps. No window has closed yet, so both texts still hold their
        // placeholders.
        UiTestDriver.Step(ui.Host, 1, 0.25f);
        Assert.Equal(("开启中", "..."), (fps.showVersionText!.Content, fps.debugText!.Content));

        // Two steps of 1 ms and 3 ms average 2 ms with a peak of 3 ms, which the second line shows
        // as "DG: 2/3".
        fps.BookTweenStep(0.001f);
        fps.BookTweenStep(0.003f);

        // Six frames of 0.25 s sum to exactly 1.5 s: that closes the window at 4 frames per second.
        UiTestDriver.Step(ui.Host, 5, 0.25f);
        // Six frames over 1.5 s make 4 per second. Closing the window also sets the frame count
        // and the passed time back to zero.
        Assert.Equal((4f, 0, 0f), (fps.realtimeFPS, fps.frameCount, fps.passedTime));
        Assert.Equal("Version: " + CGameVersion.Version, fps.showVersionText.Content);

        UiTestDriver.Step(ui.Host, 1, 0.25f);
        // The text ends with a line break, so splitting it gives a fourth, empty entry after the
        // three lines.
        var lines = fps.debugText.Content.Split('\n');
        Assert.Equal(["FPS: 4", "DG: 2/3"], lines[..2]);
        Assert.EndsWith(CMain.LocalTimeMode ? "(L)" : "(S)", lines[2], StringComparison.Ordinal);
        Assert.Equal(string.Empty, lines[3]);
        // Displaying the tween figures clears them. That is why the next display, seven steps or
        // 1.75 s later, reads 0/0.
        Assert.Equal((0f, 0f, 0f), (fps.sumTweenRunCount, fps.sumTweenUseSec, fps.topTweenUseSec));

        // Without tween steps the next display's second line reads zeros.
        UiTestDriver.Step(ui.Host, 7, 0.25f);
        Assert.StartsWith("FPS: 4\nDG: 0/0\n", fps.debugText.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void An_overlay_made_late_shows_its_lines_at_once_with_a_rate_of_zero()
    {
        using var ui = new UiScope();
        // Ten steps make 2.5 s, longer than the 1.5 s spacing, so the overlay displays on its
        // first step. No window has closed by then, hence the rate of 0 and the version
        // placeholder.
        UiTestDriver.Step(ui.Host, 10, 0.25f);
        var fps = CUI.Create<CFPS>("CFPS", CUI.LAYER_DEBUG_INFO);
        ui.Step();
        Assert.StartsWith("FPS: 0\nDG: 0/0\n", fps.debugText!.Content, StringComparison.Ordinal);
        Assert.Equal("开启中", fps.showVersionText!.Content);
    }

    [Fact]
    public void Timings_booked_within_two_seconds_of_a_dump_add_up_into_the_next_one()
    {
        using var ui = new UiScope(logLevel: 3);
        // Nine steps make 2.25 s, past the two-second limit, so the dump below is made and a new
        // two-second span starts from it.
        UiTestDriver.Step(ui.Host, 9, 0.25f);
        Assert.NotNull(CManualProfiler.DebugDump());

        // Books a duration under a keyword: the worker is created, the clock moves, and Destroy
        // books the elapsed time. Steps are whole quarters, at least one: 0.5 s is two steps, 1.25
        // s is five.
        void Time(string keyword, float seconds)
        {
            var worker = new CManualProfileWorker(keyword);
            UiTestDriver.Step(ui.Host, Math.Max(1, (int)(seconds / 0.25f)), 0.25f);
            worker.Destroy();
        }

        Time("ai", 0.5f);
        Time("ai", 0.5f);
        // Both bookings end within 1 s of the dump, so they are still collected and summed: 0.5 +
        // 0.5 = 1.
        Assert.Equal(1f, CManualProfiler.info["ai"], 3);
        // This booking ends 2.25 s after the dump, so it triggers the next one, which writes both
        // sums and empties the collection.
        Time("path", 1.25f);

        Assert.Equal("ai: 1\npath: 1.25\n", CManualProfiler.lastDump);
        Assert.Empty(CManualProfiler.info);
        Assert.Contains(ui.Log.Infos, l => l.Contains("path: 1.25", StringComparison.Ordinal));
    }

    [Fact]
    public void The_destroy_logger_is_added_once_and_logs_its_object_s_end()
    {
        using var ui = new UiScope(logLevel: 3);
        var go = new SceneObject("Doomed");
        var first = CDestroyDumper.AddCom(go);
        // A second call returns the component already there, so the object's end is not logged
        // twice.
        Assert.Same(first, CDestroyDumper.AddCom(go));
        Assert.Single(go.GetComponents<CDestroyDumper>());

        SceneObject.Destroy(go);
        ui.Step();
        Assert.Contains("Doomed onDestroy", ui.Log.Infos);
    }

    [Fact]
    public void The_test_buttons_exist_only_off_their_flag_and_fire_shots_and_one_fan_of_trails()
    {
        using var ui = new UiScope(logLevel: 2);
        // With the flag on, the component makes no button column and Run logs no warning.
        new SceneObject("Quiet").AddComponent<CTest>();
        ui.Step();
        CTest.Run();
        Assert.Null(ui.Layer(CUI.LAYER_DEBUG_INFO).Find("CTestButtons"));
        Assert.DoesNotContain(ui.Log.Warnings, w => w.Contains("Test.Run()", StringComparison.Ordinal));

        // Must be off before the next component is added, because the column is expected one step
        // later.
        CTest.runBattle = false;
        new SceneObject("Loud").AddComponent<CTest>();
        ui.Step();
        var column = ui.Layer(CUI.LAYER_DEBUG_INFO).Find("CTestButtons")!;
        Assert.Equal(["飞箭", "射球", "1"], Enumerable.Range(1, 3).Select(i => CDebugControls.GetButtonText(column, i)));

        UiTestDriver.Click(ui.Host, (RectTransform)CDebugControls.Button(column, 1)!);
        ui.Step();
        var shot = SceneManager.ActiveScene.GetRootObjects().Single(r => r.Name == "SpriteRenderer");
        var flight = shot.GetComponent<ShootSprite3D>()!;
        Assert.NotNull(shot.GetComponent<ShootTrail3D>());
        // The arc itself runs on the battle clock.
        Assert.Equal((Vector3.Zero, 7f, 20f), (flight.startPoint, flight.endPoint.Y, flight.speed));
        // Only a range is checked for X, while the start point, the height and the speed are
        // exact.
        Assert.InRange(flight.endPoint.X, -5f, 5f);

        // Pressed twice on purpose: the single "Trails" root below shows that a second press does
        // not leave a second fan.
        for (var i = 0; i < 2; i++)
        {
            UiTestDriver.Click(ui.Host, (RectTransform)CDebugControls.Button(column, 3)!);
            ui.Step();
        }
        var trails = SceneManager.ActiveScene.GetRootObjects().Where(r => r.Name == "Trails").ToList();
        Assert.Single(trails);
        Assert.Equal(10, trails[0].GetComponent<CmBattleEffectTrails>()!.trails!.Count);
        // The swing's keyframes run on the battle clock, which the battle scene advances with each frame.
        for (var i = 0; i < 30; i++)
        {
            // Both clocks advance together, 30 frames of 1/60 s, or half a second of swing.
            arpg2.CssTimeCenter.AddDeltaTime(1f / 60f);
            UiTestDriver.Wait(ui.Host, 1f / 60f);
        }
        // Reset before the assertion, so that a failing angle cannot leave the static clock
        // advanced for later tests.
        arpg2.CssTimeCenter.ResetForTests();
        // Adding 360 and taking the remainder brings either form of the angle to one value: -60
        // and 300 both become 300.
        Assert.Equal(300f, (trails[0].GetComponent<CmBattleEffectTrails>()!.roter!.LocalEulerAngles.Z + 360f) % 360f, 1);
    }

    [Fact]
    public void The_charge_trail_test_loops_out_and_back_and_its_loop_ends_with_its_object()
    {
        using var ui = new UiScope();
        var go = new SceneObject("Mover");
        var trail = new SceneObject("Trail");
        trail.Transform.SetParent(go.Transform, false);
        trail.AddComponent<EffectChargeTrails>();
        go.AddComponent<TestMove>();

        // After 1.2 s the object is at the far end; after 2.25 s in total it is back at its start.
        UiTestDriver.Wait(ui.Host, 1.2f);
        Assert.Equal(new Vector3(0f, 3f, 0f), go.Transform.Position);
        UiTestDriver.Wait(ui.Host, 1.05f);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.True(trail.ActiveSelf);
        // Counted while the loop is running. A lower count after the destruction shows that the
        // loop ended with its object.
        var live = Tweens.LiveCount;

        SceneObject.Destroy(go);
        ui.Step(2);
        Assert.True(Tweens.LiveCount < live);
    }
}
