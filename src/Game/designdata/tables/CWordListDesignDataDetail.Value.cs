using System.Globalization;

public partial class CWordListDesignDataDetail
{
    public const string FixedValueType = "固定值";

    /// <summary>
    /// The value at word quality <paramref name="quality"/> (from 1) on a piece of <paramref name="equipLevel"/>:
    /// a 固定值 word grows with the level above <paramref name="atLeastLevel"/>. Null for a quality the row does not have.
    /// </summary>
    public float? GetQualityValue(int quality, int equipLevel, int atLeastLevel)
    {
        if (quality < 1 || quality > Quality.Count)
        {
            return null;
        }
        var value = CUtil.FloatParse(Quality[quality - 1], 0f);
        if (类型 == FixedValueType)
        {
            value = MathF.Floor(value / 10f * Math.Max(atLeastLevel, equipLevel)) / 10f;
        }
        return value;
    }

    /// <summary>The preview of an undrawn quality: the first and the last value joined by "-".</summary>
    public string GetRangeText() => Quality.Count == 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", Quality[0], Quality[^1]);
}
