namespace Coms;

/// <summary>A flying shield, visible from the start.</summary>
public class CmBattleEffect_FeiDun : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.5f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 999f;
}
