namespace arpg2;

/// <summary>The phone flash when a cooldown ends.</summary>
public class UIBattleSkillBarIconIdleAniM : UIBattleSkillBarIconAni
{
    public UIBattleSkillBarIconIdleAniM() => autoReleaseSec = 0.4f;

    public override void Play() => AddFader(false, (0f, 0f), (1f, 0.15f), (0f, 0.2f));
}
