using System.Diagnostics;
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
                Setup = LoadingPlaceholder.Start,
                FirstFrameDrawn = LogStartUpTime,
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

    private static void LogStartUpTime()
    {
        using var self = Process.GetCurrentProcess();
        var ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
        EngineLog.Info("first frame drawn " + ms.ToString("0", CultureInfo.InvariantCulture) + " ms after the process started");
    }
}
