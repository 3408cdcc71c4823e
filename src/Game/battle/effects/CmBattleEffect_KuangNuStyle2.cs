using System.Numerics;
using Engine;

namespace Coms;

/// <summary>A frenzy aura, a little bigger or smaller and leaning each time.</summary>
public class CmBattleEffect_KuangNuStyle2 : CmBattleEffectMember
{
    private readonly float factor = GameRandom.Range(1f, 1.4f);

    protected override float ScaleFactor => factor;

    protected override bool LifeRefresh => true;

    protected override void AfterBaseStart() => Transform.LocalEulerAngles += new Vector3(0f, 0f, GameRandom.Range(-15, 15));
}
