/*
 * Tags each log line; LogCapture compares these by equality, not order.
 */
namespace Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}
