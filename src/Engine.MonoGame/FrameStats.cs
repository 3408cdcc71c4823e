namespace Engine.MonoGame;

/// <summary>What the open window's last presented frame cost, for benchmarks and the log.</summary>
public static class FrameStats
{
    /// <summary>Pixels the last frame's triangles cover inside their clips, overdraw counted each time; a frame
    /// that repeated the picture before it (<see cref="Redrawn"/> false) gives the figure of that picture.</summary>
    public static long PixelsShaded { get; internal set; }

    /// <summary>Batches the last frame drew.</summary>
    public static int DrawCalls { get; internal set; }

    /// <summary>Milliseconds from the present before the last frame to its own present.</summary>
    public static double PresentToPresentMs { get; internal set; }

    /// <summary>Milliseconds of the last frame spent in the engine (logic and draw submission).</summary>
    public static double EngineMs { get; internal set; }

    /// <summary>Milliseconds of the last frame's own work: the engine's part and the present, without the wait
    /// that paces frames to the target rate.</summary>
    public static double WorkMs { get; internal set; }

    /// <summary>Whether the last frame was drawn and presented; false when it would have drawn the same picture
    /// as the frame before, which then stays on the screen.</summary>
    public static bool Redrawn { get; internal set; }

    /// <summary>Frames run since the window opened, drawn or not.</summary>
    public static int FramesPresented { get; internal set; }

    internal static void Reset()
    {
        PixelsShaded = 0;
        DrawCalls = 0;
        PresentToPresentMs = 0;
        EngineMs = 0;
        WorkMs = 0;
        FramesPresented = 0;
        Redrawn = false;
    }
}
