/*
 * Counts seconds from its own construction on the high-resolution Stopwatch timer.
 */
using System.Diagnostics;

namespace Engine;

public sealed class StopwatchClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
