namespace Engine.Rendering;

/// <summary>How a drawing meets what is under it.</summary>
public enum BlendMode
{
    /// <summary>Covers by its alpha.</summary>
    Alpha,

    /// <summary>Adds its light (glows, fire, lightning); never darkens.</summary>
    Additive,

    /// <summary>Replaces what is under it, alpha ignored: for floors and backdrops that cover, cheaper to fill.</summary>
    Opaque,
}
