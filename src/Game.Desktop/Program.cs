using System.Globalization;
using Engine;
using Engine.IO;
using Engine.MonoGame;

namespace Game.Desktop;

public static class Program
{
    private const string LogFileName = "game.log";

    /// <summary>Exit code when the data folder cannot be made.</summary>
    public const int ExitNoDataFolder = 5;

    /// <summary>Exit code when another process of the game plays on the same data folder.</summary>
    public const int ExitAlreadyRunning = 6;

    /// <summary>Exit code of a screenshot run whose picture could not be written.</summary>
    public const int ExitNoScreenshot = 7;

    /// <summary>Exit code of a start that ended on the screen naming a design table that cannot be read.</summary>
    public const int ExitBadDesignData = 8;

    /// <summary>The log gate of the desktop game: errors and warnings reach game.log (the buttons of
    /// screens not built yet say so there).</summary>
    public const int DesktopLogLevel = 2;

    public static int Main()
    {
        UseDesktopLog();
        if (!DataFolder.TryUse(DataFolder.DefaultPath(), out var error))
        {
            // Before any window: saves, settings and the log all live in that folder.
            Console.Error.WriteLine(error);
            return ExitNoDataFolder;
        }
        var dataFolder = DataFolder.Path;
        using var running = DataFolderLock.TryTake(dataFolder);
        if (running is null)
        {
            Console.Error.WriteLine("the game is already running on the data folder " + dataFolder);
            return ExitAlreadyRunning;
        }
        if (NoDisplay())
        {
            // SDL would fall back to its window-less driver and the game would run unseen until killed.
            Console.Error.WriteLine("no display to open the window on: DISPLAY and WAYLAND_DISPLAY are not set (run.sh starts the game on a virtual screen then)");
            return Backend.ExitNoGraphics;
        }
        using var log = FileLogSink.Open(Path.Combine(dataFolder, LogFileName));
        if (log is not null)
        {
            EngineLog.AddSink(log);
        }
        if (running.Warning is not null)
        {
            // Such a folder seldom takes the log either: the console hears it too.
            Console.Error.WriteLine(running.Warning);
            EngineLog.Warning(running.Warning);
        }
        var config = EngineConfig.Load(dataFolder);
        // The tables load on a worker while the window, the font and the sound come up; the boot scene waits for them.
        CBootDesignData.BeginPreload();
        var host = EngineHost.Start(new EngineHostOptions
        {
            ScreenWidth = config.WindowWidth,
            ScreenHeight = config.WindowHeight,
            FrameTimeLog = config.FrameTimeLog,
        });
        try
        {
            var code = Backend.Run(host, new BackendOptions
            {
                Title = CGameInfo.Title,
                Width = config.WindowWidth,
                Height = config.WindowHeight,
                FontPath = config.FontPath,
                ScreenshotAfterFrames = config.ScreenshotAfterFrames,
                ScreenshotPath = config.ScreenshotAfterFrames > 0
                    ? Path.GetFullPath(config.ScreenshotPath ?? "screenshot.png", dataFolder)
                    : null,
                Setup = Boot,
                FirstFrameDrawn = static () => CStartupTimer.Mark("first frame drawn"),
            });
            if (code == Backend.ExitOk && config.ScreenshotAfterFrames > 0 && Backend.LastError is not null)
            {
                // The run was asked for its picture: without it, it did not succeed.
                code = ExitNoScreenshot;
            }
            if (code == Backend.ExitOk && CBootDesignData.Failed)
            {
                // Its 退出 is the only way on, but the game never started.
                code = ExitBadDesignData;
            }
            EngineLog.Info("the game closed (" + code.ToString(CultureInfo.InvariantCulture) + ")");
            return code;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The last word goes to the log file before the process ends.
            EngineLog.Error("the game stopped on an error: " + e);
            return 1;
        }
        finally
        {
            host.Dispose();
            if (log is not null)
            {
                EngineLog.RemoveSink(log);
            }
        }
    }

    /// <summary>On Linux, neither an X nor a Wayland display is named, and no video driver is asked for.</summary>
    public static bool NoDisplay() =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));

    /// <summary>Warnings go to game.log; the console shows only errors.</summary>
    public static void UseDesktopLog()
    {
        CMain.logLevel = DesktopLogLevel;
        EngineLog.StandardErrorMinimum = LogSeverity.Error;
    }

    /// <summary>Registers the three scenes and enters the boot scene; the garbage of each scene switch is
    /// given back once the new scene is up (<see cref="SceneMemoryTrim"/>).</summary>
    public static void Boot(EngineHost host)
    {
        SceneMemoryTrim.Attach(host);
        CSceneNames.RegisterAll();
        SceneManager.LoadScene(CSceneNames.LoadScene);
    }
}
