using Engine;

namespace Coms;

/// <summary>A lightning flicker.</summary>
public class CmBattleEffect_ShanDian : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override float Life => 0.4f;

    protected override void PlayParts() => Fader(true, 1f, (0.3f, GameRandom.Range(0.05f, 0.15f)), (1f, 0.05f));
}
