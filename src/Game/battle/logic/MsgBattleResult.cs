namespace arpg2;

/// <summary>The battle is decided: <see cref="flag"/> 1 for a win, 2 for a loss.</summary>
public class MsgBattleResult : MsgObject
{
    public int flag;
    public int starScore;
    public List<CRewardData>? starScoreRewards;
}
