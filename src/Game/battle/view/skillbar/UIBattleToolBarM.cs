namespace arpg2;

/// <summary>The phone tool bar; only its template differs.</summary>
public class UIBattleToolBarM : UIBattleToolBar
{
}
