using System.Diagnostics;

namespace TableBench;

/// <summary>
/// A short timing without BenchmarkDotNet. Each phase first runs until the JIT has settled (the first
/// rounds run unoptimised code and used to make this mode report about twice the real ratio), then the
/// median of the measured rounds is kept, the figure BenchmarkDotNet's mean comes close to.
/// </summary>
internal static class QuickRun
{
    public static double Run(int rounds)
    {
        var names = CDesignData.arrayTables.Select(t => t.ResourceName).ToArray();
        var bench = new TableLoadBenchmark();
        bench.Setup();
        double Median(Action step)
        {
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed < TimeSpan.FromSeconds(2))
            {
                step();
            }
            var times = new double[rounds];
            var gen2 = GC.CollectionCount(2);
            for (var i = 0; i < rounds; i++)
            {
                var sw = Stopwatch.StartNew();
                step();
                times[i] = sw.Elapsed.TotalMilliseconds;
            }
            Console.WriteLine($"  full collections per round {(GC.CollectionCount(2) - gen2) / (double)rounds:F2}");
            Array.Sort(times);
            return times[rounds / 2];
        }
        var decrypt = Median(() => bench.ReadAndDecrypt());
        var parse = Median(() =>
        {
            foreach (var n in names)
            {
                new CCsvTable().Read(n, true);
            }
        });
        var load = Median(() => bench.LoadAll());
        Console.WriteLine($"median of {rounds}: read + decrypt {decrypt:F2} ms, + parse {parse:F2} ms, full load {load:F2} ms; load / decrypt = {load / decrypt:F2}");
        return load / decrypt;
    }
}
