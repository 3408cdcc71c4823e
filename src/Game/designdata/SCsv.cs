using System.Globalization;
using System.Text.RegularExpressions;

namespace arpg2;

/// <summary>Turns table cells into the values the battle and the equipment rules work with, and gives the player's unit its skills.</summary>
public static partial class SCsv
{
    /// <summary>The scope type of a skills-table scope name, compared exactly; any other text is <see cref="ScopeType.Point"/>.</summary>
    public static ScopeType ConvertAttackScopeToScopeType(string? attackScope) => attackScope switch
    {
        "圆形" => ScopeType.Round,
        "扇形" => ScopeType.Sector,
        "直线" => ScopeType.Line,
        "全屏" => ScopeType.Full,
        "自己" => ScopeType.Self,
        "前方" => ScopeType.Point,
        "随机单体" => ScopeType.RandPoint,
        "位置" => ScopeType.GroundLocation,
        _ => ScopeType.Point,
    };

    /// <summary>
    /// An attribute cell, entries of a name, "+", a number and ";" (the last ";" may be missing), in the
    /// order of the cell. A name given twice or a value that is no number is a data error: it is logged
    /// and no map is returned.
    /// </summary>
    public static OrderedDictionary<string, float>? ConvertCsvCellList(string? str)
    {
        var map = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(str))
        {
            return map;
        }
        if (!str.EndsWith(';'))
        {
            str += ";";
        }
        foreach (Match m in AttrCellPattern().Matches(str))
        {
            var name = m.Groups[1].Value;
            var text = m.Groups[2].Value;
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                CDebug.LogErrorFormat("属性格子的值不是数字: {0} 格子:{1}", text, str);
                return null;
            }
            if (!map.TryAdd(name, value))
            {
                CDebug.LogErrorFormat("属性格子里的属性重复了: {0} 格子:{1}", name, str);
                return null;
            }
        }
        return map;
    }

    /// <summary>Every run of characters other than ";" that a ";" ends, in order; text after the last ";" is dropped.</summary>
    public static List<string> ConvertCsvCellStringList(string? str)
    {
        var list = new List<string>();
        if (string.IsNullOrEmpty(str))
        {
            return list;
        }
        foreach (Match m in StringCellPattern().Matches(str))
        {
            list.Add(m.Groups[1].Value);
        }
        return list;
    }

    // The same matches and groups as "([^+]+)+([^;]+);": the first success of the nested form always
    // takes the whole run as its last repetition. Without the nested repetition a malformed cell fails
    // in polynomial time instead of trying every split of the name.
    [GeneratedRegex("([^+]+)([^;]+);", RegexOptions.CultureInvariant)]
    private static partial Regex AttrCellPattern();

    [GeneratedRegex("([^;]+);", RegexOptions.CultureInvariant)]
    private static partial Regex StringCellPattern();
}
