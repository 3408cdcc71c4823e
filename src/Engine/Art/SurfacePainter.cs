/*
 * Paints the flat pieces of the interface and the ground, each method filling a fresh canvas from
 * back to front and returning it as a texture. Ground and the colour choices depend on words in
 * the name, with its hash as the seed or a fallback, so a name gives the same picture each time.
 * The stretchable pieces also hand back a border through an out parameter, sized to their corners,
 * which has to change along with the corner radius or inset. Checkerboard alone skips the canvas
 * and sets its pixels directly.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Art.Sdf;

namespace Engine.Art;

/// <summary>Ground tiles, buttons, panels, bars, quality frames and the missing-picture checkerboard.</summary>
internal static class SurfacePainter
{
    private static readonly Color Ink = new(0.08f, 0.06f, 0.07f, 0.95f);

    /// <summary>
    /// The order matters: a button's trailing number picks its entry by remainder. The hash
    /// fallback in Button takes its remainder by 5, so that number has to follow the length of this
    /// list.
    /// </summary>
    private static readonly Color[] ButtonColors =
    [
        Color.FromBytes(232, 150, 40), Color.FromBytes(60, 150, 230), Color.FromBytes(80, 180, 80), Color.FromBytes(210, 70, 60), Color.FromBytes(150, 90, 210),
    ];

    /// <summary>A floor tile that repeats without seams: a flat ground with soft patches, pebbles and tufts
    /// that wrap around the edges.</summary>
    public static Texture Ground(string name, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var rng = new ArtNames.Rng(ArtNames.Hash(name));
        // The first group that matches wins, so a name with both sand and stone words becomes
        // sand. Just the green fallback sets tufts, which also makes the patches below stronger.
        var (baseColor, tufts) = ArtNames.Has(name, "sand", "sha", "desert")
            ? (Color.FromBytes(212, 186, 132), false)
            : ArtNames.Has(name, "stone", "shi", "rock", "cave", "dong")
                ? (Color.FromBytes(120, 122, 128), false)
                : ArtNames.Has(name, "snow", "xue", "ice", "bing")
                    ? (Color.FromBytes(226, 234, 244), false)
                    : ArtNames.Has(name, "lava", "yan", "fire", "huo")
                        ? (Color.FromBytes(92, 48, 40), false)
                        : (Color.FromBytes(104, 146, 74), true);
        c.Clear(baseColor);

        // Draws the shape at its place and at each of the eight neighbouring tile offsets where it
        // could touch the canvas. With s = 64, a shape at (2, 30) with reach 8 is filled at x = 2
        // and again at x = 66, whose left part shows at the right edge. A reach smaller than the
        // shape would drop such a copy and leave a seam.
        void Wrapped(Func<Vector2, Shape> make, Vector2 at, float reach, Color color)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var p = at + new Vector2(dx * s, dy * s);
                    if (p.X + reach >= 0f && p.X - reach <= s && p.Y + reach >= 0f && p.Y - reach <= s)
                    {
                        c.Fill(make(p), color);
                    }
                }
            }
        }

        // Even turns give four lighter patches and odd turns three darker ones.
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector2(rng.Range(0f, s), rng.Range(0f, s));
            var r = new Vector2(rng.Range(0.12f, 0.22f) * s, rng.Range(0.08f, 0.15f) * s);
            var light = i % 2 == 0;
            var col = light ? ArtNames.Tint(baseColor, 0.08f) : ArtNames.Shade(baseColor, tufts ? 0.9f : 0.94f);
            Wrapped(p => Ellipse(p, r), at, MathF.Max(r.X, r.Y), col.WithAlpha(tufts ? 0.7f : 0.5f));
        }
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector2(rng.Range(0f, s), rng.Range(0f, s));
            var r = new Vector2(rng.Range(0.018f, 0.035f) * s, rng.Range(0.014f, 0.026f) * s);
            // The dark copy sits 1.5 pixels lower and goes first, so the stone covers all but a
            // thin shadow along its lower edge.
            Wrapped(p => Ellipse(p + new Vector2(0f, 1.5f), r), at, r.X + 2f, ArtNames.Shade(baseColor, 0.65f).WithAlpha(0.7f));
            Wrapped(p => Ellipse(p, r), at, r.X, ArtNames.Tint(ArtNames.Shade(baseColor, 0.85f), 0.25f));
        }
        if (tufts)
        {
            var blade = ArtNames.Shade(baseColor, 0.72f);
            for (var i = 0; i < 8; i++)
            {
                var at = new Vector2(rng.Range(0f, s), rng.Range(0f, s));
                var h = rng.Range(0.05f, 0.08f) * s;
                // Three blades share one root: the outer two lean sideways by 0.45 of h, and the
                // middle one rises 1.2 times h. Their union is filled once.
                Wrapped(p => Capsule(p, p + new Vector2(-h * 0.45f, -h), s * 0.012f).Union(Capsule(p, p + new Vector2(0f, -h * 1.2f), s * 0.012f)).Union(Capsule(p, p + new Vector2(h * 0.45f, -h), s * 0.012f)), at, h * 1.3f, blade);
            }
        }
        return c.ToTexture(name);
    }

    public static Texture Button(string name, out Vector4 border)
    {
        const int w = 96;
        const int h = 48;
        var n = ArtNames.TrailingNumber(name);
        // A colour found in the name comes first, then the trailing number, then the hash. A
        // negative n means that the name has no number; 7 gives 7 % 5 = 2, the green entry.
        var color = ArtNames.ColorOf(name) ?? ButtonColors[(n >= 0 ? n : (int)(ArtNames.Hash(name) % 5u)) % ButtonColors.Length];
        var c = new ArtCanvas(w, h);
        // The face ends 3 pixels above the bottom edge, which leaves room for the shadow that lies
        // 2 pixels lower.
        var shape = Rect(2f, 2f, w - 2f, h - 3f, 12f);
        c.Fill(Rect(2f, 4f, w - 2f, h - 1f, 12f), new Color(0f, 0f, 0f, 0.35f));
        c.Fill(shape.Grow(1.5f), Ink);
        c.Fill(shape, ArtNames.Tint(color, 0.25f), ArtNames.Shade(color, 0.7f), new Vector2(0f, 2f), new Vector2(0f, h - 3f));
        c.Fill(Rect(6f, 5f, w - 6f, (h / 2f) - 2f, 8f), new Color(1f, 1f, 1f, 0.18f));
        c.Fill(Capsule(new Vector2(14f, 5.5f), new Vector2(w - 14f, 5.5f), 2f), new Color(1f, 1f, 1f, 0.5f));
        // 16 is more than the 2 pixel inset plus the corner radius of 12, so the rounded corners
        // fit inside the border.
        border = PlaceholderArt.Border(16f);
        return c.ToTexture(name);
    }

    public static Texture Panel(string name, out Vector4 border)
    {
        const int n = 96;
        var c = new ArtCanvas(n, n);
        var trim = ArtNames.ColorOf(name) ?? Color.FromBytes(196, 150, 84);
        var outer = Rect(1f, 1f, n - 1f, n - 1f, 10f);
        // An opaque body: what lies under a panel is then never drawn.
        c.Fill(outer, Color.FromBytes(46, 52, 66), Color.FromBytes(26, 29, 38), Vector2.Zero, new Vector2(0f, n));
        // Subtracting the shape shrunk by 3.5 pixels leaves a rim of that width, and the same
        // method gives the 1 pixel line further in.
        c.Fill(outer.Minus(outer.Grow(-3.5f)), ArtNames.Tint(trim, 0.2f), ArtNames.Shade(trim, 0.6f), Vector2.Zero, new Vector2(0f, n));
        c.Fill(outer.Grow(-6f).Minus(outer.Grow(-7f)), trim.WithAlpha(0.45f));
        // A stud in each corner, centred 9 pixels from both edges.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(9f, 9f), (n - 9f, 9f), (9f, n - 9f), (n - 9f, n - 9f)])
        {
            c.Fill(Polygon(new Vector2(x, y - 5f), new Vector2(x + 5f, y), new Vector2(x, y + 5f), new Vector2(x - 5f, y)).Grow(1f), Ink);
            c.Fill(Polygon(new Vector2(x, y - 5f), new Vector2(x + 5f, y), new Vector2(x, y + 5f), new Vector2(x - 5f, y)), ArtNames.Tint(trim, 0.35f), ArtNames.Shade(trim, 0.7f), new Vector2(0f, y - 5f), new Vector2(0f, y + 5f));
        }
        // The studs reach 9 + 5 pixels inwards plus a 1 pixel dark edge, so a border of 24 holds
        // them whole.
        border = PlaceholderArt.Border(24f);
        return c.ToTexture(name);
    }

    public static Texture BarBackground(string name, out Vector4 border)
    {
        const int w = 64;
        const int h = 20;
        var c = new ArtCanvas(w, h);
        var shape = Rect(1f, 1f, w - 1f, h - 1f, 8f);
        c.Fill(shape, Color.FromBytes(12, 12, 16), Color.FromBytes(40, 42, 50), Vector2.Zero, new Vector2(0f, h));
        c.Fill(shape.Minus(shape.Grow(-1.5f)), Color.FromBytes(90, 84, 74));
        c.Fill(Capsule(new Vector2(8f, 4f), new Vector2(w - 8f, 4f), 1.5f), new Color(0f, 0f, 0f, 0.5f));
        // 9 is the 1 pixel inset plus the corner radius of 8. Of the 20 pixels of height this
        // leaves 2 between the borders.
        border = new Vector4(10f, 9f, 10f, 9f);
        return c.ToTexture(name);
    }

    public static Texture BarFill(string name, out Vector4 border)
    {
        const int w = 64;
        const int h = 20;
        // These words are tested before the colour names, so such a bar is orange even when its
        // name also holds a colour. With neither, the hash picks a hue.
        var color = ArtNames.Has(name, "nuqi", "rage", "engry", "energy")
            ? Color.FromBytes(244, 132, 32)
            : ArtNames.ColorOf(name) ?? ArtNames.Hsv(ArtNames.Hash(name) % 360, 0.7f, 0.9f);
        var c = new ArtCanvas(w, h);
        var shape = Rect(2f, 2f, w - 2f, h - 2f, 7f);
        c.Fill(shape, ArtNames.Tint(color, 0.3f), ArtNames.Shade(color, 0.6f), Vector2.Zero, new Vector2(0f, h));
        c.Fill(Capsule(new Vector2(7f, 6f), new Vector2(w - 7f, 6f), 3f), new Color(1f, 1f, 1f, 0.35f));
        border = new Vector4(9f, 8f, 9f, 8f);
        return c.ToTexture(name);
    }

    /// <summary>
    /// Paints just the band and its studs and leaves the middle clear, so that a picture below it
    /// can show through.
    /// </summary>
    public static Texture QualityFrame(string name, Color quality, int size, out Vector4 border)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var r = s * 0.14f;
        var b = s * 0.07f;
        var outer = Rect(1f, 1f, s - 1f, s - 1f, r);
        // The inner corner is rounder than a plain inset would make it: at size 100, r is 14 and b
        // is 7, which gives a radius of 9.8 instead of 7.
        var inner = Rect(b, b, s - b, s - b, r - (b * 0.6f));
        // Grown by a pixel and drawn first, this leaves a dark edge on both sides of the coloured
        // band.
        c.Fill(outer.Minus(inner).Grow(1f), Ink.WithAlpha(0.7f));
        c.Fill(outer.Minus(inner), ArtNames.Tint(quality, 0.35f), ArtNames.Shade(quality, 0.65f), Vector2.Zero, new Vector2(0f, s));
        c.Fill(Capsule(new Vector2(s * 0.22f, b * 0.5f), new Vector2(s * 0.78f, b * 0.5f), 1.5f), new Color(1f, 1f, 1f, 0.6f));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(b, b), (s - b, b), (b, s - b), (s - b, s - b)])
        {
            c.Fill(Circle(new Vector2(x, y), s * 0.04f).Grow(1f), Ink);
            c.Fill(Circle(new Vector2(x, y), s * 0.04f), ArtNames.Tint(quality, 0.6f), quality, new Vector2(0f, y - 5f), new Vector2(0f, y + 5f));
        }
        // The studs end at about 0.11 of the size, well within this 0.18. Rounding up keeps the
        // border in whole pixels: 11.52 becomes 12 at size 64.
        border = PlaceholderArt.Border(MathF.Ceiling(s * 0.18f));
        return c.ToTexture(name);
    }

    /// <summary>Magenta and black squares of 8 pixels, drawn without smoothing.</summary>
    public static Texture Checkerboard(string name)
    {
        const int n = 64;
        var t = new Texture(name, n, n) { Filter = TextureFilter.Point };
        var magenta = Color.FromBytes(255, 0, 255);
        var black = Color.FromBytes(20, 20, 20);
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Integer division numbers the squares: x = 7, y = 0 gives 0 and magenta, x = 8
                // gives 1 and black. Eight squares a side, an even count, let the pattern continue
                // when the texture repeats.
                t.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? magenta : black);
            }
        }
        return t;
    }
}
