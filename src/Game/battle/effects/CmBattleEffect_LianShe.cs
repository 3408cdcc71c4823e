/*
 * Enlarged to 1.2 and visible before Play, with its life left to the flight.
 */
namespace Coms;

/// <summary>A volley.</summary>
public class CmBattleEffect_LianShe : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.2f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 999f;
}
