/*
 * Lays pairs of flames along the wall's local y axis, with radius as its length; PlayParts picks
 * count and draw order, and Flame spawns and places each one.
 */
using System.Numerics;
using Engine;

namespace Coms;

/// <summary>A wall of flames in pairs, one pair per 1.5 of its length; the nearer flame of a pair is drawn over the other.</summary>
public class CmBattleEffect_HuoQiang : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override float Life => 999f;

    protected override void PlayParts()
    {
        if (radius <= 0f)
        {
            return;
        }
        // Rounds up: a length of 4 gives 3 pairs, at 0.5, 2 and 3.5, which divided by the length
        // become 0.125, 0.5 and 0.875.
        var n = (int)MathF.Ceiling(radius / 1.5f);
        var z = Transform.EulerAngles.Z % 360f;
        z = z < 0f ? z + 360f : z;
        // Between 0 and 180 degrees the left flame gets the higher order, otherwise the right one.
        var (a, b) = z > 0f && z < 180f ? (2, 1) : (1, 2);
        for (var i = 0; i < n; i++)
        {
            var up = new Vector3(0f, ((1.5f * i) + 0.5f) / radius, 0f);
            Flame(new Vector3(-0.5f / radius, 0f, 0f) + up, -1000 + a + (10 * i));
            Flame(new Vector3(0.5f / radius, 0f, 0f) + up, -1000 + b + (10 * i));
        }
    }

    private void Flame(Vector3 pos, int order)
    {
        if (Spawn("CmBattleEffect_HuoQiangHuo") is not CmBattleEffectMember f)
        {
            return;
        }
        f.radius = 0.8f / radius;
        f.Transform.Rotation = Quaternion.Identity;
        f.Transform.LocalPosition = pos;
        f.srEffect?.SortingOrder = order;
    }
}
