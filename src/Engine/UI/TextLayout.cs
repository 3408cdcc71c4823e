/*
 * Turns a ParsedText into positioned lines in one greedy pass. Build first measures each UTF-16
 * unit with Advance, then walks the text adding widths and calls Emit for each range that ends at
 * a newline, a wrap or the end of the text. Emit appends one line and its style runs, and
 * accumulates the total size. Each Build overwrites the results of the one before, so an instance
 * can be reused but holds a single layout at a time.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lines of a parsed text at one font size and width. Lines break at newlines and, when wrapping,
/// where the next character would pass the width: before or after any CJK character (or inline
/// sprite), after a space between Latin words, or anywhere inside a word too long for a line; never
/// before a closing Chinese mark or after an opening one. Spaces at a wrap are dropped.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Width of each character of the text being built, by index. The buffer is kept between builds
    /// and only grows, so entries past the current text's length are stale.
    /// </summary>
    private float[] advances = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>
    /// Runs of all lines in one list; a line finds its own through FirstSegment and SegmentCount.
    /// </summary>
    public List<TextSegment> Segments { get; } = [];

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Sum of the line heights.</summary>
    public float Height { get; private set; }

    public int FontSize { get; private set; }

    /// <summary>
    /// Tag sizes are scaled by fontSize / baseFontSize, so they shrink along with the text. With
    /// font size 10 and base 20 the scale is 0.5: absolute 30 with relative 4 gives 15 + 2 = 17,
    /// and no absolute size gives 10 + 2 = 12. A base of 0 or less means no scaling, and the result
    /// is at least 1.
    /// </summary>
    public static float SizeOf(in TextStyle style, int fontSize, int baseFontSize)
    {
        var scale = baseFontSize > 0 ? fontSize / (float)baseFontSize : 1f;
        var size = (style.AbsoluteSize >= 0f ? style.AbsoluteSize * scale : fontSize) + (style.RelativeSize * scale);
        return MathF.Max(1f, size);
    }

    public void Build(ParsedText text, IReadOnlyList<Sprite?>? sprites, IFontMetrics fonts, int fontSize, int baseFontSize, bool bold, float lineSpacing, float maxWidth)
    {
        Lines.Clear();
        Segments.Clear();
        Width = 0f;
        Height = 0f;
        FontSize = fontSize;
        var plain = text.Plain;
        var n = plain.Length;
        // Empty text yields no lines and zero size.
        if (n == 0)
        {
            return;
        }
        if (advances.Length < n)
        {
            advances = new float[Math.Max(n, advances.Length * 2)];
        }
        for (var i = 0; i < n; i++)
        {
            advances[i] = Advance(text, sprites, fonts, i, fontSize, baseFontSize, bold);
        }
        // An infinite or NaN width turns wrapping off; only newlines break then.
        var wrap = float.IsFinite(maxWidth);
        var lineStart = 0;
        var x = 0f;
        for (var i = 0; i < n; i++)
        {
            var c = plain[i];
            if (c == '\n')
            {
                Emit(text, sprites, fonts, lineStart, i, fontSize, baseFontSize, bold, lineSpacing);
                lineStart = i + 1;
                x = 0f;
                continue;
            }
            var a = advances[i];
            // A space never triggers a wrap: it may hang past the edge, and Emit trims it.
            // Requiring i > lineStart puts at least one character on a line, even when the width
            // is narrower than a glyph. The small tolerance absorbs float rounding.
            if (wrap && i > lineStart && c != ' ' && !char.IsLowSurrogate(c) && x + a > maxWidth + 0.001f)
            {
                // Looks back for the nearest allowed break and cuts right before i if there is
                // none. With 10-wide characters and width 50, "abc defg" overflows at 'e'; the
                // break is found before 'd', so "abc" is emitted and 'd' moves down.
                var end = i;
                for (var j = i; j > lineStart; j--)
                {
                    if (CanBreakBefore(plain, j))
                    {
                        end = j;
                        break;
                    }
                }
                Emit(text, sprites, fonts, lineStart, end, fontSize, baseFontSize, bold, lineSpacing);
                lineStart = end;
                while (lineStart < i && plain[lineStart] == ' ')
                {
                    lineStart++;
                }
                // Characters between the break and i now open the new line, so their widths are
                // summed again; the width of i itself is added below.
                x = 0f;
                for (var k = lineStart; k < i; k++)
                {
                    x += advances[k];
                }
            }
            x += a;
        }
        // Runs even when the range is empty, so text ending in a newline gets a last blank line.
        Emit(text, sprites, fonts, lineStart, n, fontSize, baseFontSize, bold, lineSpacing);
    }

    private void Emit(ParsedText text, IReadOnlyList<Sprite?>? sprites, IFontMetrics fonts, int start, int end, int fontSize, int baseFontSize, bool bold, float lineSpacing)
    {
        var plain = text.Plain;
        var visibleEnd = end;
        while (visibleEnd > start && (plain[visibleEnd - 1] == ' ' || plain[visibleEnd - 1] == '\r'))
        {
            visibleEnd--;
        }
        // Height is still the sum of the earlier lines here, which makes it this line's top.
        var line = new TextLine { FirstSegment = Segments.Count, Top = Height };
        var height = 0f;
        var ascent = 0f;
        var x = 0f;
        var i = start;
        while (i < visibleEnd)
        {
            var styleIndex = text.StyleOfChar[i];
            var style = text.Styles[styleIndex];
            var segStart = i;
            var w = 0f;
            // A sprite takes exactly one character, so neighbouring sprites of one style still get
            // separate segments.
            if (style.Sprite >= 0)
            {
                w = advances[i];
                i++;
            }
            else
            {
                while (i < visibleEnd && text.StyleOfChar[i] == styleIndex)
                {
                    w += advances[i];
                    i++;
                }
            }
            var size = SizeOf(style, fontSize, baseFontSize);
            height = MathF.Max(height, fonts.LineHeight(size) * lineSpacing);
            ascent = MathF.Max(ascent, fonts.Ascent(size));
            var s = plain.Substring(segStart, i - segStart);
            if (style.Sprite < 0)
            {
                s = s.Replace("\r", string.Empty, StringComparison.Ordinal);
            }
            Segments.Add(new TextSegment { Text = s, Style = styleIndex, X = x, Width = w, Size = size, Bold = bold || style.Bold });
            x += w;
        }
        // A blank line has no segments to take a height from, so it uses the style at its start,
        // or the plain font size when it lies past the end of the text.
        if (height <= 0f)
        {
            var size = start < plain.Length ? SizeOf(text.Styles[text.StyleOfChar[start]], fontSize, baseFontSize) : fontSize;
            height = fonts.LineHeight(size) * lineSpacing;
            ascent = fonts.Ascent(size);
        }
        line.SegmentCount = Segments.Count - line.FirstSegment;
        line.Width = x;
        line.Height = height;
        line.Ascent = ascent;
        Lines.Add(line);
        Height += height;
        Width = MathF.Max(Width, x);
    }

    private static float Advance(ParsedText text, IReadOnlyList<Sprite?>? sprites, IFontMetrics fonts, int i, int fontSize, int baseFontSize, bool bold)
    {
        var plain = text.Plain;
        var c = plain[i];
        // A surrogate pair's whole width is stored on its high half, so the low half adds nothing.
        if (c is '\n' or '\r' || char.IsLowSurrogate(c))
        {
            return 0f;
        }
        var style = text.Styles[text.StyleOfChar[i]];
        var size = SizeOf(style, fontSize, baseFontSize);
        if (style.Sprite >= 0)
        {
            // A missing sprite takes no room. Otherwise its height is the text size and its width
            // keeps the aspect: 32 by 16 at size 20 is 40 wide.
            if (sprites is null || style.Sprite >= sprites.Count || sprites[style.Sprite] is not { } sp)
            {
                return 0f;
            }
            return sp.Height > 0f ? size * sp.Width / sp.Height : size;
        }
        var cp = char.IsHighSurrogate(c) && i + 1 < plain.Length && char.IsLowSurrogate(plain[i + 1])
            ? char.ConvertToUtf32(c, plain[i + 1])
            : c;
        return fonts.Advance(cp, size, bold || style.Bold);
    }

    /// <summary>
    /// Needs j of at least 1, as it reads the character before. The punctuation rules are checked
    /// first and win even after a space.
    /// </summary>
    private static bool CanBreakBefore(string s, int j)
    {
        var cur = s[j];
        if (char.IsLowSurrogate(cur))
        {
            return false;
        }
        var prev = s[j - 1];
        if (NoLineStart.Contains(cur, StringComparison.Ordinal) || NoLineEnd.Contains(prev, StringComparison.Ordinal))
        {
            return false;
        }
        // When the previous character is the low half of a pair, steps back two so that IsWideAt
        // sees the whole code point.
        return prev == ' ' || IsWideAt(s, j) || IsWideAt(s, char.IsLowSurrogate(prev) && j >= 2 ? j - 2 : j - 1);
    }

    // Chinese punctuation that never starts a line (it stays with the character before it) and that never ends one.
    private const string NoLineStart = "，。、；：！？）》」』】〉〕”’…％";

    private const string NoLineEnd = "（《「『【〈〔“‘";

    private static bool IsWideAt(string s, int i)
    {
        var c = s[i];
        if (c == ParsedText.SpriteChar)
        {
            return true;
        }
        var cp = char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? char.ConvertToUtf32(c, s[i + 1]) : c;
        return ApproxFontMetrics.IsWide(cp);
    }
}
