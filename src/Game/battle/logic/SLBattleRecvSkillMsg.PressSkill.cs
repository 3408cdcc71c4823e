namespace arpg2;

public static partial class SLBattleRecvSkillMsg
{
    // A skill the player cannot pay (and whose carried potion is not in the bag) is refused silently.
    static partial void PressSkill(LBattle bat, StUnit unit, StSkill skill, StPosition? groundPosition)
    {
        if (SLUnit.IsMpEnought(bat, unit, skill))
        {
            SLAction.SwitchHandlePressSkill(bat, unit, skill, groundPosition);
        }
    }
}
