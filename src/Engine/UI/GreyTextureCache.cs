using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Desaturated copies of textures for the grey look, made once per texture version.</summary>
internal static class GreyTextureCache
{
    private static readonly ConditionalWeakTable<Texture, Entry> Copies = [];

    public static Texture Get(Texture source)
    {
        if (Copies.TryGetValue(source, out var e) && e.Version == source.Version)
        {
            return e.Grey;
        }
        var src = source.Pixels;
        var dst = new byte[src.Length];
        for (var i = 0; i + 3 < src.Length; i += 4)
        {
            var l = (byte)Math.Clamp((int)MathF.Round((0.299f * src[i]) + (0.587f * src[i + 1]) + (0.114f * src[i + 2])), 0, 255);
            dst[i] = l;
            dst[i + 1] = l;
            dst[i + 2] = l;
            dst[i + 3] = src[i + 3];
        }
        var grey = new Texture(source.Name + "#grey", source.Width, source.Height, dst) { Filter = source.Filter };
        Copies.AddOrUpdate(source, new Entry(source.Version, grey));
        return grey;
    }

    private sealed record Entry(int Version, Texture Grey);
}
