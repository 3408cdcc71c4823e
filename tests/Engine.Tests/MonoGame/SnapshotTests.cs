/*
 * Draws small scenes in a real window through Snapshot.Capture and judges them by the pixels of
 * the saved PNG. Capture takes a size, a setup callback that builds the scene or adds draw passes,
 * a number of frames and a path; once it returns, PngImage loads the picture and chosen pixels are
 * compared. Values seen during the frames come out through captured locals. The window collection
 * keeps these tests from running beside others that need the window or the engine's static state.
 * Pictures go to a temporary directory that Dispose deletes.
 */
using System.Numerics;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.MonoGame;

[Collection(WindowCollection.Name)]
public sealed class SnapshotTests : IDisposable
{
    private const int W = 320;
    private const int H = 200;
    private static readonly Color Background = Color.FromBytes(20, 30, 60);

    private readonly string dir = Directory.CreateTempSubdirectory("snapshot-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void One_scene_draws_text_shapes_textures_and_clips_where_the_engine_put_them()
    {
        var png = Path.Combine(dir, "scene.png");
        var midRun = Path.Combine(dir, "mid.png");
        // Three passes ending with a FrameCount of 3 mean that frames are numbered from 1, so the
        // change made in frame 2 follows a frame that has already drawn the texture.
        var passes = 0;
        var lastFrameCount = 0;
        Rect textBox = default;
        QuitProbe? probe = null;
        var texture = new Texture("swatch", 2, 2);
        Fill(texture, Color.White);

        Snapshot.Capture(W, H, host =>
        {
            probe = new SceneObject("probe").AddComponent<QuitProbe>();
            host.AddDrawPass(0, r =>
            {
                passes++;
                lastFrameCount = Time.FrameCount;
                if (Time.FrameCount == 2)
                {
                    // Changed pixels must reach the GPU copy.
                    Fill(texture, Color.FromBytes(0, 255, 255));
                    // Frame 1 has drawn the white swatch, so a GPU copy exists by now; MarkChanged
                    // moves the version by which the texture cache decides to upload again.
                    texture.MarkChanged();
                    Assert.True(Screenshot.SaveBackBuffer(midRun));
                }
                r.Clear(Background);
                r.FillRect(new Rect(0, 0, 20, 10), Color.Red);
                // The fill covers x 90 to 130 and y 0 to 40, the clip x 100 to 120 and y 0 to 20.
                // The probes at (95, 10), (125, 10) and (110, 25) lie in the fill but outside the
                // clip, so they must keep the background.
                r.PushClip(new Rect(100, 0, 20, 20));
                r.FillRect(new Rect(90, 0, 40, 40), Color.Green);
                r.PopClip();
                r.DrawQuad(texture, new Rect(0, 0, 2, 2), new(200, 0), new(200, 40), new(240, 40), new(240, 0), new Color(1f, 0.5f, 1f));
                // Overlapping calls with different textures: the later one wins.
                r.FillRect(new Rect(150, 0, 40, 30), Color.Red);
                r.DrawQuad(texture, new Rect(0, 0, 2, 2), new(160, 0), new(160, 30), new(190, 30), new(190, 0), Color.White);
                r.FillRect(new Rect(170, 0, 5, 30), Color.Green);
                // Without a texture the vertex colours fill the triangle. At y 15 it spans x 267.5
                // to 292.5, so the probe at (280, 15) is well inside.
                r.DrawMesh(null, [new(new(260, 0), Vector2.Zero, Color.Blue), new(new(300, 0), Vector2.Zero, Color.Blue), new(new(280, 40), Vector2.Zero, Color.Blue)], [0, 1, 2]);
                var size = 32f;
                var width = 0f;
                foreach (var rune in "中文 ARPG".EnumerateRunes())
                {
                    width += r.Fonts.Advance(rune.Value, size);
                }
                // The expected box is worked out from the font's own advances and line height,
                // with its bottom at the y given to DrawText.
                textBox = new Rect(10, 150 - r.Fonts.LineHeight(size), width, r.Fonts.LineHeight(size));
                r.DrawText("中文 ARPG", new Vector2(10, 150), size, Color.White);
            });
        }, frames: 3, png);

        Assert.Equal(3, passes);
        Assert.Equal(3, lastFrameCount);
        Assert.True(probe!.QuitSeen);
        Assert.True(File.Exists(midRun));

        var img = PngImage.Load(png);
        Assert.Equal((W, H), (img.Width, img.Height));
        var bg = (Background.R8, Background.G8, Background.B8);
        Assert.Equal((byte.MaxValue, (byte)0, (byte)0), img.At(0, 0));
        Assert.Equal((byte.MaxValue, (byte)0, (byte)0), img.At(19, 9));
        Assert.Equal(bg, img.At(5, 12));
        Assert.Equal(((byte)0, (byte)255, (byte)0), img.At(110, 10));
        Assert.Equal(bg, img.At(95, 10));
        Assert.Equal(bg, img.At(125, 10));
        Assert.Equal(bg, img.At(110, 25));
        // Cyan times the tint (1, 0.5, 1) is (0, 127.5, 255), hence the narrow range for green.
        // Red would be 255 if the white pixels of frame 1 were still drawn.
        var quad = img.At(220, 20);
        Assert.Equal((byte)0, quad.R);
        Assert.InRange(quad.G, 125, 130);
        Assert.Equal((byte)255, quad.B);
        Assert.Equal(((byte)0, (byte)0, (byte)255), img.At(280, 15));
        // These four probes cross the overlap: red alone at 155, the quad over red at 165, green
        // over both at 172, the quad again at 180. Grouping the calls by texture would break the
        // order.
        Assert.Equal(((byte)255, (byte)0, (byte)0), img.At(155, 15));
        Assert.Equal(((byte)0, (byte)255, (byte)255), img.At(165, 15));
        Assert.Equal(((byte)0, (byte)255, (byte)0), img.At(172, 15));
        Assert.Equal(((byte)0, (byte)255, (byte)255), img.At(180, 15));

        var inside = 0;
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                var (r, g, b) = img.At(x, y);
                if (r < 200 || g < 200 || b < 200)
                {
                    continue; // only the text is drawn in white
                }
                Assert.True(x >= textBox.XMin - 1 && x <= textBox.XMax + 1 && y >= textBox.YMin - 1 && y <= textBox.YMax + 1, $"text pixel outside its box at {x},{y}");
                inside++;
            }
        }
        // The loop above also passes when no text was drawn at all, so a least number of white
        // pixels is required too.
        Assert.True(inside > 60, $"only {inside} text pixels");
        Assert.Equal(bg, img.At((int)textBox.XMax + 4, (int)textBox.Center.Y));
    }

    [Theory]
    [InlineData(0)] // a plain fill
    [InlineData(4)] // a sprite on an atlas page
    [InlineData(512)] // a sprite with a texture of its own
    public void A_canvas_with_only_a_background_image_fills_every_later_frame(int spriteSide)
    {
        // Each frame draws one batch with the texture of the frame before, and nothing clears it.
        var png = Path.Combine(dir, "background.png");
        var colour = Color.FromBytes(200, 100, 50);
        Snapshot.Capture(48, 32, host =>
        {
            var root = RectTransform.Create("Canvas");
            root.SceneObject.AddComponent<Canvas>();
            var bg = RectTransform.Create("Background", root);
            // Anchors at opposite corners with no added size stretch the image over the whole
            // canvas, so the picture has no pixel that may differ.
            bg.AnchorMin = Vector2.Zero;
            bg.AnchorMax = Vector2.One;
            bg.SizeDelta = Vector2.Zero;
            // Without a sprite the colour comes from the image's tint; with one the tint is white
            // and the sprite's pixels carry the colour. The expected picture is the same either
            // way.
            var image = UiFixture.ImageOn(bg, spriteSide == 0 ? colour : Color.White);
            if (spriteSide > 0)
            {
                image.Sprite = UiFixture.MakeSprite("background", spriteSide, spriteSide, fill: colour);
            }
        }, frames: 3, png);

        var img = PngImage.Load(png);
        var wrong = 0;
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                wrong += img.At(x, y) == (colour.R8, colour.G8, colour.B8) ? 0 : 1;
            }
        }
        Assert.True(wrong == 0, $"{wrong} of {img.Width * img.Height} pixels are not the background's; the centre is {img.At(24, 16)}");
    }

    [Fact]
    public void A_failing_setup_reaches_the_caller_and_the_next_window_still_opens()
    {
        var png = Path.Combine(dir, "after.png");
        var e = Assert.Throws<InvalidOperationException>(() => Snapshot.Capture(64, 32, _ => throw new InvalidOperationException("scene broke"), 1, Path.Combine(dir, "never.png")));
        Assert.Equal("scene broke", e.Message);

        // The process can have one window at a time, so this capture works only if the failed one
        // let go of its window.
        Snapshot.Capture(64, 32, host => host.AddDrawPass(0, r => r.Clear(Color.Yellow)), 1, png);
        Assert.Equal(Color.Yellow.G8, PngImage.Load(png).At(10, 10).G);
    }

    /// <summary>
    /// Writes pixels only; after changing a texture that has already been drawn, the caller must
    /// also call MarkChanged.
    /// </summary>
    private static void Fill(Texture t, Color c)
    {
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                t.SetPixel(x, y, c);
            }
        }
    }

    /// <summary>
    /// Records that the engine sent OnQuit, which Capture must have done by the time it returns.
    /// </summary>
    private sealed class QuitProbe : Component
    {
        public bool QuitSeen { get; private set; }

        protected internal override void OnQuit() => QuitSeen = true;
    }
}
