namespace Engine.MonoGame.Fonts;

/// <summary>One font face ready for the rasterizer: where it came from, and its bytes, either a standalone copy
/// or the face inside its mapped file (<see cref="MappedFont"/>), which the game uses.</summary>
public sealed class FontFace
{
    private readonly MappedFont? mapped;
    private readonly int faceOffset;
    private byte[]? data;

    public FontFace(string path, int faceIndex, byte[] data)
    {
        Path = path;
        FaceIndex = faceIndex;
        this.data = data;
        Token = data;
    }

    internal FontFace(string path, int faceIndex, MappedFont mapped, int faceOffset)
    {
        Path = path;
        FaceIndex = faceIndex;
        this.mapped = mapped;
        this.faceOffset = faceOffset;
        Token = new byte[1];
    }

    public string Path { get; }

    /// <summary>Index of the face inside a collection; 0 for a plain font file.</summary>
    public int FaceIndex { get; }

    /// <summary>A single-face font file (a collection's face already copied out). A mapped face reads its
    /// copy from the file the first time it is asked for.</summary>
    public byte[] Data => data ??= FontFile.ReadFace(Path, FaceIndex, out _);

    /// <summary>Stands for this face where the rasterizer's font system asks for bytes (<see cref="PinnedFontLoader"/>).</summary>
    internal byte[] Token { get; }

    /// <summary>A rasterizer source reading this face in place.</summary>
    internal PinnedFontSource OpenSource() => mapped is null ? new PinnedFontSource(Data) : new PinnedFontSource(mapped, faceOffset);

    /// <summary>See <see cref="FontHeader.HeightPerEm"/>.</summary>
    internal float HeightPerEm() => mapped is null ? FontHeader.HeightPerEm(Data) : FontHeader.HeightPerEm(mapped.Bytes, faceOffset);

    public override string ToString() => FaceIndex == 0 ? Path : $"{Path} (face {FaceIndex})";
}
