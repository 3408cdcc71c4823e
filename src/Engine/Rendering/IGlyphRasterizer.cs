namespace Engine.Rendering;

/// <summary>A font that can hand out a character's coverage as pixels, for art painted from letters.</summary>
public interface IGlyphRasterizer
{
    /// <summary>The glyph of a character at <paramref name="size"/> pixels to the em: coverage 0..255, row 0 at
    /// the top, <paramref name="top"/> the rows from the baseline up to the first row (positive above it); false
    /// when the font lacks the character.</summary>
    bool TryRasterize(int codePoint, float size, out byte[] coverage, out int width, out int height, out int top);
}
