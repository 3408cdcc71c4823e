using System.Numerics;

namespace Coms;

/// <summary>A shock wave that spreads flat and fades.</summary>
public class CmBattleEffect_ChongJiBo : CmBattleEffectMember
{
    protected override float Life => 0.5f;

    protected override void PlayParts()
    {
        Scaler(V(0f), (new Vector3(1f, 1f, 0f), 0.1f));
        Fader(false, 0.8f, (0.8f, 0.1f), (0f, 0.4f));
    }
}
