using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.inventory;

/// <summary>The hero screen of the played main scene on the desktop, and the bottom bar switching between it and the equipment screen.</summary>
[Collection(StaticStateCollection.Name)]
public class HeroBottomBarTests
{
    /// <summary>On the desktop the bar stays in reach over the screens.</summary>
    [Fact]
    public void Switching_from_the_equipment_screen_to_the_hero_screen_closes_it_through_its_exit_and_back()
    {
        using var scope = new ShellScope(logLevel: 2);
        try
        {
            Switch(scope);
        }
        finally
        {
            CMain.isPlatformPC = false;
        }
    }

    private static void Switch(ShellScope scope)
    {
        CChangeSceneUI2Tests.BootAndPlay(scope);
        // The boot reads the platform from the configuration; the desktop is chosen after it.
        CMain.isPlatformPC = true;
        var player = CMain.playerData!;
        for (var i = 0; i < 6; i++)
        {
            player.AddBagEquip(CEquipDefine.MakeEquipData(5 + i, 1, 1 + (i % 5), false, 0, 1f));
        }
        var bar = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;
        RectTransform Button(int i) => (RectTransform)bar.buttons[i].Transform;

        scope.Click(Button(1));
        scope.Step(60);
        var equip = Assert.Single(CUI.GetUIs<CEquipUI>(CUI.LAYER_UI_LAYER1));
        var icons = equip.bagListUI!.SceneObject.GetComponentsInChildren<CSimpleItemIcon>();
        Assert.True(icons.Count >= 6);
        scope.Click(Button(0));
        scope.Step(30);

        Assert.False(equip);
        // Handed back to the pool (or taken again from it), not destroyed with the screen.
        Assert.All(icons, icon => Assert.True(icon));
        var hero = Assert.Single(CUI.GetUIs<CHeroUI>(CUI.LAYER_UI_LAYER1));
        Assert.Equal(0, bar.selectButtonIndex);
        scope.Click(Button(1));
        scope.Step(30);
        Assert.False(hero);
        Assert.Single(CUI.GetUIs<CEquipUI>(CUI.LAYER_UI_LAYER1));
        Assert.Equal(["CGaussianBlurLayer", "CEquipUI"], CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children.Select(c => c.SceneObject.Name));
    }
    /// <summary>
    /// The hero strip's portrait opens the bag without the bar's record; on the desktop the bar then stays in reach
    /// over the bag, and its buttons must not leave that bag open under their own screen or open a second one.
    /// </summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(1, "CEquipUI")]
    [InlineData(0, "CHeroUI")]
    [InlineData(2, "CSkillUI")]
    public void A_bar_button_over_the_bag_opened_from_the_portrait_leaves_one_screen_open(int button, string? screen)
    {
        using var scope = new ShellScope(logLevel: 2);
        try
        {
            CChangeSceneUI2Tests.BootAndPlay(scope);
            CMain.isPlatformPC = true;
            var ring = CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)!.uIBattlePlayerHpMp!.blackRing!;
            scope.Click(ring);
            scope.Step(60);
            Assert.Single(CUI.GetUIs<CBagUI>(CUI.LAYER_UI_LAYER1));
            var bar = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;

            scope.Click((RectTransform)bar.buttons[button].Transform);
            scope.Step(60);

            var open = CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children.Select(c => c.SceneObject.Name).Where(n => n != "CGaussianBlurLayer");
            Assert.Equal(screen is null ? [] : [screen], open);
            Assert.Equal(screen is null ? -1 : button, bar.selectButtonIndex);
        }
        finally
        {
            CMain.isPlatformPC = false;
        }
    }

    /// <summary>The desktop shows the scroll bars the phones hide: the sheet's sits beside the worn slots, not under them.</summary>
    [Fact]
    public void On_the_desktop_the_attribute_sheets_scroll_bar_is_not_covered_by_the_worn_slots()
    {
        using var scope = new ShellScope();
        scope.WriteGameConfig("""{ "IsPlatformPC": true }""");
        CChangeSceneUI2Tests.BootAndPlay(scope);
        scope.Click((RectTransform)CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.buttons[0].Transform);
        scope.Step(60);
        var hero = Assert.Single(CUI.GetUIs<CHeroUI>(CUI.LAYER_UI_LAYER1));
        var bar = hero.heroAttrUI!.GetScrollViewContainer(0)!.GetScrollView(0)!.scrollRect!.VerticalScrollbar!;
        Assert.True(bar.SceneObject.ActiveInHierarchy);

        var hit = EventSystem.RaycastObject(UiTestDriver.CenterOf((RectTransform)bar.Transform));
        Assert.True(hit is not null && hit.Transform.IsChildOf(bar.Transform), "under " + hit?.Name);
        var sheet = ((RectTransform)hero.heroAttrUI.Transform).WorldRect;
        var worn = ((RectTransform)hero.equipListUI!.Transform).WorldRect;
        var plate = ((RectTransform)hero.Transform.Find("skillPlate")!).WorldRect;
        Assert.False(sheet.Overlaps(worn), $"sheet {sheet} over the worn slots {worn}");
        Assert.False(worn.Overlaps(plate), $"worn slots {worn} over the skills {plate}");
    }
}
