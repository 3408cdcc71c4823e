/*
 * Opens the bag screen in a world built for the one test, drives it with simulated pointer input,
 * then checks the player data, the open layers and the toasts. xUnit creates a new instance per
 * test case, so the field initialiser, the constructor and Dispose bracket one case. Open goes
 * through the route; ChooseTab, RightClick and Popup then act on the screen it returns and step
 * the host, because the UI answers input only as frames run. Screens are looked up on
 * LAYER_UI_LAYER1, popups and dialogs on LAYER_UI_COVER. The shared collection keeps these tests
 * from running beside others in it that use the same static state.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;
using static Game.Tests.screens.inventory.WorkshopScreens;

namespace Game.Tests.screens.inventory;

/// <summary>The bag screen opened by its route: its tabs, the grid's actions per tab, jumps and using items.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BagScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so World and Player can be read from it
    /// there.
    /// </summary>
    private readonly InventoryScreenWorld screen = new();
    private readonly ItemsWorld world;
    private readonly CPlayerData player;

    public BagScreenTests()
    {
        world = screen.World;
        player = screen.Player;
    }

    private EngineHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// A null tab leaves the choice to the screen. The 120 steps give it time to open and fill its
    /// grid, and Assert.Single fails both when nothing opened and when a second bag is on the
    /// layer.
    /// </summary>
    private CBagUI Open(object? tab = null)
    {
        CUIHelper.CreateBagUI(tab);
        UiTestDriver.Step(Host, 120);
        return Assert.Single(CUI.GetUIs<CBagUI>(CUI.LAYER_UI_LAYER1));
    }

    /// <summary>
    /// The tab constant doubles as the index of the button that selects it, so one number serves
    /// both the click and the comparison with selectTabIndex.
    /// </summary>
    private void ChooseTab(CBagUI ui, int tab)
    {
        ClickButton(Host, ui, tab);
        UiTestDriver.Step(Host, 60);
    }

    private void RightClick(CBagUI ui, string id)
    {
        // Half a second sets this click apart from an earlier one on the same cell, which could
        // otherwise be taken together with it as a double tap.
        UiTestDriver.Wait(Host, 0.5f);
        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(Cell(ui.bagListUI!, Find(ui.bagListUI!, id))));
        UiTestDriver.Step(Host, 3);
    }

    /// <summary>
    /// Clicks the cell holding the id and returns the one live popup of type T. Popups waiting to
    /// be destroyed are skipped, since they can still be listed for a while. Two live popups of T
    /// fail the assertion, so use it only where a single one is expected.
    /// </summary>
    private T Popup<T>(CBagUI ui, string id)
        where T : CPanel
    {
        UiTestDriver.Wait(Host, 0.5f);
        UiTestDriver.Click(Host, Cell(ui.bagListUI!, Find(ui.bagListUI!, id)));
        UiTestDriver.Step(Host, 3);
        return Assert.Single(CUI.GetUIs<T>(CUI.LAYER_UI_COVER), p => !p.SceneObject.IsDestroyPending);
    }

    [Theory]
    [InlineData(1920, 1080)] // larger
    [InlineData(800, 450)] // smaller
    [InlineData(1024, 768)] // 4:3
    public void After_the_window_is_resized_with_the_bag_open_an_item_popup_opens_where_it_did_against_the_grid_not_over_it(int width, int height)
    {
        Assert.True(player.AddBagItem("30", 1, 10));
        var ui = Open();
        var first = Popup<CItemDetailUI>(ui, "30");
        // Both rectangles are measured while the first popup is still open. Dividing by the grid's
        // size makes the figures comparable between resolutions: a grid starting at 1000 and 500
        // wide, with a popup ending at 900, gives a gap of 0.2. A popup lying over the grid's left
        // edge would give a negative gap.
        var grid = ((RectTransform)ui.bagListUI!.Transform).WorldRect;
        var at = ((RectTransform)first.Transform).WorldRect;
        // Where the popup stands against the grid, in the grid's own size.
        var gapBefore = (grid.XMin - at.XMax) / grid.Width;
        var heightBefore = (at.Center.Y - grid.YMin) / grid.Height;
        first.DestroySelf();
        // Lets the first popup go before the size changes, so that the later click opens a new one
        // instead of meeting the old.
        UiTestDriver.Step(Host, 5);
        // Screen is static, so its size outlives this test. The finally block puts the saved
        // values back even when an assertion fails, or later tests would run at the wrong
        // resolution.
        var saved = (Screen.Width, Screen.Height, Screen.SafeArea);
        try
        {
            (Screen.Width, Screen.Height, Screen.SafeArea) = (width, height, new Engine.Rendering.Rect(0f, 0f, width, height));
            UiTestDriver.Step(Host, 5);
            var popup = Popup<CItemDetailUI>(ui, "30");
            // Measured again, because the resize can move and scale the grid as well as the popup.
            grid = ((RectTransform)ui.bagListUI.Transform).WorldRect;
            at = ((RectTransform)popup.Transform).WorldRect;

            // The last argument is the number of decimal places compared: one for the gap, so 0.12
            // and 0.14 count as equal, and two for the height.
            Assert.Equal(gapBefore, (grid.XMin - at.XMax) / grid.Width, 1);
            Assert.Equal(heightBefore, (at.Center.Y - grid.YMin) / grid.Height, 2);
        }
        finally
        {
            (Screen.Width, Screen.Height, Screen.SafeArea) = saved;
        }
    }

    [Fact]
    public void The_worn_equipment_tab_opens_first_and_tapping_it_again_keeps_its_view()
    {
        var piece = screen.AddPiece(10, 1, 3);
        var ui = Open();
        var view = ui.CenterView<CEquipListUI>();
        Assert.NotNull(view);
        Assert.Equal(CBagUI.EquipTab, ui.selectTabIndex);

        // The tab is already selected, so the click must leave the centre view alone; a rebuilt
        // view would fail the reference check below.
        ChooseTab(ui, CBagUI.EquipTab);
        Assert.Same(view, ui.CenterView<CEquipListUI>());

        RightClick(ui, piece);
        Assert.True(player.IsEquipWear(piece));
        // Read through the view fetched before the click, which shows that the open view itself
        // refreshes when a piece is put on.
        Assert.Equal(piece, view!.FindCell((int)CEnum.EP.WEAPON)!.equipId);
        Assert.Single(CUI.GetUIs<CEquipAttrChangeDetail>(CUI.LAYER_UI_COVER));
    }

    [Fact]
    public void Opened_on_the_warehouse_tab_the_grid_stores_instead_of_wearing_and_back_on_the_worn_tab_it_wears_again()
    {
        var stored = screen.AddPiece(10, 1, 3);
        var worn = screen.AddPiece(10, 2, 3);
        var ui = Open(CBagUI.WareHouseTab);
        Assert.NotNull(ui.CenterView<CWareHouseListUI>());
        var popup = Popup<CEquipDetailUI>(ui, stored);
        // On the warehouse tab button 3 is offered and button 0 is not, in line with the right
        // click below, which stores the piece.
        Assert.True(popup.goButtons[3].ActiveSelf);
        Assert.False(popup.goButtons[0].ActiveSelf);

        RightClick(ui, stored);
        Assert.True(player.IsEquipInWareHouse(stored));
        Assert.False(player.IsEquipWear(stored));
        // The warehouse list has to show the piece too; the player data alone would not prove that
        // the view was refreshed.
        Assert.Contains(stored, Cells(ui.CenterView<CWareHouseListUI>()!).Select(c => c.runtimeId));

        ChooseTab(ui, CBagUI.EquipTab);
        // Changing tab replaces the centre view, so asking for the warehouse list now gives null.
        Assert.Null(ui.CenterView<CWareHouseListUI>());
        // The same gesture as before on the second piece, which is still in the bag. Only the
        // selected tab differs, so the tab must be what decides between storing and wearing.
        RightClick(ui, worn);
        Assert.True(player.IsEquipWear(worn));
        Assert.False(player.IsEquipInWareHouse(worn));
    }

    /// <summary>
    /// The first tap of a double tap opens the popups; they open beside the grid, so the second tap still reaches
    /// the cell and wears the piece, wherever the cell lies.
    /// </summary>
    [Fact]
    public void A_double_tap_wears_the_piece_whose_popups_the_first_tap_opened_wherever_its_cell_lies()
    {
        var first = screen.AddPiece(10, 1, 3);
        // Something is worn before the loop starts, and a successful pass leaves its own piece
        // worn, so all ten passes meet the two popups counted below.
        Assert.True(player.EquipBagEquip(first, out _, 0));
        var pieces = Enumerable.Range(0, 10).Select(_ => screen.AddPiece(10, 2, 3)).ToList();
        var ui = Open();
        var grid = ui.bagListUI!;

        foreach (var id in pieces)
        {
            // Looked up afresh in each pass, because wearing a piece changes what the bag holds
            // and can shift the cells.
            var cell = Find(grid, id);
            UiTestDriver.Wait(Host, 0.5f);
            UiTestDriver.Click(Host, Cell(grid, cell));
            UiTestDriver.Step(Host, 3);
            Assert.Equal(2, CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER).Count(p => !p.SceneObject.IsDestroyPending));
            // Separates the single click from the double click that follows. Without the pause the
            // first click could pair with the next one and wear the piece too early.
            UiTestDriver.Wait(Host, 0.5f);
            UiTestDriver.DoubleClick(Host, UiTestDriver.CenterOf(Cell(grid, cell)));
            UiTestDriver.Step(Host, 3);
            Assert.True(player.IsEquipWear(id), $"the piece in cell {cell} was not worn");
        }
    }

    [Fact]
    public void The_sell_jump_closes_the_bag_and_opens_the_sell_screen_with_the_piece_put_in()
    {
        var piece = screen.AddPiece(10, 1, 3);
        var ui = Open();
        var popup = Popup<CEquipDetailUI>(ui, piece);
        Assert.True(popup.goButtons[12].ActiveSelf);

        // Pressing the jump button replaces one screen with another, so the 60 steps cover both
        // the bag closing and the sell screen opening.
        UiTestDriver.Click(Host, (RectTransform)popup.goButtons[12].Transform);
        UiTestDriver.Step(Host, 60);
        Assert.Empty(CUI.GetUIs<CBagUI>(CUI.LAYER_UI_LAYER1));
        var sell = Assert.Single(CUI.GetUIs<CItemSellUI>(CUI.LAYER_UI_LAYER1));
        // The temporary bag must hold exactly this piece, and the sell screen's grid must stand on
        // the equipment tab to match it.
        Assert.Equal([piece], sell.tmpEquipBagData);
        Assert.Equal(CBagTabCtrl.MenuType.EQUIP, sell.bagListUI!.GetMenuType());
    }

    [Fact]
    public void The_sell_jump_of_a_stack_asks_how_many_and_opens_the_sell_screen_with_that_many_put_in()
    {
        Assert.True(player.AddBagItem("30", 1, 10));
        var ui = Open();
        var popup = Popup<CItemDetailUI>(ui, "30");
        Assert.True(popup.buttons[5].ActiveSelf);

        ClickButton(Host, popup, 5);
        Assert.Equal("批量出售", Dialog().textTitle!.Content);
        // Picks 4 of the 10. The sell screen then holds 4 in its temporary bag and its grid shows
        // the other 6, while the player still owns 10, because nothing is taken before the sale.
        Confirm(Host, 4);
        UiTestDriver.Step(Host, 60);
        Assert.Empty(CUI.GetUIs<CBagUI>(CUI.LAYER_UI_LAYER1));
        var sell = Assert.Single(CUI.GetUIs<CItemSellUI>(CUI.LAYER_UI_LAYER1));
        Assert.Equal(4, sell.tmpItemBagData[CItemSellUI.PackTmpBagItemKey("30", 1)].itemCount);
        Assert.Equal(CBagTabCtrl.MenuType.OTHER, sell.bagListUI!.GetMenuType());
        Assert.Equal(6, Cells(sell.bagListUI).Where(c => c.designId == "30").Select(c => ((CItemData)c.userdata!).itemCount).Single());
        Assert.Equal(10, player.GetBagItemCount("30", 1));
    }

    [Fact]
    public void The_combine_jump_of_a_gem_opens_the_gem_combine_screen_with_the_gem_chosen()
    {
        Assert.True(player.AddBagItem("17", 2, 3));
        var ui = Open();
        var popup = Popup<CGemItemDetailUI>(ui, "17");
        UiTestDriver.Click(Host, (RectTransform)popup.buttons[2].Transform);
        UiTestDriver.Step(Host, 60);

        var gem = Assert.Single(CUI.GetUIs<CGemCombineUI>(CUI.LAYER_UI_LAYER1));
        Assert.Empty(CUI.GetUIs<CBagUI>(CUI.LAYER_UI_LAYER1));
        // The whole stack goes in with its level: gem 17 at level 2, all 3 of them. The count is a
        // long, hence 3L.
        Assert.Equal(("17", 2, 3L), (gem.addItemIcon1!.itemDId, gem.addItemIcon1.itemLevel, gem.addItemIcon1.currItemCount));
        Assert.True(gem.bCheckItem);
    }

    [Fact]
    public void Using_three_bag_expansion_scrolls_adds_fifteen_places_and_says_so()
    {
        Assert.True(player.AddBagItem(CBaseContainerMgr.BagExpansionDId, 1, 3));
        // Remembered before use, so the check rests on the growth and not on a fixed starting
        // size. Three scrolls add 15 places, 5 from each.
        var size = player.GetBagSize();
        var ui = Open();
        var popup = Popup<CItemDetailUI>(ui, CBaseContainerMgr.BagExpansionDId);
        Assert.True(popup.buttons[4].ActiveSelf);
        // Emptying the log first means that the toast count below sees only what using the scrolls
        // reports.
        world.Scope.Log.Clear();

        ClickButton(Host, popup, 4);
        Assert.Equal("批量使用", Dialog().textTitle!.Content);
        Confirm(Host, 3);
        Assert.Equal(size + 15, player.GetBagSize());
        Assert.Equal(0, player.GetBagItemCount(CBaseContainerMgr.BagExpansionDId, 1));
        // The message carries the total of 15 and must appear once, not once per scroll.
        Assert.Equal(1, Toasts(world, string.Format(System.Globalization.CultureInfo.InvariantCulture, CTipsCode.GetTipsMsg(CEnum.TIPS.ITEM_USE_BAG_SIZE_KUOZHAN_MSG), 15)));
    }

    [Fact]
    public void Back_closes_the_screen_and_clears_the_new_marks_and_the_worn_mark()
    {
        screen.AddPiece(10, 1, 3);
        // Sets the worn mark by hand so that there is something for closing to clear.
        player.SetRedPointNum("Main.Bag.EquipWear", 1);
        var ui = Open();

        ClickButton(Host, ui, 0);
        // A second click straight after the first, while the screen may still be closing; it must
        // neither throw nor leave anything on the layer.
        ClickButton(Host, ui, 0);
        Assert.Empty(CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children);
        Assert.Equal(0, player.GetRedPointNum("Main.Bag.EquipWear"));
        Assert.Equal(0, player.GetRedPointNum("Main.Bag.Equip"));
        // The mark over the whole bag must read zero as well, not just the marks for equipment.
        Assert.Equal(0, player.GetRedPointNum("Main.Bag.All"));
    }

    /// <summary>A weapon worn <paramref name="belowCap"/> levels below the open equipment level.</summary>
    private CEquipData WearWeaponBelowCap(int belowCap)
    {
        // The limit comes from the design table, so the tests follow it if the table changes. With
        // belowCap 5 there is room for two levels; with 0 the weapon already stands at the limit.
        var cap = CUtil.IntParse(CLevelLimitDesignData.GetData("装备等级")!.目前开放, 0);
        var id = screen.AddPiece(cap - belowCap, 1, 3);
        Assert.True(player.EquipBagEquip(id, out _, 0));
        // Callers keep this object and read equipLevel from it after the stones are used, so they
        // must save the old level in a variable first.
        return player.GetEquip(id)!;
    }

    /// <summary>
    /// Answers only the count dialog. Any question that follows it is left open for the caller to
    /// confirm or to check for.
    /// </summary>
    private void UseSoulStones(CBagUI ui, int count)
    {
        var popup = Popup<CItemDetailUI>(ui, "64");
        ClickButton(Host, popup, 4);
        Confirm(Host, count);
    }

    [Fact]
    public void Soul_stones_raise_the_worn_piece_after_the_second_question_and_say_by_how_much()
    {
        var piece = WearWeaponBelowCap(5);
        var level = piece.equipLevel;
        Assert.True(player.AddBagItem("64", 1, 3));
        var ui = Open();
        world.Scope.Log.Clear();

        UseSoulStones(ui, 2);
        // Confirming the count changes nothing yet; the level rises only after the second
        // question. Then 2 of the 3 stones are gone and 1 is left.
        Assert.Equal(level, piece.equipLevel);
        Confirm(Host);
        Assert.Equal(level + 2, piece.equipLevel);
        Assert.Equal(1, player.GetBagItemCount("64", 1));
        var said = string.Format(System.Globalization.CultureInfo.InvariantCulture, CTipsCode.GetTipsMsg(CEnum.TIPS.USE_SOUL_STONE_SUCCESSED), CEquipDefine.GetEquipNameWithQualityColor(piece), 2);
        Assert.Equal(1, Toasts(world, said));
    }

    [Fact]
    public void A_soul_stone_for_a_piece_at_the_level_limit_says_so_and_takes_nothing()
    {
        var piece = WearWeaponBelowCap(0);
        var level = piece.equipLevel;
        Assert.True(player.AddBagItem("64", 1, 2));
        var ui = Open();
        world.Scope.Log.Clear();

        UseSoulStones(ui, 2);
        // At the limit the second question must not appear. The dialog that took the count may
        // still be waiting for destruction, so it is filtered out.
        Assert.DoesNotContain(CUI.GetUIs<CConfirmDialog>(CUI.LAYER_UI_COVER), d => !d.SceneObject.IsDestroyPending);
        Assert.Equal(level, piece.equipLevel);
        Assert.Equal(2, player.GetBagItemCount("64", 1));
        Assert.Equal(1, Toasts(world, CTipsCode.GetTipsMsg(CEnum.TIPS.USE_SOUL_STONE_FAILED)));
    }
}
