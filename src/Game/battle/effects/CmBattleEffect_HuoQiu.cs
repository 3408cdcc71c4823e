/*
 * Grows from half to full size in 0.2 s; its life is 999.
 */
namespace Coms;

/// <summary>A fireball.</summary>
public class CmBattleEffect_HuoQiu : CmBattleEffectMember
{
    protected override float Life => 999f;

    protected override void PlayParts() => Scaler(V(0.5f), (V(1f), 0.2f));
}
