/*
 * Grows once from half to full size in 0.2 s while a looping rotation makes a full turn every 0.5
 * s.
 */
using System.Numerics;

namespace Coms;

/// <summary>A spinning orb.</summary>
public class CmBattleEffect_QiuRotSelf : CmBattleEffectMember
{
    protected override float Life => 999f;

    protected override void PlayParts()
    {
        Scaler(V(0.5f), (V(1f), 0.2f));
        Rotater(true, V(0f), (new Vector3(0f, 0f, -360f), 0.5f));
    }
}
