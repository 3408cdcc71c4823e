using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A region of a texture. <see cref="Region"/> is in texture pixels with the origin at the top left;
/// <see cref="Pivot"/> is 0..1 with y up; <see cref="Border"/> (left, bottom, right, top, in pixels)
/// marks the stretchable centre for nine-slice drawing.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? region = null, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public Rect Region { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }
    public float PixelsPerUnit { get; }
    public float Width => Region.Width;
    public float Height => Region.Height;
    public bool HasBorder => Border != Vector4.Zero;
}
