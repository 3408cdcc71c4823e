using System.Globalization;

public static partial class CItemGemPriceDesignData
{
    /// <summary>
    /// Gold for selling gems: count × 2^(level - 1) truncated to a whole number × the row's 出售. Nothing
    /// for a gem the code dictionary or this table does not know.
    /// </summary>
    public static long GetSellGold(string gemDId, int itemLevel, int count)
    {
        var row = GetData(gemDId);
        if (row is null || !int.TryParse(gemDId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            || CCodeDictDesignData.GetData(CDesignData.GetItemPrefix() + number.ToString(CultureInfo.InvariantCulture)) is not { codeEN.Length: > 0 })
        {
            return 0;
        }
        var scale = (long)Math.Pow(2, itemLevel - 1);
        return count * scale * CUtil.IntParse(row.出售, 0);
    }
}
