/*
 * Draws skill icons whose look depends only on the name and the pixel size. Paint seeds one random
 * sequence with the name's hash and takes the motif, the strokes and the centre mark from it in a
 * fixed order. The pieces gather in a list, merge into one shape and are drawn once over the tile.
 * Frame renders the border, which Paint lays on last from a cache shared by icons of one size.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Art.Sdf;

namespace Engine.Art;

/// <summary>
/// Skill icons: a hue and a rune of their own for every name. The hue comes from the name's hash; the rune
/// is a frame motif (ring, diamond, triangle, hexagon, star or none) and strokes between the points of a
/// small lattice, mirrored left to right, glowing on a dark tile in a bronze frame.
/// </summary>
internal static class SkillPainter
{
    /// <summary>
    /// Keyed by pixel size, because the stored pixels fit just a canvas of that size. Threads that
    /// miss together may each run Frame, but one result is kept and handed to them all.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, float[]> Frames = new();

    public static Texture Paint(string name, int size)
    {
        var s = (float)size;
        var h = ArtNames.Hash(name);
        // Every later choice draws from this sequence, so adding, removing or reordering a draw
        // changes the icons of existing names.
        var rng = new ArtNames.Rng(h);
        var hue = h % 360;
        var main = ArtNames.Hsv(hue, 0.7f, 1f);
        var deep = ArtNames.Hsv(hue + 20, 0.8f, 0.3f);
        var canvas = new ArtCanvas(size, size);
        Vector2 V(float x, float y) => new(x * s, y * s);

        var r = s * 0.12f;
        canvas.Fill(Rect(0f, 0f, s, s, r), ArtNames.Shade(deep, 1.3f), ArtNames.Shade(deep, 0.55f), V(0f, 0f), V(0f, 1f));
        canvas.Glow(Circle(V(0.5f, 0.5f), s * 0.08f), main.WithAlpha(0.3f), s * 0.26f);

        var glyph = main;
        var core = ArtNames.Tint(main, 0.6f);
        var w = s * 0.05f;
        var parts = new List<Shape>();
        void Add(Shape part) => parts.Add(part);

        // A draw that matches no case leaves the rune without a motif.
        switch (rng.Range(0, 6))
        {
            case 0:
                Add(Ring(V(0.5f, 0.5f), s * 0.3f, w * 0.8f));
                break;
            case 1:
                Add(Outline([V(0.5f, 0.17f), V(0.83f, 0.5f), V(0.5f, 0.83f), V(0.17f, 0.5f)], w * 0.8f));
                break;
            case 2:
                Add(Outline([V(0.5f, 0.16f), V(0.84f, 0.76f), V(0.16f, 0.76f)], w * 0.8f));
                break;
            case 3:
                Add(Outline([.. Enumerable.Range(0, 6).Select(i => V(0.5f + (0.32f * MathF.Cos(i * MathF.PI / 3f)), 0.5f + (0.32f * MathF.Sin(i * MathF.PI / 3f))))], w * 0.8f));
                break;
            case 4:
                // Each turn adds two opposite rays, at 22.5, 67.5, 112.5 and 157.5 degrees and
                // their opposites, which makes eight.
                for (var i = 0; i < 4; i++)
                {
                    var a = (i * MathF.PI / 4f) + (MathF.PI / 8f);
                    Add(Capsule(V(0.5f + (0.18f * MathF.Cos(a)), 0.5f + (0.18f * MathF.Sin(a))), V(0.5f + (0.34f * MathF.Cos(a)), 0.5f + (0.34f * MathF.Sin(a))), w * 0.7f));
                    Add(Capsule(V(0.5f - (0.18f * MathF.Cos(a)), 0.5f - (0.18f * MathF.Sin(a))), V(0.5f - (0.34f * MathF.Cos(a)), 0.5f - (0.34f * MathF.Sin(a))), w * 0.7f));
                }
                break;
        }

        // Strokes between neighbouring points of a 3 x 3 lattice, mirrored left to right, and a centre mark.
        Vector2 L(int col, int row) => V(0.34f + (0.16f * col), 0.34f + (0.16f * row));
        var strokes = rng.Range(2, 4);
        for (var i = 0; i < strokes; i++)
        {
            // The start stays in the left or middle column, so that a step of one to the right
            // still lands on the lattice.
            var col = rng.Range(0, 2);
            var row = rng.Range(0, 3);
            var (dc, dr) = rng.Range(0, 4) switch { 0 => (1, 0), 1 => (0, 1), 2 => (1, 1), _ => (1, -1) };
            var c2 = col + dc;
            var r2 = Math.Clamp(row + dr, 0, 2);
            // Clamping can undo a step: down from row 2 gives 3, clamped to 2, a stroke of no
            // length. It then runs to row 0 instead, along the whole column.
            if (c2 == col && r2 == row)
            {
                r2 = (row + 1) % 3;
            }
            Add(Capsule(L(col, row), L(c2, r2), w));
            Add(Capsule(L(2 - col, row), L(2 - c2, r2), w));
        }
        switch (rng.Range(0, 3))
        {
            case 0:
                Add(Circle(L(1, 1), w * 1.4f));
                break;
            case 1:
                Add(Polygon(L(1, 0) + new Vector2(0f, -w), V(0.56f, 0.5f), L(1, 2) + new Vector2(0f, w), V(0.44f, 0.5f)));
                break;
            default:
                Add(Capsule(L(1, 0), L(1, 2), w));
                break;
        }

        if (parts.Count > 0)
        {
            // Merging first makes the outline and glow follow the outer edge of the whole rune
            // instead of crossing it where strokes meet.
            var rune = UnionAll(parts);
            canvas.Outlined(rune, core, glyph, ArtNames.Shade(glyph, 0.6f), s * 0.012f, glyph.WithAlpha(0.6f), s * 0.045f);
        }

        canvas.Overlay(Frames.GetOrAdd(size, Frame));
        return canvas.ToTexture(name);
    }

    // The bronze frame is the same on every skill icon of a size.
    private static float[] Frame(int size)
    {
        var s = (float)size;
        var r = s * 0.12f;
        var b0 = s * 0.05f;
        var canvas = new ArtCanvas(size, size);
        var frame = Rect(0f, 0f, s, s, r).Minus(Rect(b0, b0, s - b0, s - b0, r - (b0 * 0.6f)));
        canvas.Fill(frame, Color.FromBytes(214, 170, 96), Color.FromBytes(110, 72, 36), Vector2.Zero, new Vector2(0f, s));
        canvas.Fill(Rect(b0, b0, s - b0, s - b0, r - (b0 * 0.6f)).Minus(Rect(b0 + 1.5f, b0 + 1.5f, s - b0 - 1.5f, s - b0 - 1.5f, r - b0)), new Color(0f, 0f, 0f, 0.6f));
        return canvas.Snapshot();
    }

    /// <summary>
    /// Starts with the side from the last point to the first, which closes the figure; a triangle
    /// gets sides 2-0, 0-1 and 1-2. An empty array throws.
    /// </summary>
    private static Shape Outline(Vector2[] pts, float width)
    {
        Shape shape = Capsule(pts[^1], pts[0], width);
        for (var i = 1; i < pts.Length; i++)
        {
            shape = shape.Union(Capsule(pts[i - 1], pts[i], width));
        }
        return shape;
    }
}
