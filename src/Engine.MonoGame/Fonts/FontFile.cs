using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Engine.MonoGame.Fonts;

/// <summary>
/// Reads one face of a font file (plain or collection) straight from disk into a standalone font that
/// holds only the tables the rasterizer reads. A CJK collection is about 20 MB, most of it shared by
/// its faces; reading it whole, and keeping its shaping and vertical-layout tables, would cost that
/// much again for nothing. The game itself maps the file instead (<see cref="FaceOffset"/>, <see cref="MappedFont"/>).
/// </summary>
internal static class FontFile
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    // Outlines, character map, metrics and the names; no shaping (GSUB/GPOS, kerning is off) and no vertical layout.
    private static readonly string[] Kept = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf", "CFF ", "OS/2", "name", "post"];

    /// <summary>Face <paramref name="faceIndex"/> of the file (face 0 of a plain font) as a font of its own.</summary>
    /// <exception cref="InvalidDataException">The file is no font, the face does not exist or a table lies outside the file.</exception>
    public static byte[] ReadFace(string path, int faceIndex, out bool isCollection)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = RandomAccess.GetLength(file);
        var (_, directory, keep) = ReadDirectory(file, length, faceIndex, out isCollection);
        var directorySize = 12 + (keep.Count * 16);
        long total = directorySize;
        foreach (var t in keep)
        {
            total += Pad4(t.Length);
        }
        if (total > int.MaxValue)
        {
            throw new InvalidDataException("the face is too large");
        }

        var result = new byte[total];
        directory.AsSpan(0, 4).CopyTo(result);
        BinaryPrimitives.WriteUInt16BigEndian(result.AsSpan(4), (ushort)keep.Count);
        var write = directorySize;
        for (var i = 0; i < keep.Count; i++)
        {
            var (record, offset, size) = keep[i];
            var to = result.AsSpan(12 + (i * 16), 16);
            directory.AsSpan(12 + (record * 16), 16).CopyTo(to);
            BinaryPrimitives.WriteUInt32BigEndian(to[8..], (uint)write);
            Read(file, offset, result.AsSpan(write, (int)size), length);
            write += (int)Pad4(size);
        }
        return result;
    }

    /// <summary>Checks face <paramref name="faceIndex"/> of the file as <see cref="ReadFace"/> does, without
    /// reading its tables: where its table directory starts (0 for a plain font).</summary>
    /// <exception cref="InvalidDataException">As <see cref="ReadFace"/>.</exception>
    public static long FaceOffset(string path, int faceIndex, out bool isCollection, out long fileLength)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        fileLength = RandomAccess.GetLength(file);
        if (fileLength > int.MaxValue)
        {
            throw new InvalidDataException("the font file is too large");
        }
        return ReadDirectory(file, fileLength, faceIndex, out isCollection).FaceOffset;
    }

    /// <summary>The face's offset, its header and table records (12 + 16 per table bytes) and the kept tables.</summary>
    private static (long FaceOffset, byte[] Directory, List<(int Record, uint Offset, uint Length)> Keep) ReadDirectory(SafeFileHandle file, long length, int faceIndex, out bool isCollection)
    {
        Span<byte> header = stackalloc byte[12];
        Read(file, 0, header, length);
        isCollection = BinaryPrimitives.ReadUInt32BigEndian(header) == CollectionTag;
        long faceOffset = 0;
        if (isCollection)
        {
            var count = BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
            if (count == 0 || count > 4096)
            {
                throw new InvalidDataException("the font collection's header is damaged");
            }
            if (faceIndex < 0 || faceIndex >= count)
            {
                throw new InvalidDataException($"the font collection has {count} faces, not a face {faceIndex}");
            }
            Span<byte> at = stackalloc byte[4];
            Read(file, 12 + (faceIndex * 4L), at, length);
            faceOffset = BinaryPrimitives.ReadUInt32BigEndian(at);
            Read(file, faceOffset, header, length);
        }
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
        if (tableCount == 0)
        {
            throw new InvalidDataException("the font has no tables");
        }
        var directory = new byte[12 + (tableCount * 16)];
        header.CopyTo(directory);
        Read(file, faceOffset + 12, directory.AsSpan(12), length);

        var keep = new List<(int Record, uint Offset, uint Length)>(Kept.Length);
        for (var i = 0; i < tableCount; i++)
        {
            var record = directory.AsSpan(12 + (i * 16), 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var size = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + size > length)
            {
                throw new InvalidDataException("a font table lies outside the file");
            }
            if (Array.IndexOf(Kept, System.Text.Encoding.ASCII.GetString(record[..4])) >= 0)
            {
                keep.Add((i, offset, size));
            }
        }
        return (faceOffset, directory, keep);
    }

    private static void Read(SafeFileHandle file, long offset, Span<byte> into, long fileLength)
    {
        if (offset < 0 || offset + into.Length > fileLength)
        {
            throw new InvalidDataException("the font file is cut short");
        }
        var done = 0;
        while (done < into.Length)
        {
            var n = RandomAccess.Read(file, into[done..], offset + done);
            if (n <= 0)
            {
                throw new InvalidDataException("the font file is cut short");
            }
            done += n;
        }
    }

    private static long Pad4(uint length) => (length + 3L) & ~3L;
}
