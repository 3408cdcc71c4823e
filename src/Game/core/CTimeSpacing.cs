using Engine;

/// <summary>A rate limiter on the real-time clock: at most one yes per spacing.</summary>
public class CTimeSpacing
{
    public float lastTime;

    /// <summary>True, and the time taken, when strictly more than <paramref name="spacing"/> seconds have passed since the last yes.</summary>
    public bool Ok(float spacing)
    {
        var now = Time.RealTimeSinceStartup;
        if (now - lastTime > spacing)
        {
            lastTime = now;
            return true;
        }
        return false;
    }
}
