using System.Globalization;
using arpg2;

/// <summary>
/// Using items of this container: combining and splitting materials and gems, selling, opening chests, the bag
/// expansion and soul stones. Whatever they grant goes through the facade without the bag's capacity limit;
/// items are removed only together with their result.
/// </summary>
public partial class CBaseContainerMgr
{
    public const string ChooseChestDId = "60";

    public const string BagExpansionDId = "62";

    public int CheckMaterialItemCanCombine(string itemDId, int itemLevel)
    {
        if (MaterialKind(itemDId) is not { } kind)
        {
            return -1;
        }
        var id = CUtil.SafeIntParse(itemDId, 0);
        return kind switch
        {
            CEnum.ITEMTYPE.METAL => id + 1 < (int)CEnum.ITEM.GREENCRYSTAL ? 0 : CTipsCode.ErrorCode(CEnum.TIPS.ITEM_QUALITY_MAX),
            CEnum.ITEMTYPE.CRYSTAL => id + 1 < (int)CEnum.ITEM.REDGEM ? 0 : CTipsCode.ErrorCode(CEnum.TIPS.ITEM_QUALITY_MAX),
            _ => -1,
        };
    }

    /// <summary>Two of a grade make one of the next grade at the same level.</summary>
    public int CombineMaterialItem(string itemDId, int itemLevel, int combineItemCount)
    {
        var check = CheckMaterialItemCanCombine(itemDId, itemLevel);
        if (check < 0)
        {
            return check;
        }
        return Exchange(itemDId, itemLevel, combineItemCount * CItemDefine.GetCombineCount(itemDId), NextId(itemDId, 1), itemLevel, combineItemCount, combineItemCount);
    }

    public int CheckMaterialItemCanDecompose(string itemDId, int itemLevel)
    {
        if (MaterialKind(itemDId) is not { } kind)
        {
            return -1;
        }
        var id = CUtil.SafeIntParse(itemDId, 0);
        return kind switch
        {
            CEnum.ITEMTYPE.METAL => id - 1 > (int)CEnum.ITEM.VP ? 0 : CTipsCode.ErrorCode(CEnum.TIPS.ITEM_CANNOT_DECOMPOSE),
            CEnum.ITEMTYPE.CRYSTAL => id - 1 > (int)CEnum.ITEM.PLATINUM ? 0 : CTipsCode.ErrorCode(CEnum.TIPS.ITEM_CANNOT_DECOMPOSE),
            _ => -1,
        };
    }

    /// <summary>One of a grade splits into two of the grade below at the same level.</summary>
    public int DecomposeMaterialItem(string itemDId, int itemLevel, int decomposeItemCount)
    {
        var check = CheckMaterialItemCanDecompose(itemDId, itemLevel);
        if (check < 0)
        {
            return check;
        }
        return Exchange(itemDId, itemLevel, decomposeItemCount, NextId(itemDId, -1), itemLevel, decomposeItemCount * CItemDefine.GetCombineCount(itemDId), decomposeItemCount);
    }

    public int CheckGemItemCanCombine(string itemDId, int itemLevel)
    {
        if (CItemDefine.GetCombineCount(itemDId) == -1)
        {
            return -1;
        }
        var max = CItemDefine.GetMaxCombineLevel(itemDId);
        return max == -1 || max < itemLevel + 1 ? CTipsCode.ErrorCode(CEnum.TIPS.ITEM_LEVEL_MAX) : 0;
    }

    /// <summary>Two gems of a level make one of the next level.</summary>
    public int CombineGemItem(string itemDId, int itemLevel, int combineItemCount)
    {
        var check = CheckGemItemCanCombine(itemDId, itemLevel);
        if (check < 0)
        {
            return check;
        }
        return Exchange(itemDId, itemLevel, combineItemCount * CItemDefine.GetCombineCount(itemDId), itemDId, itemLevel + 1, combineItemCount, combineItemCount);
    }

    public int CheckGemItemCanDecompose(string itemDId, int itemLevel)
    {
        if (CItemDefine.GetCombineCount(itemDId) == -1)
        {
            return -1;
        }
        return itemLevel - 1 <= 0 ? CTipsCode.ErrorCode(CEnum.TIPS.ITEM_CANNOT_DECOMPOSE) : 0;
    }

    /// <summary>One gem of a level splits into two of the level below.</summary>
    public int DecomposeGemItem(string itemDId, int itemLevel, int decomposeItemCount)
    {
        var check = CheckGemItemCanDecompose(itemDId, itemLevel);
        if (check < 0)
        {
            return check;
        }
        return Exchange(itemDId, itemLevel, decomposeItemCount, itemDId, itemLevel - 1, decomposeItemCount * CItemDefine.GetCombineCount(itemDId), decomposeItemCount);
    }

    /// <summary>Merges the gold of selling that many items into <paramref name="rewards"/>; nothing is sold.</summary>
    public void GetItemSellReward(string itemDId, int itemLevel, int sellItemCount, ref List<CRewardData> rewards)
    {
        var gold = SellGold(itemDId, itemLevel, sellItemCount);
        if (gold > 0)
        {
            CRewardMgr.MergeRewards(ref rewards, new CRewardData(CEnum.ITEMTYPE.COIN, CEnum.ITEM.GOLD, (int)Math.Min(gold, int.MaxValue), 0, 1));
        }
    }

    public void GetItemSellReward(List<CItemData> items, ref List<CRewardData> rewards)
    {
        foreach (var item in items)
        {
            if (item is not null)
            {
                GetItemSellReward(item.itemDId, item.itemLevel, item.itemCount, ref rewards);
            }
        }
    }

    /// <summary>Sells every listed stack this container holds enough of (the others are skipped) and grants the gold; true.</summary>
    public bool SellItem(List<CItemData> items, ref List<CRewardData> outRewards)
    {
        foreach (var item in items)
        {
            if (item is not null && IsExistItem(item.itemDId, item.itemLevel, item.itemCount) && DeductItem(item.itemDId, item.itemLevel, item.itemCount))
            {
                GetItemSellReward(item.itemDId, item.itemLevel, item.itemCount, ref outRewards);
            }
        }
        playerData.SendRewardsNotLimit(outRewards);
        return true;
    }

    public bool SellItem(string itemDId, int itemLevel, int sellItemCount, ref List<CRewardData> outRewards)
    {
        if (GetItem(itemDId, itemLevel) is null || !IsExistItem(itemDId, itemLevel, sellItemCount) || !DeductItem(itemDId, itemLevel, sellItemCount))
        {
            return false;
        }
        GetItemSellReward(itemDId, itemLevel, sellItemCount, ref outRewards);
        playerData.SendRewardsNotLimit(outRewards);
        return true;
    }

    public int UseItemChest(CItemData itemData, out List<CRewardData> outRewards) => UseItemChest([itemData], out outRewards);

    /// <summary>Opens every listed chest (the choose-chest aside) as often as its count; one free bag place is asked for first.</summary>
    public int UseItemChest(List<CItemData> itemDatas, out List<CRewardData> outRewards)
    {
        outRewards = [];
        if (playerData.GetBagEmptySize() <= 0)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.BAG_SIZE_NOT_ENOUGH);
        }
        foreach (var item in itemDatas)
        {
            if (item is null || item.ItemType != (int)CEnum.ITEMTYPE.ITEMCHEST || item.itemDId == ChooseChestDId || !DeductItem(item.itemDId, item.itemLevel, item.itemCount))
            {
                continue;
            }
            for (var i = 0; i < item.itemCount; i++)
            {
                CRewardMgr.MergeRewards(ref outRewards, SRewardManager.OpenChestRewards(item, playerData));
            }
        }
        playerData.SendRewardsNotLimit(outRewards);
        return 0;
    }

    /// <summary>
    /// Opens the record's count of choose-chests for the reward picked; gold and experience are limited to what can
    /// still be added, and only the chests that fit are used.
    /// </summary>
    public int UseChooseItemChest(CItemData itemData, CRewardData? selectRewardData, out List<CRewardData> outRewards)
    {
        outRewards = [];
        if (playerData.GetBagEmptySize() <= 0)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.BAG_SIZE_NOT_ENOUGH);
        }
        if (itemData is null || itemData.ItemType != (int)CEnum.ITEMTYPE.ITEMCHEST || selectRewardData is null || itemData.itemDId != ChooseChestDId)
        {
            return -1;
        }
        var n = itemData.itemCount;
        if (selectRewardData.rewardType == (int)CEnum.ITEMTYPE.COIN && selectRewardData.id is "1" or "3")
        {
            var gold = selectRewardData.id == "1";
            var room = gold ? playerData.GetLeftAddGold() : playerData.GetLeftAddExp();
            var usable = selectRewardData.count <= 0 ? 0 : Math.Min(room / selectRewardData.count, int.MaxValue);
            n = (int)Math.Min(n, Math.Max(0, usable));
            if (n == 0)
            {
                return CTipsCode.ErrorCode(gold ? CEnum.TIPS.GOLD_OVER_LIMIT : CEnum.TIPS.CHAR_EXP_OVER_LIMIT);
            }
        }
        if (n < 1 || !DeductItem(itemData.itemDId, itemData.itemLevel, n))
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.ITEM_NOT_ENOUGH);
        }
        var count = (int)Math.Min((long)n * selectRewardData.count, int.MaxValue);
        outRewards.Add(new CRewardData(selectRewardData.rewardType, selectRewardData.id, count, selectRewardData.quality, selectRewardData.level));
        playerData.SendRewardsNotLimit(outRewards);
        return 0;
    }

    /// <summary>
    /// Each expansion item adds 5 places up to 500; the record's count becomes the number used. 62 (the message
    /// to show) on success.
    /// </summary>
    public int UseItemBagSizeKuoZhan(CItemData itemData)
    {
        if (itemData is null || itemData.itemDId != BagExpansionDId)
        {
            return -1;
        }
        var size = playerData.GetBagSize();
        var room = CBagDefine.maxBagSize - size;
        if (room >= CItemDefine.bagKuoZhanAddSize)
        {
            var k = Math.Min(room / CItemDefine.bagKuoZhanAddSize, itemData.itemCount);
            itemData.itemCount = k;
            if (size + (CItemDefine.bagKuoZhanAddSize * k) <= CBagDefine.maxBagSize)
            {
                if (k < 1 || !DeductItem(itemData.itemDId, itemData.itemLevel, k))
                {
                    return CTipsCode.ErrorCode(CEnum.TIPS.ITEM_NOT_ENOUGH);
                }
                playerData.AddBagSize(CItemDefine.bagKuoZhanAddSize * k);
                return (int)CEnum.TIPS.ITEM_USE_BAG_SIZE_KUOZHAN_MSG;
            }
        }
        return CTipsCode.ErrorCode(CEnum.TIPS.ITEM_USE_BAG_SIZE_KUOZHAN_FAILED);
    }

    /// <summary>The worn piece a soul stone raises: the one on part (id - 63), sub-part 0; null for another item or an empty part.</summary>
    public CEquipData? FindSoulStoneUpgradeEquip(CItemData itemData)
    {
        if (itemData is null || !CItemDefine.IsSoulStoneItem(itemData.itemDId))
        {
            return null;
        }
        return playerData.GetEquipWearByPartId(CUtil.SafeIntParse(itemData.itemDId, 0) - ((int)CEnum.ITEM.SOULSTONE), 0);
    }

    /// <summary>0 with the stones usable (no more than the levels left below the open level) and the target piece.</summary>
    public int CheckCanUseItemSoulStone(CItemData itemData, out int useCount, out string equipId)
    {
        useCount = 0;
        equipId = string.Empty;
        if (itemData is null || !CItemDefine.IsSoulStoneItem(itemData.itemDId))
        {
            return -1;
        }
        if (FindSoulStoneUpgradeEquip(itemData) is not { } equip)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.USE_SOUL_STONE_FAILED_NO_EQUIP);
        }
        equipId = equip.equipId ?? string.Empty;
        var max = CItemDefine.GetSoulStoneItemCanUseMaxCount(equip.equipLevel);
        if (max <= 0)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.USE_SOUL_STONE_FAILED);
        }
        useCount = Math.Min(max, itemData.itemCount);
        return 0;
    }

    /// <summary>
    /// Raises the target piece one level per stone; the record's count becomes the number used. The stones are
    /// taken only once the piece has risen. 59 (the message to show) on success.
    /// </summary>
    public int UseItemSoulStone(CItemData itemData, out string equipId)
    {
        var check = CheckCanUseItemSoulStone(itemData, out var useCount, out equipId);
        if (check < 0)
        {
            return check;
        }
        itemData.itemCount = useCount;
        var level = playerData.CheckUpgradeEquipLevel(equipId, useCount);
        if (level < 0)
        {
            return level;
        }
        if (useCount < 1 || !IsExistItem(itemData.itemDId, itemData.itemLevel, useCount))
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.ITEM_NOT_ENOUGH);
        }
        if (playerData.UpgradeEquipLevel(equipId, useCount) < 0)
        {
            return -1;
        }
        DeductItem(itemData.itemDId, itemData.itemLevel, useCount);
        return (int)CEnum.TIPS.USE_SOUL_STONE_SUCCESSED;
    }

    /// <summary>The kind of a metal or crystal; null for any other item (a gem included) or one without a combine count.</summary>
    private static CEnum.ITEMTYPE? MaterialKind(string itemDId)
    {
        if (CItemDefine.GetCombineCount(itemDId) == -1)
        {
            return null;
        }
        var kind = CItemDefine.GetItemTypeEnum(itemDId);
        return kind == -1 ? null : (CEnum.ITEMTYPE)kind;
    }

    private static string NextId(string itemDId, int step) => (CUtil.SafeIntParse(itemDId, 0) + step).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes <paramref name="takeCount"/> of one stack and adds <paramref name="giveCount"/> of another (no place
    /// needed). Nothing moves when the stack is short, the count is not positive, or the result would be refused.
    /// </summary>
    private int Exchange(string takeDId, int takeLevel, int takeCount, string giveDId, int giveLevel, int giveCount, int askedCount)
    {
        if (askedCount < 1)
        {
            return -1;
        }
        if (!CanAddItem(giveDId, giveLevel, giveCount))
        {
            return -1;
        }
        if (GetItemCount(takeDId, takeLevel) < takeCount || !DeductItem(takeDId, takeLevel, takeCount))
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.ITEM_NOT_ENOUGH);
        }
        AddItemNotLimit(giveDId, giveLevel, giveCount);
        SaveData();
        return 0;
    }

    /// <summary>The gold of a sale by the item's kind and its price table; 0 for what sells for nothing.</summary>
    private static long SellGold(string itemDId, int itemLevel, int sellItemCount)
    {
        var id = CUtil.SafeIntParse(itemDId, 0);
        switch ((CEnum.ITEMTYPE)CItemDefine.GetItemTypeEnum(itemDId))
        {
            case CEnum.ITEMTYPE.GEM:
                return CItemGemPriceDesignData.GetSellGold(itemDId, itemLevel, sellItemCount);
            case CEnum.ITEMTYPE.METAL when id is >= (int)CEnum.ITEM.IRON and <= (int)CEnum.ITEM.PLATINUM:
                return (long)sellItemCount * CItemQhStonePriceDesignData.GetSellPrice(itemLevel, id - (int)CEnum.ITEM.IRON);
            case CEnum.ITEMTYPE.CRYSTAL when id is >= (int)CEnum.ITEM.GREENCRYSTAL and <= (int)CEnum.ITEM.KINGCRYSTAL:
                return (long)sellItemCount * CItemXlStonePriceDesignData.GetSellPrice(itemLevel, id - (int)CEnum.ITEM.GREENCRYSTAL);
            case CEnum.ITEMTYPE.BOOK when id is >= (int)CEnum.ITEM.SKILLBOOK1 and <= (int)CEnum.ITEM.SKILLBOOK3:
                return (long)sellItemCount * CItemSkillBookPriceDesignData.GetSellPrice(itemLevel, id - (int)CEnum.ITEM.SKILLBOOK1);
            case CEnum.ITEMTYPE.POTION when id is >= (int)CEnum.ITEM.HEALPOTION1 and <= (int)CEnum.ITEM.HEALPOTION5:
                return (long)sellItemCount * CItemHpPotionPriceDesignData.GetSellPrice(itemLevel, id - (int)CEnum.ITEM.HEALPOTION1);
            case CEnum.ITEMTYPE.POTION when id is >= (int)CEnum.ITEM.MPPOTION1 and <= (int)CEnum.ITEM.MPPOTION5:
                return (long)sellItemCount * CItemHpPotionPriceDesignData.GetSellPrice(itemLevel, id - (int)CEnum.ITEM.MPPOTION1);
            case CEnum.ITEMTYPE.ITEMKEY when id is (int)CEnum.ITEM.DUNGEONKEY1 or (int)CEnum.ITEM.DUNGEONKEY2:
                return (long)sellItemCount * CItemDunKeyPriceDesignData.GetSellPrice(itemLevel, id - (int)CEnum.ITEM.DUNGEONKEY1);
            default:
                return 0;
        }
    }
}
