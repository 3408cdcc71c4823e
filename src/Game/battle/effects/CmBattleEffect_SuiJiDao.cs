namespace Coms;

/// <summary>Random blades: each picture grows and shrinks while sliding down, as the tearing strike's do.</summary>
public class CmBattleEffect_SuiJiDao : CmBattleEffect_SiLie
{
}
