using Engine;
using Engine.IO;
using Engine.Rendering;

namespace Game.Tests.core;

/// <summary>A loader whose preload list and atlases a test writes, and whose every load takes a set time on the manual clock.</summary>
public sealed class ScriptedResources : CResources
{
    public string listText = string.Empty;

    public ManualClock? clock;

    public double secondsPerEntry;

    public Dictionary<string, SpriteAtlas> atlases = [];

    public List<string> loadedPaths = [];

    protected override object? LoadFromPath(Type kind, string path)
    {
        if (kind == typeof(TextAsset) && path == PreloadListName)
        {
            return new TextAsset("prefabsList", listText);
        }
        clock?.Advance(secondsPerEntry);
        loadedPaths.Add(path);
        return kind == typeof(SpriteAtlas) && atlases.TryGetValue(path, out var atlas) ? atlas : base.LoadFromPath(kind, path);
    }
}
