using System.Globalization;

public static partial class CItemEquipPriceDesignData
{
    /// <summary>The sell price of a piece of this level and quality, truncated to whole gold; 0 without a row or entry.</summary>
    public static long GetSellPrice(int equipLevel, int equipQuality)
    {
        var prices = GetData(equipLevel.ToString(CultureInfo.InvariantCulture))?.出售;
        var index = equipQuality - 1;
        return prices is not null && index >= 0 && index < prices.Count ? Math.Max(0, (long)CUtil.FloatParse(prices[index], 0f)) : 0;
    }
}
