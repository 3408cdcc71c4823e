/*
 * Collects one double per frame and answers percentiles, sum and maximum, all recomputed from the
 * full list on each read.
 */
using System.Globalization;

namespace GameVisit;

/// <summary>Values of one kind, one per frame.</summary>
internal sealed class Sample
{
    private readonly List<double> values = [];

    public int Count => values.Count;

    public void Add(double v) => values.Add(v);

    public double Sum => values.Sum();

    public double Median => Percentile(0.5);

    public double P95 => Percentile(0.95);

    /// <summary>
    /// The guard is needed because Max throws on an empty list; NaN matches Percentile.
    /// </summary>
    public double Max => values.Count == 0 ? double.NaN : values.Max();

    // Nearest rank: the smallest value at or above the share.
    public double Percentile(double share)
    {
        if (values.Count == 0)
        {
            return double.NaN;
        }
        var sorted = values.ToArray();
        Array.Sort(sorted);
        // With 4 values the median takes Ceiling(2) - 1 = 1, the lower middle one; the clamp turns
        // share 0's index -1 into 0.
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public string Triple(string format) => string.Create(CultureInfo.InvariantCulture,
        $"{Median.ToString(format, CultureInfo.InvariantCulture)} / {P95.ToString(format, CultureInfo.InvariantCulture)} / {Max.ToString(format, CultureInfo.InvariantCulture)}");
}
