/*
 * Tests routines and delayed calls, which run on a component and depend on its life. Steps is the
 * usual subject: it notes the frame number each time it is advanced, so the list shows exactly
 * when the host resumed it. Further tests cover waiting for time, frames and nested routines, and
 * stopping by request, deactivation or destruction. Invoke and InvokeRepeating are checked against
 * scaled game time.
 */
using System.Collections;

namespace Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The frame is noted before each yield, so the list grows once per resumption. One more
    /// resumption after the last entry ends the loop and with it the routine.
    /// </summary>
    private static IEnumerator Steps(List<int> into, int count)
    {
        for (var i = 0; i < count; i++)
        {
            into.Add(Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void A_routine_takes_its_first_step_at_once_and_one_step_per_frame_after()
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        var frames = new List<int>();

        // The first step runs inside StartRoutine, at frame 0. Frames 1 and 2 give the other two
        // entries, and the routine finishes when it is resumed once more.
        var routine = owner.StartRoutine(Steps(frames, 3));
        Assert.Equal([0], frames);

        engine.Host.Step(5);
        Assert.Equal([0, 1, 2], frames);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_started_during_a_frame_takes_its_second_step_in_the_next_frame()
    {
        var starter = new SceneObject("starter").AddComponent<RoutineStarter>();
        engine.Host.Step(3);
        // The routine starts in OnStart in frame 1. A second 1 in the list would mean that the
        // same frame had resumed it again.
        Assert.Equal([1, 2, 3], starter.Frames);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_routines()
    {
        var obj = new SceneObject("owner");
        var owner = obj.AddComponent<Probe>();
        var frames = new List<int>();
        var routine = owner.StartRoutine(Steps(frames, 10));
        engine.Host.Step();

        SceneObject.Destroy(obj);
        engine.Host.Step();
        engine.Host.Step(3);

        // The frame of Destroy still runs it; after that it is over.
        Assert.Equal([0, 1, 2], frames);
        Assert.False(routine.IsRunning);

        var other = new SceneObject("other").AddComponent<Probe>();
        var stopped = other.StartRoutine(Steps(frames, 10));
        // Only the component is destroyed here, and at once, so the routine must be over without
        // another frame.
        SceneObject.DestroyImmediate(other);
        Assert.False(stopped.IsRunning);
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines_for_good()
    {
        var obj = new SceneObject("owner");
        var owner = obj.AddComponent<Probe>();
        var frames = new List<int>();
        var routine = owner.StartRoutine(Steps(frames, 10));

        obj.SetActive(false);
        engine.Host.Step();
        obj.SetActive(true);
        // Reactivation does not resume the routine. The list still holds only the step taken at
        // the start, in frame 0.
        engine.Host.Step(2);

        Assert.Equal([0], frames);
        Assert.False(routine.IsRunning);

        obj.SetActive(false);
        using var log = EngineLog.Capture();
        // Starting on an inactive owner does not throw. The caller gets a routine that is not
        // running, and one warning is logged.
        Assert.False(owner.StartRoutine(Steps(frames, 1)).IsRunning);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_routine_waits_for_game_time_nested_routines_and_stops_on_request()
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        var log = new List<string>();

        IEnumerator Inner()
        {
            log.Add("inner@" + Time.FrameCount);
            yield return null;
            log.Add("inner done@" + Time.FrameCount);
        }

        IEnumerator Outer()
        {
            // At 0.05 seconds per frame the wait of 0.1 ends in frame 2. The inner routine takes
            // its first step in that same frame and ends in frame 3, where the outer one goes
            // straight on.
            yield return Wait.Seconds(0.1f);
            log.Add("waited@" + Time.FrameCount);
            yield return Inner();
            log.Add("after inner@" + Time.FrameCount);
            yield return Wait.Frames(100);
            log.Add("never");
        }

        var routine = owner.StartRoutine(Outer());
        engine.Host.Step(10, 0.05f);
        // Frame 10 has been reached and the wait of 100 frames is still open. The 200 frames that
        // follow would be enough to end it, so the missing "never" shows that the stop worked.
        owner.StopRoutine(routine);
        engine.Host.Step(200);

        Assert.Equal(["waited@2", "inner@2", "inner done@3", "after inner@3"], log);
    }

    [Fact]
    public void A_delayed_call_fires_on_game_time_and_dies_with_its_owner()
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        var doomed = new SceneObject("doomed").AddComponent<Probe>();
        var fired = new List<string>();
        owner.Invoke(() => fired.Add("owner@" + Time.FrameCount), 0.5f);
        doomed.Invoke(() => fired.Add("doomed"), 0.5f);
        // Half speed turns each 0.1 step into 0.05 of game time, so the delay of 0.5 takes ten
        // frames. After nine nothing has fired, and the doomed call is dropped because its owner
        // went in frame 6.
        Time.TimeScale = 0.5f;

        engine.Host.Step(5, 0.1f);
        SceneObject.Destroy(doomed);
        engine.Host.Step(4, 0.1f);
        Assert.Empty(fired);
        engine.Host.Step(3, 0.1f);

        Assert.Equal(["owner@10"], fired);
    }

    [Fact]
    public void A_repeating_call_repeats_until_cancelled()
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        var frames = new List<int>();
        // The first call comes after 0.2 seconds, in frame 2, and then one every 0.3, in frames 5
        // and 8. The next would be due in frame 11, after the cancel.
        owner.InvokeRepeating(() => frames.Add(Time.FrameCount), 0.2f, 0.3f);

        engine.Host.Step(10, 0.1f);
        owner.CancelInvokes();
        engine.Host.Step(10, 0.1f);

        Assert.Equal([2, 5, 8], frames);
    }

    /// <summary>
    /// Starts its routine from inside a frame, where a test body could only start one between
    /// frames.
    /// </summary>
    private sealed class RoutineStarter : Component
    {
        public List<int> Frames { get; } = [];

        protected internal override void OnStart() => StartRoutine(Steps(Frames, 3));
    }
}
