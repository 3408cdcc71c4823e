namespace arpg2;

/// <summary>Walking after another unit: the walk is re-aimed whenever the target has moved. It never ends by itself.</summary>
public class CsActionFollow : CsAction
{
    public StUnit? target;
    public CsActionMove? mover;

    /// <summary>A follow of target; nothing uses it.</summary>
    public static CsActionFollow CreateActionFollow(LBattle bat, StUnit unit, StUnit target) => new()
    {
        actType = ActionType.Follow,
        bat = bat,
        unit = unit,
        target = target,
        mover = CsActionMove.CreateActionMove(bat, unit, target.position.pos),
    };

    public override void Update()
    {
        if (invalid || target is null || mover is null)
        {
            return;
        }
        mover.Update();
        var targetPos = target.position.pos;
        if (CsActionMove.StandsAt(target, mover.dstPoint))
        {
            return;
        }
        var distance = SMath.CalcDistance(unit.position.pos, targetPos);
        var speed = SLAttr.GetSumFloat(unit, "移动速度");
        if (distance == 0f || speed == 0f)
        {
            return;
        }
        // An ended mover stays ended; it is only re-aimed.
        var now = CssTimeCenter.timeSinceStartup;
        mover.dstPoint = targetPos;
        mover.tickB = now;
        mover.tickL = now;
        mover.tickE = now + (distance / speed);
    }
}
