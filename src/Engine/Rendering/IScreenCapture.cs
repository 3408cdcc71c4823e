namespace Engine.Rendering;

/// <summary>A renderer that can hand back what it has drawn so far in this frame.</summary>
public interface IScreenCapture
{
    /// <summary>The opaque pixels drawn so far inside <paramref name="area"/> (back-buffer pixels, y up; cut to the
    /// screen), row 0 at the top; null when the area is empty or the picture cannot be read.</summary>
    Texture? CaptureScreen(Rect area);
}
