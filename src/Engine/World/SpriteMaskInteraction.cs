namespace Engine.World;

/// <summary>Whether a sprite shows only inside the sprite masks whose range holds it.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
}
