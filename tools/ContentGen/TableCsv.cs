using System.Globalization;
using System.Text;

namespace ContentGen;

/// <summary>Writes one table in the authors' format: UTF-8, a header line, no quoting, a comma inside a value as a back-quote.</summary>
internal static class TableCsv
{
    /// <summary>The rows under the header that data/schema gives the table (each row: the key, then one cell per column).</summary>
    public static void Write(string folder, string file, IEnumerable<IReadOnlyList<string>> rows)
    {
        _ = folder;
        IReadOnlyList<string> header = SchemaHeaders.Header(file);
        var sb = new StringBuilder();
        sb.Append(string.Join(",", header)).Append('\n');
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            if (row.Count != header.Count)
            {
                throw new InvalidOperationException($"{file}: row {row[0]} has {row.Count} cells for {header.Count} columns");
            }
            if (!keys.Add(row[0]))
            {
                throw new InvalidOperationException($"{file}: key {row[0]} twice");
            }
            sb.Append(string.Join(",", row.Select(Cell))).Append('\n');
        }
        // Through the shared output, so "--check" compares instead of writing.
        ItemGenOutput.Save(file, sb.ToString());
    }

    /// <summary>The shortest invariant text of a number: 1, 0.5, 12.25.</summary>
    public static string Num(double v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    public static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("run the tool inside the repository or name the tables folder");
    }

    private static string Cell(string value)
    {
        if (value.Contains('\n', StringComparison.Ordinal) || value.Contains('`', StringComparison.Ordinal))
        {
            throw new InvalidOperationException("a cell may not hold a line feed or a back-quote: " + value);
        }
        return value.Replace(',', '`');
    }
}
