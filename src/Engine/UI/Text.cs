using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text in the rectangle: font size, colour, bold, alignment, line spacing, wrapping (Chinese breaks
/// between any two characters, Latin at spaces), truncation, and best fit between a minimum and a
/// maximum size. With <see cref="RichText"/> it reads colour, bold, size, sprite and link tags (see
/// <see cref="Sprites"/> and <see cref="FindLink"/>). Layout is measured with the host's font metrics
/// and kept until the text, a setting or the rectangle's size changes.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private string content = string.Empty;
    private int fontSize = 14;
    private bool bold;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;
    private float lineSpacing = 1f;
    private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    private bool richText = true;
    private IReadOnlyList<Sprite>? sprites;
    private ParsedText? parsed;
    private int settingsVersion;
    private readonly CachedLayout display = new();
    private readonly CachedLayout preferredWide = new();
    private readonly CachedLayout preferredWrapped = new();

    /// <summary>The text, with its tags when rich text is on.</summary>
    public string Content
    {
        get => content;
        set
        {
            value ??= string.Empty;
            if (string.Equals(content, value, StringComparison.Ordinal))
            {
                return;
            }
            content = value;
            parsed = null;
            Changed();
        }
    }

    public int FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(1, value));
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public int MinSize
    {
        get => minSize;
        set => Set(ref minSize, Math.Max(1, value));
    }

    public int MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, Math.Max(1, value));
    }

    /// <summary>Draws the text smaller, down to <paramref name="minSize"/>, where it would not fit at its own size.</summary>
    public void ShrinkToFit(int minSize)
    {
        MaxSize = FontSize;
        MinSize = minSize;
        BestFit = true;
    }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, float.IsFinite(value) && value > 0f ? value : 1f);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set => Set(ref horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set => Set(ref verticalOverflow, value);
    }

    public bool RichText
    {
        get => richText;
        set
        {
            if (richText != value)
            {
                richText = value;
                parsed = null;
                Changed();
            }
        }
    }

    /// <summary>The sheet a text without a sheet of its own draws its &lt;sprite=N&gt; tags from.</summary>
    public static IReadOnlyList<Sprite?>? DefaultSprites { get; set; }

    private IReadOnlyList<Sprite?>? SpriteSheet => sprites ?? DefaultSprites;

    /// <summary>The sprite sheet of &lt;sprite=N&gt; tags; set it again after changing the list.</summary>
    public IReadOnlyList<Sprite>? Sprites
    {
        get => sprites;
        set
        {
            sprites = value;
            Changed();
        }
    }

    /// <summary>The drawn characters without the tags (inline sprites as U+FFFC).</summary>
    public string PlainText => Parsed.Plain;

    public IReadOnlyList<LinkInfo> Links => Parsed.Links;

    /// <summary>The size the text is drawn at (the best-fit size when best fit is on).</summary>
    public int FontSizeUsed => DisplayLayout().FontSize;

    public int LineCount => DisplayLayout().Lines.Count;

    /// <summary>Whether the text as drawn, at the size used, lies within its rectangle (nothing cut off).</summary>
    public bool FitsRect
    {
        get
        {
            var r = RectTransform.Rect;
            var layout = DisplayLayout();
            return layout.Height <= r.Height + 0.01f && layout.Width <= r.Width + 0.01f;
        }
    }

    /// <summary>Width of the text on one line per paragraph, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Layout(preferredWide, fontSize, float.PositiveInfinity).Width;

    /// <summary>Height of the text at <see cref="FontSize"/>, wrapped to the rectangle's width when wrapping.</summary>
    public float PreferredHeight =>
        Layout(preferredWrapped, fontSize, horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity).Height;

    protected internal override bool StaysInsideRect =>
        horizontalOverflow == HorizontalWrapMode.Wrap && verticalOverflow == VerticalWrapMode.Truncate;

    public float MinWidth => 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    public override void SetNativeSize()
    {
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, PreferredWidth);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, PreferredHeight);
    }

    /// <summary>The index of the link under a screen point (see <see cref="Links"/>), or -1.</summary>
    public int FindLink(Vector2 screenPoint)
    {
        if (Parsed.Links.Length == 0 || !RectTransform.ScreenPointToLocalPoint(screenPoint, out var p))
        {
            return -1;
        }
        var found = -1;
        ForEachPlaced((in TextStyle style, Rect box) =>
        {
            if (found < 0 && style.Link >= 0 && box.Contains(p))
            {
                found = style.Link;
            }
        });
        return found;
    }

    /// <summary>The id of the link under a screen point, or null.</summary>
    public string? GetLinkIdAt(Vector2 screenPoint)
    {
        var i = FindLink(screenPoint);
        return i >= 0 && i < Parsed.Links.Length ? Parsed.Links[i].Id : null;
    }

    protected override void OnDraw(UiDrawContext context)
    {
        var layout = DisplayLayout();
        if (layout.Lines.Count == 0)
        {
            return;
        }
        var m = Transform.LocalToWorld;
        var scale = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        var fonts = UiRuntime.Fonts;
        var styles = Parsed.Styles;
        var r = RectTransform.Rect;
        var visible = VisibleLines(layout, r.Height, out var blockHeight);
        var top = BlockTop(r, blockHeight);
        var upright = MathF.Abs(m.M12) < 1e-4f && m.M11 > 0f;
        for (var li = 0; li < visible; li++)
        {
            var line = layout.Lines[li];
            var lineX = LineX(r, line.Width);
            // Where the run drawn last ends on screen: glyphs drawn at a scaled size can be wider than the
            // layout's advances scaled, and the next run must not start inside the one before.
            var drawnEnd = float.NegativeInfinity;
            for (var si = line.FirstSegment; si < line.FirstSegment + line.SegmentCount; si++)
            {
                var seg = layout.Segments[si];
                var style = styles[seg.Style];
                if (style.Sprite >= 0)
                {
                    DrawSprite(context, style.Sprite, new Rect(lineX + seg.X, top - line.Top - ((line.Height + seg.Size) * 0.5f), seg.Width, seg.Size));
                    continue;
                }
                // A run's own colour keeps the text's alpha, so fading the text fades every run.
                var color = FinalColor(context, style.Color is { } run ? run with { A = run.A * Color.A } : Color);
                if (color.A <= 0f || string.IsNullOrWhiteSpace(seg.Text))
                {
                    continue;
                }
                var y = top - line.Top - (line.Ascent - fonts.Ascent(seg.Size));
                var topLeft = Project(lineX + seg.X, y, m);
                if (upright && line.SegmentCount > 1)
                {
                    topLeft.X = MathF.Max(topLeft.X, drawnEnd);
                    drawnEnd = topLeft.X + DrawnWidth(fonts, seg.Text, seg.Size * scale, seg.Bold);
                }
                context.Renderer.DrawText(seg.Text, topLeft, seg.Size * scale, color, seg.Bold);
            }
        }
    }

    private static float DrawnWidth(IFontMetrics fonts, string text, float size, bool bold)
    {
        var w = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            w += fonts.Advance(cp, size, bold);
        }
        return w;
    }

    /// <summary>The end of the text in local space (for a caret): the bottom of its last line and that line's height.</summary>
    internal (Vector2 Bottom, float Height) EndCaret()
    {
        var layout = DisplayLayout();
        var r = RectTransform.Rect;
        var visible = VisibleLines(layout, r.Height, out var blockHeight);
        if (visible == 0)
        {
            var h = UiRuntime.Fonts.LineHeight(FontSizeUsed) * lineSpacing;
            return (new Vector2(LineX(r, 0f), BlockTop(r, h) - h), h);
        }
        var line = layout.Lines[visible - 1];
        var top = BlockTop(r, blockHeight);
        return (new Vector2(LineX(r, line.Width) + line.Width, top - line.Top - line.Height), line.Height);
    }

    private void DrawSprite(UiDrawContext context, int index, Rect local)
    {
        var sheet = SpriteSheet;
        if (sheet is null || index < 0 || index >= sheet.Count || sheet[index] is not { } sp)
        {
            return;
        }
        DrawLocalQuad(context, sp.Texture, sp.Region, local, FinalColor(context, Color.White with { A = Color.A }));
    }

    private delegate void PlacedSegment(in TextStyle style, Rect localBox);

    private void ForEachPlaced(PlacedSegment visit)
    {
        var layout = DisplayLayout();
        var r = RectTransform.Rect;
        var visible = VisibleLines(layout, r.Height, out var blockHeight);
        var top = BlockTop(r, blockHeight);
        var styles = Parsed.Styles;
        for (var li = 0; li < visible; li++)
        {
            var line = layout.Lines[li];
            var lineX = LineX(r, line.Width);
            for (var si = line.FirstSegment; si < line.FirstSegment + line.SegmentCount; si++)
            {
                var seg = layout.Segments[si];
                var box = new Rect(lineX + seg.X, top - line.Top - line.Height, seg.Width, line.Height);
                visit(styles[seg.Style], box);
            }
        }
    }

    private int VisibleLines(TextLayout layout, float height, out float blockHeight)
    {
        var lines = layout.Lines;
        if (verticalOverflow == VerticalWrapMode.Overflow)
        {
            blockHeight = layout.Height;
            return lines.Count;
        }
        var count = 0;
        blockHeight = 0f;
        while (count < lines.Count && lines[count].Top + lines[count].Height <= height + 0.01f)
        {
            blockHeight = lines[count].Top + lines[count].Height;
            count++;
        }
        return count;
    }

    private float BlockTop(Rect r, float blockHeight) => ((int)alignment / 3) switch
    {
        1 => r.YMax - ((r.Height - blockHeight) * 0.5f),
        2 => r.YMin + blockHeight,
        _ => r.YMax,
    };

    private float LineX(Rect r, float lineWidth) => ((int)alignment % 3) switch
    {
        1 => r.XMin + ((r.Width - lineWidth) * 0.5f),
        2 => r.XMax - lineWidth,
        _ => r.XMin,
    };

    private ParsedText Parsed => parsed ??= RichTextParser.Parse(content, richText);

    private TextLayout DisplayLayout()
    {
        var r = RectTransform.Rect;
        var width = horizontalOverflow == HorizontalWrapMode.Wrap ? r.Width : float.PositiveInfinity;
        if (!bestFit)
        {
            return Layout(display, fontSize, width);
        }
        var lo = Math.Min(minSize, maxSize);
        var hi = Math.Max(minSize, maxSize);
        if (display.Matches(this, -1, width, r.Height))
        {
            return display.Layout;
        }
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            Layout(display, mid, width);
            var fits = display.Layout.Height <= r.Height + 0.01f && display.Layout.Width <= r.Width + 0.01f;
            if (fits)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        Layout(display, best, width);
        display.Remember(this, -1, width, r.Height);
        return display.Layout;
    }

    private TextLayout Layout(CachedLayout cache, int size, float width)
    {
        if (!cache.Matches(this, size, width, 0f))
        {
            cache.Layout.Build(Parsed, SpriteSheet, UiRuntime.Fonts, size, fontSize, bold, lineSpacing, width);
            cache.Remember(this, size, width, 0f);
        }
        return cache.Layout;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed();
        }
    }

    private void Changed()
    {
        settingsVersion++;
        SetLayoutDirty();
    }

    /// <summary>A layout and what it was made from, so that it is only rebuilt when something changed.</summary>
    private sealed class CachedLayout
    {
        private int version = -1;
        private int size;
        private float width;
        private float height;
        private IFontMetrics? fonts;
        private IReadOnlyList<Sprite?>? sheet;

        public TextLayout Layout { get; } = new();

        // The default sheet may be set after a text was laid out: its sprites take room then.
        public bool Matches(Text owner, int wantSize, float wantWidth, float wantHeight) =>
            version == owner.settingsVersion && size == wantSize && SameWidth(width, wantWidth) && height == wantHeight
            && ReferenceEquals(fonts, UiRuntime.Fonts) && ReferenceEquals(sheet, owner.SpriteSheet);

        public void Remember(Text owner, int madeSize, float madeWidth, float madeHeight)
        {
            sheet = owner.SpriteSheet;
            version = owner.settingsVersion;
            size = madeSize;
            width = madeWidth;
            height = madeHeight;
            fonts = UiRuntime.Fonts;
        }

        private static bool SameWidth(float a, float b) => a == b || (float.IsPositiveInfinity(a) && float.IsPositiveInfinity(b));
    }
}
