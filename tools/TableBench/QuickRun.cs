using System.Diagnostics;

namespace TableBench;

/// <summary>
/// A short timing without BenchmarkDotNet. Both phases first run until the JIT has settled (the first rounds
/// run unoptimised code, which made this mode report about twice the real ratio), then each round times a
/// batch of the bare decryption and a batch of the load one after the other, each from a collected heap (as
/// BenchmarkDotNet does between its iterations), so that a change in the machine's load hits both and neither
/// pays for the other's garbage; the figure is the median of the rounds' ratios.
/// </summary>
internal static class QuickRun
{
    public static double Run(int rounds)
    {
        var names = CDesignData.arrayTables.Select(t => t.ResourceName).ToArray();
        var bench = new TableLoadBenchmark();
        bench.Setup();
        void Parse()
        {
            foreach (var n in names)
            {
                new CCsvTable().Read(n, true);
            }
        }
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(3))
        {
            bench.ReadAndDecrypt();
            Parse();
            bench.LoadAll();
        }
        var decrypt = new double[rounds];
        var parse = new double[rounds];
        var load = new double[rounds];
        var ratio = new double[rounds];
        int decryptCollections = 0, parseCollections = 0, loadCollections = 0;
        for (var i = 0; i < rounds; i++)
        {
            decrypt[i] = Time(() => bench.ReadAndDecrypt(), ref decryptCollections);
            parse[i] = Time(Parse, ref parseCollections);
            load[i] = Time(() => bench.LoadAll(), ref loadCollections);
            ratio[i] = load[i] / decrypt[i];
        }
        double PerStep(int n) => n / (double)(rounds * Batch);
        Console.WriteLine($"  full collections per step: read + decrypt {PerStep(decryptCollections):F2}, parse {PerStep(parseCollections):F2}, load {PerStep(loadCollections):F2}");
        Console.WriteLine($"median of {rounds} batches: read + decrypt {Median(decrypt):F2} ms, read + decrypt + parse {Median(parse):F2} ms, full load {Median(load):F2} ms; load / decrypt = {Median(ratio):F2}");
        return Median(ratio);
    }

    private const int Batch = 8;

    // Milliseconds per step, over a batch that starts from a collected heap.
    private static double Time(Action step, ref int fullCollections)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.CollectionCount(2);
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Batch; i++)
        {
            step();
        }
        var ms = sw.Elapsed.TotalMilliseconds / Batch;
        fullCollections += GC.CollectionCount(2) - before;
        return ms;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
