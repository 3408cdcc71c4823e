/// <summary>The desktop result screen; only its template differs.</summary>
public class UIBattleResultPC : UIBattleResult
{
}
