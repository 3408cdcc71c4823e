using System.Globalization;

/// <summary>
/// Prices one upgrade step of a piece from cost_qianghua, by the level bracket, the quality's name and
/// the target upgrade level. A step the table does not price is refused with a tips code, not a crash.
/// </summary>
public static class SCostQiangHuaHelper
{
    public const int MaxBracket = 100;

    /// <summary>The price of one upgrade step.</summary>
    public sealed class CQiangHuaCost : CCostStep
    {
    }

    /// <summary>min(100, ((level - 1) div 10) × 10 + 10): levels 1 to 10 give 10, 91 and above give 100.</summary>
    public static int GetLevelBracket(int equipLevel) => Math.Min(MaxBracket, (equipLevel - 1) / 10 * 10 + 10);

    /// <summary>The Chinese code name of a quality ("EQ" group); the empty text for a number without a row.</summary>
    public static string GetQualityName(int equipQuality) =>
        CCodeDictProcessData.EnumToCn(CDesignData.GetEquipQualityPrefix(), equipQuality);

    /// <summary>"{0}级{1}+{2}": bracket, quality name, target upgrade level.</summary>
    public static string GetCostKey(int equipLevel, int equipQuality, int toEquipQhLv) =>
        string.Format(CultureInfo.InvariantCulture, "{0}级{1}+{2}", GetLevelBracket(equipLevel), GetQualityName(equipQuality), toEquipQhLv);

    /// <summary>The price of raising a piece to <paramref name="toEquipQhLv"/>; null (with an error line) when the table has no such row.</summary>
    public static CQiangHuaCost? GetCost(int equipLevel, int equipQuality, int toEquipQhLv) =>
        GetCost(equipLevel, equipQuality, toEquipQhLv, out var cost) == 0 ? cost : null;

    /// <summary>0 with the price, or -<see cref="CEnum.TIPS.EQUIP_CANNOT_UPGRADE"/> when the step is not priced.</summary>
    public static int GetCost(int equipLevel, int equipQuality, int toEquipQhLv, out CQiangHuaCost? cost)
    {
        var key = GetCostKey(equipLevel, equipQuality, toEquipQhLv);
        var row = CCostQianghuaDesignData.GetData(key);
        return CCostStep.Read("cost_qianghua", key, row is null ? null : (row.金币, row.材料, row.额外道具I), -(int)CEnum.TIPS.EQUIP_CANNOT_UPGRADE, out cost);
    }

    /// <summary>The material list of a price: gold, upgrade stones, and platinum when it is charged.</summary>
    public static List<(string itemDId, int itemLevel, long count)> GetMaterialList(CQiangHuaCost cost)
    {
        var list = new List<(string, int, long)>
        {
            (Id(CEnum.ITEM.GOLD), 1, cost.gold),
            (Id(CEnum.ITEM.IRON), 1, cost.materialAmount),
        };
        if (cost.extentItemCount1 >= 1)
        {
            list.Add((Id(CEnum.ITEM.PLATINUM), 1, cost.extentItemCount1));
        }
        return list;
    }

    internal static string Id(CEnum.ITEM item) => ((int)item).ToString(CultureInfo.InvariantCulture);
}
