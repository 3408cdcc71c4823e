using Engine.Rendering;

namespace Engine;

public sealed class EngineHostOptions
{
    /// <summary>Real-time clock; null takes the system's monotonic clock.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Persistent data folder; null keeps the current one (the user's data directory by default).</summary>
    public string? DataFolder { get; init; }

    public IFontMetrics? Fonts { get; init; }

    /// <summary>Seed of the global random generator; null leaves it as it is.</summary>
    public int? Seed { get; init; }

    /// <summary>Let exceptions from callbacks escape instead of logging them (tests want to see them).</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>When set, each frame writes a line to this file: its whole duration from the last present to
    /// its own (the present included), then the engine's part (logic and draw submission), in milliseconds.</summary>
    public string? FrameTimeLog { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
