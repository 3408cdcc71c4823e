namespace Engine;

/// <summary>Frame timing as the host measured it. Frame time is capped so that a stall never asks
/// fixed-step code for thousands of steps.</summary>
public static class Time
{
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Slack when game time is compared with a due time: frame times and delays are floats, and
    /// their rounding must not push a call or a wait one frame late.</summary>
    internal const double DueTolerance = 1e-5;

    private static IClock clock = new StopwatchClock();

    /// <summary>Capped frame time multiplied by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Capped frame time.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Game time: the sum of every <see cref="DeltaTime"/>.</summary>
    public static double GameTime { get; private set; }

    public static double UnscaledTime { get; private set; }

    /// <summary>Number of frames begun; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    public static float RealTimeSinceStartup => (float)clock.Seconds;

    public static double RealTimeSinceStartupAsDouble => clock.Seconds;

    /// <summary>Frames per second the backend aims at; -1 leaves it to the platform.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static int VSyncCount { get; set; }

    internal static IClock Clock => clock;

    internal static void Reset(IClock newClock)
    {
        clock = newClock;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeScale = 1f;
        GameTime = 0d;
        UnscaledTime = 0d;
        FrameCount = 0;
        TargetFrameRate = 60;
        VSyncCount = 0;
    }

    internal static void BeginFrame(float rawDelta)
    {
        var dt = float.IsFinite(rawDelta) ? Math.Clamp(rawDelta, 0f, MaximumDeltaTime) : 0f;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        GameTime += DeltaTime;
        UnscaledTime += dt;
        FrameCount++;
    }
}
