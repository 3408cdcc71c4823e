/*
 * Compares PinnedFontSource, which reads a face where it lies, with the stock StbTrueTypeSharp
 * source as the reference. The main test asks both for metrics, glyph ids, kerning and bitmaps at
 * several sizes and demands exact equality. The others cover the face's bytes, refused input and
 * use after disposal. No window is needed.
 */
using Engine.MonoGame.Fonts;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Engine.Tests.MonoGame;

public sealed class PinnedFontSourceTests
{
    // A face copied out into an array, and the same face read where it lies in its mapped file (a collection's
    // third face, a plain font).
    [Theory]
    [InlineData(FontFixtures.NotoRegular, FontLocator.NotoSimplifiedChineseFace, false)]
    [InlineData(FontFixtures.NotoRegular, FontLocator.NotoSimplifiedChineseFace, true)]
    [InlineData(FontFixtures.DejaVuSans, 0, false)]
    [InlineData(FontFixtures.DejaVuSans, 0, true)]
    public void Reads_the_face_in_place_as_the_stock_source_does(string path, int faceIndex, bool mapped)
    {
        var face = FontFile.ReadFace(path, faceIndex, out _);
        using var stock = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(face);
        // The 'A' is the character the face is tried with, since DejaVu Sans is loaded here too
        // and is not chosen for Chinese text.
        var found = FontLocator.TryLoad(new(path, faceIndex), 'A') ?? throw new InvalidOperationException(path + " is needed for this test");
        // The mapped case opens its source through the located face; the other wraps the array the
        // stock source was loaded from.
        using var pinned = mapped ? found.OpenSource() : new PinnedFontSource(face);
        Assert.Equal(FontHeader.HeightPerEm(face), found.HeightPerEm());
        foreach (var size in new[] { 13.5f, 24f, 57f })
        {
            stock.GetMetricsForSize(size, out var a, out var d, out var h);
            pinned.GetMetricsForSize(size, out var a2, out var d2, out var h2);
            Assert.Equal((a, d, h), (a2, d2, h2));
            foreach (var cp in "中文字体 Lv.12 +25%，暴击龘€\uE000")
            {
                var id = stock.GetGlyphId(cp);
                // Compared before the null check, so both sources must also agree on which
                // characters the face lacks.
                Assert.Equal(id, pinned.GetGlyphId(cp));
                if (id is not { } g)
                {
                    continue;
                }
                stock.GetGlyphMetrics(g, size, out var adv, out var x0, out var y0, out var x1, out var y1);
                pinned.GetGlyphMetrics(g, size, out var adv2, out var px0, out var py0, out var px1, out var py1);
                Assert.Equal((adv, x0, y0, x1, y1), (adv2, px0, py0, px1, py1));
                var w = x1 - x0;
                var hgt = y1 - y0;
                Assert.Equal(stock.GetGlyphKernAdvance(g, g, size), pinned.GetGlyphKernAdvance(g, g, size));
                // Checked after the metrics, so a blank glyph still has its advance and box
                // compared.
                if (w * hgt == 0)
                {
                    continue; // a space: nothing to draw
                }
                // The three spare bytes go in front, as rasterizing starts at index 3. A 10 by 12
                // glyph takes 123 bytes with pixels at 3 to 122; comparing whole arrays also shows
                // whether either source wrote before its start.
                var want = new byte[(w * hgt) + 3];
                var got = new byte[(w * hgt) + 3];
                stock.RasterizeGlyphBitmap(g, size, want, 3, w, hgt, w);
                pinned.RasterizeGlyphBitmap(g, size, got, 3, w, hgt, w);
                Assert.Equal(want, got);
            }
        }
    }

    [Fact]
    public void A_mapped_face_still_gives_its_bytes_for_those_that_ask()
    {
        var found = FontLocator.TryLoad(new(FontFixtures.DejaVuSans, 0), 'A') ?? throw new InvalidOperationException("DejaVu Sans is needed for this test");
        Assert.Equal(FontFile.ReadFace(FontFixtures.DejaVuSans, 0, out _), found.Data);
    }

    [Fact]
    public void Bytes_that_are_no_font_are_refused_and_a_disposed_source_says_so()
    {
        Assert.Throws<InvalidDataException>(() => new PinnedFontSource([]));
        // Longer than a font header but all zero, so a length check alone wouldn't refuse it.
        Assert.Throws<InvalidDataException>(() => new PinnedFontSource(new byte[64]));
        var face = FontFile.ReadFace(FontFixtures.DejaVuSans, 0, out _);
        var source = new PinnedFontSource(face);
        source.Dispose();
        Assert.Throws<ObjectDisposedException>(() => source.GetGlyphId('A'));
    }
}
