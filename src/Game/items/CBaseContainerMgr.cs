/// <summary>
/// Base of the bag and the warehouse: item stacks keyed "{design id}_{level}", the ids of the equipment held,
/// and an index of the stacks by item kind. The stored data belongs to the subclass's record.
/// </summary>
public class CBaseContainerMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    /// <summary>Stacks by item kind (-1 for a stack without an items-table row); the same objects as in the stack map.</summary>
    public Dictionary<int, List<CItemData>> arrayItemTypeToItem = [];

    public Dictionary<int, List<string>> arrayContainerAddChange = [];

    public Dictionary<int, List<string>> arrayContainerDeductChange = [];

    public Dictionary<int, List<string>> arrayContainerNewItem = [];

    public CBaseContainerMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
    }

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

    public virtual List<string>? GetItemHistoryData()
    {
        CDebug.LogError("请重写此方法GetItemHistoryData,获取道具历史数据");
        return [];
    }

    public virtual List<string>? GetItemNewData()
    {
        CDebug.LogError("请重写此方法GetItemNewData,获取新道具数据");
        return [];
    }

    public static string MakeItemKey(string itemDId, int itemLevel) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", itemDId, itemLevel);

    public CItemData? GetItem(string itemDId, int itemLevel) => GetItemsData().GetValueOrDefault(MakeItemKey(itemDId, itemLevel));

    public int GetItemCount(string itemDId, int itemLevel) => GetItem(itemDId, itemLevel)?.itemCount ?? 0;

    public List<CItemData> GetItemList() => [.. GetItemsData().Values];

    /// <summary>Rebuilds the kind index from the stacks (after a load).</summary>
    public void InitMapping()
    {
        arrayItemTypeToItem.Clear();
        foreach (var item in GetItemsData().Values)
        {
            if (item is null)
            {
                continue;
            }
            var kind = item.ItemType;
            if (!arrayItemTypeToItem.TryGetValue(kind, out var list))
            {
                list = [];
                arrayItemTypeToItem[kind] = list;
            }
            list.Add(item);
        }
    }
}
