using System.Globalization;

/// <summary>One item dropping in one area, with its weight, puzzle group and prices, and its line-oriented text form.</summary>
public class CDropItemNode
{
    public string itemId;
    public string itemProduceAreaId = string.Empty;
    public float fItemPrice;
    public int itemPrice;
    public float fItemPuzzlePrice;
    public int itemPuzzlePrice;
    public string dropAreaId;
    public int dropWeight = 10;
    public int dropPuzzleGroup = 20;

    public CDropItemNode(string id, string areaId)
    {
        itemId = id;
        dropAreaId = areaId;
    }

    /// <summary>The nine fields, each followed by ",".</summary>
    public string ToStr() => string.Join(string.Empty, new object[]
    {
        itemId, itemProduceAreaId, fItemPrice, itemPrice, fItemPuzzlePrice, itemPuzzlePrice, dropAreaId, dropWeight, dropPuzzleGroup,
    }.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture) + ","));

    /// <summary>Reads the nine fields of <see cref="ToStr"/>; false, changing nothing, for fewer than nine parts or a bad number.</summary>
    public bool FromStr(string str)
    {
        var parts = str.Split(',');
        if (parts.Length < 9
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var price)
            || !int.TryParse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var intPrice)
            || !float.TryParse(parts[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var puzzle)
            || !int.TryParse(parts[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out var intPuzzle)
            || !int.TryParse(parts[7], NumberStyles.Integer, CultureInfo.InvariantCulture, out var weight)
            || !int.TryParse(parts[8], NumberStyles.Integer, CultureInfo.InvariantCulture, out var group))
        {
            return false;
        }
        itemId = parts[0];
        itemProduceAreaId = parts[1];
        fItemPrice = price;
        itemPrice = intPrice;
        fItemPuzzlePrice = puzzle;
        itemPuzzlePrice = intPuzzle;
        dropAreaId = parts[6];
        dropWeight = weight;
        dropPuzzleGroup = group;
        return true;
    }
}
