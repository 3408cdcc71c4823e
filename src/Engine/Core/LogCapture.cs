/*
 * Collects log lines in arrival order under one lock, so writers and readers may be on different
 * threads; it doesn't register itself, so its user must add it to the log.
 */
namespace Engine;

/// <summary>A sink that keeps every line, for tests; disposing it removes it from the log.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly List<(LogSeverity Severity, string Message)> lines = [];

    /// <summary>
    /// Copies under the lock, so a caller can loop over the result while Write keeps adding.
    /// </summary>
    public IReadOnlyList<(LogSeverity Severity, string Message)> Lines
    {
        get
        {
            lock (gate)
            {
                return [.. lines];
            }
        }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Severity == LogSeverity.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Severity == LogSeverity.Warning).Select(l => l.Message);

    public IEnumerable<string> Infos => Lines.Where(l => l.Severity == LogSeverity.Info).Select(l => l.Message);

    public void Write(LogSeverity severity, string message)
    {
        lock (gate)
        {
            lines.Add((severity, message));
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            lines.Clear();
        }
    }

    /// <summary>
    /// Captured lines stay readable afterwards.
    /// </summary>
    public void Dispose() => EngineLog.RemoveSink(this);
}
