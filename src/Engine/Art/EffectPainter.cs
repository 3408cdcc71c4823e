/*
 * Paints battle pictures from a name and a size, with no stored state, so equal arguments give
 * equal pixels. Effect looks its shape and colour up in two ordered keyword tables through ShapeOf
 * and ColourOf, while Trail uses the colour alone; Buff and RingArc test the name for words of
 * their own. Randomness comes from ArtNames.Rng seeded with the name's hash, so the order of draws
 * is part of the picture. Apart from Trail, which sets texture pixels directly, the methods layer
 * Sdf shapes on an ArtCanvas, later calls covering earlier ones, and finish with ToTexture.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Art.Sdf;

namespace Engine.Art;

/// <summary>
/// Battle pictures on a clear background: effect sprites (a white-hot core in a coloured glow, so they read
/// with alpha and with additive blending), trail textures (u along the band, v across), buff icons and the
/// arcs of the ring bars. The shape and colour come from words of the name, in English or pinyin.
/// </summary>
internal static class EffectPainter
{
    /// <summary>
    /// The pictures Effect can draw; Glow is the fallback when no keyword matches. Inside this
    /// class the name hides Sdf.Shape, so geometry has to be written as Sdf.Shape.
    /// </summary>
    public enum Shape
    {
        Glow,
        Ring,
        Slash,
        Arrow,
        Bolt,
        Fire,
        Lightning,
        Meteor,
        Shield,
        Aura,
    }

    // Checked in order against the lower-cased name: the first word found chooses the shape.
    private static readonly (Shape Shape, string[] Words)[] ShapeWords =
    [
        (Shape.Meteor, ["meteor", "yunshi", "liuxing"]),
        (Shape.Lightning, ["lightning", "thunder", "shandian", "dianji", "leiji", "lei_"]),
        (Shape.Shield, ["shield", "hudun", "dunfan", "dun_", "barrier"]),
        (Shape.Aura, ["aura", "nuhou", "kuangnu", "guanghuan", "levelup", "buff"]),
        (Shape.Ring, ["ring", "huan", "quan", "boom", "baozha", "chongjibo", "wave"]),
        (Shape.Bolt, ["bolt", "qiu", "ball", "orb", "dan_", "chongfeng"]),
        (Shape.Fire, ["fire", "flame", "huo", "yan_"]),
        (Shape.Arrow, ["arrow", "sheji", "lianshe", "sanshe", "jianta", "_jian", "shot"]),
        (Shape.Slash, ["slash", "zhan", "pizhan", "sao", "kan", "silie", "blade", "hit", "pugong", "pohuai"]),
    ];

    /// <summary>
    /// Searched from the top, apart from the shape table, so one word may settle the shape and
    /// another the colour: "_HuoQiu" is a Bolt by "qiu" and orange by "huo". Moving a row changes
    /// the colour of names that hold words of several rows.
    /// </summary>
    private static readonly (string[] Words, Color Color)[] Colours =
    [
        (["fire", "huo", "yunshi", "meteor", "boom", "red", "hong", "kuangnu"], Color.FromBytes(255, 120, 30)),
        (["shandian", "lightning", "dian", "lei", "thunder"], Color.FromBytes(120, 200, 255)),
        (["ice", "bing", "frost", "water", "shui"], Color.FromBytes(90, 220, 255)),
        (["poison", "du", "green", "lv"], Color.FromBytes(110, 230, 80)),
        (["dun", "shield", "holy", "levelup", "gold", "huang"], Color.FromBytes(255, 215, 80)),
        (["dark", "an_", "purple", "zi", "silie"], Color.FromBytes(190, 90, 255)),
        (["blood", "xue", "nuhou"], Color.FromBytes(230, 40, 50)),
    ];

    /// <summary>
    /// Matches words anywhere in the name, unlike ArtNames.Has with its rules for short words.
    /// Table order settles conflicts: "_HuoHuan" holds both "huan" and "huo", and Ring is tested
    /// before Fire. An underscore in a word, as in "lei_" or "_jian", ties it to the end or start
    /// of a name part.
    /// </summary>
    public static Shape ShapeOf(string name)
    {
        // The comparison is ordinal and the table is in lower case, so without this a name such as
        // "_YunShi" would match nothing.
        var n = name.ToLowerInvariant();
        foreach (var (shape, words) in ShapeWords)
        {
            foreach (var w in words)
            {
                if (n.Contains(w, StringComparison.Ordinal))
                {
                    return shape;
                }
            }
        }
        return Shape.Glow;
    }

    public static Color ColourOf(string name)
    {
        var n = name.ToLowerInvariant();
        foreach (var (words, colour) in Colours)
        {
            foreach (var w in words)
            {
                if (n.Contains(w, StringComparison.Ordinal))
                {
                    return colour;
                }
            }
        }
        // A name without a colour word gets a hue from 0 to 359 by its hash, so it keeps the same
        // colour on every run.
        return ArtNames.Hsv(ArtNames.Hash(name) % 360u, 0.65f, 1f);
    }

    /// <summary>
    /// Coordinates are fractions of the picture, with y growing downwards, and V turns them into
    /// pixels. Most shapes are layered from the outside in: a wide coloured glow, a pale body, then
    /// a white core.
    /// </summary>
    public static Texture Effect(string name, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var colour = ColourOf(name);
        // Moves each channel 70 percent of the way to white: (255, 120, 30) becomes about (255,
        // 215, 188).
        var hot = ArtNames.Tint(colour, 0.7f);
        // Lightning and Aura draw from this stream; the other shapes are fixed apart from colour.
        var rng = new ArtNames.Rng(ArtNames.Hash(name));
        Vector2 V(float x, float y) => new(x * s, y * s);
        switch (ShapeOf(name))
        {
            case Shape.Ring:
                // The three rings share one radius and get narrower, 0.06, 0.05 and 0.015 of the
                // size, so the colour shows at the edges and white in the middle.
                c.Glow(Ring(V(0.5f, 0.5f), s * 0.36f, s * 0.06f), colour.WithAlpha(0.9f), s * 0.1f);
                c.Fill(Ring(V(0.5f, 0.5f), s * 0.36f, s * 0.05f), hot);
                c.Fill(Ring(V(0.5f, 0.5f), s * 0.36f, s * 0.015f), Color.White);
                break;
            case Shape.Slash:
                {
                    // Cutting a lower circle out of a higher one leaves an arc at the top. On the
                    // middle column it runs from 0.13 to 0.30 of the height and thins towards both
                    // sides; the white arc below spans 0.16 to 0.26, inside it.
                    var crescent = Circle(V(0.5f, 0.55f), s * 0.42f).Minus(Circle(V(0.5f, 0.7f), s * 0.4f));
                    c.Glow(crescent, colour.WithAlpha(0.85f), s * 0.08f);
                    c.Fill(crescent, hot);
                    c.Fill(Circle(V(0.5f, 0.56f), s * 0.4f).Minus(Circle(V(0.5f, 0.66f), s * 0.4f)), Color.White);
                    break;
                }
            case Shape.Arrow:
                {
                    // Pointing up: an effect turned toward its direction faces up when unturned.
                    var shaft = Capsule(V(0.5f, 0.9f), V(0.5f, 0.28f), s * 0.05f);
                    var head = Polygon(V(0.36f, 0.34f), V(0.5f, 0.05f), V(0.64f, 0.34f));
                    var fletch = Polygon(V(0.36f, 0.92f), V(0.5f, 0.76f), V(0.64f, 0.92f), V(0.5f, 0.84f));
                    c.Glow(shaft.Union(head), colour.WithAlpha(0.8f), s * 0.08f);
                    c.Fill(shaft, hot);
                    c.Fill(head.Union(fletch), Color.White);
                    break;
                }
            case Shape.Bolt:
                // The tail narrows to a point at the bottom and is drawn before the ball that
                // covers its wide end, so the bolt faces up as the arrow does.
                c.Glow(Polygon(V(0.5f, 0.95f), V(0.36f, 0.4f), V(0.64f, 0.4f)), colour.WithAlpha(0.6f), s * 0.08f);
                c.Glow(Circle(V(0.5f, 0.34f), s * 0.18f), colour, s * 0.14f);
                c.Fill(Circle(V(0.5f, 0.34f), s * 0.16f), hot);
                c.Fill(Circle(V(0.5f, 0.34f), s * 0.08f), Color.White);
                break;
            case Shape.Fire:
                {
                    // The round base and three tongues are joined before painting, so glow and
                    // gradient treat them as one outline and show no seams.
                    var flame = Circle(V(0.5f, 0.64f), s * 0.24f).Union(Polygon(V(0.28f, 0.6f), V(0.5f, 0.06f), V(0.72f, 0.6f)))
                        .Union(Polygon(V(0.3f, 0.62f), V(0.24f, 0.26f), V(0.46f, 0.5f))).Union(Polygon(V(0.54f, 0.5f), V(0.78f, 0.22f), V(0.7f, 0.62f)));
                    c.Glow(flame, colour.WithAlpha(0.8f), s * 0.1f);
                    c.Fill(flame, colour, Color.FromBytes(255, 60, 20), V(0.5f, 0.1f), V(0.5f, 0.9f));
                    // The inner flame has a fixed pale yellow, whatever colour the name gives.
                    c.Fill(Circle(V(0.5f, 0.7f), s * 0.13f).Union(Polygon(V(0.4f, 0.68f), V(0.5f, 0.34f), V(0.6f, 0.68f))), Color.FromBytes(255, 240, 170));
                    break;
                }
            case Shape.Lightning:
                {
                    var pts = new List<Vector2> { V(0.5f, 0.02f) };
                    for (var i = 1; i <= 6; i++)
                    {
                        // Odd points swing right and even ones left, by 0.08 to 0.2 of the width:
                        // point 1 lies at x 0.58 to 0.70, point 2 at 0.30 to 0.42. Dividing by 6.4
                        // puts the last point at 0.94 of the height, short of the edge.
                        pts.Add(V(0.5f + (((i % 2 == 0) ? -1f : 1f) * rng.Range(0.08f, 0.2f)), i / 6.4f));
                    }
                    var parts = new List<Sdf.Shape>();
                    for (var i = 0; i + 1 < pts.Count; i++)
                    {
                        parts.Add(Capsule(pts[i], pts[i + 1], s * 0.05f));
                    }
                    // One joined shape, so the glow is not laid twice where two segments meet.
                    var zigzag = UnionAll(parts);
                    c.Glow(zigzag, colour, s * 0.1f);
                    c.Fill(zigzag, Color.White);
                    break;
                }
            case Shape.Meteor:
                // The tail runs to the upper right, so the rock seems to fall to the lower left.
                // Tail and rock have fixed colours; the name's colour appears in the halo between
                // them.
                c.Glow(Polygon(V(0.95f, 0.05f), V(0.56f, 0.34f), V(0.66f, 0.44f)), Color.FromBytes(255, 170, 60, 200), s * 0.1f);
                c.Glow(Circle(V(0.4f, 0.6f), s * 0.22f), colour, s * 0.12f);
                c.Outlined(Circle(V(0.4f, 0.6f), s * 0.2f), Color.FromBytes(170, 110, 80), Color.FromBytes(80, 50, 40), Color.FromBytes(255, 200, 90), s * 0.025f);
                c.Fill(Circle(V(0.34f, 0.55f), s * 0.05f).Union(Circle(V(0.47f, 0.68f), s * 0.04f)), Color.FromBytes(60, 36, 30));
                break;
            case Shape.Shield:
                {
                    var shield = Polygon(V(0.5f, 0.06f), V(0.88f, 0.2f), V(0.82f, 0.6f), V(0.5f, 0.94f), V(0.18f, 0.6f), V(0.12f, 0.2f));
                    c.Glow(shield, colour.WithAlpha(0.7f), s * 0.06f);
                    c.Fill(shield, colour.WithAlpha(0.35f));
                    // Subtracting the shield shrunk by 0.04 of the size leaves a bright band just
                    // inside its edge, while the body stays mostly see-through.
                    c.Fill(shield.Minus(shield.Grow(-s * 0.04f)), hot);
                    c.Fill(Capsule(V(0.34f, 0.24f), V(0.44f, 0.18f), s * 0.04f), Color.White.WithAlpha(0.8f));
                    break;
                }
            case Shape.Aura:
                c.Glow(Ellipse(V(0.5f, 0.62f), new Vector2(s * 0.4f, s * 0.18f)), colour.WithAlpha(0.8f), s * 0.08f);
                c.Fill(Ellipse(V(0.5f, 0.62f), new Vector2(s * 0.4f, s * 0.18f)).Minus(Ellipse(V(0.5f, 0.62f), new Vector2(s * 0.34f, s * 0.13f))), hot);
                for (var i = 0; i < 5; i++)
                {
                    var x = 0.2f + (i * 0.15f);
                    // Five rays stand at x 0.2, 0.35, 0.5, 0.65 and 0.8, rising from the ring to a
                    // random height. They come after the ring and so lie over it.
                    c.Fill(Capsule(V(x, 0.6f), V(x, rng.Range(0.12f, 0.35f)), s * 0.025f), colour.WithAlpha(0.6f));
                }
                break;
            default:
                c.Glow(Circle(V(0.5f, 0.5f), s * 0.16f), colour, s * 0.3f);
                c.Fill(Circle(V(0.5f, 0.5f), s * 0.16f), hot);
                c.Fill(Circle(V(0.5f, 0.5f), s * 0.08f), Color.White);
                break;
        }
        return c.ToTexture(name);
    }

    /// <summary>A band texture: bright along the middle, fading to both edges, with streaks along u so that a
    /// scrolling trail is seen to move.</summary>
    public static Texture Trail(string name, int length, int width)
    {
        var colour = ColourOf(name);
        var t = new Texture(name, length, width);
        var rng = new ArtNames.Rng(ArtNames.Hash(name));
        // One brightness value per column, shared by all rows, so a streak crosses the whole band.
        var streaks = new float[length];
        for (var i = 0; i < 5; i++)
        {
            // The integer overload of Range is chosen, giving a column from 0 to length - 1.
            var at = rng.Range(0, length);
            for (var x = 0; x < length; x++)
            {
                var d = Math.Min(Math.Abs(x - at), length - Math.Abs(x - at)); // wraps round, so the texture repeats
                // A streak fades to nothing over 6 percent of the length: at length 100 a column 3
                // away adds 0.5 and one 6 away adds 0. Overlapping streaks may sum above 1, hence
                // the Min calls below.
                streaks[x] += MathF.Max(0f, 1f - (d / (length * 0.06f)));
            }
        }
        for (var y = 0; y < width; y++)
        {
            // Nearly 1 on the middle rows and near 0 at both edges. The half pixel samples row
            // centres, which keeps the two sides equal: at width 16, rows 0 and 15 both give
            // 0.0625.
            var across = 1f - MathF.Abs(((y + 0.5f) / width * 2f) - 1f);
            for (var x = 0; x < length; x++)
            {
                var core = MathF.Pow(across, 3f);
                // The cube keeps white to a narrow middle: halfway to the edge core is only 0.125.
                // Streaks raise the white share from 0.6 of core to all of it.
                var c = Color.Lerp(colour, Color.White, core * (0.6f + (0.4f * MathF.Min(1f, streaks[x]))));
                // The square root fades far more slowly than the cube, so colour reaches beyond
                // the white. At 0.0625 the alpha is 0.275 without a streak and 0.325 on a full
                // one; near the middle it is capped at 1.
                t.SetPixel(x, y, c.WithAlpha(MathF.Min(1f, MathF.Sqrt(across) * (1.1f + (0.2f * MathF.Min(1f, streaks[x]))))));
            }
        }
        return t;
    }

    /// <summary>A buff icon: a round badge in the buff's colour with a pictogram of what it changes.</summary>
    public static Texture Buff(string name, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var line = MathF.Max(1.5f, s * 0.025f);
        var ink = new Color(0.08f, 0.06f, 0.07f, 0.95f);
        Vector2 V(float x, float y) => new(x * s, y * s);
        var n = name.ToLowerInvariant();
        // Decides the range of badge hues and, when no other pictogram fits, which way the arrow
        // points.
        var harmful = n.Contains("jianshao", StringComparison.Ordinal) || n.Contains("du", StringComparison.Ordinal) || n.Contains("xuanyun", StringComparison.Ordinal)
            || n.Contains("debuff", StringComparison.Ordinal) || n.Contains("jiansu", StringComparison.Ordinal) || n.Contains("ruohua", StringComparison.Ordinal);
        var hue = ArtNames.Hash(name) % 60u;
        // The hash moves the hue within 60 degrees, so buffs differ while the groups stay apart:
        // 300 to 359, magenta to red, for harmful ones and 90 to 149, greens, for the rest.
        var badge = harmful ? ArtNames.Hsv(300f + hue, 0.7f, 0.75f) : ArtNames.Hsv(90f + hue, 0.7f, 0.75f);
        c.Outlined(Circle(V(0.5f, 0.5f), s * 0.44f), ArtNames.Tint(badge, 0.3f), ArtNames.Shade(badge, 0.55f), ink, line);
        c.Fill(Ring(V(0.5f, 0.5f), s * 0.39f, s * 0.03f), Color.White.WithAlpha(0.5f));
        var light = Color.FromBytes(255, 250, 235);
        var dark = Color.FromBytes(200, 190, 170);
        // Tested before the attack words because a name may hold both: "shanghaijianmian" contains
        // "shanghai" but must show the shield of "jianmian".
        if (n.Contains("jianmian", StringComparison.Ordinal) || n.Contains("fangyu", StringComparison.Ordinal) || n.Contains("hujia", StringComparison.Ordinal) || n.Contains("gedang", StringComparison.Ordinal))
        {
            c.Outlined(Polygon(V(0.5f, 0.2f), V(0.74f, 0.3f), V(0.7f, 0.58f), V(0.5f, 0.8f), V(0.3f, 0.58f), V(0.26f, 0.3f)), light, dark, ink, line);
        }
        else if (n.Contains("shanghai", StringComparison.Ordinal) || n.Contains("gongji", StringComparison.Ordinal) || n.Contains("attack", StringComparison.Ordinal) || n.Contains("baoji", StringComparison.Ordinal))
        {
            c.Outlined(Polygon(V(0.3f, 0.74f), V(0.68f, 0.24f), V(0.76f, 0.2f), V(0.72f, 0.3f), V(0.34f, 0.78f)), light, dark, ink, line);
            c.Outlined(Capsule(V(0.26f, 0.62f), V(0.42f, 0.78f), s * 0.05f), Color.FromBytes(255, 210, 90), Color.FromBytes(190, 130, 40), ink, line);
        }
        else if (n.Contains("shengming", StringComparison.Ordinal) || n.Contains("huifu", StringComparison.Ordinal) || n.Contains("zhiliao", StringComparison.Ordinal) || n.Contains("xixue", StringComparison.Ordinal))
        {
            // The two bars are united first, so the ink line runs round the cross and not through
            // its middle.
            c.Outlined(Rect(s * 0.42f, s * 0.24f, s * 0.58f, s * 0.76f, s * 0.03f).Union(Rect(s * 0.24f, s * 0.42f, s * 0.76f, s * 0.58f, s * 0.03f)), Color.FromBytes(255, 120, 120), Color.FromBytes(200, 40, 50), ink, line);
        }
        else if (n.Contains("sudu", StringComparison.Ordinal) || n.Contains("yisu", StringComparison.Ordinal) || n.Contains("gongsu", StringComparison.Ordinal) || n.Contains("jiansu", StringComparison.Ordinal) || n.Contains("lengque", StringComparison.Ordinal))
        {
            for (var i = 0; i < 3; i++)
            {
                // Three chevrons at heights 0.34, 0.50 and 0.66, each 0.06 further right than the
                // one above.
                var y = 0.34f + (i * 0.16f);
                c.Outlined(Polygon(V(0.24f + (i * 0.06f), y - 0.06f), V(0.5f + (i * 0.06f), y), V(0.24f + (i * 0.06f), y + 0.06f)), light, dark, ink, line);
            }
        }
        else
        {
            var up = !harmful;
            // The two arrows mirror each other about the middle: up for a helpful buff, down for a
            // harmful one such as "ui3_bi_zhongdu".
            c.Outlined(up
                ? Polygon(V(0.5f, 0.2f), V(0.76f, 0.52f), V(0.6f, 0.52f), V(0.6f, 0.8f), V(0.4f, 0.8f), V(0.4f, 0.52f), V(0.24f, 0.52f))
                : Polygon(V(0.5f, 0.8f), V(0.76f, 0.48f), V(0.6f, 0.48f), V(0.6f, 0.2f), V(0.4f, 0.2f), V(0.4f, 0.48f), V(0.24f, 0.48f)), light, dark, ink, line);
        }
        return c.ToTexture(name);
    }

    /// <summary>The arcs of a ring bar, the upper half of a ring only (the picture is as high as half its width;
    /// the ring's centre is the middle of its bottom edge): background, fill, or the half disc that masks the
    /// fill, whose opaque box is the whole picture.</summary>
    public static Texture RingArc(string name, int size)
    {
        var s = (float)size;
        // At size 256 the canvas is 256 by 128 with the centre at (128, 128), so the lower half of
        // every circle and ring falls outside and is cut off.
        var c = new ArtCanvas(size, size / 2);
        var centre = new Vector2(s * 0.5f, s * 0.5f);
        var n = name.ToLowerInvariant();
        if (n.Contains("mask", StringComparison.Ordinal))
        {
            // The radius is half the width, so the disc touches the left, right and top edges.
            c.Fill(Circle(centre, s * 0.5f), Color.White);
            return c.ToTexture(name);
        }
        var arc = Ring(centre, s * 0.42f, s * 0.1f);
        if (n.Contains("bg", StringComparison.Ordinal))
        {
            // The grown, darker arc goes first and stays visible as a thin rim round the second
            // one.
            c.Fill(arc.Grow(s * 0.015f), Color.FromBytes(20, 16, 18, 220));
            c.Fill(arc, Color.FromBytes(60, 50, 54, 230));
            return c.ToTexture(name);
        }
        // Reached when the name holds neither "mask" nor "bg": a leading "mp" gives blue, any
        // other name red.
        var mp = n.StartsWith("mp", StringComparison.Ordinal);
        var top = mp ? Color.FromBytes(120, 190, 255) : Color.FromBytes(255, 110, 100);
        var bottom = mp ? Color.FromBytes(30, 90, 210) : Color.FromBytes(190, 20, 30);
        // The gradient runs from near the top edge down to the ring's centre, so the ends of the
        // arc are the darkest.
        c.Fill(arc, top, bottom, new Vector2(s * 0.5f, s * 0.05f), centre);
        c.Fill(Ring(centre, s * 0.45f, s * 0.02f), Color.White.WithAlpha(0.45f));
        return c.ToTexture(name);
    }
}
