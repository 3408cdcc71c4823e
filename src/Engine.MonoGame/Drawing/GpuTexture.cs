using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame.Drawing;

/// <summary>Where an engine texture lives on the GPU: a texture of its own, or a place on an atlas page
/// (<see cref="Page"/> set). Pixel coordinates of the engine texture map to texture coordinates of
/// <see cref="Texture"/>.</summary>
internal sealed class GpuTexture(Texture2D texture, int x, int y, int width, int height, int page = -1)
{
    public Texture2D Texture { get; } = texture;

    /// <summary>The engine texture's top-left pixel on <see cref="Texture"/>.</summary>
    public int X { get; } = x;

    public int Y { get; } = y;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The atlas page, or -1 for a texture of its own.</summary>
    public int Page { get; } = page;

    /// <summary>A pixel column of the engine texture as a texture coordinate. On a page it is clamped to
    /// the picture, since beyond its edge lie other pictures.</summary>
    public float U(float px) => (X + (Page >= 0 ? Math.Clamp(px, 0f, Width) : px)) / Texture.Width;

    public float V(float py) => (Y + (Page >= 0 ? Math.Clamp(py, 0f, Height) : py)) / Texture.Height;

    /// <summary>A texture coordinate of the engine texture (0..1), clamped on a page like <see cref="U"/>.</summary>
    public float NormalizedU(float u) => U(u * Width);

    public float NormalizedV(float v) => V(v * Height);
}
