using System.Globalization;

/// <summary>
/// Prices changing one word of a piece from cost_xilian, by the level bracket and the quality's name.
/// A piece the table does not price is refused with a tips code, not a crash.
/// </summary>
public static class SCostXiLianHelper
{
    /// <summary>The price of one word change.</summary>
    public sealed class CXiLianCost : CCostStep
    {
    }

    /// <summary>"{0}级{1}洗练": bracket and quality name.</summary>
    public static string GetCostKey(int equipLevel, int equipQuality) =>
        string.Format(CultureInfo.InvariantCulture, "{0}级{1}洗练", SCostQiangHuaHelper.GetLevelBracket(equipLevel), SCostQiangHuaHelper.GetQualityName(equipQuality));

    /// <summary>The price of one word change; null (with an error line) when the table has no such row.</summary>
    public static CXiLianCost? GetCost(int equipLevel, int equipQuality) =>
        GetCost(equipLevel, equipQuality, out var cost) == 0 ? cost : null;

    /// <summary>0 with the price, or -<see cref="CEnum.TIPS.EQUIP_CANNOT_CHANGEWORD"/> when the piece is not priced.</summary>
    public static int GetCost(int equipLevel, int equipQuality, out CXiLianCost? cost)
    {
        var key = GetCostKey(equipLevel, equipQuality);
        var row = CCostXilianDesignData.GetData(key);
        return CCostStep.Read("cost_xilian", key, row is null ? null : (row.金币, row.材料, row.额外道具I), -(int)CEnum.TIPS.EQUIP_CANNOT_CHANGEWORD, out cost);
    }

    /// <summary>The material list of a price: gold and refining stones.</summary>
    public static List<(string itemDId, int itemLevel, long count)> GetMaterialList(CXiLianCost cost) =>
    [
        (SCostQiangHuaHelper.Id(CEnum.ITEM.GOLD), 1, cost.gold),
        (SCostQiangHuaHelper.Id(CEnum.ITEM.GREENCRYSTAL), 1, cost.materialAmount),
    ];
}
