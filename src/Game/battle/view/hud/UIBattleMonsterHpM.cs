namespace arpg2;

/// <summary>The phone target monster panel; only its template differs.</summary>
public class UIBattleMonsterHpM : UIBattleMonsterHp
{
}
