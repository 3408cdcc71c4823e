namespace arpg2;

/// <summary>The phone normal attack's press: a ring that grows to 1.5 times and fades, gone after 0.4 s.</summary>
public class UIBattleSkillBarIconClickAniM : UIBattleSkillBarIconAni
{
    public UIBattleSkillBarIconClickAniM() => autoReleaseSec = 0.4f;

    public override void Play()
    {
        AddFader(false, (0.8f, 0f), (0.8f, 0.2f), (0f, 0.15f));
        AddScaler((1f, 0f), (1.5f, 0.35f));
    }
}
