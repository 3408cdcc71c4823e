using System.Numerics;
using Engine.Rendering;
using static Engine.Art.Sdf;

namespace Engine.Art;

/// <summary>
/// One picture of an effect's frame strip: the name's trailing number is the frame, the rest names the strip. A slash
/// sweeps across the top and fades after its fifth frame, a swirl turns, lightning and flame are drawn anew per frame so
/// they flicker; the colour comes from the strip's words as for the effect sprites.
/// </summary>
internal static class FramePainter
{
    private enum Style
    {
        Slash,
        Swirl,
        Lightning,
        Flame,
        Ring,
        Star,
    }

    private static readonly (Style Style, string[] Words)[] StyleWords =
    [
        (Style.Star, ["star", "xing"]),
        (Style.Ring, ["ring", "quan"]),
        (Style.Swirl, ["xuanwo", "swirl"]),
        // A whirlwind slash is still a slash; the plain whirlwind turns.
        (Style.Slash, ["xuanfengzhan", "daoguang", "hengsao", "slash"]),
        (Style.Swirl, ["xuanfeng", "wind"]),
        (Style.Lightning, ["dian", "lei", "lightning", "thunder"]),
        (Style.Flame, ["huo", "fire", "flame"]),
    ];

    public static Texture Frame(string name, int size)
    {
        var n = ArtNames.TrailingNumber(name);
        var strip = n >= 0 ? name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9') : name;
        // A name without a frame number shows the strip at its fullest.
        n = n < 0 ? 4 : Math.Max(1, n);
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var colour = EffectPainter.ColourOf(strip);
        var hot = ArtNames.Tint(colour, 0.7f);
        var rng = new ArtNames.Rng(ArtNames.Hash(name));
        Vector2 V(float x, float y) => new(x * s, y * s);
        switch (StyleOf(strip))
        {
            case Style.Slash:
                {
                    // The head runs from the left across the top in four frames; then the tail catches up, thinning and fading.
                    var head = MathF.Min(75f, -30f + (40f * (n - 1)));
                    var tail = n <= 4 ? -80f : MathF.Min(head - 25f, -80f + (30f * (n - 4)));
                    var fade = n <= 5 ? 1f : MathF.Max(0.2f, 1f - ((n - 5) * 0.18f));
                    var band = Crescent(V(0.5f, 0.62f), s * 0.4f, s * 0.17f * fade, tail, head);
                    c.Glow(band, colour.WithAlpha(0.85f * fade), s * 0.08f);
                    c.Fill(band, hot.WithAlpha(fade));
                    c.Fill(Crescent(V(0.5f, 0.62f), s * 0.42f, s * 0.05f * fade, tail + 10f, head), Color.White.WithAlpha(fade));
                    break;
                }
            case Style.Swirl:
                // Three arms with gaps between them, an inner and an outer turn, so the turning reads from frame to frame.
                for (var arm = 0; arm < 3; arm++)
                {
                    var start = (arm * 120f) + (n * 40f);
                    var outer = Crescent(V(0.5f, 0.5f), s * 0.34f, s * 0.09f, start, start + 75f);
                    var inner = Crescent(V(0.5f, 0.5f), s * 0.2f, s * 0.06f, start + 40f, start + 100f);
                    c.Glow(outer.Union(inner), colour.WithAlpha(0.7f), s * 0.05f);
                    c.Fill(outer, hot);
                    c.Fill(inner, colour);
                }
                c.Glow(Circle(V(0.5f, 0.5f), s * 0.08f), colour, s * 0.1f);
                c.Fill(Circle(V(0.5f, 0.5f), s * 0.05f), Color.White);
                break;
            case Style.Lightning:
                {
                    var pts = new List<Vector2> { V(0.5f + rng.Range(-0.1f, 0.1f), 0.03f) };
                    for (var i = 1; i <= 6; i++)
                    {
                        pts.Add(V(0.5f + (((i % 2 == 0) ? -1f : 1f) * rng.Range(0.05f, 0.24f)), i / 6.3f));
                    }
                    var parts = new List<Sdf.Shape>();
                    var width = n % 2 == 1 ? 0.055f : 0.035f;
                    for (var i = 0; i + 1 < pts.Count; i++)
                    {
                        parts.Add(Capsule(pts[i], pts[i + 1], s * width));
                    }
                    var fork = rng.Range(2, 5);
                    parts.Add(Capsule(pts[fork], pts[fork] + V(rng.Range(-0.25f, 0.25f), rng.Range(0.1f, 0.2f)), s * width * 0.6f));
                    var zigzag = UnionAll(parts);
                    c.Glow(zigzag, colour, s * (n % 2 == 1 ? 0.12f : 0.07f));
                    c.Fill(zigzag, Color.White);
                    break;
                }
            case Style.Flame:
                {
                    var sway = MathF.Sin(n * 1.7f) * 0.06f;
                    var parts = new List<Sdf.Shape> { Circle(V(0.5f, 0.68f), s * 0.22f) };
                    for (var i = 0; i < 3; i++)
                    {
                        var x = 0.32f + (i * 0.18f);
                        var top = rng.Range(0.06f, 0.3f);
                        parts.Add(Polygon(V(x - 0.12f, 0.66f), V(x + sway, top), V(x + 0.12f, 0.66f)));
                    }
                    var flame = UnionAll(parts);
                    c.Glow(flame, colour.WithAlpha(0.8f), s * 0.1f);
                    c.Fill(flame, colour, Color.FromBytes(255, 60, 20), V(0.5f, 0.1f), V(0.5f, 0.9f));
                    c.Fill(Circle(V(0.5f, 0.72f), s * 0.12f).Union(Polygon(V(0.4f, 0.7f), V(0.5f + sway, 0.38f), V(0.6f, 0.7f))), Color.FromBytes(255, 240, 170));
                    break;
                }
            case Style.Ring:
                {
                    var ring = Ellipse(V(0.5f, 0.5f), new Vector2(s * 0.42f, s * 0.2f)).Minus(Ellipse(V(0.5f, 0.5f), new Vector2(s * 0.36f, s * 0.15f)));
                    c.Glow(ring, colour.WithAlpha(0.8f), s * 0.06f);
                    c.Fill(ring, hot);
                    break;
                }
            case Style.Star:
                for (var i = 0; i < 3; i++)
                {
                    var a = ((i * 120f) + (n * 30f)) * MathF.PI / 180f;
                    var star = Star(V(0.5f + (0.32f * MathF.Cos(a)), 0.5f + (0.14f * MathF.Sin(a))), s * 0.11f);
                    c.Glow(star, colour, s * 0.05f);
                    c.Fill(star, hot);
                }
                break;
        }
        return c.ToTexture(name);
    }

    private static Style StyleOf(string strip)
    {
        var lower = strip.ToLowerInvariant();
        foreach (var (style, words) in StyleWords)
        {
            foreach (var w in words)
            {
                if (lower.Contains(w, StringComparison.Ordinal))
                {
                    return style;
                }
            }
        }
        return Style.Slash;
    }

    /// <summary>A band along a circle from angle <paramref name="from"/> to <paramref name="to"/> (degrees from up, clockwise),
    /// thickest in its middle and pointed at both ends.</summary>
    private static Sdf.Shape Crescent(Vector2 centre, float radius, float thickness, float from, float to)
    {
        const int steps = 20;
        var outer = new Vector2[steps + 1];
        var inner = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var a = (from + ((to - from) * t)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            // Heavier toward the head, as a blade's flash is.
            var w = thickness * MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f)) * 0.5f;
            outer[i] = centre + (dir * (radius + w));
            inner[steps - i] = centre + (dir * (radius - w));
        }
        return Polygon([.. outer, .. inner]);
    }

    private static Sdf.Shape Star(Vector2 centre, float radius)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI / 5f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            pts[i] = centre + new Vector2(MathF.Sin(a) * r, -MathF.Cos(a) * r);
        }
        return Polygon(pts);
    }
}
