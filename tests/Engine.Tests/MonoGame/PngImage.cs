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

    /// <summary>Asserts that no pixel of <paramref name="other"/> differs from this picture's by more than
    /// <paramref name="most"/> in any channel, and gives how many differ at all.</summary>
    public int AssertAlike(PngImage other, int most)
    {
        var differ = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (p, q) = (At(x, y), other.At(x, y));
                var step = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                Xunit.Assert.True(step <= most, $"pixel {x},{y}: {p} against {q}");
                differ += step > 0 ? 1 : 0;
            }
        }
        return differ;
    }
}
