using System.Text.Json;

namespace TableGen;

/// <summary>The design tables as data/schema/tables.json lists them, with the names derived from the file names.</summary>
internal sealed class TableSchema
{
    public required IReadOnlyList<TableDef> Tables { get; init; }

    public required IReadOnlyList<(string ClassName, string? BaseClass)> RowsWithoutTable { get; init; }

    public static TableSchema Load(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        var tables = new List<TableDef>();
        var order = 0;
        foreach (var t in root.GetProperty("tables").EnumerateArray())
        {
            order++;
            var file = t.GetProperty("file").GetString() ?? throw Bad(order, "no file name");
            var key = t.TryGetProperty("key", out var k) ? k.GetString() ?? "Key" : "Key";
            List<string>? columns = null;
            if (t.TryGetProperty("columns", out var c))
            {
                columns = [.. c.EnumerateArray().Select(x => x.GetString() ?? throw Bad(order, "a column is not a text"))];
            }
            var def = new TableDef(order, file, key, columns);
            if (t.TryGetProperty("kinds", out var kinds))
            {
                def.OwnKinds = kinds.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? throw Bad(order, "a kind is not a text"), StringComparer.Ordinal);
            }
            if (t.TryGetProperty("keyKind", out var keyKind))
            {
                def.OwnKeyKind = keyKind.GetString();
            }
            if (t.TryGetProperty("unique", out var unique))
            {
                def.OwnUnique = [.. unique.EnumerateArray().Select(x => x.GetString() ?? throw Bad(order, "a unique column is not a text"))];
            }
            def.MayBeEmpty = t.TryGetProperty("mayBeEmpty", out var empty) && empty.GetBoolean();
            if (t.TryGetProperty("generatedBy", out var by))
            {
                def.GeneratedBy = by.GetString();
            }
            tables.Add(def);
        }
        var orphans = new List<(string, string?)>();
        if (root.TryGetProperty("rowsWithoutTable", out var rows))
        {
            foreach (var r in rows.EnumerateArray())
            {
                var name = r.GetProperty("class").GetString() ?? throw new FormatException("rowsWithoutTable: no class");
                orphans.Add((name, r.TryGetProperty("base", out var b) ? b.GetString() : null));
            }
        }
        var schema = new TableSchema { Tables = tables, RowsWithoutTable = orphans };
        schema.Resolve();
        return schema;
    }

    private static FormatException Bad(int order, string what) => new($"table {order}: {what}");

    private void Resolve()
    {
        var byFile = Tables.ToDictionary(t => t.File, StringComparer.Ordinal);
        var classes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in Tables)
        {
            if (t.BaseFile is not null)
            {
                if (t.OwnColumns is not null)
                {
                    throw Bad(t.Order, $"'{t.File}' takes the columns of '{t.BaseFile}' and may not list its own");
                }
                if (!byFile.TryGetValue(t.BaseFile, out var b) || b.BaseFile is not null)
                {
                    throw Bad(t.Order, $"'{t.File}' names '{t.BaseFile}', which is no table with columns of its own");
                }
                t.Base = b;
            }
            else if (t.OwnColumns is null)
            {
                throw Bad(t.Order, $"'{t.File}' has no columns");
            }
            if (!classes.Add(t.ClassName))
            {
                throw Bad(t.Order, $"the class {t.ClassName} is made twice");
            }
        }
        foreach (var t in Tables)
        {
            t.Validate();
            foreach (var kind in t.OwnKinds?.Values.ToList() ?? [])
            {
                var at = kind.IndexOf("key", StringComparison.Ordinal);
                if (at >= 0 && !byFile.ContainsKey(kind[(kind.IndexOf(':', at) + 1)..]))
                {
                    throw Bad(t.Order, $"'{kind}' names no table of the schema");
                }
            }
        }
    }
}
