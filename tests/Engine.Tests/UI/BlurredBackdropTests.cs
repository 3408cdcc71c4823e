/*
 * Checks when a blurred backdrop copies the screen, what it draws afterwards, and the blur on its
 * own. Screen builds a canvas with a red image under a full-size backdrop, and Frame renders one
 * host frame through a renderer that records its calls and can supply a screen picture. Tests
 * compare the recorded calls, the captures asked for and the backdrop's CaptureCount over several
 * frames. The last test calls Blur.Apply directly on a texture.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Kind = Engine.Rendering.RecordingRenderer.CallKind;

namespace Engine.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class BlurredBackdropTests
{
    // Records like the headless renderer and hands back a picture of vertical stripes when asked.
    private sealed class CapturingRenderer(RecordingRenderer inner) : IRenderer, IScreenCapture
    {
        public RecordingRenderer Inner { get; } = inner;

        /// <summary>
        /// Gets one entry per capture, so its length shows how often the screen was copied and its
        /// items show which area.
        /// </summary>
        public List<Rect> Asked { get; } = [];

        public int Width => Inner.Width;

        public int Height => Inner.Height;

        public IFontMetrics Fonts => Inner.Fonts;

        public void Clear(Color color) => Inner.Clear(color);

        public void DrawQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Color tint) =>
            Inner.DrawQuad(texture, source, bottomLeft, topLeft, topRight, bottomRight, tint);

        public void FillRect(Rect rect, Color color) => Inner.FillRect(rect, color);

        public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices) => Inner.DrawMesh(texture, vertices, indices);

        public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold = false) => Inner.DrawText(text, topLeft, size, color, bold);

        public void PushClip(Rect rect) => Inner.PushClip(rect);

        public void PopClip() => Inner.PopClip();

        /// <summary>
        /// The picture does not depend on what was drawn: white and black stripes 16 pixels wide,
        /// starting with white. That gives the blur known edges to soften.
        /// </summary>
        public Texture? CaptureScreen(Rect area)
        {
            Asked.Add(area);
            var w = (int)area.Width;
            var h = (int)area.Height;
            var t = new Texture("screen", w, h);
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    t.SetPixel(x, y, (x / 16) % 2 == 0 ? Color.White : Color.Black);
                }
            }
            return t;
        }
    }

    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which the tests do through a using
    /// variable.
    /// </summary>
    private static (UiFixture Ui, BlurredBackdrop Backdrop) Screen()
    {
        var ui = new UiFixture(640, 360);
        UiFixture.ImageOn(ui.Box("Under", 10f, 10f, 100f, 100f), Color.Red);
        var backdrop = ui.Box("Backdrop", 0f, 0f, 640f, 360f).SceneObject.AddComponent<BlurredBackdrop>();
        backdrop.Color = Color.FromBytes(0, 0, 0, 150);
        return (ui, backdrop);
    }

    private static List<RecordingRenderer.Call> Frame(UiFixture ui, CapturingRenderer r)
    {
        // Clearing first leaves only this frame's calls in the list. Clips, text and clears are
        // filtered out so that the count reflects drawn shapes.
        r.Inner.Reset();
        ui.Host.Frame(1f / 60f, null, r);
        return r.Inner.Calls.Where(c => c.Kind is Kind.Quad or Kind.Fill or Kind.Mesh).ToList();
    }

    [Fact]
    public void The_copy_is_taken_once_and_every_later_frame_draws_one_quad_for_the_backdrop()
    {
        var (ui, backdrop) = Screen();
        using var host = ui;
        var r = new CapturingRenderer(new RecordingRenderer(640, 360));
        var first = Frame(ui, r);
        Assert.Equal(new Rect(0f, 0f, 640f, 360f), Assert.Single(r.Asked));
        Assert.True(backdrop.IsFrozen);
        // The backdrop is above the red image, so its call comes last. It is drawn in plain white
        // because the darkening is already in the texture.
        var shown = first[^1];
        Assert.Equal(Kind.Quad, shown.Kind);
        Assert.Equal(Color.White, shown.Color);
        // The tint is laid into the copy: a white stripe under black at 150/255 comes out at (255 - 150).
        var centre = shown.Texture!.GetPixel(shown.Texture.Width / 2, shown.Texture.Height / 2);
        // White stripes come out at 105 and black ones at 0, and the blur mixes them to about 52,
        // the middle of this range.
        Assert.InRange(centre.R8, 30, 80);
        Assert.Equal(255, centre.A8);

        for (var i = 0; i < 5; i++)
        {
            var calls = Frame(ui, r);
            Assert.Equal(2, calls.Count); // the image under it and the backdrop's one quad
            Assert.Same(shown.Texture, calls[^1].Texture);
        }
        Assert.Equal(1, backdrop.CaptureCount);
    }

    [Fact]
    public void A_new_tint_is_laid_in_without_a_new_copy_and_refresh_takes_one()
    {
        var (ui, backdrop) = Screen();
        using var host = ui;
        var r = new CapturingRenderer(new RecordingRenderer(640, 360));
        Frame(ui, r);
        var version = backdrop.Texture!.Version;
        // A changed version with an unchanged capture count shows that the texture was tinted
        // again from the copy already held.
        backdrop.Color = Color.Clear;
        var calls = Frame(ui, r);
        Assert.Equal(1, backdrop.CaptureCount);
        Assert.NotEqual(version, calls[^1].Texture!.Version);
        // No tint: the bare blur, so the stripes are softened but still lighter and darker across.
        var t = calls[^1].Texture!;
        var row = Enumerable.Range(0, t.Width).Select(x => (int)t.GetPixel(x, t.Height / 2).R8).ToList();
        // Unblurred stripes would differ by the full 255 and a flat picture by 0; the range rules
        // out both.
        Assert.InRange(row.Max() - row.Min(), 1, 250);

        // The new copy is taken while the next frame is drawn, so the count is read after Frame.
        backdrop.Refresh();
        Frame(ui, r);
        Assert.Equal(2, backdrop.CaptureCount);
    }

    [Fact]
    public void Without_read_back_or_blurring_the_backdrop_is_its_tint()
    {
        var (ui, backdrop) = Screen();
        using var host = ui;
        // The alpha test picks the tint out from the opaque red image, which is recorded as a fill
        // as well.
        var fill = Assert.Single(ui.Draw().Calls, c => c.Kind == Kind.Fill && c.Color.A < 1f);
        Assert.Equal(150, fill.Color.A8);
        Assert.False(backdrop.IsFrozen);

        // This renderer could supply a copy, so the empty list shows that switching the blur off
        // prevents the request itself.
        backdrop.Blurring = false;
        var r = new CapturingRenderer(new RecordingRenderer(640, 360));
        Assert.Equal(Kind.Fill, Frame(ui, r)[^1].Kind);
        Assert.Empty(r.Asked);
    }

    [Theory]
    [InlineData(0, 64, 32)]
    [InlineData(2, 16, 8)]
    [InlineData(9, 4, 2)] // at most 16 times smaller
    public void The_blur_shrinks_by_its_down_sample_and_softens_edges_but_keeps_the_light(int downSample, int w, int h)
    {
        var src = new Texture("half", 64, 32);
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                src.SetPixel(x, y, x < 32 ? Color.White : Color.Black);
            }
        }
        // Each step halves the size: 2 gives 64 / 4 = 16 by 32 / 4 = 8, and 9 is held at four
        // halvings, 64 / 16 = 4 by 2.
        var b = Blur.Apply(src, downSample, iterations: 3, spread: 0.6f);
        Assert.Equal((w, h), (b.Width, b.Height));
        // Four pixels are too few for both ends to stay clear of the soft edge, so there only the
        // size is checked. At 16 and above, the outermost pixels must keep pure white and black.
        if (w >= 16)
        {
            var mid = Enumerable.Range(0, w).Select(x => (int)b.GetPixel(x, h / 2).R8).ToList();
            Assert.Contains(mid, v => v is > 20 and < 235); // a soft edge, not a step
            Assert.Equal(255, mid[0]);
            Assert.Equal(0, mid[^1]);
        }
    }
}
