using System.Diagnostics;
using System.Globalization;
using Engine;

/// <summary>Writes to the log how long after the process started a milestone of start-up was reached, once per milestone.</summary>
public static class CStartupTimer
{
    private static readonly HashSet<string> Reached = new(StringComparer.Ordinal);

    /// <summary>Milliseconds since the process started.</summary>
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>Logs "{what} {n} ms after the process started" the first time only; returns the milliseconds, or -1 when already logged.</summary>
    public static double Mark(string what)
    {
        lock (Reached)
        {
            if (!Reached.Add(what))
            {
                return -1d;
            }
        }
        var ms = SinceProcessStart();
        EngineLog.Info(what + " " + ms.ToString("0", CultureInfo.InvariantCulture) + " ms after the process started");
        return ms;
    }
}
