using Engine;

namespace Coms;

/// <summary>One flame of a fire wall or ring.</summary>
public class CmBattleEffect_HuoQiangHuo : CmBattleEffectMember
{
    protected override float Life => 999f;

    protected override void PlayParts() => Fader(true, 1f, (0.6f, GameRandom.Range(0.2f, 0.3f)), (1f, 0.2f));
}
