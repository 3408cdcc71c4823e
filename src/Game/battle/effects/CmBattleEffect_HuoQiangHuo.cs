using Engine;

namespace Coms;

/// <summary>One flame of a fire wall or ring.</summary>
public class CmBattleEffect_HuoQiangHuo : CmBattleEffectMember
{
    protected override float Life => 999f;

    protected override void PlayParts() => Frames("frs_huoqiang", GameRandom.Range(0.4f, 0.6f), true, true, 1, 2, 3, 4, 5, 6, 7, 8);
}
