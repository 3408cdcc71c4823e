using System.Diagnostics;

namespace Engine.MonoGame;

/// <summary>
/// How long an update waits so that frames come at the target rate. A frame that comes late starts the count again
/// from then rather than hurrying the next ones. MonoGame runs one update before its loop that draws nothing; the
/// count begins with the first drawn frame, so the first frame is not held back by a frame's wait.
/// </summary>
internal sealed class FramePacer
{
    private long interval;
    private long next;

    /// <summary>Frames a second to keep to; 0 or less: no waiting. The count starts again.</summary>
    public void SetRate(int rate)
    {
        interval = rate > 0 ? Stopwatch.Frequency / rate : 0;
        next = 0;
    }

    /// <summary>The stopwatch ticks to wait before the update at <paramref name="now"/>, with
    /// <paramref name="framesDrawn"/> frames drawn so far.</summary>
    public long TicksToWait(long now, int framesDrawn)
    {
        if (interval <= 0 || framesDrawn == 0)
        {
            return 0;
        }
        if (next == 0 || now - next > interval)
        {
            next = now + interval;
            return 0;
        }
        var wait = next > now ? next - now : 0;
        next += interval;
        return wait;
    }
}
