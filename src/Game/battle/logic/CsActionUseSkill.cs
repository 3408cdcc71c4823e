/*
 * Gates a cast twice: at creation on cooldown and cost, and in the update on whether a target can
 * still be found. CreateUseSkill returns a started action or null, so callers must handle null.
 * Update then either sends one event, naming the caster by rid and the skill by index, or reports
 * failure; both ways end the action.
 */
namespace arpg2;

/// <summary>A skill about to be cast: one step that hands a cast event to the cast loop, when a target is still there.</summary>
public class CsActionUseSkill : CsAction
{
    public StSkill skill = null!;
    public StPosition? groundPosition;

    /// <summary>Nothing while the skill cools down or its payer lacks the MP (a payer's channelling then ends).</summary>
    public static CsActionUseSkill? CreateUseSkill(LBattle bat, StUnit unit, StSkill skill, StPosition? groundPosition)
    {
        if (SLBattleSkillHelper.IsSkillCD(bat, unit, skill))
        {
            if (SLog.WarningsOn)
            {
                SLog.LogSkillCast(unit, "Cast '{0}' CreateUseSkill 冷却中", skill.name);
            }
            return null;
        }
        // The MP check and the cancelled hold cast concern the master unit, while the cooldown and
        // the action itself stay with the casting unit.
        var payer = SLUnit.GetMasterUnit(bat, unit);
        if (SLUnit.IsMpEnought(bat, payer, skill))
        {
            var action = unit.spareUseSkill ?? new CsActionUseSkill();
            // Emptying the slot keeps one object from serving two casts at once. A reused action
            // still holds its last cast's values, so skill and groundPosition are both
            // overwritten, the latter even with null.
            unit.spareUseSkill = null;
            action.Start(ActionType.UseSkill, bat, unit);
            action.skill = skill;
            action.groundPosition = groundPosition;
            return action;
        }
        SLBattleUnitHelper.CancelHoldCast(bat, payer);
        if (SLog.WarningsOn)
        {
            SLog.LogSkillCast(unit, "Cast '{0}' CreateUseSkill 能量不足", skill.name);
        }
        return null;
    }

    public override void Update()
    {
        if (invalid)
        {
            return;
        }
        // A ground position skips the target search altogether. Otherwise the search result is
        // only tested for null and is not passed on in the event.
        if (groundPosition is not null)
        {
            if (SLog.WarningsOn)
            {
                SLog.LogSkillCast(unit, "'{0}' Cast '{1}' 之前发送CastEvent 地面{2} 方向{3} (发起事件)", unit.name, skill.name, groundPosition.pos, groundPosition.fdir);
            }
        }
        else if (skill.castTargetString != "允许无目标"
            && SLFindTarget.FindTargetBeforeCast(bat, unit, skill, unit.pBelongsToSkillLO) is null)
        {
            if (SLog.WarningsOn)
            {
                SLog.LogSkillCast(unit, "'{0}' Cast '{1}' 之前丢失目标,取消发送CastEvent(不发起事件)", unit.name, skill.name);
            }
            SLBattleMsgHelper.SendMsgUseSkillFail(bat, unit, skill);
            SetInvalid();
            return;
        }
        else if (SLog.WarningsOn)
        {
            SLog.LogSkillCast(unit, "'{0}' Cast '{1}' 之前发送CastEvent(发起事件)", unit.name, skill.name);
        }
        SLBattle.SendEvent(bat, EasyworkUseSkill.Create(bat, unit.rid, skill.index, groundPosition));
        SetInvalid();
    }
}
