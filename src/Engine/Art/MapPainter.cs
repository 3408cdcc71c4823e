using System.Numerics;
using Engine.Rendering;
using static Engine.Art.Sdf;

namespace Engine.Art;

/// <summary>
/// The world map (its sea and land, the areas, the roads), town nodes, buildings and battle backgrounds.
/// Terrain is chosen by words of the name (forest, desert, lava, snow, cave, swamp; or the pinyin) and by
/// its hash; battle backgrounds and roads repeat without seams.
/// </summary>
internal static class MapPainter
{
    private static readonly Color Ink = new(0.08f, 0.06f, 0.07f, 0.95f);

    // Light and dark ground colours of a terrain.
    private static readonly (string[] Words, Color Light, Color Dark)[] Terrains =
    [
        (["desert", "sand", "shamo", "lvzhou", "huangmo", "area3", "yishou", "29"], Color.FromBytes(230, 200, 130), Color.FromBytes(190, 150, 90)),
        (["lava", "fire", "rongyan", "lieyan", "yaosai", "area4", "30"], Color.FromBytes(120, 60, 50), Color.FromBytes(60, 30, 30)),
        (["forest", "wood", "senlin", "linjian", "area2", "mijing", "28"], Color.FromBytes(70, 140, 70), Color.FromBytes(36, 90, 44)),
        (["snow", "ice", "bing", "xue"], Color.FromBytes(230, 238, 246), Color.FromBytes(170, 190, 214)),
        (["cave", "dong", "dungeon", "21"], Color.FromBytes(96, 90, 100), Color.FromBytes(56, 52, 62)),
        (["swamp", "zhaoze", "22"], Color.FromBytes(96, 120, 80), Color.FromBytes(60, 76, 56)),
        (["train", "xunlian", "23"], Color.FromBytes(176, 150, 110), Color.FromBytes(130, 104, 74)),
    ];

    public static (Color Light, Color Dark) TerrainOf(string name)
    {
        var n = name.ToLowerInvariant();
        foreach (var (words, light, dark) in Terrains)
        {
            foreach (var w in words)
            {
                if (n.Contains(w, StringComparison.Ordinal))
                {
                    return (light, dark);
                }
            }
        }
        return (Color.FromBytes(120, 176, 90), Color.FromBytes(72, 126, 60));
    }

    /// <summary>A tile of battle floor in the terrain's colours, with stones and tufts, repeating at its edges.</summary>
    public static Texture BattleBackground(string name, int size)
    {
        var (light, dark) = TerrainOf(name);
        var t = new Texture(name, size, size);
        var rng = new ArtNames.Rng(ArtNames.Hash(name));
        // Smooth noise from a few waves whose periods divide the tile, so the edges meet.
        var waves = new (float Fx, float Fy, float Phase, float Amp)[6];
        for (var i = 0; i < waves.Length; i++)
        {
            waves[i] = (rng.Range(1, 5), rng.Range(1, 5), rng.Range(0f, MathF.Tau), 1f / (i + 1));
        }
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var v = 0f;
                foreach (var (fx, fy, ph, amp) in waves)
                {
                    v += amp * MathF.Sin((MathF.Tau * ((fx * x) + (fy * y)) / size) + ph);
                }
                t.SetPixel(x, y, Color.Lerp(dark, light, 0.5f + (v * 0.22f)));
            }
        }
        var c = new ArtCanvas(size, size);
        for (var i = 0; i < 14; i++)
        {
            var p = new Vector2(rng.Range(0.1f, 0.9f) * size, rng.Range(0.1f, 0.9f) * size);
            if (i % 2 == 0)
            {
                c.Fill(Ellipse(p, new Vector2(size * rng.Range(0.015f, 0.04f), size * rng.Range(0.01f, 0.025f))), ArtNames.Shade(dark, 0.7f).WithAlpha(0.8f));
            }
            else
            {
                c.Fill(Capsule(p, p + new Vector2(size * 0.01f, -size * 0.03f), size * 0.008f), ArtNames.Tint(light, 0.3f).WithAlpha(0.8f));
            }
        }
        var marks = c.ToTexture(name);
        for (var i = 0; i < t.Pixels.Length; i += 4)
        {
            var a = marks.Pixels[i + 3] / 255f;
            if (a > 0f)
            {
                for (var k = 0; k < 3; k++)
                {
                    t.Pixels[i + k] = (byte)((marks.Pixels[i + k] * a) + (t.Pixels[i + k] * (1f - a)));
                }
            }
        }
        return t;
    }

    /// <summary>The whole map: sea round a continent whose regions carry the terrains of the four areas.</summary>
    public static Texture WorldMap(string name, int width, int height)
    {
        var c = new ArtCanvas(width, height);
        c.Clear(Color.FromBytes(40, 90, 150));
        float w = width, h = height;
        Vector2 V(float x, float y) => new(x * w, y * h);
        var land = Ellipse(V(0.5f, 0.5f), new Vector2(w * 0.44f, h * 0.42f)).Union(Ellipse(V(0.28f, 0.62f), new Vector2(w * 0.2f, h * 0.3f)));
        c.Glow(land, Color.FromBytes(120, 190, 230, 200), w * 0.02f);
        c.Fill(land.Grow(w * 0.008f), Color.FromBytes(230, 214, 160));
        string[] areas = ["area1", "area2", "area3", "area4"];
        var centres = new[] { V(0.3f, 0.62f), V(0.34f, 0.3f), V(0.66f, 0.66f), V(0.7f, 0.3f) };
        for (var i = 0; i < 4; i++)
        {
            var (light, dark) = TerrainOf(areas[i]);
            var region = land.Intersect(Circle(centres[i], w * 0.23f));
            c.Fill(region, light, dark, centres[i] - new Vector2(0f, h * 0.2f), centres[i] + new Vector2(0f, h * 0.2f));
        }
        c.Fill(Ring(V(0.5f, 0.5f), w * 0.06f, w * 0.004f), Color.FromBytes(250, 240, 200, 160));
        return c.ToTexture(name);
    }

    /// <summary>One area of the map: its terrain in a framed, rounded field.</summary>
    public static Texture Area(string name, int width, int height) => AreaOn(name, name, width, height, null);

    /// <summary>The area of <see cref="Area"/> for the view that fills the screen with it: the same field and
    /// hills (the name's "areaview_" read as "area_"), on the terrain's dark shade where the field leaves
    /// its corners and margin, so that every texel is opaque.</summary>
    public static Texture AreaView(string name, int width, int height)
    {
        var (_, dark) = TerrainOf(name);
        return AreaOn(name, name.Replace("areaview_", "area_", StringComparison.Ordinal), width, height, ArtNames.Shade(dark, 0.45f));
    }

    private static Texture AreaOn(string name, string seed, int width, int height, Color? under)
    {
        var (light, dark) = TerrainOf(name);
        var c = new ArtCanvas(width, height);
        if (under is { } u)
        {
            c.Clear(u);
        }
        var field = Rect(4f, 4f, width - 4f, height - 4f, MathF.Min(width, height) * 0.12f);
        c.Outlined(field, light, dark, Color.FromBytes(80, 60, 40), 3f);
        var rng = new ArtNames.Rng(ArtNames.Hash(seed));
        for (var i = 0; i < 8; i++)
        {
            var p = new Vector2(rng.Range(0.15f, 0.85f) * width, rng.Range(0.2f, 0.8f) * height);
            c.Fill(Polygon(p + new Vector2(0f, -height * 0.09f), p + new Vector2(width * 0.04f, 0f), p - new Vector2(width * 0.04f, 0f)), ArtNames.Shade(dark, 0.8f).WithAlpha(0.8f));
        }
        return c.ToTexture(name);
    }

    /// <summary>A tree's crown: a cluster of round leaves, lit from the top left, with darker leaves low on the
    /// right and an ink outline, in greys that a tint turns into the leaves' colour.</summary>
    public static Texture TreeCrown(string name, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        Vector2 V(float x, float y) => new(x * s, y * s);
        var line = MathF.Max(1.5f, s * 0.025f);
        var crown = Circle(V(0.5f, 0.4f), s * 0.3f).Union(Circle(V(0.28f, 0.58f), s * 0.22f)).Union(Circle(V(0.72f, 0.58f), s * 0.22f))
            .Union(Circle(V(0.5f, 0.7f), s * 0.22f));
        c.Outlined(crown, Color.FromBytes(250, 250, 250), Color.FromBytes(170, 170, 170), Ink, line);
        c.Fill(Circle(V(0.66f, 0.68f), s * 0.16f).Union(Circle(V(0.48f, 0.78f), s * 0.12f)), Color.FromBytes(120, 120, 120).WithAlpha(0.55f));
        var rng = new ArtNames.Rng(ArtNames.Hash(name));
        for (var i = 0; i < 5; i++)
        {
            var p = V(rng.Range(0.3f, 0.62f), rng.Range(0.24f, 0.5f));
            c.Fill(Circle(p, s * rng.Range(0.04f, 0.07f)), Color.White.WithAlpha(0.5f));
        }
        return c.ToTexture(name);
    }

    /// <summary>A piece of road along u: packed earth with a dashed middle, repeating end to end.</summary>
    public static Texture Road(string name, int length, int width)
    {
        var t = new Texture(name, length, width);
        for (var y = 0; y < width; y++)
        {
            var across = MathF.Abs(((y + 0.5f) / width * 2f) - 1f);
            for (var x = 0; x < length; x++)
            {
                var edge = across > 0.8f;
                var dash = across < 0.12f && (x * 4 / length) % 2 == 0;
                var c = dash ? Color.FromBytes(250, 236, 190) : edge ? Color.FromBytes(110, 80, 50) : Color.FromBytes(196, 160, 110);
                t.SetPixel(x, y, c.WithAlpha(across > 0.95f ? 0.5f : 1f));
            }
        }
        return t;
    }

    /// <summary>A town node: a walled emblem with a gate and roofs, in a colour of its own.</summary>
    public static Texture TownNode(string name, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var line = MathF.Max(1.5f, s * 0.022f);
        Vector2 V(float x, float y) => new(x * s, y * s);
        var flag = ArtNames.Hsv(ArtNames.Hash(name) % 360u, 0.7f, 0.9f);
        c.Glow(Circle(V(0.5f, 0.56f), s * 0.36f), new Color(1f, 0.95f, 0.7f, 0.6f), s * 0.08f);
        c.Outlined(Circle(V(0.5f, 0.56f), s * 0.36f), Color.FromBytes(200, 190, 170), Color.FromBytes(130, 120, 104), Ink, line);
        c.Outlined(Rect(s * 0.26f, s * 0.48f, s * 0.74f, s * 0.8f), Color.FromBytes(170, 160, 150), Color.FromBytes(110, 100, 92), Ink, line);
        for (var i = 0; i < 4; i++)
        {
            c.Outlined(Rect(s * (0.26f + (i * 0.14f)), s * 0.42f, s * (0.32f + (i * 0.14f)), s * 0.5f), Color.FromBytes(170, 160, 150), Color.FromBytes(110, 100, 92), Ink, line);
        }
        c.Outlined(Rect(s * 0.43f, s * 0.62f, s * 0.57f, s * 0.8f, s * 0.05f), Color.FromBytes(110, 70, 40), Color.FromBytes(70, 44, 24), Ink, line);
        c.Outlined(Capsule(V(0.5f, 0.42f), V(0.5f, 0.12f), s * 0.025f), Color.FromBytes(120, 90, 60), Color.FromBytes(80, 60, 40), Ink, line * 0.7f);
        c.Outlined(Polygon(V(0.51f, 0.12f), V(0.72f, 0.18f), V(0.51f, 0.25f)), flag, ArtNames.Shade(flag, 0.6f), Ink, line * 0.7f);
        return c.ToTexture(name);
    }

    /// <summary>A building of a town: a smithy, a shop, a notice board, a training ground, a dungeon gate or a
    /// road sign, by the words of its name.</summary>
    public static Texture Building(string name, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var line = MathF.Max(1.5f, s * 0.022f);
        Vector2 V(float x, float y) => new(x * s, y * s);
        void P(Sdf.Shape shape, Color top, Color bottom) => c.Outlined(shape, top, bottom, Ink, line);
        var n = name.ToLowerInvariant();
        var wall = (Color.FromBytes(230, 210, 170), Color.FromBytes(170, 140, 100));
        var roof = ArtNames.Hsv((ArtNames.Hash(name) % 40u) + (n.Contains("tiejiang", StringComparison.Ordinal) ? 0f : 200f), 0.6f, 0.75f);
        c.Fill(Ellipse(V(0.5f, 0.88f), new Vector2(s * 0.36f, s * 0.06f)), new Color(0f, 0f, 0f, 0.3f));
        if (n.Contains("gonggao", StringComparison.Ordinal))
        {
            P(Rect(s * 0.2f, s * 0.62f, s * 0.26f, s * 0.88f).Union(Rect(s * 0.74f, s * 0.62f, s * 0.8f, s * 0.88f)), Color.FromBytes(150, 104, 60), Color.FromBytes(90, 60, 30));
            P(Rect(s * 0.14f, s * 0.24f, s * 0.86f, s * 0.66f, s * 0.03f), Color.FromBytes(180, 130, 80), Color.FromBytes(120, 80, 44));
            for (var i = 0; i < 3; i++)
            {
                P(Rect(s * (0.2f + (i * 0.22f)), s * 0.3f, s * (0.36f + (i * 0.22f)), s * 0.56f), Color.FromBytes(250, 246, 230), Color.FromBytes(220, 210, 190));
            }
        }
        else if (n.Contains("lianwu", StringComparison.Ordinal) || n.Contains("xunlian", StringComparison.Ordinal))
        {
            P(Ellipse(V(0.5f, 0.76f), new Vector2(s * 0.4f, s * 0.12f)), Color.FromBytes(210, 180, 120), Color.FromBytes(160, 130, 80));
            P(Capsule(V(0.5f, 0.8f), V(0.5f, 0.3f), s * 0.06f).Union(Capsule(V(0.32f, 0.44f), V(0.68f, 0.44f), s * 0.05f)), Color.FromBytes(200, 160, 90), Color.FromBytes(130, 96, 50));
            P(Circle(V(0.5f, 0.26f), s * 0.08f), Color.FromBytes(220, 190, 120), Color.FromBytes(160, 120, 70));
        }
        else if (n.Contains("zhuxian", StringComparison.Ordinal) || n.Contains("mijing", StringComparison.Ordinal) || n.Contains("yishou", StringComparison.Ordinal) || n.Contains("tanxian", StringComparison.Ordinal))
        {
            // A gate into a dungeon: a dark arch in rock with a glow of its own colour.
            var glow = ArtNames.Hsv(ArtNames.Hash(name) % 360u, 0.6f, 1f);
            P(Polygon(V(0.1f, 0.86f), V(0.22f, 0.3f), V(0.5f, 0.12f), V(0.78f, 0.3f), V(0.9f, 0.86f)), Color.FromBytes(150, 140, 130), Color.FromBytes(90, 84, 80));
            var arch = Rect(s * 0.34f, s * 0.46f, s * 0.66f, s * 0.86f).Union(Circle(V(0.5f, 0.46f), s * 0.16f));
            c.Fill(arch, Color.FromBytes(20, 16, 24));
            c.Glow(Circle(V(0.5f, 0.62f), s * 0.1f), glow.WithAlpha(0.9f), s * 0.12f);
        }
        else
        {
            P(Rect(s * 0.2f, s * 0.44f, s * 0.8f, s * 0.86f), wall.Item1, wall.Item2);
            P(Polygon(V(0.12f, 0.46f), V(0.5f, 0.14f), V(0.88f, 0.46f)), ArtNames.Tint(roof, 0.2f), ArtNames.Shade(roof, 0.6f));
            P(Rect(s * 0.42f, s * 0.62f, s * 0.58f, s * 0.86f, s * 0.02f), Color.FromBytes(110, 70, 40), Color.FromBytes(70, 44, 24));
            if (n.Contains("tiejiang", StringComparison.Ordinal))
            {
                P(Rect(s * 0.66f, s * 0.14f, s * 0.76f, s * 0.34f), Color.FromBytes(150, 140, 130), Color.FromBytes(90, 84, 80));
                c.Glow(Circle(V(0.71f, 0.08f), s * 0.04f), Color.FromBytes(255, 150, 60, 200), s * 0.06f);
                P(Polygon(V(0.22f, 0.74f), V(0.38f, 0.74f), V(0.34f, 0.8f), V(0.26f, 0.8f)), Color.FromBytes(120, 124, 134), Color.FromBytes(60, 62, 70));
            }
            else
            {
                P(Rect(s * 0.26f, s * 0.54f, s * 0.36f, s * 0.64f), Color.FromBytes(255, 236, 150), Color.FromBytes(230, 190, 90));
                P(Rect(s * 0.64f, s * 0.54f, s * 0.74f, s * 0.64f), Color.FromBytes(255, 236, 150), Color.FromBytes(230, 190, 90));
            }
        }
        return c.ToTexture(name);
    }
}
