/*
 * A 1.2 scale shot, shown before Play, whose 999 life leaves the ending to its flight.
 */
namespace Coms;

/// <summary>The hunter's plain shot.</summary>
public class CmBattleEffect_LRPuGong : CmBattleEffectMember
{
    protected override float ScaleFactor => 1.2f;

    protected override bool HiddenUntilPlay => false;

    protected override float Life => 999f;
}
