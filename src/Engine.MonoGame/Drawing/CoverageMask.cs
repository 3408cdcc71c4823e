namespace Engine.MonoGame.Drawing;

/// <summary>
/// One bit per back-buffer pixel: set where something opaque is drawn later in the frame. Walking a frame's
/// draws from the last to the first, a draw whose pixels are all set cannot be seen.
/// </summary>
internal sealed class CoverageMask
{
    private ulong[] bits = [];
    private int words;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Reset(int width, int height)
    {
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        words = (Width + 63) >> 6;
        var n = words * Height;
        if (bits.Length < n)
        {
            bits = new ulong[n];
        }
        else
        {
            Array.Clear(bits, 0, n);
        }
    }

    public void Fill(PixelRect r)
    {
        r = Clamp(r);
        if (r.IsEmpty)
        {
            return;
        }
        var w0 = r.X0 >> 6;
        var w1 = (r.X1 - 1) >> 6;
        var first = WordMask(w0, r.X0, r.X1);
        var last = WordMask(w1, r.X0, r.X1);
        for (var y = r.Y0; y < r.Y1; y++)
        {
            var row = y * words;
            bits[row + w0] |= first;
            if (w1 > w0)
            {
                bits.AsSpan(row + w0 + 1, w1 - w0 - 1).Fill(ulong.MaxValue);
                bits[row + w1] |= last;
            }
        }
    }

    /// <summary>Whether every pixel of <paramref name="r"/> inside the buffer is set (true for none).</summary>
    public bool IsCovered(PixelRect r)
    {
        r = Clamp(r);
        if (r.IsEmpty)
        {
            return true;
        }
        var w0 = r.X0 >> 6;
        var w1 = (r.X1 - 1) >> 6;
        var first = WordMask(w0, r.X0, r.X1);
        var last = WordMask(w1, r.X0, r.X1);
        for (var y = r.Y0; y < r.Y1; y++)
        {
            var row = y * words;
            if ((bits[row + w0] & first) != first)
            {
                return false;
            }
            if (w1 > w0)
            {
                if ((bits[row + w1] & last) != last || bits.AsSpan(row + w0 + 1, w1 - w0 - 1).ContainsAnyExcept(ulong.MaxValue))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>How many pixels of <paramref name="r"/> inside the buffer are set.</summary>
    public long CountCovered(PixelRect r)
    {
        r = Clamp(r);
        if (r.IsEmpty)
        {
            return 0;
        }
        long n = 0;
        var w0 = r.X0 >> 6;
        var w1 = (r.X1 - 1) >> 6;
        for (var y = r.Y0; y < r.Y1; y++)
        {
            var row = y * words;
            for (var w = w0; w <= w1; w++)
            {
                n += System.Numerics.BitOperations.PopCount(bits[row + w] & WordMask(w, r.X0, r.X1));
            }
        }
        return n;
    }

    private PixelRect Clamp(PixelRect r) => r.Intersect(new PixelRect(0, 0, Width, Height));

    private static ulong WordMask(int w, int x0, int x1)
    {
        var lo = Math.Max(x0 - (w << 6), 0);
        var hi = Math.Min(x1 - (w << 6), 64);
        var upper = hi == 64 ? ulong.MaxValue : (1UL << hi) - 1;
        return upper & ~((1UL << lo) - 1);
    }
}
