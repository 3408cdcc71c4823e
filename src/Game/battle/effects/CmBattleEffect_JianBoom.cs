/*
 * Pops from nothing to full size in 0.1 s, then holds for the remaining 0.1 s.
 */
namespace Coms;

/// <summary>An arrow burst.</summary>
public class CmBattleEffect_JianBoom : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.2f;

    protected override bool NoRadius => true;

    protected override float Life => 0.2f;

    protected override void PlayParts() => Scaler(V(0f), (V(1f), 0.1f));
}
