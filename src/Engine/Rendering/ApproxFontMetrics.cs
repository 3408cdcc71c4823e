namespace Engine.Rendering;

/// <summary>
/// Metrics without a font file: full-width characters are one em, the rest about half. Used headless,
/// where only the proportions of a layout matter.
/// </summary>
public sealed class ApproxFontMetrics : IFontMetrics
{
    public static readonly ApproxFontMetrics Instance = new();

    public float Advance(int codePoint, float size, bool bold = false)
    {
        var w = IsWide(codePoint) ? size : codePoint == ' ' ? size * 0.3f : size * 0.55f;
        return bold ? w * 1.05f : w;
    }

    public float LineHeight(float size) => size * 1.25f;

    public float Ascent(float size) => size * 0.95f;

    public static bool IsWide(int c) =>
        (c >= 0x1100 && c <= 0x115F) || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3)
        || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFF60)
        || (c >= 0xFFE0 && c <= 0xFFE6) || (c >= 0x20000 && c <= 0x3FFFD) || (c >= 0x3000 && c <= 0x303F);
}
