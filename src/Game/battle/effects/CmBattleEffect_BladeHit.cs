using System.Numerics;
using Engine;

namespace Coms;

/// <summary>A blade hit: pops up and leans a little either way.</summary>
public class CmBattleEffect_BladeHit : CmBattleEffectMember
{
    protected override bool HiddenUntilPlay => false;

    protected override void PlayParts()
    {
        Scaler(V(0f), (V(1.1f), 0.05f), (V(1f), 0.05f));
        Part.LocalEulerAngles += new Vector3(0f, 0f, GameRandom.Range(-30f, 30f));
    }
}
