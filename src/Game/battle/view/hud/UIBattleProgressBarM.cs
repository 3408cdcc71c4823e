namespace arpg2;

/// <summary>The phone progress bar; only its template differs.</summary>
public class UIBattleProgressBarM : UIBattleProgressBar
{
}
