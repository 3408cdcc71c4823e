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

    public static EngineConfig Load(string? dataFolder = null)
    {
        var cfg = new EngineConfig();
        JsonSettingsFile.Read(FileName, dataFolder, "engine configuration", (_, p) => Apply(cfg, p));
        return cfg;
    }

    private static void Apply(EngineConfig cfg, JsonProperty p)
    {
        switch (p.Name)
        {
            case nameof(WindowWidth) when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var w) && w > 0:
                cfg.WindowWidth = w;
                break;
            case nameof(WindowHeight) when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var h) && h > 0:
                cfg.WindowHeight = h;
                break;
            case nameof(FrameTimeLog) when p.Value.ValueKind == JsonValueKind.String:
                cfg.FrameTimeLog = p.Value.GetString();
                break;
            case nameof(FontPath) when p.Value.ValueKind == JsonValueKind.String:
                cfg.FontPath = p.Value.GetString();
                break;
            case nameof(ScreenshotAfterFrames) when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var n) && n >= 0:
                cfg.ScreenshotAfterFrames = n;
                break;
            case nameof(ScreenshotPath) when p.Value.ValueKind == JsonValueKind.String:
                cfg.ScreenshotPath = p.Value.GetString();
                break;
            case nameof(ContentRoot) when p.Value.ValueKind == JsonValueKind.String:
                cfg.ContentRoot = p.Value.GetString() ?? cfg.ContentRoot;
                break;
        }
    }
}
