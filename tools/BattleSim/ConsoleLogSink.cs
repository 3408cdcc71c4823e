using Engine;

namespace BattleSim;

/// <summary>The engine's log on standard error from a severity up; a line repeated at once is counted, not printed again.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogSeverity least;
    private string last = string.Empty;
    private int repeats;

    public ConsoleLogSink(LogSeverity least)
    {
        this.least = least;
    }

    public void Write(LogSeverity severity, string message)
    {
        if (severity < least)
        {
            return;
        }
        if (message == last)
        {
            repeats++;
            return;
        }
        Flush();
        last = message;
        Console.Error.WriteLine("[" + severity + "] " + message);
    }

    public void Flush()
    {
        if (repeats > 0)
        {
            Console.Error.WriteLine("  (repeated " + repeats + " more times)");
        }
        repeats = 0;
    }
}
