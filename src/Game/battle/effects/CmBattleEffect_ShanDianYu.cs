/*
 * Stretches the cloud before the base start, then spawns the strike when the parts play.
 */
using System.Numerics;
using Engine;

namespace Coms;

/// <summary>A lightning storm: a stretched cloud with the strike of its bolt.</summary>
public class CmBattleEffect_ShanDianYu : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override void BeforeBaseStart()
    {
        var s = Transform.LocalScale;
        // Multiplies the scale already set, so running it twice would stretch the cloud again: 1.5
        // to 2 times wide, twice as high.
        Transform.LocalScale = new Vector3(s.X * GameRandom.Range(1.5f, 2f), s.Y * 2f, s.Z);
    }

    protected override void PlayParts()
    {
        if (Spawn("CmBattleEffect_ShanDianBoom") is { } boom)
        {
            boom.Transform.LocalScale = Vector3.One;
            boom.Transform.LocalPosition = Vector3.Zero;
            boom.delaySec = 0f;
        }
    }
}
