/// <summary>A potion choice of the phone row.</summary>
public class UIBattleItemBarIconM : UIBattleItemBarIcon
{
}
