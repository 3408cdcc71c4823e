namespace arpg2;

/// <summary>The phone glow that pulses while a channelled skill holds.</summary>
public class UIBattleSkillBarIconFocusAniM : UIBattleSkillBarIconAni
{
    public override void Play() => AddFader(true, (0.5f, 0f), (1f, 0.2f), (0.5f, 0.2f));
}
