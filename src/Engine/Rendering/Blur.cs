/*
 * Apply averages the source into a smaller float buffer through Shrink, runs pairs of horizontal
 * and vertical BoxPass calls between two buffers of that size, then rounds the result into a new
 * texture. Values stay floats on the 0..255 scale until the end, so rounding errors don't build up
 * over the passes. The source is only read.
 */
namespace Engine.Rendering;

/// <summary>
/// A soft copy of a picture made on the CPU: shrunk by 2^<c>downSample</c> (averaging), then blurred by
/// <c>iterations</c> box passes each way, whose radius grows with <c>spread</c> (three box passes come close to
/// a Gaussian). Meant for pictures made once, such as the frozen backdrop behind a screen.
/// </summary>
public static class Blur
{
    public const int MaxDownSample = 4;

    public static Texture Apply(Texture source, int downSample, int iterations, float spread)
    {
        ArgumentNullException.ThrowIfNull(source);
        var f = 1 << Math.Clamp(downSample, 0, MaxDownSample);
        var w = Math.Max(1, source.Width / f);
        var h = Math.Max(1, source.Height / f);
        var a = Shrink(source, w, h);
        var b = new float[a.Length];
        // Spread 0 gives radius 1, 0.5 gives 2 and 1 gives 3; negative or non-finite spreads count
        // as 0. The radius is in shrunken pixels, so a higher downSample also widens the blur.
        var radius = Math.Max(1, (int)MathF.Round(1f + (float.IsFinite(spread) ? MathF.Max(0f, spread) : 0f) * 2f));
        // Each round goes from a to b and back, so the result is in a whatever the count; zero
        // iterations leave just the shrunken picture.
        for (var i = 0; i < Math.Clamp(iterations, 0, 8); i++)
        {
            BoxPass(a, b, w, h, radius, horizontal: true);
            BoxPass(b, a, w, h, radius, horizontal: false);
        }
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The running sums can drift slightly past the ends of the range, and an unclamped
            // cast would wrap to the opposite extreme.
            pixels[i] = (byte)Math.Clamp((int)MathF.Round(a[i]), 0, 255);
        }
        return new Texture(source.Name + "#blur", w, h, pixels) { Filter = TextureFilter.Linear };
    }

    private static float[] Shrink(Texture source, int w, int h)
    {
        var dst = new float[w * h * 4];
        var src = source.Pixels;
        for (var y = 0; y < h; y++)
        {
            // Block edges are scaled from the real size, so leftover pixels are shared out: height
            // 10 shrunk to 2 averages rows 0-4 and 5-9.
            var sy0 = y * source.Height / h;
            var sy1 = Math.Max(sy0 + 1, (y + 1) * source.Height / h);
            for (var x = 0; x < w; x++)
            {
                var sx0 = x * source.Width / w;
                var sx1 = Math.Max(sx0 + 1, (x + 1) * source.Width / w);
                float r = 0, g = 0, bl = 0, al = 0;
                for (var sy = sy0; sy < sy1; sy++)
                {
                    var row = sy * source.Width;
                    for (var sx = sx0; sx < sx1; sx++)
                    {
                        var i = (row + sx) * 4;
                        r += src[i];
                        g += src[i + 1];
                        bl += src[i + 2];
                        al += src[i + 3];
                    }
                }
                var n = (sy1 - sy0) * (sx1 - sx0);
                var o = ((y * w) + x) * 4;
                dst[o] = r / n;
                dst[o + 1] = g / n;
                dst[o + 2] = bl / n;
                dst[o + 3] = al / n;
            }
        }
        return dst;
    }

    // A running sum along rows or columns; the edges repeat their last pixel.
    private static void BoxPass(float[] src, float[] dst, int w, int h, int radius, bool horizontal)
    {
        var lines = horizontal ? h : w;
        var len = horizontal ? w : h;
        var stride = horizontal ? 4 : w * 4;
        var norm = 1f / ((2 * radius) + 1);
        for (var line = 0; line < lines; line++)
        {
            var start = horizontal ? line * w * 4 : line * 4;
            for (var c = 0; c < 4; c++)
            {
                var sum = 0f;
                // With radius 1 the first window is p0 + p0 + p1; the step after it drops one p0
                // and adds p2.
                for (var k = -radius; k <= radius; k++)
                {
                    sum += src[start + (Math.Clamp(k, 0, len - 1) * stride) + c];
                }
                for (var i = 0; i < len; i++)
                {
                    dst[start + (i * stride) + c] = sum * norm;
                    var outIdx = Math.Clamp(i - radius, 0, len - 1);
                    var inIdx = Math.Clamp(i + radius + 1, 0, len - 1);
                    sum += src[start + (inIdx * stride) + c] - src[start + (outIdx * stride) + c];
                }
            }
        }
    }
}
