using System.Reflection;

namespace ContentGen;

/// <summary>
/// Writes the rule-based design tables into data/tables. Every static class of this tool with a method
/// "public static void Generate(string tablesFolder)" is one generator; they run in name order.
/// "--check" writes nothing and fails when a committed table differs from what the generators make.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var check = args.Contains("--check");
        var folder = FindTablesFolder();
        if (folder is null)
        {
            Console.Error.WriteLine("data/tables not found above " + Environment.CurrentDirectory);
            return 2;
        }
        ItemGenOutput.Begin(folder, check);
        var generators = typeof(Program).Assembly.GetTypes()
            .Select(t => t.GetMethod("Generate", BindingFlags.Public | BindingFlags.Static, [typeof(string)]))
            .Where(m => m is not null)
            .OrderBy(m => m!.DeclaringType!.Name, StringComparer.Ordinal);
        foreach (var generate in generators)
        {
            generate!.Invoke(null, [folder]);
        }
        return ItemGenOutput.End();
    }

    private static string? FindTablesFolder()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            var tables = Path.Combine(dir.FullName, "data", "tables");
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")) && Directory.Exists(tables))
            {
                return tables;
            }
        }
        return null;
    }
}
