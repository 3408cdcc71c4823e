using ContentGen;

// Writes the design-table rows that follow a rule into data/tables/ (or the folder given as the first argument).
// The output is committed; run the tool again after changing a rule and review the difference.
var tables = args.Length > 0 ? args[0] : Path.Combine(WorldCsv.RepoRoot(), "data", "tables");
WorldContent.Write(tables);
Console.WriteLine("written to " + tables);
