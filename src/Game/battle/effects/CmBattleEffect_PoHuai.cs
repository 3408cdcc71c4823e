namespace Coms;

/// <summary>A smashing blow.</summary>
public class CmBattleEffect_PoHuai : CmBattleEffectMember
{
}
