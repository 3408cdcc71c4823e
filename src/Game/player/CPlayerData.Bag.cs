/*
 * Joins the managers behind the bag and warehouse into operations a caller can use without knowing
 * which manager holds what. Simple queries and changes pass straight to bagMgr or wareHouseMgr.
 * Equipment is split: equipMgr holds the piece and a container holds only its id, so adding writes
 * the store first and the container second, and reading looks each id up in the store. Costs
 * arrive as string rows, which ReadCostRow decodes the same way for the check and for the payment.
 * Rewards have their random entries replaced by concrete ones before rewardMgr grants them.
 */
using arpg2;

/// <summary>
/// The facade's bag, warehouse and reward operations: the containers' own, plus what crosses managers (moves
/// between bag and warehouse, new pieces into the bag, bag and equipment store kept in step) and the wallet and
/// the bag treated as one stock when costs are tested and paid. The warehouse never pays.
/// </summary>
public partial class CPlayerData
{
    public int GetWareHouseSize() => wareHouseMgr.GetWareHouseSize();

    public void SetWareHouseSize(int size) => wareHouseMgr.SetWareHouseSize(size);

    public int GetWareHouseUsedSize() => wareHouseMgr.GetWareHouseUsedSize();

    public CItemData? GetWareHouseItem(string itemDId, int itemLevel) => wareHouseMgr.GetItem(itemDId, itemLevel);

    public int GetWareHouseItemCount(string itemDId, int itemLevel) => wareHouseMgr.GetItemCount(itemDId, itemLevel);

    public int GetWareHouseItemCount(string itemDId) => wareHouseMgr.GetItemCount(itemDId);

    public List<CItemData> GetWareHouseItemList() => wareHouseMgr.GetItemList();

    public List<CItemData> GetWareHouseItemList(List<int> listItemType) => wareHouseMgr.GetItemList(listItemType);

    public bool IsExistWareHouseItem(string itemDId, int itemLevel, int itemCount) => wareHouseMgr.IsExistItem(itemDId, itemLevel, itemCount);

    public bool IsExistWareHouseItems(List<string[]> listItems) => wareHouseMgr.IsExistItems(listItems);

    public bool AddWareHouseItem(string itemDId, int itemLevel, int itemCount) => wareHouseMgr.AddItem(itemDId, itemLevel, itemCount);

    public bool AddWareHouseItems(List<string[]> listItems) => wareHouseMgr.AddItems(listItems);

    public bool DeductWareHouseItem(string itemDId, int itemLevel, int itemCount) => wareHouseMgr.DeductItem(itemDId, itemLevel, itemCount);

    public bool DeductWareHouseItems(List<string[]> listItems) => wareHouseMgr.DeductItems(listItems);

    public bool IsEquipInWareHouse(string equipId) => wareHouseMgr.IsEquipInContainer(equipId);

    public List<string> GetWareHouseEquipIdList() => wareHouseMgr.GetEquipIdList();

    public int GetBagSize() => bagMgr.GetBagSize();

    public void SetBagSize(int size) => bagMgr.SetBagSize(size);

    public void AddBagSize(int size) => bagMgr.AddBagSize(size);

    public int GetBagUsedSize() => bagMgr.GetBagUsedSize();

    public int GetBagEmptySize() => bagMgr.GetBagEmptySize();

    public CItemData? GetBagItem(string itemDId, int itemLevel) => bagMgr.GetItem(itemDId, itemLevel);

    public int GetBagItemCount(string itemDId, int itemLevel) => bagMgr.GetItemCount(itemDId, itemLevel);

    public int GetBagItemCount(string itemDId) => bagMgr.GetItemCount(itemDId);

    public List<CItemData> GetBagItemList() => bagMgr.GetItemList();

    public List<CItemData> GetBagItemList(List<int> listItemType) => bagMgr.GetItemList(listItemType);

    public bool IsExistBagItem(List<int> listItemType) => bagMgr.IsExistItem(listItemType);

    public bool IsExistBagItem(string itemDId, int itemLevel, int itemCount) => bagMgr.IsExistItem(itemDId, itemLevel, itemCount);

    public bool IsExistBagItems(List<string[]> listItems) => bagMgr.IsExistItems(listItems);

    public bool AddBagItem(string itemDId, int itemLevel, int itemCount) => bagMgr.AddItem(itemDId, itemLevel, itemCount);

    public bool AddBagItems(List<string[]> listItems) => bagMgr.AddItems(listItems);

    public bool AddBagItemNotLimit(string itemDId, int itemLevel, int itemCount) => bagMgr.AddItemNotLimit(itemDId, itemLevel, itemCount);

    public bool AddBagItemsNotLimit(List<string[]> listItems) => bagMgr.AddItemsNotLimit(listItems);

    public bool DeductBagItem(string itemDId, int itemLevel, int itemCount) => bagMgr.DeductItem(itemDId, itemLevel, itemCount);

    public bool DeductBagItems(List<string[]> listItems) => bagMgr.DeductItems(listItems);

    public List<string> GetBagEquipIdList() => bagMgr.GetEquipIdList();

    /// <summary>
    /// Asks the type-list form of IsExistItem with a single type, so a potion of another job counts
    /// too; GetBagJobPotionItemList does the job filtering.
    /// </summary>
    public bool IsExistBagPotionItem() => bagMgr.IsExistItem([(int)CEnum.ITEMTYPE.POTION]);

    /// <summary>
    /// A null from the manager becomes a new empty list, so callers can loop without a test;
    /// entries added to that empty list do not reach the manager.
    /// </summary>
    public List<string> GetBagItemHistoryList() => bagMgr.GetItemHistoryList() ?? [];

    public List<string> GetBagItemNewList() => bagMgr.GetItemNewList() ?? [];

    public void UpdateBagItemHistoryList(string itemKey) => bagMgr.UpdateItemHistory(itemKey);

    public int CheckBagGemItemCanCombine(string itemDId, int itemLevel) => bagMgr.CheckGemItemCanCombine(itemDId, itemLevel);

    public int CheckBagMaterialItemCanCombine(string itemDId, int itemLevel) => bagMgr.CheckMaterialItemCanCombine(itemDId, itemLevel);

    public int CheckBagGemItemCanDecompose(string itemDId, int itemLevel) => bagMgr.CheckGemItemCanDecompose(itemDId, itemLevel);

    public int CheckBagMaterialItemCanDecompose(string itemDId, int itemLevel) => bagMgr.CheckMaterialItemCanDecompose(itemDId, itemLevel);

    /// <summary>The price of selling the stacks; nothing is sold.</summary>
    public void GetItemSellReward(List<CItemData> items, out List<CRewardData> outRewards)
    {
        // The manager takes the list by ref, so it has to exist before the call; starting from an
        // empty one keeps earlier prices out of the result.
        outRewards = [];
        bagMgr.GetItemSellReward(items, ref outRewards);
    }

    public void GetItemSellReward(string itemDId, int itemLevel, int sellItemCount, out List<CRewardData> outRewards)
    {
        outRewards = [];
        bagMgr.GetItemSellReward(itemDId, itemLevel, sellItemCount, ref outRewards);
    }

    /// <summary>
    /// Unlike GetItemSellReward with the same arguments, this goes through the manager's SellItem,
    /// and the bool says whether the sale was made; read outRewards together with it.
    /// </summary>
    public bool SellBagItem(List<CItemData> items, out List<CRewardData> outRewards)
    {
        outRewards = [];
        return bagMgr.SellItem(items, ref outRewards);
    }

    public bool SellBagItem(string itemDId, int itemLevel, int sellItemCount, out List<CRewardData> outRewards)
    {
        outRewards = [];
        return bagMgr.SellItem(itemDId, itemLevel, sellItemCount, ref outRewards);
    }

    public bool SellWareHouseItem(string itemDId, int itemLevel, int sellItemCount, out List<CRewardData> outRewards)
    {
        outRewards = [];
        return wareHouseMgr.SellItem(itemDId, itemLevel, sellItemCount, ref outRewards);
    }

    public int UseBagItemChest(CItemData useItemData, out List<CRewardData> outRewards) => bagMgr.UseItemChest(useItemData, out outRewards);

    public int UseBagItemChest(List<CItemData> useItemDatas, out List<CRewardData> outRewards) => bagMgr.UseItemChest(useItemDatas, out outRewards);

    /// <summary>Random rewards made concrete, then granted; an item that does not fit the bag is not granted.</summary>
    public void SendRewards(List<CRewardData>? listReward)
    {
        // Has to run before the send, so that the reward manager receives drawn gems and pieces
        // instead of random entries. The caller's own list is changed: its random entries are gone
        // afterwards, and sending the same list again does not draw for them a second time.
        ProcessRandomRewardType(listReward);
        rewardMgr.SendReward(listReward, false);
    }

    /// <summary>As <see cref="SendRewards"/>, without the bag's capacity limit.</summary>
    public void SendRewardsNotLimit(List<CRewardData>? listReward)
    {
        ProcessRandomRewardType(listReward);
        rewardMgr.SendReward(listReward, true);
    }

    /// <summary>
    /// Replaces, in place, every random gem by gems drawn for each unit and every random piece by pieces made for
    /// the hero's job; what was made is merged in at the end of the list.
    /// </summary>
    public void ProcessRandomRewardType(List<CRewardData>? listReward)
    {
        // A null or empty list is left alone, which is why both send methods accept null.
        if (listReward is null || listReward.Count == 0)
        {
            return;
        }
        var jobId = GetHeroJobId();
        var jobEn = CHeroDefine.GetJobCodeEn(jobId);
        var made = new List<CRewardData>();
        // Runs from the end because RemoveAt moves later entries down by one; going backwards, the
        // moved entries have been visited already. With entries A, random, B, removing index 1
        // moves B to 1 and the loop goes on to index 0.
        for (var i = listReward.Count - 1; i >= 0; i--)
        {
            var reward = listReward[i];
            if (reward is null)
            {
                continue;
            }
            if (reward.rewardType == (int)CEnum.ITEMTYPE.ITEMRANDOMGEM)
            {
                // The entry is removed before its draws, so a count of 0 makes it vanish with
                // nothing in its place.
                listReward.RemoveAt(i);
                var gems = CItemsDesignData.GetListByIndex(CCodeDictProcessData.GetCodeEn(CDesignData.GetItemTypePrefix(), (int)CEnum.ITEMTYPE.GEM));
                // One draw per unit: an entry of 3 random gems at level 2 gives three separate
                // draws, each stored with count 1 and level 2, so the three may be different gems.
                for (var n = 0; n < reward.count; n++)
                {
                    // A draw that yields null adds nothing, so fewer gems than the count can come
                    // out.
                    if (CUtil.RandomGetItem(gems) is { } gem)
                    {
                        made.Add(new CRewardData((int)CEnum.ITEMTYPE.GEM, gem._Key, 1, 0, reward.level));
                    }
                }
            }
            else if (reward.rewardType == (int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT)
            {
                listReward.RemoveAt(i);
                var catalog = CHeroDefine.GetHeroEquipCatalogEn(jobId);
                // Each unit is generated on its own from the entry's level and quality and the
                // hero's job and catalog; a null result is left out, as with the gems.
                for (var n = 0; n < reward.count; n++)
                {
                    if (SRewardManager._RandomGenEquip(jobEn, reward.level, reward.quality, catalog, null) is { } equip)
                    {
                        made.Add(equip);
                    }
                }
            }
        }
        // The products were kept in their own list until here, so the loop above never steps over
        // entries it has just made.
        CRewardMgr.MergeRewards(ref listReward, made);
    }

    public Dictionary<int, List<CRewardData>> GetNewRewards() => rewardMgr.GetNewRewards();

    public void ClearNewRewards() => rewardMgr.ClearNewRewards();

    /// <summary>A gem goes to the gem combination (raising <c>GemCombine</c>), any other item to the material one.</summary>
    public int CombineBagItem(string itemDId, int itemLevel, int combineItemCount)
    {
        if (!CItemDefine.IsGemItem(itemDId))
        {
            return bagMgr.CombineMaterialItem(itemDId, itemLevel, combineItemCount);
        }
        var result = bagMgr.CombineGemItem(itemDId, itemLevel, combineItemCount);
        // A negative result is a refusal and raises no event; 0 and above count as a combination
        // done.
        if (result >= 0)
        {
            CActionListener.Listen(CActionListener.ActionType.GemCombine, new List<object>());
        }
        return result;
    }

    /// <summary>
    /// Splits gems from other items by the same test as CombineBagItem, but raises no event on
    /// either path.
    /// </summary>
    public int DecomposeBagItem(string itemDId, int itemLevel, int decomposeItemCount) =>
        CItemDefine.IsGemItem(itemDId) ? bagMgr.DecomposeGemItem(itemDId, itemLevel, decomposeItemCount) : bagMgr.DecomposeMaterialItem(itemDId, itemLevel, decomposeItemCount);

    /// <summary>Opens a chest, uses the bag expansion or a soul stone (its target piece's id in <paramref name="outParam"/>); -1 for anything else.</summary>
    public int UseBagSpecailItem(CItemData useItemData, out List<CRewardData> outRewards, out object? outParam)
    {
        outRewards = [];
        outParam = null;
        if (useItemData is null)
        {
            return -1;
        }
        if (useItemData.ItemType == (int)CEnum.ITEMTYPE.ITEMCHEST)
        {
            // The choose chest needs the player's selection, which this method has no parameter
            // for, so it is turned away with -1; UseBagChooseItem takes it. Other chests are
            // opened here, and this is the one branch that can fill outRewards.
            return useItemData.itemDId == CBaseContainerMgr.ChooseChestDId ? -1 : bagMgr.UseItemChest(useItemData, out outRewards);
        }
        if (useItemData.itemDId == CBaseContainerMgr.BagExpansionDId)
        {
            return bagMgr.UseItemBagSizeKuoZhan(useItemData);
        }
        if (CItemDefine.IsSoulStoneItem(useItemData.itemDId))
        {
            var result = bagMgr.UseItemSoulStone(useItemData, out var equipId);
            // Set whatever the result is, so the caller should look at the result before using the
            // id.
            outParam = equipId;
            return result;
        }
        return -1;
    }

    /// <summary>
    /// The counterpart of UseBagSpecailItem for the one chest that method turns away: any other
    /// item, or null, gives -1 before the bag is touched. outParam stays null on each path and
    /// keeps the two signatures alike.
    /// </summary>
    public int UseBagChooseItem(CItemData useItemData, CRewardData? selectRewardData, out List<CRewardData> outRewards, out object? outParam)
    {
        outRewards = [];
        outParam = null;
        if (useItemData is null || useItemData.ItemType != (int)CEnum.ITEMTYPE.ITEMCHEST || useItemData.itemDId != CBaseContainerMgr.ChooseChestDId)
        {
            return -1;
        }
        return bagMgr.UseChooseItemChest(useItemData, selectRewardData, out outRewards);
    }

    /// <summary>The best potion of each kind (1 life, 2 mana) the bag holds for the hero's job: the highest design id.</summary>
    public SortedDictionary<int, CItemData> GetBagJobPotionItemList()
    {
        var map = new SortedDictionary<int, CItemData>();
        var jobId = GetHeroJobId();
        foreach (var item in bagMgr.GetItemList([(int)CEnum.ITEMTYPE.POTION]))
        {
            if (!CItemDefine.IsJobPotionItem(item.itemDId, jobId, out var kind))
            {
                continue;
            }
            // Ids are compared as numbers, since as text "9" would rank above "10"; an id that
            // does not parse counts as 0. The comparison is strict, so when two stacks share a
            // design id at different levels, the one met first stays.
            if (!map.TryGetValue(kind, out var held) || CUtil.SafeIntParse(item.itemDId, 0) > CUtil.SafeIntParse(held.itemDId, 0))
            {
                map[kind] = item;
            }
        }
        return map;
    }

    /// <summary>The bag's pieces in bag order; an id whose piece is gone leaves the bag, with an error line.</summary>
    public List<CEquipData> GetBagEquipList() => ReadEquipList(bagMgr, "包里有但是实际数据没有，数据出错了，删除背包的, equipId:{0}", int.MaxValue);

    /// <summary>The bag's pieces of at most that quality.</summary>
    public List<CEquipData> GetBagEquipListByQuality(int equipQuality) => ReadEquipList(bagMgr, "包里有但是实际数据没有，数据出错了，删除背包的, equipId:{0}", equipQuality);

    /// <summary>
    /// Applies the same repair as the bag form: reading the list also drops warehouse ids that have
    /// no piece in the store.
    /// </summary>
    public List<CEquipData> GetWareHouseEquipList() => ReadEquipList(wareHouseMgr, "仓库有但是实际数据没有，数据出错了，删除仓库的, equipId:{0}", int.MaxValue);

    /// <summary>Stores a new piece and puts it into the bag when a place is free; raises <c>GetEquip</c>.</summary>
    public bool AddBagEquip(CEquipData equipData) => AddNewEquip(equipData, true);

    /// <summary>
    /// Makes pieces of a given design id. The capacity test is on the whole count, so with 3 places
    /// free a request for 4 makes none.
    /// </summary>
    public bool AddBagEquip(string equipDId, int equipLevel, int count) => AddArtifacts(equipDId, equipLevel, count, true);

    public bool AddBagEquip(int equipLevel, int equipTypeId, int equipQuality, int count) => AddRandomEquips(equipLevel, equipTypeId, equipQuality, count, true);

    public bool AddBagEquipNotLimit(CEquipData equipData) => AddNewEquip(equipData, false);

    public bool AddBagEquipNotLimit(string equipDId, int equipLevel, int count) => AddArtifacts(equipDId, equipLevel, count, false);

    public bool AddBagEquipNotLimit(int equipLevel, int equipTypeId, int equipQuality, int count) => AddRandomEquips(equipLevel, equipTypeId, equipQuality, count, false);

    /// <summary>Deletes the piece from the store and the bag.</summary>
    public bool RemoveBagEquip(string equipId)
    {
        // The store decides: if it does not remove the piece, the bag keeps its id and the result
        // is false.
        if (!equipMgr.RemoveEquip(equipId))
        {
            return false;
        }
        bagMgr.RemoveEquipFromContainer(equipId, true);
        return true;
    }

    /// <summary>
    /// Moves only the id from one container to the other; the piece itself stays untouched in the
    /// equipment store. Returns 0 when moved, -1 when the bag does not hold the id, and a tip code
    /// when the warehouse is full.
    /// </summary>
    public int BagEquipToWarehouse(string equipId)
    {
        // Tested before the id leaves the bag, because after the removal a full warehouse would
        // leave the piece listed in neither container.
        if (wareHouseMgr.GetWareHouseEmptySize() <= 0)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.WAREHOUSE_SIZE_NOT_ENOUGH);
        }
        if (!bagMgr.RemoveEquipFromContainer(equipId, true))
        {
            return -1;
        }
        wareHouseMgr.AddEquipToContainer(equipId, true);
        return 0;
    }

    /// <summary>
    /// The mirror of BagEquipToWarehouse, with the same order: room in the bag first, then removal
    /// from the warehouse, then the add.
    /// </summary>
    public int WareHoseEquipToBag(string equipId)
    {
        if (bagMgr.GetBagEmptySize() <= 0)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.BAG_SIZE_NOT_ENOUGH);
        }
        if (!wareHouseMgr.RemoveEquipFromContainer(equipId, true))
        {
            return -1;
        }
        bagMgr.AddEquipToContainer(equipId, true);
        return 0;
    }

    /// <summary>Moves items of one stack; a stack the warehouse would refuse stays in the bag whole (-1).</summary>
    public int BagItemToWareHouse(string itemDId, int itemLevel, int itemCount) =>
        MoveItems(bagMgr, wareHouseMgr, itemDId, itemLevel, itemCount, CEnum.TIPS.WAREHOUSE_SIZE_NOT_ENOUGH, "AddItem fail");

    public int WareHouseItemToBag(string itemDId, int itemLevel, int itemCount) =>
        MoveItems(wareHouseMgr, bagMgr, itemDId, itemLevel, itemCount, CEnum.TIPS.BAG_SIZE_NOT_ENOUGH, "AddBagItem fail");

    /// <summary>Gold, diamonds and stamina from the wallet (level ignored); any other item from the bag stack of that level.</summary>
    public bool IsExistAllItem(string itemDId, int itemLevel, long itemCount) => GetAllItemCount(itemDId, itemLevel) >= itemCount;

    public bool IsExistAllItems(List<string[]>? listItems) => IsExistAllItems(listItems, out _);

    /// <summary>
    /// Row by row, each against what it and the rows before it of the same stock need together, so a list that
    /// passes can always be paid; the first row not held decides: -36 for gold, -37 otherwise.
    /// </summary>
    public bool IsExistAllItems(List<string[]>? listItems, out int ret)
    {
        ret = 0;
        // The amount asked so far from each stock. With 5 of an item held, two rows of 3 each pass
        // when taken alone, but the running totals are 3 and then 6, so the second row fails.
        var needed = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var row in listItems ?? [])
        {
            var (itemDId, itemLevel, itemCount) = ReadCostRow(row);
            // Wallet items are keyed by id alone because their level is ignored, so two gold rows
            // with different levels add up. Bag items are keyed by id and level, as each level is
            // a stack of its own.
            var stock = IsWalletItem(itemDId) ? itemDId : CBaseContainerMgr.MakeItemKey(itemDId, itemLevel);
            needed[stock] = needed.GetValueOrDefault(stock) + itemCount;
            // A negative count is refused outright; it would otherwise lower the running total and
            // let later rows pass. The total is a long, so adding up large int counts does not
            // overflow.
            if (itemCount < 0 || !IsExistAllItem(itemDId, itemLevel, needed[stock]))
            {
                // The gold code is for a failing gold row only; a shortage of diamonds or stamina
                // gives the same code as a missing bag item.
                ret = CTipsCode.ErrorCode(itemDId == CUtil.GoldItemDId ? CEnum.TIPS.GOLD_NOT_ENOUGH : CEnum.TIPS.ITEM_NOT_ENOUGH);
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The ids handled here must match IsWalletItem and the switch in DeductAllItem. An id missing
    /// from one of them would be counted in the wallet but paid from the bag, or the other way
    /// round.
    /// </summary>
    public long GetAllItemCount(string itemDId, int itemLevel) => itemDId switch
    {
        "1" => GetGold(),
        "2" => GetDiamond(),
        "4" => GetVP(),
        _ => GetBagItemCount(itemDId, itemLevel),
    };

    /// <summary>As the other form, with the bag's stacks of the design id summed over every level.</summary>
    public long GetAllItemCount(string itemDId) => IsWalletItem(itemDId) ? GetAllItemCount(itemDId, 0) : bagMgr.GetItemCount(itemDId);

    /// <summary>
    /// Tests the amount first and changes nothing when too little is held; otherwise the result is
    /// that of the manager that pays.
    /// </summary>
    public bool DeductAllItem(string itemDId, int itemLevel, int itemCount)
    {
        if (!IsExistAllItem(itemDId, itemLevel, itemCount))
        {
            return false;
        }
        return itemDId switch
        {
            "4" => charMgr.ModifyVP(-itemCount),
            "2" => charMgr.ModifyDiamond(-itemCount),
            "1" => ModifyGold(-itemCount, false),
            _ => bagMgr.DeductItem(itemDId, itemLevel, itemCount),
        };
    }

    /// <summary>Nothing is paid unless the whole list is held.</summary>
    public bool DeductAllItems(List<string[]>? listItems)
    {
        // This check uses running totals, so it covers repeated rows as well. A null or empty list
        // passes and counts as paid.
        if (!IsExistAllItems(listItems))
        {
            return false;
        }
        foreach (var row in listItems ?? [])
        {
            var (itemDId, itemLevel, itemCount) = ReadCostRow(row);
            // Rows are paid one by one without looking at each result; the check above is what
            // keeps a list from being paid in part, so it must stay ahead of this loop.
            DeductAllItem(itemDId, itemLevel, itemCount);
        }
        return true;
    }

    /// <summary>
    /// Decides whether a cost is keyed and counted without its level.
    /// </summary>
    private static bool IsWalletItem(string itemDId) => itemDId is "1" or "2" or "4";

    /// <summary>
    /// A row is id, level, count. Missing cells read as an empty id, level 0 and count 0, so a row
    /// with only an id asks for nothing. The count is parsed as a long and capped, so "3000000000"
    /// becomes 2147483647 instead of wrapping to a negative number.
    /// </summary>
    private static (string ItemDId, int ItemLevel, int ItemCount) ReadCostRow(string[] row) =>
        (row.Length > 0 ? row[0] : string.Empty, row.Length > 1 ? CUtil.SafeIntParse(row[1], 0) : 0, row.Length > 2 ? (int)Math.Min(CUtil.LongParse(row[2], 0), int.MaxValue) : 0);

    /// <summary>
    /// Shared by the bag and warehouse lists. It is not a pure read: ids without a piece are
    /// removed from the container on the way. The text in missing needs its {0} for the id, and
    /// int.MaxValue as maxQuality lets every quality through.
    /// </summary>
    private List<CEquipData> ReadEquipList(CBaseContainerMgr container, string missing, int maxQuality)
    {
        var list = new List<CEquipData>();
        // The body removes ids from the container, so this loop relies on GetEquipIdList returning
        // a list that such a removal does not alter; changing a List during foreach throws at the
        // next step.
        foreach (var id in container.GetEquipIdList())
        {
            if (equipMgr.GetEquip(id) is not { } equip)
            {
                container.RemoveEquipFromContainer(id, true);
                CDebug.LogErrorFormat(missing, id);
                continue;
            }
            // Applied after the store lookup, so a dead id is cleaned up whatever quality was
            // asked for, and a piece above the limit is only left out of the result, not out of
            // the container.
            if (equip.equipQuality <= maxQuality)
            {
                list.Add(equip);
            }
        }
        return list;
    }

    private bool AddNewEquip(CEquipData equipData, bool limit)
    {
        // The order matters: with the limit on and the bag full, the store is never asked, so no
        // piece is stored without a place for its id. With the limit off, only the store can
        // refuse.
        if ((limit && bagMgr.GetBagEmptySize() <= 0) || !equipMgr.AddEquip(equipData, out var equipId))
        {
            return false;
        }
        bagMgr.AddEquipToContainer(equipId, true);
        // Raised after both the store and the bag hold the piece, so a listener that reads the bag
        // finds it there.
        CActionListener.Listen(CActionListener.ActionType.GetEquip, equipData.confEquipPartId, equipData.equipQuality, 1);
        return true;
    }

    private bool AddArtifacts(string equipDId, int equipLevel, int count, bool limit)
    {
        // Each piece needs its own place, so the free places are compared with the full count
        // before the store creates anything. On success the ids handed back are put into the bag
        // one at a time; no event is raised here.
        if ((limit && bagMgr.GetBagEmptySize() < count) || !equipMgr.AddEquip(equipDId, equipLevel, count, out var ids))
        {
            return false;
        }
        ids.ForEach(id => bagMgr.AddEquipToContainer(id, true));
        return true;
    }

    /// <summary>
    /// As AddArtifacts, but the store makes pieces from level, type and quality instead of a design
    /// id, and GetEquip is raised.
    /// </summary>
    private bool AddRandomEquips(int equipLevel, int equipTypeId, int equipQuality, int count, bool limit)
    {
        if ((limit && bagMgr.GetBagEmptySize() < count) || !equipMgr.AddEquip(equipLevel, equipTypeId, equipQuality, count, out var ids))
        {
            return false;
        }
        ids.ForEach(id => bagMgr.AddEquipToContainer(id, true));
        // One event for the whole batch: 5 pieces give a single call with count 5, where adding
        // them singly through AddNewEquip gives five calls with count 1.
        CActionListener.Listen(CActionListener.ActionType.GetEquip, CEquipDefine.GetEquipPartId(equipTypeId), equipQuality, count);
        return true;
    }

    /// <summary>
    /// Works in either direction through the common container type. Returns 0 when moved, the
    /// noRoom code when a new stack finds no free place, and -1 for a negative count, too few items
    /// held or a refusal by either container.
    /// </summary>
    private static int MoveItems(CBaseContainerMgr from, CBaseContainerMgr to, string itemDId, int itemLevel, int itemCount, CEnum.TIPS noRoom, string refused)
    {
        if (itemCount < 0 || from.GetItemCount(itemDId, itemLevel) < itemCount)
        {
            return -1;
        }
        // Room matters only when the target has no stack of this id and level yet. Moving 5 into a
        // full warehouse that already holds 2 of the same stack passes here, since no new place is
        // needed.
        if (to.GetItemCount(itemDId, itemLevel) <= 0 && to.GetContainerEmptySize() <= 0)
        {
            return CTipsCode.ErrorCode(noRoom);
        }
        // Checked before anything leaves the source, so a refused add never strands the items.
        if (!to.CanAddItem(itemDId, itemLevel, itemCount))
        {
            CDebug.LogErrorFormat("{0}, itemDId:{1}", refused, itemDId);
            return -1;
        }
        // Taken from the source first, so if this fails the target has not been given anything and
        // the items are not doubled.
        if (!from.DeductItem(itemDId, itemLevel, itemCount))
        {
            return -1;
        }
        if (!to.AddItem(itemDId, itemLevel, itemCount))
        {
            CDebug.LogErrorFormat("{0}, itemDId:{1}", refused, itemDId);
            // Puts the items back with the form that ignores capacity, so lack of room in the
            // source cannot block their return.
            from.AddItemNotLimit(itemDId, itemLevel, itemCount);
            return -1;
        }
        return 0;
    }
}
