using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

/// <summary>Parsing of table cells and rich texts, and the number formats the screens show.</summary>
public static partial class CUtil
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary><paramref name="invalidValue"/> for null or empty; otherwise the integer, or a <see cref="FormatException"/>.</summary>
    public static int IntParse(string? str, int invalidValue) =>
        string.IsNullOrEmpty(str) ? invalidValue : int.Parse(str, NumberStyles.Integer, Invariant);

    public static long LongParse(string? str, long invalidValue) =>
        string.IsNullOrEmpty(str) ? invalidValue : long.Parse(str, NumberStyles.Integer, Invariant);

    public static float FloatParse(string? str, float invalidValue) =>
        string.IsNullOrEmpty(str) ? invalidValue : float.Parse(str, NumberStyles.Float, Invariant);

    public static int StrToInt(string? str) => IntParse(str, 0);

    public static List<float> FloatListParse(List<string> strs, float invalidValue) => strs.ConvertAll(s => FloatParse(s, invalidValue));

    /// <summary>0 for the empty text; <paramref name="invalidValue"/> for any text with a unit other than a sign or a digit, or that is still no number.</summary>
    public static int SafeIntParse(string str, int invalidValue)
    {
        if (str.Length == 0)
        {
            return 0;
        }
        foreach (var c in str)
        {
            if (c is not ('+' or '-' or (>= '0' and <= '9')))
            {
                return invalidValue;
            }
        }
        return int.TryParse(str, NumberStyles.AllowLeadingSign, Invariant, out var v) ? v : invalidValue;
    }

    /// <summary>As <see cref="SafeIntParse"/>, also allowing a decimal point; no exponent, no white space.</summary>
    public static float SafeFloatParse(string str, float invalidValue)
    {
        if (str.Length == 0)
        {
            return 0f;
        }
        foreach (var c in str)
        {
            if (c is not ('+' or '-' or '.' or (>= '0' and <= '9')))
            {
                return invalidValue;
            }
        }
        return float.TryParse(str, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, Invariant, out var v) ? v : invalidValue;
    }

    /// <summary>The member whose name is exactly <paramref name="str"/>; an <see cref="ArgumentException"/> for any other text.</summary>
    public static T StringToEnum<T>(string str) where T : struct, Enum =>
        Array.IndexOf(Enum.GetNames<T>(), str) >= 0
            ? Enum.Parse<T>(str)
            : throw new ArgumentException($"\"{str}\" is not a member of {typeof(T).Name}", nameof(str));

    /// <summary>Splits at <paramref name="spliter"/> after dropping one trailing separator; empty pieces stay, a lone empty piece does not.</summary>
    public static string[] SplitString(string str, char spliter)
    {
        if (str.Length > 0 && str[^1] == spliter)
        {
            str = str[..^1];
        }
        var parts = str.Split(spliter);
        return parts is [""] ? [] : parts;
    }

    /// <summary>Records split at ";" (trailing ones dropped), fields at "|".</summary>
    public static void MakeList(string str, out List<string[]> list)
    {
        var rest = str.TrimEnd(';');
        list = [];
        if (rest.Length == 0)
        {
            return;
        }
        foreach (var record in rest.Split(';'))
        {
            list.Add(record.Split('|'));
        }
    }

    /// <summary>Plain runs and bracketed runs in order; null for the empty text.</summary>
    public static List<string>? SplitStringAsRichText(string str)
    {
        List<string>? list = null;
        var rest = str;
        while (rest.Length > 0)
        {
            var l = rest.IndexOf('[', StringComparison.Ordinal);
            var r = rest.IndexOf(']', StringComparison.Ordinal);
            if (l == -1 || r == -1 || r <= l)
            {
                (list ??= []).Add(rest);
                break;
            }
            if (l >= 1)
            {
                (list ??= []).Add(rest[..l]);
            }
            (list ??= []).Add(rest[l..(r + 1)]);
            rest = rest[(r + 1)..];
        }
        return list;
    }

    /// <summary>Reads "name(p1,p2,...)" with spaces removed; the empty name and no parameters when nothing matches.</summary>
    public static void SplitStringAsFunctionString(string str, out string funcname, out string[]? outParams)
    {
        funcname = string.Empty;
        outParams = null;
        var m = FunctionPattern().Match(str.Replace(" ", string.Empty, StringComparison.Ordinal));
        if (!m.Success)
        {
            return;
        }
        funcname = m.Groups[1].Value;
        outParams = m.Groups[2].Value.Split(',');
    }

    /// <summary>For "index" the text in the first brackets; otherwise the value after "name=" up to ";". The empty text when absent.</summary>
    public static string GetBlockFuncStringVarValue(string str, string varName)
    {
        // The name is the caller's text, not a pattern.
        var m = varName == "index" ? IndexPattern().Match(str) : Regex.Match(str, Regex.Escape(varName) + "=([^;]+)");
        return m.Success ? m.Groups[1].Value : string.Empty;
    }

    /// <summary>Removes every "[x]" run of one character.</summary>
    public static string ReplaceSkillName(string skillName) => SkillMarkPattern().Replace(skillName, string.Empty);

    public static string CombineIntToCoord(int x, int y) => x.ToString(Invariant) + "_" + y.ToString(Invariant);

    /// <summary>Both numbers of "x_y"; -88888 for both when the text has not exactly two pieces.</summary>
    public static void SplitCoordToInt(string coord, out int x, out int y)
    {
        var parts = coord.Split('_');
        if (parts.Length != 2)
        {
            x = y = -88888;
            return;
        }
        x = int.Parse(parts[0], NumberStyles.Integer, Invariant);
        y = int.Parse(parts[1], NumberStyles.Integer, Invariant);
    }

    public static Vector2 SplitCoordToVector2(string coord)
    {
        SplitCoordToInt(coord, out var x, out var y);
        return new Vector2(x, y);
    }

    public static bool IsCordString(string str) => str.Contains('_', StringComparison.Ordinal);

    /// <summary>Digits with "," between groups of three: 1234567 gives "1,234,567".</summary>
    public static string FormatLongToWestType(long value) => value.ToString("#,0", Invariant);

    /// <summary>Below <paramref name="num"/> the plain number; otherwise at most two decimals and "B", "M" or "K".</summary>
    public static string FormatNumberToEn(long value, long num)
    {
        if (value < num)
        {
            return value.ToString(Invariant);
        }
        double d = value;
        if (d / 1e9 >= 1)
        {
            return string.Format(Invariant, "{0}B", (d / 1e9).ToString("0.##", Invariant));
        }
        if (d / 1e6 >= 1)
        {
            return string.Format(Invariant, "{0}M", (d / 1e6).ToString("0.##", Invariant));
        }
        if (d / 1e3 >= 1)
        {
            return string.Format(Invariant, "{0}K", (d / 1e3).ToString("0.##", Invariant));
        }
        return value.ToString(Invariant);
    }

    /// <summary><paramref name="value"/> below 1000; otherwise cut down to a multiple of <paramref name="num"/>.</summary>
    public static int TrimIntNumber(int value, int num) => value < 1000 ? value : num * (int)MathF.Floor((float)value / num);

    public static float FloorToK(float v) => MathF.Truncate(v / 1000f) * 1000f;

    public static float FloorToM(float v) => MathF.Truncate(v / 1000000f) * 1000000f;

    /// <summary>Midnight of the Monday of the week of <paramref name="date"/>, weeks running Monday to Sunday.</summary>
    public static DateTime GetWeekFirstDay(DateTime date) => date.Date.AddDays(-(((int)date.DayOfWeek + 6) % 7));

    [GeneratedRegex(@"([^\(]+)\(*([^\)]*)\)*")]
    private static partial Regex FunctionPattern();

    [GeneratedRegex(@"\[([^\]]+)\]")]
    private static partial Regex IndexPattern();

    [GeneratedRegex(@"\[.\]")]
    private static partial Regex SkillMarkPattern();
}
