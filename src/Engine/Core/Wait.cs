namespace Engine;

/// <summary>What a routine can yield besides null (one frame), another routine or an enumerator.</summary>
public static class Wait
{
    /// <summary>Game time, so it stretches with the time scale.</summary>
    public static IYield Seconds(float seconds) => new Until(Time.GameTime + seconds, static due => Time.GameTime + Time.DueTolerance < due);

    public static IYield RealSeconds(float seconds) => new Until(Time.RealTimeSinceStartupAsDouble + seconds, static due => Time.RealTimeSinceStartupAsDouble < due);

    public static IYield Frames(int frames) => new Until(Time.FrameCount + frames, static due => Time.FrameCount < due);

    public static IYield For(Func<bool> condition) => new Condition(condition, true);

    public static IYield While(Func<bool> condition) => new Condition(condition, false);

    private sealed class Until(double due, Func<double, bool> keep) : IYield
    {
        public bool KeepWaiting => keep(due);
    }

    private sealed class Condition(Func<bool> condition, bool until) : IYield
    {
        public bool KeepWaiting => until ? !condition() : condition();
    }
}
