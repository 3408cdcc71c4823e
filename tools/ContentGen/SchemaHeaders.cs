using System.Text.Json;

namespace ContentGen;

/// <summary>
/// The headers of the tables as data/schema/tables.json gives them (the key label, then the columns; a table
/// named "own__base" has the columns of "base"), and which tables the schema marks as written by this tool.
/// </summary>
internal static class SchemaHeaders
{
    public const string Generator = "ContentGen";

    private static Dictionary<string, string[]>? headers;
    private static HashSet<string>? generated;

    /// <summary>The key label and the column headers of a table, as its CSV's first line holds them.</summary>
    public static string[] Header(string file)
    {
        Load();
        return headers!.TryGetValue(file, out var h) ? h : throw new InvalidDataException($"data/schema/tables.json has no table '{file}'");
    }

    /// <summary>The tables whose schema entry says "generatedBy": "ContentGen".</summary>
    public static IReadOnlySet<string> Generated
    {
        get
        {
            Load();
            return generated!;
        }
    }

    private static void Load()
    {
        if (headers is not null)
        {
            return;
        }
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(TableCsv.RepoRoot(), "data", "schema", "tables.json")));
        var columns = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var keys = new List<(string File, string Key)>();
        generated = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in doc.RootElement.GetProperty("tables").EnumerateArray())
        {
            var file = t.GetProperty("file").GetString()!;
            keys.Add((file, t.TryGetProperty("key", out var k) ? k.GetString() ?? "Key" : "Key"));
            if (t.TryGetProperty("columns", out var c))
            {
                columns[file] = [.. c.EnumerateArray().Select(x => x.GetString()!)];
            }
            if (t.TryGetProperty("generatedBy", out var by) && by.GetString() == Generator)
            {
                generated.Add(file);
            }
        }
        headers = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (file, key) in keys)
        {
            var own = file.Contains("__", StringComparison.Ordinal) ? file[(file.IndexOf("__", StringComparison.Ordinal) + 2)..] : file;
            headers[file] = [key, .. columns[own]];
        }
    }
}
