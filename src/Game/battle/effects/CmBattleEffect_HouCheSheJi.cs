/*
 * Only sets base values: scale factor 1.2, shown before play, life 999.
 */
namespace Coms;

/// <summary>A backstep shot.</summary>
public class CmBattleEffect_HouCheSheJi : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.2f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 999f;
}
