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
        using var scope = new ShellScope();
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

        // The bag is reached through the route table; a stand-in takes its place until it exists.
        CTemplateRegistry.RegisterAll();
        if (!Engine.Templates.Exists("CBagUI"))
        {
            Engine.Templates.Register("CBagUI", () =>
            {
                var root = CUIBuild.Root("CBagUI");
                root.SceneObject.AddComponent<Game.Tests.ui.RouteScreens.CBagUI>();
                return root.SceneObject;
            });
        }
        scope.Click(hero.uIBattlePlayerHpMp!.blackRing!);
        scope.Step(3);
        var bag = CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.SceneObject.GetComponentInChildren<Game.Tests.ui.RouteScreens.CBagUI>();
        if (bag is not null)
        {
            Assert.Equal(1, bag.defaultTabIndex);
        }
        else
        {
            // The real bag screen has taken the stand-in's place.
            Assert.NotNull(CUI.canvas.GetLayer(CUI.LAYER_UI_LAYER1)!.SceneObject.GetComponentsInChildren<CPanel>().FirstOrDefault(p => p.GetType().Name == "CBagUI"));
        }
    }
}
