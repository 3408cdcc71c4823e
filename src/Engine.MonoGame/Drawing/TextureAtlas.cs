using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame.Drawing;

/// <summary>
/// Small textures share a few large GPU pages, so that quads of different pictures (icons, frames, world
/// sprites, plain fills) draw in one batch. Every picture is framed by a copy of its edge pixels, so
/// linear filtering at its border reads what clamping to its own edge would. Pages are made as they are
/// needed, up to a limit; a picture that is too large or finds no room gets a texture of its own. The
/// first page can leave its lower rows to the font's glyphs, so that text batches with pictures too.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>The width of the pages made after the first, as they are needed.</summary>
    public const int PageSide = 2048;

    /// <summary>The height of the pages made after the first: a battle's pictures fill about a quarter of a
    /// square page, and an empty row costs as much memory as a full one.</summary>
    public const int PageRows = 512;

    /// <summary>The first page's width.</summary>
    public const int FirstPageWidth = 4096;

    /// <summary>Pictures up to this many pixels a side go onto the pages.</summary>
    public const int MaxSide = 256;

    private const int Pad = 1;
    private const int WhiteSide = 4;

    private readonly GraphicsDevice device;
    private readonly int maxPages;
    private readonly List<(Texture2D Texture, ShelfPacker Packer)> pages = [];
    private byte[] scratch = [];

    /// <param name="firstPageRows">The rows of the first page (from the top) that hold pictures.</param>
    /// <param name="otherRows">Rows below them left to others (the font's glyphs).</param>
    public TextureAtlas(GraphicsDevice device, int maxPages = 9, int firstPageRows = PageSide, int otherRows = 0)
    {
        this.device = device;
        this.maxPages = Math.Max(1, maxPages);
        FirstPageRows = Math.Clamp(firstPageRows, WhiteSide + (2 * Pad), 8192);
        // Each page is memory of its own size whether it is filled or not: the first holds what a screen
        // needs at start, more come as pictures do.
        pages.Add((new Texture2D(device, FirstPageWidth, FirstPageRows + Math.Max(0, otherRows), false, SurfaceFormat.Color), new ShelfPacker(FirstPageWidth, FirstPageRows)));
        var white = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(white, byte.MaxValue);
        White = Add(WhiteSide, WhiteSide, white) ?? throw new InvalidOperationException("the first atlas page has no room");
    }

    /// <summary>A white square on the first page; plain fills sample its centre.</summary>
    public GpuTexture White { get; }

    public int PageCount => pages.Count;

    public Texture2D FirstPage => pages[0].Texture;

    /// <summary>The rows of <see cref="FirstPage"/> that hold pictures; the rows below are free for others.</summary>
    public int FirstPageRows { get; }

    /// <summary>Puts premultiplied RGBA pixels onto a page; null when they do not fit on any.</summary>
    public GpuTexture? Add(int width, int height, byte[] premultiplied)
    {
        if (width > MaxSide || height > MaxSide)
        {
            return null;
        }
        var pw = width + (2 * Pad);
        var ph = height + (2 * Pad);
        for (var i = 0; i <= pages.Count; i++)
        {
            if (i == pages.Count)
            {
                if (pages.Count >= maxPages)
                {
                    return null;
                }
                pages.Add((new Texture2D(device, PageSide, PageRows, false, SurfaceFormat.Color), new ShelfPacker(PageSide, PageRows)));
            }
            if (pages[i].Packer.Allocate(pw, ph) is { } at)
            {
                var slot = new GpuTexture(pages[i].Texture, at.X + Pad, at.Y + Pad, width, height, i);
                Write(slot, premultiplied);
                return slot;
            }
        }
        return null;
    }

    /// <summary>Writes new pixels of the same size into a picture's place.</summary>
    public void Write(GpuTexture slot, byte[] premultiplied)
    {
        var w = slot.Width;
        var h = slot.Height;
        var pw = w + (2 * Pad);
        var ph = h + (2 * Pad);
        var n = pw * ph * 4;
        if (scratch.Length < n)
        {
            scratch = new byte[n];
        }
        for (var y = 0; y < ph; y++)
        {
            var sy = Math.Clamp(y - Pad, 0, h - 1);
            for (var x = 0; x < pw; x++)
            {
                var sx = Math.Clamp(x - Pad, 0, w - 1);
                Buffer.BlockCopy(premultiplied, ((sy * w) + sx) * 4, scratch, ((y * pw) + x) * 4, 4);
            }
        }
        slot.Texture.SetData(0, new Rectangle(slot.X - Pad, slot.Y - Pad, pw, ph), scratch, 0, n);
    }

    public void Release(GpuTexture slot)
    {
        if (slot.Page >= 0 && slot.Page < pages.Count && ReferenceEquals(pages[slot.Page].Texture, slot.Texture))
        {
            pages[slot.Page].Packer.Release(slot.X - Pad, slot.Y - Pad, slot.Width + (2 * Pad), slot.Height + (2 * Pad));
        }
    }

    public void Dispose()
    {
        foreach (var (texture, _) in pages)
        {
            texture.Dispose();
        }
        pages.Clear();
    }
}
