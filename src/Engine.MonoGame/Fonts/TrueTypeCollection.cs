using System.Buffers.Binary;

namespace Engine.MonoGame.Fonts;

/// <summary>
/// Reads font collections (.ttc/.otc). The rasterizer only reads a single font file, so one face is
/// copied out into a standalone font in memory: its table directory rewritten, the tables it shares
/// with the other faces copied in.
/// </summary>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>Number of faces in a collection; 1 for a plain font file.</summary>
    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        if (!IsCollection(data))
        {
            return 1;
        }
        var count = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (count == 0 || count > 4096 || 12 + ((long)count * 4) > data.Length)
        {
            throw new InvalidDataException("the font collection's header is damaged");
        }
        return (int)count;
    }

    /// <summary>Copies face <paramref name="index"/> out as a font file of its own.</summary>
    /// <exception cref="InvalidDataException">The data is no collection, the index is out of range or a table lies outside the file.</exception>
    public static byte[] ExtractFace(ReadOnlySpan<byte> data, int index)
    {
        if (!IsCollection(data))
        {
            throw new InvalidDataException("not a font collection");
        }
        var count = FaceCount(data);
        if (index < 0 || index >= count)
        {
            throw new InvalidDataException($"the font collection has {count} faces, not a face {index}");
        }
        var faceOffset = BinaryPrimitives.ReadUInt32BigEndian(data[(12 + (index * 4))..]);
        if (faceOffset + 12L > data.Length)
        {
            throw new InvalidDataException("a face of the font collection lies outside the file");
        }
        var face = data[(int)faceOffset..];
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(face[4..]);
        var directorySize = 12 + (tableCount * 16);
        if (tableCount == 0 || directorySize > face.Length)
        {
            throw new InvalidDataException("the table directory of a face is damaged");
        }

        long total = directorySize;
        for (var i = 0; i < tableCount; i++)
        {
            var record = face[(12 + (i * 16))..];
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > data.Length)
            {
                throw new InvalidDataException("a font table lies outside the file");
            }
            total += Pad4(length);
        }
        if (total > int.MaxValue)
        {
            throw new InvalidDataException("the face is too large");
        }

        var result = new byte[total];
        face[..12].CopyTo(result);
        var write = directorySize;
        for (var i = 0; i < tableCount; i++)
        {
            var recordAt = 12 + (i * 16);
            var record = face[recordAt..];
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            record[..16].CopyTo(result.AsSpan(recordAt));
            BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(recordAt + 8), (uint)write);
            data.Slice(offset, length).CopyTo(result.AsSpan(write));
            write += (int)Pad4((uint)length);
        }
        return result;
    }

    private static long Pad4(uint length) => (length + 3L) & ~3L;
}
