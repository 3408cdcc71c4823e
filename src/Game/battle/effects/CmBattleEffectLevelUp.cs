namespace Coms;

/// <summary>The level-up glow, visible from the start.</summary>
public class CmBattleEffectLevelUp : CmBattleEffectMember
{
    protected override float ScaleFactor => 0.8f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 1f;
}
