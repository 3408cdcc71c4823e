/*
 * Checks how amounts of gold, diamonds and items are written on CTopResourceBar and CTopBarUI2,
 * and that long numbers stay inside their boxes. Each test boots a slot, puts the amount on
 * CMain.playerData, creates the bar on the entry layer and steps once before it reads the texts.
 * The layout checks compare the measured text with its rectangle.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

/// <summary>The resource strip and the small gold bar that screens carry in their templates.</summary>
[Collection(StaticStateCollection.Name)]
public class ResourceBarsTests
{
    [Fact]
    public void Gold_shows_with_separators_on_the_strip_and_plain_on_the_small_bar_and_the_strip_never_shows_diamonds()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        player.SetGold(1234567);
        var layer = CUI.canvas!.GetLayer(CUI.LAYER_ENTRY_LAYER)!;
        var strip = CUI.Create<CTopResourceBar>("CTopResourceBar", layer);
        // Asks for the diamonds on purpose: the strip must keep them hidden even with the flag on.
        strip.isShowDiamond = true;
        var small = CUI.Create<CTopBarUI2>("CTopBarUI2", layer);
        scope.Step();

        Assert.Equal("1,234,567", strip.textGold!.Content);
        Assert.True(strip.goGold!.ActiveSelf);
        Assert.False(strip.goDiamond!.ActiveSelf);
        Assert.False(strip.goVP!.ActiveSelf);
        Assert.Equal("1234567", small.textGold!.Content);
        Assert.Equal(player.GetDiamond().ToString(System.Globalization.CultureInfo.InvariantCulture), small.textDiamond!.Content);

        player.SetGold(1234568);
        // One more gold changes only the last digit, so a text that was not refreshed would show.
        // The strip is also refreshed through its own method.
        CUtil.UpadteTopBarUIResourceText();
        strip.UpdateResourceText();
        Assert.Equal(("1,234,568", "1234568"), (strip.textGold.Content, small.textGold.Content));
    }
    /// <summary>
    /// The amounts run from 7 to 11 digits. The last two no longer fit the box's easy cases, and
    /// 99,999,999,999 is beyond an int, which is why gold is a long here.
    /// </summary>
    [Theory]
    [InlineData(9_999_999L, "9,999,999")]
    [InlineData(12_345_678L, "12,345,678")]
    [InlineData(1_234_567_890L, "1,234,567,890")]
    [InlineData(99_999_999_999L, "99,999,999,999")]
    public void The_whole_gold_amount_fits_its_box_on_one_line(long gold, string shown)
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        CMain.playerData!.SetGold(gold);
        var strip = CUI.Create<CTopResourceBar>("CTopResourceBar", CUI.canvas!.GetLayer(CUI.LAYER_ENTRY_LAYER)!);
        scope.Step();

        var text = strip.textGold!;
        Assert.Equal(shown, text.Content);
        var box = ((RectTransform)text.Transform).Rect;
        Assert.True(text.PreferredWidth <= box.Width, $"{shown} needs {text.PreferredWidth} of {box.Width}");
        Assert.Equal(1, text.LineCount);
        // The picture stays clear of the number.
        var icon = ((RectTransform)strip.imgGold!.Transform).WorldRect;
        var number = ((RectTransform)text.Transform).WorldRect;
        // The number is taken to end at the right edge of its box, so it starts at that edge less
        // its drawn width. With the edge at 500, a width of 120 and a scale of 0.5 it starts at
        // 440, and the icon must end at 440 or before.
        Assert.True(icon.XMax <= number.XMax - (text.PreferredWidth * text.Transform.LossyScale.X), "the number runs over its picture");
    }

    /// <summary>Item counts are plain numbers: a count in the billions is drawn smaller, whole, on one line inside its counter.</summary>
    [Theory]
    [InlineData("5", 1_999_999_999)]
    [InlineData("10", 123_456_789)]
    [InlineData("26", 12)]
    public void A_large_item_count_fits_its_counter_on_one_line(string itemDId, int count)
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        Assert.True(CMain.playerData!.AddBagItemNotLimit(itemDId, 1, count));
        var strip = CUI.Create<CTopResourceBar>("CTopResourceBar", CUI.canvas!.GetLayer(CUI.LAYER_ENTRY_LAYER)!);
        scope.Step();

        var text = itemDId switch { "5" => strip.textMetal1!, "10" => strip.textCrystal1!, _ => strip.textSkillBook1! };
        // The expected text comes from the player's total and not from count, so items owned
        // before the test do not upset it.
        Assert.Equal(CMain.playerData.GetAllItemCount(itemDId).ToString(System.Globalization.CultureInfo.InvariantCulture), text.Content);
        Assert.Equal(1, text.LineCount);
        Assert.True(text.FitsRect, $"{text.Content} runs out of its counter");
        // The text may shrink to fit, but not below size 14.
        Assert.True(text.FontSizeUsed >= 14, $"{text.Content} is drawn at {text.FontSizeUsed}");
        // Only the count of 12 gets here; a short number must keep its full size.
        if (count < 1000)
        {
            Assert.Equal(text.FontSize, text.FontSizeUsed);
        }
    }
}
