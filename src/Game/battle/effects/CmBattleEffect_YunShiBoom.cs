/*
 * Bursts from nothing to its 0.9 scale within 0.1 s.
 */
namespace Coms;

/// <summary>A meteor's impact.</summary>
public class CmBattleEffect_YunShiBoom : CmBattleEffectMember
{
    protected override float ScaleFactor => 0.9f;

    protected override void PlayParts() => Scaler(V(0f), (V(1f), 0.1f));
}
