/*
 * Swells to 1.2 and shrinks back in two steps of 0.05 s, opaque in the first and fading in the
 * second, which together fill its life of 0.1.
 */
using System.Numerics;
using Engine;

namespace Coms;

/// <summary>A fire burst.</summary>
public class CmBattleEffect_HuoBoom : CmBattleEffectMember
{
    protected override float Life => 0.1f;

    protected override void AfterBaseStart() => Transform.LocalEulerAngles -= new Vector3(0f, 0f, 45f);

    protected override void PlayParts()
    {
        Scaler(new Vector3(1f, 1f, 0f), (new Vector3(1.2f, 1.2f, 0f), 0.05f), (new Vector3(1f, 1f, 0f), 0.05f));
        Fader(false, 1f, (1f, 0.05f), (0f, 0.05f));
    }
}
