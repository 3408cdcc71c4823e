using System.Globalization;
using Engine;
using Engine.IO;
using Engine.MonoGame;

namespace Game.Desktop;

public static class Program
{
    private const string LogFileName = "game.log";

    public static int Main()
    {
        var dataFolder = DataFolder.Path;
        using var log = FileLogSink.Open(Path.Combine(dataFolder, LogFileName));
        if (log is not null)
        {
            EngineLog.AddSink(log);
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

    /// <summary>Registers the three scenes and enters the boot scene.</summary>
    public static void Boot(EngineHost host)
    {
        CSceneNames.RegisterAll();
        SceneManager.LoadScene(CSceneNames.LoadScene);
    }
}
