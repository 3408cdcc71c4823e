namespace arpg2;

/// <summary>Sitting on another unit every step (a summon on its master); it lasts until it is replaced or the unit leaves.</summary>
public class CsActionAlwaysSamePosition : CsAction
{
    public StUnit? target;

    public static CsActionAlwaysSamePosition CreateAlwaysSamePosition(LBattle bat, StUnit unit, StUnit target) => new()
    {
        actType = ActionType.AlwaysSamePosition,
        bat = bat,
        unit = unit,
        target = target,
    };

    public override void Update()
    {
        if (invalid || target is null)
        {
            return;
        }
        var dir = SMath.CalcDir(unit.position.pos, target.position.pos);
        // Once both stand on one point there is no direction between them; the facing stays.
        if (dir != System.Numerics.Vector3.Zero)
        {
            unit.position.SetDir(unit, dir);
        }
        unit.position.pos = target.position.pos;
        SLBattleMsgHelper.SendMsgMoveSetPosition(bat, unit, unit.position.pos, unit.position.fdir);
        if (SConfig.OpenBlackPoint)
        {
            SLBattle.SendMsg(bat, new MsgMoveForDebugBlackPoint { tickB = CssTimeCenter.timeSinceStartup, rid = unit.rid, realPos = unit.position.pos });
        }
    }
}
