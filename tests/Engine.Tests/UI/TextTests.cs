/*
 * Checks text layout and drawing: line breaking, overflow, alignment, best fit, rich text tags,
 * inline sprites and links. MakeText puts a Text in a box at the origin, and the tests then read
 * either its measured properties or the calls recorded by a draw. Several change a property after
 * the first measurement or draw and read again, so they also check that a cached layout is not
 * reused. The expected numbers follow from the headless metrics.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Headless metrics: CJK characters are one em wide, Latin letters 0.55 em, spaces 0.3 em,
/// lines 1.25 em high with the baseline 0.95 em below the top.</summary>
[Collection(UiCollection.Name)]
public sealed class TextTests
{
    private static Text MakeText(UiFixture ui, string content, float w, float h, int size = 20)
    {
        var rt = ui.Box("Text", 0f, 0f, w, h);
        var t = rt.SceneObject.AddComponent<Text>();
        t.FontSize = size;
        t.Content = content;
        return t;
    }

    /// <summary>
    /// "hello world" is 10 × 11 + 6 = 116 wide, so it breaks at 100 but fits 120. A word longer
    /// than a line is cut where it overflows: nine letters take 99. In the mixed row, 中文 and
    /// English need 40 + 77 = 117, so the word moves down whole, and 混 still fits behind it at 97.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", 100f, new[] { "一二三四五", "六七" })]
    [InlineData("hello world again", 100f, new[] { "hello", "world", "again" })]
    [InlineData("hello world again", 120f, new[] { "hello world", "again" })]
    [InlineData("abcdefghijklmnop", 100f, new[] { "abcdefghi", "jklmnop" })]
    [InlineData("中文English混合", 100f, new[] { "中文", "English混", "合" })]
    [InlineData("第一行\n第二行", 300f, new[] { "第一行", "第二行" })]
    public void Lines_break_anywhere_in_Chinese_and_at_spaces_in_Latin(string content, float width, string[] lines)
    {
        using var ui = new UiFixture();
        MakeText(ui, content, width, 500f);
        Assert.Equal(lines, ui.Draw().Texts);
    }

    // A closing mark stays with the character before it, an opening one with the character after it; a run of
    // marks longer than a line still breaks.
    [Theory]
    [InlineData("一二三四五，六七", 100f, new[] { "一二三四", "五，六七" })]
    [InlineData("一二三四五》六", 100f, new[] { "一二三四", "五》六" })]
    [InlineData("一二三四《五》", 100f, new[] { "一二三四", "《五》" })]
    [InlineData("一二三四，，，，，，", 100f, new[] { "一二三", "四，，，，", "，，" })]
    [InlineData("，，，，，，，", 100f, new[] { "，，，，，", "，，" })]
    public void A_line_never_starts_with_a_closing_Chinese_mark_nor_ends_with_an_opening_one(string content, float width, string[] lines)
    {
        using var ui = new UiFixture();
        MakeText(ui, content, width, 500f);
        Assert.Equal(lines, ui.Draw().Texts);
    }

    [Fact]
    public void Overflow_keeps_one_line_and_truncate_drops_lines_that_do_not_fit()
    {
        using var ui = new UiFixture();
        // Two lines take 50 of the 60 available and a third would need 75, so the last three
        // characters are dropped until vertical overflow is allowed.
        var t = MakeText(ui, "一二三四五六七八九十一二三", 100f, 60f);
        Assert.Equal(["一二三四五", "六七八九十"], ui.Draw().Texts);

        t.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, ui.Draw().Texts.Count());

        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(["一二三四五六七八九十一二三"], ui.Draw().Texts);
    }

    /// <summary>
    /// The line box is 22 by 25 and y grows upwards. Centred, it starts at (200 - 22) / 2 = 89 with
    /// its top at 50 + 12.5 = 62.5. At the lower right its top is one line height, 25, above the
    /// bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 89f, 62.5f)]
    [InlineData(TextAnchor.LowerRight, 178f, 25f)]
    public void Alignment_places_the_line_box_in_the_rectangle(TextAnchor alignment, float x, float top)
    {
        using var ui = new UiFixture();
        var t = MakeText(ui, "ab", 200f, 100f);
        t.Alignment = alignment;
        var call = Assert.Single(ui.Draw().Calls, c => c.Kind == RecordingRenderer.CallKind.Text);
        Assert.Equal(new Vector2(x, top), call.TopLeft);
        Assert.Equal(20f, call.Size);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits()
    {
        using var ui = new UiFixture();
        var t = MakeText(ui, "一二三四五六七八九十", 100f, 30f);
        t.BestFit = true;
        t.MinSize = 10;
        t.MaxSize = 40;
        // At 12 eight characters fit a line and two lines are 30 high; at 13 they would be 32.5.
        Assert.Equal(12, t.FontSizeUsed);
        Assert.All(ui.Draw().Calls.Where(c => c.Kind == RecordingRenderer.CallKind.Text), c => Assert.Equal(12f, c.Size));

        t.RectTransform.SizeDelta = new Vector2(400f, 40f);
        // Ten characters now fit on one line, so height is the limit: 32 × 1.25 is exactly 40,
        // while 33 would need 41.25.
        Assert.Equal(32, t.FontSizeUsed);
    }

    [Fact]
    public void Preferred_sizes_measure_unwrapped_width_and_wrapped_height()
    {
        using var ui = new UiFixture();
        var t = MakeText(ui, "一二三\n四五", 40f, 10f);
        // The newline still splits the text, so the width is that of the longer part, three
        // characters of 20. The box's width of 40 plays no part in it.
        Assert.Equal(60f, t.PreferredWidth);
        Assert.Equal(75f, t.PreferredHeight); // wrapped to 40: 一二 / 三 / 四五
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Without wrapping only the newline breaks the text, leaving two lines of 25. The box
        // height of 10 never limits the preferred height.
        Assert.Equal(50f, t.PreferredHeight);
        t.LineSpacing = 2f;
        Assert.Equal(100f, t.PreferredHeight);
    }

    /// <summary>Whole-pixel advances, as a rasterizer gives them at each size.</summary>
    private sealed class WholePixelMetrics : IFontMetrics
    {
        /// <summary>
        /// Rounding up makes widths stop scaling evenly with the size. A letter of 0.55 em is 7.33
        /// wide at size 13.33 but advances 8, so three of them take 24 instead of 22.
        /// </summary>
        public float Advance(int codePoint, float size, bool bold = false) => MathF.Ceiling(ApproxFontMetrics.Instance.Advance(codePoint, size, bold));

        public float LineHeight(float size) => ApproxFontMetrics.Instance.LineHeight(size);

        public float Ascent(float size) => ApproxFontMetrics.Instance.Ascent(size);
    }

    [Fact]
    public void A_scaled_down_run_never_starts_inside_the_run_drawn_before_it()
    {
        using var ui = new UiFixture();
        ui.Host.Fonts = new WholePixelMetrics();
        var t = MakeText(ui, "+39<color=#00FF00>+24</color>", 300f, 40f);
        // Drawn at two thirds, "+39" is wider in whole pixels than its layout width scaled.
        t.Transform.LocalScale = new Vector3(2f / 3f, 2f / 3f, 1f);

        var runs = ui.Draw().Calls.Where(c => c.Kind == RecordingRenderer.CallKind.Text).ToList();

        Assert.Equal(["+39", "+24"], runs.Select(c => c.Text));
        // Measured at the size recorded in the draw call, since the width at the unscaled font
        // size would hide the rounding this test is about.
        var firstWidth = "+39".Sum(ch => ui.Host.Fonts.Advance(ch, runs[0].Size));
        Assert.True(runs[1].TopLeft.X >= runs[0].TopLeft.X + firstWidth - 0.01f, $"second run at {runs[1].TopLeft.X}, first ends at {runs[0].TopLeft.X + firstWidth}");
    }

    [Fact]
    public void Rich_text_runs_carry_colour_bold_and_size()
    {
        using var ui = new UiFixture();
        // A signed size is added to the font size, so +10 gives 30, the same as the plain 30 after
        // it. Eight hex digits carry alpha in the last two, where 80 is 128. The untagged 白 checks
        // that a closing tag restores the default.
        MakeText(ui, "<color=#FF0000>红</color>白<b>粗</b><size=+10>大</size><size=30>三</size><color=yellow>黄</color><color=#00FF0080>半</color>", 600f, 100f);
        var runs = ui.Draw().Calls.Where(c => c.Kind == RecordingRenderer.CallKind.Text)
            .Select(c => (c.Text, c.Color.R8, c.Color.G8, c.Color.B8, c.Color.A8, c.Bold, c.Size)).ToList();
        Assert.Equal(
            [
                ("红", (byte)255, (byte)0, (byte)0, (byte)255, false, 20f),
                ("白", (byte)255, (byte)255, (byte)255, (byte)255, false, 20f),
                ("粗", (byte)255, (byte)255, (byte)255, (byte)255, true, 20f),
                ("大", (byte)255, (byte)255, (byte)255, (byte)255, false, 30f),
                ("三", (byte)255, (byte)255, (byte)255, (byte)255, false, 30f),
                ("黄", (byte)255, (byte)255, (byte)0, (byte)255, false, 20f),
                ("半", (byte)0, (byte)255, (byte)0, (byte)128, false, 20f),
            ],
            runs);
    }

    /// <summary>
    /// The rows cover an unsupported tag, a closing tag with no opening one, a colour and a size
    /// that cannot be read, and a bare less-than sign.
    /// </summary>
    [Theory]
    [InlineData("<i>斜</i>", "<i>斜</i>")]
    [InlineData("a</b>b", "a</b>b")]
    [InlineData("<color=nosuch>x</color>", "<color=nosuch>x</color>")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("1 < 2", "1 < 2")]
    public void Unknown_or_unmatched_tags_stay_text(string content, string drawn)
    {
        using var ui = new UiFixture();
        MakeText(ui, content, 600f, 100f);
        // The pieces are joined first, so the test does not depend on how many runs the text is
        // drawn in.
        Assert.Equal(drawn, string.Concat(ui.Draw().Texts));
    }

    [Fact]
    public void Sprites_are_drawn_inline_at_the_font_size()
    {
        using var ui = new UiFixture();
        var t = MakeText(ui, "金<sprite=0>币<sprite=5>", 600f, 100f);
        var coin = UiFixture.MakeSprite("coin", 32, 16);
        t.Sprites = [coin];
        var calls = ui.Draw().Calls.Where(c => c.Kind is RecordingRenderer.CallKind.Text or RecordingRenderer.CallKind.Quad).ToList();
        Assert.Equal(3, calls.Count);
        Assert.Equal("金", calls[0].Text);
        Assert.Same(coin.Texture, calls[1].Texture);
        // The 32 by 16 sprite is scaled to the font size of 20 in height, keeping its shape, so it
        // is 40 wide. It follows the 20 wide character and is centred in the 25 high line, whose
        // bottom is at 75: 75 + 2.5 = 77.5.
        Assert.Equal(new Rect(20f, 77.5f, 40f, 20f), calls[1].Rect);
        Assert.Equal("币", calls[2].Text);
        Assert.Equal(60f, calls[2].TopLeft.X);
        Assert.Equal(80f, t.PreferredWidth); // the missing sprite 5 takes no room
    }

    [Fact]
    public void A_text_without_a_sheet_of_its_own_draws_from_the_default_sheet()
    {
        using var ui = new UiFixture();
        // The default sheet is static and outlives this test, so it is saved here and put back in
        // the finally block even if an assertion throws.
        var before = Text.DefaultSprites;
        try
        {
            // Laid out before the sheet is set: the sprite takes room once it is.
            Text.DefaultSprites = null;
            var t = MakeText(ui, "升<sprite=1>", 600f, 100f);
            Assert.Equal(20f, t.PreferredWidth);
            var up = UiFixture.MakeSprite("up", 16, 16);
            // A sheet may have empty slots. The tag asks for index 1, so the null at index 0 is
            // not used.
            Text.DefaultSprites = [null, up];
            var quad = Assert.Single(ui.Draw().Calls, c => c.Kind == RecordingRenderer.CallKind.Quad);
            Assert.Same(up.Texture, quad.Texture);
            // The square sprite adds 20 to the character's 20, so the width measured earlier
            // without a sheet must not be kept.
            Assert.Equal(40f, t.PreferredWidth);

            // Its own sheet comes first.
            var own = UiFixture.MakeSprite("own", 16, 16);
            t.Sprites = [own, own];
            Assert.Same(own.Texture, Assert.Single(ui.Draw().Calls, c => c.Kind == RecordingRenderer.CallKind.Quad).Texture);
        }
        finally
        {
            Text.DefaultSprites = before;
        }
    }

    [Fact]
    public void Link_hit_test_gives_the_link_under_a_point()
    {
        using var ui = new UiFixture();
        var t = MakeText(ui, "<a href=\"http://example.test/\">官网</a>和<color=blue><link=\"id2\">链接</link></color>", 600f, 100f);
        // Both tag forms count as links and are numbered in the order they appear. Each entry
        // holds the id and the visible text, without the colour tag around the second link.
        Assert.Equal([new LinkInfo(0, "http://example.test/", "官网"), new LinkInfo(1, "id2", "链接")], t.Links);
        Assert.Equal("官网和链接", t.PlainText);

        // 12 below the top of the box is about the middle of the single line, which spans 75 to
        // 100. The links cover x from 0 to 40 and from 60 to 100, so 50 falls on the plain
        // character between them, and y = 10 lies below the line.
        var y = 100f - 12f;
        Assert.Equal(0, t.FindLink(new Vector2(5f, y)));
        Assert.Equal(-1, t.FindLink(new Vector2(50f, y)));
        Assert.Equal("id2", t.GetLinkIdAt(new Vector2(65f, y)));
        Assert.Equal(-1, t.FindLink(new Vector2(65f, 10f)));
    }

    [Fact]
    public void Plain_text_mode_draws_tags_as_they_are()
    {
        using var ui = new UiFixture();
        var t = MakeText(ui, "<b>x</b>", 600f, 100f);
        t.RichText = false;
        // One single call shows that the tags neither split the text into runs nor set bold.
        var call = Assert.Single(ui.Draw().Calls, c => c.Kind == RecordingRenderer.CallKind.Text);
        Assert.Equal("<b>x</b>", call.Text);
        Assert.False(call.Bold);
    }
}
