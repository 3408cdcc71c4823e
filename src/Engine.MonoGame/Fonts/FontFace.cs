namespace Engine.MonoGame.Fonts;

/// <summary>One font face ready for the rasterizer: standalone font bytes and where they came from.</summary>
public sealed class FontFace(string path, int faceIndex, byte[] data)
{
    public string Path { get; } = path;

    /// <summary>Index of the face inside a collection; 0 for a plain font file.</summary>
    public int FaceIndex { get; } = faceIndex;

    /// <summary>A single-face font file (a collection's face already copied out).</summary>
    public byte[] Data { get; } = data;

    public override string ToString() => FaceIndex == 0 ? Path : $"{Path} (face {FaceIndex})";
}
