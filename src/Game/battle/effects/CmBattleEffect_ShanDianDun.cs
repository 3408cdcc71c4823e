using System.Numerics;

namespace Coms;

/// <summary>A lightning shield that keeps turning from wherever the template set it.</summary>
public class CmBattleEffect_ShanDianDun : CmBattleEffectMember
{
    protected override float Life => 999f;

    protected override void PlayParts() => Rotater(true, V(0f), (new Vector3(0f, 0f, 45f), 1f)).axisLocalAdd = true;
}
