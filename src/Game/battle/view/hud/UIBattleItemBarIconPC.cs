/// <summary>A potion choice of the desktop row.</summary>
public class UIBattleItemBarIconPC : UIBattleItemBarIcon
{
}
