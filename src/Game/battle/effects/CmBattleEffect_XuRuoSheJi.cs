/*
 * Visible before Play, scaled by 1.5, and left to its flight to end.
 */
namespace Coms;

/// <summary>A weakening shot.</summary>
public class CmBattleEffect_XuRuoSheJi : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.5f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 999f;
}
