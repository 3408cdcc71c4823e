namespace Coms;

/// <summary>A tearing bite.</summary>
public class CmBattleEffect_SiYao : CmBattleEffectMember
{
}
