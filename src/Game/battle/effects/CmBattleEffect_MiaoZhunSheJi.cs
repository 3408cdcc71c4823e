/*
 * Larger than the 1.2 shots at 1.5, and likewise visible before Play.
 */
namespace Coms;

/// <summary>An aimed shot.</summary>
public class CmBattleEffect_MiaoZhunSheJi : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.5f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 999f;
}
