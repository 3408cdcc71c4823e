/*
 * Tests how marked-up strings become text runs and pictures in CustomRichText, lines in
 * CustomMultiLineRichText, and tappable links in CRichTextLink. Each test works in its own
 * UiScope, sets a text, and inspects the resulting components, the error log or the opened
 * addresses. Runs and pictures lie in separate lists, each with its own index from 0. Some checks
 * step a frame first, so that replaced children are gone or a link is ready.
 */
using Coms;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CRichTextTests
{
    private static CustomRichText Line(UiScope ui) => CUI.Create<CustomRichText>("CustomRichText", ui.Layer(CUI.LAYER_UI_COVER));

    /// <summary>
    /// Tags other than img are cut out as runs of their own, brackets that form no tag stay inside
    /// their run, and an empty string or pictures alone leave no text run behind.
    /// </summary>
    [Theory]
    [InlineData("金币 [img:ui2_icon_coin] 100", new[] { "金币 ", " 100" }, new[] { "ui2_icon_coin" })]
    [InlineData("[b]粗[/b]", new[] { "[b]", "粗", "[/b]" }, new string[0])]
    [InlineData("a]b[c", new[] { "a]b[c" }, new string[0])]
    [InlineData("", new string[0], new string[0])]
    [InlineData("[img:Item_Gold][img:Item_Diamond]", new string[0], new[] { "Item_Gold", "Item_Diamond" })]
    public void A_line_splits_into_text_runs_and_pictures_each_counted_from_0(string markup, string[] texts, string[] pictures)
    {
        using var ui = new UiScope();
        var line = Line(ui);

        line.SetRichText(markup);

        Assert.Equal(texts, line.texts.Select(t => t.Content));
        Assert.Equal(pictures, line.imgs.Select(i => i.Sprite!.Name));
        Assert.All(line.texts, t => Assert.Same(line.dynamicHorContent, t.Transform.Parent));
    }

    [Fact]
    public void A_second_text_replaces_every_run_and_runs_take_colours_and_numbers_by_index()
    {
        using var ui = new UiScope();
        var line = Line(ui);
        line.SetRichText("一 [img:Item_Gold] 二");
        line.SetImageRelativeSize(10f);
        line.SetRichText("共{0}件[img:Item_Gold]");

        Assert.Single(line.texts);
        // The size was set while the first text was shown, so this picture of the second text
        // proves that the setting carries over.
        Assert.Equal(50f, line.GetImage(0)!.SceneObject.GetComponent<LayoutElement>()!.PreferredWidth);
        line.SetTextFormat(0, [3]);
        line.SetTextColor(0, CColorConf.red);
        line.SetImageGray(0, true);
        Assert.Equal("共3件", line.GetTextRun(0)!.Content);
        Assert.Equal(CColorConf.red, line.GetTextRun(0)!.Color);
        Assert.True(line.GetImage(0)!.Grey);
        // Too few arguments log an error instead of throwing. The message quotes 共{0}件 and not
        // 共3件, so the pattern is kept apart from the formatted content.
        line.SetTextFormat(0, []);
        Assert.Contains("CustomRichText.SetTextFormat: 格式不对: 共{0}件", ui.Log.Errors);
        ui.Step();
        // The second text leaves one run and one picture; the content's two other children are
        // subtracted. The frame before this lets the replaced runs disappear from the count.
        Assert.Equal(2, line.dynamicHorContent!.ChildCount - 2);
    }

    [Fact]
    public void A_backslash_starts_a_new_line_and_an_empty_line_shows_a_blank()
    {
        using var ui = new UiScope();
        var column = CUI.Create<CustomMultiLineRichText>("CustomMultiLineRichText", ui.Layer(CUI.LAYER_UI_COVER));

        // In the C# literal each pair is one backslash, so the string holds two in the middle and
        // one at the end: three breaks, four lines. An empty line gets a blank as its run, hence
        // texts[0] exists for each line.
        column.SetRichText("第一行\\\\第三行[img:Item_Gold]\\");

        Assert.Equal(["第一行", " ", "第三行", " "], column.richLines.Select(l => l.texts[0].Content));
        Assert.Single(column.richLines[2].imgs);
        Assert.False(column.templateLine!.SceneObject.ActiveSelf);
        column.SetRichText("单行");
        ui.Step();
        Assert.Equal("单行", Assert.Single(column.richLines).texts[0].Content);
    }

    [Fact]
    public void A_typed_text_is_shown_as_it_was_typed_never_as_mark_up()
    {
        using var ui = new UiScope();
        var line = Line(ui);
        var typed = "<color=red>勇者</color>[img:Item_Gold]\\";

        // Escaping swaps angle brackets, square brackets and the backslash for their full-width
        // forms, which the parser does not react to. Other characters, such as = and /, stay as
        // typed.
        line.SetRichText("名字: " + CUI.EscapeRichText(typed));

        var run = Assert.Single(line.texts);
        Assert.Empty(line.imgs);
        Assert.Equal("名字: ＜color=red＞勇者＜/color＞［img:Item_Gold］＼", run.PlainText);
    }

    /// <summary>
    /// An address needs an explicit http or https scheme; one without any scheme is refused like
    /// file and javascript.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    public void A_link_in_a_text_shows_blue_and_a_tap_opens_only_web_addresses(string address, bool opens)
    {
        using var ui = new UiScope();
        var rt = RectTransform.Create("Link", ui.Layer(CUI.LAYER_UI_COVER));
        // The text is centred in a rectangle of known size, so that a click on the rectangle meets
        // the link's characters.
        rt.SizeDelta = new System.Numerics.Vector2(800f, 60f);
        var text = rt.SceneObject.AddComponent<Text>();
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Content = "<a href=\"" + address + "\">用户协议和隐私政策</a>";
        rt.SceneObject.AddComponent<CRichTextLink>();
        ui.Step();

        Assert.StartsWith("<color=blue><link=", text.Content);
        UiTestDriver.Click(ui.Host, rt);

        // Both outcomes are checked from both sides: an opened address logs no refusal, and a
        // refused one opens nothing and logs it.
        Assert.Equal(opens ? [new Uri(address)] : [], ui.Opened);
        Assert.Equal(opens, !ui.Log.Errors.Any(e => e.StartsWith("只能打开 http/https 链接", StringComparison.Ordinal)));
    }
}
