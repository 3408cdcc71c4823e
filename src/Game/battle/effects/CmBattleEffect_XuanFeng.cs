/*
 * Tilt and sway loop on the same 0.4 s timing, so they stay in step, and both return to zero so
 * the loop closes smoothly.
 */
using System.Numerics;

namespace Coms;

/// <summary>A whirlwind that wobbles and sways as it spins.</summary>
public class CmBattleEffect_XuanFeng : CmBattleEffectMember
{
    protected override float Life => 999f;

    protected override void PlayParts()
    {
        Frames("frs_xuanfeng", 0.3f, true, true, 1, 2, 3);
        Rotater(true, V(0f), (new Vector3(0f, 0f, -2f), 0.1f), (new Vector3(0f, 0f, 2f), 0.2f), (V(0f), 0.1f));
        Mover(true, V(0f), (new Vector3(0.1f, 0f, 0f), 0.1f), (new Vector3(-0.1f, 0f, 0f), 0.2f), (V(0f), 0.1f));
    }
}
