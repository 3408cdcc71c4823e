/// <summary>A buff icon of the phone bar.</summary>
public class UIBattleBuffBarIconM : UIBattleBuffBarIcon
{
}
