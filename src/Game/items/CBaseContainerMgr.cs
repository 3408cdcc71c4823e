using System.Globalization;

/// <summary>
/// Base of the bag and the warehouse: item stacks keyed "{design id}_{level}", the ids of the equipment held,
/// and an index of the stacks by item kind. The stored data belongs to the subclass's record; the change and
/// new-item maps live in memory only and are emptied by the red-point update every frame.
/// </summary>
public partial class CBaseContainerMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    /// <summary>Stacks by item kind (-1 for a stack without an items-table row); the same objects as in the stack map.</summary>
    public Dictionary<int, List<CItemData>> arrayItemTypeToItem = [];

    /// <summary>Per kind, the stack keys that received items (and under kind 1 the equipment ids that entered).</summary>
    public Dictionary<int, List<string>> arrayContainerAddChange = [];

    /// <summary>Per kind, the stack keys that lost items (and under kind 1 the equipment ids that left).</summary>
    public Dictionary<int, List<string>> arrayContainerDeductChange = [];

    /// <summary>Per kind, the design ids that became new.</summary>
    public Dictionary<int, List<string>> arrayContainerNewItem = [];

    public CBaseContainerMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
    }

    /// <summary>
    /// What a container's record must hold to be used: stacks under their own key with a design id and a count
    /// that is not negative, equipment ids that are whole numbers, and bought places within the limit.
    /// </summary>
    protected static string? CheckContainer(Dictionary<string, CItemData>? items, List<string>? equipIds, int boughtSize, int maxBoughtSize)
    {
        if (boughtSize < 0 || boughtSize > maxBoughtSize)
        {
            return $"{boughtSize} bought places";
        }
        foreach (var (key, item) in items ?? [])
        {
            if (item.itemDId is null || item.itemCount < 0 || key != MakeItemKey(item.itemDId, item.itemLevel))
            {
                return $"the stack \"{key}\" does not match its key or has a negative count";
            }
        }
        foreach (var id in equipIds ?? [])
        {
            if (!long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            {
                return $"the equipment id \"{id}\" is not a number";
            }
        }
        return null;
    }

    /// <summary>Free places; negative when adds without a limit overfilled the container.</summary>
    public virtual int GetContainerEmptySize()
    {
        CDebug.LogError("请重写此方法GetContainerEmptySize,获取容器剩余空间");
        return 0;
    }

    public virtual Dictionary<string, CItemData> GetItemsData()
    {
        CDebug.LogError("请重写此方法GetItemsData,获取道具数据");
        return [];
    }

    public virtual List<string> GetEquipIdsData()
    {
        CDebug.LogError("请重写此方法GetEquipIdsData,获取装备id数据");
        return [];
    }

    /// <summary>The design ids already seen; null when the container tracks no history.</summary>
    public virtual List<string>? GetItemHistoryData()
    {
        CDebug.LogError("请重写此方法GetItemHistoryData,获取道具历史数据");
        return [];
    }

    /// <summary>The design ids new and not yet seen; null when the container tracks none.</summary>
    public virtual List<string>? GetItemNewData()
    {
        CDebug.LogError("请重写此方法GetItemNewData,获取新道具数据");
        return [];
    }

    public static string MakeItemKey(string itemDId, int itemLevel) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", itemDId, itemLevel);

    public CItemData? GetItem(string itemDId, int itemLevel) => GetItemsData().GetValueOrDefault(MakeItemKey(itemDId, itemLevel));

    public int GetItemCount(string itemDId, int itemLevel) => GetItem(itemDId, itemLevel)?.itemCount ?? 0;

    /// <summary>The count over every level of the design id (compared exactly, suffix included).</summary>
    public int GetItemCount(string itemDId)
    {
        var sum = 0;
        foreach (var item in GetItemsData().Values)
        {
            if (item is not null && item.itemDId == itemDId)
            {
                sum += item.itemCount;
            }
        }
        return sum;
    }

    public List<CItemData> GetItemList() => [.. GetItemsData().Values];

    /// <summary>The stacks of the listed kinds, kind by kind, each stack once.</summary>
    public List<CItemData> GetItemList(List<int> listItemType)
    {
        var list = new List<CItemData>();
        foreach (var kind in listItemType)
        {
            if (!arrayItemTypeToItem.TryGetValue(kind, out var stacks))
            {
                continue;
            }
            foreach (var item in stacks)
            {
                if (!list.Contains(item))
                {
                    list.Add(item);
                }
            }
        }
        return list;
    }

    /// <summary>The kinds in the kind index, including kinds whose last stack went.</summary>
    public List<int> GetItemTypeList() => [.. arrayItemTypeToItem.Keys];

    public bool IsExistItem(List<int> listItemType)
    {
        foreach (var item in GetItemsData().Values)
        {
            if (item is not null && listItemType.Contains(item.ItemType))
            {
                return true;
            }
        }
        return false;
    }

    public bool IsExistItem(string itemDId, int itemLevel, int itemCount) => GetItem(itemDId, itemLevel) is { } item && item.itemCount >= itemCount;

    /// <summary>
    /// Whether every row of the material list (design id, level, count) is held. Rows of one stack are added
    /// up first, so two rows of one stack pass only when the stack holds their sum; a negative count, which
    /// no deduction takes, is never held.
    /// </summary>
    public bool IsExistItems(List<string[]> listItems)
    {
        var needed = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var row in listItems)
        {
            var (itemDId, itemLevel, itemCount) = ReadRow(row);
            if (itemCount < 0)
            {
                return false;
            }
            var key = MakeItemKey(itemDId, itemLevel);
            var total = needed.GetValueOrDefault(key) + itemCount;
            needed[key] = total;
            if (GetItemsData().GetValueOrDefault(key) is not { } item || item.itemCount < total)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether an add of these items would be taken, capacity aside: metals, crystals and stones only at level 1,
    /// an id with an items-table row, and no negative count. Logs why not.
    /// </summary>
    public bool CanAddItem(string itemDId, int itemLevel, int itemCount)
    {
        if (itemLevel > 1 && (CItemDefine.IsMetalItem(itemDId) || CItemDefine.IsCrystalItem(itemDId) || CItemDefine.IsStoneItem(itemDId)))
        {
            CDebug.LogErrorFormat("AddItemNotLimit failed, itemDId:{0},itemLevel:{1}", itemDId, itemLevel);
            return false;
        }
        var hash = itemDId.IndexOf('#', StringComparison.Ordinal);
        if (CItemsDesignData.GetData(hash < 0 ? itemDId : itemDId[..hash]) is null)
        {
            CDebug.LogErrorFormat("AddItem fail, itemDId:{0}", itemDId);
            return false;
        }
        if (itemCount < 0)
        {
            // Taking items away is a deduction; an add never lowers a stack.
            CDebug.LogErrorFormat("AddItem fail, itemDId:{0}, itemCount:{1}", itemDId, itemCount);
            return false;
        }
        return true;
    }

    /// <summary>Adds a stack or to a stack without the capacity check.</summary>
    public bool AddItemNotLimit(string itemDId, int itemLevel, int itemCount)
    {
        if (!CanAddItem(itemDId, itemLevel, itemCount))
        {
            return false;
        }
        var items = GetItemsData();
        var key = MakeItemKey(itemDId, itemLevel);
        if (items.TryGetValue(key, out var item))
        {
            // A stack holds at most int32 items: a wrapped, negative count would make the bag file unreadable.
            item.itemCount = (int)Math.Min((long)item.itemCount + itemCount, int.MaxValue);
        }
        else
        {
            item = new CItemData(itemDId, itemLevel, itemCount);
            items[key] = item;
            UpdateMapping(item);
        }
        AddItemHistory(item);
        SaveData();
        AddItemChangeList(item);
        return true;
    }

    /// <summary>Adds to a stack that holds items, or as a new stack when a place is free.</summary>
    public bool AddItem(string itemDId, int itemLevel, int itemCount)
    {
        if (GetItemCount(itemDId, itemLevel) > 0 || GetContainerEmptySize() > 0)
        {
            return AddItemNotLimit(itemDId, itemLevel, itemCount);
        }
        return false;
    }

    /// <summary>Adds every row when the free places suffice for the rows of new stacks (each such row counts one place).</summary>
    public bool AddItems(List<string[]> listItems)
    {
        var free = GetContainerEmptySize();
        foreach (var row in listItems)
        {
            var (itemDId, itemLevel, _) = ReadRow(row);
            if (GetItemCount(itemDId, itemLevel) == 0)
            {
                free--;
            }
        }
        if (free < 0)
        {
            return false;
        }
        foreach (var row in listItems)
        {
            var (itemDId, itemLevel, itemCount) = ReadRow(row);
            AddItem(itemDId, itemLevel, (int)itemCount);
        }
        return true;
    }

    public bool AddItemsNotLimit(List<string[]> listItems)
    {
        foreach (var row in listItems)
        {
            var (itemDId, itemLevel, itemCount) = ReadRow(row);
            AddItemNotLimit(itemDId, itemLevel, (int)itemCount);
        }
        return true;
    }

    /// <summary>Takes items from a stack; an emptied stack goes and its design id counts as seen.</summary>
    public bool DeductItem(string itemDId, int itemLevel, int itemCount)
    {
        if (itemCount < 0)
        {
            return false;
        }
        var items = GetItemsData();
        var key = MakeItemKey(itemDId, itemLevel);
        if (!items.TryGetValue(key, out var item) || item.itemCount < itemCount)
        {
            CDebug.LogErrorFormat("DeductItems failed,itemDId:{0},itemCount{1}", itemDId, itemCount);
            return false;
        }
        item.itemCount -= itemCount;
        if (item.itemCount <= 0)
        {
            items.Remove(key);
            RemoveMapping(item);
            UpdateItemHistory(itemDId);
        }
        SaveData();
        DeductItemChangeList(item);
        return true;
    }

    /// <summary>Takes every row, or nothing when the list is not held as a whole.</summary>
    public bool DeductItems(List<string[]> listItems)
    {
        if (!IsExistItems(listItems))
        {
            return false;
        }
        foreach (var row in listItems)
        {
            var (itemDId, itemLevel, itemCount) = ReadRow(row);
            if (!DeductItem(itemDId, itemLevel, (int)itemCount))
            {
                return false;
            }
        }
        return true;
    }

    public void UpdateMapping(CItemData itemData)
    {
        var kind = itemData.ItemType;
        if (!arrayItemTypeToItem.TryGetValue(kind, out var list))
        {
            list = [];
            arrayItemTypeToItem[kind] = list;
        }
        if (!list.Contains(itemData))
        {
            list.Add(itemData);
        }
    }

    /// <summary>Takes the stack out of its kind's list; the kind's entry stays, possibly empty.</summary>
    public void RemoveMapping(CItemData itemData)
    {
        if (arrayItemTypeToItem.TryGetValue(itemData.ItemType, out var list))
        {
            list.Remove(itemData);
        }
    }

    /// <summary>Rebuilds the kind index from the stacks (after a record was set).</summary>
    public void InitMapping()
    {
        arrayItemTypeToItem.Clear();
        foreach (var item in GetItemsData().Values)
        {
            if (item is not null)
            {
                UpdateMapping(item);
            }
        }
    }

    /// <summary>A design id is new the first time it enters a container that tracks history.</summary>
    public void AddItemHistory(CItemData itemData)
    {
        var history = GetItemHistoryData();
        var fresh = GetItemNewData();
        if (history is null || fresh is null || history.Contains(itemData.itemDId) || fresh.Contains(itemData.itemDId))
        {
            return;
        }
        fresh.Add(itemData.itemDId);
        AddOnce(arrayContainerNewItem, itemData.ItemType, itemData.itemDId);
    }

    /// <summary>Marks a design id seen: out of the new list, into the history.</summary>
    public void UpdateItemHistory(string itemKey)
    {
        if (GetItemNewData() is { } fresh && fresh.Remove(itemKey))
        {
            SaveData();
        }
        if (GetItemHistoryData() is { } history && !history.Contains(itemKey))
        {
            history.Add(itemKey);
            SaveData();
        }
    }

    public List<string>? GetItemHistoryList() => GetItemHistoryData();

    public List<string>? GetItemNewList() => GetItemNewData();

    public Dictionary<int, List<string>> GetNewItemList() => arrayContainerNewItem;

    public void ClearNewItemList() => arrayContainerNewItem.Clear();

    public void AddItemChangeList(CItemData itemData) => AddOnce(arrayContainerAddChange, itemData.ItemType, MakeItemKey(itemData.itemDId, itemData.itemLevel));

    public void AddEquipChangeList(string equipId) => AddOnce(arrayContainerAddChange, (int)CEnum.ITEMTYPE.EQUIPMENT, equipId);

    public void DeductItemChangeList(CItemData itemData) => AddOnce(arrayContainerDeductChange, itemData.ItemType, MakeItemKey(itemData.itemDId, itemData.itemLevel));

    public void DeductEquipChangeList(string equipId) => AddOnce(arrayContainerDeductChange, (int)CEnum.ITEMTYPE.EQUIPMENT, equipId);

    public Dictionary<int, List<string>> GetAddChangeList() => arrayContainerAddChange;

    public void ClearAddChangeList() => arrayContainerAddChange.Clear();

    public Dictionary<int, List<string>> GetDeductChangeList() => arrayContainerDeductChange;

    public void ClearDeductChangeList() => arrayContainerDeductChange.Clear();

    public List<string> GetEquipIdList() => [.. GetEquipIdsData()];

    public bool IsEquipInContainer(string equipId) => GetEquipIdsData().Contains(equipId);

    /// <summary>Appends an equipment id not held yet; no capacity check (callers check places first).</summary>
    public bool AddEquipToContainer(string equipId, bool flag)
    {
        var ids = GetEquipIdsData();
        if (ids.Contains(equipId))
        {
            return false;
        }
        ids.Add(equipId);
        SaveData();
        if (flag)
        {
            AddEquipChangeList(equipId);
        }
        return true;
    }

    public bool RemoveEquipFromContainer(string equipId, bool flag)
    {
        if (!GetEquipIdsData().Remove(equipId))
        {
            return false;
        }
        SaveData();
        if (flag)
        {
            DeductEquipChangeList(equipId);
        }
        return true;
    }

    public bool RemoveEquipFromContainer(List<string> equipIds)
    {
        foreach (var id in equipIds)
        {
            RemoveEquipFromContainer(id, true);
        }
        return true;
    }

    /// <summary>A material row: design id, level and count as decimal texts.</summary>
    private static (string itemDId, int itemLevel, long itemCount) ReadRow(string[] row) =>
        (row[0], CUtil.IntParse(row[1], 0), CUtil.LongParse(row[2], 0));

    private static void AddOnce(Dictionary<int, List<string>> map, int kind, string text)
    {
        if (!map.TryGetValue(kind, out var list))
        {
            list = [];
            map[kind] = list;
        }
        if (!list.Contains(text))
        {
            list.Add(text);
        }
    }
}
