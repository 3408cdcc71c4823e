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
        for (var y = r.Y0; y < r.Y1; y++)
        {
            var row = y * words;
            for (var w = r.X0 >> 6; w <= (r.X1 - 1) >> 6; w++)
            {
                bits[row + w] |= WordMask(w, r.X0, r.X1);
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
        for (var y = r.Y0; y < r.Y1; y++)
        {
            var row = y * words;
            var x0 = r.X0;
            var x1 = r.X1;
            var w0 = x0 >> 6;
            var w1 = (x1 - 1) >> 6;
            for (var w = w0; w <= w1; w++)
            {
                var mask = WordMask(w, x0, x1);
                if ((bits[row + w] & mask) != mask)
                {
                    return false;
                }
            }
        }
        return true;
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
