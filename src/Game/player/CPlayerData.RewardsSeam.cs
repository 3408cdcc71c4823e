/*
 * Turns reward strings into CRewardData lists and moves gold, diamonds, stamina and item stacks in
 * and out of the player's wallet and bag. The static part parses: SplitStringAsRewardString reads
 * one string, and chest rows and daily video offers call it for each of theirs. Paying out starts
 * in SendRewards, which first replaces random gems and then lets SendReward choose a store by
 * reward type and note the entry in newRewards. Costs arrive as rows of id, level and count, and
 * DeductAllItems checks them together before paying one by one. There the ids 1, 2 and 4 mean the
 * wallet, and any other id means a bag stack keyed by id and level.
 */
using System.Globalization;
using Engine;

/// <summary>
/// The least of the reward, bag and equipment operations that tasks, skills, dungeons and red points call:
/// gold, diamonds, stamina and item stacks are granted, counted and paid through the wallet and the bag's own
/// stores; what needs the equipment rules (pieces, experience, buffs) is logged as not granted. The reward
/// rules replace this file as a whole.
/// </summary>
public partial class CPlayerData
{
    /// <summary>
    /// Keyed by reward type and filled by SendReward with the very objects from the caller's list.
    /// It grows over several grants until ClearNewRewards empties it.
    /// </summary>
    private readonly Dictionary<int, List<CRewardData>> newRewards = [];

    /// <summary>
    /// The caller's list is changed in place: after the call it holds the gems that were drawn
    /// instead of the random entries.
    /// </summary>
    public void SendRewards(List<CRewardData>? listReward)
    {
        ProcessRandomRewardType(listReward);
        SendReward(listReward, false);
    }

    /// <summary>
    /// Differs from SendRewards only in the flag, which lets AddBagItemStack open a new stack when
    /// the bag has no free place.
    /// </summary>
    public void SendRewardsNotLimit(List<CRewardData>? listReward)
    {
        ProcessRandomRewardType(listReward);
        SendReward(listReward, true);
    }

    /// <summary>Random gems become concrete gems of the entry's level, merged; random equipment stays (it needs the equipment rules).</summary>
    public void ProcessRandomRewardType(List<CRewardData>? listReward)
    {
        if (listReward is null || listReward.Count == 0)
        {
            return;
        }
        var made = new List<CRewardData>();
        // Walks backwards so that RemoveAt moves only entries already visited; going forwards
        // would skip the one after each removal.
        for (var i = listReward.Count - 1; i >= 0; i--)
        {
            // The pattern also fails on a null entry, which therefore stays in the list.
            if (listReward[i] is not { rewardType: (int)CEnum.ITEMTYPE.ITEMRANDOMGEM } random)
            {
                continue;
            }
            listReward.RemoveAt(i);
            var gems = CItemsDesignData.GetListByIndex(CCodeDictProcessData.GetCodeEn(CDesignData.GetItemTypePrefix(), (int)CEnum.ITEMTYPE.GEM));
            // One draw for each unit: a random entry of count 3 and level 2 makes up to three gems
            // of count 1 and level 2, possibly different ones. A draw that returns null adds
            // nothing.
            for (var n = 0; n < random.count; n++)
            {
                if (CUtil.RandomGetItem(gems) is { } gem)
                {
                    made.Add(new CRewardData((int)CEnum.ITEMTYPE.GEM, gem._Key, 1, 0, random.level));
                }
            }
        }
        // Added only after the walk, so the list does not grow while it is being indexed.
        foreach (var reward in made)
        {
            CTaskMgr.MergeReward(listReward, reward);
        }
    }

    /// <summary>
    /// Hands out the live dictionary, not a copy, so a later ClearNewRewards also empties what the
    /// caller holds.
    /// </summary>
    public Dictionary<int, List<CRewardData>> GetNewRewards() => newRewards;

    public void ClearNewRewards() => newRewards.Clear();

    private void SendReward(List<CRewardData>? listReward, bool bNotLimit)
    {
        foreach (var reward in listReward ?? [])
        {
            if (reward is null)
            {
                continue;
            }
            switch ((CEnum.ITEMTYPE)reward.rewardType)
            {
                case CEnum.ITEMTYPE.COIN:
                    GrantCoin(reward);
                    break;
                // The guard covers all three kinds and has to stand above the general item case,
                // which would otherwise take them at any level. It returns from the method, so
                // entries before this one stay granted while this one and those after it are not
                // handled.
                case CEnum.ITEMTYPE.METAL or CEnum.ITEMTYPE.CRYSTAL or CEnum.ITEMTYPE.GEM when reward.level <= 0:
                    CDebug.LogErrorFormat("物品等级不能<=0, level:{0}", reward.level);
                    return;
                case CEnum.ITEMTYPE.METAL or CEnum.ITEMTYPE.CRYSTAL or CEnum.ITEMTYPE.STONE or CEnum.ITEMTYPE.GEM or CEnum.ITEMTYPE.POTION
                    or CEnum.ITEMTYPE.BOOK or CEnum.ITEMTYPE.ITEMKEY or CEnum.ITEMTYPE.ITEMCHEST:
                    AddBagItemStack(reward.id ?? string.Empty, reward.level, reward.count, bNotLimit);
                    CActionListener.Listen(CActionListener.ActionType.GetItem, reward.id ?? string.Empty, reward.level, reward.count);
                    break;
                case CEnum.ITEMTYPE.EQUIPMENT:
                case CEnum.ITEMTYPE.ITEMOTHERS:
                    CDebug.LogWarningFormat("reward not granted yet: type {0}, id {1}, count {2}", (CEnum.ITEMTYPE)reward.rewardType, reward.id, reward.count);
                    break;
                default:
                    CDebug.LogErrorFormat("item type:{0} not defined", (CEnum.ITEMTYPE)reward.rewardType);
                    break;
            }
            // Reached by each case that ends in break, whichever store it used, and groups the
            // entry under its type.
            if (!newRewards.TryGetValue(reward.rewardType, out var list))
            {
                list = [];
                newRewards[reward.rewardType] = list;
            }
            list.Add(reward);
        }
    }

    /// <summary>
    /// Coin entries share one reward type, so the id picks the wallet operation; their level and
    /// quality are not read.
    /// </summary>
    private void GrantCoin(CRewardData reward)
    {
        switch (reward.id)
        {
            case "1":
                ModifyGold(reward.count, false);
                break;
            case "2":
                ModifyDiamond(reward.count, true);
                break;
            case "4":
                ModifyVP(reward.count);
                break;
            case "3":
                CDebug.LogWarningFormat("reward not granted yet: hero experience {0}", reward.count);
                break;
            default:
                break;
        }
    }

    public int GetBagEmptySize() => bagMgr.GetBagEmptySize();

    public int GetBagItemCount(string itemDId, int itemLevel) => bagMgr.GetItemCount(itemDId, itemLevel);

    public int GetWareHouseItemCount(string itemDId, int itemLevel) => wareHouseMgr.GetItemCount(itemDId, itemLevel);

    /// <summary>
    /// A missing list becomes an empty one, so callers can loop without a null check.
    /// </summary>
    public List<string> GetBagItemNewList() => bagMgr.GetItemNewData() ?? [];

    public bool IsExistAllItem(string itemDId, int itemLevel, long itemCount) => GetAllItemCount(itemDId, itemLevel) >= itemCount;

    public bool IsExistAllItems(List<string[]>? listItems) => IsExistAllItems(listItems, out _);

    /// <summary>Each row against what it and the rows before it of the same stock need together; the first row not held decides the refusal.</summary>
    public bool IsExistAllItems(List<string[]>? listItems, out int ret)
    {
        ret = 0;
        // Running totals per stock. With 100 gold held, rows of 60 and 50 gold pass at 60 and fail
        // at 110, though each row alone could be paid.
        var needed = new Dictionary<string, long>();
        foreach (var row in listItems ?? [])
        {
            var (itemDId, itemLevel, itemCount) = ReadCostRow(row);
            // Wallet amounts have no level, so their rows add up under the id alone; bag items add
            // up for each id and level, as their stacks are stored.
            var stock = IsWalletItem(itemDId) ? itemDId : CBaseContainerMgr.MakeItemKey(itemDId, itemLevel);
            needed[stock] = needed.GetValueOrDefault(stock) + itemCount;
            if (!IsExistAllItem(itemDId, itemLevel, needed[stock]))
            {
                // Only gold has its own refusal; diamonds and stamina share the item one. ret
                // stays 0 when every row is held.
                ret = CTipsCode.ErrorCode(itemDId == "1" ? CEnum.TIPS.GOLD_NOT_ENOUGH : CEnum.TIPS.ITEM_NOT_ENOUGH);
                return false;
            }
        }
        return true;
    }

    /// <summary>Gold, diamonds and stamina from the wallet (level ignored); any other item from the bag stack of that level.</summary>
    public long GetAllItemCount(string itemDId, int itemLevel) => itemDId switch
    {
        "1" => GetGold(),
        "2" => GetDiamond(),
        "4" => GetVP(),
        _ => GetBagItemCount(itemDId, itemLevel),
    };

    /// <summary>As the other form, with the bag's stacks of the item summed over every level.</summary>
    public long GetAllItemCount(string itemDId) => IsWalletItem(itemDId)
        ? GetAllItemCount(itemDId, 0)
        : bagMgr.GetItemsData().Values.Where(i => i is not null && i.itemDId == itemDId).Sum(i => (long)i.itemCount);

    public bool DeductAllItem(string itemDId, int itemLevel, int itemCount)
    {
        // Tested here as well because single costs arrive without the check that DeductAllItems
        // makes.
        if (!IsExistAllItem(itemDId, itemLevel, itemCount))
        {
            return false;
        }
        // The wallet takes a deduction as a negative change, while the bag's method expects the
        // positive count and subtracts it itself.
        return itemDId switch
        {
            "4" => charMgr.ModifyVP(-itemCount),
            "2" => charMgr.ModifyDiamond(-itemCount),
            "1" => ModifyGold(-itemCount, false),
            _ => DeductBagItemStack(itemDId, itemLevel, itemCount),
        };
    }

    /// <summary>Nothing is paid unless all is held.</summary>
    public bool DeductAllItems(List<string[]>? listItems)
    {
        // This check over all rows is what keeps the payment whole: the loop below pays row by row
        // and has no way to give back earlier rows if a later one fails.
        if (!IsExistAllItems(listItems))
        {
            return false;
        }
        foreach (var row in listItems ?? [])
        {
            var (itemDId, itemLevel, itemCount) = ReadCostRow(row);
            if (!DeductAllItem(itemDId, itemLevel, itemCount))
            {
                return false;
            }
        }
        return true;
    }

    public bool IsEquipedSword() => false;

    public bool IsEquipedTwoHandSword() => false;

    public bool IsEquipedShield() => false;

    public bool IsEquipedSecondHandWeapon() => false;

    public bool IsAnyBagEquipCanEquip() => false;

    public List<string> GetBagAllNewEquipList() => [];

    public bool IsAnyEquipWearExistNewUpgrade() => false;

    public bool IsAnyEquipWearExistNewChangeWord() => false;

    public bool IsAnyEquipWearExistNewSlot() => false;

    public List<string> GetEquipWearNewUpgradeList() => [];

    public List<string> GetEquipWearNewChangeWordList() => [];

    public List<string> GetEquipWearNewSlotList() => [];

    /// <summary>The rewards of one reward string, drawn anew at every call; null for a kind it does not know.</summary>
    internal static List<CRewardData>? SplitStringAsRewardString(string str, string? equipCatalogEn)
    {
        CUtil.SplitStringAsFunctionString(str, out var kind, out var p);
        p ??= [];
        // This kind has its own layout, name then count, and leaves early: no quality, level or
        // rate is read and the level is 1.
        if (kind == "Item")
        {
            var item = CCodeDictProcessData.GetCodeEnumByCodeCn(CDesignData.GetItemPrefix(), Param(p, 0));
            var itemId = item.ToString(CultureInfo.InvariantCulture);
            return [new CRewardData(ItemTypeOf(itemId), itemId, CUtil.IntParse(Param(p, 1), 0), 0, 1)];
        }
        // The other kinds share one order: quality, count, level, name, rate. A parameter left out
        // is read as an empty text by Param and then falls back to 0.
        var quality = CUtil.IntParse(Param(p, 0), 0);
        var count = CUtil.IntParse(Param(p, 1), 0);
        var level = CUtil.IntParse(Param(p, 2), 0);
        var name = Param(p, 3);
        var rate = CUtil.FloatParse(Param(p, 4), 0f);
        // A rate of 0 or none means the reward is certain. With 0.3, a roll of 0.2 goes on and one
        // of 0.3 or more gives an empty list, which callers can tell from the null of an unknown
        // kind.
        if (rate > 0f && !(GameRandom.Range(0f, 1f) < rate))
        {
            return [];
        }
        // Keeps only the count from the string: quality is set to 0 and level to 1, whatever was
        // written there.
        CRewardData Simple(CEnum.ITEMTYPE type, int id) => new((int)type, id.ToString(CultureInfo.InvariantCulture), count, 0, 1);
        // Carries the string's quality and level into the entry and lets the entry adjust them
        // before it is returned.
        CRewardData Fixed(CEnum.ITEMTYPE type, int id)
        {
            var r = new CRewardData((int)type, id.ToString(CultureInfo.InvariantCulture), count, quality, level);
            r.FixItemQualityAndLevel();
            return r;
        }
        switch (kind)
        {
            case "道具":
                var itemId = CCodeDictProcessData.GetCodeEnumByCodeCn(CDesignData.GetItemPrefix(), name).ToString(CultureInfo.InvariantCulture);
                return [new CRewardData(ItemTypeOf(itemId), itemId, count, 0, 1)];
            case "金币" or "Gold":
                return [Simple(CEnum.ITEMTYPE.COIN, (int)CEnum.ITEM.GOLD)];
            case "经验值" or "Exp":
                return [Simple(CEnum.ITEMTYPE.COIN, (int)CEnum.ITEM.EXPITEM)];
            case "活力":
                return [Simple(CEnum.ITEMTYPE.COIN, (int)CEnum.ITEM.VP)];
            case "血瓶":
                // Quality selects the item by offset, here and in the four cases below: quality 1
                // gives id 30 for this kind and 26, 5, 10 and 42 for the next ones. The ids must
                // stay consecutive in the item table for this to hold.
                return [Simple(CEnum.ITEMTYPE.POTION, quality + 29)];
            case "技能书":
                return [Simple(CEnum.ITEMTYPE.BOOK, quality + 25)];
            case "强化石":
                return [Simple(CEnum.ITEMTYPE.METAL, quality + 4)];
            case "洗练石":
                return [Simple(CEnum.ITEMTYPE.CRYSTAL, quality + 9)];
            case "钥匙":
                return [Simple(CEnum.ITEMTYPE.ITEMKEY, quality + 41)];
            case "随机宝石":
                return [Fixed(CEnum.ITEMTYPE.ITEMRANDOMGEM, (int)CEnum.ITEM.RANDOMGEM)];
            case "随机装备":
                return [Fixed(CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT, (int)CEnum.ITEM.RANDOMEQUIPMENT)];
            // Only a gem with a name is made here; without one the guard fails and the string
            // reaches the logged case further down, so the order of the two matters.
            case "宝石" when name.Length > 0:
                return [Fixed(CEnum.ITEMTYPE.GEM, CCodeDictProcessData.GetCodeEnum(CDesignData.GetItemPrefix(), CCodeDictProcessData.CnToEn(name)))];
            case "宝箱":
                // Only the name and the rate of a chest string count; what is inside comes from
                // the chest's own row, whose strings pass through this method again.
                return ChestRewards(name, equipCatalogEn);
            case "装备" or "宝石" or "随机魂石":
                CDebug.LogWarningFormat("reward not made yet: {0}", str);
                return [];
            default:
                CDebug.LogErrorFormat("未实现的奖励类型: {0}", kind);
                return null;
        }
    }

    /// <summary>The star chest of a dungeon level, or null when the level has none.</summary>
    internal static List<CRewardData>? GKA_PerfectChestPreview(string dunKey, int dunLevel, string heroJobEn)
    {
        // The stage table is looked up by the entrance's name, not by dunKey; a missing entrance,
        // table or floor each leads to the null below.
        var entrance = CDungeonEntranceDesignData.GetData(dunKey);
        var floor = entrance is null ? null : CDungeonStageTable.ByDungeonName(entrance.Name)?.GetFloorByLevel(dunLevel);
        if (floor is null || string.IsNullOrEmpty(floor.宝箱Reward))
        {
            return null;
        }
        // The job's equipment catalog matters only if the string is a chest, where it picks the
        // armour entry; for an unknown job it is null.
        return SplitStringAsRewardString(floor.宝箱Reward, CJobSeriesDesignData.GetData(heroJobEn)?.EquipCatalog);
    }

    /// <summary>The rewards of one daily video offer (1 to 10) for the hero level's band.</summary>
    internal static List<CRewardData> FilmDay_Rewards(int rewardIndex, string jobEn, int heroLv)
    {
        var list = new List<CRewardData>();
        var pairs = SRewardFilmConfigHelper.GetConfWithHeroLv(heroLv);
        // The index counts from 1, so index 1 reads pairs[0]; anything outside the configured
        // offers gives an empty list, not an exception.
        if (rewardIndex < 1 || rewardIndex > pairs.Count)
        {
            return list;
        }
        foreach (var text in pairs[rewardIndex - 1])
        {
            // Empty texts and unknown kinds are passed over, so one such entry does not cost the
            // player the rest of the offer.
            if (!string.IsNullOrEmpty(text) && SplitStringAsRewardString(text, null) is { } rewards)
            {
                list.AddRange(rewards);
            }
        }
        return list;
    }

    private static List<CRewardData> ChestRewards(string chestName, string? equipCatalogEn)
    {
        var list = new List<CRewardData>();
        if (CChestRewardConfDesignData.GetData(chestName) is not { } chest)
        {
            CDebug.LogErrorFormat("无法获得宝箱配置: key=={0}", chestName);
            return list;
        }
        // Picks one of the chest's three armour strings by the catalog's Chinese name; any other
        // catalog leaves only the entries in Other.
        var armour = CCodeDictProcessData.EnToCn(equipCatalogEn ?? string.Empty) switch
        {
            "板甲" => chest.Plate,
            "皮甲" => chest.Leather,
            "布甲" => chest.Cloth,
            _ => string.Empty,
        };
        // The catalog is passed on, so a chest named inside this string would choose the same kind
        // of armour.
        if (!string.IsNullOrEmpty(armour) && SplitStringAsRewardString(armour, equipCatalogEn) is { } fromArmour)
        {
            list.AddRange(fromArmour);
        }
        foreach (var entry in chest.Other)
        {
            if (SplitStringAsRewardString(entry, null) is { } fromOther)
            {
                list.AddRange(fromOther);
            }
        }
        return list;
    }

    /// <summary>
    /// Reads past the end as an empty text, which lets reward strings leave out trailing
    /// parameters.
    /// </summary>
    private static string Param(string[] p, int i) => i < p.Length ? p[i] : string.Empty;

    /// <summary>
    /// The type comes from the item's row in the design data; -1 marks an id that has no row.
    /// </summary>
    private static int ItemTypeOf(string itemDId) =>
        CItemsDesignData.GetData(itemDId) is { } row ? CCodeDictProcessData.GetCodeEnum(CDesignData.GetItemTypePrefix(), row.Type) : -1;

    /// <summary>
    /// Must list the same ids as the wallet cases of GetAllItemCount and DeductAllItem, or rows
    /// would be totalled under one stock and paid from another.
    /// </summary>
    private static bool IsWalletItem(string itemDId) => itemDId is "1" or "2" or "4";

    /// <summary>
    /// Short rows are filled up: a row holding just "1" reads as id 1, level 0, count 0.
    /// </summary>
    private static (string ItemDId, int ItemLevel, int ItemCount) ReadCostRow(string[] row) =>
        (row.Length > 0 ? row[0] : string.Empty, row.Length > 1 ? CUtil.IntParse(row[1], 0) : 0, row.Length > 2 ? CUtil.IntParse(row[2], 0) : 0);

    /// <summary>Adds to the bag's stack, recording the change and a first-time item as new; refused without a place unless not limited.</summary>
    private bool AddBagItemStack(string itemDId, int itemLevel, int itemCount, bool bNotLimit)
    {
        var items = bagMgr.GetItemsData();
        var key = CBaseContainerMgr.MakeItemKey(itemDId, itemLevel);
        if (!items.TryGetValue(key, out var stack))
        {
            // Only a new stack needs a place, so an item already held at this level can still grow
            // in a full bag.
            if (!bNotLimit && bagMgr.GetBagEmptySize() <= 0)
            {
                return false;
            }
            stack = new CItemData(itemDId, itemLevel, 0);
            items[key] = stack;
        }
        stack.itemCount += itemCount;
        var kind = stack.ItemType;
        // Changes are recorded by stack key, so by id and level, while the new-item record below
        // uses the id alone.
        Record(bagMgr.arrayContainerAddChange, kind, key);
        var history = bagMgr.GetItemHistoryData() ?? [];
        var fresh = bagMgr.GetItemNewData() ?? [];
        // An item counts as new once: an id in the history or already waiting in the new list is
        // not added again, even at another level.
        if (!history.Contains(itemDId) && !fresh.Contains(itemDId))
        {
            fresh.Add(itemDId);
            Record(bagMgr.arrayContainerNewItem, kind, itemDId);
        }
        // Runs after the stack dictionary has changed, so the mapping is rebuilt from its present
        // content before the bag is marked for saving.
        bagMgr.InitMapping();
        bagMgr.SaveData();
        return true;
    }

    private bool DeductBagItemStack(string itemDId, int itemLevel, int itemCount)
    {
        var items = bagMgr.GetItemsData();
        var key = CBaseContainerMgr.MakeItemKey(itemDId, itemLevel);
        // Nothing is touched unless this one stack covers the whole count; stacks of the same item
        // at other levels do not help out.
        if (!items.TryGetValue(key, out var stack) || stack.itemCount < itemCount)
        {
            return false;
        }
        stack.itemCount -= itemCount;
        // A stack that reaches 0 leaves the dictionary, so no empty entries remain; the local
        // reference still supplies its ItemType for the record below.
        if (stack.itemCount <= 0)
        {
            items.Remove(key);
        }
        Record(bagMgr.arrayContainerDeductChange, stack.ItemType, key);
        bagMgr.InitMapping();
        bagMgr.SaveData();
        return true;
    }

    /// <summary>
    /// Appends a key to the list of its item type, making the list on first use; a key changed
    /// twice appears twice.
    /// </summary>
    private static void Record(Dictionary<int, List<string>> changes, int kind, string key)
    {
        if (!changes.TryGetValue(kind, out var list))
        {
            list = [];
            changes[kind] = list;
        }
        list.Add(key);
    }
}
