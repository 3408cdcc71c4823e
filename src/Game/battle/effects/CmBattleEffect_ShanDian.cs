/*
 * Loops four frames at a pace picked at random for each play; a subclass changes the pictures by
 * overriding Strip.
 */
using Engine;

namespace Coms;

/// <summary>A lightning flicker.</summary>
public class CmBattleEffect_ShanDian : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override float Life => 0.4f;

    protected virtual string Strip => "frs_dian";

    protected override void PlayParts() => Frames(Strip, GameRandom.Range(0.1f, 0.3f), true, true, 1, 2, 3, 4);
}
