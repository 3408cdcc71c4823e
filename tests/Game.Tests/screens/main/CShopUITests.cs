/*
 * Opens the shop of a booted game, either empty or with metal entries placed in the player's save
 * data, and checks tabs, refreshing, buying and the desktop layout. Open does the setup, Items
 * reads the rows now in the list and Toasts reads the tips on screen. Purchases run from a row's
 * buy button to CConfirmDialog with its quantity slider, then to the player's gold and bag and a
 * reward screen. Rows are built over several frames, so each change is followed by steps before
 * the list is read.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

/// <summary>The shop of a played warrior: empty as designed, and with entries a test puts in the player's shop.</summary>
[Collection(StaticStateCollection.Name)]
public class CShopUITests
{
    private static CShopUI Open(ShellScope scope, params CShopData[] metal) => Open(scope, false, metal);

    /// <summary>
    /// Goods are placed after booting, because the player has to exist, and before the shop is
    /// created, so that its first list shows them. Without goods the player's shop is left as it
    /// is. One extra step is allowed for each entry.
    /// </summary>
    private static CShopUI Open(ShellScope scope, bool desktop, params CShopData[] metal)
    {
        if (desktop)
        {
            // As a desktop player starts: the flag comes from the configuration, before the canvas takes its scale.
            scope.WriteGameConfig("""{ "IsPlatformPC": true }""");
        }
        CChangeSceneUI2Tests.BootAndPlay(scope);
        // Confirms that the configuration was really taken up at boot; otherwise a desktop test
        // could pass on the phone layout.
        Assert.Equal(desktop, CMain.isPlatformPC);
        if (metal.Length > 0)
        {
            CMain.playerData!.shopMgr.shopSaveData.shopDatas = new() { [(int)CEnum.ITEMTYPE.METAL] = [.. metal] };
        }
        CUIHelper.CreateShopUI();
        scope.Step(3 + metal.Length);
        return CUI.GetUI<CShopUI>(CUI.LAYER_UI_LAYER1)!;
    }

    private static CShopData Metal(int price, int stock) => new() { rewardData = new CRewardData((int)CEnum.ITEMTYPE.METAL, "5", 1, 0, 1), price = price, storeCount = stock };

    /// <summary>
    /// Children that are not there yet, or carry no CShopItem, are dropped, so the result holds
    /// only finished rows.
    /// </summary>
    private static List<CShopItem> Items(CShopUI ui) =>
        [.. Enumerable.Range(0, ui.GetScrollViewChildCount(0, 0)).Select(i => ui.GetScrollViewChild(0, 0, i)?.SceneObject.GetComponent<CShopItem>()).OfType<CShopItem>()];

    /// <summary>
    /// Gives an empty list when no tip container exists, so a missing toast shows up as a failed
    /// Contains instead of a null error.
    /// </summary>
    private static List<string> Toasts() =>
        CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS) is { } c ? [.. c.SceneObject.GetComponentsInChildren<CPopupTips>().Select(t => t.ttxt!.Content)] : [];

    [Fact]
    public void As_designed_every_tab_is_empty_and_a_refresh_there_spends_nothing_and_claims_nothing()
    {
        using var scope = new ShellScope();
        var ui = Open(scope);
        var player = CMain.playerData!;
        Assert.True(ui.TabItem(3)!.IsChecked());
        Assert.True(ui.tranEmptyTipsPanel!.SceneObject.ActiveSelf);
        player.GetShopRefreshCountAndProgress(out var before, out _);
        Assert.Equal($"刷新 ({before})", ui.txtCount!.Content);
        Assert.Equal("0/100", ui.txtProgress!.Content);

        // Buttons 2 to 6 are the tabs and share their numbers with TabItem; button 1 is the
        // refresh. The loop ends on tab 6, so the refresh is tried there.
        for (var tab = 2; tab <= 6; tab++)
        {
            scope.Click((RectTransform)ui.buttons[tab].Transform);
            scope.Step();
            Assert.True(ui.TabItem(tab)!.IsChecked());
            Assert.True(ui.tranEmptyTipsPanel.SceneObject.ActiveSelf);
        }
        scope.Click((RectTransform)ui.buttons[1].Transform);
        scope.Step();

        player.GetShopRefreshCountAndProgress(out var after, out _);
        Assert.Equal(before, after);
        Assert.Contains(CShopUI.NothingToRefreshTips, Toasts());
    }

    /// <summary>
    /// The most that can be bought is the smaller of the stock and the whole number of times the
    /// price fits into the gold. 1000 / 300 gives 3 against a stock of 5, a stock of 2 caps it at
    /// 2, and 250 / 300 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 5, 3)]
    [InlineData(1000, 300, 2, 2)]
    [InlineData(250, 300, 5, 0)]
    public void The_quantity_slider_runs_to_what_the_gold_and_the_stock_allow(long gold, int price, int stock, int most)
    {
        using var scope = new ShellScope();
        var ui = Open(scope, Metal(price, stock));
        CMain.playerData!.SetGold(gold);
        // The list is rebuilt because the gold changed after the shop opened, and the price turns
        // red when the gold does not cover one piece.
        ui.UpdateList();
        scope.Step(2);
        var item = Items(ui).Single();
        Assert.Equal(gold < price, item.txtCost!.Content.StartsWith("<color=red>", StringComparison.Ordinal));

        scope.Click((RectTransform)item.goBuyButton!.Transform);
        scope.Step();

        var dialog = CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER);
        // When not even one piece is affordable, no dialog opens and a toast explains it, so there
        // is no slider to check.
        if (most == 0)
        {
            Assert.Null(dialog);
            Assert.Contains(CTipsCode.GetTipsMsg(CEnum.TIPS.SHOP_BUY_NOT_ENOUGH_GOLD), Toasts());
            return;
        }
        Assert.Equal((1f, most, 1f), (dialog!.slider!.MinValue, dialog.slider.MaxValue, dialog.slider.Value));
    }

    [Fact]
    public void Buying_two_pays_their_price_lands_them_in_the_bag_and_an_empty_stock_shows_sold_out()
    {
        using var scope = new ShellScope();
        var ui = Open(scope, Metal(300, 2));
        var player = CMain.playerData!;
        player.SetGold(1000);
        var held = player.GetBagItemCount("5", 1);
        var item = Items(ui).Single();

        scope.Click((RectTransform)item.goBuyButton!.Transform);
        scope.Step();
        var dialog = CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER)!;
        // Two pieces cost 2 × 300 = 600, which leaves 400 of the 1000 gold and brings the stock of
        // 2 down to 0.
        dialog.slider!.Value = 2f;
        scope.Click((RectTransform)dialog.buttons[CDialogButtons.Confirm].Transform);
        scope.Step(3);

        Assert.Equal((400L, held + 2), (player.GetGold(), player.GetBagItemCount("5", 1)));
        Assert.NotNull(CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER));
        // The row is fetched again after the purchase instead of trusting the earlier reference,
        // as the list may have been rebuilt.
        var sold = Items(ui).Single();
        Assert.True(sold.txtSoldOut!.SceneObject.ActiveSelf);
        Assert.False(sold.txtCost!.SceneObject.ActiveSelf);
        // The sold-out row keeps its buy button, but the button no longer takes clicks.
        Assert.False(sold.goBuyButton!.GetComponent<CScrollViewClicker>()!.isEnabled);
    }

    [Fact]
    public void In_gm_mode_a_tap_on_the_title_refreshes_the_shown_goods()
    {
        using var scope = new ShellScope();
        CMain.GMSuperMode = true;
        var ui = Open(scope);
        Assert.Empty(Items(ui));
        // The goods are put in behind the open screen's back, so they can only appear if the tap
        // on the title rebuilds the list.
        CMain.playerData!.shopMgr.shopSaveData.shopDatas = new() { [(int)CEnum.ITEMTYPE.METAL] = [Metal(300, 2)] };

        scope.Click((RectTransform)ui.tranTitle!);
        scope.Step(3);

        Assert.Single(Items(ui));
    }

    [Fact]
    public void On_the_desktop_the_refresh_and_sell_buttons_stay_clear_of_the_bottom_bar_shown_over_the_shop()
    {
        using var scope = new ShellScope();
        var ui = Open(scope, true);
        var bar = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;
        // The bar must be visible for the overlap checks to mean anything.
        Assert.Equal(1f, bar.GetComponent<CanvasGroup>()!.Alpha);
        var list = ((RectTransform)ui.scrollViewContainers[0].Transform).WorldRect;
        // Checks the refresh button, the sell button and the progress bar against both the list
        // above and the bottom bar.
        foreach (var row in new[] { (RectTransform)ui.buttons[1].Transform, (RectTransform)ui.buttons[7].Transform, ui.imageProgressFull!.RectTransform })
        {
            Assert.False(row.WorldRect.Overlaps(list), row.SceneObject.Name + " under the list");
            Assert.False(row.WorldRect.Overlaps(((RectTransform)bar.Transform).WorldRect), row.SceneObject.Name + " under the bottom bar");
        }

        scope.Click((RectTransform)ui.buttons[1].Transform);
        scope.Step();
        // The toast proves that the click reached the refresh button and was not caught by
        // something drawn over it.
        Assert.Contains(CShopUI.NothingToRefreshTips, Toasts());

        scope.Click((RectTransform)ui.buttons[7].Transform);
        scope.Step(2);
        Assert.NotNull(CUI.GetUI<CItemSellUI>(CUI.LAYER_UI_LAYER1));
        Assert.Null(CUI.GetUI<CHeroUI>(CUI.LAYER_UI_LAYER1));
    }
}
