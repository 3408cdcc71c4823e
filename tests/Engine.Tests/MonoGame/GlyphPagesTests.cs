/*
 * Checks that glyphs keep drawing correctly after the glyph cache has spread over several pages.
 * One capture draws two characters, crowds the cache with 800 others and draws the two again; a
 * second capture draws only the two. The last pictures must be equal pixel for pixel.
 */
using Engine.MonoGame;
using Engine.Rendering;

namespace Engine.Tests.MonoGame;

[Collection(WindowCollection.Name)]
public sealed class GlyphPagesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("glyphs-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Text_past_the_shared_glyph_rows_goes_to_new_pages_and_earlier_glyphs_still_draw_as_before()
    {
        const float size = 48f;
        var pages = 0;
        var crowded = Path.Combine(dir, "crowded.png");
        var frame = 0;
        // The two characters first, then 800 others at a large size, far more than the first page's glyph rows
        // hold, then the two again.
        Snapshot.Capture(320, 200, host => host.AddDrawPass(0, r =>
        {
            r.Clear(Color.Black);
            frame++;
            // Calls 2 to 11 draw 80 new characters each; the first call and those after 11 draw
            // the pair.
            if (frame is > 1 and <= 11)
            {
                // Call 2 starts at 0x4F20 and call 11 ends at 0x523F, so no character repeats and
                // neither of the pair is among them.
                var line = new string([.. Enumerable.Range(0, 80).Select(i => (char)(0x4E80 + (frame * 80) + i))]);
                r.DrawText(line, new(0, 100), size, Color.White);
                // Another font type gives -1, which fails the page check below.
                pages = Backend.Current!.Renderer!.Fonts is Engine.MonoGame.Fonts.CjkFont f ? f.GlyphPages : -1;
                return;
            }
            r.DrawText("一中", new(10, 150), size, Color.White);
            r.DrawText("一中", new(10, 60), size, Color.White, bold: true);
        }), frames: 14, crowded);

        var fresh = Path.Combine(dir, "fresh.png");
        Snapshot.Capture(320, 200, host => host.AddDrawPass(0, r =>
        {
            r.Clear(Color.Black);
            r.DrawText("一中", new(10, 150), size, Color.White);
            r.DrawText("一中", new(10, 60), size, Color.White, bold: true);
        }), frames: 3, fresh);

        Assert.True(pages > 2, "glyph pages: " + pages);
        var a = PngImage.Load(crowded);
        var b = PngImage.Load(fresh);
        var lit = 0;
        for (var y = 0; y < 200; y++)
        {
            for (var x = 0; x < 320; x++)
            {
                Assert.Equal(b.At(x, y), a.At(x, y));
                lit += b.At(x, y).R > 128 ? 1 : 0;
            }
        }
        // Two black pictures would also be equal, so some text must be lit.
        Assert.True(lit > 200, "the text was drawn");
    }
}
