/*
 * Builds a test font with Chinese glyphs but no digits or Latin letters, out of the installed Noto
 * collection. ChineseOnly reads the face's own character map, gathers the kept characters into
 * runs and writes them as a new cmap table. ReplaceTable then lays the font file out again around
 * that table, since its length differs from the old one. Only the mapping changes: the glyph
 * outlines stay in the file.
 */
using System.Buffers.Binary;
using System.Text;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Engine.Tests.MonoGame;

/// <summary>Font files made for tests from the installed ones.</summary>
internal static class FontFixtures
{
    public const string NotoRegular = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    public const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// The Chinese face of Noto with a character map of CJK characters only: no digits, no Latin
    /// letters, no "+", as Droid Sans Fallback is.
    /// </summary>
    public static byte[] ChineseOnly()
    {
        var face = Engine.MonoGame.Fonts.FontLocator.TryLoad(new(NotoRegular, Engine.MonoGame.Fonts.FontLocator.NotoSimplifiedChineseFace))
            ?? throw new InvalidOperationException("Noto Sans CJK is needed for this test");
        var groups = new List<(int First, int Last, int Glyph)>();
        using (var source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(face.Data))
        {
            // Starting at 0x2E80 leaves out ASCII, and with it the digits, the Latin letters and
            // "+".
            for (var cp = 0x2E80; cp <= 0xFFFF; cp++)
            {
                if (cp is >= 0xFF00 and <= 0xFFEF || source.GetGlyphId(cp) is not { } g)
                {
                    continue; // full-width forms include full-width digits: left out as well
                }
                // A run grows only while characters and glyph ids both rise by one. With a run
                // from 0x4E00 at glyph 100, 0x4E05 joins if 0x4E04 was the last and its glyph is
                // 105; otherwise a new run starts.
                if (groups.Count > 0 && groups[^1].Last == cp - 1 && groups[^1].Glyph + (cp - groups[^1].First) == g)
                {
                    groups[^1] = (groups[^1].First, cp, groups[^1].Glyph);
                }
                else
                {
                    groups.Add((cp, cp, g));
                }
            }
        }
        // 12 bytes for the cmap header and its one encoding record, 16 for the subtable header,
        // then 12 for each run. Fields not written below stay zero.
        var cmap = new byte[12 + 16 + (groups.Count * 12)];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        // Platform 3, encoding 10 is Windows with full Unicode; the subtable follows at offset 12.
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), 10);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        var sub = cmap.AsSpan(12);
        // Format 12 holds runs of first character, last character and first glyph, in rising
        // order, which the loop above yields by itself.
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub[4..], (uint)sub.Length);
        BinaryPrimitives.WriteUInt32BigEndian(sub[12..], (uint)groups.Count);
        for (var i = 0; i < groups.Count; i++)
        {
            var at = sub[(16 + (i * 12))..];
            BinaryPrimitives.WriteUInt32BigEndian(at, (uint)groups[i].First);
            BinaryPrimitives.WriteUInt32BigEndian(at[4..], (uint)groups[i].Last);
            BinaryPrimitives.WriteUInt32BigEndian(at[8..], (uint)groups[i].Glyph);
        }
        return ReplaceTable(face.Data, "cmap", cmap);
    }

    /// <summary>
    /// Takes a single-face font, not a collection, and gives a new array. Table order is kept, so
    /// the directory stays sorted by tag as the format asks. If the tag is absent, the tables keep
    /// their contents.
    /// </summary>
    private static byte[] ReplaceTable(byte[] font, string tag, byte[] table)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new List<(byte[] Record, byte[] Data)>();
        for (var i = 0; i < count; i++)
        {
            var rec = font.AsSpan(12 + (i * 16), 16).ToArray();
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec.AsSpan(8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(rec.AsSpan(12));
            tables.Add((rec, Encoding.ASCII.GetString(rec, 0, 4) == tag ? table : font.AsSpan(offset, length).ToArray()));
        }
        using var output = new MemoryStream();
        output.Write(font, 0, 12);
        var write = 12 + (count * 16);
        foreach (var (rec, data) in tables)
        {
            BinaryPrimitives.WriteUInt32BigEndian(rec.AsSpan(8), (uint)write);
            BinaryPrimitives.WriteUInt32BigEndian(rec.AsSpan(12), (uint)data.Length);
            output.Write(rec);
            // Tables start on 4-byte boundaries: a length of 10 advances the offset by 12. The
            // record itself keeps the unpadded length.
            write += (data.Length + 3) & ~3;
        }
        // Must run in the same order and with the same padding as the loop above, or the offsets
        // already written would point at the wrong bytes.
        foreach (var (_, data) in tables)
        {
            output.Write(data);
            output.Write(new byte[((data.Length + 3) & ~3) - data.Length]);
        }
        return output.ToArray();
    }
}
