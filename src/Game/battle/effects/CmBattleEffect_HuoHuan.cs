/*
 * Spawns a flame at each 10 degrees and sets it on a circle of half the radius: a radius of 4 puts
 * them 2 from the centre.
 */
using System.Numerics;
using arpg2;

namespace Coms;

/// <summary>A ring of 36 flames round the caster.</summary>
public class CmBattleEffect_HuoHuan : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override float Life => 999f;

    protected override void PlayParts()
    {
        for (var a = 0; a < 360; a += 10)
        {
            if (Spawn("CmBattleEffect_HuoQiangHuo") is not { } f)
            {
                continue;
            }
            // The flame's radius is the inverse of the ring's, 0.5 for 2; zero is caught before
            // the division.
            f.radius = radius == 0f ? 0f : 1f / radius;
            f.Transform.Rotation = Quaternion.Identity;
            f.Transform.LocalPosition = SMath.EulerAngleToDir(new Vector3(0f, 0f, a)) * radius * 0.5f;
        }
    }
}
