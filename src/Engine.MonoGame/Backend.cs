using System.Collections;
using System.Reflection;
using System.Runtime.InteropServices;
using Engine.MonoGame.Fonts;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Opens the game window and runs an engine host in it until the window closes or the engine quits.
/// One window at a time per process.
/// </summary>
public static class Backend
{
    public const int ExitOk = 0;
    public const int ExitNoFont = 3;
    public const int ExitNoGraphics = 4;

    private const int DeviceAttempts = 4;

    private static readonly object Gate = new();
    // Found faces are kept: opening a second window (the next test) need not read the font files again.
    private static readonly Dictionary<string, (FontFace Regular, FontFace? Bold, FontFace? Latin)> Faces = [];

    private static bool graphicsPinned;

    internal static BackendGame? Current { get; private set; }

    /// <summary>Why the last <see cref="Run"/> returned a failure code; null after a clean run.</summary>
    public static string? LastError { get; private set; }

    /// <summary>
    /// Every window of the process opens on one thread kept for them, whatever thread asks: the graphics library
    /// takes windows only on the thread that made its first one. For processes that open windows from several
    /// threads in turn (a test runner); the caller waits for the window as before.
    /// </summary>
    public static bool OneWindowThread { get; set; }

    private static int RunningFor { get; set; }

    /// <summary>True on the kept thread while it runs a window for the thread <paramref name="threadId"/>.</summary>
    public static bool RunsWindowFor(int threadId) => WindowThread.IsCurrent && RunningFor == threadId;

    /// <summary>Runs <paramref name="host"/> in a window; returns <see cref="ExitOk"/>, or a failure code
    /// after logging what is missing (a CJK font, a graphics device).</summary>
    public static int Run(EngineHost host, BackendOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        if (OneWindowThread && !WindowThread.IsCurrent)
        {
            var caller = Environment.CurrentManagedThreadId;
            return WindowThread.Invoke(() =>
            {
                RunningFor = caller;
                try
                {
                    return RunHere(host, options);
                }
                finally
                {
                    RunningFor = 0;
                }
            });
        }
        return RunHere(host, options);
    }

    private static int RunHere(EngineHost host, BackendOptions options)
    {
        lock (Gate)
        {
            if (Current is not null)
            {
                throw new InvalidOperationException("a game window is already open in this process");
            }
            LastError = null;
            // Without any font file there is nothing to wait for: refuse before a window opens.
            if (!Faces.ContainsKey(FacesKey(options)) && !FontLocator.AnyCandidateExists(options.FontPath, options.FontSearchRoot))
            {
                return Fail(ExitNoFont, FontLocator.MissingFontMessage);
            }
            // Reading and checking the font files takes about as long as opening the window: both at once.
            var fontTask = Task.Run(() => LoadFont(options));
            NativeHeap.KeepFreedTop();
            PinGraphicsLibraries();
            for (var attempt = 1; ; attempt++)
            {
                BackendGame game;
                try
                {
                    game = new BackendGame(host, options, fontTask);
                }
                catch (Exception e) when (e is NoSuitableGraphicsDeviceException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
                {
                    ReleaseFont(fontTask);
                    return Fail(ExitNoGraphics, "no window can be opened: " + e.Message);
                }
                Current = game;
                // A terminal's Ctrl+C or a session's TERM closes the window like its close button, so the
                // quit callbacks still write what must not be lost.
                using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => AskToQuit(c, host));
                using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => AskToQuit(c, host));
                var retry = false;
                try
                {
                    game.Run();
                }
                catch (NoSuitableGraphicsDeviceException e)
                {
                    // A busy (virtual) display now and then refuses a GL context; nothing of the host has
                    // run yet then, so another window is tried before giving up.
                    retry = !game.SetupRan && attempt < DeviceAttempts;
                    if (!retry)
                    {
                        return Fail(ExitNoGraphics, "no graphics device (attempt " + attempt + (game.SetupRan ? ", after the set-up" : string.Empty) + "): " + Why(e));
                    }
                    EngineLog.Warning("no graphics device (" + Why(e) + "), trying again");
                }
                finally
                {
                    Current = null;
                    game.Dispose();
                    ForgetDeadContexts();
                    if (!retry)
                    {
                        ReleaseFont(fontTask);
                    }
                }
                if (!retry)
                {
                    if (game.ScreenshotFailed)
                    {
                        LastError = "a screenshot could not be written";
                    }
                    break;
                }
                Thread.Sleep(250 << (attempt - 1));
            }
            if (fontTask is { IsCompletedSuccessfully: true, Result: null })
            {
                return Fail(ExitNoFont, FontLocator.MissingFontMessage);
            }
            return ExitOk;
        }
    }

    // The device's own message says only that it failed; the cause is in the inner error.
    private static string Why(Exception e) => e.InnerException is { } inner ? e.Message + " (" + inner.Message + ")" : e.Message;

    private static void AskToQuit(PosixSignalContext context, EngineHost host)
    {
        context.Cancel = true;
        host.RequestQuit();
    }

    private static int Fail(int code, string message)
    {
        LastError = message;
        EngineLog.Error(message);
        return code;
    }

    /// <summary>Disposes the font once it is loaded (at once when it is); a load that failed has nothing to release.</summary>
    private static void ReleaseFont(Task<CjkFont?> fontTask) =>
        fontTask.ContinueWith(
            static t =>
            {
                if (t.IsCompletedSuccessfully)
                {
                    t.Result?.Dispose();
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    private static string FacesKey(BackendOptions options) => options.FontSearchRoot + "|" + options.FontPath;

    /// <summary>The font to draw with, or null when no candidate file can be used.</summary>
    private static CjkFont? LoadFont(BackendOptions options)
    {
        var faces = LocateFont(options);
        if (faces is null)
        {
            return null;
        }
        var font = new CjkFont(faces.Value.Regular, faces.Value.Bold, faces.Value.Latin);
        EngineLog.Info("font: " + font.Description);
        return font;
    }

    private static (FontFace Regular, FontFace? Bold, FontFace? Latin)? LocateFont(BackendOptions options)
    {
        var key = FacesKey(options);
        lock (Faces)
        {
            if (Faces.TryGetValue(key, out var known))
            {
                return known;
            }
        }
        var regular = FontLocator.Find(options.FontPath, options.FontSearchRoot);
        if (regular is null)
        {
            return null;
        }
        var found = (regular, FontLocator.FindBold(regular), FontLocator.FindLatin(regular, options.FontSearchRoot));
        lock (Faces)
        {
            Faces[key] = found;
        }
        return found;
    }

    /// <summary>
    /// MonoGame looks the GL entry points up once per process, while SDL unloads the GL and EGL
    /// libraries when a window closes; a second window could then call into unmapped code. Holding
    /// our own reference keeps the libraries, and so the entry points, where they are.
    /// </summary>
    private static void PinGraphicsLibraries()
    {
        if (graphicsPinned || !OperatingSystem.IsLinux())
        {
            return;
        }
        graphicsPinned = true;
        foreach (var name in new[] { "libGL.so.1", "libEGL.so.1" })
        {
            NativeLibrary.TryLoad(name, out _);
        }
    }

    /// <summary>
    /// MonoGame defers deleting the GL context of a disposed device to the next device it creates,
    /// by which time the old context's display is closed and deleting it crashes. The old context
    /// died with its window, so the pending list is simply dropped; that lets a process open one
    /// window after another (one test after another).
    /// </summary>
    private static void ForgetDeadContexts()
    {
        var field = typeof(GraphicsDevice).GetField("_disposeContexts", BindingFlags.Static | BindingFlags.NonPublic);
        if (field?.GetValue(null) is IList pending)
        {
            lock (pending)
            {
                pending.Clear();
            }
        }
    }
}
