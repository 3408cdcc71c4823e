using System.Buffers.Binary;

namespace Engine.MonoGame.Fonts;

/// <summary>The few header values of a single font file that sizing needs.</summary>
internal static class FontHeader
{
    /// <summary>
    /// Ascent minus descent over units per em. The rasterizer's size is that whole height in pixels,
    /// the engine's size is the em, so rasterizer size = engine size times this.
    /// </summary>
    /// <param name="font">A font file; in a collection the table offsets count from its start.</param>
    /// <param name="faceOffset">Where the face's table directory starts (0 for a plain font).</param>
    public static float HeightPerEm(ReadOnlySpan<byte> font, int faceOffset = 0)
    {
        var head = Table(font, faceOffset, "head");
        var hhea = Table(font, faceOffset, "hhea");
        if (head.Length < 20 || hhea.Length < 8)
        {
            throw new InvalidDataException("the font has no head or hhea table");
        }
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        var ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        if (unitsPerEm == 0 || ascent - descent <= 0)
        {
            throw new InvalidDataException("the font's vertical metrics are damaged");
        }
        return (ascent - descent) / (float)unitsPerEm;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, int faceOffset, string tag)
    {
        if (faceOffset < 0 || (long)faceOffset + 12 > font.Length)
        {
            return [];
        }
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[(faceOffset + 4)..]);
        var want = (uint)((tag[0] << 24) | (tag[1] << 16) | (tag[2] << 8) | tag[3]);
        for (var i = 0; i < count && (long)faceOffset + 12 + ((i + 1) * 16) <= font.Length; i++)
        {
            var rec = font[(faceOffset + 12 + (i * 16))..];
            if (BinaryPrimitives.ReadUInt32BigEndian(rec) != want)
            {
                continue;
            }
            var offset = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            return (long)offset + length <= font.Length ? font.Slice((int)offset, (int)length) : [];
        }
        return [];
    }
}
