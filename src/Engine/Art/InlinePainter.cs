using System.Numerics;
using Engine.Rendering;
using static Engine.Art.Sdf;

namespace Engine.Art;

/// <summary>
/// The small pictures that stand in a line of rich text (&lt;sprite=N&gt;): currencies, the better and worse arrows
/// of a comparison and the fold arrows of a "more" button. Drawn in their own colours, as text around them is tinted.
/// </summary>
internal static class InlinePainter
{
    private static readonly Color Ink = new(0.08f, 0.06f, 0.07f, 0.95f);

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
