using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.battle.view.hud;

/// <summary>The main scene's hero strip built from the HUD's status panel and buff bar.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HeroStripTests
{
    [Fact]
    public void The_advertisement_buff_shows_as_one_endless_icon_whose_border_pulses_and_the_ring_opens_the_bag()
    {
        using var scope = new ShellScope(logLevel: 2);
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var hero = CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)!;
        Assert.Empty(hero.uIBattleBuffBar!.buffBarIcons);

        CMain.playerData!.SetAdBuff(1);
        hero.UpdatePlayerBuffList();
        scope.Step(2);

        var icon = Assert.Single(hero.uIBattleBuffBar.buffBarIcons);
        Assert.Equal(UIBattleBuffBarIcon.Endless, icon.buffTime);
        Assert.True(icon.bPlayerBuffBar);
        var fader = icon.SceneObject.GetComponent<Coms.CmUISequenceFader>()!;
        Assert.Same(icon.imageBoder, fader.spr);
        scope.Wait(1.5f);
        Assert.Equal(0.2f, icon.imageBoder!.Color.A, 1);
        scope.Wait(1.5f);
        Assert.Equal(1f, icon.imageBoder.Color.A, 1);

        scope.Click(hero.uIBattlePlayerHpMp!.blackRing!);
        scope.Step(2);
        // The bag is reached through the route table: its screen opens on layer 8, or, while no template has its
        // name (earlier tests may have put a stand-in there), the route names it in the log.
        var opened = CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.SceneObject.GetComponentsInChildren<CPanel>().Any(p => p.GetType().Name == "CBagUI");
        Assert.True(opened || scope.Log.Warnings.Any(l => l.StartsWith("CBagUI", StringComparison.Ordinal)));
    }
}
