/*
 * Renders the gallery to a PNG file and checks that the result looks like a real screen: many
 * colours overall and in two panels, and enough pixels of the text colour where labels should be.
 * An extra draw pass records the labels' rectangles while the snapshot is taken, and the loaded
 * picture is then sampled within them. The checks count pixels instead of comparing with a stored
 * image.
 */
using Engine.MonoGame;
using Engine.Rendering;
using Engine.Tests.MonoGame;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UiGalleryPictureTests : IDisposable
{
    /// <summary>
    /// A directory per test instance, which xUnit creates anew for each test and disposes after it.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("gallery-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // A label of the gallery and the colour its glyphs are drawn in.
    private static readonly (string Path, byte R, byte G, byte B)[] Labels =
    [
        ("Dialog/Title", 250, 220, 150),
        ("Dialog/Ok/Label", 255, 255, 255),
        ("Item1/Label", 255, 255, 255),
        ("InputRow/Text", 140, 140, 140),
        ("DropdownRow/Text", 255, 255, 255),
        ("HpBar/Value", 255, 255, 255),
        ("TabLabel", 255, 255, 255),
    ];

    [Fact]
    public void The_gallery_picture_has_its_panels_and_legible_text()
    {
        var png = Path.Combine(dir, "ui-gallery.png");
        var boxes = new Dictionary<string, Rect>();
        Snapshot.Capture(1280, 720, host =>
        {
            var canvas = UiGallery.Build();
            // Where the labels ended up, as the last drawn frame laid them out.
            host.AddDrawPass(UiRuntime.DrawOrder + 1, _ =>
            {
                boxes["Dialog/Title"] = Find(canvas, "Dialog", "Title");
                boxes["Dialog/Ok/Label"] = Find(canvas, "Ok", "Label");
                boxes["Item1/Label"] = Find(canvas, "Item1", "Label");
                boxes["InputRow/Text"] = Find(canvas, "InputRow", "Text");
                boxes["DropdownRow/Text"] = Find(canvas, "DropdownRow", "Text");
                boxes["HpBar/Value"] = Find(canvas, "HpBar", "Value");
                boxes["TabLabel"] = Find(canvas, "Tab仓库", "Label");
                boxes["List"] = Find(canvas, "List");
                boxes["Controls"] = Find(canvas, "Controls");
            });
        }, frames: 3, png);

        var img = PngImage.Load(png);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        // Colour counts tell a drawn screen from one of plain fills: art and smoothed glyph edges
        // bring in many shades.
        Assert.True(DistinctColours(img, new Rect(0, 0, 1280, 720)) > 500, "the picture is nearly flat");
        Assert.True(DistinctColours(img, boxes["List"]) > 100, "the list is nearly flat");
        Assert.True(DistinctColours(img, boxes["Controls"]) > 100, "the controls are nearly flat");
        foreach (var (path, r, g, b) in Labels)
        {
            var n = CountNear(img, boxes[path], r, g, b);
            Assert.True(n >= 40, $"{path}: only {n} text pixels in {boxes[path]}");
        }
    }

    /// <summary>
    /// Searches in two steps because child names such as Label occur many times; the parent narrows
    /// it down. A missing name ends the test with an exception.
    /// </summary>
    private static Rect Find(Canvas canvas, string parent, string? child = null)
    {
        var t = canvas.Transform.FindDeep(parent)!;
        if (child is not null)
        {
            t = t.FindDeep(child)!;
        }
        return ((RectTransform)t).WorldRect;
    }

    private static int DistinctColours(PngImage img, Rect area)
    {
        var seen = new HashSet<int>();
        // Packs the three bytes into one integer so that the set counts exact colours: 250, 220,
        // 150 becomes 0xFADC96.
        ForEach(img, area, (r, g, b) => seen.Add((r << 16) | (g << 8) | b));
        return seen.Count;
    }

    private static int CountNear(PngImage img, Rect area, byte r, byte g, byte b)
    {
        var n = 0;
        ForEach(img, area, (pr, pg, pb) =>
        {
            // The summed difference over the three channels must stay below 40, so glyph pixels
            // slightly blended with the background still count. Against 250, 220, 150, the pixel
            // 240, 210, 140 differs by 30 and counts; 235, 205, 140 differs by 40 and does not.
            if (Math.Abs(pr - r) + Math.Abs(pg - g) + Math.Abs(pb - b) < 40)
            {
                n++;
            }
        });
        return n;
    }

    private static void ForEach(PngImage img, Rect area, Action<int, int, int> visit)
    {
        // Rounds the area outwards to whole pixels and clips it to the picture: x from 10.6 to
        // 20.2 visits columns 10 to 20. An area wholly outside leaves the loops empty.
        var x0 = Math.Max(0, (int)area.XMin);
        var y0 = Math.Max(0, (int)area.YMin);
        var x1 = Math.Min(img.Width, (int)MathF.Ceiling(area.XMax));
        var y1 = Math.Min(img.Height, (int)MathF.Ceiling(area.YMax));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = img.At(x, y);
                visit(r, g, b);
            }
        }
    }
}
