/*
 * Visible before Play at 1.2 scale, and kept alive for its flight.
 */
namespace Coms;

/// <summary>A spread shot.</summary>
public class CmBattleEffect_SanShe : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.2f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 999f;
}
