namespace arpg2;

/// <summary>The desktop low-health pulse; no desktop button creates it.</summary>
public class UIBattleSkillBarIconHpLessAniPC : UIBattleSkillBarIconAni
{
    public override void Play() => AddFader(true, (0f, 0f), (1f, 0.5f), (0f, 0.5f));
}
