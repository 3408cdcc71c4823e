/*
 * Checks that the renderer skips or cuts draws hidden under later opaque ones without changing the
 * picture. The first test draws overlapping shapes, compares pixels at their borders and bounds
 * the number of shaded pixels. The second goes through the blend modes, since whether a draw hides
 * what lies beneath depends on its mode as well as its alpha.
 */
using Engine.MonoGame;
using Engine.Rendering;

namespace Engine.Tests.MonoGame;

[Collection(WindowCollection.Name)]
public sealed class CoverageCullingTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("culling-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Draws_under_opaque_ones_are_left_out_or_cut_and_the_picture_stays_the_same()
    {
        var png = Path.Combine(dir, "culling.png");
        // An opaque ground of two colours, left half and right half.
        var ground = new Texture("ground", 8, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                ground.SetPixel(x, y, x < 4 ? Color.FromBytes(200, 100, 0) : Color.FromBytes(0, 100, 200));
            }
        }
        var glass = new Texture("glass", 4, 4);
        for (var i = 0; i < 16; i++)
        {
            glass.SetPixel(i % 4, i / 4, new Color(1f, 1f, 1f, 0.5f));
        }
        // Lies outside the expected range, so the test fails if frame 3 is not reached.
        long shaded = -1;
        Snapshot.Capture(320, 200, host => host.AddDrawPass(0, r =>
        {
            if (Time.FrameCount == 3)
            {
                shaded = FrameStats.PixelsShaded; // the frame before
            }
            r.DrawQuad(ground, new Rect(0, 0, 8, 8), new(0, 0), new(0, 200), new(320, 200), new(320, 0), Color.White);
            r.FillRect(new Rect(20, 20, 40, 40), Color.Red); // hidden under the green square
            r.DrawQuad(glass, new Rect(0, 0, 4, 4), new(30, 30), new(30, 50), new(50, 50), new(50, 30), Color.White); // hidden too
            // Opaque and drawn last of the overlapping shapes, so it hides the red square, the
            // glass and part of the ground.
            r.FillRect(new Rect(10, 10, 180, 150), Color.FromBytes(0, 200, 0));
            r.FillRect(new Rect(200, 50, 50, 50), new Color(1f, 1f, 1f, 0.5f)); // over the ground: drawn
            r.FillRect(new Rect(0, 150, 320, 10), new Color(1f, 0f, 0f, 0f)); // transparent: nothing
        }), frames: 3, png);

        var img = PngImage.Load(png);
        Assert.Equal(((byte)0, (byte)200, (byte)0), img.At(40, 40));
        Assert.Equal(((byte)0, (byte)200, (byte)0), img.At(10, 10));
        // The last pixel inside the green square, which spans 10 to 189 across and 10 to 159 down.
        // The checks at (9, 9), (190, 60) and (60, 160) lie just outside it.
        Assert.Equal(((byte)0, (byte)200, (byte)0), img.At(189, 159));
        Assert.Equal(((byte)200, (byte)100, (byte)0), img.At(9, 9));
        Assert.Equal(((byte)0, (byte)100, (byte)200), img.At(190, 60));
        Assert.Equal(((byte)200, (byte)100, (byte)0), img.At(60, 160));
        Assert.Equal(((byte)200, (byte)100, (byte)0), img.At(100, 165));
        Assert.Equal(((byte)0, (byte)100, (byte)200), img.At(300, 20));
        // Half white over (0, 100, 200) gives red 127.5 and blue 100 + 127.5 = 227.5, hence the
        // narrow ranges.
        var blend = img.At(225, 75);
        Assert.InRange(blend.R, 126, 129);
        Assert.InRange(blend.B, 226, 229);
        // The ground's part under the green square (cut on a 16-pixel grid), the red square and the glass are
        // left out: of 64000 + 27000 + 2500, the square's 180 x 150 at most, its 160 x 144 whole cells at least.
        Assert.InRange(shaded, 64000 + 27000 + 2500 - 27000, 64000 + 27000 + 2500 - (160 * 144));
    }

    [Fact]
    public void Added_light_hides_nothing_and_an_opaque_fill_covers_whatever_its_alpha()
    {
        var png = Path.Combine(dir, "blending.png");
        Snapshot.Capture(160, 100, host => host.AddDrawPass(0, r =>
        {
            var blend = (IBlendRenderer)r;
            r.FillRect(new Rect(0, 0, 160, 100), Color.FromBytes(200, 0, 0));
            // The mode holds for the draws that follow until it is set again.
            blend.Blend = BlendMode.Additive;
            // If this were taken for an opaque cover, the red beneath would be dropped and the sum
            // would be green instead of yellow.
            r.FillRect(new Rect(0, 0, 80, 100), Color.FromBytes(0, 200, 0)); // adds to the red: yellow
            blend.Blend = BlendMode.Opaque;
            r.FillRect(new Rect(100, 0, 60, 100), new Color(0f, 0f, 1f, 0f)); // replaces, alpha and all: black
            blend.Blend = BlendMode.Alpha;
            // Blue comes to 200 * 128 / 255, about 100. Red must be 0: any of it would mean that
            // the ground showed through the opaque fill.
            r.FillRect(new Rect(120, 0, 40, 100), Color.FromBytes(0, 0, 200, 128)); // over the black
        }), frames: 2, png);

        var img = PngImage.Load(png);
        Assert.Equal(((byte)200, (byte)200, (byte)0), img.At(40, 50));
        Assert.Equal(((byte)200, (byte)0, (byte)0), img.At(90, 50));
        Assert.Equal(((byte)0, (byte)0, (byte)0), img.At(110, 50));
        var over = img.At(140, 50);
        Assert.Equal((0, 0), (over.R, over.G));
        Assert.InRange(over.B, 98, 102);
    }
}
