using System.Globalization;
using Engine.Serialization;

/// <summary>One reward: its kind (<see cref="CEnum.ITEMTYPE"/>), id, count, quality, level and user data.</summary>
[SaveRecord]
public class CRewardData
{
    /// <summary>A <see cref="CEnum.ITEMTYPE"/> number.</summary>
    public int rewardType;

    /// <summary>An item id, an artifact design id or an equipment make id.</summary>
    public string? id;

    public int count;
    public int quality;
    public int level;

    /// <summary>For equipment, the made piece; null otherwise.</summary>
    public object? userData;

    public CRewardData()
    {
    }

    public CRewardData(int rewardType, string? id, int count, int quality, int level)
    {
        this.rewardType = rewardType;
        this.id = id;
        this.count = count;
        this.quality = quality;
        this.level = level;
    }

    public CRewardData(CEnum.ITEMTYPE rewardType, CEnum.ITEM enumId, int count, int quality, int level)
        : this((int)rewardType, ((int)enumId).ToString(CultureInfo.InvariantCulture), count, quality, level)
    {
    }

    /// <summary>Clamps quality and level to the bounds of the item's row; equipment and ids without a row stay as they are.</summary>
    public void FixItemQualityAndLevel()
    {
        if (rewardType == (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            return;
        }
        var row = CItemsDesignData.GetData(id);
        if (row is null)
        {
            return;
        }
        quality = Math.Min(Math.Max(quality, CUtil.IntParse(row.最小Quality, 0)), CUtil.IntParse(row.最大Quality, 0));
        level = Math.Min(Math.Max(level, CUtil.IntParse(row.MinLevel, 0)), CUtil.IntParse(row.MaxLevel, 0));
    }

    /// <summary>The display name: an item's name, or for equipment the piece's, the artifact's or the made type's; empty when unknown.</summary>
    public string GetRewardName()
    {
        if (rewardType != (int)CEnum.ITEMTYPE.EQUIPMENT)
        {
            return CItemDefine.GetItemShowName(id ?? string.Empty, level, quality);
        }
        if (string.IsNullOrEmpty(id))
        {
            return userData is CEquipData equip ? CEquipDefine.GetEquipName(equip) : string.Empty;
        }
        if (!id.Contains('_', StringComparison.Ordinal))
        {
            return CEquipDefine.GetEquipName(id);
        }
        return CEquipDefine.UnPackMakeEquipId(id, out _, out var type, out var q, out _, out _) ? CEquipDefine.GetEquipName(type, q, 0) : string.Empty;
    }
}
