namespace Engine.MonoGame;

/// <summary>How <see cref="Backend.Run"/> opens its window and runs the engine.</summary>
public sealed class BackendOptions
{
    public string Title { get; init; } = "ARPG";

    /// <summary>Back-buffer size in pixels.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>A font file to use before the system's CJK fonts (the configuration's FontPath).</summary>
    public string? FontPath { get; init; }

    /// <summary>When set, every frame advances by this many seconds and frames run back to back
    /// (pictures and tests); otherwise <see cref="Time.TargetFrameRate"/> paces the loop.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>Frames run back to back with the real frame time, vertical sync off, whatever
    /// <see cref="Time.TargetFrameRate"/> asks (frame benchmarks).</summary>
    public bool Unpaced { get; init; }

    /// <summary>Above 0: after this many drawn frames the back buffer goes to <see cref="ScreenshotPath"/> and the window closes.</summary>
    public int ScreenshotAfterFrames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Whether to open the sound output; without it the engine keeps the silent device.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Stands for "/" when looking for the system's fonts (tests).</summary>
    internal string FontSearchRoot { get; init; } = "/";

    /// <summary>Runs once the window, the font and the sound are up, before the first frame: builds the scene.</summary>
    public Action<EngineHost>? Setup { get; init; }

    /// <summary>Runs once, after the first frame has been drawn.</summary>
    public Action? FirstFrameDrawn { get; init; }
}
