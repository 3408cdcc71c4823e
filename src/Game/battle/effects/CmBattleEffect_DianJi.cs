/*
 * Only sets base values: NoRadius, and 0.3 of added life.
 */
namespace Coms;

/// <summary>A lightning strike.</summary>
public class CmBattleEffect_DianJi : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override float LifeAdd => 0.3f;
}
