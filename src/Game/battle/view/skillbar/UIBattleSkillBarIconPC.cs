namespace arpg2;

/// <summary>The desktop button: the sweep without seconds (the key label sits there), a flash when it ends.</summary>
public class UIBattleSkillBarIconPC : UIBattleSkillBarIcon
{
    public override void UpdateCD() => SetFill(cd > 0f ? 1f - (cdPassed / cd) : 0f);

    public override void DoIdleAni() => CreateAni("UIBattleSkillBarIconIdleAniPC");

    public override void DoFocusAni() => CreateAni("UIBattleSkillBarIconFocusAniPC");
}
