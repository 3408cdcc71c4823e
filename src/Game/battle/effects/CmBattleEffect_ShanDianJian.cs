/*
 * Keeps its own size and adds 0.3 through LifeAdd.
 */
namespace Coms;

/// <summary>A lightning arrow.</summary>
public class CmBattleEffect_ShanDianJian : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override float LifeAdd => 0.3f;
}
