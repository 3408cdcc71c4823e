using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>White copies of textures that keep only the alpha, for flashes to white; made once per texture version.</summary>
internal static class SilhouetteCache
{
    private static readonly ConditionalWeakTable<Texture, Entry> Copies = [];

    public static Texture Get(Texture source)
    {
        if (Copies.TryGetValue(source, out var e) && e.Version == source.Version)
        {
            return e.White;
        }
        var src = source.Pixels;
        var dst = new byte[src.Length];
        for (var i = 0; i + 3 < src.Length; i += 4)
        {
            dst[i] = 255;
            dst[i + 1] = 255;
            dst[i + 2] = 255;
            dst[i + 3] = src[i + 3];
        }
        var white = new Texture(source.Name + "#white", source.Width, source.Height, dst) { Filter = source.Filter };
        Copies.AddOrUpdate(source, new Entry(source.Version, white));
        return white;
    }

    private sealed record Entry(int Version, Texture White);
}
