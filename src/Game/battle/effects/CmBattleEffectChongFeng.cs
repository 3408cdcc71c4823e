namespace Coms;

/// <summary>A charge trail; the template carries its motion.</summary>
public class CmBattleEffectChongFeng : CmBattleEffectObject
{
}
