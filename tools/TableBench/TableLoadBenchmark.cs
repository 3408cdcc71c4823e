using BenchmarkDotNet.Attributes;
using Engine.IO;

namespace TableBench;

/// <summary>
/// Loading all design tables against merely reading and decrypting their resources; the ratio of the
/// two is what counts (the load must stay within twice the decryption).
/// </summary>
[MemoryDiagnoser]
public class TableLoadBenchmark
{
    private string[] names = [];

    [GlobalSetup]
    public void Setup()
    {
        names = [.. CDesignData.arrayTables.Select(t => t.ResourceName)];
        foreach (var n in names)
        {
            if (!ContentFiles.Exists(n))
            {
                throw new InvalidOperationException($"missing resource {n} under {ContentFiles.Root}");
            }
        }
    }

    [Benchmark(Baseline = true, Description = "read + decrypt 118 resources")]
    public int ReadAndDecrypt()
    {
        var chars = 0;
        foreach (var n in names)
        {
            ContentFiles.TryLoadText(n, out var text);
            chars += SerializeHelper.DecryptString(text).Length;
        }
        return chars;
    }

    [Benchmark(Description = "LoadDesignData (all 118 tables)")]
    public int LoadAll()
    {
        foreach (var t in CDesignData.arrayTables)
        {
            t.Clear();
        }
        CDesignData.LoadDesignData();
        return CCodeDictDesignData.arrayDesignData.Count;
    }
}
