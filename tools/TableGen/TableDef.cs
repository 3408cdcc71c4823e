namespace TableGen;

/// <summary>One design table of the schema.</summary>
internal sealed class TableDef(int order, string file, string keyLabel, List<string>? ownColumns)
{
    private static readonly System.Text.RegularExpressions.Regex KindPattern =
        new(@"^(text|list|(list:)?(integer|number|key:[a-z0-9_]+)|(list:)?(integer|number)\?|(list:)?key\?:[a-z0-9_]+)$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    public const string ResourceFolder = "EncryptedXmlTables/";

    public int Order { get; } = order;

    /// <summary>The resource and CSV name, for example "dungeon_wood_conf__dungeon_mainstory_conf".</summary>
    public string File { get; } = file;

    public string KeyLabel { get; } = keyLabel;

    public List<string>? OwnColumns { get; } = ownColumns;

    /// <summary>The kind of each own column by its header ("integer", "key:skills", "list:number", ...).</summary>
    public Dictionary<string, string>? OwnKinds { get; set; }

    /// <summary>The kind of the row key, "text" unless the schema says otherwise.</summary>
    public string? OwnKeyKind { get; set; }

    public List<string> OwnUnique { get; set; } = [];

    public bool MayBeEmpty { get; set; }

    /// <summary>The tool that writes the table's rows ("ContentGen"), or null for a table edited by hand.</summary>
    public string? GeneratedBy { get; set; }

    /// <summary>The kinds in column order; a derived-row table has the kinds of its base.</summary>
    public IReadOnlyList<string> Kinds => Base is not null ? Base.Kinds : [.. OwnColumns!.Select(c => OwnKinds![c])];

    public string KeyKind => Base is not null ? Base.KeyKind : OwnKeyKind ?? "text";

    public IReadOnlyList<string> Unique => Base is not null ? Base.Unique : OwnUnique;

    /// <summary>The table whose columns and row class a derived-row table takes.</summary>
    public TableDef? Base { get; set; }

    public string? BaseFile => File.Contains("__", StringComparison.Ordinal) ? File[(File.IndexOf("__", StringComparison.Ordinal) + 2)..] : null;

    public string OwnName => File.Contains("__", StringComparison.Ordinal) ? File[..File.IndexOf("__", StringComparison.Ordinal)] : File;

    public string ClassName => "C" + string.Concat(OwnName.Split('_').Select(w => w.Length == 0 ? w : char.ToUpperInvariant(w[0]) + w[1..])) + "DesignData";

    public string RowClassName => ClassName + "Detail";

    public IReadOnlyList<string> Columns => OwnColumns ?? Base!.Columns;

    public string? GroupHeader => Columns.FirstOrDefault(c => c.EndsWith(":index", StringComparison.Ordinal));

    public string? GroupField => GroupHeader is null ? null : FieldName(GroupHeader);

    /// <summary>The CSV header line: the key label, then every column.</summary>
    public string HeaderLine => string.Join(',', new[] { KeyLabel }.Concat(Columns));

    public static bool IsList(string header) => header.EndsWith(":list", StringComparison.Ordinal);

    /// <summary>A row field carries its column's name without the ":list" or ":index" suffix.</summary>
    public static string FieldName(string header)
    {
        var name = header;
        foreach (var suffix in new[] { ":list", ":index" })
        {
            if (name.EndsWith(suffix, StringComparison.Ordinal))
            {
                name = name[..^suffix.Length];
            }
        }
        return name;
    }

    public void Validate()
    {
        if (File.Length == 0 || File.Any(ch => !(char.IsAsciiLetterLower(ch) || char.IsAsciiDigit(ch) || ch == '_')))
        {
            throw new FormatException($"table {Order}: the file name '{File}' must be lower-case words joined by '_'");
        }
        if (KeyLabel.Length == 0 || KeyLabel.Contains(',', StringComparison.Ordinal))
        {
            throw new FormatException($"table {Order} ({File}): the key label must be a text without ','");
        }
        if (GeneratedBy is not (null or "ContentGen"))
        {
            throw new FormatException($"table {Order} ({File}): 'generatedBy' names no tool of this repository: {GeneratedBy}");
        }
        if (OwnColumns is null)
        {
            if (OwnKinds is not null || OwnKeyKind is not null || OwnUnique.Count > 0)
            {
                throw new FormatException($"table {Order} ({File}): a table with the columns of another has their kinds too");
            }
            return;
        }
        if (OwnKinds is null)
        {
            throw new FormatException($"table {Order} ({File}): no kinds for its columns");
        }
        foreach (var header in OwnColumns)
        {
            if (!OwnKinds.TryGetValue(header, out var kind))
            {
                throw new FormatException($"table {Order} ({File}): no kind for the column '{header}'");
            }
            if (!KindPattern.IsMatch(kind) || IsList(header) != kind.StartsWith("list", StringComparison.Ordinal))
            {
                throw new FormatException($"table {Order} ({File}): '{kind}' is no kind for the column '{header}'");
            }
        }
        foreach (var header in OwnKinds.Keys.Where(k => !OwnColumns.Contains(k)))
        {
            throw new FormatException($"table {Order} ({File}): a kind for '{header}', which is no column");
        }
        if (OwnKeyKind is not null && !KindPattern.IsMatch(OwnKeyKind))
        {
            throw new FormatException($"table {Order} ({File}): '{OwnKeyKind}' is no key kind");
        }
        foreach (var header in OwnUnique.Where(u => !OwnColumns.Contains(u)))
        {
            throw new FormatException($"table {Order} ({File}): the unique column '{header}' is no column");
        }
        var fields = new HashSet<string>(StringComparer.Ordinal) { "_Key" };
        foreach (var header in OwnColumns)
        {
            if (header.Length == 0 || header.Contains(',', StringComparison.Ordinal) || header.Contains('$', StringComparison.Ordinal))
            {
                throw new FormatException($"table {Order} ({File}): the header '{header}' may hold neither ',' nor '$'");
            }
            var field = FieldName(header);
            if (!CSharpNames.IsIdentifier(field))
            {
                throw new FormatException($"table {Order} ({File}): the header '{header}' gives no C# field name");
            }
            if (!fields.Add(field))
            {
                throw new FormatException($"table {Order} ({File}): two columns give the field '{field}'");
            }
        }
        if (OwnColumns.Count(c => c.EndsWith(":index", StringComparison.Ordinal)) > 1)
        {
            throw new FormatException($"table {Order} ({File}): more than one ':index' column");
        }
    }
}
