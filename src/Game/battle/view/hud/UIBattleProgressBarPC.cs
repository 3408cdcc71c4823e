namespace arpg2;

/// <summary>The desktop progress bar; only its template differs.</summary>
public class UIBattleProgressBarPC : UIBattleProgressBar
{
}
