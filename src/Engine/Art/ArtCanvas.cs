using System.Numerics;
using Engine.Rendering;

namespace Engine.Art;

/// <summary>
/// A small painter over premultiplied float pixels: fills shapes with flat colours or gradients,
/// anti-aliased by their distance functions, and hands the result over as a texture.
/// </summary>
internal sealed class ArtCanvas
{
    // Reused between pictures on a thread: a fresh buffer of this size would be a large-object allocation each time.
    // Only a sprite's is kept: a map's or a ground's (9 MB for 768 square) would stay for the rest of the run.
    [ThreadStatic]
    private static float[]? spare;

    private const int SpareLimit = 256 * 256 * 4;

    private readonly float[] px;

    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        var n = width * height * 4;
        if (spare is { } buf && buf.Length >= n)
        {
            spare = null;
            Array.Clear(buf, 0, n);
            px = buf;
        }
        else
        {
            px = new float[n];
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills a shape with one colour (straight alpha).</summary>
    public void Fill(Sdf.Shape shape, Color color) => Fill(shape, color, color, Vector2.Zero, Vector2.UnitY);

    /// <summary>Fills with a linear gradient from <paramref name="a"/> at <paramref name="from"/> to
    /// <paramref name="b"/> at <paramref name="to"/> (pixel points).</summary>
    public void Fill(Sdf.Shape shape, Color a, Color b, Vector2 from, Vector2 to, float opacity = 1f) =>
        Raster(shape, new Layers(a, b, from, to, opacity, default, 0f, default, 0f));

    /// <summary>A shape with a dark outline of <paramref name="outline"/> pixels around it and a
    /// top-to-bottom gradient inside.</summary>
    public void Outlined(Sdf.Shape shape, Color top, Color bottom, Color outlineColor, float outline, Color glowColor = default, float glow = 0f)
    {
        var (_, y0, _, y1) = shape.Bounds;
        Raster(shape, new Layers(top, bottom, new Vector2(0f, y0), new Vector2(0f, y1), 1f, outlineColor, MathF.Max(0f, outline), glowColor, glow));
    }

    /// <summary>A soft glow fading out over <paramref name="radius"/> pixels around the shape.</summary>
    public void Glow(Sdf.Shape shape, Color color, float radius) =>
        Raster(shape, new Layers(Color.Clear, Color.Clear, Vector2.Zero, Vector2.UnitY, 0f, default, 0f, color, MathF.Max(1f, radius)));

    // One pass over the shape's box with one distance per pixel for all layers (glow, outline, fill).
    // The distance also bounds how far along the row nothing changes: far outside, pixels are skipped;
    // deep inside, they are painted without asking the shape again.
    private void Raster(Sdf.Shape shape, in Layers l)
    {
        var reach = MathF.Max(l.Outline, l.Glow);
        var (x0, y0, x1, y1) = shape.Bounds;
        var ix0 = Math.Max(0, (int)MathF.Floor(x0 - reach - 1f));
        var iy0 = Math.Max(0, (int)MathF.Floor(y0 - reach - 1f));
        var ix1 = Math.Min(Width - 1, (int)MathF.Ceiling(x1 + reach + 1f));
        var iy1 = Math.Min(Height - 1, (int)MathF.Ceiling(y1 + reach + 1f));
        var axis = l.To - l.From;
        var axisLen2 = MathF.Max(axis.LengthSquared(), 1e-6f);
        var flat = l.A == l.B;
        var vertical = MathF.Abs(axis.X) < 1e-6f;
        for (var y = iy0; y <= iy1; y++)
        {
            var rowColor = flat ? l.A : vertical ? Color.Lerp(l.A, l.B, (y + 0.5f - l.From.Y) * axis.Y / axisLen2) : l.A;
            var x = ix0;
            while (x <= ix1)
            {
                var d = shape.Distance(new Vector2(x + 0.5f, y + 0.5f));
                var outside = d - reach;
                if (outside > 1.5f)
                {
                    x += Math.Max(1, (int)(outside - 0.5f));
                    continue;
                }
                var span = d < -1.5f ? Math.Min((int)(-d - 0.5f), ix1 - x + 1) : 1;
                if (span > 1 && (flat || vertical) && rowColor.A >= 1f && l.Opacity >= 1f)
                {
                    // Deep inside an opaque fill: the pixels simply take its colour.
                    var i = ((y * Width) + x) * 4;
                    for (var end = i + (span * 4); i < end; i += 4)
                    {
                        px[i] = rowColor.R;
                        px[i + 1] = rowColor.G;
                        px[i + 2] = rowColor.B;
                        px[i + 3] = 1f;
                    }
                    x += span;
                    continue;
                }
                for (var end = x + span; x < end; x++)
                {
                    var c = flat || vertical ? rowColor : Color.Lerp(l.A, l.B, Vector2.Dot(new Vector2(x + 0.5f, y + 0.5f) - l.From, axis) / axisLen2);
                    Pixel(x, y, span > 1 ? -2f : d, c, l);
                }
            }
        }
    }

    private void Pixel(int x, int y, float d, Color fill, in Layers l)
    {
        var cover = Math.Clamp(0.5f - d, 0f, 1f) * l.Opacity;
        var opaque = cover >= 1f && fill.A >= 1f;
        if (l.Glow > 0f && !opaque)
        {
            var k = d <= 0f ? 1f : MathF.Max(0f, 1f - (d / l.Glow));
            if (k > 0f)
            {
                Blend(x, y, l.GlowColor, k * k);
            }
        }
        if (l.Outline > 0f && !opaque)
        {
            var rc = Math.Clamp(0.5f - (d - l.Outline), 0f, 1f);
            if (rc > 0f)
            {
                Blend(x, y, l.OutlineColor, rc);
            }
        }
        if (cover > 0f)
        {
            Blend(x, y, fill, cover);
        }
    }

    private readonly record struct Layers(Color A, Color B, Vector2 From, Vector2 To, float Opacity, Color OutlineColor, float Outline, Color GlowColor, float Glow);

    /// <summary>A copy of the pixels so far, to start later pictures from (<see cref="Load"/>) or to lay
    /// over them (<see cref="Overlay"/>).</summary>
    public float[] Snapshot() => px[..(Width * Height * 4)];

    public void Load(float[] layer) => Array.Copy(layer, px, Math.Min(layer.Length, Width * Height * 4));

    /// <summary>Lays a snapshot over the picture.</summary>
    public void Overlay(float[] layer)
    {
        var n = Math.Min(layer.Length, Width * Height * 4);
        for (var i = 0; i < n; i += 4)
        {
            var a = layer[i + 3];
            if (a <= 0f)
            {
                continue;
            }
            var k = 1f - a;
            px[i] = layer[i] + (px[i] * k);
            px[i + 1] = layer[i + 1] + (px[i + 1] * k);
            px[i + 2] = layer[i + 2] + (px[i + 2] * k);
            px[i + 3] = a + (px[i + 3] * k);
        }
    }

    public void Clear(Color c)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = ((y * Width) + x) * 4;
                px[i] = c.R * c.A;
                px[i + 1] = c.G * c.A;
                px[i + 2] = c.B * c.A;
                px[i + 3] = c.A;
            }
        }
    }

    public void Blend(int x, int y, Color c, float cover)
    {
        var a = c.A * cover;
        var p = px.AsSpan(((y * Width) + x) * 4, 4);
        if (a >= 1f)
        {
            p[0] = c.R;
            p[1] = c.G;
            p[2] = c.B;
            p[3] = 1f;
            return;
        }
        var k = 1f - a;
        p[0] = (c.R * a) + (p[0] * k);
        p[1] = (c.G * a) + (p[1] * k);
        p[2] = (c.B * a) + (p[2] * k);
        p[3] = a + (p[3] * k);
    }

    /// <summary>Straight-alpha RGBA bytes, row 0 at the top.</summary>
    public Texture ToTexture(string name)
    {
        var bytes = new byte[Width * Height * 4];
        var src = px.AsSpan(0, bytes.Length);
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var p = src.Slice(i, 4);
            var a = p[3];
            if (a <= 1e-5f)
            {
                continue;
            }
            var k = a >= 0.9999f ? 255f : 255f / a;
            bytes[i] = ToByte(p[0] * k);
            bytes[i + 1] = ToByte(p[1] * k);
            bytes[i + 2] = ToByte(p[2] * k);
            bytes[i + 3] = ToByte(a * 255f);
        }
        if (px.Length <= SpareLimit)
        {
            spare = px;
        }
        return new Texture(name, Width, Height, bytes);
    }

    private static byte ToByte(float v255) => v255 >= 254.5f ? (byte)255 : v255 <= 0f ? (byte)0 : (byte)(v255 + 0.5f);
}
