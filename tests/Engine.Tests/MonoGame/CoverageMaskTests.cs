using Engine.MonoGame.Drawing;

namespace Engine.Tests.MonoGame;

public sealed class CoverageMaskTests
{
    [Theory]
    // Across word boundaries of the bit rows, and at the buffer's edges.
    [InlineData(60, 0, 70, 5, true)]
    [InlineData(59, 0, 70, 5, false)]
    [InlineData(60, 0, 129, 5, false)]
    [InlineData(60, 4, 70, 6, false)]
    [InlineData(0, 10, 200, 20, true)]
    [InlineData(-5, 10, 250, 20, true)] // outside the buffer counts as covered
    [InlineData(0, 9, 200, 20, false)]
    [InlineData(5, 5, 5, 9, true)] // empty
    public void A_rectangle_is_covered_only_when_every_pixel_of_it_was_filled(int x0, int y0, int x1, int y1, bool covered)
    {
        var mask = new CoverageMask();
        mask.Reset(200, 30);
        mask.Fill(new PixelRect(60, 0, 128, 5));
        mask.Fill(new PixelRect(0, 10, 200, 30));
        Assert.Equal(covered, mask.IsCovered(new PixelRect(x0, y0, x1, y1)));
    }

    [Theory]
    // Pixel centres on an edge: a draw may shade them, an occluder does not surely cover them.
    [InlineData(10f, 20f, 10, 20, 10, 20)]
    [InlineData(10.5f, 20.5f, 10, 21, 11, 20)]
    [InlineData(10.2f, 19.8f, 10, 20, 10, 20)]
    public void Touched_pixels_include_edge_centres_and_inside_pixels_do_not(float from, float to, int touched0, int touched1, int inside0, int inside1)
    {
        var t = PixelRect.Touched(from, 0f, to, 1f);
        var i = PixelRect.Inside(from, 0f, to, 1f);
        Assert.Equal((touched0, touched1), (t.X0, t.X1));
        Assert.Equal((inside0, inside1), (i.X0, i.X1));
    }
}
