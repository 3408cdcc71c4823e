/*
 * Checks how a font file is chosen, loaded and refused. The selection tests fill a temporary root
 * with one-byte files and hand Find a loader of their own, so only paths and face indexes matter.
 * The loading tests read the installed Noto collection through the real loader. One test runs the
 * whole backend without a usable font and checks its exit code and message. Each test gets its own
 * root, deleted by Dispose.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.MonoGame;
using Engine.MonoGame.Fonts;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Engine.Tests.MonoGame;

[Collection(WindowCollection.Name)]
public sealed class FontLocatorTests : IDisposable
{
    /// <summary>
    /// The rooted path reads the installed collection; the constants below have no leading slash so
    /// that they can be placed under the temporary root.
    /// </summary>
    private const string NotoRegular = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    private const string Noto = "usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    private const string MicroHei = "usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    private const string ZenHei = "usr/share/fonts/truetype/wqy/wqy-zenhei.ttc";
    private const string DroidFull = "usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";
    private const string Droid = "usr/share/fonts/truetype/droid/DroidSansFallback.ttf";

    private readonly string root = Directory.CreateTempSubdirectory("fonts-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Each row gives the files present, those the loader refuses, and the expected choice. In the
    /// sixth row Noto is present but refused, MicroHei is absent, and the search goes on to ZenHei.
    /// The fourth row lists Droid first, which shows that the order of creation doesn't decide.
    /// </summary>
    [Theory]
    [InlineData(new[] { Noto, MicroHei, ZenHei, DroidFull }, new string[0], Noto)]
    [InlineData(new[] { MicroHei, ZenHei, DroidFull }, new string[0], MicroHei)]
    [InlineData(new[] { ZenHei, Droid }, new string[0], ZenHei)]
    [InlineData(new[] { Droid, DroidFull }, new string[0], DroidFull)]
    [InlineData(new[] { Droid }, new string[0], Droid)]
    [InlineData(new[] { Noto, ZenHei }, new[] { Noto }, ZenHei)]
    [InlineData(new[] { Noto }, new[] { Noto }, null)]
    [InlineData(new string[0], new string[0], null)]
    public void System_fonts_are_tried_in_order_and_unusable_ones_skipped(string[] present, string[] unusable, string? expected)
    {
        foreach (var f in present)
        {
            Touch(f);
        }
        var bad = unusable.Select(Full).ToHashSet();
        var found = FontLocator.Find(null, root, c => bad.Contains(c.Path) ? null : new FontFace(c.Path, c.FaceIndex, []));
        Assert.Equal(expected is null ? null : Full(expected), found?.Path);
        if (expected == Noto)
        {
            // A collection holds several faces, so the right path alone isn't enough: the wrong
            // index would load another face.
            Assert.Equal(FontLocator.NotoSimplifiedChineseFace, found!.FaceIndex);
        }
    }

    /// <summary>
    /// The face index follows from the file name: the two Noto CJK collections get face 2, while
    /// another collection or a plain font gets face 0.
    /// </summary>
    [Theory]
    [InlineData("mine/NotoSansCJK-Regular.ttc", 2)]
    [InlineData("mine/NotoSerifCJK-Bold.ttc", 2)]
    [InlineData("mine/other.ttc", 0)]
    [InlineData("mine/plain.ttf", 0)]
    public void The_configured_font_comes_first(string file, int face)
    {
        Touch(file);
        // Noto is present as well, so the configured file wins by precedence and not for want of a
        // rival.
        Touch(Noto);
        var found = FontLocator.Find(Full(file), root, c => new FontFace(c.Path, c.FaceIndex, []));
        Assert.Equal((Full(file), face), (found!.Path, found.FaceIndex));
    }

    [Fact]
    public void A_configured_font_that_is_missing_falls_back_with_a_warning()
    {
        Touch(ZenHei);
        using var log = EngineLog.Capture();
        var found = FontLocator.Find(Full("nowhere.ttf"), root, c => new FontFace(c.Path, c.FaceIndex, []));
        Assert.Equal(Full(ZenHei), found!.Path);
        // The fallback still works, but the warning must name the configured file so that a wrong
        // setting can be noticed.
        Assert.Contains(log.Warnings, l => l.Contains("nowhere.ttf", StringComparison.Ordinal));
    }

    /// <summary>
    /// With false the root is empty and the search finds nothing; with true a candidate exists, but
    /// its single byte is no font. Both must end in the same exit code and message.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_usable_font_the_game_names_the_package_to_install_and_fails(bool damagedFilePresent)
    {
        if (damagedFilePresent)
        {
            // Found, but proved unusable only once the window is already opening.
            Touch(ZenHei);
        }
        using var log = EngineLog.Capture();
        var host = EngineHost.Start();
        try
        {
            // No loader is passed here, so the real one has to turn the damaged file down.
            var code = Backend.Run(host, new BackendOptions { FontSearchRoot = root });
            Assert.NotEqual(0, code);
            Assert.Equal(Backend.ExitNoFont, code);
        }
        finally
        {
            host.Dispose();
        }
        // The install command must reach both the caller, through LastError, and the log.
        Assert.Contains("sudo apt-get install fonts-noto-cjk", Backend.LastError, StringComparison.Ordinal);
        Assert.Contains(log.Errors, l => l.Contains("sudo apt-get install fonts-noto-cjk", StringComparison.Ordinal));
    }

    [Fact]
    public void The_simplified_chinese_face_of_the_noto_collection_loads_with_chinese_glyphs()
    {
        var face = FontLocator.TryLoad(new FontCandidate(NotoRegular, FontLocator.NotoSimplifiedChineseFace));
        Assert.NotNull(face);
        // The loaded data must be a font of its own, cut out of the collection, because the name
        // reader and the glyph loader below take a single face.
        Assert.False(TrueTypeCollection.IsCollection(face.Data));
        Assert.Equal("Noto Sans CJK SC", FamilyName(face.Data));
        using var source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(face.Data);
        Assert.NotNull(source.GetGlyphId('载'));
        Assert.NotNull(source.GetGlyphId('A'));
    }

    [Fact]
    public void Damaged_or_misaddressed_collections_are_refused_and_skipped()
    {
        var bytes = File.ReadAllBytes(NotoRegular);
        var count = TrueTypeCollection.FaceCount(bytes);
        Assert.True(count > FontLocator.NotoSimplifiedChineseFace);
        // Faces count from zero, so the count itself is the first index out of range.
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(bytes, count));
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(bytes, -1));
        // The first 4096 bytes alone have to be refused with the same exception type, not with an
        // index error from reading past the end.
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(bytes.AsSpan(0, 4096), 0));
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(Encoding.ASCII.GetBytes("not a font at all"), 0));

        var truncated = Full("cut/NotoSansCJK-Regular.ttc");
        Directory.CreateDirectory(Path.GetDirectoryName(truncated)!);
        File.WriteAllBytes(truncated, bytes.AsSpan(0, 65536).ToArray());
        using var log = EngineLog.Capture();
        // ExtractFace throws, but TryLoad answers a cut-off file with null and a warning naming
        // it, so a search can move on to the next font.
        Assert.Null(FontLocator.TryLoad(new FontCandidate(truncated, 2)));
        Assert.Contains(log.Warnings, l => l.Contains(truncated, StringComparison.Ordinal));
    }

    private string Full(string relative) => Path.Combine(root, relative);

    private void Touch(string relative)
    {
        var p = Full(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(p)!);
        // One byte makes the file exist without being a font.
        File.WriteAllBytes(p, [1]);
    }

    /// <summary>The family name (name id 1) of a font's Windows-platform name record.</summary>
    private static string? FamilyName(byte[] font)
    {
        // The table directory starts at byte 12 with 16 bytes per table: the tag at 0 and the
        // offset from the start of the file at 8.
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var rec = font.AsSpan(12 + (i * 16));
            if (Encoding.ASCII.GetString(rec[..4]) != "name")
            {
                continue;
            }
            var table = font.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]));
            var count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
            // The table's third field says where its string storage begins; the offsets in the
            // records count from there.
            var strings = table[BinaryPrimitives.ReadUInt16BigEndian(table[4..])..];
            for (var n = 0; n < count; n++)
            {
                // Name records follow the 6-byte header, 12 bytes each: platform at 0, name id at
                // 6, length at 8, offset at 10.
                var r = table[(6 + (n * 12))..];
                if (BinaryPrimitives.ReadUInt16BigEndian(r) == 3 && BinaryPrimitives.ReadUInt16BigEndian(r[6..]) == 1)
                {
                    var len = BinaryPrimitives.ReadUInt16BigEndian(r[8..]);
                    var off = BinaryPrimitives.ReadUInt16BigEndian(r[10..]);
                    // Windows-platform names are stored as big-endian UTF-16, and the length is in
                    // bytes, not characters.
                    return Encoding.BigEndianUnicode.GetString(strings.Slice(off, len));
                }
            }
        }
        return null;
    }
}
