/// <summary>A reward as a preview shows it: the reward with the drop multiplier, price and stock it is shown with. Never stored.</summary>
public class CRewardDataEx
{
    public CRewardData reward;

    public float exDropMul;

    public float exSellPrice;

    public int exStoreCnt;

    public CRewardDataEx(CRewardData reward)
    {
        this.reward = reward;
    }

    public void Dump() =>
        CDebug.LogTempFormat("奖励:{3} {0} 品质:{1} 掉出:{2} 数量:{4}", reward.GetRewardName(), reward.quality, exDropMul, (CEnum.ITEMTYPE)reward.rewardType, reward.count);

    public static void Dump(CRewardData reward) =>
        CDebug.LogTempFormat("奖励:{2} {0} 品质:{1} 等级{3} 数量:{4}...", reward.GetRewardName(), reward.quality, (CEnum.ITEMTYPE)reward.rewardType, reward.level, reward.count);
}
