using System.Globalization;

/// <summary>
/// What decomposing a piece yields: its part picks the material, its level and quality the count.
/// A part, level or quality the tables do not cover gives nothing with the tips code "cannot decompose"
/// (and an error line, since the data should cover every piece), never an exception.
/// </summary>
public static class SDecomposeConfigHelper
{
    public const string QhStoneName = "强化石";
    public const string XlStoneName = "洗练石";

    /// <summary>A new list with one reward, or none when the piece cannot be decomposed.</summary>
    public static List<CRewardData> DecomposeEquip(CEquipData equipData) => DecomposeEquip(equipData, out _);

    /// <summary>As <see cref="DecomposeEquip(CEquipData)"/>; <paramref name="result"/> is 0 for a reward, else -<see cref="CEnum.TIPS.ITEM_CANNOT_DECOMPOSE"/>.</summary>
    public static List<CRewardData> DecomposeEquip(CEquipData equipData, out int result)
    {
        var rewards = new List<CRewardData>();
        result = -(int)CEnum.TIPS.ITEM_CANNOT_DECOMPOSE;
        if (equipData is null)
        {
            return rewards;
        }
        var partRow = CDecomposeEquipPartDesignData.GetData(equipData.confEquipPartId.ToString(CultureInfo.InvariantCulture));
        if (partRow is null)
        {
            CDebug.LogErrorFormat("decompose_equip_part 缺少部位 {0}", equipData.confEquipPartId);
            return rewards;
        }
        List<string>? counts;
        CEnum.ITEMTYPE kind;
        CEnum.ITEM item;
        var levelKey = equipData.equipLevel.ToString(CultureInfo.InvariantCulture);
        if (partRow.物品Cn == QhStoneName)
        {
            counts = CDecomposeEquipToQsStoneDesignData.GetData(levelKey)?.Quality;
            (kind, item) = (CEnum.ITEMTYPE.METAL, CEnum.ITEM.IRON);
        }
        else if (partRow.物品Cn == XlStoneName)
        {
            counts = CDecomposeEquipToXlStoneDesignData.GetData(levelKey)?.Quality;
            (kind, item) = (CEnum.ITEMTYPE.CRYSTAL, CEnum.ITEM.GREENCRYSTAL);
        }
        else
        {
            return rewards;
        }
        var index = equipData.equipQuality - 1;
        if (counts is null || index < 0 || index >= counts.Count)
        {
            CDebug.LogErrorFormat("分解数量未配置: {0} 等级 {1} 品质 {2}", partRow.物品Cn, equipData.equipLevel, equipData.equipQuality);
            return rewards;
        }
        var cell = counts[index];
        if (cell.Length > 0 && !int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            CDebug.LogErrorFormat("分解数量不是整数: {0} 等级 {1} 品质 {2}: {3}", partRow.物品Cn, equipData.equipLevel, equipData.equipQuality, cell);
            return rewards;
        }
        var count = CUtil.IntParse(cell, 0);
        if (count >= 1)
        {
            rewards.Add(new CRewardData(kind, item, count, 0, 1));
            result = 0;
        }
        return rewards;
    }
}
