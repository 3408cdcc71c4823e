using Engine.Art;
using Engine.Rendering;

namespace Coms;

/// <summary>The battle scene's name-to-picture cache; a name not cached gives the cached "miss_texture".</summary>
public class CsSpriteLoader
{
    public readonly Dictionary<string, Sprite?> cache = new(StringComparer.Ordinal);

    public void AddSprite(string spName, Sprite? sp2)
    {
        if (cache.ContainsKey(spName))
        {
            CDebug.LogErrorFormat("确定要重复加载资源'{0}'吗?", spName);
        }
        cache[spName] = sp2;
    }

    /// <summary>Caches each name's picture from the general lookup, the view's own pictures standing in for those it lacks.</summary>
    public void LoadSprites(params string[] names)
    {
        foreach (var name in names)
        {
            AddSprite(name, SBattleViewArt.Resolve(name, SAdapter.LoadSprite(string.Empty, name)));
        }
    }

    public Sprite? GetSprite(string spName)
    {
        if (cache.TryGetValue(spName, out var s) && s is not null)
        {
            return s;
        }
        return cache.TryGetValue(PlaceholderArt.MissingName, out var miss) ? miss : null;
    }
}
