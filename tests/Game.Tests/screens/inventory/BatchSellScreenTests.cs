/*
 * Tests selling in bulk, where pieces and stacks are first put from the bag grid into a temporary
 * bag and then sold together. The temporary bag is only a selection: tmpEquipBagData lists piece
 * ids, tmpItemBagData holds counts by item key, and the player's own bag changes only at the sale.
 * Tests fill it by right click, through a popup and its count dialog, by quality, or with a preset
 * passed to the route. Button 1 then sells and button 0 closes. The shown cells, the reward
 * preview and the player data are checked against one another.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;
using static Game.Tests.screens.inventory.WorkshopScreens;

namespace Game.Tests.screens.inventory;

/// <summary>The batch sell screen opened by its route and driven through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BatchSellScreenTests : IDisposable
{
    private readonly InventoryScreenWorld screen = new();
    private readonly ItemsWorld world;
    private readonly CPlayerData player;

    public BatchSellScreenTests()
    {
        world = screen.World;
        player = screen.Player;
    }

    private EngineHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The preset receives the screen as its argument and can fill the temporary bag, as the jumps
    /// from the bag do. With null the screen opens with nothing put in.
    /// </summary>
    private CItemSellUI Open(CUtil.NormalCallbackFuncOneParam? preset = null)
    {
        CUIHelper.CreateItemSellUI(preset);
        UiTestDriver.Step(Host, 120);
        return Assert.Single(CUI.GetUIs<CItemSellUI>(CUI.LAYER_UI_LAYER1));
    }

    /// <summary>
    /// Needs the piece's data, which the player drops at the sale, so work out the price before
    /// selling.
    /// </summary>
    private static long Price(CEquipData piece) => CItemEquipPriceDesignData.GetSellPrice(piece.equipLevel, piece.equipQuality);

    [Fact]
    public void An_empty_temporary_bag_greys_the_sell_button_shows_the_hint_and_selling_does_nothing()
    {
        var piece = screen.AddPiece(10, 1, 3);
        var ui = Open();
        var gold = player.GetGold();

        Assert.False(Enabled(ui, 1));
        Assert.True(ui.tranEmptyTipsPanel!.SceneObject.ActiveSelf);
        Assert.Equal(0, ui.GetScrollViewChildCount(0, 0));
        // The click lands on the greyed button. Gold and bag must stay as they were, although the
        // bag holds a piece that could be sold.
        ClickButton(Host, ui, 1);
        Assert.Equal(gold, player.GetGold());
        Assert.Contains(piece, player.GetBagEquipIdList());
    }

    [Fact]
    public void A_piece_put_twice_is_listed_once_previewed_and_sold_for_its_price()
    {
        var piece = screen.AddPiece(10, 1, 3);
        var ui = Open();
        var gold = player.GetGold();

        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(Cell(ui.bagListUI!, Find(ui.bagListUI!, piece))));
        UiTestDriver.Step(Host, 3);
        Assert.Equal([piece], ui.tmpEquipBagData);
        Assert.DoesNotContain(Cells(ui.bagListUI!), c => c.runtimeId == piece);
        // Calls the callback directly, because the piece has left the bag grid and has no cell to
        // click. The second put must not list it again, or it would be paid for twice.
        ui.PutEquipCallback(piece);
        Assert.Equal([piece], ui.tmpEquipBagData);
        Assert.Equal([piece], Cells(ui.tmpBagListUI!).Select(c => c.runtimeId));
        var preview = Assert.Single(ui.GetSellReward());
        // The preview holds a single entry whose count is the piece's price; the sale below must
        // add exactly that much gold.
        Assert.Equal(Price(player.GetEquip(piece)!), preview.count);
        Assert.True(Enabled(ui, 1));
        Assert.False(ui.tranEmptyTipsPanel!.SceneObject.ActiveSelf);

        ClickButton(Host, ui, 1);
        Assert.DoesNotContain(piece, player.GetBagEquipIdList());
        Assert.Null(player.GetEquip(piece));
        Assert.Equal(gold + preview.count, player.GetGold());
        Assert.Empty(ui.tmpEquipBagData);
        Assert.Single(CUI.GetUIs<CRewardUI>(CUI.LAYER_UI_COVER));
    }

    private CItemDetailUI ItemPopup(CItemSellUI ui, string itemDId)
    {
        // Far enough from the last tap on the cell not to be a double tap.
        UiTestDriver.Wait(Host, 0.5f);
        UiTestDriver.Click(Host, Cell(ui.bagListUI!, Find(ui.bagListUI!, itemDId)));
        UiTestDriver.Step(Host, 2);
        return Assert.Single(CUI.GetUIs<CItemDetailUI>(CUI.LAYER_UI_COVER), p => !p.SceneObject.IsDestroyPending);
    }

    /// <summary>
    /// Opens the count dialog from the popup's button 6 and confirms the given count, so the stack
    /// must still have a cell in the bag grid.
    /// </summary>
    private void PutStack(CItemSellUI ui, string itemDId, int count)
    {
        var popup = ItemPopup(ui, itemDId);
        ClickButton(Host, popup, 6);
        Confirm(Host, count);
        UiTestDriver.Step(Host, 3);
    }

    /// <summary>
    /// Returns 0 when the item has no cell, which is how a stack put in whole appears. It throws if
    /// the item fills two cells.
    /// </summary>
    private static int ShownCount(CBagListUI bag, string itemDId) =>
        Cells(bag).Where(c => c.designId == itemDId).Select(c => ((CItemData)c.userdata!).itemCount).SingleOrDefault();

    [Fact]
    public void Part_of_a_stack_stays_in_the_bag_grid_the_rest_joins_it_under_one_key_and_a_take_back_removes_it_whole()
    {
        Assert.True(player.AddBagItem("30", 1, 10));
        var ui = Open();
        // Item 30 is listed on the OTHER tab, so the grid is switched there and refreshed before
        // the item is looked for.
        ui.bagListUI!.bagMenuType = CBagTabCtrl.MenuType.OTHER;
        ui.bagListUI.RefreshBagItemList();
        UiTestDriver.Step(Host, 60);

        PutStack(ui, "30", 3);
        Assert.Equal(3, ui.tmpItemBagData[CItemSellUI.PackTmpBagItemKey("30", 1)].itemCount);
        Assert.Equal(7, ShownCount(ui.bagListUI, "30"));
        PutStack(ui, "30", 7);
        // The second put adds to the first entry: 3 and 7 make one entry of 10, and the bag grid
        // has none left to show.
        Assert.Equal(10, Assert.Single(ui.tmpItemBagData).Value.itemCount);
        Assert.Equal(0, ShownCount(ui.bagListUI, "30"));
        Assert.Equal(CItemDefine.GetItemRuntimeId("30", 1), Assert.Single(Cells(ui.tmpBagListUI!)).runtimeId);

        // A right click in the temporary grid gives back all 10 at once, not the 3 and the 7
        // separately.
        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(Cell(ui.tmpBagListUI!, 0)));
        UiTestDriver.Step(Host, 3);
        Assert.Empty(ui.tmpItemBagData);
        Assert.Equal(10, ShownCount(ui.bagListUI, "30"));
        // The player's count is 10 throughout, since only the selection moved.
        Assert.Equal(10, player.GetBagItemCount("30", 1));
    }

    [Fact]
    public void Two_count_dialogs_confirmed_in_turn_never_put_more_than_the_bag_holds_and_the_sale_takes_what_it_pays_for()
    {
        Assert.True(player.AddBagItem("30", 1, 4));
        var ui = Open();
        // Both dialogs are opened while the temporary bag is empty, so either may offer the full
        // 4. Confirming both would put in 8 if the second did not take account of the first.
        ui.SellItem(new CItemData("30", 1, 4));
        ui.SellItem(new CItemData("30", 1, 4));
        UiTestDriver.Step(Host, 2);
        foreach (var dialog in CUI.GetUIs<CConfirmDialog>(CUI.LAYER_UI_COVER))
        {
            ClickButton(Host, dialog, CDialogButtons.Ok);
        }
        Assert.Equal(4, Assert.Single(ui.tmpItemBagData).Value.itemCount);
        var price = Assert.Single(ui.GetSellReward()).count;
        player.GetItemSellReward("30", 1, 4, out var rule);
        // Compares the preview with the player's own reward rule for 4 items, so the price shown
        // and the price paid come out the same.
        Assert.Equal(Assert.Single(rule).count, price);
        var gold = player.GetGold();

        // Three taps in three frames: one sale.
        for (var i = 0; i < 3; i++)
        {
            // Repeated taps must not pay again: the gold may rise by one price only, and the stack
            // ends at 0.
            Tap(Host, (RectTransform)ui.buttons[1].Transform);
        }
        UiTestDriver.Step(Host, 2);
        Assert.Equal(0, player.GetBagItemCount("30", 1));
        Assert.Equal(gold + price, player.GetGold());
    }

    [Fact]
    public void Adding_by_quality_leaves_out_what_sells_for_nothing_and_asks_before_taking_pieces_worth_keeping()
    {
        var plain = screen.AddPiece(10, 1, 2);
        var low = screen.AddPiece(12, 2, 1);
        var upgraded = screen.AddPiece(10, 1, 3);
        // An upgrade level or a set gem makes a piece worth asking about. This one and the gemmed
        // one below are of quality 3 and 2, so the choice of quality alone would take both.
        player.GetEquip(upgraded)!.equipUpgradeLevel = 2;
        var gemmed = screen.AddPiece(10, 3, 2);
        player.GetEquip(gemmed)!.equipGemList = [new CEquipGem(new CItemData("15", 1, 1), 0)];
        var worthless = screen.AddPiece(150, 1, 2);
        player.GetEquipSellReward(worthless, out var none);
        // Confirms the setup: a level 150 piece of this quality has no sell reward, which is why
        // the grid leaves it out.
        Assert.Empty(none);
        var higher = screen.AddPiece(10, 2, 4);
        var ui = Open();
        Assert.DoesNotContain(Cells(ui.bagListUI!), c => c.runtimeId == worthless);

        UiTestDriver.Click(Host, (RectTransform)ui.goMore!.Transform);
        UiTestDriver.Step(Host, 2);
        Assert.True(ui.tranMorePanel!.SceneObject.ActiveSelf);
        Assert.Equal("<sprite=13>", ui.txtMore!.Content);
        // Quality 5 has no piece of its own; quality 3 has one.
        Assert.False(Enabled(ui, 6));
        // The buttons sit one above the quality they choose: button 4 for quality 3, button 6 for
        // quality 5.
        Assert.True(Enabled(ui, 4));

        ClickButton(Host, ui, 4);
        Assert.False(ui.tranMorePanel.SceneObject.ActiveSelf);
        // The choice of quality 3 also takes lower ones, here 2 and 1. Plain pieces go in at once,
        // before the question is answered. Both sides are sorted, because the order of adding does
        // not matter.
        Assert.Equal(new[] { plain, low }.Order(), ui.tmpEquipBagData.Order());
        // The 2 in the text stands for the upgraded and the gemmed piece.
        Assert.Contains(TmpBagPanelText(2), Dialog().textMsg!.Content, StringComparison.Ordinal);
        Confirm(Host);
        Assert.Equal(new[] { plain, low, upgraded, gemmed }.Order(), ui.tmpEquipBagData.Order());
        Assert.DoesNotContain(worthless, ui.tmpEquipBagData);
        // Quality 4 lies above the chosen 3, so this piece stays out even after the question is
        // confirmed.
        Assert.DoesNotContain(higher, ui.tmpEquipBagData);
        Assert.Contains(worthless, player.GetBagEquipIdList());
    }

    [Fact]
    public void The_question_about_pieces_worth_keeping_is_drawn_whole()
    {
        var upgraded = screen.AddPiece(10, 1, 2);
        player.GetEquip(upgraded)!.equipUpgradeLevel = 1;
        var ui = Open();

        ui.AddEquipToTmpBagByQuality((int)CEnum.EQ.ARTIFACTS);
        UiTestDriver.Step(Host, 2);
        var text = Dialog().textMsg!;
        Assert.Contains(TmpBagPanelText(1), text.Content, StringComparison.Ordinal);
        // The content check passes even if the text overflows its box, so the fit is checked
        // separately.
        Assert.True(text.FitsRect, "the question is cut: " + text.Content);
    }

    /// <summary>
    /// Built from the panel's own format string, so a change of wording does not break the tests;
    /// only the count and the verb for selling are filled in.
    /// </summary>
    private static string TmpBagPanelText(int n) => string.Format(System.Globalization.CultureInfo.InvariantCulture, CTmpBagPanel.ConfirmText, n, "出售");

    [Fact]
    public void Declining_the_question_keeps_the_pieces_worth_keeping_out()
    {
        var upgraded = screen.AddPiece(10, 1, 2);
        player.GetEquip(upgraded)!.equipUpgradeLevel = 1;
        var artifact = screen.AddPiece(10, 2, 7);
        var ui = Open();

        ui.AddEquipToTmpBagByQuality((int)CEnum.EQ.ARTIFACTS);
        UiTestDriver.Step(Host, 2);
        ClickButton(Host, Dialog(), CDialogButtons.Cancel);
        // An empty list shows that neither piece was added before the question and that Cancel
        // adds nothing.
        Assert.Empty(ui.tmpEquipBagData);
        Assert.False(Enabled(ui, 1));
        Assert.Contains(upgraded, player.GetBagEquipIdList());
        Assert.Contains(artifact, player.GetBagEquipIdList());
    }

    [Fact]
    public void Selling_a_piece_that_pays_nothing_still_shows_its_returned_gems()
    {
        var piece = screen.AddPiece(150, 1, 2);
        // The piece itself pays nothing at level 150, so the set gem is the only thing that can
        // come back.
        player.GetEquip(piece)!.equipGemList = [new CEquipGem(new CItemData("15", 2, 1), 0)];
        var gems = player.GetBagItemCount("15", 2);
        var ui = Open(s => ((CItemSellUI)s!).SetInitEquipCheckItem(piece));
        // The preset has already put the piece in by the time the screen is open, with no click
        // needed.
        Assert.Equal([piece], ui.tmpEquipBagData);
        Assert.Empty(ui.GetSellReward());

        ClickButton(Host, ui, 1);
        Assert.Null(player.GetEquip(piece));
        Assert.Equal(gems + 1, player.GetBagItemCount("15", 2));
        var reward = Assert.Single(CUI.GetUIs<CRewardUI>(CUI.LAYER_UI_COVER));
        // The returned gem is kept apart from the ordinary rewards, so the window must open
        // although that list is empty.
        Assert.Empty(reward.rewards);
        Assert.Equal("15", Assert.Single(reward.gemBackRewards).id);
    }

    [Theory]
    [InlineData("15", CBagTabCtrl.MenuType.GEM)]
    [InlineData("30", CBagTabCtrl.MenuType.OTHER)]
    public void An_item_jump_opens_with_the_stack_in_the_temporary_bag_and_the_grid_on_its_tab(string itemDId, int tab)
    {
        Assert.True(player.AddBagItem(itemDId, 1, 5));
        var ui = Open(s => ((CItemSellUI)s!).SetInitItemCheckItem(new CItemData(itemDId, 1, 2)));

        Assert.Equal(tab, ui.bagListUI!.GetMenuType());
        Assert.Equal(CItemDefine.GetItemRuntimeId(itemDId, 1), Assert.Single(Cells(ui.tmpBagListUI!)).runtimeId);
        // The jump puts in 2 of the 5, which leaves 3 shown in the grid.
        Assert.Equal(3, ShownCount(ui.bagListUI, itemDId));
    }

    [Fact]
    public void The_rewards_are_listed_by_kind_then_higher_quality_and_level_first_then_by_id()
    {
        var rewards = new List<CRewardData>
        {
            new((int)CEnum.ITEMTYPE.METAL, "6", 1, 2, 1),
            new((int)CEnum.ITEMTYPE.COIN, "1", 5, 0, 1),
            new((int)CEnum.ITEMTYPE.METAL, "5", 1, 3, 1),
            new((int)CEnum.ITEMTYPE.METAL, "5", 1, 2, 4),
            new((int)CEnum.ITEMTYPE.CRYSTAL, "10", 1, 2, 1),
            new((int)CEnum.ITEMTYPE.METAL, "10", 1, 2, 1),
        };
        // Among the metals, quality 3 puts one 5 first, and level 4 puts the other 5 next. Then 10
        // and 6 are equal in quality and level, and the ids compare as text, so "10" comes before
        // "6".
        Assert.Equal(["1", "5", "5", "10", "6", "10"], CWorkshop.SortRewards(rewards).Select(r => r.id));
        // Kinds rise by their number, so the coin (2) leads and the crystal (4) comes last even
        // though its id is also 10.
        Assert.Equal([2, 3, 3, 3, 3, 4], CWorkshop.SortRewards(rewards).Select(r => r.rewardType));
    }

    [Fact]
    public void Closing_leaves_the_bag_as_it_was_and_clears_the_new_marks()
    {
        var piece = screen.AddPiece(10, 1, 3);
        var ui = Open();
        // Something is left in the temporary bag on purpose: closing must drop the selection
        // without selling it.
        ui.PutEquipCallback(piece);

        ClickButton(Host, ui, 0);
        UiTestDriver.Step(Host, 2);
        Assert.Empty(CUI.GetUIs<CItemSellUI>(CUI.LAYER_UI_LAYER1));
        Assert.Contains(piece, player.GetBagEquipIdList());
        Assert.Equal(0, player.GetRedPointNum("Main.Bag.Equip"));
    }
}
