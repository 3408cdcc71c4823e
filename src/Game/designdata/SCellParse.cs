using System.Globalization;

/// <summary>
/// Number cells of the spawn and dungeon tables read without throwing: the tables are checked by the data
/// tests, and a bad cell found at run time is one error line and the default, not a crashed battle.
/// </summary>
internal static class SCellParse
{
    public static float Float(string? cell, float defaultValue, string table, string rowKey, string column)
    {
        if (string.IsNullOrEmpty(cell))
        {
            return defaultValue;
        }
        if (float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
        {
            return v;
        }
        CDebug.LogErrorFormat("表格{0} 行{1} 列{2} 不是数字: '{3}'", table, rowKey, column, cell);
        return defaultValue;
    }

    public static int Int(string? cell, int defaultValue, string table, string rowKey, string column)
    {
        if (string.IsNullOrEmpty(cell))
        {
            return defaultValue;
        }
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
        {
            return v;
        }
        CDebug.LogErrorFormat("表格{0} 行{1} 列{2} 不是整数: '{3}'", table, rowKey, column, cell);
        return defaultValue;
    }
}
