namespace Engine.MonoGame;

/// <summary>What the open window's last presented frame cost, for benchmarks and the log.</summary>
public static class FrameStats
{
    /// <summary>Pixels the last frame's triangles covered inside their clips, overdraw counted each time.</summary>
    public static long PixelsShaded { get; internal set; }

    /// <summary>Batches the last frame drew.</summary>
    public static int DrawCalls { get; internal set; }

    /// <summary>Milliseconds from the present before the last frame to its own present.</summary>
    public static double PresentToPresentMs { get; internal set; }

    /// <summary>Milliseconds of the last frame spent in the engine (logic and draw submission).</summary>
    public static double EngineMs { get; internal set; }

    /// <summary>Frames presented since the window opened.</summary>
    public static int FramesPresented { get; internal set; }

    internal static void Reset()
    {
        PixelsShaded = 0;
        DrawCalls = 0;
        PresentToPresentMs = 0;
        EngineMs = 0;
        FramesPresented = 0;
    }
}
