using System.Diagnostics;
using System.Globalization;
using Engine.Input;
using Engine.IO;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// Runs frames. One frame, in this order: posted callbacks, input, pointer events to the UI, the
/// per-frame updates (starts, updates, routines, delayed calls, late updates), the tween advance,
/// scene switches and end-of-frame destruction, then drawing (the passes of <see cref="AddDrawPass"/>). Starting a host resets every static
/// part of the engine, so each test begins from nothing.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly ManualClock? manualClock;
    private StreamWriter? frameLog;
    private bool quitDone;
    // The frame log's timing: the engine's own part of the last frame, and when the last frame was
    // presented (or ended, for a host no backend presents).
    private double lastEngineMs;
    private long lastPresented;
    private bool presentsReported;
    private long unpresentedEnd;

    private EngineHost(EngineHostOptions options)
    {
        var clock = options.Clock ?? new StopwatchClock();
        manualClock = clock as ManualClock;
        Fonts = options.Fonts ?? ApproxFontMetrics.Instance;
        Lifecycle.RethrowExceptions = options.RethrowExceptions;
        if (options.DataFolder is not null)
        {
            IO.DataFolder.Use(options.DataFolder);
        }
        else
        {
            StoredSettings.Forget();
        }
        Time.Reset(clock);
        QualitySettings.Reset();
        Lifecycle.Reset();
        SceneManager.Reset();
        Input.Input.Reset();
        MainThread.Reset();
        Screen.Reset(options.ScreenWidth, options.ScreenHeight);
        if (options.Seed is { } seed)
        {
            GameRandom.InitState(seed);
        }
        if (!string.IsNullOrEmpty(options.FrameTimeLog))
        {
            try
            {
                frameLog = new StreamWriter(options.FrameTimeLog, append: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error("frame time log cannot be opened: " + e.Message);
            }
        }
    }

    public static EngineHost? Current { get; private set; }

    public IFontMetrics Fonts { get; set; }

    public bool InFrame { get; private set; }

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>UI pointer dispatch; runs after input, before the updates.</summary>
    public event Action? PointerPhase;

    /// <summary>Tween advance; runs after the updates.</summary>
    public event Action? TweenPhase;

    private readonly List<(int Order, int Seq, Action<IRenderer> Pass)> drawPasses = [];
    // The passes as one frame draws them, remade only when one is added or removed, so that a pass
    // may add or remove passes while drawing and a frame still allocates nothing.
    private Action<IRenderer>[]? drawOrder;
    private int drawSeq;

    public static EngineHost Start(EngineHostOptions? options = null)
    {
        Current?.Dispose();
        var host = new EngineHost(options ?? new EngineHostOptions());
        Current = host;
        return host;
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> (capped at 1/3 s).</summary>
    public void Frame(float deltaSeconds, InputState? input = null, IRenderer? renderer = null)
    {
        if (InFrame)
        {
            throw new InvalidOperationException("a frame cannot start inside another");
        }
        LogUnpresented();
        var started = Stopwatch.GetTimestamp();
        InFrame = true;
        try
        {
            manualClock?.Advance(deltaSeconds);
            Time.BeginFrame(deltaSeconds);
            MainThread.Drain();
            Input.Input.BeginFrame(input);
            PointerPhase?.Invoke();
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Lifecycle.RunRoutines();
            Lifecycle.RunDelayedCalls();
            Lifecycle.RunLateUpdates();
            TweenPhase?.Invoke();
            SceneManager.EndOfFrame();
            Lifecycle.RunEndOfFrameDestruction();
            StoredSettings.SaveIfDue();
        }
        finally
        {
            InFrame = false;
        }
        if (renderer is not null)
        {
            Draw(renderer);
        }
        lastEngineMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (!presentsReported)
        {
            // Logged when the next frame starts or the host closes, unless a present is reported first.
            unpresentedEnd = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Called by a window backend right after it presented the frame just run, with the engine's
    /// part of it when the backend did more of its drawing after <see cref="Frame"/> returned. The frame log
    /// then measures from present to present, which is what a player sees; a host that is never presented
    /// measures from frame end to frame end.</summary>
    public void FramePresented(double? engineMs = null)
    {
        presentsReported = true;
        unpresentedEnd = 0;
        if (engineMs is { } ms)
        {
            lastEngineMs = ms;
        }
        LogFrame(Stopwatch.GetTimestamp());
    }

    /// <summary>Duration of the last frame up to its present (or end), and the engine's part of it
    /// (logic and draw submission), in milliseconds.</summary>
    public (double FrameMs, double EngineMs) LastFrameTimes { get; private set; }

    private void LogUnpresented()
    {
        if (unpresentedEnd != 0)
        {
            var end = unpresentedEnd;
            unpresentedEnd = 0;
            LogFrame(end);
        }
    }

    private void LogFrame(long now)
    {
        var frameMs = lastPresented == 0 ? lastEngineMs : Stopwatch.GetElapsedTime(lastPresented, now).TotalMilliseconds;
        lastPresented = now;
        LastFrameTimes = (frameMs, lastEngineMs);
        if (frameLog is null)
        {
            return;
        }
        try
        {
            frameLog.Write(frameMs.ToString("0.000", CultureInfo.InvariantCulture));
            frameLog.Write(' ');
            frameLog.WriteLine(lastEngineMs.ToString("0.000", CultureInfo.InvariantCulture));
            if (Time.FrameCount % 60 == 0)
            {
                frameLog.Flush();
            }
        }
        catch (IOException e)
        {
            // A full disk ends the measurement, not the game.
            EngineLog.Error("frame time log cannot be written: " + e.Message);
            CloseFrameLog();
        }
    }

    /// <summary>Adds a drawing pass; passes run after the frame's logic, lowest order first (the world
    /// before the UI), equal orders in the order they were added.</summary>
    public IDisposable AddDrawPass(int order, Action<IRenderer> pass)
    {
        var entry = (order, drawSeq++, pass);
        drawPasses.Add(entry);
        drawPasses.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        drawOrder = null;
        return new Removal(() =>
        {
            drawPasses.Remove(entry);
            drawOrder = null;
        });
    }

    /// <summary>Draws the current state without running a frame.</summary>
    public void Draw(IRenderer renderer)
    {
        if (drawOrder is null)
        {
            drawOrder = new Action<IRenderer>[drawPasses.Count];
            for (var i = 0; i < drawOrder.Length; i++)
            {
                drawOrder[i] = drawPasses[i].Pass;
            }
        }
        foreach (var pass in drawOrder)
        {
            pass(renderer);
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> each, without drawing.</summary>
    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(dt);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(float seconds, float dt = 1f / 60f) => Step((int)MathF.Ceiling((seconds / dt) - 1e-4f), dt);

    public void Pause(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        Lifecycle.Broadcast(c => c.OnPause(paused), "OnPause");
        // Only what changed: rewriting unchanged settings after a failed read would wipe the file.
        if (paused && StoredSettings.IsDirty)
        {
            StoredSettings.Save();
        }
    }

    /// <summary>Asks the backend to close after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Delivers the quit callbacks once and writes what must not be lost.</summary>
    public void Quit()
    {
        if (quitDone)
        {
            return;
        }
        quitDone = true;
        QuitRequested = true;
        Lifecycle.Broadcast(c => c.OnQuit(), "OnQuit");
        if (StoredSettings.IsDirty)
        {
            StoredSettings.Save();
        }
        try
        {
            frameLog?.Flush();
        }
        catch (IOException e)
        {
            EngineLog.Error("frame time log cannot be written: " + e.Message);
            CloseFrameLog();
        }
    }

    private sealed class Removal(Action remove) : IDisposable
    {
        private Action? pending = remove;

        public void Dispose()
        {
            pending?.Invoke();
            pending = null;
        }
    }

    private void CloseFrameLog()
    {
        try
        {
            frameLog?.Dispose();
        }
        catch (IOException)
        {
        }
        frameLog = null;
    }

    public void Dispose()
    {
        LogUnpresented();
        CloseFrameLog();
        if (Current == this)
        {
            Current = null;
        }
    }
}
