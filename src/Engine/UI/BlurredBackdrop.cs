using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A backdrop that shows a blurred copy of what lies under it, darkened or coloured by its tint
/// (<see cref="Graphic.Color"/>). The copy is taken the first time it is drawn, from what has been drawn below
/// it in that frame, and then kept with the tint laid into it: while the backdrop stays, each frame draws one
/// quad, whatever changes beneath. A new tint is laid in again once; <see cref="Refresh"/> takes a new copy at
/// the next draw. Without <see cref="Blurring"/>, or on a renderer that cannot read back its picture, only the
/// tint is drawn.
/// </summary>
public sealed class BlurredBackdrop : RawImage
{
    private Texture? blurred;
    private Color laidIn;

    public bool Blurring { get; set; } = true;

    /// <summary>The copy is 2^n times smaller than the screen (0..4).</summary>
    public int DownSample { get; set; } = 2;

    public int Iterations { get; set; } = 3;

    public float BlurSpread { get; set; } = 0.6f;

    /// <summary>Whether the blurred copy has been taken and is being shown.</summary>
    public bool IsFrozen => blurred is not null;

    /// <summary>How many copies have been taken.</summary>
    public int CaptureCount { get; private set; }

    public void Refresh()
    {
        blurred = null;
        Texture = null;
    }

    protected override void OnDraw(UiDrawContext context)
    {
        var r = RectTransform.Rect;
        if (Blurring && blurred is null && context.Renderer is IScreenCapture capture)
        {
            var m = Transform.LocalToWorld;
            var a = Project(r.XMin, r.YMin, m);
            var b = Project(r.XMax, r.YMax, m);
            if (capture.CaptureScreen(Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b))) is { } picture)
            {
                CaptureCount++;
                blurred = Blur.Apply(picture, DownSample, Iterations, BlurSpread);
                Texture = null;
            }
        }
        if (!Blurring || blurred is null)
        {
            DrawLocalQuad(context, null, default, r, FinalColor(context, Color));
            return;
        }
        if (Texture is not { } shown || shown.Width != blurred.Width || shown.Height != blurred.Height || laidIn != Color)
        {
            shown = LayIn(blurred, Color, Texture);
            Texture = shown;
            laidIn = Color;
        }
        DrawLocalQuad(context, shown, new Rect(0f, 0f, shown.Width, shown.Height), r, FinalColor(context, Color.White));
    }

    // The tint over the copy by its alpha, into an opaque picture (the old one's pixels when the size fits).
    private static Texture LayIn(Texture copy, Color tint, Texture? reuse)
    {
        var into = reuse is not null && reuse.Width == copy.Width && reuse.Height == copy.Height && !ReferenceEquals(reuse, copy)
            ? reuse
            : new Texture(copy.Name + "#tinted", copy.Width, copy.Height) { Filter = TextureFilter.Linear };
        var a = Math.Clamp(tint.A, 0f, 1f);
        var tr = tint.R * 255f * a;
        var tg = tint.G * 255f * a;
        var tb = tint.B * 255f * a;
        var keep = 1f - a;
        var src = copy.Pixels;
        var dst = into.Pixels;
        for (var i = 0; i < src.Length; i += 4)
        {
            dst[i] = (byte)Math.Clamp((int)MathF.Round((src[i] * keep) + tr), 0, 255);
            dst[i + 1] = (byte)Math.Clamp((int)MathF.Round((src[i + 1] * keep) + tg), 0, 255);
            dst[i + 2] = (byte)Math.Clamp((int)MathF.Round((src[i + 2] * keep) + tb), 0, 255);
            dst[i + 3] = 255;
        }
        into.MarkChanged();
        return into;
    }
}
