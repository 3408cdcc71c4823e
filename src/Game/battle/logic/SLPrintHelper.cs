/*
 * Writes battle text to the game's log through CDebug. The report methods and the formatting Log
 * first test SLog.WarningsOn, then build the text with Format and pass it as an argument to a
 * fixed template. The one-line methods further down hand their arguments to CDebug as they are,
 * without that test.
 */
using System.Globalization;

namespace arpg2;

/// <summary>The battle report ("战报") and thin forwarders to the game's logger.</summary>
public static class SLPrintHelper
{
    /// <summary>The text is formatted first, so braces in it are harmless.</summary>
    public static void Print(string format, params ReadOnlySpan<object?> args)
    {
        // Testing before Format saves building the string when warnings are off; the caller has
        // evaluated the arguments by then all the same.
        if (SLog.WarningsOn)
        {
            CDebug.LogWarningFormat("【战报】{0} (tick:{1})", Format(format, args), CssTimeCenter.timeSinceStartup);
        }
    }

    public static void PrintPlayer(LBattle bat, int playerRid, string format, params ReadOnlySpan<object?> args)
    {
        if (SLog.WarningsOn && SLBattle.IsPlayer(bat, playerRid))
        {
            CDebug.LogWarningFormat("【战报】【玩家角色】{0} (tick:{1})", Format(format, args), CssTimeCenter.timeSinceStartup);
        }
    }

    public static void PrintWinLose(LBattle bat, bool winFlag, bool loseFlag)
    {
        // A win takes precedence over a loss, and neither flag means the time ran out: false,
        // false in round 12 gives "战斗失败(超时) 回合数:12".
        var text = winFlag ? "战斗胜利 回合数:{0}" : loseFlag ? "战斗失败 回合数:{0}" : "战斗失败(超时) 回合数:{0}";
        Print(text, bat.round);
    }

    public static void PrintCanDel(string format, params ReadOnlySpan<object?> args)
    {
        if (SLog.WarningsOn)
        {
            CDebug.LogWarningFormat("【战报】【临时调试用】{0}", Format(format, args));
        }
    }

    public static void Log(string format, params ReadOnlySpan<object?> args)
    {
        if (SLog.WarningsOn)
        {
            CDebug.LogWarningFormat("{0}", Format(format, args));
        }
    }

    public static void PrintSpawn(LBattle bat, StUnit unit)
    {
    }

    public static void PrintDamage(LBattle bat)
    {
    }

    public static void PrintPos(StUnit unit)
    {
    }

    /// <summary>
    /// Log("text") does not come here: a string binds to the formatting overload above, which is
    /// gated and logs a warning.
    /// </summary>
    public static void Log(object? message) => CDebug.Log(message);

    public static void LogFormat(string? format, params object?[]? args) => CDebug.LogFormat(format, args);

    public static void LogWarning(object? message) => CDebug.LogWarning(message);

    public static void LogWarningFormat(string? format, params object?[]? args) => CDebug.LogWarningFormat(format, args);

    public static void LogError(object? message) => CDebug.LogError(message);

    public static void LogErrorFormat(string? format, params object?[]? args) => CDebug.LogErrorFormat(format, args);

    private static string Format(string format, ReadOnlySpan<object?> args)
    {
        try
        {
            // The invariant culture keeps the decimal point the same on every machine.
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            // A bad format in a report line must not stop the battle.
            return format;
        }
    }
}
