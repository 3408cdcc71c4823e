namespace Coms;

/// <summary>A rain of arrows, visible from the start at its own size.</summary>
public class CmBattleEffect_JianYu : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.5f;

    protected override bool NoRadius => true;

    protected override bool HiddenUntilPlay => false;
}
