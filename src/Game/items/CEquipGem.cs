using System.Globalization;
using arpg2;
using Engine.Serialization;

/// <summary>A gem mounted in one slot of a piece.</summary>
[SaveRecord]
public class CEquipGem
{
    /// <summary>The gem item ("15" red to "21" white) with its level and count 1.</summary>
    public CItemData? itemData;

    /// <summary>0 to the piece's slot count - 1.</summary>
    public int slotIndex = -1;

    public CEquipGem(CItemData? itemData, int slotIndex)
    {
        this.itemData = itemData;
        this.slotIndex = slotIndex;
    }

    /// <summary>What the gem gives on a piece of the part: pairs of attribute name and value (the cell's value times the gem level).</summary>
    public List<string[]> GetGemAttrData(int equipPartId)
    {
        var result = new List<string[]>();
        if (itemData is null || !CItemDefine.IsGemItem(itemData.itemDId))
        {
            return result;
        }
        var partCodeEn = CEquipDefine.GetEquipPartCodeEn(equipPartId);
        var row = CGemAttrDesignData.GetData(partCodeEn);
        if (row is null)
        {
            CDebug.LogErrorFormat("CGemAttrDesignData.GetData error, partCodeEn:{0}", partCodeEn);
            return result;
        }
        var cell = CUtil.IntParse(itemData.itemDId, 0) switch
        {
            (int)CEnum.ITEM.REDGEM => row.RedGem,
            (int)CEnum.ITEM.YELLOWGEM => row.YellowGem,
            (int)CEnum.ITEM.GREENGEM => row.GreenGem,
            (int)CEnum.ITEM.BLUEGEM => row.BlueGem,
            (int)CEnum.ITEM.PURPLEGEM => row.PurpleGem,
            (int)CEnum.ITEM.BLACKGEM => row.BlackGem,
            (int)CEnum.ITEM.WHITEGEM => row.WhiteGem,
            _ => string.Empty,
        };
        if (string.IsNullOrEmpty(cell))
        {
            return result;
        }
        foreach (var (name, value) in SCsv.ConvertCsvCellList(cell) ?? [])
        {
            result.Add([name, (value * itemData.itemLevel).ToString(CultureInfo.InvariantCulture)]);
        }
        return result;
    }
}
