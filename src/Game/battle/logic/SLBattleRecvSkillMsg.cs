namespace arpg2;

/// <summary>The player's skill and item orders.</summary>
public static partial class SLBattleRecvSkillMsg
{
    public static void RecvUseSkillMsg(LBattle bat, MsgOrderUseSkill msg)
    {
        if (SConfig.OpenPlayerAI && msg.useSkillIndex != 5)
        {
            CDebug.LogErrorFormat("自动中,不接受手动使用技能 {0}", msg.useSkillIndex);
            return;
        }
        var unit = SLBattle.GetUnit(bat, msg.rid);
        if (unit is null)
        {
            SLog.LogRecvMsg("使用技能index: 无效 unit == null");
            return;
        }
        if (bat.dunCantUsePostion && msg.useItemEnum > 0)
        {
            SLPrintHelper.Print("Warning: 副本禁止使用药水");
            SLog.LogRecvMsg("使用技能index: 无效 副本禁止使用药水");
            return;
        }
        if (SLUnit.IsWaiting(bat, unit))
        {
            return;
        }
        if (msg.useSkillIndex < 0 || msg.useSkillIndex >= unit.skills.Count)
        {
            SLog.LogRecvMsg("使用技能index: 无效 技能索引越界");
            return;
        }
        var skill = unit.skills[msg.useSkillIndex];
        // Set even when the order is refused below: the slot's item belongs to the skill from now on.
        skill.skillCarryItemId = msg.useItemEnum;
        if (SLBattleSkillHelper.IsSkillCD(bat, skill))
        {
            return;
        }
        PressSkill(bat, unit, skill, msg.useSkillPosition);
    }

    // The MP test (a carried potion stands in for missing MP) and the skill press of the unit actions join here.
    static partial void PressSkill(LBattle bat, StUnit unit, StSkill skill, StPosition? groundPosition);
}
