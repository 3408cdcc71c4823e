using System.Text;
using Engine;
using Engine.Art;
using Engine.Audio;
using Engine.IO;
using Engine.Rendering;

/// <summary>
/// Loads the assets the game names by key (templates, sprites, atlases, texts, sounds) from the preload list, a few
/// per frame, and keeps them for the rest of the run. Paths are looked up only inside the content root: a path
/// with "..", a root or a drive loads nothing. Pictures and sounds are made in code from their names.
/// </summary>
public partial class CResources : CCallbacker
{
    public const string PreloadListName = "Txts/prefabsList";

    public const string MissingSpritePath = "Sprites/miss_texture";

    /// <summary>The most entries one frame loads.</summary>
    public const int MaxEntriesPerFrame = 100;

    /// <summary>The summed load time after which a frame stops loading (an entry is always finished).</summary>
    public const float MaxSecondsPerFrame = 1f / 60f;

    public static CResources? instance;

    public readonly OrderedDictionary<string, object?> cacheAssets = new(StringComparer.Ordinal);

    /// <summary>The load queue: key to path, in list order; an entry leaves once loaded.</summary>
    public readonly OrderedDictionary<string, string> cacheKeyToPath = new(StringComparer.Ordinal);

    public readonly OrderedDictionary<string, SpriteAtlas?> cacheAtlas = new(StringComparer.Ordinal);

    /// <summary>True until the first frame that finds work; that frame loads one entry only.</summary>
    public bool first = true;

    public static CResources? GetInstance() => instance;

    /// <summary>Queues every entry of the preload list in list order; returns the number queued.</summary>
    public int PreloadAll()
    {
        if (LoadFromPath(typeof(TextAsset), PreloadListName) is not TextAsset list)
        {
            CDebug.LogErrorFormat("预加载列表 {0} 无法读取", PreloadListName);
            return cacheKeyToPath.Count;
        }
        foreach (var line in list.Text.Split('\n'))
        {
            var fields = line.Split(',');
            if (fields.Length != 2)
            {
                continue;
            }
            if (!cacheKeyToPath.TryAdd(fields[0], fields[1]))
            {
                CDebug.LogErrorFormat("预加载列表中的资源名重复: {0}", fields[0]);
            }
        }
        return cacheKeyToPath.Count;
    }

    /// <summary>The preload list of this build: the atlases, every registered template and the sounds the game names.</summary>
    public static string BuildPreloadList()
    {
        CTemplateRegistry.RegisterAll();
        var sb = new StringBuilder();
        // The atlases first: the loading screen's own pictures come from them within its first frames.
        foreach (var (key, path, _) in CSpriteKinds.Atlases)
        {
            sb.Append(key).Append(',').Append(path).Append('\n');
        }
        var templates = Templates.Names.ToList();
        templates.Sort(StringComparer.Ordinal);
        foreach (var name in templates)
        {
            // A template name is a bare name: the kind is told by the key's ending.
            if (!ContentFiles.IsValidName(name) || name.Contains(',', StringComparison.Ordinal) || KindOf(name) != typeof(ObjectTemplate))
            {
                continue;
            }
            sb.Append(name).Append(",Prefabs/").Append(name).Append('\n');
        }
        foreach (var sound in CAudioHelper.GetSoundNames())
        {
            if (ContentFiles.IsValidName(sound) && !sound.Contains(',', StringComparison.Ordinal) && !sound.Contains('/', StringComparison.Ordinal))
            {
                sb.Append(sound).Append(".ogg,Sounds/").Append(sound).Append('\n');
            }
        }
        return sb.ToString();
    }

    /// <summary>The kind of asset a key stands for: atlas, text, sprite, sound or, for a bare name, a template.</summary>
    public static Type KindOf(string key)
    {
        if (key.Contains("SpriteAtlas", StringComparison.Ordinal))
        {
            return typeof(SpriteAtlas);
        }
        if (key.EndsWith(".txt", StringComparison.Ordinal))
        {
            return typeof(TextAsset);
        }
        if (key.EndsWith(".png", StringComparison.Ordinal))
        {
            return typeof(Sprite);
        }
        if (key.EndsWith(".wav", StringComparison.Ordinal) || key.EndsWith(".ogg", StringComparison.Ordinal) || key.EndsWith(".mp3", StringComparison.Ordinal))
        {
            return typeof(AudioClip);
        }
        return typeof(ObjectTemplate);
    }

    /// <summary>Loads one asset of kind <typeparamref name="T"/> and caches it under the key (a failed load caches nothing found).</summary>
    public T? LoadResource<T>(string key, string path)
        where T : class
    {
        if (cacheAssets.TryGetValue(key, out var cached))
        {
            CDebug.LogError("资源名冲突:" + key);
            return cached as T;
        }
        var asset = LoadFromPath(typeof(T), path) as T;
        if (path.Contains("SpriteAtlas", StringComparison.Ordinal))
        {
            CDebug.LogFormat("加载图集" + key + " " + path + " 结果:{0}", asset);
        }
        cacheAssets.Add(key, asset);
        return asset;
    }

    public SceneObject? InstantiateResource(string key, Transform? parent)
    {
        ObjectTemplate? template;
        if (cacheAssets.TryGetValue(key, out var cached))
        {
            template = cached as ObjectTemplate;
        }
        else
        {
            CDebug.LogErrorFormat("资源 {0} 未在 CLoadingUI 界面预加载, 请使用 工具/资源/生成资源列表 prefabsList.txt", key);
            template = LoadFromPath(typeof(ObjectTemplate), key) as ObjectTemplate;
        }
        if (template?.Instantiate(parent) is { } made)
        {
            return made;
        }
        CDebug.LogErrorFormat("资源 {0} 不是可以实例化的模板", key);
        return null;
    }

    public T? InstantiateResource<T>(string key, Transform? parent)
        where T : class => InstantiateResource(key, parent)?.GetComponent<T>();

    public ObjectTemplate? GetCachedTemplate(string key) => GetCachedAsset<ObjectTemplate>(key);

    public T? GetCachedAsset<T>(string key)
        where T : class => key is not null && cacheAssets.TryGetValue(key, out var a) ? a as T : null;

    public Sprite? GetPreloadPng(string name) => GetCachedAsset<Sprite>(name + ".png");

    public List<SpriteAtlas> GetSpriteAtlasList() => [.. cacheAtlas.Values.OfType<SpriteAtlas>()];

    public AudioClip? GetPreloadAudio(string name) =>
        GetCachedAsset<AudioClip>(name + ".ogg") ?? GetCachedAsset<AudioClip>(name + ".wav") ?? GetCachedAsset<AudioClip>(name + ".mp3");

    public static AudioClip? SafeGetAudio(string audioName) => CMain.resources?.GetPreloadAudio(audioName);

    /// <summary>
    /// The sprite of a name: from the loaded atlases, else a loaded single picture, else the "miss_texture" placeholder.
    /// Without the loader (a scene started on its own) the atlases' rules answer directly.
    /// </summary>
    public static Sprite SafeGetSprite(string spriteName)
    {
        if (CMain.resources is { } loader)
        {
            foreach (var atlas in loader.cacheAtlas.Values)
            {
                if (atlas?.GetSprite(spriteName) is { } s)
                {
                    return s;
                }
            }
            EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "非图集加载Sprite: {0}", spriteName));
            if (loader.GetPreloadPng(spriteName) is { } single)
            {
                return single;
            }
        }
        else if (AtlasSprite(spriteName, null) is { } placeholder)
        {
            return placeholder;
        }
        EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "丢失Sprite: {0}", spriteName));
        return PlaceholderArt.Missing;
    }

    protected override void OnCreate()
    {
        instance = this;
        CTemplateRegistry.RegisterAll();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The per-frame step: queued entries within the frame's budget, oldest first.</summary>
    protected override void OnUpdate()
    {
        var loadTime = 0f;
        var counter = 1;
        while (cacheKeyToPath.Count > 0)
        {
            var start = Time.RealTimeSinceStartup;
            var key = cacheKeyToPath.GetAt(0).Key;
            var path = cacheKeyToPath.GetAt(0).Value;
            var kind = KindOf(key);
            if (kind == typeof(SpriteAtlas))
            {
                cacheAtlas[key] = LoadResource<SpriteAtlas>(key, path);
            }
            else if (kind == typeof(TextAsset))
            {
                LoadResource<TextAsset>(key, path);
            }
            else if (kind == typeof(Sprite))
            {
                LoadResource<Sprite>(key, path);
            }
            else if (kind == typeof(AudioClip))
            {
                LoadResource<AudioClip>(key, path);
            }
            else
            {
                LoadResource<ObjectTemplate>(key, path);
            }
            CallCallback(key);
            cacheKeyToPath.Remove(key);
            var end = Time.RealTimeSinceStartup;
            if (first)
            {
                first = false;
                return;
            }
            if (counter >= MaxEntriesPerFrame)
            {
                return;
            }
            loadTime += end - start;
            counter++;
            if (loadTime > MaxSecondsPerFrame)
            {
                return;
            }
        }
    }

    /// <summary>
    /// The engine's load by path, inside the content root only. Texts are files of the content root (the preload
    /// list is made from the template registry); templates, sprites, atlases and sounds are found by the last part
    /// of the path.
    /// </summary>
    protected virtual object? LoadFromPath(Type kind, string path)
    {
        if (!ContentFiles.IsValidName(path))
        {
            CDebug.LogErrorFormat("资源路径不合法: {0}", path);
            return null;
        }
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (kind == typeof(TextAsset))
        {
            if (path == PreloadListName)
            {
                return new TextAsset(name, BuildPreloadList());
            }
            if (ContentFiles.TryLoadText(path, out var text) || ContentFiles.TryLoadText(path + ".txt", out text))
            {
                return new TextAsset(name, text);
            }
            return null;
        }
        if (kind == typeof(Sprite))
        {
            return path == MissingSpritePath ? PlaceholderArt.Missing : AtlasSprite(name, null);
        }
        if (kind == typeof(SpriteAtlas))
        {
            foreach (var (key, atlasPath, kinds) in CSpriteKinds.Atlases)
            {
                if (atlasPath == path)
                {
                    return new SpriteAtlas(key, n => AtlasSprite(n, kinds));
                }
            }
            return null;
        }
        if (kind == typeof(AudioClip))
        {
            return PlaceholderSounds.Get(name);
        }
        if (kind == typeof(ObjectTemplate))
        {
            return Templates.Get(name);
        }
        return null;
    }

    /// <summary>The placeholder picture of a sprite name when its kind is one of <paramref name="kinds"/> (any kind when null).</summary>
    private static Sprite? AtlasSprite(string name, ArtKind[]? kinds)
    {
        if (CSpriteKinds.Of(name) is not { } kind || kind == ArtKind.Missing || (kinds is not null && Array.IndexOf(kinds, kind) < 0))
        {
            return null;
        }
        if (kind == ArtKind.Equipment && CEquipDefine.GetArtifactTypeImageName(name) is { Length: > 0 } typeImage)
        {
            return PlaceholderArt.GetIcon(name, kind, PlaceholderArt.PictogramOf(typeImage, kind));
        }
        return PlaceholderArt.GetSprite(name, kind);
    }
}
