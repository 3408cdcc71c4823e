/*
 * Receives each line given to EngineLog; an IOException from Write gets the sink removed.
 */
namespace Engine;

public interface ILogSink
{
    void Write(LogSeverity severity, string message);
}
