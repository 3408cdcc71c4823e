/*
 * Checks the bag-like screen by its pixels: it loads the real design tables, lets UiPanelPicture
 * draw the PNG, then decodes the file and counts colours. The rectangles returned by the drawing
 * tell Distinct where each part should be, so an empty list, tab bar or title fails on its own
 * message. The tables must be loaded before the capture, because the icons are built from them.
 */
using Engine.Rendering;
using Game.Tests.core;
using Game.Tests.designdata;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.ui;

/// <summary>Draws the bag-like screen offscreen with the window backend (under xvfb or SDL's offscreen driver).</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UiPanelPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("ui-panel-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_panel_picture_has_its_list_of_icons_its_tabs_and_its_title()
    {
        var png = Path.Combine(dir, "ui-panel.png");
        Dictionary<string, Rect> boxes;
        using (var box = DesignDataSandbox.RealData())
        {
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            ItemTableFixture.ResetLookups();
            boxes = UiPanelPicture.Capture(png);
            // Reset again while the sandbox is still open, so lookups filled during the drawing do
            // not outlast its tables.
            ItemTableFixture.ResetLookups();
        }

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((UiPanelPicture.Width, UiPanelPicture.Height), (img.Width, img.Height));
        Assert.True(Distinct(img, new Rect(0, 0, img.Width, img.Height)) > 800, "the picture is nearly flat");
        // A part that was never recorded has no key, so the test stops here with a
        // KeyNotFoundException instead of a colour count.
        Assert.True(Distinct(img, boxes["List"]) > 400, "the list of icons is nearly flat");
        Assert.True(Distinct(img, boxes["Tabs"]) > 40, "the tabs are nearly flat");
        Assert.True(Distinct(img, boxes["Title"]) > 20, "the title has no text");
        // Around the panel the dark backdrop dims the floor.
        var (r, g, b) = At(img, 20, 20);
        Assert.True(r < 60 && g < 60 && b < 60, $"the backdrop is not dark: {r} {g} {b}");
    }

    /// <summary>The pixel at x, y counted from the bottom row, as the renderer counts.</summary>
    private static (int R, int G, int B) At(ImageResult img, int x, int yUp)
    {
        // yUp 0 is the bottom row, which is stored last: in a 720-row picture it maps to row 719.
        var i = (((img.Height - 1 - yUp) * img.Width) + x) * 4;
        return (img.Data[i], img.Data[i + 1], img.Data[i + 2]);
    }

    private static int Distinct(ImageResult img, Rect area)
    {
        var seen = new HashSet<int>();
        // Clipping to the picture keeps At within the pixel data when a part reaches past an edge.
        for (var y = Math.Max(0, (int)area.YMin); y < Math.Min(img.Height, (int)MathF.Ceiling(area.YMax)); y++)
        {
            for (var x = Math.Max(0, (int)area.XMin); x < Math.Min(img.Width, (int)MathF.Ceiling(area.XMax)); x++)
            {
                var (r, g, b) = At(img, x, y);
                seen.Add((r << 16) | (g << 8) | b);
            }
        }
        return seen.Count;
    }
}
