/*
 * Keeps one value per frame in a buffer of fixed size, then sorts them to print median, 95th
 * percentile and maximum as one table row.
 */
using System.Globalization;

namespace FrameBench;

/// <summary>Durations of one kind, one per frame, in milliseconds.</summary>
internal sealed class Stats(string label, int capacity)
{
    private readonly double[] samples = new double[capacity];
    private int count;

    public string Label { get; } = label;

    public void Add(double ms)
    {
        // Values beyond the capacity are dropped, so recording never allocates during timed
        // frames.
        if (count < samples.Length)
        {
            samples[count++] = ms;
        }
    }

    public string Row()
    {
        if (count == 0)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{Label,-34} (no samples)");
        }
        // Copying only the filled part keeps unused zeros out of the ranks.
        var sorted = samples.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        // The parent bench process parses p95 as the second-to-last field, so column order
        // matters. With 600 samples, p95 is sorted[569].
        return string.Create(CultureInfo.InvariantCulture,
            $"{Label,-34} {Percentile(sorted, 0.5),8:0.00} {Percentile(sorted, 0.95),8:0.00} {sorted[^1],8:0.00}");
    }

    // Nearest rank: the smallest sample at or above the share.
    private static double Percentile(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
