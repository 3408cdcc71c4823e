using FontStashSharp.Interfaces;

namespace Engine.MonoGame.Fonts;

/// <summary>Gives the rasterizer's font system sources that read the face's bytes in place (<see cref="PinnedFontSource"/>).</summary>
internal sealed class PinnedFontLoader : IFontLoader
{
    public static readonly PinnedFontLoader Instance = new();

    public IFontSource Load(byte[] data) => new PinnedFontSource(data);
}
