/*
 * Loops two flashes every 0.8 s and a full turn every 1.6 s; ending at 360 degrees makes the turn
 * restart without a visible jump.
 */
using System.Numerics;

namespace Coms;

/// <summary>The flickering warning circle before a lightning storm.</summary>
public class CmBattleEffect_ShanDianYuPre : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override float Life => 999f;

    protected override void PlayParts()
    {
        Fader(true, 0f, (0.8f, 0.2f), (0f, 0.2f), (0.8f, 0.2f), (0f, 0.2f));
        Rotater(true, V(0f), (new Vector3(0f, 0f, 180f), 0.8f), (new Vector3(0f, 0f, 360f), 0.8f));
    }
}
