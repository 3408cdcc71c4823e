/*
 * Turns -360 degrees about z in 0.5 s, so a turn ends at its starting angle.
 */
using System.Numerics;

namespace Coms;

/// <summary>A spinning fire bomb.</summary>
public class CmBattleEffect_HuoYanBaoDan : CmBattleEffectMember
{
    protected override bool LifeRefresh => true;

    protected override void PlayParts() => Rotater(true, V(0f), (new Vector3(0f, 0f, -360f), 0.5f));
}
