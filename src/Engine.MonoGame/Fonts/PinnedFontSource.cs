using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using StbTrueTypeSharp;

namespace Engine.MonoGame.Fonts;

/// <summary>
/// A face for the rasterizer that reads the font's bytes in place: a pinned array, or a face of a mapped font
/// file. The stock loader copies every face into native memory (8 MB for a CJK face), once per source, and the
/// game opens several sources on the same face (measuring, drawing, the checks at start); with this one a
/// face is held once whatever reads it. Glyph ids, metrics and bitmaps are the stock source's, to the pixel.
/// </summary>
internal sealed unsafe class PinnedFontSource : IFontSource, IDisposable
{
    private readonly Dictionary<int, int> kernings = [];
    private readonly int ascent;
    private readonly int descent;
    private readonly int lineHeight;
    private GCHandle pin;
    // Keeps a mapped file mapped while its face is read.
    private MappedFont? mapped;
    private StbTrueType.stbtt_fontinfo? font;

    /// <exception cref="InvalidDataException">The bytes are no font the rasterizer reads.</exception>
    public PinnedFontSource(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length == 0)
        {
            throw new InvalidDataException("the font is empty");
        }
        pin = GCHandle.Alloc(data, GCHandleType.Pinned);
        var info = new StbTrueType.stbtt_fontinfo();
        if (StbTrueType.stbtt_InitFont(info, (byte*)pin.AddrOfPinnedObject(), 0) == 0)
        {
            pin.Free();
            throw new InvalidDataException("the rasterizer does not read this font");
        }
        font = info;
        (ascent, descent, lineHeight) = VerticalMetrics(info);
    }

    /// <summary>The face whose table directory starts at <paramref name="faceOffset"/> of a mapped file (its
    /// tables' offsets count from the file's start, as in a collection).</summary>
    /// <exception cref="InvalidDataException">The rasterizer does not read that face.</exception>
    public PinnedFontSource(MappedFont file, int faceOffset)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (faceOffset < 0 || faceOffset >= file.Length)
        {
            throw new InvalidDataException("the face lies outside the font file");
        }
        var info = new StbTrueType.stbtt_fontinfo();
        if (StbTrueType.stbtt_InitFont(info, file.Start, faceOffset) == 0)
        {
            throw new InvalidDataException("the rasterizer does not read this font");
        }
        mapped = file;
        font = info;
        (ascent, descent, lineHeight) = VerticalMetrics(info);
    }

    private static (int Ascent, int Descent, int LineHeight) VerticalMetrics(StbTrueType.stbtt_fontinfo info)
    {
        int a, d, gap;
        StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &gap);
        return (a, d, a - d + gap);
    }

    ~PinnedFontSource()
    {
        Unpin();
    }

    private StbTrueType.stbtt_fontinfo Font => font ?? throw new ObjectDisposedException(nameof(PinnedFontSource));

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = Scale(fontSize);
        ascent = (int)((this.ascent * scale) + 0.5f);
        descent = (int)((this.descent * scale) - 0.5f);
        lineHeight = (int)((this.lineHeight * scale) + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        var id = StbTrueType.stbtt_FindGlyphIndex(Font, codepoint);
        return id == 0 ? null : id;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        var scale = Scale(fontSize);
        int adv, lsb;
        StbTrueType.stbtt_GetGlyphHMetrics(Font, glyphId, &adv, &lsb);
        advance = (int)((adv * scale) + 0.5f);
        int bx0, by0, bx1, by1;
        StbTrueType.stbtt_GetGlyphBitmapBox(Font, glyphId, scale, scale, &bx0, &by0, &bx1, &by1);
        x0 = bx0;
        y0 = by0;
        x1 = bx1;
        y1 = by1;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
        {
            StbTrueType.stbtt_MakeGlyphBitmap(Font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
        }
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        var key = ((previousGlyphId << 16) | (previousGlyphId >> 16)) ^ glyphId;
        if (!kernings.TryGetValue(key, out var kern))
        {
            kern = StbTrueType.stbtt_GetGlyphKernAdvance(Font, previousGlyphId, glyphId);
            kernings[key] = kern;
        }
        return (int)(kern * Scale(fontSize));
    }

    public void Dispose()
    {
        Unpin();
        GC.SuppressFinalize(this);
    }

    private float Scale(float size) => StbTrueType.stbtt_ScaleForPixelHeight(Font, size);

    private void Unpin()
    {
        // The font info points into the array or the file: it goes first, then the pin.
        font = null;
        mapped = null;
        if (pin.IsAllocated)
        {
            pin.Free();
        }
    }
}
