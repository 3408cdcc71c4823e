using Engine.Rendering;

namespace Engine.MonoGame.Drawing;

/// <summary>
/// GPU copies of engine textures, keyed by <see cref="Texture.Id"/>. A texture is uploaded when first
/// drawn and again when its <see cref="Texture.Version"/> moves; a copy is freed once its texture has
/// been collected or has not been drawn for <see cref="KeepFrames"/> frames (it is uploaded again if it
/// comes back).
/// </summary>
internal sealed class TextureCache<TGpu>(Func<Texture, TGpu> upload, Action<TGpu, Texture> update, Action<TGpu> free) : IDisposable
{
    private readonly Dictionary<int, Entry> entries = [];
    private readonly List<int> doomed = [];
    private long frame;

    /// <summary>Frames a copy stays without being drawn.</summary>
    public int KeepFrames { get; init; } = 600;

    /// <summary>Frames between two sweeps for unused copies.</summary>
    public int SweepInterval { get; init; } = 60;

    public int Count => entries.Count;

    public TGpu Get(Texture texture)
    {
        if (entries.TryGetValue(texture.Id, out var e) && e.Source.TryGetTarget(out var live) && ReferenceEquals(live, texture))
        {
            if (e.Version != texture.Version)
            {
                update(e.Gpu, texture);
                e.Version = texture.Version;
            }
            e.LastUsed = frame;
            return e.Gpu;
        }
        if (e is not null)
        {
            free(e.Gpu);
        }
        var gpu = upload(texture);
        entries[texture.Id] = new Entry(new WeakReference<Texture>(texture), gpu) { Version = texture.Version, LastUsed = frame };
        return gpu;
    }

    /// <summary>Called once per drawn frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepInterval != 0)
        {
            return;
        }
        foreach (var (id, e) in entries)
        {
            if (!e.Source.TryGetTarget(out _) || frame - e.LastUsed > KeepFrames)
            {
                doomed.Add(id);
            }
        }
        foreach (var id in doomed)
        {
            free(entries[id].Gpu);
            entries.Remove(id);
        }
        doomed.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            free(e.Gpu);
        }
        entries.Clear();
    }

    private sealed class Entry(WeakReference<Texture> source, TGpu gpu)
    {
        public WeakReference<Texture> Source { get; } = source;
        public TGpu Gpu { get; } = gpu;
        public int Version { get; set; }
        public long LastUsed { get; set; }
    }
}
