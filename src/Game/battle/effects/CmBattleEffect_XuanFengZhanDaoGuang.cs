using System.Numerics;

namespace Coms;

/// <summary>One blade of a whirlwind, keeping its last picture.</summary>
public class CmBattleEffect_XuanFengZhanDaoGuang : CmBattleEffectMember
{
    protected override float Life => 999f;

    protected override void PlayParts() => Rotater(true, V(0f), (new Vector3(0f, 0f, -360f), MathF.Max(0.05f, totalSec)));
}
