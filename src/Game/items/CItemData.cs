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

    /// <summary>The items-table row of the design id (the text before any "#"), found once; null without a row.</summary>
    public CItemsDesignDataDetail? GetConfig()
    {
        if (config is null && itemDId is not null)
        {
            var hash = itemDId.IndexOf('#', StringComparison.Ordinal);
            config = CItemsDesignData.GetData(hash < 0 ? itemDId : itemDId[..hash]);
        }
        return config;
    }

    /// <summary>The <see cref="CEnum.ITEMTYPE"/> number of the row's kind; -1 without a row.</summary>
    public int ItemType => GetConfig() is { } row ? CCodeDictProcessData.GetCodeEnum(CDesignData.GetItemTypePrefix(), row.Type) : -1;
}
