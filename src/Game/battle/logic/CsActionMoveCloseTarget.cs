namespace arpg2;

/// <summary>
/// Walking towards a target until some enemy is within the skill's reach, then pressing the skill; the
/// skill may then go to another target than the one followed.
/// </summary>
public class CsActionMoveCloseTarget : CsActionFollow
{
    public StSkill mailSkill = null!;
    public StPosition? groundPosition;

    public static CsActionMoveCloseTarget CreateMoveCloseTarget(LBattle bat, StUnit unit, StUnit target, StSkill mailSkill, StPosition? groundPosition)
    {
        var action = unit.spareCloseIn ?? new CsActionMoveCloseTarget();
        unit.spareCloseIn = null;
        action.Start(ActionType.MoveCloseTarget, bat, unit);
        action.target = target;
        action.mover = CsActionMove.CreateActionMove(bat, unit, target.position.pos);
        action.mailSkill = mailSkill;
        action.groundPosition = groundPosition;
        return action;
    }

    public override void Update()
    {
        if (invalid)
        {
            return;
        }
        if (mover is null)
        {
            // Standing on the target or unable to walk: nothing to close in with.
            SetInvalid();
            return;
        }
        var t = SLFindTarget.FindTargetBeforeCast(bat, unit, mailSkill, unit.pBelongsToSkillLO);
        if (t is not null && SLFindTarget.IsTargetInScopeRound(bat, unit, mailSkill, t))
        {
            SetInvalid();
            mover.SetInvalid();
            if (SLog.WarningsOn)
            {
                SLog.LogSkillCast(unit, "Cast 之前 ActionMoveCloseTarget 邮递 技能 {0}", mailSkill.name);
            }
            SLAction.DoOrderUseSkill(bat, unit, mailSkill, groundPosition);
            return;
        }
        base.Update();
    }
}
