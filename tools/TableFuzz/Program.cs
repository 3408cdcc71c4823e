using System.Diagnostics;
using TableFuzz;

// Mutates the design tables one at a time and checks that start-up either goes through or stops with a
// design-data error that says where. Usage: TableFuzz [--cases N] [--seed S]. Exit code 1 on any fault.
var cases = 10_000;
var seed = 1;
for (var i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--cases")
    {
        cases = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
    }
    else if (args[i] == "--seed")
    {
        seed = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
var content = Path.Combine(AppContext.BaseDirectory, Engine.IO.ContentFiles.FolderName);
var clock = Stopwatch.StartNew();
List<FuzzCase> results;
using (var fuzzer = new TableFuzzer(content))
{
    results = fuzzer.Run(cases, seed, c =>
    {
        if (c.Outcome == FuzzOutcome.Fault)
        {
            Console.WriteLine($"FAULT #{c.Index} {c.Table}: {c.Mutation}\n  {c.Detail.Split('\n')[0]}");
        }
        if ((c.Index + 1) % 1000 == 0)
        {
            Console.WriteLine($"  {c.Index + 1} cases, {clock.Elapsed.TotalSeconds:F0} s");
        }
    });
}
var started = results.Count(c => c.Outcome == FuzzOutcome.Started);
var stopped = results.Count(c => c.Outcome == FuzzOutcome.Stopped);
var faults = results.Count(c => c.Outcome == FuzzOutcome.Fault);
var late = results.Count(c => c.LateErrors > 0);
Console.WriteLine($"{results.Count} cases (seed {seed}) in {clock.Elapsed.TotalSeconds:F1} s: {started} started, {stopped} stopped with a design-data error, {faults} faults; {late} started but logged errors on first use");
foreach (var group in results.Where(c => c.LateErrors > 0).GroupBy(c => c.Table).OrderByDescending(g => g.Count()).Take(10))
{
    Console.WriteLine($"  first-use errors after a change to {group.Key}: {group.Count()} (e.g. {group.First().Detail})");
}
return faults == 0 ? 0 : 1;
