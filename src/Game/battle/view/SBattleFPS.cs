using Engine;

namespace Coms;

/// <summary>The frame rate over windows of 1.5 s of real frame time.</summary>
public static class SBattleFPS
{
    public static float fpsByDeltatime = 1.5f;
    public static float realtimeFPS;
    private static int frames;
    private static float sumTime;
    private static int countedFrame = -1;

    /// <summary>Counts this frame (once, however many read-outs ask) and gives the rate of the last whole window.</summary>
    public static float GetFPSinUpdate()
    {
        if (countedFrame != Time.FrameCount)
        {
            countedFrame = Time.FrameCount;
            frames++;
            sumTime += Time.UnscaledDeltaTime;
            if (sumTime >= fpsByDeltatime)
            {
                realtimeFPS = frames / sumTime;
                frames = 0;
                sumTime = 0f;
            }
        }
        return realtimeFPS;
    }

    public static float GetSmoothFPS() => Time.UnscaledDeltaTime > 0f ? 1f / Time.UnscaledDeltaTime : 0f;

    internal static void ResetForTests()
    {
        realtimeFPS = 0f;
        frames = 0;
        sumTime = 0f;
        countedFrame = -1;
    }
}
