using StbImageSharp;

namespace Engine.Tests.MonoGame;

/// <summary>A decoded PNG with y-up pixel access, to match the renderer's coordinates.</summary>
internal sealed class PngImage
{
    private readonly ImageResult image;

    private PngImage(ImageResult image)
    {
        this.image = image;
    }

    public int Width => image.Width;

    public int Height => image.Height;

    public static PngImage Load(string path) => new(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha));

    /// <summary>The pixel at x, y with y counted from the bottom row.</summary>
    public (byte R, byte G, byte B) At(int x, int yUp)
    {
        var i = (((Height - 1 - yUp) * Width) + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
