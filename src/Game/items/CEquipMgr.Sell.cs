/*
 * Turns pieces leaving the store into rewards, and answers the checks and previews for rebuilding,
 * quality and merging. The reward calculators only read a piece and merge into the caller's list,
 * so they also serve as previews; their id forms look the piece up first through ForPiece or
 * ForEachPiece. Selling and decomposing share LeaveAll and LeaveOne, which differ from each other
 * in how they treat an unknown id and take the main reward as a delegate. Both remove a piece from
 * the store before Grant pays out the three reward lists. Exchanging bypasses that path and only
 * removes.
 */
using System.Globalization;

/// <summary>
/// Pieces leaving the player's hands: sold for gold, decomposed into materials, or exchanged for nothing. Selling
/// and decomposing also give back half of the upgrade materials and every mounted gem. Also the checks, prices
/// and previews of rebuilding, raising the quality and merging, whose operations are switched off.
/// </summary>
public partial class CEquipMgr
{
    /// <summary>
    /// Applies to upgrade materials only; the piece's price and its mounted gems are not scaled by
    /// it.
    /// </summary>
    public const float upgradeBackPercent = 0.5f;

    /// <summary>
    /// Nothing is removed between pieces, so an id listed twice is priced twice here, while an
    /// actual sale pays it once.
    /// </summary>
    public void GetEquipSellReward(List<string> equipIds, List<CRewardData> rewards) => ForEachPiece(equipIds, e => GetEquipSellReward(e, rewards));

    public void GetEquipSellReward(string equipId, List<CRewardData> rewards) => ForPiece(equipId, e => GetEquipSellReward(e, rewards));

    /// <summary>The price of the piece's level and quality; nothing when it is 0.</summary>
    public void GetEquipSellReward(CEquipData equipData, List<CRewardData> rewards)
    {
        // Only level and quality enter the price; upgrades and gems are returned through their own
        // lists.
        var price = CItemEquipPriceDesignData.GetSellPrice(equipData.equipLevel, equipData.equipQuality);
        if (price > 0)
        {
            // The price is capped before the cast, so a value above int.MaxValue pays int.MaxValue
            // instead of wrapping. The ref is to this method's own parameter: the caller sees what
            // is merged into the list it passed, not a list put in its place.
            CRewardMgr.MergeRewards(ref rewards, new CRewardData(CEnum.ITEMTYPE.COIN, CEnum.ITEM.GOLD, (int)Math.Min(price, int.MaxValue), 0, 1));
        }
    }

    public void GetEquipSellUpgradeBackReward(List<string> equipIds, List<CRewardData> rewards) => ForEachPiece(equipIds, e => GetEquipSellUpgradeBackReward(e, rewards));

    public void GetEquipSellUpgradeBackReward(string equipId, List<CRewardData> rewards) => ForPiece(equipId, e => GetEquipSellUpgradeBackReward(e, rewards));

    /// <summary>Half (rounded down) of every upgrade step's price, priced by the level and quality the piece has now.</summary>
    public void GetEquipSellUpgradeBackReward(CEquipData equipData, List<CRewardData> rewards)
    {
        // Steps count from 1 up to the current upgrade level, so a piece at 0 returns nothing.
        for (var level = 1; level <= equipData.equipUpgradeLevel; level++)
        {
            // A step without a material table counts as free.
            foreach (var row in CEquipDefine.GetEquipUpgradeMaterial(equipData.equipLevel, equipData.equipQuality, level) ?? [])
            {
                // Rounding down happens per material and step, not on the total: steps costing 3
                // and 5 of one item return 1 + 2 = 3, not 4. A count that does not parse becomes
                // 0, and a cost of 1 also floors to 0; both are then skipped.
                var n = Math.Floor(CUtil.LongParse(row[2], 0) * (double)upgradeBackPercent);
                if (n > 0)
                {
                    CRewardMgr.MergeRewards(ref rewards, new CRewardData(CItemDefine.GetItemTypeEnum(row[0]), row[0], (int)Math.Min(n, int.MaxValue), 0, 1));
                }
            }
        }
    }

    public void GetEquipDecomposeReward(List<string> equipIds, List<CRewardData> rewards) => ForEachPiece(equipIds, e => GetEquipDecomposeReward(e, rewards, false));

    public void GetEquipDecomposeReward(string equipId, List<CRewardData> rewards) => ForPiece(equipId, e => GetEquipDecomposeReward(e, rewards, false));

    /// <summary>The materials of the piece's part, counted by its level and quality; <paramref name="suprise"/> changes nothing.</summary>
    public void GetEquipDecomposeReward(CEquipData equipData, List<CRewardData> rewards, bool suprise) =>
        CRewardMgr.MergeRewards(ref rewards, SDecomposeConfigHelper.DecomposeEquip(equipData));

    /// <summary>
    /// Decomposing refunds upgrades exactly as selling does, so a change to the sell refund changes
    /// both.
    /// </summary>
    public void GetEquipDecomposeUpgradeBackReward(List<string> equipIds, List<CRewardData> rewards) => GetEquipSellUpgradeBackReward(equipIds, rewards);

    public void GetEquipDecomposeUpgradeBackReward(string equipId, List<CRewardData> rewards) => GetEquipSellUpgradeBackReward(equipId, rewards);

    public void GetEquipDecomposeUpgradeBackReward(CEquipData equipData, List<CRewardData> rewards) => GetEquipSellUpgradeBackReward(equipData, rewards);

    /// <summary>Every mounted gem back at its level, one each, in mount order.</summary>
    public static void GetEquipGemBackReward(CEquipData equipData, List<CRewardData> rewards)
    {
        foreach (var gem in equipData.equipGemList ?? [])
        {
            // Empty entries and gems without item data are passed over.
            if (gem?.itemData is { } item)
            {
                CRewardMgr.MergeRewards(ref rewards, new CRewardData((int)CEnum.ITEMTYPE.GEM, item.itemDId, 1, 0, item.itemLevel));
            }
        }
    }

    /// <summary>Removes the known pieces and grants their gold, refunds and gems (no capacity limit); true even when none was known.</summary>
    public bool SellEquip(List<string> equipIds, List<CRewardData> outRewards, List<CRewardData> outUpBackRewards, List<CRewardData> outGemBackRewards) =>
        LeaveAll(equipIds, outRewards, outUpBackRewards, outGemBackRewards, GetEquipSellReward);

    /// <summary>
    /// Unlike the list form, this returns false and grants nothing when the store does not hold the
    /// id.
    /// </summary>
    public bool SellEquip(string equipId, List<CRewardData> outRewards, List<CRewardData> outUpBackRewards, List<CRewardData> outGemBackRewards) =>
        LeaveOne(equipId, outRewards, outUpBackRewards, outGemBackRewards, GetEquipSellReward);

    /// <summary>
    /// Follows the same path as selling; only the main reward differs, materials instead of gold.
    /// </summary>
    public bool DecomposeEquip(List<string> equipIds, List<CRewardData> outRewards, List<CRewardData> outUpBackRewards, List<CRewardData> outGemBackRewards) =>
        LeaveAll(equipIds, outRewards, outUpBackRewards, outGemBackRewards, (e, r) => GetEquipDecomposeReward(e, r, false));

    public bool DecomposeEquip(string equipId, List<CRewardData> outRewards, List<CRewardData> outUpBackRewards, List<CRewardData> outGemBackRewards) =>
        LeaveOne(equipId, outRewards, outUpBackRewards, outGemBackRewards, (e, r) => GetEquipDecomposeReward(e, r, false));

    /// <summary>Removes the piece for nothing; its gems go with it.</summary>
    public bool ExchangeEquip(string equipId, out List<CRewardData> outRewards)
    {
        outRewards = [];
        // GetEquip answers null for a null id, so the lookup stops the call before RemoveEquip
        // would use that id as a key.
        return GetEquip(equipId) is not null && RemoveEquip(equipId);
    }

    public int CheckEquipCanRebuild(string equipId) => QualityCheck(equipId, CEnum.TIPS.EQUIP_CANNOT_REBUILD);

    public List<string[]>? GetEquipRebuildMaterial(string equipId) => DisabledMaterial(equipId, CEnum.ITEM.TIMESTONE1);

    /// <summary>Switched off: changes nothing.</summary>
    public int RebuildEquip(string equipId, out CEquipData? outEquipData)
    {
        outEquipData = null;
        return -1;
    }

    public int CheckEquipCanUpQuality(string equipId) => QualityCheck(equipId, CEnum.TIPS.EQUIP_UPGRADE_QUALITY_INHERIT);

    public List<string[]>? GetEquipUpQualityMaterial(string equipId) => DisabledMaterial(equipId, CEnum.ITEM.TIMESTONE3);

    /// <summary>Switched off: changes nothing.</summary>
    public int UpgradeEquipQuality(string equipId) => -1;

    public int CheckEquipCanMerge(string equipId1) => QualityCheck(equipId1, CEnum.TIPS.EQUIP_CANNOT_INHERIT);

    /// <summary>Two different pieces of one type and quality, neither inherited.</summary>
    public int CheckEquipCanMerge(string equipId1, string equipId2)
    {
        // The same id twice is refused before any lookup, since a piece cannot merge with itself.
        if (equipId1 == equipId2 || GetEquip(equipId1) is not { } first || GetEquip(equipId2) is not { } second)
        {
            return -1;
        }
        // Tested before type and quality, so an inherited piece paired with a different type
        // reports the specific code and not the plain -1.
        if (first.equipQuality == (int)CEnum.EQ.INHERIT || second.equipQuality == (int)CEnum.EQ.INHERIT)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_CANNOT_INHERIT);
        }
        return first.equipTypeId != second.equipTypeId || first.equipQuality != second.equipQuality ? -1 : 0;
    }

    public List<string[]>? GetEquipMergeMaterial(string equipId) => DisabledMaterial(equipId, CEnum.ITEM.TIMESTONE2);

    /// <summary>The merge preview, not stored: the second piece's make (sharing its attribute records) with the first piece's words.</summary>
    public CEquipData? GetMergeEquip(string equipId1, string equipId2)
    {
        // Only existence is tested; whether the pair qualifies is answered by CheckEquipCanMerge.
        if (GetEquip(equipId1) is not { } first || GetEquip(equipId2) is not { } second)
        {
            return null;
        }
        // Built without AddEquip, so it gets no id from the counter. The word list is handed over
        // without a copy being made here, so treat the preview as read-only.
        return new CEquipData(second.equipDId, string.Empty)
        {
            equipLevel = second.equipLevel,
            equipTypeId = second.equipTypeId,
            equipQuality = second.equipQuality,
            equipSlotNum = second.equipSlotNum,
            equipBaseAttrData = second.equipBaseAttrData,
            equipAttrData = second.equipAttrData,
            equipUpgradeLevel = 0,
            equipWordList = first.equipWordList,
            equipGemList = null,
        };
    }

    /// <summary>Switched off: changes nothing.</summary>
    public int MergeEquip(string equipId1, string equipId2) => -1;

    /// <summary>(level - 1) div 10 + 1: levels 1 to 10 are tier 1.</summary>
    public static int GetEquipTier(int equipLevel) => ((equipLevel - 1) / 10) + 1;

    /// <summary>
    /// -1 for a piece the store does not hold, the caller's own tip code for an inherited one, 0
    /// otherwise.
    /// </summary>
    private int QualityCheck(string equipId, CEnum.TIPS inherited)
    {
        if (GetEquip(equipId) is not { } equip)
        {
            return -1;
        }
        return equip.equipQuality == (int)CEnum.EQ.INHERIT ? CTipsCode.ErrorCode(inherited) : 0;
    }

    /// <summary>
    /// Only the stone row depends on the piece: its second cell is the tier, so level 25 gives (24
    /// / 10) + 1 = 3. Null for an unknown piece.
    /// </summary>
    private List<string[]>? DisabledMaterial(string equipId, CEnum.ITEM stone) =>
        GetEquip(equipId) is { } equip
            ? [["1", "0", "999"], [((int)stone).ToString(CultureInfo.InvariantCulture), GetEquipTier(equip.equipLevel).ToString(CultureInfo.InvariantCulture), "1"]]
            : null;

    /// <summary>
    /// Grant pays the full content of the lists, including entries present before the call, so
    /// callers should pass empty ones. An id listed twice pays once, because the second lookup no
    /// longer finds the piece.
    /// </summary>
    private bool LeaveAll(List<string> equipIds, List<CRewardData> outRewards, List<CRewardData> outUpBackRewards, List<CRewardData> outGemBackRewards,
        Action<CEquipData, List<CRewardData>> mainReward)
    {
        foreach (var id in equipIds)
        {
            // Unknown ids are skipped without stopping the batch.
            if (GetEquip(id) is not { } equip)
            {
                continue;
            }
            GetEquipGemBackReward(equip, outGemBackRewards);
            if (RemoveEquip(id))
            {
                // The local reference keeps the record readable after its removal from the store,
                // so rewards can still be computed from it.
                mainReward(equip, outRewards);
                GetEquipSellUpgradeBackReward(equip, outUpBackRewards);
            }
        }
        // Paid once after the loop, with the merged totals of the whole batch.
        Grant(outRewards, outUpBackRewards, outGemBackRewards);
        return true;
    }

    private bool LeaveOne(string equipId, List<CRewardData> outRewards, List<CRewardData> outUpBackRewards, List<CRewardData> outGemBackRewards,
        Action<CEquipData, List<CRewardData>> mainReward)
    {
        if (GetEquip(equipId) is not { } equip)
        {
            return false;
        }
        GetEquipGemBackReward(equip, outGemBackRewards);
        // Nothing has been granted at this point, so a false return pays nothing.
        if (!RemoveEquip(equipId))
        {
            return false;
        }
        mainReward(equip, outRewards);
        GetEquipSellUpgradeBackReward(equip, outUpBackRewards);
        Grant(outRewards, outUpBackRewards, outGemBackRewards);
        return true;
    }

    private void Grant(List<CRewardData> outRewards, List<CRewardData> outUpBackRewards, List<CRewardData> outGemBackRewards)
    {
        // Three separate sends keep price, refund and gems in the caller's own lists, so each can
        // be shown by itself.
        playerData.SendRewardsNotLimit(outRewards);
        playerData.SendRewardsNotLimit(outUpBackRewards);
        playerData.SendRewardsNotLimit(outGemBackRewards);
    }

    private void ForEachPiece(List<string> equipIds, Action<CEquipData> action)
    {
        // Walks the caller's list directly, so the action must not change that list.
        foreach (var id in equipIds)
        {
            ForPiece(id, action);
        }
    }

    private void ForPiece(string equipId, Action<CEquipData> action)
    {
        // An unknown id leaves the reward list untouched and raises no error.
        if (GetEquip(equipId) is { } equip)
        {
            action(equip);
        }
    }
}
