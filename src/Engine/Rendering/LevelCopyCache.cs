using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>
/// Copies of textures whose red, green and blue are all set to one level made from each pixel's colour, alpha kept;
/// made once per texture version and dropped with the texture.
/// </summary>
internal sealed class LevelCopyCache(string suffix, Func<byte, byte, byte, byte> level)
{
    private readonly ConditionalWeakTable<Texture, Entry> copies = [];

    public Texture Get(Texture source)
    {
        if (copies.TryGetValue(source, out var e) && e.Version == source.Version)
        {
            return e.Copy;
        }
        var src = source.Pixels;
        var dst = new byte[src.Length];
        for (var i = 0; i + 3 < src.Length; i += 4)
        {
            var l = level(src[i], src[i + 1], src[i + 2]);
            dst[i] = l;
            dst[i + 1] = l;
            dst[i + 2] = l;
            dst[i + 3] = src[i + 3];
        }
        var copy = new Texture(source.Name + suffix, source.Width, source.Height, dst) { Filter = source.Filter };
        copies.AddOrUpdate(source, new Entry(source.Version, copy));
        return copy;
    }

    private sealed record Entry(int Version, Texture Copy);
}
