/*
 * Shown before Play at 1.5 scale, with a 999 life so that its flight ends it.
 */
namespace Coms;

/// <summary>An armour-breaking shot.</summary>
public class CmBattleEffect_PoJiaSheJi : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.5f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 999f;
}
