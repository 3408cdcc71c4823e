namespace Coms;

/// <summary>Four arrows; the template carries their flight.</summary>
public class CmBattleEffectArrow4 : CmBattleEffectObject
{
}
