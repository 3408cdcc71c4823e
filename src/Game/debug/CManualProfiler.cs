using System.Globalization;
using System.Text;
using Engine;

/// <summary>
/// Summed seconds per keyword of the named timings, dumped at most once every 2 s of real time; a dump empties the
/// totals, so timings booked between two dumps add up into the next. The dump goes to the information log.
/// </summary>
public static class CManualProfiler
{
    public const float DumpSpacing = 2f;

    public static readonly OrderedDictionary<string, float> info = new(StringComparer.Ordinal);

    public static float lastDumpTime;

    /// <summary>The text of the last dump; empty before the first.</summary>
    public static string lastDump = string.Empty;

    public static void Add(CManualProfileWorker worker)
    {
        info[worker.keyword] = info.TryGetValue(worker.keyword, out var sum) ? sum + worker.usedTime : worker.usedTime;
    }

    /// <summary>The dump text, or null when the last dump is 2 s or less ago.</summary>
    public static string? DebugDump()
    {
        var now = Time.RealTimeSinceStartup;
        if (now - lastDumpTime <= DumpSpacing)
        {
            return null;
        }
        var text = new StringBuilder();
        foreach (var (keyword, seconds) in info)
        {
            text.Append(keyword).Append(": ").Append(seconds.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        info.Clear();
        lastDumpTime = now;
        lastDump = text.ToString();
        CDebug.LogFormat("{0}", lastDump);
        return lastDump;
    }

    internal static void ResetForTests()
    {
        info.Clear();
        lastDumpTime = 0f;
        lastDump = string.Empty;
    }
}
