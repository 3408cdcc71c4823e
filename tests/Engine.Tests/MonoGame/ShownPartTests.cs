using Engine.MonoGame.Drawing;
using Engine.Rendering;

namespace Engine.Tests.MonoGame;

public sealed class ShownPartTests
{
    // Sizes no cell grid divides, so that runs reach the right and bottom edges in part cells.
    private const int W = 47;
    private const int H = 45;

    /// <summary>A sheet with a picture in [8, 8, 8 + W, 8 + H), clear but where it <paramref name="shows"/> (barely: alpha
    /// 3), and opaque neighbours all round it, as on an atlas page, which must not count.</summary>
    private static Texture Sheet(Func<int, int, bool> shows)
    {
        var t = new Texture("sheet", 64, 64);
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var inside = x >= 8 && x < 8 + W && y >= 8 && y < 8 + H;
                t.SetPixel(x, y, !inside || shows(x - 8, y - 8) ? Color.FromBytes(200, 50, 50, inside ? (byte)3 : (byte)255) : new Color(1f, 1f, 1f, 0f));
            }
        }
        return t;
    }

    public static TheoryData<string> Shapes => ["dot", "ring", "corner", "two blobs", "none", "all"];

    private static Func<int, int, bool> Shape(string name) => name switch
    {
        "dot" => (x, y) => x == 20 && y == 5,
        "ring" => (x, y) => Math.Abs(MathF.Sqrt(((x - 23.5f) * (x - 23.5f)) + ((y - 23.5f) * (y - 23.5f))) - 18f) < 3f,
        "corner" => (x, y) => x == 0 && y == H - 1,
        "two blobs" => (x, y) => (x < 6 && y < 6) || (x > 40 && y > 40),
        "none" => (_, _) => false,
        _ => (_, _) => true,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Pieces_hold_every_texel_a_filtered_sample_can_read_once_and_nothing_outside_the_region(string shape)
    {
        var shows = Shape(shape);
        var region = new TexelRect(8, 8, 8 + W, 8 + H);
        var part = ShownPart.Of(Sheet(shows), region);

        // A texel must be drawn when it, or a texel next to it (linear filtering reads one texel over), shows.
        var needed = 0;
        for (var y = region.Y0; y < region.Y1; y++)
        {
            for (var x = region.X0; x < region.X1; x++)
            {
                var need = false;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var (nx, ny) = (x + dx - 8, y + dy - 8);
                        need |= nx >= 0 && ny >= 0 && nx < W && ny < H && shows(nx, ny);
                    }
                }
                var inPieces = part.Pieces.Count(p => x >= p.X0 && x < p.X1 && y >= p.Y0 && y < p.Y1);
                Assert.True(inPieces <= 1, $"texel {x},{y} lies in {inPieces} pieces");
                if (need)
                {
                    needed++;
                    Assert.Equal(1, inPieces);
                    Assert.True(x >= part.Box.X0 && x < part.Box.X1 && y >= part.Box.Y0 && y < part.Box.Y1, $"texel {x},{y} outside the box");
                }
            }
        }
        Assert.All(part.Pieces, p => Assert.True(p.X0 >= part.Box.X0 && p.Y0 >= part.Box.Y0 && p.X1 <= part.Box.X1 && p.Y1 <= part.Box.Y1));
        Assert.Equal(needed == 0, part.Empty);
        Assert.Equal(shape == "all", part.Whole);
    }

    [Fact]
    public void The_box_is_what_shows_grown_by_one_texel_and_held_to_the_region()
    {
        var region = new TexelRect(8, 8, 8 + W, 8 + H);
        var dot = ShownPart.Of(Sheet(Shape("dot")), region);
        Assert.Equal(new TexelRect(8 + 19, 8 + 4, 8 + 22, 8 + 7), dot.Box);
        var corner = ShownPart.Of(Sheet(Shape("corner")), region);
        Assert.Equal(new TexelRect(8, 8 + H - 2, 8 + 2, 8 + H), corner.Box);
        // A ring leaves its middle and its corners out: far fewer texels to draw than its box.
        var ring = ShownPart.Of(Sheet(Shape("ring")), region);
        Assert.InRange(ring.PieceArea, 1, ring.Box.Area * 3 / 4);
    }

    [Fact]
    public void Cores_hold_only_opaque_texels_of_the_region_and_most_of_an_opaque_middle()
    {
        // The disc on a sheet whose texels around it are opaque (as on an atlas page), one texel in its middle barely clear.
        var disc = ShownPartOcclusionTests.Disc();
        var t = new Texture("sheet", 160, 160);
        for (var y = 0; y < 160; y++)
        {
            for (var x = 0; x < 160; x++)
            {
                var inside = x >= 16 && x < 144 && y >= 16 && y < 144;
                t.SetPixel(x, y, inside ? disc.GetPixel(x - 16, y - 16) : Color.White);
            }
        }
        t.SetPixel(80, 80, new Color(1f, 1f, 1f, 0.99f));
        var region = new TexelRect(16, 16, 144, 144);
        var cores = ShownPart.Of(t, region).Cores;

        var seen = new HashSet<(int, int)>();
        foreach (var c in cores)
        {
            Assert.True(c.X0 >= region.X0 && c.Y0 >= region.Y0 && c.X1 <= region.X1 && c.Y1 <= region.Y1, $"{c} outside the region");
            for (var y = c.Y0; y < c.Y1; y++)
            {
                for (var x = c.X0; x < c.X1; x++)
                {
                    Assert.True(seen.Add((x, y)), $"texel {x},{y} in two cores");
                    Assert.Equal(1f, t.GetPixel(x, y).A);
                }
            }
        }
        Assert.DoesNotContain((80, 80), seen);
        // The opaque disc of radius 48 has some 7200 texels; the cells of 8 inside it hold most of them.
        Assert.InRange(seen.Count, 4000, 7238);
        // A picture too small for cores to pay has none.
        Assert.Empty(ShownPart.Of(t, new TexelRect(64, 64, 76, 76)).Cores);
    }
}
