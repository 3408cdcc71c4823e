namespace Engine;

/// <summary>
/// The one global random generator (xorshift128). A float range includes both ends; an integer range
/// excludes its upper end and gives the lower bound when both are equal.
/// </summary>
public static class GameRandom
{
    private static uint x = 123456789, y = 362436069, z = 521288629, w = 88675123;

    public static void InitState(int seed)
    {
        // splitmix spreads a small seed over all four words; a zero state would stay zero.
        ulong s = (uint)seed;
        x = Next32(ref s);
        y = Next32(ref s);
        z = Next32(ref s);
        w = Next32(ref s);
        if ((x | y | z | w) == 0)
        {
            w = 1;
        }
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => (NextUInt() & 0x7FFFFFu) / (float)0x7FFFFF;

    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>An integer in [min, max); min when max equals min. With max below min the range is (max, min].</summary>
    public static int Range(int min, int max)
    {
        if (min == max)
        {
            return min;
        }
        if (min < max)
        {
            return (int)(min + (long)(NextUInt() % (uint)((long)max - min)));
        }
        return (int)(max + 1 + (long)(NextUInt() % (uint)((long)min - max)));
    }

    public static uint NextUInt()
    {
        var t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    public static (uint, uint, uint, uint) State
    {
        get => (x, y, z, w);
        set => (x, y, z, w) = value;
    }

    private static uint Next32(ref ulong s)
    {
        s += 0x9E3779B97F4A7C15UL;
        var r = s;
        r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9UL;
        r = (r ^ (r >> 27)) * 0x94D049BB133111EBUL;
        return (uint)(r ^ (r >> 31));
    }
}
