namespace Coms;

/// <summary>The charge trail the caster carries.</summary>
public class CmBattleEffect_ChongFeng : CmBattleEffectMember
{
    protected override void BeforeBaseStart() => bDoRadius = true;
}
