/// <summary>The phone result screen; only its template differs.</summary>
public class UIBattleResultM : UIBattleResult
{
}
