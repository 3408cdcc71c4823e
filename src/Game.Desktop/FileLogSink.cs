using System.Globalization;
using System.Text;
using Engine;

namespace Game.Desktop;

/// <summary>Copies the engine log into a file, replaced at each start and flushed line by line so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private StreamWriter? writer;

    private FileLogSink(StreamWriter writer)
    {
        this.writer = writer;
    }

    /// <summary>Opens (and empties) the log file, or returns null with a message when it cannot be written.</summary>
    public static FileLogSink? Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new FileLogSink(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("the log file " + path + " cannot be written: " + e.Message);
            return null;
        }
    }

    public void Write(LogSeverity severity, string message)
    {
        var tag = severity switch { LogSeverity.Error => "E", LogSeverity.Warning => "W", _ => "I" };
        lock (gate)
        {
            writer?.WriteLine(DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " [" + tag + "] " + message);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer?.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk refused the last line; the game closes as it would have anyway.
            }
            writer = null;
        }
    }
}
