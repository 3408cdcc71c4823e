/*
 * Tests what one host frame does: the order of its phases, the time values it publishes, the draw
 * passes, the frame time log and the queue of posted callbacks. Tests drive a headless host
 * through Step, Frame or Draw, then compare a journal, the Time values or a log file with exact
 * expectations. The journal is a static list that component callbacks, phase handlers and draw
 * passes append to, so its order is the order in which the host ran them. Recorder supplies the
 * component callbacks, and NullRenderer lets drawing run without a screen.
 */
using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Tests.Core;

/// <summary>
/// The journal, Time, MainThread and the scene manager are static. Classes in one xUnit collection
/// do not run in parallel, which keeps two hosts in different classes from mixing their state.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class FrameLoopTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test and each theory row
    /// starts with its own host at frame 0.
    /// </summary>
    private readonly TestEngine engine = new();

    private static List<string> Journal => TestEngine.Journal;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_frame_runs_posts_input_pointer_updates_tweens_destruction_and_drawing_in_that_order()
    {
        var host = engine.Host;
        var obj = new SceneObject("obj");
        obj.AddComponent<Recorder>();
        // This frame gets the recorder's first update out of the way. Clearing the journal
        // afterwards leaves only the entries of the frame under test.
        host.Step();
        Journal.Clear();
        // Space is held in the input passed to Frame, yet the post reads False and the pointer
        // phase reads True. That pins the input step between the two.
        MainThread.Post(() => Journal.Add("post key=" + Engine.Input.Input.GetKey(KeyCode.Space)));
        host.PointerPhase += () => Journal.Add("pointer key=" + Engine.Input.Input.GetKey(KeyCode.Space));
        host.TweenPhase += () =>
        {
            Journal.Add("tween");
            // Destroy only marks the object, so "destroy" lands after "tween" and before the first
            // draw entry.
            SceneObject.Destroy(obj);
        };
        // The passes are added in the reverse of their expected order, 10 before 0, so the result
        // shows that the number decides and not the time of adding.
        using var later = host.AddDrawPass(10, _ => Journal.Add("draw ui"));
        using var first = host.AddDrawPass(0, _ => Journal.Add("draw world"));
        var input = new InputState();
        input.Held.Add(KeyCode.Space);

        host.Frame(1f / 60f, input, new NullRenderer());

        Assert.Equal(["post key=False", "pointer key=True", "update", "late", "tween", "destroy", "draw world", "draw ui"], Journal);
    }

    [Fact]
    public void Draw_passes_added_or_removed_while_drawing_take_effect_from_the_next_draw()
    {
        var host = engine.Host;
        IDisposable? added = null;
        IDisposable? self = null;
        // The pass removes itself and adds another while the host is walking the passes. The first
        // draw gives "once" and "ui", the second "added" (5) before "ui" (10), and the third only
        // "ui".
        self = host.AddDrawPass(0, _ =>
        {
            Journal.Add("once");
            self!.Dispose();
            added = host.AddDrawPass(5, _ => Journal.Add("added"));
        });
        using var ui = host.AddDrawPass(10, _ => Journal.Add("ui"));
        var renderer = new NullRenderer();
        host.Draw(renderer);
        host.Draw(renderer);
        added!.Dispose();
        host.Draw(renderer);
        Assert.Equal(["once", "ui", "added", "ui", "ui"], Journal);
    }

    // raw frame time -> frame time the game sees
    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 1f / 3f)]
    [InlineData(30f, 1f / 3f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Frame_time_is_capped_at_a_third_of_a_second(float raw, float expected)
    {
        // An input of 0.5 or 30 is cut to 1/3, while negative, NaN and infinite times become 0.
        // Infinity is thus treated as invalid and not as a very long frame.
        engine.Host.Frame(raw);
        Assert.Equal(expected, Time.DeltaTime, 1e-6f);
        // After a single unscaled frame the total game time equals that frame's delta, so both can
        // be compared with the same number.
        Assert.Equal(expected, Time.GameTime, 1e-6);
    }

    [Fact]
    public void Real_time_game_time_and_frame_count_advance_with_the_frames()
    {
        // Real time takes the raw values, 0.2 + 2 = 2.2. Unscaled time takes the capped ones, 0.2
        // + 1/3, and game time is half of that. The last delta is 1/3 * 0.5 = 1/6, so the cap
        // applies before the scale.
        Time.TimeScale = 0.5f;
        engine.Host.Frame(0.2f);
        engine.Host.Frame(2f);

        Assert.Equal(2, Time.FrameCount);
        Assert.Equal(2.2f, Time.RealTimeSinceStartup, 1e-5f);
        Assert.Equal((0.2 + (1.0 / 3.0)) / 2, Time.GameTime, 1e-6);
        Assert.Equal(0.2 + (1.0 / 3.0), Time.UnscaledTime, 1e-6);
        Assert.Equal(1f / 6f, Time.DeltaTime, 1e-6f);
    }

    [Fact]
    public void The_frame_time_log_holds_per_frame_its_whole_duration_and_the_engines_part()
    {
        var log = Path.Combine(engine.Folder, "frames.log");
        // The inner host is disposed before the file is read, so the log is closed and complete by
        // then.
        using (var logged = new TestEngine(frameTimeLog: log))
        {
            logged.Host.Step(75);
        }

        var lines = File.ReadAllLines(log);
        Assert.Equal(75, lines.Length);
        Assert.All(lines, l =>
        {
            var parts = l.Split(' ');
            Assert.Equal(2, parts.Length);
            var whole = double.Parse(parts[0], CultureInfo.InvariantCulture);
            var engine = double.Parse(parts[1], CultureInfo.InvariantCulture);
            // The engine's part lies inside the whole frame, so it can be neither negative nor
            // larger than the first number on the line.
            Assert.InRange(engine, 0, whole);
        });
    }

    [Fact]
    public void A_presented_host_logs_from_present_to_present_with_the_backends_engine_part()
    {
        var log = Path.Combine(engine.Folder, "presented.log");
        using (var logged = new TestEngine(frameTimeLog: log))
        {
            for (var i = 0; i < 4; i++)
            {
                // The sleep sits between Frame and FramePresented, so it counts towards the time
                // between presents but not towards the engine's part, which the caller passes in
                // as 1.25.
                logged.Host.Frame(1f / 60f);
                Thread.Sleep(5); // the present and the wait for the next frame
                logged.Host.FramePresented(engineMs: 1.25);
            }
            Assert.Equal(1.25, logged.Host.LastFrameTimes.EngineMs);
        }

        // One line per present, not one more from the frames themselves.
        var lines = File.ReadAllLines(log).Select(l => l.Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray()).ToArray();
        Assert.Equal(4, lines.Length);
        Assert.All(lines, l => Assert.Equal(1.25, l[1]));
        // After the first, each whole frame spans the sleep between two presents.
        Assert.All(lines[1..], l => Assert.InRange(l[0], 5.0, 1000.0));
    }

    [Fact]
    public void A_frame_time_log_that_cannot_be_opened_is_reported_and_the_game_runs_on()
    {
        using var capture = EngineLog.Capture();
        // A plain file stands where the log path needs a folder, so opening the log must fail. The
        // capture starts before the host is built so that an error reported during construction is
        // caught too.
        var blocked = Path.Combine(engine.Folder, "file");
        File.WriteAllText(blocked, "x");
        using var logged = new TestEngine(frameTimeLog: Path.Combine(blocked, "frames.log"));
        logged.Host.Step(2);
        Assert.Contains(capture.Errors, e => e.Contains("frame time log", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Callbacks_posted_from_other_threads_run_on_the_frame_thread_at_the_next_frame()
    {
        // A plain list without a lock is enough here, because the pool threads only post the
        // callbacks and the frame thread alone runs them.
        var ranOn = new List<int>();
        var posters = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            for (var i = 0; i < 25; i++)
            {
                MainThread.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
            }
        }));
        await Task.WhenAll(posters);
        Assert.Empty(ranOn);
        // Four posters with 25 callbacks each make 100, so a lost post would show up in this
        // count.
        Assert.Equal(100, MainThread.PendingCount);

        // Read after the await, since the test may resume on another thread. No await follows
        // before Step, so this is the thread that runs the frame.
        var frameThread = Environment.CurrentManagedThreadId;
        engine.Host.Step();

        Assert.Equal(100, ranOn.Count);
        Assert.All(ranOn, id => Assert.Equal(frameThread, id));
    }

    [Fact]
    public void A_callback_posted_while_the_queue_drains_waits_for_the_next_frame()
    {
        var calls = new List<int>();
        // The outer callback runs in frame 1 and posts the inner one during the drain. The inner
        // one records 2, so a callback that keeps posting itself cannot hold up a frame.
        MainThread.Post(() =>
        {
            calls.Add(Time.FrameCount);
            MainThread.Post(() => calls.Add(Time.FrameCount));
        });
        engine.Host.Step(2);
        Assert.Equal([1, 2], calls);
    }

    private sealed class Recorder : Component
    {
        protected internal override void OnUpdate() => Journal.Add("update");

        protected internal override void OnLateUpdate() => Journal.Add("late");

        protected internal override void OnDestroy() => Journal.Add("destroy");
    }

    /// <summary>
    /// Accepts every drawing call and does nothing, with a fixed size of 1280 by 720. The draw
    /// tests look only at which passes ran, not at what they drew.
    /// </summary>
    private sealed class NullRenderer : IRenderer
    {
        public int Width => 1280;

        public int Height => 720;

        public IFontMetrics Fonts => ApproxFontMetrics.Instance;

        public void Clear(Color color)
        {
        }

        public void DrawQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Color tint)
        {
        }

        public void FillRect(Rect rect, Color color)
        {
        }

        public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
        {
        }

        public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold = false)
        {
        }

        public void PushClip(Rect rect)
        {
        }

        public void PopClip()
        {
        }
    }
}
