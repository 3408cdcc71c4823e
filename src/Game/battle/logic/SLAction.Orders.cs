using System.Numerics;

namespace arpg2;

/// <summary>The skill press, the orders of the main slot besides walking, the orders of the other three slots and the waits.</summary>
public static partial class SLAction
{
    /// <summary>
    /// A skill button, an AI choice or an item slot: an item slot uses its item; pressing the skill being
    /// channelled stops it; otherwise the skill is cast when a target is in reach, and walked towards
    /// (summons excepted) when the nearest target is out of reach.
    /// </summary>
    public static void SwitchHandlePressSkill(LBattle bat, StUnit unit, StSkill skill, StPosition? groundPosition)
    {
        if (skill.skillCarryItemId > 0)
        {
            if (SLog.WarningsOn)
            {
                SLog.LogSkillCast(unit, "使用技能 {0} 分发: 使用道具", skill.name);
            }
            DoOrderUseItem(bat, unit, skill);
            return;
        }
        if (SLBattleUnitHelper.IsHoldCastSkillHoldCasting(bat, unit, skill))
        {
            SLBattleUnitHelper.CancelHoldCast(bat, unit);
            return;
        }
        if (SLBattleUnitHelper.IsHoldCasting(bat, unit))
        {
            SLBattleUnitHelper.CancelHoldCast(bat, unit);
        }
        if (groundPosition is not null)
        {
            if (!SLFindTarget.IsPositionInScopeRound(bat, unit, skill, groundPosition))
            {
                if (SLog.WarningsOn)
                {
                    SLog.LogSkillCast(unit, "使用技能 {0} 地面位置超出scope 无效", skill.name);
                }
                return;
            }
            DoOrderUseSkill(bat, unit, skill, groundPosition);
            return;
        }
        if (skill.castTargetString == "允许无目标")
        {
            DoOrderUseSkill(bat, unit, skill, null);
            return;
        }
        var target = SLFindTarget.FindTargetBeforeCast(bat, unit, skill, unit.pBelongsToSkillLO);
        if (target is null)
        {
            if (SLog.WarningsOn && SLBattle.IsPlayer(unit))
            {
                SLog.LogAction("{0} PressSkill {1}, 没有找到目标", unit.name, skill.name);
            }
            return;
        }
        if (!SLFindTarget.IsTargetInScopeRound(bat, unit, skill, target))
        {
            // Summons never walk to a target.
            if (!SLBattle.IsGhost(unit))
            {
                DoOrderMoveCloseTarget(bat, unit, target, skill, null);
            }
            return;
        }
        DoOrderUseSkill(bat, unit, skill, null);
    }

    /// <summary>Pressing the skill being channelled stops it; any other admitted press ends the channelling first.</summary>
    public static void DoOrderUseSkill(LBattle bat, StUnit unit, StSkill skill, StPosition? groundPosition)
    {
        if (SLog.WarningsOn)
        {
            LogTempFormat(unit, "单位:{0} DoOrderUseSkill", unit.name);
        }
        if (SLBattleUnitHelper.IsHoldCastSkillHoldCasting(bat, unit, skill))
        {
            SLBattleUnitHelper.CancelHoldCast(bat, unit);
            return;
        }
        _DoOrderTemplateA(bat, unit, CsAction.ActionType.UseSkill, out var successed);
        if (!successed)
        {
            CDebug.LogError("_DoOrderTemplateA ERROR");
            return;
        }
        SLBattleUnitHelper.CancelHoldCast(bat, unit);
        SetPending(bat, unit, CsActionUseSkill.CreateUseSkill(bat, unit, skill, groundPosition));
    }

    public static void DoOrderUseItem(LBattle bat, StUnit unit, StSkill skill)
    {
        _DoOrderTemplateA(bat, unit, CsAction.ActionType.UseItem, out var successed);
        if (successed)
        {
            SetPending(bat, unit, CsActionUseItem.CreateActionUseItem(bat, unit, skill));
        }
    }

    public static void DoOrderMoveCloseTarget(LBattle bat, StUnit unit, StUnit target, StSkill skill, StPosition? groundPosition)
    {
        _DoOrderTemplateA(bat, unit, CsAction.ActionType.MoveCloseTarget, out var successed);
        if (successed)
        {
            SetPending(bat, unit, CsActionMoveCloseTarget.CreateMoveCloseTarget(bat, unit, target, skill, groundPosition));
        }
    }

    /// <summary>Does nothing: following is done by the move-into-range action.</summary>
    public static void DoOrderFollow(LBattle bat, StUnit unit, StUnit target, float distance)
    {
    }

    public static void DoOrderFlyMove(LBattle bat, StUnit unit, Vector3 dst, float speed)
    {
        _DoOrderTemplateB(bat, unit, unit.flyAction, CsAction.ActionType.FlyMove, out _);
        unit.bgFlyAction = CsActionFlyMove.CreateActionFlyMove(bat, unit, dst, speed);
    }

    public static void DoOrderForceMove(LBattle bat, StUnit unit, Vector3 dst, float speed)
    {
        _DoOrderTemplateB(bat, unit, unit.forceMoveAction, CsAction.ActionType.ForceMove, out _);
        unit.bgForceMoveAction = CsActionForceMove.CreateActionForceMove(bat, unit, dst, speed);
    }

    public static void DoOrderAlwaysSamePosition(LBattle bat, StUnit unit, StUnit target)
    {
        _DoOrderTemplateB(bat, unit, unit.alwaysSamePositionAction, CsAction.ActionType.AlwaysSamePosition, out _);
        unit.bgAlwaysSamePositionAction = CsActionAlwaysSamePosition.CreateAlwaysSamePosition(bat, unit, target);
    }

    public static void DoOrderBackShake(LBattle bat, StUnit unit, float sec) => DoOrderWait(bat, unit, CsAction.WaitFlag.BackShake, sec);

    public static void DoOrderPreShake(LBattle bat, StUnit unit, float sec) => DoOrderWait(bat, unit, CsAction.WaitFlag.PreShake, sec);

    public static void DoOrderStun(LBattle bat, StUnit unit, float sec) => DoOrderWait(bat, unit, CsAction.WaitFlag.Stun, sec);

    /// <summary>Fly, force and same-position slots take every order.</summary>
    public static void _DoOrderTemplateB(LBattle bat, StUnit unit, CsAction? curAct, CsAction.ActionType toAT, out bool successed)
    {
        if (SLog.WarningsOn && SLBattle.IsPlayer(unit))
        {
            LogTempFormat(unit, "单位:{0} 无条件替换{1}->{2}", unit.name, curAct?.actType ?? CsAction.ActionType.Invalid, toAT);
        }
        successed = true;
    }

    /// <summary>Waits go into an idle or breakable main slot, or join a running wait.</summary>
    public static void _DoOrderTemplateC(LBattle bat, StUnit unit, CsAction.WaitFlag waitFlag, float sec, out bool successed)
    {
        var cur = unit.runningAction;
        var trace = SLog.WarningsOn && SLBattle.IsPlayer(unit);
        if (cur is null)
        {
            if (trace)
            {
                LogTempFormat(unit, "单位:{0} 空闲->{1} {2}", unit.name, CsAction.ActionType.Wait, waitFlag);
            }
            successed = true;
        }
        else if (cur.IsCanBreak())
        {
            if (trace)
            {
                LogTempFormat(unit, "单位:{0} 打断{1}->{2} {3}", unit.name, cur.actType, CsAction.ActionType.Wait, waitFlag);
            }
            successed = true;
        }
        else if (cur.actType == CsAction.ActionType.Wait)
        {
            if (trace)
            {
                LogTempFormat(unit, "单位:{0} 已经处于 {1} 中,追加 WaitFlag:{2}", unit.name, cur.actType, waitFlag);
            }
            successed = true;
        }
        else
        {
            CDebug.LogErrorFormat("单位:{0} 处于奇怪的Action中: {1}, 无法插入WaitFlag:{2}", unit.name, cur.actType, waitFlag);
            successed = false;
        }
    }

    /// <summary>Straight into the main slot's pending place; no admission rule.</summary>
    public static void Action(LBattle bat, StUnit unit, CsAction action) => unit.bgRunningAction = action;

    public static void ActionFly(LBattle bat, StUnit unit, CsAction action) => unit.bgFlyAction = action;

    public static void ActionForceMove(LBattle bat, StUnit unit, CsAction action) => unit.bgForceMoveAction = action;

    public static void ActionAlwaysSamePosition(LBattle bat, StUnit unit, CsAction action) => unit.bgAlwaysSamePositionAction = action;

    private static void DoOrderWait(LBattle bat, StUnit unit, CsAction.WaitFlag flag, float sec)
    {
        _DoOrderTemplateC(bat, unit, flag, sec, out var successed);
        if (!successed)
        {
            return;
        }
        if (unit.runningAction is CsActionWait wait && wait.Valid())
        {
            CsActionWait.JoinActionWait(bat, wait, flag, sec);
            return;
        }
        SetPending(bat, unit, CsActionWait.CreateActionWait(bat, unit, flag, sec));
    }

    // An order that replaces a pending action before it ever ran (a cast orders its pre-swing and back-swing in
    // one step; a walk or a press replaces an ordered wait): nothing else holds that one, so its kind's next one
    // takes it over, as after leaving the running slot.
    private static void SetPending(LBattle bat, StUnit unit, CsAction? action)
    {
        var replaced = unit.bgRunningAction;
        unit.bgRunningAction = action;
        if (replaced is not null && replaced != action)
        {
            KeepSpare(bat, unit, replaced);
        }
    }
}
