namespace arpg2;

/// <summary>The desktop target monster panel; only its template differs.</summary>
public class UIBattleMonsterHpPC : UIBattleMonsterHp
{
}
