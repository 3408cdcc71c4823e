namespace arpg2;

/// <summary>The desktop tool bar; only its template differs.</summary>
public class UIBattleToolBarPC : UIBattleToolBar
{
}
