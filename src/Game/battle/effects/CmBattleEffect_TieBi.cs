namespace Coms;

/// <summary>An iron wall round its unit.</summary>
public class CmBattleEffect_TieBi : CmBattleEffect_ProtectRound
{
}
