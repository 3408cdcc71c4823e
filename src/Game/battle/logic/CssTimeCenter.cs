namespace arpg2;

/// <summary>
/// The battle clock. The battle view advances it once per rendered frame by the frame time times the
/// speed; every time stamp of the battle logic is read from it.
/// </summary>
public class CssTimeCenter
{
    public static float timeSinceStartup;
    public static float deltaTime;
    public static float speed = SConfig.BattleSpeed;

    /// <summary>Advances since the last reset, paused frames included.</summary>
    public static ulong frameCount;

    public static void AddDeltaTime(float t)
    {
        deltaTime = speed * t;
        timeSinceStartup += deltaTime;
        frameCount += 1;
    }

    /// <summary>Back to 0; the speed stays.</summary>
    public static void Reset()
    {
        deltaTime = 0f;
        timeSinceStartup = 0f;
        frameCount = 0;
    }

    public static float NowTick() => timeSinceStartup;

    public static float TotalTime() => timeSinceStartup;

    public static ulong GetFrameCount() => frameCount;

    public float DeltaTime() => deltaTime;

    internal static void ResetForTests()
    {
        Reset();
        speed = 1f;
    }
}
