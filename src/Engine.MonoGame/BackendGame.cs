using Engine.Audio;
using Engine.MonoGame.Devices;
using Engine.MonoGame.Drawing;
using Engine.MonoGame.Fonts;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using System.Diagnostics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame;

/// <summary>
/// The MonoGame side of the loop. Updates only keep the pacing; each Draw runs one whole engine frame
/// (logic, then drawing), so one engine frame is always one drawn frame, however many fixed steps
/// MonoGame took to catch up.
/// </summary>
internal sealed class BackendGame : Game
{
    private readonly EngineHost host;
    private readonly BackendOptions options;
    private readonly Task<CjkFont?> fontTask;
    private CjkFont? font;
    private readonly GraphicsDeviceManager graphics;
    private readonly InputReader input = new();
    private readonly List<string> screenshotRequests = [];
    private MonoGameRenderer? renderer;
    private IAudioDevice? audio;
    private int appliedFrameRate = int.MinValue;
    private bool appliedVSync;
    private int framesDrawn;
    private double engineMs;
    private long frameStarted;
    private const int RefreshFrames = 60;
    private bool presentThisFrame = true;
    private readonly FramePacer pacer = new();

    public BackendGame(EngineHost host, BackendOptions options, Task<CjkFont?> fontTask)
    {
        this.host = host;
        this.options = options;
        this.fontTask = fontTask;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            // Nothing tests depth or stencil: without those buffers there is nothing to clear for them each frame.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        Window.Title = options.Title;
        Window.AllowUserResizing = false;
        IsMouseVisible = true;
        // Losing focus changes nothing: MonoGame would otherwise slow an unfocused window down.
        InactiveSleepTime = TimeSpan.Zero;
    }

    public int FramesDrawn => framesDrawn;

    internal MonoGameRenderer? Renderer => renderer;

    /// <summary>Saves the back buffer once the current frame has been drawn.</summary>
    public void RequestScreenshot(string pngPath) => screenshotRequests.Add(pngPath);

    public bool ScreenshotFailed { get; private set; }

    /// <summary>False until the host's set-up has run; a run that failed before then can simply be tried again.</summary>
    public bool SetupRan { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        font = fontTask.GetAwaiter().GetResult();
        if (font is null)
        {
            // Every font file there was proved unusable; the caller reports it once the window is gone.
            Exit();
            return;
        }
        // Opening the sound output (or finding there is none) takes a while; it goes on beside the renderer's set-up
        // and is in place before the host's set-up, the first to play anything.
        var audioTask = options.Audio ? Task.Run(MonoGameAudioDevice.Create) : null;
        try
        {
            renderer = new MonoGameRenderer(GraphicsDevice, font);
            FrameStats.Reset();
            input.Attach(Window);
            host.Fonts = font;
        }
        finally
        {
            if (audioTask is not null)
            {
                // Held even when the renderer failed, so that the window's disposal closes it.
                audio = audioTask.GetAwaiter().GetResult();
                AudioOutput.Device = audio;
            }
        }
        ApplyPacing();
        FollowBackBuffer();
        SetupRan = true;
        options.Setup?.Invoke(host);
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyPacing();
        SleepToNextFrame();
        if (host.QuitRequested)
        {
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer is null)
        {
            return;
        }
        FollowBackBuffer();
        var dt = options.FixedDeltaTime ?? (float)gameTime.ElapsedGameTime.TotalSeconds;
        var pp = GraphicsDevice.PresentationParameters;
        var state = input.Read(pp.BackBufferWidth, pp.BackBufferHeight, Window.ClientBounds.Width, Window.ClientBounds.Height);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        frameStarted = started;
        renderer.BeginFrame();
        host.Frame(dt, state, renderer);
        // A picture to save, or the once-a-second refresh (a window uncovered again shows the whole picture),
        // is drawn even when nothing changed.
        var mustDraw = screenshotRequests.Count > 0 || framesDrawn % RefreshFrames == 0
            || (options.ScreenshotAfterFrames > 0 && framesDrawn + 1 == options.ScreenshotAfterFrames);
        presentThisFrame = renderer.EndFrame(mustDraw);
        engineMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        framesDrawn++;
        if (framesDrawn == 1)
        {
            options.FirstFrameDrawn?.Invoke();
        }
        if (options.ScreenshotAfterFrames > 0 && framesDrawn == options.ScreenshotAfterFrames && !string.IsNullOrEmpty(options.ScreenshotPath))
        {
            screenshotRequests.Add(options.ScreenshotPath);
            host.RequestQuit();
        }
        if (screenshotRequests.Count > 0)
        {
            SaveScreenshots();
        }
        if (host.QuitRequested)
        {
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        if (renderer is null)
        {
            base.EndDraw();
            return;
        }
        if (presentThisFrame)
        {
            base.EndDraw(); // the present
        }
        FrameStats.WorkMs = System.Diagnostics.Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds;
        host.FramePresented(engineMs);
        var (frameMs, ownMs) = host.LastFrameTimes;
        FrameStats.PresentToPresentMs = frameMs;
        FrameStats.EngineMs = ownMs;
        FrameStats.PixelsShaded = renderer.PixelsShaded;
        FrameStats.DrawCalls = renderer.DrawCalls;
        FrameStats.FramesPresented++;
        FrameStats.Redrawn = presentThisFrame;
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The window's close button and the engine's own quit both end here: quit callbacks first.
        host.Quit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            input.Detach(Window);
            if (font is not null && host.Fonts == font)
            {
                host.Fonts = ApproxFontMetrics.Instance;
            }
            renderer?.Dispose();
            renderer = null;
            if (audio is not null)
            {
                if (AudioOutput.Device == audio)
                {
                    AudioOutput.Device = NullAudioDevice.Instance;
                }
                (audio as IDisposable)?.Dispose();
                audio = null;
            }
        }
        base.Dispose(disposing);
    }

    /// <summary>Target frame rate and vertical sync as the engine asks for them now.</summary>
    private void ApplyPacing()
    {
        int rate;
        bool vsync;
        if (options.FixedDeltaTime is not null || options.Unpaced)
        {
            rate = 0;
            vsync = false;
        }
        else
        {
            rate = Time.TargetFrameRate;
            // No target: the display's pace.
            vsync = rate <= 0 || Time.VSyncCount > 0;
        }
        if (rate != appliedFrameRate)
        {
            appliedFrameRate = rate;
            // MonoGame's own fixed step waits for the last two milliseconds of each frame in a busy loop;
            // the frames are paced here instead, by sleeping (SleepToNextFrame).
            IsFixedTimeStep = false;
            pacer.SetRate(rate);
        }
        if (vsync != appliedVSync)
        {
            appliedVSync = vsync;
            graphics.SynchronizeWithVerticalRetrace = vsync;
            graphics.ApplyChanges();
        }
    }

    /// <summary>Sleeps until the next frame is due at the target rate (<see cref="FramePacer"/>).</summary>
    private void SleepToNextFrame()
    {
        var wait = pacer.TicksToWait(Stopwatch.GetTimestamp(), framesDrawn);
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromTicks(wait * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        }
    }

    private void FollowBackBuffer()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (Screen.Width != pp.BackBufferWidth || Screen.Height != pp.BackBufferHeight)
        {
            Screen.Width = pp.BackBufferWidth;
            Screen.Height = pp.BackBufferHeight;
            Screen.SafeArea = new Rect(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    private void SaveScreenshots()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var w = pp.BackBufferWidth;
        var h = pp.BackBufferHeight;
        var pixels = new XColor[w * h];
        GraphicsDevice.GetBackBufferData(pixels);
        var bytes = new byte[w * h * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[i * 4] = pixels[i].R;
            bytes[(i * 4) + 1] = pixels[i].G;
            bytes[(i * 4) + 2] = pixels[i].B;
            bytes[(i * 4) + 3] = 255;
        }
        foreach (var path in screenshotRequests)
        {
            try
            {
                Engine.Art.PngWriter.Write(path, new Engine.Rendering.Texture("screenshot", w, h, bytes));
                EngineLog.Info("screenshot saved: " + path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                ScreenshotFailed = true;
                EngineLog.Error("the screenshot cannot be written to " + path + ": " + e.Message);
            }
        }
        screenshotRequests.Clear();
    }
}
