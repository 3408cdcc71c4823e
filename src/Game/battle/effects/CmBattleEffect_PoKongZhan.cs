namespace Coms;

/// <summary>A slash that splits the air.</summary>
public class CmBattleEffect_PoKongZhan : CmBattleEffectMember
{
}
