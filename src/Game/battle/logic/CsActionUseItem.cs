namespace arpg2;

/// <summary>An item slot used: one step that hands the slot's skill to the cast loop, which applies the item.</summary>
public class CsActionUseItem : CsAction
{
    /// <summary>The skill whose carried item id names the item.</summary>
    public StSkill skillSlotItem = null!;

    /// <summary>Nothing while the slot cools down or its payer can pay neither MP nor an item.</summary>
    public static CsActionUseItem? CreateActionUseItem(LBattle bat, StUnit unit, StSkill skill)
    {
        if (SLBattleSkillHelper.IsSkillCD(bat, unit, skill) || !SLUnit.IsMpEnought(bat, SLUnit.GetMasterUnit(bat, unit), skill))
        {
            return null;
        }
        return new CsActionUseItem { actType = ActionType.UseItem, bat = bat, unit = unit, skillSlotItem = skill };
    }

    public override void Update()
    {
        if (invalid)
        {
            return;
        }
        SLBattle.SendEvent(bat, EasyworkUseSkill.Create(unit.rid, skillSlotItem.index, null));
        SetInvalid();
    }
}
