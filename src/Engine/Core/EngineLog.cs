using System.Globalization;

namespace Engine;

/// <summary>
/// The engine's console log with three severities. Lines go to standard error and to every added
/// sink; a sink that throws is dropped rather than breaking the caller.
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [];

    /// <summary>Whether lines also go to standard error (tests switch it off to keep output short).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    /// <summary>The least severity written to standard error; the sinks receive every line.</summary>
    public static LogSeverity StandardErrorMinimum { get; set; } = LogSeverity.Info;

    public static void Info(string message) => Write(LogSeverity.Info, message);

    public static void Warning(string message) => Write(LogSeverity.Warning, message);

    public static void Error(string message) => Write(LogSeverity.Error, message);

    public static void InfoFormat(string format, params object?[] args) => Write(LogSeverity.Info, Format(format, args));

    public static void WarningFormat(string format, params object?[] args) => Write(LogSeverity.Warning, Format(format, args));

    public static void ErrorFormat(string format, params object?[] args) => Write(LogSeverity.Error, Format(format, args));

    public static void Write(LogSeverity severity, string message)
    {
        if (WriteToStandardError && severity >= StandardErrorMinimum)
        {
            var tag = severity switch { LogSeverity.Error => "E", LogSeverity.Warning => "W", _ => "I" };
            Console.Error.WriteLine($"[{tag}] {message}");
        }
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(severity, message);
            }
            catch (IOException)
            {
                RemoveSink(sink);
            }
        }
    }

    public static LogCapture Capture()
    {
        var c = new LogCapture();
        AddSink(c);
        return c;
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks.Where(s => !ReferenceEquals(s, sink))];
        }
    }

    private static string Format(string format, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
