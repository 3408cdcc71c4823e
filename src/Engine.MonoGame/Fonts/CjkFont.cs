using Engine.Rendering;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame.Fonts;

/// <summary>
/// The game's font at every size, for drawing and for measuring. A size is the em in pixels (a
/// full-width character is about one size wide). The measurements come from the same
/// font source the rasterizer lays glyphs out with (whole-pixel advances, no kerning), so a line the
/// engine measured is exactly as wide as the line drawn. Without a bold face, bold is drawn twice, one
/// pixel apart, with the regular advances. The regular face's glyphs can go onto a page the renderer
/// shares with its pictures (<see cref="ShareGlyphPage"/>). A character a face lacks is taken from the
/// Latin face when it has it (a CJK font without digits), at the same size, as the rasterizer does.
/// </summary>
public sealed class CjkFont : IFontMetrics, IGlyphRasterizer, IDisposable
{
    // Glyph pages beyond the shared one (and the bold face's): a screen's text fills about a third of one;
    // more pages come when it is full.
    private const int AtlasWidth = 1024;
    private const int AtlasRows = 256;

    private readonly Face regular;
    private readonly Face? bold;

    public CjkFont(FontFace regularFace, FontFace? boldFace = null, FontFace? latinFace = null)
    {
        regular = new Face(regularFace, latinFace);
        bold = boldFace is null ? null : new Face(boldFace, latinFace);
        Description = regularFace + (boldFace is null ? string.Empty : " + " + boldFace) + (latinFace is null ? string.Empty : ", Latin from " + latinFace);
    }

    public string Description { get; }

    public bool HasBoldFace => bold is not null;

    public float Advance(int codePoint, float size, bool bold = false) =>
        size <= 0f ? 0f : FaceFor(bold).Advance(codePoint, size);

    public float LineHeight(float size) => size <= 0f ? 0f : regular.Metrics(size).LineHeight;

    public float Ascent(float size) => size <= 0f ? 0f : regular.Metrics(size).Ascent;

    public bool TryRasterize(int codePoint, float size, out byte[] coverage, out int width, out int height, out int top) =>
        regular.TryRasterize(codePoint, size, out coverage, out width, out height, out top);

    /// <summary>Sum of the advances of a line, as the renderer lays it out.</summary>
    internal float MeasureLine(string text, float size, bool bold = false)
    {
        var w = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            w += Advance(cp, size, bold);
        }
        return w;
    }

    /// <summary>Whether a bold line is drawn twice (no bold face).</summary>
    internal bool FakesBold(bool wantBold) => wantBold && bold is null;

    /// <summary>Lets the regular face put its glyphs below the first <paramref name="usedRows"/> rows of
    /// <paramref name="page"/> (further glyphs go to atlases of their own). Call before drawing text.</summary>
    internal void ShareGlyphPage(Texture2D page, int usedRows) => regular.UsePage(page, usedRows);

    internal DynamicSpriteFont SpriteFont(float size, bool wantBold)
    {
        var face = FaceFor(wantBold);
        return face.System.GetFont(face.RasterSize(size));
    }

    /// <summary>The glyph pages made so far, both faces (the shared page counts once it holds a glyph).</summary>
    internal int GlyphPages => regular.Pages + (bold?.Pages ?? 0);

    /// <summary>Frees the glyph atlases; measuring still works afterwards.</summary>
    public void Dispose()
    {
        regular.Dispose();
        bold?.Dispose();
    }

    private Face FaceFor(bool wantBold) => wantBold && bold is not null ? bold : regular;

    private sealed class Face : IDisposable
    {
        private readonly IFontSource source;
        private readonly IFontSource? latinSource;
        private readonly FontFace face;
        private readonly FontFace? latin;
        private readonly Dictionary<(float Size, int CodePoint), int> advances = [];
        private readonly Dictionary<float, (int Ascent, int LineHeight)> lines = [];
        private readonly int? defaultGlyph;
        private readonly float heightPerEm;
        private Texture2D? sharedPage;
        private int sharedRows;
        private FontSystem? system;

        public Face(FontFace face, FontFace? latin)
        {
            this.face = face;
            source = face.OpenSource();
            defaultGlyph = source.GetGlyphId(' ');
            heightPerEm = face.HeightPerEm();
            if (latin is not null)
            {
                this.latin = latin;
                latinSource = latin.OpenSource();
            }
        }

        /// <summary>The rasterizer, made at the first text drawn.</summary>
        public FontSystem System => system ??= NewSystem();

        public void UsePage(Texture2D page, int usedRows)
        {
            Release();
            sharedPage = page;
            sharedRows = usedRows;
        }

        public float RasterSize(float emSize) => emSize * heightPerEm;

        public int Pages => system?.Atlases.Count ?? 0;

        public int Advance(int codePoint, float size)
        {
            if (codePoint is '\n' or '\r')
            {
                return 0;
            }
            if (advances.TryGetValue((size, codePoint), out var a))
            {
                return a;
            }
            // The rasterizer takes a character from the first of its fonts that has it, and lays one
            // that none has out as the default character.
            var from = source;
            var glyph = source.GetGlyphId(codePoint);
            if (glyph is null && latinSource?.GetGlyphId(codePoint) is { } latinGlyph)
            {
                from = latinSource;
                glyph = latinGlyph;
            }
            glyph ??= defaultGlyph;
            a = 0;
            if (glyph is { } id)
            {
                from.GetGlyphMetrics(id, RasterSize(size), out a, out _, out _, out _, out _);
            }
            advances[(size, codePoint)] = a;
            return a;
        }

        public bool TryRasterize(int codePoint, float size, out byte[] coverage, out int width, out int height, out int top)
        {
            coverage = [];
            width = height = top = 0;
            if (size <= 0f || source.GetGlyphId(codePoint) is not { } id)
            {
                return false;
            }
            var raster = RasterSize(size);
            source.GetGlyphMetrics(id, raster, out _, out var x0, out var y0, out var x1, out var y1);
            width = x1 - x0;
            height = y1 - y0;
            if (width <= 0 || height <= 0)
            {
                return false;
            }
            coverage = new byte[width * height];
            source.RasterizeGlyphBitmap(id, raster, coverage, 0, width, height, width);
            top = -y0;
            return true;
        }

        public (int Ascent, int LineHeight) Metrics(float size)
        {
            if (!lines.TryGetValue(size, out var m))
            {
                source.GetMetricsForSize(RasterSize(size), out var ascent, out _, out var lineHeight);
                m = (ascent, lineHeight);
                lines[size] = m;
            }
            return m;
        }

        private FontSystem NewSystem()
        {
            var made = new FontSystem(new FontSystemSettings
            {
                TextureWidth = AtlasWidth,
                TextureHeight = AtlasRows,
                PremultiplyAlpha = true,
                FontLoader = new PinnedFontLoader(face, latin),
                ExistingTexture = sharedPage,
                ExistingTextureUsedSpace = sharedPage is null ? XRectangle.Empty : new XRectangle(0, 0, sharedPage.Width, sharedRows),
            })
            {
                UseKernings = false,
                DefaultCharacter = ' ',
            };
            made.AddFont(face.Token);
            if (latin is not null)
            {
                made.AddFont(latin.Token);
            }
            return made;
        }

        public void Dispose() => Release();

        private void Release()
        {
            if (system is null)
            {
                return;
            }
            // The atlases live on the window's graphics device; the shared page belongs to the renderer.
            foreach (var atlas in system.Atlases)
            {
                if (!ReferenceEquals(atlas.Texture, sharedPage))
                {
                    atlas.Texture?.Dispose();
                }
            }
            system.Dispose();
            system = null;
        }
    }
}
