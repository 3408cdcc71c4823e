/*
 * Plays at 1.2 scale and is visible before Play runs.
 */
namespace Coms;

/// <summary>A rapid shot.</summary>
public class CmBattleEffect_JiSuSheJi : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.2f;

    protected override bool HiddenUntilPlay => false;
}
