using Engine.Rendering;

namespace Engine.UI;

/// <summary>Desaturated copies of textures for the grey look, made once per texture version.</summary>
internal static class GreyTextureCache
{
    private static readonly LevelCopyCache Copies = new("#grey", static (r, g, b) =>
        (byte)Math.Clamp((int)MathF.Round((0.299f * r) + (0.587f * g) + (0.114f * b)), 0, 255));

    public static Texture Get(Texture source) => Copies.Get(source);
}
