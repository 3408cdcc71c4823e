using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What a backend draws with. Every position is in back-buffer pixels with the origin at the bottom
/// left and y up; the backend flips y. Calls between <see cref="Clear"/> and the end of the frame are
/// drawn in call order (painter's order).
/// </summary>
public interface IRenderer
{
    int Width { get; }

    int Height { get; }

    IFontMetrics Fonts { get; }

    void Clear(Color color);

    /// <summary>Draws a textured quad; corners are bottom-left, top-left, top-right, bottom-right.
    /// <paramref name="source"/> is in texture pixels, origin at the top left.</summary>
    void DrawQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Color tint);

    void FillRect(Rect rect, Color color);

    /// <summary>Draws triangles; a null texture draws plain colour.</summary>
    void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices);

    /// <summary>Draws one line of text; <paramref name="topLeft"/> is the top-left corner of the line box.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold = false);

    /// <summary>Limits drawing to a rectangle (intersected with the current one) until <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
