using System.Text;

namespace ContentGen;

/// <summary>Writes a table under its committed header, or, when checking, compares with the committed file.</summary>
internal static class ItemGenOutput
{
    private static string folder = string.Empty;
    private static bool check;
    private static readonly List<string> Differences = [];
    private static int written;
    private static readonly SortedSet<string> Files = new(StringComparer.Ordinal);

    public static void Begin(string tablesFolder, bool checkOnly)
    {
        folder = tablesFolder;
        check = checkOnly;
    }

    public static int End()
    {
        // The schema marks what this tool writes; the mark and the writing must agree both ways.
        foreach (var f in Files.Where(f => !SchemaHeaders.Generated.Contains(f)))
        {
            Differences.Add($"{f}: written here but not marked \"generatedBy\": \"{SchemaHeaders.Generator}\" in data/schema/tables.json");
        }
        foreach (var f in SchemaHeaders.Generated.Where(f => !Files.Contains(f)))
        {
            Differences.Add($"{f}: marked as written by {SchemaHeaders.Generator} in data/schema/tables.json, but no generator writes it");
        }
        foreach (var d in Differences)
        {
            Console.Error.WriteLine(d);
        }
        Console.WriteLine(check ? $"{written} tables checked, {Differences.Count} out of date" : $"{written} tables written");
        return Differences.Count == 0 ? 0 : 1;
    }

    /// <summary>The header of a table as the schema gives it: the key label, then the columns.</summary>
    public static string[] Header(string file) => SchemaHeaders.Header(file);

    /// <summary>Replaces the rows of a table: each row is the key and one cell per column; a comma inside a cell is written as a back-quote.</summary>
    public static void Write(string file, IEnumerable<IReadOnlyList<string>> rows)
    {
        var header = Header(file);
        var text = new StringBuilder();
        text.Append(string.Join(",", header)).Append('\n');
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            if (row.Count != header.Length)
            {
                throw new InvalidDataException($"{file}: row '{row[0]}' has {row.Count} cells, the header {header.Length}");
            }
            if (!keys.Add(row[0]))
            {
                throw new InvalidDataException($"{file}: key '{row[0]}' twice");
            }
            text.Append(string.Join(",", row.Select(c => c.Replace(',', '`')))).Append('\n');
        }
        Save(file, text.ToString());
    }

    /// <summary>Writes a whole file text (used to append rows to a table that is edited by hand otherwise).</summary>
    public static void Save(string file, string text)
    {
        written++;
        Files.Add(file);
        var path = PathOf(file);
        var old = File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
        if (old == text)
        {
            return;
        }
        if (check)
        {
            Differences.Add(file + ".csv differs from the generator's output");
            return;
        }
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    public static string PathOf(string file) => Path.Combine(folder, file + ".csv");

    /// <summary>A number as the tables write it: invariant, no trailing zeros, at most three decimals.</summary>
    public static string F(double value) => Math.Round(value, 3).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    public static string I(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string List(IEnumerable<string> entries) => string.Join("|", entries);

    /// <summary>The rows of a committed table that is not generated here (the code dictionary), as key to cells.</summary>
    public static List<string[]> ReadRows(string file) =>
        [.. File.ReadLines(PathOf(file), Encoding.UTF8).Skip(1).Where(l => l.Length > 0).Select(l => l.Split(','))];
}
