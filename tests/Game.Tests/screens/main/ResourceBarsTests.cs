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
        CUtil.UpadteTopBarUIResourceText();
        strip.UpdateResourceText();
        Assert.Equal(("1,234,568", "1234568"), (strip.textGold.Content, small.textGold.Content));
    }
}
