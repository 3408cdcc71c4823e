namespace Engine.Rendering;

/// <summary>A named set of sprites looked up by sprite name; the set is whatever its source answers for.</summary>
public sealed class SpriteAtlas
{
    private readonly Func<string, Sprite?> source;

    public SpriteAtlas(string name, Func<string, Sprite?> source)
    {
        Name = name;
        this.source = source;
    }

    public string Name { get; }

    /// <summary>The sprite of that name in this atlas, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => string.IsNullOrEmpty(name) ? null : source(name);

    public override string ToString() => Name;
}
