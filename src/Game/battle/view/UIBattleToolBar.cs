namespace arpg2;

/// <summary>Stand-in for the battle tool bar: the driver link the HUD root hands it.</summary>
public class UIBattleToolBar : CPanel
{
    public CBattle? pBattle;
}
