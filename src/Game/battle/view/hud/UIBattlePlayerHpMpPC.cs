/// <summary>The desktop status panel; only its template differs.</summary>
public class UIBattlePlayerHpMpPC : UIBattlePlayerHpMp
{
}
