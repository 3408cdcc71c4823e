namespace Engine.World;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (pixels over pixels per unit).</summary>
    Simple,

    /// <summary>Nine-slice to <see cref="SpriteRenderer.Size"/>: the borders keep their size, the centre stretches.</summary>
    Sliced,

    /// <summary>Repeats the sprite (its centre, when it has borders) over <see cref="SpriteRenderer.Size"/>.</summary>
    Tiled,
}
