using System.Numerics;

namespace arpg2;

/// <summary>Walking to a point at the unit's move speed; the speed is re-read every step.</summary>
public class CsActionMove : CsAction
{
    public Vector3 dstPoint;

    /// <summary>Start, planned arrival and last advance, in battle-clock seconds.</summary>
    public float tickB;

    public float tickE;
    public float tickL;
    public float lastSpeedUsed;

    /// <summary>A walk to dst; nothing when the unit stands there or cannot move.</summary>
    public static CsActionMove? CreateActionMove(LBattle bat, StUnit unit, Vector3 dst)
    {
        var speed = SLAttr.GetSumFloat(unit, "移动速度");
        var distance = SMath.CalcDistance(unit.position.pos, dst);
        if (StandsAt(unit, dst) || distance == 0f || speed <= 0f)
        {
            return null;
        }
        var action = unit.spareMove ?? new CsActionMove();
        unit.spareMove = null;
        action.lastSpeedUsed = speed;
        action.Begin(bat, unit, ActionType.Move, dst, distance / speed);
        return action;
    }

    /// <summary>Sets the move out from now towards dst, to arrive after the given seconds.</summary>
    protected void Begin(LBattle bat, StUnit unit, ActionType type, Vector3 dst, float seconds)
    {
        var now = CssTimeCenter.timeSinceStartup;
        Start(type, bat, unit);
        dstPoint = dst;
        tickB = now;
        tickL = now;
        tickE = now + seconds;
    }

    /// <summary>The same point within 1e-5.</summary>
    public static bool StandsAt(StUnit unit, Vector3 point) => (unit.position.pos - point).Length() < 1e-5f;

    public virtual float GetSpeed() => SLAttr.GetSumFloat(unit, "移动速度");

    public override void Update()
    {
        if (invalid)
        {
            return;
        }
        var now = CssTimeCenter.timeSinceStartup;
        var speed = GetSpeed();
        if (speed != lastSpeedUsed)
        {
            if (speed <= 0f)
            {
                SLAction.LogTempFormat(unit, "移动过程中,速度变为0,ActionMove完成");
                SetInvalid();
                return;
            }
            lastSpeedUsed = speed;
            SLAction.LogTempFormat(unit, "移动过程中,速度发生了变化,重新计算tickE");
            var left = SMath.CalcDistance(unit.position.pos, dstPoint);
            if (StandsAt(unit, dstPoint) || left == 0f)
            {
                SetInvalid();
                return;
            }
            tickB = tickL;
            tickE = tickL + (left / speed);
        }
        if (tickB >= now)
        {
            return;
        }
        if (StandsAt(unit, dstPoint))
        {
            SetInvalid();
            return;
        }
        var dir = SMath.CalcDir(unit.position.pos, dstPoint);
        if (now > tickE)
        {
            unit.position.SetDir(unit, dir);
            unit.position.pos = dstPoint;
            SendMoveMsg();
            tickL = now;
            SetInvalid();
            return;
        }
        if (now - tickL > 0f)
        {
            var step = MathF.Min((now - tickL) * speed, SMath.CalcDistance(unit.position.pos, dstPoint));
            unit.position.SetDir(unit, dir);
            unit.position.pos += dir * step;
            tickL = now;
            SendMoveMsg();
        }
    }

    /// <summary>The view learns every unit's position from here; summons move their pictures themselves.</summary>
    public void SendMoveMsg()
    {
        if (!SLBattle.IsGhost(unit))
        {
            SLBattleMsgHelper.SendMsgMoveSetPosition(bat, unit, unit.position.pos, unit.position.fdir);
        }
        if (SConfig.OpenBlackPoint)
        {
            SLBattle.SendMsg(bat, new MsgMoveForDebugBlackPoint { tickB = CssTimeCenter.timeSinceStartup, rid = unit.rid, realPos = unit.position.pos });
        }
    }
}
