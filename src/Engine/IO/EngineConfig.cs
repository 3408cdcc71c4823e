using System.Globalization;
using System.Text.Json;

namespace Engine.IO;

/// <summary>
/// The engine's own configuration: "engine.json" beside the executable, overridden key by key by an
/// "engine.json" in the data folder. Every value has a default, so neither file is required.
/// </summary>
public sealed class EngineConfig
{
    public const string FileName = "engine.json";

    public int WindowWidth { get; set; } = 1280;

    public int WindowHeight { get; set; } = 720;

    /// <summary>When set, each frame's duration in milliseconds is appended to this file (for benchmarks).</summary>
    public string? FrameTimeLog { get; set; }

    /// <summary>A font file to use instead of the system's CJK fonts.</summary>
    public string? FontPath { get; set; }

    /// <summary>Above 0: the window saves a screenshot after this many frames, then closes (checking screens by script).</summary>
    public int ScreenshotAfterFrames { get; set; }

    /// <summary>Where that screenshot goes; relative to the data folder.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Folder of named resources; relative to the executable.</summary>
    public string ContentRoot { get; set; } = "Content";

    /// <summary>The window sizes a value may ask for; outside them the default stays (a window of
    /// 100 x 50 shows nothing usable, one of 8000 x 6000 cannot be opened).</summary>
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;
    public const int MaxWindowWidth = 7680;
    public const int MaxWindowHeight = 4320;

    public static EngineConfig Load(string? dataFolder = null)
    {
        var cfg = new EngineConfig();
        JsonSettingsFile.Read(FileName, dataFolder, "engine configuration", (file, p) => Apply(cfg, file, p));
        return cfg;
    }

    private static void Apply(EngineConfig cfg, string file, JsonProperty p)
    {
        switch (p.Name)
        {
            case nameof(WindowWidth):
                cfg.WindowWidth = Int(file, p, MinWindowWidth, MaxWindowWidth, cfg.WindowWidth);
                break;
            case nameof(WindowHeight):
                cfg.WindowHeight = Int(file, p, MinWindowHeight, MaxWindowHeight, cfg.WindowHeight);
                break;
            case nameof(FrameTimeLog):
                cfg.FrameTimeLog = Text(file, p, cfg.FrameTimeLog);
                break;
            case nameof(FontPath):
                cfg.FontPath = Text(file, p, cfg.FontPath);
                break;
            case nameof(ScreenshotAfterFrames):
                cfg.ScreenshotAfterFrames = Int(file, p, 0, int.MaxValue, cfg.ScreenshotAfterFrames);
                break;
            case nameof(ScreenshotPath):
                cfg.ScreenshotPath = Text(file, p, cfg.ScreenshotPath);
                break;
            case nameof(ContentRoot):
                cfg.ContentRoot = Text(file, p, cfg.ContentRoot) ?? cfg.ContentRoot;
                break;
            default:
                Warn(file, p, "is unknown");
                break;
        }
    }

    private static int Int(string file, JsonProperty p, int min, int max, int current)
    {
        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
        {
            Warn(file, p, "is not a whole number");
            return current;
        }
        if (v < min || v > max)
        {
            Warn(file, p, string.Create(CultureInfo.InvariantCulture, $"is {v}, outside {min}..{max}"));
            return current;
        }
        return v;
    }

    private static string? Text(string file, JsonProperty p, string? current)
    {
        if (p.Value.ValueKind != JsonValueKind.String)
        {
            Warn(file, p, "is not a text");
            return current;
        }
        return p.Value.GetString();
    }

    private static void Warn(string file, JsonProperty p, string what) =>
        EngineLog.Warning("engine configuration " + file + ": the key " + p.Name + " " + what + "; it keeps its default");
}
