using System.Numerics;
using Engine.Rendering;
using static Engine.Art.Sdf;

namespace Engine.Art;

/// <summary>
/// Small interface marks on a clear background: a tick box ticked or empty, the guide arrow and the guide ring
/// (light, so that an image's tint colours them), and the pictures that stand in a line of rich text
/// (&lt;sprite=N&gt;): currencies, the better and worse arrows of a comparison, the fold arrows of a "more" button,
/// drawn in their own colours as the text around them is tinted.
/// </summary>
internal static class MarkPainter
{
    private static readonly Color Ink = new(0.08f, 0.06f, 0.07f, 0.95f);

    /// <summary>A dark box with a light rim; with a green tick over it when <paramref name="ticked"/>.</summary>
    public static Texture TickBox(string name, bool ticked, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var box = Rect(s * 0.1f, s * 0.1f, s * 0.9f, s * 0.9f, s * 0.14f);
        c.Fill(box.Grow(1.5f), Ink);
        c.Fill(box, Color.FromBytes(48, 54, 68), Color.FromBytes(22, 25, 33), Vector2.Zero, new Vector2(0f, s));
        c.Fill(box.Minus(box.Grow(-s * 0.06f)), Color.FromBytes(226, 212, 176), Color.FromBytes(150, 128, 90), Vector2.Zero, new Vector2(0f, s));
        if (ticked)
        {
            var w = s * 0.15f;
            var tick = Capsule(new Vector2(s * 0.26f, s * 0.5f), new Vector2(s * 0.44f, s * 0.7f), w)
                .Union(Capsule(new Vector2(s * 0.44f, s * 0.7f), new Vector2(s * 0.8f, s * 0.24f), w));
            c.Outlined(tick, Color.FromBytes(170, 255, 130), Color.FromBytes(40, 170, 50), Ink, s * 0.04f);
        }
        return c.ToTexture(name);
    }

    /// <summary>A broad arrow pointing right (+x), in gold with a dark outline.</summary>
    public static Texture Arrow(string name, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        Vector2 V(float x, float y) => new(x * s, y * s);
        var shaft = Rect(s * 0.1f, s * 0.38f, s * 0.56f, s * 0.62f, s * 0.04f);
        var head = Polygon(V(0.48f, 0.14f), V(0.92f, 0.5f), V(0.48f, 0.86f));
        var arrow = shaft.Union(head);
        c.Fill(arrow.Grow(s * 0.02f), new Color(0f, 0f, 0f, 0.3f));
        c.Outlined(arrow, Color.FromBytes(255, 240, 150), Color.FromBytes(236, 150, 24), Ink, s * 0.035f);
        c.Fill(Capsule(V(0.16f, 0.43f), V(0.52f, 0.43f), s * 0.035f), new Color(1f, 1f, 1f, 0.45f));
        return c.ToTexture(name);
    }

    /// <summary>
    /// A broad arrow pointing down (+y of the picture) or up, light with a dark outline, so that the image's tint
    /// gives its colour (the map's red marker, the gold pointers of a list).
    /// </summary>
    public static Texture VerticalArrow(string name, bool down, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        Vector2 V(float x, float y) => new(x * s, (down ? y : 1f - y) * s);
        var shaftTop = down ? 0.1f : 0.44f;
        var shaft = Rect(s * 0.38f, s * shaftTop, s * 0.62f, s * (shaftTop + 0.46f), s * 0.04f);
        var head = Polygon(V(0.14f, 0.48f), V(0.5f, 0.92f), V(0.86f, 0.48f));
        var arrow = shaft.Union(head);
        c.Fill(arrow.Grow(s * 0.02f), new Color(0f, 0f, 0f, 0.3f));
        c.Outlined(arrow, Color.White, Color.FromBytes(200, 200, 200), Ink, s * 0.035f);
        return c.ToTexture(name);
    }

    /// <summary>A ring outline with a thin dark edge on both sides and a clear centre, so that what it circles shows.</summary>
    public static Texture Ring(string name, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var at = new Vector2(s * 0.5f, s * 0.5f);
        var ring = Sdf.Ring(at, s * 0.42f, s * 0.09f);
        c.Glow(ring, new Color(1f, 1f, 1f, 0.35f), s * 0.05f);
        c.Outlined(ring, Color.White, Color.FromBytes(220, 220, 220), Ink.WithAlpha(0.6f), s * 0.015f);
        c.Fill(Sdf.Ring(at, s * 0.42f, s * 0.025f), new Color(1f, 1f, 1f, 0.9f));
        return c.ToTexture(name);
    }

    /// <summary>An item pictogram without its tile.</summary>
    public static Texture Pictogram(string name, Pictogram kind, int size)
    {
        var c = new ArtCanvas(size, size);
        new IconPainter(c, ArtNames.Hash(name)).Draw(kind, name);
        return c.ToTexture(name);
    }

    /// <summary>A broad arrow up (a gain) or down (a loss).</summary>
    public static Texture ChangeArrow(string name, bool up, Color top, Color bottom, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        Vector2 V(float x, float y) => new(x * s, (up ? y : 1f - y) * s);
        var arrow = Polygon(V(0.5f, 0.1f), V(0.88f, 0.52f), V(0.64f, 0.52f), V(0.64f, 0.9f), V(0.36f, 0.9f), V(0.36f, 0.52f), V(0.12f, 0.52f));
        c.Outlined(arrow, up ? top : bottom, up ? bottom : top, Ink, s * 0.05f);
        return c.ToTexture(name);
    }

    /// <summary>A light chevron pointing down (open more) or up (fold away).</summary>
    public static Texture Chevron(string name, bool down, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        Vector2 V(float x, float y) => new(x * s, (down ? y : 1f - y) * s);
        var w = s * 0.16f;
        var chevron = Capsule(V(0.2f, 0.36f), V(0.5f, 0.68f), w).Union(Capsule(V(0.5f, 0.68f), V(0.8f, 0.36f), w));
        c.Outlined(chevron, Color.FromBytes(255, 244, 200), Color.FromBytes(230, 190, 90), Ink, s * 0.04f);
        return c.ToTexture(name);
    }

    /// <summary>A red burst: the mark of a critical hit.</summary>
    public static Texture Burst(string name, int size)
    {
        var s = (float)size;
        var c = new ArtCanvas(size, size);
        var points = new Vector2[16];
        for (var i = 0; i < points.Length; i++)
        {
            var a = (MathF.PI * 2f * i / points.Length) - (MathF.PI / 2f);
            var r = (i % 2 == 0 ? 0.46f : 0.24f) * s;
            points[i] = new Vector2((s * 0.5f) + (r * MathF.Cos(a)), (s * 0.5f) + (r * MathF.Sin(a)));
        }
        c.Outlined(Polygon(points), Color.FromBytes(255, 210, 90), Color.FromBytes(226, 52, 40), Ink, s * 0.04f);
        return c.ToTexture(name);
    }
}
