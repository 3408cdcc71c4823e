using System.Globalization;

/// <summary>
/// What a design-table cell must hold, as data/schema names it: "text", "integer", "number" or
/// "key:table" (a row key of another table), with "?" after the kind word when the cell may be empty
/// ("integer?", "key?:skills"), or "list", "list:integer", "list:number", "list:key:table" for a list
/// column, whose every entry must then hold that kind; "list:integer?" and "list:number?" also allow empty
/// entries ("1||2"), which their readers take as 0, and "list:key?:table" empty entries that name no row.
/// </summary>
public sealed class CColumnKind
{
    public static readonly CColumnKind Text = new(Kind.Text, false, false, null, "text");

    private CColumnKind(Kind baseKind, bool optional, bool isList, string? keyTable, string spelling, bool emptyEntries = false)
    {
        EmptyEntries = emptyEntries;
        BaseKind = baseKind;
        Optional = optional;
        IsList = isList;
        KeyTable = keyTable;
        Spelling = spelling;
    }

    private enum Kind
    {
        Text,
        Integer,
        Number,
        Key,
    }

    private Kind BaseKind { get; }

    public bool IsKey => BaseKind == Kind.Key;

    /// <summary>An empty cell is allowed (always so for text and for lists, which may be empty).</summary>
    public bool Optional { get; }

    public bool IsList { get; }

    /// <summary>A list entry may be empty.</summary>
    public bool EmptyEntries { get; }

    /// <summary>The file name of the table whose row keys a key cell names.</summary>
    public string? KeyTable { get; }

    public string Spelling { get; }

    /// <summary>Nothing to check: any text fits.</summary>
    public bool AcceptsAnything => BaseKind == Kind.Text;

    public static CColumnKind Parse(string spelling)
    {
        if (spelling == "text" || spelling == "list")
        {
            return spelling == "text" ? Text : new CColumnKind(Kind.Text, true, true, null, spelling);
        }
        var isList = spelling.StartsWith("list:", StringComparison.Ordinal);
        var rest = isList ? spelling[5..] : spelling;
        string? table = null;
        if (rest.StartsWith("key", StringComparison.Ordinal))
        {
            var colon = rest.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0 || colon == rest.Length - 1)
            {
                throw new FormatException("a key kind names its table: " + spelling);
            }
            table = rest[(colon + 1)..];
            rest = rest[..colon];
        }
        var optional = rest.EndsWith('?');
        if (optional)
        {
            rest = rest[..^1];
        }
        var kind = rest switch
        {
            "integer" => Kind.Integer,
            "number" => Kind.Number,
            "key" => Kind.Key,
            _ => throw new FormatException("no such column kind: " + spelling),
        };
        return new CColumnKind(kind, optional || isList, isList, table, spelling, isList && optional);
    }

    public static CColumnKind[] ParseAll(IReadOnlyList<string> spellings)
    {
        var kinds = new CColumnKind[spellings.Count];
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = Parse(spellings[i]);
        }
        return kinds;
    }

    /// <summary>
    /// True when a single value (a cell, or one entry of a list) has the form of the kind. Numbers are
    /// plain decimal texts: no spaces, no thousands separators, finite; integers fit 32 bits.
    /// Keys are only checked for being non-empty here; whether the row exists is checked once all tables are in.
    /// </summary>
    public bool Fits(ReadOnlySpan<char> value)
    {
        switch (BaseKind)
        {
            case Kind.Integer:
                return IsPlainNumber(value, false) && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
            case Kind.Number:
                return IsPlainNumber(value, true)
                    && float.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var f)
                    && float.IsFinite(f);
            case Kind.Key:
                return !value.IsEmpty;
            default:
                return true;
        }
    }

    /// <summary>What the kind asks for, in the words of the error screen.</summary>
    public string Describe() => BaseKind switch
    {
        Kind.Integer => IsList ? "每一项都应是整数" : "应是整数",
        Kind.Number => IsList ? "每一项都应是数字" : "应是数字",
        Kind.Key => (IsList ? "每一项都应是表 '" : "应是表 '") + KeyTable + "' 的键",
        _ => "应是文本",
    };

    public override string ToString() => Spelling;

    // A sign, digits and (for numbers) one decimal point with a digit before or after it.
    private static bool IsPlainNumber(ReadOnlySpan<char> value, bool allowPoint)
    {
        var start = value.Length > 0 && value[0] == '-' ? 1 : 0;
        var digits = 0;
        var points = 0;
        for (var i = start; i < value.Length; i++)
        {
            var c = value[i];
            if (c is >= '0' and <= '9')
            {
                digits++;
            }
            else if (c == '.' && allowPoint && points == 0)
            {
                points++;
            }
            else
            {
                return false;
            }
        }
        return digits > 0;
    }
}
