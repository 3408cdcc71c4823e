using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a texture over the rectangle; <see cref="UvRect"/> picks the part, in 0..1 texture
/// coordinates with the origin at the bottom left.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override void SetNativeSize()
    {
        if (Texture is not { } t)
        {
            return;
        }
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, t.Width * UvRect.Width);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, t.Height * UvRect.Height);
    }

    protected override void OnDraw(UiDrawContext context)
    {
        var color = FinalColor(context, Color);
        var r = RectTransform.Rect;
        if (Texture is not { } t)
        {
            DrawLocalQuad(context, null, default, r, color);
            return;
        }
        var uv = UvRect;
        var src = new Rect(uv.X * t.Width, (1f - uv.Y - uv.Height) * t.Height, uv.Width * t.Width, uv.Height * t.Height);
        DrawLocalQuad(context, t, src, r, color);
    }
}
