namespace arpg2;

/// <summary>The phone HUD: its result screen is "UIBattleResultM".</summary>
public class UIBattleM : UIBattle
{
    public override UIBattleResult? CreateBattleResultUI(int winLoseValue, int starValue, List<CRewardData>? rewards) =>
        OpenResult<UIBattleResultM>("UIBattleResultM", winLoseValue, starValue, rewards);
}
