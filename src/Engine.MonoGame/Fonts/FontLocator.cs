
namespace Engine.MonoGame.Fonts;

/// <summary>
/// Finds the CJK font the game draws with: the file the configuration names, then Noto Sans CJK
/// (its Simplified Chinese face), WenQuanYi Micro Hei and Zen Hei, then Droid Sans Fallback. A file
/// that cannot be read, or that has no Chinese glyphs, is skipped with a warning. A CJK font without
/// digits and Latin letters is completed by the system's Latin font (<see cref="FindLatin"/>).
/// </summary>
public static class FontLocator
{
    public const string MissingFontMessage =
        "No Chinese font was found (looked for Noto Sans CJK, WenQuanYi Micro Hei / Zen Hei and Droid Sans Fallback). "
        + "Install one with: sudo apt-get install fonts-noto-cjk";

    /// <summary>Face of Noto's CJK collections that holds the Simplified Chinese glyph forms.</summary>
    public const int NotoSimplifiedChineseFace = 2;

    private const int ProbeCharacter = '中';
    private const int LatinProbe = '0';

    // What the screens write besides Chinese: numbers, signs and Latin names ("Lv.12", "+25%", "ARPG").
    private const string LatinCharacters = "0123456789+-%./:ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    /// <summary>The system's fonts in the order they are tried; <paramref name="root"/> replaces "/" (tests).</summary>
    public static IReadOnlyList<FontCandidate> SystemCandidates(string root = "/")
    {
        string P(string relative) => Path.Combine(root, relative);
        return
        [
            new(P("usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"), NotoSimplifiedChineseFace),
            new(P("usr/share/fonts/truetype/noto/NotoSansCJK-Regular.ttc"), NotoSimplifiedChineseFace),
            new(P("usr/share/fonts/truetype/wqy/wqy-microhei.ttc"), 0),
            new(P("usr/share/fonts/truetype/wqy/wqy-zenhei.ttc"), 0),
            new(P("usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf"), 0),
            new(P("usr/share/fonts/truetype/droid/DroidSansFallback.ttf"), 0),
        ];
    }

    /// <summary>The regular face to draw with, or null (the caller shows <see cref="MissingFontMessage"/>).</summary>
    /// <param name="configuredPath">A font file named by the configuration; relative to the executable.</param>
    public static FontFace? Find(string? configuredPath, string root = "/") => Find(configuredPath, root, TryLoad);

    internal static FontFace? Find(string? configuredPath, string root, Func<FontCandidate, FontFace?> load)
    {
        if (!string.IsNullOrWhiteSpace(configuredPath))
        {
            var full = Path.GetFullPath(configuredPath, AppContext.BaseDirectory);
            if (!File.Exists(full))
            {
                EngineLog.Warning("the font named by FontPath does not exist: " + full + "; the system's fonts are used");
            }
            else if (load(new FontCandidate(full, DefaultFace(full))) is { } chosen)
            {
                return chosen;
            }
        }
        foreach (var c in SystemCandidates(root))
        {
            if (File.Exists(c.Path) && load(c) is { } face)
            {
                return face;
            }
        }
        return null;
    }

    /// <summary>Whether some file <see cref="Find(string?, string)"/> would try exists at all (no file is read).</summary>
    public static bool AnyCandidateExists(string? configuredPath, string root = "/") =>
        (!string.IsNullOrWhiteSpace(configuredPath) && File.Exists(Path.GetFullPath(configuredPath, AppContext.BaseDirectory)))
        || SystemCandidates(root).Any(c => File.Exists(c.Path));

    /// <summary>The bold face that belongs to <paramref name="regular"/>, when the family ships one.</summary>
    public static FontFace? FindBold(FontFace regular)
    {
        var name = Path.GetFileName(regular.Path);
        if (!name.Contains("-Regular", StringComparison.Ordinal))
        {
            return null;
        }
        var boldPath = Path.Combine(Path.GetDirectoryName(regular.Path) ?? string.Empty, name.Replace("-Regular", "-Bold", StringComparison.Ordinal));
        return File.Exists(boldPath) ? TryLoad(new FontCandidate(boldPath, regular.FaceIndex)) : null;
    }

    /// <summary>The system's fonts with Latin letters and digits, tried in order for a CJK font that has none.</summary>
    public static IReadOnlyList<FontCandidate> LatinCandidates(string root = "/")
    {
        string P(string relative) => Path.Combine(root, relative);
        return
        [
            new(P("usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"), 0),
            new(P("usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf"), 0),
            new(P("usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf"), 0),
            new(P("usr/share/fonts/truetype/noto/NotoSans-Regular.ttf"), 0),
            new(P("usr/share/fonts/truetype/freefont/FreeSans.ttf"), 0),
        ];
    }

    /// <summary>
    /// A font for the characters <paramref name="cjk"/> lacks among digits, Latin letters and signs
    /// (Droid Sans Fallback has none of them), or null when it lacks none or no Latin font is installed.
    /// </summary>
    public static FontFace? FindLatin(FontFace cjk, string root = "/")
    {
        if (!LacksLatin(cjk))
        {
            return null;
        }
        foreach (var c in LatinCandidates(root))
        {
            if (File.Exists(c.Path) && TryLoad(c, LatinProbe) is { } face)
            {
                return face;
            }
        }
        EngineLog.Warning("the font " + cjk.Path + " has no digits or Latin letters and no Latin font was found; install fonts-dejavu-core");
        return null;
    }

    /// <summary>Reads a candidate and checks that the rasterizer accepts it and that it has Chinese glyphs.</summary>
    public static FontFace? TryLoad(FontCandidate candidate) => TryLoad(candidate, ProbeCharacter);

    private static bool LacksLatin(FontFace face)
    {
        try
        {
            using var source = face.OpenSource();
            foreach (var c in LatinCharacters)
            {
                if (source.GetGlyphId(c) is null)
                {
                    return true;
                }
            }
            return false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false; // the face loaded before; nothing more to add to it
        }
    }

    internal static FontFace? TryLoad(FontCandidate candidate, int probe)
    {
        try
        {
            // Mapped, not read: only the glyphs drawn are ever brought in.
            var offset = FontFile.FaceOffset(candidate.Path, candidate.FaceIndex, out var isCollection, out var length);
            var face = new FontFace(candidate.Path, isCollection ? candidate.FaceIndex : 0, new MappedFont(candidate.Path, length), (int)offset);
            face.HeightPerEm();
            using (var source = face.OpenSource())
            {
                if (source.GetGlyphId(probe) is null)
                {
                    EngineLog.Warning("the font " + candidate.Path + (probe == ProbeCharacter ? " has no Chinese characters; skipped" : " has no digits; skipped"));
                    return null;
                }
            }
            return face;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A damaged or unreadable font file is skipped; the next candidate may do.
            EngineLog.Warning("the font " + candidate.Path + " cannot be used: " + e.Message);
            return null;
        }
    }

    /// <summary>Noto's CJK collections open on their Simplified Chinese face; other collections on their first.</summary>
    private static int DefaultFace(string path)
    {
        var name = Path.GetFileName(path);
        var isCollection = name.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) || name.EndsWith(".otc", StringComparison.OrdinalIgnoreCase);
        return isCollection && name.StartsWith("Noto", StringComparison.Ordinal) && name.Contains("CJK", StringComparison.Ordinal)
            ? NotoSimplifiedChineseFace
            : 0;
    }
}
