using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>The default hit spark, at a random turn and a random spot within half its radius.</summary>
public class CmBattleEffectNormalHit : CmBattleEffectMember
{
    protected override bool HiddenUntilPlay => false;

    protected override void PlayParts()
    {
        Keys(SceneObject.AddComponent<CmSequenceScaler>(), false, V(1f), (V(1.5f), 0.1f), (V(1.4f), 0.1f));
        Transform.LocalEulerAngles = new Vector3(0f, 0f, GameRandom.Range(0, 360));
        Transform.LocalPosition = SMath.RandomDir() * GameRandom.Range(0f, radius * 0.5f);
    }
}
