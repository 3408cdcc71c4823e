using FontStashSharp.Interfaces;

namespace Engine.MonoGame.Fonts;

/// <summary>Gives the rasterizer's font system sources that read the faces in place (<see cref="PinnedFontSource"/>):
/// bytes that are one of <paramref name="faces"/>' tokens open that face, other bytes are read where they are.</summary>
internal sealed class PinnedFontLoader(params FontFace?[] faces) : IFontLoader
{
    public IFontSource Load(byte[] data)
    {
        foreach (var face in faces)
        {
            if (face is not null && ReferenceEquals(face.Token, data))
            {
                return face.OpenSource();
            }
        }
        return new PinnedFontSource(data);
    }
}
