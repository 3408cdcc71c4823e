namespace ContentGen;

/// <summary>
/// The per-level value lists of skill_param. Entry 0 belongs to level 0 (not learned), entry L to level L,
/// up to <see cref="MaxLevel"/>. Values grow on a straight line from level 1 to level 20 and keep growing above it.
/// </summary>
internal sealed class SkillParams
{
    public const int MaxLevel = 30;

    private readonly List<(string Key, string[] Values)> rows = [];
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);

    public IEnumerable<IReadOnlyList<string>> Rows() => rows.Select(r => (IReadOnlyList<string>)[r.Key, string.Join("|", r.Values)]);

    public bool Has(string key) => keys.Contains(key);

    public double ValueAt(string key, int level) => double.Parse(rows.Single(r => r.Key == key).Values[level], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>0 at level 0, <paramref name="v1"/> at level 1, <paramref name="v20"/> at level 20, rounded to <paramref name="digits"/> decimals.</summary>
    public void Lin(string key, double v1, double v20, int digits = 0) =>
        Add(key, l => l == 0 ? 0 : Math.Round(v1 + ((v20 - v1) * (l - 1) / 19.0), digits, MidpointRounding.AwayFromZero));

    /// <summary>Whole numbers from <paramref name="v1"/> at level 1 to <paramref name="v20"/> at level 20, rounded down between.</summary>
    public void Steps(string key, int v1, int v20) => Add(key, l => l == 0 ? 0 : Math.Floor(v1 + ((v20 - v1) * (l - 1) / 19.0) + 1e-9));

    /// <summary>The same value at every level, level 0 included.</summary>
    public void Flat(string key, double v) => Add(key, _ => v);

    /// <summary>A power row: 0 at level 0, the same percentage at every learned level (basic attacks and monster skills).</summary>
    public void Power(string key, double v) => Add(key, l => l == 0 ? 0 : v);

    private void Add(string key, Func<int, double> f)
    {
        if (!keys.Add(key))
        {
            throw new InvalidOperationException("skill_param key twice: " + key);
        }
        rows.Add((key, [.. Enumerable.Range(0, MaxLevel + 1).Select(l => TableCsv.Num(f(l)))]));
    }
}
