using System.Text;
using TableGen;

// Turns data/schema/tables.json into the table classes and the registry, and gives every table a CSV
// in data/tables (header only when it is new). "--check" changes nothing and fails when anything is
// out of date, so a forgotten run shows up in review.
var check = args.Contains("--check");
var root = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? FindRepoRoot();
if (root is null)
{
    Console.Error.WriteLine("TableGen: run it inside the repository or pass the repository folder.");
    return 2;
}

TableSchema schema;
try
{
    schema = TableSchema.Load(Path.Combine(root, "data", "schema", "tables.json"));
}
catch (Exception e) when (e is FormatException or IOException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
{
    Console.Error.WriteLine($"TableGen: data/schema/tables.json: {e.Message}");
    return 2;
}

var problems = new List<string>();
var utf8 = new UTF8Encoding(false);
var wanted = CodeEmitter.Emit(schema);
foreach (var (relative, text) in wanted)
{
    var path = Path.Combine(root, relative);
    if (File.Exists(path) && File.ReadAllText(path) == text)
    {
        continue;
    }
    if (check)
    {
        problems.Add($"{relative} is out of date");
        continue;
    }
    File.WriteAllText(path, text, utf8);
    Console.WriteLine($"wrote {relative}");
}

// A generated file that the schema no longer makes is removed; hand-written partial files stay.
var tablesDir = Path.Combine(root, CodeEmitter.TablesFolder);
foreach (var path in Directory.Exists(tablesDir) ? Directory.GetFiles(tablesDir, "*.cs") : [])
{
    var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
    if (wanted.ContainsKey(relative) || !File.ReadAllText(path).StartsWith(CodeEmitter.Marker, StringComparison.Ordinal))
    {
        continue;
    }
    if (check)
    {
        problems.Add($"{relative} is no longer made by the schema");
        continue;
    }
    File.Delete(path);
    Console.WriteLine($"removed {relative}");
}

var csvDir = Path.Combine(root, "data", "tables");
Directory.CreateDirectory(csvDir);
foreach (var t in schema.Tables)
{
    var path = Path.Combine(csvDir, t.File + ".csv");
    if (!File.Exists(path))
    {
        if (check)
        {
            problems.Add($"data/tables/{t.File}.csv is missing");
            continue;
        }
        File.WriteAllText(path, t.HeaderLine + "\n", utf8);
        Console.WriteLine($"wrote data/tables/{t.File}.csv (header only)");
        continue;
    }
    var header = CsvHeader.Read(path);
    if (!header.SequenceEqual(t.Columns, StringComparer.Ordinal))
    {
        problems.Add($"data/tables/{t.File}.csv: the header is [{string.Join(",", header)}], the schema says [{string.Join(",", t.Columns)}]");
    }
}
var known = schema.Tables.Select(t => t.File + ".csv").ToHashSet(StringComparer.Ordinal);
foreach (var path in Directory.GetFiles(csvDir, "*.csv"))
{
    if (!known.Contains(Path.GetFileName(path)))
    {
        problems.Add($"data/tables/{Path.GetFileName(path)} is no table of the schema");
    }
}

foreach (var p in problems)
{
    Console.Error.WriteLine("TableGen: " + p);
}
return problems.Count == 0 ? 0 : 1;

static string? FindRepoRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
        {
            return dir.FullName;
        }
    }
    return null;
}
