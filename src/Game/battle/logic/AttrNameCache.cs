using System.Collections.Concurrent;

namespace arpg2;

/// <summary>
/// Attribute names made of a skill's name, element or range and a fixed ending. Each is put together once
/// per prefix, so the damage and cooldown rules build no text per hit, and they read the same name object
/// every time, which the attribute reads look up fastest.
/// </summary>
public sealed class AttrNameCache
{
    private readonly string ending;
    private readonly ConcurrentDictionary<string, string> names = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string, string), string> pairs = new();

    public AttrNameCache(string ending)
    {
        this.ending = ending;
    }

    /// <summary>prefix + ending; a missing prefix counts as empty.</summary>
    public string Of(string? prefix) => names.GetOrAdd(prefix ?? string.Empty, static (p, e) => p + e, ending);

    /// <summary>first + second + ending.</summary>
    public string Of(string? first, string? second) =>
        pairs.GetOrAdd((first ?? string.Empty, second ?? string.Empty), static (k, e) => k.Item1 + k.Item2 + e, ending);
}
