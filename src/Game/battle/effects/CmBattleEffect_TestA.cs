namespace Coms;

/// <summary>The test effect, always sized by its radius.</summary>
public class CmBattleEffect_TestA : CmBattleEffectMember
{
    protected override void BeforeBaseStart() => bDoRadius = true;
}
