/// <summary>A buff icon of the desktop bar.</summary>
public class UIBattleBuffBarIconPC : UIBattleBuffBarIcon
{
}
