using Engine.Rendering;

namespace Engine.MonoGame.Drawing;

/// <summary>
/// The part of a picture's region that can change the screen under alpha or additive blending: its texels
/// of alpha above zero, grown by one texel, since linear filtering reads one texel past a sample. A texel of
/// alpha zero is black and clear once premultiplied, and blends to nothing, so a quad drawn over only
/// <see cref="Box"/> (or only over <see cref="Pieces"/>) with the same mapping gives the same picture and
/// shades fewer pixels. Rectangles are texture pixels [X0, X1) x [Y0, Y1), row 0 at the top.
/// </summary>
internal sealed class ShownPart
{
    // The region is looked at in a grid of at most this many cells a side, cells of at least MinCell texels.
    internal const int Grid = 8;
    private const int MinCell = 4;

    // Opaque cells are looked for in a finer grid: at most this many cells a side, of at least CoreMinCell texels,
    // and only in regions at least CoreMinSide texels both ways.
    internal const int CoreGrid = 64;
    private const int CoreMinCell = 8;
    private const int CoreMinSide = 16;

    private ShownPart(TexelRect region, TexelRect box, TexelRect[] pieces, TexelRect[]? cores = null, bool opaque = false)
    {
        Opaque = opaque;
        Region = region;
        Box = box;
        Pieces = pieces;
        PieceArea = pieces.Sum(p => p.Area);
        Cores = cores ?? [];
    }

    /// <summary>The whole pixels of the region asked for.</summary>
    public TexelRect Region { get; }

    /// <summary>The smallest rectangle holding every texel that shows; empty when none does.</summary>
    public TexelRect Box { get; }

    /// <summary>Rectangles inside <see cref="Box"/> that do not overlap and hold every texel that shows,
    /// leaving out grid cells that show nothing; runs of cells in a row, rows of equal runs joined.</summary>
    public TexelRect[] Pieces { get; }

    /// <summary>Rectangles of the region, not overlapping, whose every texel is opaque (alpha 255): cells of a
    /// finer grid, runs in a row, rows of equal runs joined. Drawn with an opaque tint they hide what is under
    /// them, except within a texel of their edge, where filtering mixes in the texels outside.</summary>
    public TexelRect[] Cores { get; }

    /// <summary>Every texel of the region is opaque (alpha 255); false for an empty region.</summary>
    public bool Opaque { get; }

    /// <summary>Nothing of the region shows.</summary>
    public bool Empty => Box.IsEmpty;

    /// <summary>Every cell of the region shows: nothing to leave out.</summary>
    public bool Whole => Box == Region && PieceArea == Region.Area;

    /// <summary>The texels of <see cref="Pieces"/> together.</summary>
    public long PieceArea { get; }

    public static ShownPart Of(Texture texture, TexelRect region)
    {
        var px = texture.Pixels;
        var w = region.X1 - region.X0;
        var h = region.Y1 - region.Y0;
        if (w <= 0 || h <= 0)
        {
            return new ShownPart(region, default, []);
        }
        // Texels that show, grown by one texel each way.
        var grown = new bool[w * h];
        int bx0 = int.MaxValue, by0 = int.MaxValue, bx1 = int.MinValue, by1 = int.MinValue;
        var opaque = true;
        for (var y = 0; y < h; y++)
        {
            var row = ((region.Y0 + y) * texture.Width) + region.X0;
            for (var x = 0; x < w; x++)
            {
                var alpha = px[((row + x) * 4) + 3];
                if (alpha == 0)
                {
                    opaque = false;
                    continue;
                }
                opaque &= alpha == byte.MaxValue;
                for (var gy = Math.Max(0, y - 1); gy <= Math.Min(h - 1, y + 1); gy++)
                {
                    for (var gx = Math.Max(0, x - 1); gx <= Math.Min(w - 1, x + 1); gx++)
                    {
                        grown[(gy * w) + gx] = true;
                    }
                }
                bx0 = Math.Min(bx0, x - 1);
                by0 = Math.Min(by0, y - 1);
                bx1 = Math.Max(bx1, x + 2);
                by1 = Math.Max(by1, y + 2);
            }
        }
        if (bx0 == int.MaxValue)
        {
            return new ShownPart(region, default, []);
        }
        var box = new TexelRect(
            region.X0 + Math.Max(0, bx0), region.Y0 + Math.Max(0, by0), region.X0 + Math.Min(w, bx1), region.Y0 + Math.Min(h, by1));
        return new ShownPart(region, box, Cells(grown, w, h, region, box), OpaqueCells(texture, region), opaque);
    }

    private static TexelRect[] OpaqueCells(Texture texture, TexelRect region)
    {
        var w = region.X1 - region.X0;
        var h = region.Y1 - region.Y0;
        if (w < CoreMinSide || h < CoreMinSide)
        {
            return [];
        }
        var px = texture.Pixels;
        var cw = Math.Max(CoreMinCell, (w + CoreGrid - 1) / CoreGrid);
        var ch = Math.Max(CoreMinCell, (h + CoreGrid - 1) / CoreGrid);
        var columns = (w + cw - 1) / cw;
        var rows = (h + ch - 1) / ch;
        // A cell is opaque until one of its texels is not.
        var opaque = new bool[columns * rows];
        Array.Fill(opaque, true);
        for (var y = 0; y < h; y++)
        {
            var row = ((region.Y0 + y) * texture.Width) + region.X0;
            var cells = (y / ch) * columns;
            for (var x = 0; x < w; x++)
            {
                if (px[((row + x) * 4) + 3] != byte.MaxValue)
                {
                    opaque[cells + (x / cw)] = false;
                }
            }
        }
        var found = new List<TexelRect>();
        var previous = new List<TexelRect>();
        var current = new List<TexelRect>();
        for (var cy = 0; cy < rows; cy++)
        {
            var y0 = region.Y0 + (cy * ch);
            var y1 = region.Y0 + Math.Min(h, (cy + 1) * ch);
            current.Clear();
            var runStart = -1;
            for (var cx = 0; cx <= columns; cx++)
            {
                var full = cx < columns && opaque[(cy * columns) + cx];
                if (full && runStart < 0)
                {
                    runStart = cx;
                }
                else if (!full && runStart >= 0)
                {
                    current.Add(new TexelRect(region.X0 + (runStart * cw), y0, region.X0 + Math.Min(w, cx * cw), y1));
                    runStart = -1;
                }
            }
            AddRow(found, ref previous, ref current);
        }
        return [.. found];
    }

    private static TexelRect[] Cells(bool[] grown, int w, int h, TexelRect region, TexelRect box)
    {
        var cw = Math.Max(MinCell, (w + Grid - 1) / Grid);
        var ch = Math.Max(MinCell, (h + Grid - 1) / Grid);
        var columns = (w + cw - 1) / cw;
        var pieces = new List<TexelRect>();
        var previous = new List<TexelRect>();
        var current = new List<TexelRect>();
        for (var cy = 0; cy * ch < h; cy++)
        {
            var y0 = Math.Max(box.Y0, region.Y0 + (cy * ch));
            var y1 = Math.Min(box.Y1, region.Y0 + Math.Min(h, (cy + 1) * ch));
            current.Clear();
            if (y1 > y0)
            {
                var runStart = -1;
                // One step past the last cell ends a run that reaches the right edge.
                for (var cx = 0; cx <= columns; cx++)
                {
                    var shows = cx < columns && Shows(grown, w, cx * cw, cy * ch, Math.Min(w, (cx + 1) * cw), Math.Min(h, (cy + 1) * ch));
                    if (shows && runStart < 0)
                    {
                        runStart = cx * cw;
                    }
                    else if (!shows && runStart >= 0)
                    {
                        var x0 = Math.Max(box.X0, region.X0 + runStart);
                        var x1 = Math.Min(box.X1, region.X0 + Math.Min(w, cx * cw));
                        if (x1 > x0)
                        {
                            current.Add(new TexelRect(x0, y0, x1, y1));
                        }
                        runStart = -1;
                    }
                }
            }
            AddRow(pieces, ref previous, ref current);
        }
        return [.. pieces];
    }

    /// <summary>Adds a row's runs; a row of the same runs as the row above lengthens those instead.</summary>
    private static void AddRow(List<TexelRect> pieces, ref List<TexelRect> previous, ref List<TexelRect> current)
    {
        if (current.Count > 0 && current.Count == previous.Count && current.Select(r => (r.X0, r.X1)).SequenceEqual(previous.Select(r => (r.X0, r.X1))))
        {
            for (var i = 0; i < current.Count; i++)
            {
                var last = pieces.Count - current.Count + i;
                pieces[last] = pieces[last] with { Y1 = current[i].Y1 };
            }
        }
        else
        {
            pieces.AddRange(current);
        }
        (previous, current) = (current, previous);
    }

    private static bool Shows(bool[] grown, int w, int x0, int y0, int x1, int y1)
    {
        for (var y = y0; y < y1; y++)
        {
            if (Array.IndexOf(grown, true, (y * w) + x0, x1 - x0) >= 0)
            {
                return true;
            }
        }
        return false;
    }
}
