namespace arpg2;

/// <summary>
/// A number for every attribute name read, the same for every string object with its characters, so a unit
/// keeps its attributes' read entries in an array by number. The rules read through a few name objects
/// (literals, and the composed names made once), which are found by identity in one small shared table; any
/// other object of a known name is found by its characters. Numbers are never taken back.
/// </summary>
internal static class AttrNameNumbers
{
    private const int Size = 4096;

    // Open addressing by identity; a slot's number is written before its key, so a reader that sees the key
    // sees its number too.
    private static readonly string?[] Keys = new string?[Size];
    private static readonly int[] Numbers = new int[Size];
    private static readonly Dictionary<string, int> ByText = new(StringComparer.Ordinal);
    private static int filled;

    /// <summary>How many names have a number.</summary>
    public static int Count => Volatile.Read(ref count);

    private static int count;

    public static int Of(string cn)
    {
        var at = Start(cn);
        while (Volatile.Read(ref Keys[at]) is { } key)
        {
            if (ReferenceEquals(key, cn))
            {
                return Numbers[at];
            }
            at = (at + 1) & (Size - 1);
        }
        return Add(cn);
    }

    // A name object seen for the first time: its number by its characters (a new one for new characters), and
    // its object in the table while the table is at most half full (names put together anew for every read
    // would otherwise fill it; they are then found by their characters every time).
    private static int Add(string cn)
    {
        lock (ByText)
        {
            var at = Start(cn);
            while (Keys[at] is { } key)
            {
                if (ReferenceEquals(key, cn))
                {
                    return Numbers[at];
                }
                at = (at + 1) & (Size - 1);
            }
            if (!ByText.TryGetValue(cn, out var number))
            {
                number = ByText.Count;
                ByText.Add(cn, number);
                Volatile.Write(ref count, ByText.Count);
            }
            if (filled < Size / 2)
            {
                Numbers[at] = number;
                Volatile.Write(ref Keys[at], cn);
                filled++;
            }
            return number;
        }
    }

    // From the length and three characters: cheap, and enough to spread the short Chinese names.
    private static int Start(string cn) =>
        cn.Length == 0 ? 0 : ((cn.Length * 7) + (cn[0] * 31) + (cn[cn.Length / 2] * 13) + cn[^1]) & (Size - 1);
}
