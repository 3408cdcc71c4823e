/*
 * Turns a sprite into textured rectangles in local units and draws them on the screen, whole or
 * cut to mask windows. Draw rejects what is clear, out of depth or out of view, fills the quads
 * list according to the draw mode, directly or through Slice and Tile, and has Emit project and
 * draw each entry. The list must be filled before Emit runs, and a flash reads it a second time
 * with another texture. Flipping is applied only when points are projected, so the bounds and the
 * list stay unflipped.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// Draws a sprite in its object's local x-y plane, placed by the sprite's pivot at the object's origin,
/// tinted by <see cref="Color"/>. Flipping mirrors the picture about the origin. No sprite, or a clear
/// tint, draws nothing.
/// </summary>
public sealed class SpriteRenderer : WorldRenderer
{
    /// <summary>
    /// Limit for one call of Tile. Rows are laid from the bottom up, so what goes missing beyond it
    /// is at the top.
    /// </summary>
    private const int MaxTiles = 4096;
    private readonly List<(Vector2 Min, Vector2 Max, Rect Source)> quads = [];
    /// <summary>
    /// Null means that Size follows the current sprite; once set, it stays fixed when the sprite
    /// changes.
    /// </summary>
    private Vector2? size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Only inside the masks whose range holds this renderer (nowhere when none does).</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>Size in local units for sliced and tiled drawing; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => size ?? NaturalSize;
        set => size = new Vector2(MathF.Max(0f, value.X), MathF.Max(0f, value.Y));
    }

    /// <summary>The sprite's size in local units.</summary>
    public Vector2 NaturalSize => Sprite is { } s ? new Vector2(s.Width, s.Height) / s.PixelsPerUnit : Vector2.Zero;

    /// <summary>The drawn rectangle in local units, before flipping.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            if (Sprite is not { } s)
            {
                return (Vector2.Zero, Vector2.Zero);
            }
            var sz = DrawMode == SpriteDrawMode.Simple ? NaturalSize : Size;
            // The pivot is a fraction of the size: pivot (0.5, 0.5) and size (2, 1) give (-1,
            // -0.5) to (1, 0.5).
            var min = -s.Pivot * sz;
            return (min, min + sz);
        }
    }

    internal override bool Draw(IRenderer renderer, in WorldView view)
    {
        if (Sprite is not { } sprite || Color.A <= 0f)
        {
            return false;
        }
        var m = Transform.LocalToWorld;
        // Depth is tested at the object's origin alone, so a tilted sprite is kept or dropped as a
        // whole.
        if (!view.InDepth(view.ToScreen(Transform.Position).Z))
        {
            return false;
        }
        var (min, max) = LocalBounds;
        var sMin = new Vector2(float.MaxValue);
        var sMax = new Vector2(float.MinValue);
        // All four corners are needed, since rotation or flipping can make any of them the extreme
        // one.
        foreach (var c in (ReadOnlySpan<Vector2>)[min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y)])
        {
            var p = view.ToScreen2(Vector3.Transform(Flip(c), m));
            sMin = Vector2.Min(sMin, p);
            sMax = Vector2.Max(sMax, p);
        }
        if (!view.Touches(sMin, sMax))
        {
            return false;
        }
        quads.Clear();
        switch (DrawMode)
        {
            // Without borders this case does not match, and the default stretches the whole region
            // over Size.
            case SpriteDrawMode.Sliced when sprite.HasBorder:
                Slice(sprite, min, max, false);
                break;
            case SpriteDrawMode.Tiled:
                if (sprite.HasBorder)
                {
                    Slice(sprite, min, max, true);
                }
                else
                {
                    Tile(min, max, NaturalSize, sprite.Region);
                }
                break;
            default:
                quads.Add((min, max, sprite.Region));
                break;
        }
        var material = EffectiveMaterial;
        var color = material.Apply(Color);
        var drawn = Emit(renderer, sprite.Texture, m, view, color, sMin, sMax);
        // Reuses the quads just drawn. Multiplying by the tinted alpha makes the flash fade with
        // the sprite.
        if (material.Flash > 0f && drawn)
        {
            // The white silhouette over the picture: a flash that keeps the outline.
            Emit(renderer, SilhouetteCache.Get(sprite.Texture), m, view, Color.White.WithAlpha(material.Flash * color.A), sMin, sMax);
        }
        return drawn;
    }

    /// <summary>
    /// True when at least one quad was drawn; with masking on and no window holding this renderer
    /// it stays false, which also stops the flash.
    /// </summary>
    private bool Emit(IRenderer renderer, Texture texture, in Matrix4x4 m, in WorldView view, Color color, Vector2 sMin, Vector2 sMax)
    {
        var any = false;
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        foreach (var (qMin, qMax, source) in quads)
        {
            corners[0] = view.ToScreen2(Vector3.Transform(Flip(qMin), m));
            corners[1] = view.ToScreen2(Vector3.Transform(Flip(new Vector2(qMin.X, qMax.Y)), m));
            corners[2] = view.ToScreen2(Vector3.Transform(Flip(qMax), m));
            corners[3] = view.ToScreen2(Vector3.Transform(Flip(new Vector2(qMax.X, qMin.Y)), m));
            if (MaskInteraction == SpriteMaskInteraction.None)
            {
                renderer.DrawQuad(texture, source, corners[0], corners[1], corners[2], corners[3], color);
                any = true;
                continue;
            }
            var u0 = source.X / texture.Width;
            var u1 = source.XMax / texture.Width;
            var v0 = source.Y / texture.Height;
            var v1 = source.YMax / texture.Height;
            // Corners run bottom-left, top-left, top-right, bottom-right, and v runs down, so the
            // bottom corners take v1.
            uvs[0] = new Vector2(u0, v1);
            uvs[1] = new Vector2(u0, v0);
            uvs[2] = new Vector2(u1, v0);
            uvs[3] = new Vector2(u1, v1);
            foreach (var w in WorldRegistry.MaskWindows)
            {
                // The bounds are the whole sprite's, so a quad that misses the window can still
                // reach the clipper, which then returns false.
                if (w.Max.X < sMin.X || w.Min.X > sMax.X || w.Max.Y < sMin.Y || w.Min.Y > sMax.Y || !w.Mask.Holds(SortingLayer, SortingOrder))
                {
                    continue;
                }
                // The compound assignment calls Draw even when any is already true; a
                // short-circuit would skip later windows.
                any |= MaskClipper.Draw(renderer, texture, w, corners, uvs, color);
            }
        }
        return any;
    }

    private Vector3 Flip(Vector2 p) => new(FlipX ? -p.X : p.X, FlipY ? -p.Y : p.Y, 0f);

    // Borders keep their size (shrunk evenly when the rectangle is smaller than both together).
    private void Slice(Sprite s, Vector2 min, Vector2 max, bool tileCentre)
    {
        var r = s.Region;
        var b = s.Border;
        var ppu = s.PixelsPerUnit;
        var w = max.X - min.X;
        var h = max.Y - min.Y;
        // Border holds left, bottom, right and top pixels in X, Y, Z and W, turned here into local
        // units.
        var l = b.X / ppu;
        var rt = b.Z / ppu;
        var bt = b.Y / ppu;
        var tp = b.W / ppu;
        if (l + rt > w && l + rt > 0f)
        {
            // For width 1 with borders 1.5 and 0.5, k is 0.5: they become 0.75 and 0.25, and the
            // centre vanishes.
            var k = w / (l + rt);
            l *= k;
            rt *= k;
        }
        if (bt + tp > h && bt + tp > 0f)
        {
            var k = h / (bt + tp);
            bt *= k;
            tp *= k;
        }
        float[] xs = [min.X, min.X + l, max.X - rt, max.X];
        float[] ys = [min.Y, min.Y + bt, max.Y - tp, max.Y];
        // Source columns left to right; source rows top to bottom, so local row j uses source row 2 - j.
        float[] us = [r.X, r.X + b.X, r.XMax - b.Z, r.XMax];
        // Source cuts use the full border pixels, so a shrunken border is squeezed, not cropped.
        float[] vs = [r.Y, r.Y + b.W, r.YMax - b.Y, r.YMax];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var qMin = new Vector2(xs[i], ys[j]);
                var qMax = new Vector2(xs[i + 1], ys[j + 1]);
                // Skips cells without area, such as those of a missing border or a centre squeezed
                // to nothing.
                if (qMax.X - qMin.X <= 0f || qMax.Y - qMin.Y <= 0f)
                {
                    continue;
                }
                var row = 2 - j;
                var source = new Rect(us[i], vs[row], us[i + 1] - us[i], vs[row + 1] - vs[row]);
                // Only the centre repeats; the edge cells stretch along their side.
                if (tileCentre && i == 1 && j == 1)
                {
                    Tile(qMin, qMax, new Vector2(source.Width, source.Height) / ppu, source);
                }
                else
                {
                    quads.Add((qMin, qMax, source));
                }
            }
        }
    }

    // Whole tiles from the bottom left; the last column and row show the part of a tile that fits.
    private void Tile(Vector2 min, Vector2 max, Vector2 tile, Rect source)
    {
        // A tile of no size would never advance the loops below.
        if (tile.X <= 1e-6f || tile.Y <= 1e-6f)
        {
            return;
        }
        var count = 0;
        // The small margin keeps rounding from adding a sliver. Height 2.5 with tiles of 1 gives
        // three rows, the last with fy 0.5.
        for (var y = min.Y; y < max.Y - 1e-6f; y += tile.Y)
        {
            var fy = MathF.Min(1f, (max.Y - y) / tile.Y);
            for (var x = min.X; x < max.X - 1e-6f; x += tile.X)
            {
                if (++count > MaxTiles)
                {
                    // Tiles already in the list are still drawn.
                    return;
                }
                var fx = MathF.Min(1f, (max.X - x) / tile.X);
                // Source rows run down, so a cut tile keeps its bottom rows: with height 32 and fy
                // 0.25 it starts 24 rows lower and takes 8.
                var src = new Rect(source.X, source.Y + (source.Height * (1f - fy)), source.Width * fx, source.Height * fy);
                quads.Add((new Vector2(x, y), new Vector2(x + (tile.X * fx), y + (tile.Y * fy)), src));
            }
        }
    }
}
