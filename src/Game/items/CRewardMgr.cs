/// <summary>
/// Grants rewards for the facade: every item, piece and currency the player receives passes here. It keeps
/// only the rewards granted since the red-point update last looked (by kind); it writes no file.
/// </summary>
public class CRewardMgr
{
    public CPlayerData playerData;

    /// <summary>The granted records by kind since the last clear: the very objects of the granted lists.</summary>
    public Dictionary<int, List<CRewardData>> newRewards = [];

    public CRewardMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
    }

    /// <summary>
    /// Grants the list in order. An entry that cannot be granted at all (a metal, crystal or gem of level 0
    /// or less) is logged and skipped; the entries after it are still granted.
    /// </summary>
    public void SendReward(List<CRewardData>? listReward, bool bNotLimit)
    {
        if (listReward is null)
        {
            return;
        }
        foreach (var reward in listReward)
        {
            if (reward is null)
            {
                continue;
            }
            if (SendOne(reward, bNotLimit))
            {
                AddNewRewards(reward);
            }
        }
    }

    public void AddNewRewards(CRewardData rewardData)
    {
        if (!newRewards.TryGetValue(rewardData.rewardType, out var list))
        {
            list = [];
            newRewards[rewardData.rewardType] = list;
        }
        list.Add(rewardData);
    }

    public Dictionary<int, List<CRewardData>> GetNewRewards() => newRewards;

    public void ClearNewRewards() => newRewards.Clear();

    /// <summary>
    /// Adds the count to the first entry of the same kind, id, level and quality that holds no piece and has room for
    /// it; otherwise appends the entry itself. A sum beyond int32 would wrap into a negative grant (gold taken away).
    /// </summary>
    public static void MergeRewards(ref List<CRewardData> rewards, CRewardData newRewardData)
    {
        foreach (var reward in rewards)
        {
            if (reward is not null && reward.userData is null && reward.rewardType == newRewardData.rewardType && reward.id == newRewardData.id
                && reward.level == newRewardData.level && reward.quality == newRewardData.quality
                && (long)reward.count + newRewardData.count <= int.MaxValue)
            {
                reward.count += newRewardData.count;
                return;
            }
        }
        rewards.Add(newRewardData);
    }

    public static void MergeRewards(ref List<CRewardData> rewards, List<CRewardData> newRewards)
    {
        foreach (var reward in newRewards)
        {
            if (reward is not null)
            {
                MergeRewards(ref rewards, reward);
            }
        }
    }

    /// <summary>One entry; false when it was skipped as not grantable (it is then not recorded as new).</summary>
    private bool SendOne(CRewardData reward, bool bNotLimit)
    {
        switch ((CEnum.ITEMTYPE)reward.rewardType)
        {
            case CEnum.ITEMTYPE.EQUIPMENT:
                SendEquip(reward, bNotLimit);
                return true;
            case CEnum.ITEMTYPE.COIN:
                SendCoin(reward);
                return true;
            case CEnum.ITEMTYPE.METAL or CEnum.ITEMTYPE.CRYSTAL or CEnum.ITEMTYPE.GEM when reward.level <= 0:
                CDebug.LogErrorFormat("物品等级不能<=0, level:{0}", reward.level);
                return false;
            case CEnum.ITEMTYPE.METAL or CEnum.ITEMTYPE.CRYSTAL or CEnum.ITEMTYPE.STONE or CEnum.ITEMTYPE.GEM or CEnum.ITEMTYPE.POTION
                or CEnum.ITEMTYPE.BOOK or CEnum.ITEMTYPE.ITEMKEY or CEnum.ITEMTYPE.ITEMCHEST:
                var id = reward.id ?? string.Empty;
                var added = bNotLimit ? playerData.AddBagItemNotLimit(id, reward.level, reward.count) : playerData.AddBagItem(id, reward.level, reward.count);
                // Only what reached the bag counts as gained for tasks.
                if (added)
                {
                    CActionListener.Listen(CActionListener.ActionType.GetItem, id, reward.level, reward.count);
                }
                return true;
            case CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT or CEnum.ITEMTYPE.ITEMRANDOMGEM:
                CDebug.LogErrorFormat("item type:{0} not defined", (CEnum.ITEMTYPE)reward.rewardType);
                return true;
            case CEnum.ITEMTYPE.ITEMOTHERS:
                if (reward.id is not null && reward.id.Contains("BUFF", StringComparison.Ordinal))
                {
                    playerData.SetAdBuff((int)MathF.Ceiling(playerData.GetHeroLevel() / 10f));
                }
                return true;
            default:
                CDebug.LogErrorFormat("item type:{0} not defined", reward.rewardType);
                return true;
        }
    }

    private void SendCoin(CRewardData reward)
    {
        switch (reward.id)
        {
            case "1":
                playerData.ModifyGold(reward.count, false);
                break;
            case "2":
                playerData.ModifyDiamond(reward.count, true);
                break;
            case "3":
                playerData.AddHeroExp(reward.count, out _);
                break;
            case "4":
                playerData.ModifyVP(reward.count);
                break;
            default:
                break;
        }
    }

    /// <summary>A held piece enters the bag as a copy; otherwise <c>count</c> pieces are made from the id, the last one kept in <c>userData</c>.</summary>
    private void SendEquip(CRewardData reward, bool bNotLimit)
    {
        if (reward.userData is CEquipData held)
        {
            AddEquip(held.Copy(), bNotLimit);
            return;
        }
        if (reward.count <= 0 || string.IsNullOrEmpty(reward.id))
        {
            return;
        }
        for (var i = 0; i < reward.count; i++)
        {
            CEquipData? made;
            if (!reward.id.Contains('_', StringComparison.Ordinal))
            {
                made = CEquipDefine.MakeEquipData(reward.id, reward.level, -1, 0f);
            }
            // A type without a row would make a nameless piece that can never be worn yet counts as usable: a failed make.
            else if (CEquipDefine.UnPackMakeEquipId(reward.id, out var level, out var type, out var quality, out var slots, out var power)
                && CEquipTypeListDesignData.GetData(type.ToString(System.Globalization.CultureInfo.InvariantCulture)) is not null)
            {
                made = CEquipDefine.MakeEquipData(level, type, quality, true, slots, power);
            }
            else
            {
                made = null;
            }
            if (made is null)
            {
                continue;
            }
            AddEquip(made, bNotLimit);
            reward.userData = made;
        }
    }

    private void AddEquip(CEquipData equip, bool bNotLimit)
    {
        if (bNotLimit)
        {
            playerData.AddBagEquipNotLimit(equip);
        }
        else
        {
            playerData.AddBagEquip(equip);
        }
    }
}
