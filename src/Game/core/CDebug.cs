/*
 * Gates each message by severity, turns it into text and hands it to EngineLog. The public methods
 * test CMain.logLevel first, so a silenced line costs no formatting, though the caller's arguments
 * are still evaluated. Level 3 lets everything through, 2 warnings and errors, 1 errors alone.
 * Plain messages go through Text and templates through Format, both under the invariant culture,
 * so numbers look the same whatever the machine's locale.
 */
using System.Globalization;
using Engine;

/// <summary>
/// The logging facade: a line reaches the engine log only when <see cref="CMain.logLevel"/> is one of
/// the levels that allow its severity (an equality test, so 4 and above silence everything).
/// </summary>
public static class CDebug
{
    private const string TempPrefix = "【临时调试用】";

    public static void Log(object? message)
    {
        if (CMain.logLevel == 3)
        {
            EngineLog.Info(Text(message));
        }
    }

    public static void LogFormat(string? format, params object?[]? args)
    {
        if (CMain.logLevel == 3)
        {
            EngineLog.Info(Format(format, args));
        }
    }

    public static void LogWarning(object? message)
    {
        if (WarningsOn)
        {
            EngineLog.Warning(Text(message));
        }
    }

    public static void LogWarningFormat(string? format, params object?[]? args)
    {
        if (WarningsOn)
        {
            EngineLog.Warning(Format(format, args));
        }
    }

    /// <summary>
    /// Temporary lines go out as warnings, so they still show at level 2, where Log and LogFormat
    /// are silent.
    /// </summary>
    public static void LogTempFormat(string? format, params object?[]? args)
    {
        if (WarningsOn)
        {
            EngineLog.Warning(Format(TempPrefix + format, args));
        }
    }

    public static void LogTempFormatWithTime(string? format, params object?[]? args)
    {
        if (WarningsOn)
        {
            var tick = Time.RealTimeSinceStartup.ToString(CultureInfo.InvariantCulture);
            EngineLog.Warning(Format("【临时调试用】【tick:" + tick + "】" + format, args));
        }
    }

    public static void LogError(object? message)
    {
        if (ErrorsOn)
        {
            EngineLog.Error(Text(message));
        }
    }

    public static void LogErrorFormat(string? format, params object?[]? args)
    {
        if (ErrorsOn)
        {
            EngineLog.Error(Format(format, args));
        }
    }

    private static bool WarningsOn => CMain.logLevel is 2 or 3;

    private static bool ErrorsOn => CMain.logLevel is 1 or 2 or 3;

    /// <summary>
    /// A string is not IFormattable and takes the last arm; numbers and dates take the second, so
    /// 1.5f gives "1.5" in any locale.
    /// </summary>
    private static string Text(object? message) => message switch
    {
        null => "Null",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => message.ToString() ?? string.Empty,
    };

    private static string Format(string? format, object?[]? args)
    {
        if (format is null)
        {
            return string.Empty;
        }
        try
        {
            // Null args become an empty array, since string.Format throws ArgumentNullException
            // for null, which the catch below does not take. "{1}" with one argument throws
            // FormatException, so the raw template is logged.
            return string.Format(CultureInfo.InvariantCulture, format, args ?? []);
        }
        catch (FormatException)
        {
            // A bad format in a diagnostic line must not stop the caller.
            return format;
        }
    }
}
