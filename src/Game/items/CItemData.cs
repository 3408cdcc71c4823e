using Engine.Serialization;

/// <summary>One stack of items: design id (a suffix after "#" is kept in the key but not looked up), count and level.</summary>
[SaveRecord]
public class CItemData
{
    public string itemDId;

    public int itemCount;

    public int itemLevel;

    [NonSerialized]
    private CItemsDesignDataDetail? config;

    public CItemData(string itemDId)
    {
        this.itemDId = itemDId;
    }

    public CItemData(string itemDId, int itemLevel, int itemCount)
    {
        this.itemDId = itemDId;
        this.itemLevel = itemLevel;
        this.itemCount = itemCount;
    }

    /// <summary>
    /// The items-table row of the whole design id, else of the text before its first "#"; found once and kept.
    /// A missing row is logged and looked up again next time.
    /// </summary>
    public CItemsDesignDataDetail? GetConfig()
    {
        if (config is not null)
        {
            return config;
        }
        config = CItemsDesignData.GetData(itemDId);
        if (config is null && itemDId is not null && itemDId.IndexOf('#', StringComparison.Ordinal) is var hash and >= 0)
        {
            config = CItemsDesignData.GetData(itemDId[..hash]);
        }
        if (config is null)
        {
            CDebug.LogErrorFormat("item list:{0} config not exist", itemDId);
        }
        return config;
    }

    /// <summary>The <see cref="CEnum.ITEMTYPE"/> number of the row's kind; -1 without a row.</summary>
    public int ItemType => GetConfig() is { } row ? CCodeDictProcessData.GetCodeEnum(CDesignData.GetItemTypePrefix(), row.Type) : -1;

    public string ItemQuality => GetConfig()?.Quality ?? string.Empty;

    public string ItemImage => GetConfig()?.Image ?? string.Empty;

    public int OrderNo => CUtil.IntParse(GetConfig()?.排序, 0);
}
