/*
 * Warms the load path, then times each table's load on its own in every round, takes the median
 * per table and prints the eight largest with their share of the sum of all medians.
 */
using System.Diagnostics;

namespace TableBench;

/// <summary>"--tables": the share of the load that each of the slowest tables takes (warmed, median of many rounds).</summary>
internal static class PerTable
{
    public static void Run(int rounds)
    {
        var tables = CDesignData.arrayTables;
        var times = new double[tables.Count][];
        for (var t = 0; t < tables.Count; t++)
        {
            times[t] = new double[rounds];
        }
        for (var warm = 0; warm < 100; warm++)
        {
            new TableLoadBenchmark().LoadAll();
        }
        for (var r = 0; r < rounds; r++)
        {
            // Clearing stays outside the stopwatch, so the times cover Load alone.
            foreach (var t in tables)
            {
                t.Clear();
            }
            for (var t = 0; t < tables.Count; t++)
            {
                var sw = Stopwatch.StartNew();
                tables[t].Load();
                times[t][r] = sw.Elapsed.TotalMilliseconds;
            }
        }
        // For 100 rounds this is index 50 of the sorted times, the upper of the two middle values;
        // zero rounds would throw here.
        var medians = times.Select(a => a.Order().ElementAt(rounds / 2)).ToArray();
        var total = medians.Sum();
        Console.WriteLine($"tables one by one (cell checks included, links between tables not): {total:F2} ms");
        foreach (var (t, m) in tables.Zip(medians).OrderByDescending(p => p.Second).Take(8))
        {
            Console.WriteLine($"  {t.FileName,-45} {m,7:F3} ms  {100 * m / total,5:F1} %  {t.RowCount} rows");
        }
    }
}
