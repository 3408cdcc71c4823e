/*
 * Measures one stretch of a run, from Start to End, and formats it as report lines. Take is meant
 * to be called every frame and copies the engine's static FrameStats into the samples; End then
 * reads the figures that belong to the whole process. Take and End do nothing before Start or
 * after the first End. Held time is left out of the frame samples but still counts in Cores, which
 * spans all the time from Start to End.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.MonoGame;

namespace GameVisit;

/// <summary>What one screen cost while it was shown: frame times, pixels, the process's CPU and memory.</summary>
internal sealed class ScreenVisit(string name)
{
    private readonly Sample frameMs = new();
    private readonly Sample engineMs = new();
    private readonly Sample workMs = new();
    private readonly Sample pixels = new();
    private long startTimestamp;
    private TimeSpan startCpu;
    private int lastFrameSeen = -1;
    private int redrawn;

    public string Name { get; } = name;

    public bool Started { get; private set; }

    public bool Ended { get; private set; }

    public int Frames => frameMs.Count;

    /// <summary>Seconds of frames counted so far.</summary>
    public double Seconds => frameMs.Sum / 1000.0;

    public double MaxFrameMs => frameMs.Max;

    public double Cores { get; private set; }

    public long ResidentBytes { get; private set; }

    public long ManagedBytes { get; private set; }

    /// <summary>Where the resident memory is: anonymous, file-backed and shared pages (from /proc), and what
    /// the collector has committed for its heap.</summary>
    public string MemoryParts { get; private set; } = string.Empty;

    /// <summary>While held, frames are not counted (the floor between two plays).</summary>
    public bool Held { get; set; }

    public void Start()
    {
        Started = true;
        startTimestamp = Stopwatch.GetTimestamp();
        startCpu = ProcessCpu();
        // The frame already on screen belongs to what came before: with 120 presented at Start,
        // the first one counted is 121.
        lastFrameSeen = FrameStats.FramesPresented;
    }

    /// <summary>Takes the figures of the frame presented last, once per frame.</summary>
    public void Take()
    {
        if (!Started || Ended || FrameStats.FramesPresented == lastFrameSeen)
        {
            return;
        }
        // Marked as seen before the Held check, so a frame presented during a hold is not counted
        // late once the hold is released.
        lastFrameSeen = FrameStats.FramesPresented;
        if (Held)
        {
            return;
        }
        frameMs.Add(FrameStats.PresentToPresentMs);
        redrawn += FrameStats.Redrawn ? 1 : 0;
        engineMs.Add(FrameStats.EngineMs);
        workMs.Add(FrameStats.WorkMs);
        pixels.Add(FrameStats.PixelsShaded);
    }

    public void End()
    {
        // Only the first End sets the figures, so a caller may repeat it on each frame while it
        // waits, as Visit does for the slot load.
        if (!Started || Ended)
        {
            return;
        }
        Ended = true;
        var wall = Stopwatch.GetElapsedTime(startTimestamp);
        // 3 s of processor time over 2 s of wall time gives 1.5 cores. The floor of 1e-9 prevents
        // a division by zero.
        Cores = (ProcessCpu() - startCpu).TotalSeconds / Math.Max(1e-9, wall.TotalSeconds);
        using var self = Process.GetCurrentProcess();
        ResidentBytes = self.WorkingSet64;
        // False means no collection is forced, so garbage not yet collected is included.
        ManagedBytes = GC.GetTotalMemory(false);
        MemoryParts = Parts();
    }

    /// <summary>
    /// Runs lazily as the caller enumerates; Cores and the memory figures stay at zero until End
    /// has run.
    /// </summary>
    public IEnumerable<string> Lines(int width, int height)
    {
        var inv = CultureInfo.InvariantCulture;
        // At 1280x720 a screen is 921600 pixels, so a median of 1843200 gives 2.00. Without any
        // counted frame the result is NaN.
        var screens = pixels.Median / (width * (double)height);
        yield return string.Create(inv, $"{Name} ({Frames} frames, {redrawn} of them drawn anew; the others repeated an unchanged picture)");
        yield return string.Create(inv, $"  frame to frame ms      (median / p95 / max): {frameMs.Triple("0.00")}");
        yield return string.Create(inv, $"  engine's part ms      (median / p95 / max): {engineMs.Triple("0.00")}");
        yield return string.Create(inv, $"  frame's work incl. present ms (median / p95 / max): {workMs.Triple("0.00")}");
        yield return string.Create(inv, $"  pixels shaded per frame (median / p95 / max): {pixels.Triple("0")}  = {screens:0.00} screens");
        yield return string.Create(inv, $"  process CPU: {Cores:0.00} cores; resident {ResidentBytes / 1048576.0:0} MB, managed heap {ManagedBytes / 1048576.0:0} MB");
        if (MemoryParts.Length > 0)
        {
            yield return "  resident parts: " + MemoryParts;
        }
    }

    private static string Parts()
    {
        var inv = CultureInfo.InvariantCulture;
        var gc = GC.GetGCMemoryInfo();
        var text = string.Create(inv, $"GC committed {gc.TotalCommittedBytes / 1048576.0:0} MB (heap {gc.HeapSizeBytes / 1048576.0:0})");
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("RssAnon:", StringComparison.Ordinal) || line.StartsWith("RssFile:", StringComparison.Ordinal) || line.StartsWith("RssShmem:", StringComparison.Ordinal))
                {
                    var parts = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                    // "RssAnon: 204800 kB" becomes "anon 200 MB": the slice drops "Rss" and the
                    // colon, and the kB figure is divided by 1024.
                    text += string.Create(inv, $", {parts[0][3..^1].ToLowerInvariant()} {long.Parse(parts[1], inv) / 1024.0:0} MB");
                }
            }
        }
        catch (IOException)
        {
            // Not Linux: the collector's figure alone.
        }
        return text;
    }

    private static TimeSpan ProcessCpu()
    {
        using var self = Process.GetCurrentProcess();
        // User and kernel time of all threads together, which is why Cores can exceed 1.
        return self.TotalProcessorTime;
    }
}
