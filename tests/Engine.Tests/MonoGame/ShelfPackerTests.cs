/*
 * Checks the packer that places pictures in rows on a fixed-size page. The first test fills a page
 * with mixed sizes and looks for overlaps; the second follows places through release and reuse
 * until the page is empty again.
 */
using Engine.MonoGame.Drawing;

namespace Engine.Tests.MonoGame;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Places_never_overlap_and_fill_rows_until_the_page_is_full()
    {
        var packer = new ShelfPacker(100, 60);
        var placed = new List<(int X, int Y, int W, int H)>();
        // Mixed sizes, as icons, bars and buttons come.
        foreach (var (w, h) in (ReadOnlySpan<(int, int)>)[(30, 30), (30, 28), (40, 12), (30, 30), (50, 12), (20, 10), (30, 30), (30, 30)])
        {
            // Null means no room, so only pictures that got a place are recorded.
            if (packer.Allocate(w, h) is { } at)
            {
                placed.Add((at.X, at.Y, w, h));
            }
        }
        foreach (var a in placed)
        {
            Assert.InRange(a.X, 0, 100 - a.W);
            Assert.InRange(a.Y, 0, 60 - a.H);
            // Shared edges don't count as overlap: a place ending at x 30 and one starting there
            // pass.
            Assert.DoesNotContain(placed, b => b != a && a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H);
        }
        Assert.Equal(placed.Count, packer.Used);
        Assert.Null(packer.Allocate(30, 30)); // both 30-high rows are full, and no room for a third
        Assert.Null(packer.Allocate(101, 1));
    }

    [Fact]
    public void A_freed_place_goes_to_the_next_picture_of_its_size_and_an_empty_page_starts_over()
    {
        var packer = new ShelfPacker(64, 64);
        var a = packer.Allocate(32, 32)!.Value;
        var b = packer.Allocate(32, 32)!.Value;
        packer.Release(b.X, b.Y, 32, 32);
        var small = packer.Allocate(16, 16)!.Value;
        // The small picture would fit in the freed place but must leave it for one of the same
        // size.
        Assert.NotEqual(b, small);
        Assert.Equal(b, packer.Allocate(32, 32));

        packer.Release(a.X, a.Y, 32, 32);
        packer.Release(b.X, b.Y, 32, 32);
        packer.Release(small.X, small.Y, 16, 16);
        Assert.Equal(0, packer.Used);
        // A request for the whole page succeeds only if the old rows are gone.
        Assert.Equal((0, 0), packer.Allocate(64, 64));
    }
}
