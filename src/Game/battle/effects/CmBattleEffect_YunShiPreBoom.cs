/*
 * Flashes twice in 0.8 s without repeating, while the turn loops once every second.
 */
using System.Numerics;

namespace Coms;

/// <summary>The warning circle before a meteor lands.</summary>
public class CmBattleEffect_YunShiPreBoom : CmBattleEffectMember
{
    protected override void PlayParts()
    {
        Fader(false, 0f, (0.8f, 0.2f), (0f, 0.2f), (0.8f, 0.2f), (0f, 0.2f));
        Rotater(true, V(0f), (new Vector3(0f, 0f, 180f), 0.5f), (new Vector3(0f, 0f, 360f), 0.5f));
    }
}
