namespace arpg2;

/// <summary>Entering swings and stuns, and the link of a channelled skill to its summon.</summary>
public static partial class SLBattleUnitHelper
{
    /// <summary>The back-swing, shortened by attack speed, as a timed attribute; the wait takes the unscaled length.</summary>
    public static void EnterBackShake(LBattle bat, StUnit unit, float sec)
    {
        var s = CalcBackShakeSec(unit, sec);
        SLAttr.SetFloat(unit, "后摇", s, s);
        if (SLUnit.FlagNewBackShake)
        {
            SLAction.DoOrderBackShake(bat, unit, sec);
        }
    }

    public static void EnterPreShake(LBattle bat, StUnit unit, float sec)
    {
        SLAttr.SetFloat(unit, "前摇", sec, sec);
        if (SLUnit.FlagNewPreShake)
        {
            SLAction.DoOrderPreShake(bat, unit, sec);
        }
    }

    public static void EnterStun(LBattle bat, StUnit unit, float sec)
    {
        SLAttr.SetFloat(unit, "晕眩", sec, sec);
        if (sec > 0f)
        {
            SLBattleMsgHelper.SendMsgStun(bat, unit, sec);
            if (SLUnit.FlagNewStun)
            {
                SLAction.DoOrderStun(bat, unit, sec);
            }
        }
    }

    public static void EnterHoldCast(LBattle bat, StUnit unit, StUnit ghost, StSkill skill)
    {
        unit.pHoldCastGhost = ghost;
        unit.nHoldCastIndex = skill.index;
        ghost.nHoldCastIndex = skill.index;
    }

    /// <summary>The channelled summon dies now and the view drops the held cast.</summary>
    public static void CancelHoldCast(LBattle bat, StUnit unit)
    {
        if (unit.pHoldCastGhost is not { } ghost)
        {
            return;
        }
        ghost.autoKill = true;
        ghost.killTickE = CssTimeCenter.timeSinceStartup;
        if (SLog.WarningsOn)
        {
            SLog.LogDead("使用其他技能,销毁当前正在 '持续施法' 的技能精灵 {0}", ghost.rid);
        }
        var index = unit.nHoldCastIndex;
        unit.pHoldCastGhost = null;
        unit.nHoldCastIndex = -1;
        SLBattleMsgHelper.SendMsgCancelUseSkill(bat, unit, index);
    }

    public static bool IsHoldCasting(LBattle bat, StUnit unit) => unit.pHoldCastGhost is not null;

    public static bool IsHoldCastSkillHoldCasting(LBattle bat, StUnit unit, StSkill skill) =>
        unit.pHoldCastGhost is not null && unit.nHoldCastIndex == skill.index;
}
