namespace Engine.Rendering;

/// <summary>White copies of textures that keep only the alpha, for flashes to white; made once per texture version.</summary>
internal static class SilhouetteCache
{
    private static readonly LevelCopyCache Copies = new("#white", static (_, _, _) => 255);

    public static Texture Get(Texture source) => Copies.Get(source);
}
