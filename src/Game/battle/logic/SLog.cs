/*
 * Gives battle code one tagged entry point per kind of message and passes what the level allows on
 * to CDebug. A public method adds nothing but its tag and, in a few cases, a test on the unit; it
 * then hands over to one of three private writers, which check the level, build the prefix and
 * forward the line. No state is kept here: CMain.logLevel is read afresh on every call, so a new
 * level applies from the next message. Callers evaluate their arguments before the level check, so
 * costly ones belong behind WarningsOn, as in SLUnit.ChangeMp.
 */
using System.Globalization;

namespace arpg2;

/// <summary>
/// The battle log by category: each line starts with the battle clock's frame count and the category's
/// tag. Whether a line is written is the game logger's choice by level; switched-off categories write
/// nothing. Lines are put together only when they will be written, so a quiet battle builds no text.
/// </summary>
public static class SLog
{
    public static void LogCastDistanceInfo(string format, params ReadOnlySpan<object?> args) => Warning(":【施法距离】", format, args);

    /// <summary>
    /// Takes the Error writer, so it still appears at level 1, where the warning categories are
    /// silent.
    /// </summary>
    public static void LogDesignLost(string format, params ReadOnlySpan<object?> args) => Error(":【配表Error】", format, args);

    public static void LogLogicConfirm(string format, params ReadOnlySpan<object?> args) => Warning(":【复杂逻辑确认】", format, args);

    public static void LogLogicError(string format, params ReadOnlySpan<object?> args) => Error(":【逻辑Error】", format, args);

    public static void LogGhostRelat(string format, params ReadOnlySpan<object?> args) => Warning(":【精灵SP相关】", format, args);

    /// <summary>
    /// Written without the frame count, so its tag has no leading colon.
    /// </summary>
    public static void LogHpR(string format, params ReadOnlySpan<object?> args) => WarningWithoutFrame("【Hp恢复】", format, args);

    /// <summary>Only for the player.</summary>
    public static void LogSkillCast(StUnit unit, string format, params ReadOnlySpan<object?> args)
    {
        // A call that passes a unit first binds to this overload and is filtered; one that starts
        // with the format string is not. Both use the same tag, so their lines look alike in the
        // log.
        if (SLBattle.IsPlayer(unit))
        {
            Warning(":【技能施法】", format, args);
        }
    }

    public static void LogSkillCast(string format, params ReadOnlySpan<object?> args) => Warning(":【技能施法】", format, args);

    public static void LogSkillShoot(string format, params ReadOnlySpan<object?> args) => Warning(":【技能发射】", format, args);

    public static void LogSkillCastAddi(string format, params ReadOnlySpan<object?> args) => WarningWithoutFrame("【技能施法附加】", format, args);

    public static void LogInitAttr(string format, params ReadOnlySpan<object?> args) => Warning(":【初始化属性】", format, args);

    public static void Log(string format, params ReadOnlySpan<object?> args) => Warning(":【未分类】", format, args);

    public static void LogFixing(string format, params ReadOnlySpan<object?> args) => Warning(":【正在修复BUG】", format, args);

    public static void LogSpawnInfo(string format, params ReadOnlySpan<object?> args) => Warning(":【出生】", format, args);

    /// <summary>
    /// Written as an error, so level 1 is enough to show it.
    /// </summary>
    public static void LogDelete(string format, params ReadOnlySpan<object?> args) => Error(":【记得删除】", format, args);

    public static void LogAction(string format, params ReadOnlySpan<object?> args) => Warning(":【Action(Cast前)】", format, args);

    /// <summary>Only for units of the player's side.</summary>
    public static void LogAction(StUnit unit, string format, params ReadOnlySpan<object?> args)
    {
        // Tests the side, where LogSkillCast tests for the player itself. The longer tag tells
        // these lines from those of the unfiltered overload.
        if (SLBattle.IsBlueSide(unit))
        {
            Warning(":【Action(Cast前)(仅玩家)】", format, args);
        }
    }

    public static void LogDead(string format, params ReadOnlySpan<object?> args) => Warning(":【阵亡】", format, args);

    public static void LogDungeonInfo(string format, params ReadOnlySpan<object?> args) => Warning(":【副本】", format, args);

    public static void LogMoveCloseInfo(string format, params ReadOnlySpan<object?> args) => Warning(":【移动靠近敌人】", format, args);

    public static void LogOnlyPlayerRelat(string format, params ReadOnlySpan<object?> args) => Warning(":【玩家相关】", format, args);

    /// <summary>Only for units of the player's side.</summary>
    public static void LogOnlyPlayerFindTarget(StUnit unit, string format, params ReadOnlySpan<object?> args)
    {
        if (SLBattle.IsBlueSide(unit))
        {
            Warning(":【搜索目标】", format, args);
        }
    }

    public static void LogRecvMsg(string format, params ReadOnlySpan<object?> args) => Warning(":【接收消息】", format, args);

    public static void LogDropReward(string format, params ReadOnlySpan<object?> args) => Warning(":【掉落奖励】", format, args);

    public static void LogAttrCalcEasy(string format, params ReadOnlySpan<object?> args) => Warning(":【属性计算】", format, args);

    /// <summary>
    /// The empty body ignores the level, so no setting brings this category out, yet calls still
    /// compile and evaluate their arguments.
    /// </summary>
    public static void LogSkillHitAddi(string format, params ReadOnlySpan<object?> args)
    {
    }

    public static void LogMpR(string format, params ReadOnlySpan<object?> args)
    {
    }

    public static void LogInitPassiveSkill(string format, params ReadOnlySpan<object?> args)
    {
    }

    public static void LogSkillRaduis(string format, params ReadOnlySpan<object?> args)
    {
    }

    public static void LogSkillCD(string format, params ReadOnlySpan<object?> args)
    {
    }

    public static void LogWordConf(string format, params ReadOnlySpan<object?> args)
    {
    }

    public static void LogAffix(string format, params ReadOnlySpan<object?> args)
    {
    }

    public static void LogAttrCode(string format, params ReadOnlySpan<object?> args)
    {
    }

    /// <summary>Warnings reach the log at levels 2 and 3.</summary>
    internal static bool WarningsOn => CMain.logLevel is 2 or 3;

    /// <summary>Errors reach the log at levels 1 to 3.</summary>
    internal static bool ErrorsOn => CMain.logLevel is 1 or 2 or 3;

    /// <summary>
    /// The colon that opens the tag separates it from the number: frame 120 with ":【阵亡】" gives
    /// "120:【阵亡】".
    /// </summary>
    private static string Frame(string literal) => CssTimeCenter.frameCount.ToString(CultureInfo.InvariantCulture) + literal;

    private static void Warning(string literal, string format, ReadOnlySpan<object?> args)
    {
        // Checked first, so a silent call neither reads the frame count nor joins strings nor
        // allocates the array.
        if (WarningsOn)
        {
            // The prefix becomes part of the format string, so a tag must not contain braces; the
            // caller's {0} keeps its meaning. The span cannot outlive the call, hence the copy
            // into an array.
            CDebug.LogWarningFormat(Frame(literal) + format, args.ToArray());
        }
    }

    private static void WarningWithoutFrame(string literal, string format, ReadOnlySpan<object?> args)
    {
        if (WarningsOn)
        {
            CDebug.LogWarningFormat(literal + format, args.ToArray());
        }
    }

    private static void Error(string literal, string format, ReadOnlySpan<object?> args)
    {
        // Uses the wider error gate; otherwise it works like Warning.
        if (ErrorsOn)
        {
            CDebug.LogErrorFormat(Frame(literal) + format, args.ToArray());
        }
    }
}
