namespace Coms;

/// <summary>The mage's plain attack.</summary>
public class CmBattleEffect_FSPuGong : CmBattleEffectMember
{
}
