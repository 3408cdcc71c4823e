using System.Diagnostics;

namespace TableBench;

/// <summary>A rough timing without BenchmarkDotNet: each phase repeated, the best round kept.</summary>
internal static class QuickRun
{
    public static double Run(int rounds)
    {
        var names = CDesignData.arrayTables.Select(t => t.ResourceName).ToArray();
        var bench = new TableLoadBenchmark();
        bench.Setup();
        double Best(Action step)
        {
            var best = double.MaxValue;
            var pause = GC.GetTotalPauseDuration();
            for (var i = 0; i < rounds; i++)
            {
                var sw = Stopwatch.StartNew();
                step();
                best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
            }
            Console.WriteLine($"  GC pause per round {(GC.GetTotalPauseDuration() - pause).TotalMilliseconds / rounds:F2} ms");
            return best;
        }
        var decrypt = Best(() => bench.ReadAndDecrypt());
        var parse = Best(() =>
        {
            foreach (var n in names)
            {
                new CCsvTable().Read(n, true);
            }
        });
        var load = Best(() => bench.LoadAll());
        Console.WriteLine($"best of {rounds}: read + decrypt {decrypt:F2} ms, + parse {parse:F2} ms, full load {load:F2} ms; load / decrypt = {load / decrypt:F2}");
        return load / decrypt;
    }
}
