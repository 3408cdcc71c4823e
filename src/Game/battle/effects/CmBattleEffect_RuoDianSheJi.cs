namespace Coms;

/// <summary>A shot at a weak point.</summary>
public class CmBattleEffect_RuoDianSheJi : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.5f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 999f;
}
