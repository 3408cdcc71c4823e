namespace Coms;

/// <summary>A red arrow.</summary>
public class CmBattleEffect_RedArrow : CmBattleEffectMember
{
}
