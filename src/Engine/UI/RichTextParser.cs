/*
 * Turns a string with markup into plain text plus one style index per character, a table of
 * distinct styles and a list of links. Parse scans once from left to right and hands either a
 * whole tag or a single character to State. Tags only change the open bold, colour, size and link
 * state and mark it dirty; the next appended character turns that state into a style index. Finish
 * must come last, because it closes links still open before it builds the result.
 */
using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Reads the rich-text tags: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; and named colours,
/// &lt;b&gt;, &lt;size=N&gt;, &lt;size=+N&gt; and &lt;size=-N&gt;, &lt;sprite=N&gt;, &lt;a href=...&gt; and
/// &lt;link=...&gt;, each closed by its end tag. Anything else in angle brackets, and an end tag with
/// nothing open, stays text.
/// </summary>
internal static class RichTextParser
{
    public static ParsedText Parse(string? text, bool rich)
    {
        if (string.IsNullOrEmpty(text))
        {
            return ParsedText.Empty;
        }
        var state = new State();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (rich && c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // Without a closing bracket IndexOf gives -1 and the test fails. When the tag is
                // refused, only the '<' becomes text and scanning resumes right after it, so in
                // "<<b>x" the first bracket is shown and "<b>" still works.
                if (close > i && state.TryTag(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            state.Append(c);
            i++;
        }
        return state.Finish();
    }

    private sealed class State
    {
        private readonly StringBuilder plain = new();
        /// <summary>
        /// Runs parallel to plain: one entry per character, each an index into styles. For
        /// "a&lt;b&gt;c&lt;/b&gt;" the text is "ac" and the entries are 0 and 1.
        /// </summary>
        private readonly List<int> styleOfChar = [];
        private readonly List<TextStyle> styles = [TextStyle.Plain];
        private readonly Dictionary<TextStyle, int> styleIndex = new() { [TextStyle.Plain] = 0 };
        private readonly List<Color> colors = [];
        private readonly List<(bool Absolute, float Value)> sizes = [];
        private readonly List<(int Link, int Start)> openLinks = [];
        private readonly List<LinkInfo> links = [];
        /// <summary>
        /// Ids of links by link index, held from opening until CloseLink builds the LinkInfo.
        /// </summary>
        private readonly Dictionary<int, string> pendingIds = [];
        private int bold;
        private int current;
        /// <summary>
        /// Set when a tag has changed the open state, so runs of characters without tags reuse
        /// current and skip the style lookup.
        /// </summary>
        private bool dirty;

        public void Append(char c) => Append(c, -1);

        /// <summary>
        /// Returns true when the tag was consumed. A false result leaves the state untouched, which
        /// lets Parse show the tag as ordinary text.
        /// </summary>
        public bool TryTag(ReadOnlySpan<char> tag)
        {
            tag = tag.Trim();
            if (tag.IsEmpty)
            {
                return false;
            }
            if (tag[0] == '/')
            {
                return TryClose(tag[1..].Trim());
            }
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                bold++;
                dirty = true;
                return true;
            }
            if (tag.Length > 2 && (tag[0] == 'a' || tag[0] == 'A') && char.IsWhiteSpace(tag[1]))
            {
                var attr = tag[2..].Trim();
                var eqA = attr.IndexOf('=');
                if (eqA <= 0 || !attr[..eqA].Trim().Equals("href", StringComparison.OrdinalIgnoreCase))
                {
                    return false;
                }
                // Everything after the first '=' is the id, so later equals signs stay part of it.
                OpenLink(Unquote(attr[(eqA + 1)..]));
                return true;
            }
            var eq = tag.IndexOf('=');
            if (eq <= 0)
            {
                return false;
            }
            var name = tag[..eq].Trim();
            var value = Unquote(tag[(eq + 1)..]);
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            {
                if (!NamedColors.TryParse(value, out var col))
                {
                    return false;
                }
                colors.Add(col);
                dirty = true;
                return true;
            }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                // A leading sign makes the size relative: "+4" adds 4 and "-4" takes 4 away. An
                // absolute size must be above zero, which keeps -1 free to mean "no absolute size"
                // in StyleIndex.
                var relative = value.StartsWith('+') || value.StartsWith('-');
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || (!relative && v <= 0f))
                {
                    return false;
                }
                sizes.Add((!relative, v));
                dirty = true;
                return true;
            }
            if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase))
            {
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) || index < 0)
                {
                    return false;
                }
                // A sprite takes up one placeholder character in the plain text, and its number
                // travels in that character's style.
                Append(ParsedText.SpriteChar, index);
                return true;
            }
            if (name.Equals("link", StringComparison.OrdinalIgnoreCase))
            {
                OpenLink(value);
                return true;
            }
            return false;
        }

        public ParsedText Finish()
        {
            while (openLinks.Count > 0)
            {
                CloseLink();
            }
            // Nested links close from the inside out, so they are added out of index order;
            // sorting puts them back in opening order.
            links.Sort(static (a, b) => a.Index.CompareTo(b.Index));
            return new ParsedText(plain.ToString(), [.. styleOfChar], [.. styles], [.. links]);
        }

        /// <summary>
        /// Each kind of tag has its own stack or counter, so tags may overlap: in
        /// "&lt;b&gt;&lt;color=#FF0000&gt;x&lt;/b&gt;y" the y is no longer bold but keeps the
        /// colour. Either link end tag closes the innermost open link, however it was opened.
        /// </summary>
        private bool TryClose(ReadOnlySpan<char> name)
        {
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && bold > 0)
            {
                bold--;
            }
            else if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
            {
                colors.RemoveAt(colors.Count - 1);
            }
            else if (name.Equals("size", StringComparison.OrdinalIgnoreCase) && sizes.Count > 0)
            {
                sizes.RemoveAt(sizes.Count - 1);
            }
            else if ((name.Equals("link", StringComparison.OrdinalIgnoreCase) || name.Equals("a", StringComparison.OrdinalIgnoreCase)) && openLinks.Count > 0)
            {
                CloseLink();
            }
            else
            {
                return false;
            }
            dirty = true;
            return true;
        }

        private void OpenLink(string id)
        {
            // Indices follow the order links open in; the text is filled in when it closes.
            var index = links.Count + openLinks.Count;
            openLinks.Add((index, plain.Length));
            pendingIds.Add(index, id);
            dirty = true;
        }

        private void CloseLink()
        {
            var (index, start) = openLinks[^1];
            openLinks.RemoveAt(openLinks.Count - 1);
            links.Add(new LinkInfo(index, pendingIds[index], plain.ToString(start, plain.Length - start)));
            dirty = true;
        }

        private void Append(char c, int sprite)
        {
            if (dirty || sprite >= 0)
            {
                current = StyleIndex(sprite);
                // A sprite's style belongs to its own character only, so the state stays dirty and
                // the next character computes its style afresh.
                dirty = sprite >= 0;
            }
            plain.Append(c);
            styleOfChar.Add(current);
        }

        private int StyleIndex(int sprite)
        {
            var abs = -1f;
            var rel = 0f;
            // Folds the open sizes from the outside in; an absolute size discards the relative
            // ones before it. Sizes 20, +4 give 20 and 4, while a further 30 gives 30 and 0 until
            // it is closed.
            foreach (var (absolute, value) in sizes)
            {
                if (absolute)
                {
                    abs = value;
                    rel = 0f;
                }
                else
                {
                    rel += value;
                }
            }
            var style = new TextStyle(
                colors.Count > 0 ? colors[^1] : null,
                bold > 0,
                abs,
                rel,
                openLinks.Count > 0 ? openLinks[^1].Link : -1,
                sprite);
            if (!styleIndex.TryGetValue(style, out var idx))
            {
                idx = styles.Count;
                styles.Add(style);
                styleIndex.Add(style, idx);
            }
            return idx;
        }

        private static string Unquote(ReadOnlySpan<char> v)
        {
            v = v.Trim();
            // Needs two characters, so a lone quote mark is kept as it is.
            if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0])
            {
                v = v[1..^1];
            }
            return v.ToString();
        }
    }
}
