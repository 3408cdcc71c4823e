using Engine;

namespace Game.Tests.core;

/// <summary>Keeps the engine log lines written on the thread that made it, so tests running elsewhere cannot add to them.</summary>
public sealed class ThreadLog : ILogSink, IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<(LogSeverity Severity, string Message)> lines = [];

    public ThreadLog() => EngineLog.AddSink(this);

    public IReadOnlyList<(LogSeverity Severity, string Message)> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public IEnumerable<string> Errors => Of(LogSeverity.Error);

    public IEnumerable<string> Warnings => Of(LogSeverity.Warning);

    public IEnumerable<string> Infos => Of(LogSeverity.Info);

    public void Write(LogSeverity severity, string message)
    {
        // A window opened by this thread runs on the windows' thread while this one waits for it.
        if (Environment.CurrentManagedThreadId != thread && !Engine.MonoGame.Backend.RunsWindowFor(thread))
        {
            return;
        }
        lock (lines)
        {
            lines.Add((severity, message));
        }
    }

    public void Clear()
    {
        lock (lines)
        {
            lines.Clear();
        }
    }

    public void Dispose() => EngineLog.RemoveSink(this);

    private IEnumerable<string> Of(LogSeverity severity) => Lines.Where(l => l.Severity == severity).Select(l => l.Message);
}
