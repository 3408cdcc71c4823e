namespace Engine.Rendering;

/// <summary>
/// How a sprite, mesh or trail is shaded: a tint multiplied in, a flash that turns the picture toward
/// plain white, the blending, and for meshes and trails a texture that may repeat and scroll.
/// <see cref="Default"/> is shared and cannot be changed; changes to it are ignored with one log line.
/// </summary>
public sealed class Material
{
    private readonly bool frozen;
    private bool warned;
    private Color tint = Color.White;
    private float flash;
    private BlendMode blend;
    private Texture? texture;
    private float scrollSpeed;
    private float tiling = 1f;

    public Material(string name)
        : this(name, false)
    {
    }

    private Material(string name, bool frozen)
    {
        Name = name ?? string.Empty;
        this.frozen = frozen;
    }

    /// <summary>Plain alpha blending, white tint, no texture of its own.</summary>
    public static Material Default { get; } = new("Default", true);

    public string Name { get; }

    public bool IsDefault => ReferenceEquals(this, Default);

    public Color Tint
    {
        get => tint;
        set => Set(ref tint, value);
    }

    /// <summary>0 draws the picture as it is, 1 as a white silhouette of it.</summary>
    public float Flash
    {
        get => flash;
        set => Set(ref flash, Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
    }

    public BlendMode Blend
    {
        get => blend;
        set => Set(ref blend, value);
    }

    /// <summary>Used by meshes and trails that have no texture of their own.</summary>
    public Texture? Texture
    {
        get => texture;
        set => Set(ref texture, value);
    }

    /// <summary>Texture lengths per second of game time that a trail's texture runs along it, head to tail.</summary>
    public float ScrollSpeed
    {
        get => scrollSpeed;
        set => Set(ref scrollSpeed, float.IsFinite(value) ? value : 0f);
    }

    /// <summary>How many times a trail's texture repeats along its length (at least a hundredth).</summary>
    public float Tiling
    {
        get => tiling;
        set => Set(ref tiling, float.IsFinite(value) ? MathF.Max(0.01f, value) : 1f);
    }

    /// <summary>A changeable copy under a name of its own (the default's copy is changeable too).</summary>
    public Material Clone(string? name = null) => new(name ?? Name)
    {
        tint = tint,
        flash = flash,
        blend = blend,
        texture = texture,
        scrollSpeed = scrollSpeed,
        tiling = tiling,
    };

    /// <summary>A colour with the tint applied.</summary>
    public Color Apply(Color color) => color * tint;

    public override string ToString() => Name;

    private void Set<T>(ref T field, T value)
    {
        if (frozen)
        {
            if (!warned)
            {
                warned = true;
                EngineLog.Warning("the shared default material cannot be changed; clone it first");
            }
            return;
        }
        field = value;
    }
}
