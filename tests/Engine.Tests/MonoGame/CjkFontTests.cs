/*
 * Checks the font's own measurements against the layout of the sprite font that draws the text,
 * and its vertical metrics against the size asked for. A mismatch would make text overflow or sit
 * off centre.
 */
using Engine.MonoGame.Fonts;

namespace Engine.Tests.MonoGame;

public sealed class CjkFontTests
{
    /// <summary>
    /// Loaded once, on first use, and shared. If no font is found, the Lazy keeps the exception and
    /// rethrows it to each test that asks.
    /// </summary>
    private static readonly Lazy<CjkFont> Font = new(() =>
    {
        var regular = FontLocator.Find(null) ?? throw new InvalidOperationException("a CJK font is needed for these tests");
        return new CjkFont(regular, FontLocator.FindBold(regular));
    });

    [Theory]
    [InlineData("正在加载……", 40f)]
    [InlineData("ARPG 等级 Lv.12 / 300", 18f)]
    [InlineData("攻击力+25%，暴击", 13.5f)]
    [InlineData("WAVE mixed 字体 widths", 64f)]
    public void Measured_width_is_the_width_the_rasterizer_lays_out(string text, float size)
    {
        var font = Font.Value;
        foreach (var bold in new[] { false, true })
        {
            var laidOut = font.SpriteFont(size, bold).MeasureString(text).X;
            Assert.Equal(laidOut, font.MeasureLine(text, size, bold), 0.5f);
        }
    }

    [Fact]
    public void A_size_is_the_em_and_a_line_leaves_room_for_it()
    {
        var font = Font.Value;
        Assert.True(font.LineHeight(40f) > font.LineHeight(20f));
        Assert.InRange(font.LineHeight(40f), 40f, 80f);
        Assert.InRange(font.Ascent(40f), 32f, font.LineHeight(40f));
        // A full-width character advances by one em, here 40 pixels. Size 0 must give a plain 0.
        Assert.Equal(40f, font.Advance('中', 40f), 1f);
        Assert.Equal(0f, font.Advance('中', 0f));
    }
}
