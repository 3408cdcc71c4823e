namespace arpg2;

/// <summary>The desktop HUD: its result screen is "UIBattleResultPC".</summary>
public class UIBattlePC : UIBattle
{
    public override UIBattleResult? CreateBattleResultUI(int winLoseValue, int starValue, List<CRewardData>? rewards) =>
        OpenResult<UIBattleResultPC>("UIBattleResultPC", winLoseValue, starValue, rewards);
}
