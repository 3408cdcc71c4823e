using System.Globalization;

public static partial class CItemQhStonePriceDesignData
{
    /// <summary>The sell price of one item of the given level and tier (entry <paramref name="index"/> of 出售); 0 without a row or entry.</summary>
    public static int GetSellPrice(int itemLevel, int index)
    {
        var prices = GetData(itemLevel.ToString(CultureInfo.InvariantCulture))?.出售;
        return prices is not null && index >= 0 && index < prices.Count ? CUtil.IntParse(prices[index], 0) : 0;
    }
}
