namespace Coms;

/// <summary>A battle roar, as the roar.</summary>
public class CmBattleEffect_ZhanDouNuHou : CmBattleEffect_NuHou
{
}
