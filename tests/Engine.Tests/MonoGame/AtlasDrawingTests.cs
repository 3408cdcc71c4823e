/*
 * Draws many small textures, plain fills and text in one pass and checks that they reach the
 * screen in a single draw call without bleeding into each other. Snapshot.Capture runs the pass
 * for three frames and saves a picture, whose pixels are then compared with the source colours.
 * The draw count is taken inside the pass, the colours from the saved file.
 */
using Engine.MonoGame;
using Engine.Rendering;

namespace Engine.Tests.MonoGame;

[Collection(WindowCollection.Name)]
public sealed class AtlasDrawingTests : IDisposable
{
    private const int Side = 6;
    private readonly string dir = Directory.CreateTempSubdirectory("atlas-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Pictures_fills_and_text_draw_in_one_batch_and_keep_their_own_pixels()
    {
        var png = Path.Combine(dir, "atlas.png");
        // The largest step is 39 * 6 = 234, so the casts stay within a byte. Blue switches between
        // 0 and 200, which makes neighbours differ clearly.
        var colours = Enumerable.Range(0, 40).Select(i => Color.FromBytes((byte)(i * 6), (byte)(255 - (i * 6)), (byte)(i % 2 * 200))).ToArray();
        var textures = colours.Select((c, i) => Solid("swatch" + i, c)).ToArray();
        // Red on the left, blue on the right; its neighbours on the page are other colours.
        var halves = new Texture("halves", Side, Side);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                halves.SetPixel(x, y, x < Side / 2 ? Color.Red : Color.Blue);
            }
        }
        // Stays -1, and fails the check, if frame 3 is not reached.
        var drawCalls = -1;
        Snapshot.Capture(320, 200, host => host.AddDrawPass(0, r =>
        {
            if (Time.FrameCount == 3)
            {
                drawCalls = Backend.Current!.Renderer!.DrawCalls; // the frame before
            }
            r.Clear(Color.Black);
            for (var i = 0; i < textures.Length; i++)
            {
                // Ten swatches to a row, 20 pixels apart: number 23 lands at x = 10 + 3 * 20 = 70,
                // y = 10 + 2 * 20 = 50.
                var (x, y) = (10 + (i % 10 * 20), 10 + (i / 10 * 20));
                r.DrawQuad(textures[i], new Rect(0, 0, Side, Side), new(x, y), new(x, y + 16), new(x + 16, y + 16), new(x + 16, y), Color.White);
                // A fill after each picture would split the batch if fills needed a texture of
                // their own.
                r.FillRect(new Rect(x + 16, y, 2, 2), Color.White);
            }
            // Six texels over 60 pixels, so a texel is 10 pixels wide and sampling past the border
            // would show.
            r.DrawQuad(halves, new Rect(0, 0, Side, Side), new(220, 100), new(220, 160), new(280, 160), new(280, 100), Color.White);
            // A source wider than the picture must not reach into its neighbours.
            r.DrawQuad(textures[5], new Rect(0, 0, Side * 3, Side), new(220, 20), new(220, 40), new(280, 40), new(280, 20), Color.White);
            r.DrawText("中文", new(10, 190), 20f, Color.White);
        }), frames: 3, png);

        Assert.Equal(1, drawCalls);
        var img = PngImage.Load(png);
        for (var i = 0; i < colours.Length; i++)
        {
            var (x, y) = (10 + (i % 10 * 20), 10 + (i / 10 * 20));
            // The middle of the 16 pixel swatch; the next line reads the far corner of its 2 by 2
            // fill.
            Assert.Equal((colours[i].R8, colours[i].G8, colours[i].B8), img.At(x + 8, y + 8));
            Assert.Equal((byte.MaxValue, byte.MaxValue, byte.MaxValue), img.At(x + 17, y + 1));
        }
        // The outermost pixels of a magnified picture read its own edge, not the next picture on the page.
        for (var y = 100; y < 160; y++)
        {
            Assert.Equal((byte.MaxValue, (byte)0, (byte)0), img.At(220, y));
            Assert.Equal(((byte)0, (byte)0, byte.MaxValue), img.At(279, y));
        }
        // The source is 18 texels wide over 60 pixels, so from x = 240 on the samples lie beyond
        // the 6 texels of the picture and must still give its colour.
        for (var x = 220; x < 280; x += 3)
        {
            Assert.Equal((colours[5].R8, colours[5].G8, colours[5].B8), img.At(x, 30));
        }
        // The top and bottom rows, 15 pixels in, which is still the red half.
        Assert.Equal((byte.MaxValue, (byte)0, (byte)0), img.At(235, 100));
        Assert.Equal((byte.MaxValue, (byte)0, (byte)0), img.At(235, 159));
    }

    private static Texture Solid(string name, Color c)
    {
        var t = new Texture(name, Side, Side);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                t.SetPixel(x, y, c);
            }
        }
        return t;
    }
}
