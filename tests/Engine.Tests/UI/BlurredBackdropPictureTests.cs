/*
 * Renders a striped canvas with a blurred backdrop over its right half into a PNG, then judges the
 * picture by its pixels. The uncovered left half serves as the control: it must keep its hard
 * stripe edges while the right half is soft and dark. The picture goes to a temporary folder that
 * Dispose deletes.
 */
using Engine.MonoGame;
using Engine.Rendering;
using Engine.Tests.MonoGame;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class BlurredBackdropPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("blur-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_backdrop_shows_the_screen_under_it_blurred_and_darkened_and_keeps_its_copy()
    {
        var png = Path.Combine(dir, "ui-blur-backdrop.png");
        BlurredBackdrop? backdrop = null;
        Snapshot.Capture(640, 360, host =>
        {
            var root = RectTransform.Create("Canvas");
            root.SceneObject.AddComponent<Canvas>();
            // Sharp stripes across the whole screen and a white bar over them.
            for (var i = 0; i < 20; i++)
            {
                var c = i % 2 == 0 ? Color.FromBytes(240, 200, 40) : Color.FromBytes(30, 90, 220);
                UiFixture.ImageOn(UiFixture.Box("Stripe" + i, root, i * 32f, 0f, 32f, 360f), c);
            }
            var bar = UiFixture.Box("Mover", root, 0f, 150f, 640f, 20f);
            UiFixture.ImageOn(bar, Color.FromBytes(250, 250, 250));
            // Added last, so it is drawn after the stripes and the bar and has both beneath it.
            backdrop = UiFixture.Box("Backdrop", root, 320f, 0f, 320f, 360f).SceneObject.AddComponent<BlurredBackdrop>();
            backdrop.Color = Color.FromBytes(0, 0, 0, 150);
            backdrop.DownSample = 3;
        }, frames: 4, png);

        // Setting the variable keeps a copy of the picture for viewing, as the temporary one is
        // deleted after the test.
        if (Environment.GetEnvironmentVariable("ARPG_PICTURES") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(png, Path.Combine(keep, "ui-blur-backdrop.png"), overwrite: true);
        }
        var img = PngImage.Load(png);
        Assert.Equal(1, backdrop!.CaptureCount);
        // Left: sharp steps between stripes. Right: the same stripes darker and soft, with no hard step left.
        Assert.True(MaxStep(img, 10, 310, 200) > 150, "the open half is not sharp");
        // Both scans stop 10 pixels short of the border at 320, which is itself a hard step. The
        // lower limit of 1 rejects a flat fill.
        var soft = MaxStep(img, 330, 630, 200);
        Assert.InRange(soft, 1, 40);
        var (r, g, b) = img.At(480, 40);
        Assert.True(r + g + b < 3 * 150, $"the blurred half is not darkened: {r} {g} {b}");
    }

    // The largest change of a channel between neighbours along a row.
    private static int MaxStep(PngImage img, int x0, int x1, int y)
    {
        var max = 0;
        for (var x = x0; x < x1; x++)
        {
            var (r0, g0, b0) = img.At(x, y);
            var (r1, g1, b1) = img.At(x + 1, y);
            max = Math.Max(max, Math.Max(Math.Abs(r1 - r0), Math.Max(Math.Abs(g1 - g0), Math.Abs(b1 - b0))));
        }
        return max;
    }
}
