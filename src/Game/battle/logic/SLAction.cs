using System.Numerics;

namespace arpg2;

/// <summary>
/// Orders to a unit's action slots and the per-step update of each slot. An order never touches the
/// running action: once admitted it puts a new action into the slot's pending place, which replaces the
/// running one at the slot's next update.
/// </summary>
public static partial class SLAction
{
    /// <summary>A walk to dst in the main slot.</summary>
    public static void DoOrderMove(LBattle bat, StUnit unit, Vector3 dst)
    {
        _DoOrderTemplateA(bat, unit, CsAction.ActionType.Move, out var successed);
        if (successed)
        {
            SetPending(bat, unit, CsActionMove.CreateActionMove(bat, unit, dst));
        }
    }

    public static void DoOrderStopMove(LBattle bat, StUnit unit)
    {
        _DoOrderTemplateA(bat, unit, CsAction.ActionType.StopMove, out var successed);
        if (successed)
        {
            StopAction(bat, unit);
        }
    }

    /// <summary>The running main action ends at its next update.</summary>
    public static void StopAction(LBattle bat, StUnit unit) => unit.runningAction?.SetInvalid();

    public static bool IsDoingAction(LBattle bat, StUnit unit, CsAction.ActionType at) =>
        unit.runningAction is { } a && a.Valid() && a.ActionTypeEquals(at);

    /// <summary>Main-slot admission: an idle slot or a breakable action takes the order.</summary>
    public static void _DoOrderTemplateA(LBattle bat, StUnit unit, CsAction.ActionType toAT, out bool successed)
    {
        var cur = unit.runningAction;
        var trace = SLog.WarningsOn && SLBattle.IsPlayer(unit);
        if (cur is null)
        {
            if (trace)
            {
                LogTempFormat(unit, "单位:{0} 空闲->{1}", unit.name, toAT);
            }
            successed = true;
        }
        else if (cur.IsCanBreak())
        {
            if (trace)
            {
                LogTempFormat(unit, "单位:{0} 打断{1}->{2}", unit.name, cur.actType, toAT);
            }
            successed = true;
        }
        else
        {
            if (trace)
            {
                LogTempFormat(unit, "单位:{0} {1} 中,不可进行 {2} (无效)", unit.name, cur.actType, toAT);
            }
            successed = false;
        }
    }

    public static void UpdateAction(LBattle bat, StUnit unit)
    {
        if (unit.bgRunningAction is { } pending)
        {
            LogTakeOver(unit, unit.runningAction, pending.actType);
            KeepSpare(bat, unit, unit.runningAction);
            unit.runningAction = pending;
            unit.bgRunningAction = null;
        }
        if (RunAndEnded(unit.runningAction))
        {
            if (SLog.WarningsOn)
            {
                SLog.LogAction("'{0}'清理已失效 {1} Action", unit.name, unit.runningAction!.actType);
            }
            KeepSpare(bat, unit, unit.runningAction);
            unit.runningAction = null;
        }
    }

    public static void UpdateFlyAction(LBattle bat, StUnit unit) => UpdateSideSlot(unit, ref unit.bgFlyAction, ref unit.flyAction, "飞行");

    public static void UpdateForceMoveAction(LBattle bat, StUnit unit) => UpdateSideSlot(unit, ref unit.bgForceMoveAction, ref unit.forceMoveAction, "强制移动/位移");

    public static void UpdateAlwaySamePositionAction(LBattle bat, StUnit unit) => UpdateSideSlot(unit, ref unit.bgAlwaysSamePositionAction, ref unit.alwaysSamePositionAction, "位置重叠");

    public static void LogTempFormat(StUnit unit, string format, params ReadOnlySpan<object?> args)
    {
        if (SLBattle.IsPlayer(unit))
        {
            SLog.LogOnlyPlayerRelat(format, args);
        }
    }

    // The fly, forced-move and same-position slots: a pending action takes the slot over, then the slot's
    // action runs one step and leaves the slot once it has ended.
    private static void UpdateSideSlot(StUnit unit, ref CsAction? pending, ref CsAction? slot, string what)
    {
        if (pending is { } next)
        {
            LogTakeOver(unit, slot, what);
            slot = next;
            pending = null;
        }
        if (RunAndEnded(slot))
        {
            SLog.LogAction("'{0}'清理已失效 {1} Action", unit.name, what);
            slot = null;
        }
    }

    // Nothing holds an action once it has left the main slot, so its kind's next one may take it over.
    private static void KeepSpare(LBattle bat, StUnit unit, CsAction? left)
    {
        switch (left)
        {
            case CsActionWait wait when wait.GetType() == typeof(CsActionWait):
                bat.spareWaits.Push(wait);
                break;
            case CsActionMoveCloseTarget closeIn when closeIn.GetType() == typeof(CsActionMoveCloseTarget):
                unit.spareCloseIn = closeIn;
                if (closeIn.mover is { } mover && mover.GetType() == typeof(CsActionMove))
                {
                    unit.spareMove = mover;
                }
                break;
            case CsActionMove move when move.GetType() == typeof(CsActionMove):
                unit.spareMove = move;
                break;
            case CsActionUseSkill use when use.GetType() == typeof(CsActionUseSkill):
                unit.spareUseSkill = use;
                break;
        }
    }

    private static bool RunAndEnded(CsAction? action)
    {
        if (action is null)
        {
            return false;
        }
        action.Update();
        return action.Invalid();
    }

    // Traces of every step: nothing is put together (or boxed) unless it will be written.
    private static void LogTakeOver<T>(StUnit unit, CsAction? current, T what)
    {
        if (!SLog.WarningsOn)
        {
            return;
        }
        if (current is null)
        {
            SLog.LogAction("'{0}'新增 {1} Action", unit.name, what);
        }
        else if (current.Invalid())
        {
            SLog.LogAction("'{0}'顶替已失效 {1} Action", unit.name, what);
        }
        else
        {
            SLog.LogAction("'{0}'覆盖执行中的 {1} Action", unit.name, what);
        }
    }
}
