using System.Reflection;

namespace ContentGen;

/// <summary>
/// Writes the rule-based design tables into data/tables (or the folder given as the first argument). Every static
/// class of this tool with a method "public static void Generate(string tablesFolder)" is one generator; they run
/// in name order. The output is committed; run the tool again after changing a rule and review the difference.
/// </summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        var tables = args.Length > 0 ? args[0] : Path.Combine(WorldCsv.RepoRoot(), "data", "tables");
        var generators = typeof(Program).Assembly.GetTypes()
            .Select(t => t.GetMethod("Generate", BindingFlags.Public | BindingFlags.Static, [typeof(string)]))
            .OfType<MethodInfo>()
            .OrderBy(m => m.DeclaringType!.Name, StringComparer.Ordinal);
        foreach (var generate in generators)
        {
            generate.Invoke(null, [tables]);
        }
        Console.WriteLine("written to " + tables);
    }
}
