/*
 * Moves pieces and stacks between bag and warehouse with clicks, right clicks and double clicks,
 * then checks the player's data and the two grids. An InventoryScreenWorld owns the host, the item
 * world and the player; the fields here are views into it, and disposing it ends them all. Open
 * shows the screen and waits for it to settle, and cells are then reached by their index in the
 * first group of a grid. Step lets frames pass after a move, and Wait keeps separate clicks from
 * being taken for a double click.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;

namespace Game.Tests.screens.inventory;

/// <summary>The warehouse screen opened by its route: moves both ways through the pointer, and moves that do not fit.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WareHouseScreenTests : IDisposable
{
    private readonly InventoryScreenWorld screen = new();
    private readonly ItemsWorld world;
    private readonly CPlayerData player;

    public WareHouseScreenTests()
    {
        // Both are borrowed from the screen world, which is why Dispose only has to release that
        // one.
        world = screen.World;
        player = screen.Player;
    }

    private EngineHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    private string AddPiece() => screen.AddPiece(10, 1, 3);

    private CWareHouseUI Open()
    {
        CUIHelper.CreateWareHouseUI();
        UiTestDriver.Step(Host, 200);
        return Assert.Single(CUI.GetUIs<CWareHouseUI>(CUI.LAYER_UI_LAYER1));
    }

    /// <summary>
    /// Looks the cell up by its index at the moment of the call. After a move the same index may
    /// hold another piece.
    /// </summary>
    private static RectTransform BagCell(CWareHouseUI ui, int i) => (RectTransform)ui.bagListUI!.GetScrollViewChild(0, 0, i)!;

    private static RectTransform StoreCell(CWareHouseUI ui, int i) => (RectTransform)ui.wareHouseListUI!.GetScrollViewChild(0, 0, i)!;

    /// <summary>
    /// Gives null for a place with no icon or an icon without an item, so it can be compared with
    /// an id directly.
    /// </summary>
    private static string? StoredId(CWareHouseUI ui, int i) => StoreCell(ui, i).SceneObject.GetComponent<CSimpleItemIcon>()?.sid?.runtimeId;

    /// <summary>
    /// Counts toasts through the log: a warning must hold both the popup's name and the text. The
    /// count runs from the last Log.Clear, so clear the log before the clicks to be counted.
    /// </summary>
    private int Toasts(string text) => world.Scope.Log.Warnings.Count(w => w.Contains("PopupTips", StringComparison.Ordinal) && w.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_piece_goes_to_the_warehouse_by_right_click_and_back_by_the_take_button()
    {
        var piece = AddPiece();
        var ui = Open();
        // Read before the move, so the size text can be checked as one more than this.
        var usedBefore = player.GetWareHouseUsedSize();

        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(BagCell(ui, 0)));
        UiTestDriver.Step(Host, 60);
        Assert.True(player.IsEquipInWareHouse(piece));
        Assert.Equal(piece, StoredId(ui, 0));
        var size = ui.wareHouseListUI!.textWareHouseSize!;
        Assert.Equal($"{usedBefore + 1}/{player.GetWareHouseSize()}", size.Content);
        // Drawn, not cut away by its own box, and below the cells.
        Assert.Equal(1, size.LineCount);
        var list = (RectTransform)ui.wareHouseListUI.Transform.Find("tranList")!;
        // The top of the text may reach at most half a unit above the bottom of the list; y grows
        // upwards here.
        Assert.True(((RectTransform)size.Transform).WorldRect.YMax <= list.WorldRect.YMin + 0.5f, "the size text sits under the cells");

        UiTestDriver.Click(Host, StoreCell(ui, 0));
        UiTestDriver.Step(Host, 2);
        var popup = Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER));
        // Button 4 of the popup is the one that takes the piece out, and it must be visible for a
        // stored piece.
        Assert.True(popup.goButtons[4].ActiveSelf);
        UiTestDriver.Click(Host, (RectTransform)popup.goButtons[4].Transform);
        UiTestDriver.Step(Host, 60);
        Assert.False(player.IsEquipInWareHouse(piece));
        Assert.Contains(piece, player.GetBagEquipIdList());
    }

    [Fact]
    public void A_whole_stack_goes_by_right_click_and_comes_back_by_double_click()
    {
        Assert.True(player.AddBagItem("5", 1, 7));
        var ui = Open();
        // The grid also holds empty places, for which the chain gives null. First throws if the
        // stack is not shown at all.
        var cell = Enumerable.Range(0, ui.bagListUI!.GetScrollViewChildCount(0, 0)).First(i => BagCell(ui, i).SceneObject.GetComponent<CSimpleItemIcon>()?.sid?.designId == "5");

        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(BagCell(ui, cell)));
        UiTestDriver.Step(Host, 60);
        // The pairs are bag count, then warehouse count: (0, 7) here and (7, 0) after the way
        // back, so a split or doubled stack would show.
        Assert.Equal((0, 7), (player.GetBagItemCount("5", 1), player.GetWareHouseItemCount("5", 1)));

        var stored = Enumerable.Range(0, ui.wareHouseListUI!.GetScrollViewChildCount(0, 0)).First(i => StoredId(ui, i) == CItemDefine.GetItemRuntimeId("5", 1));
        UiTestDriver.Wait(Host, 0.5f);
        UiTestDriver.DoubleClick(Host, UiTestDriver.CenterOf(StoreCell(ui, stored)));
        UiTestDriver.Step(Host, 60);
        Assert.Equal((7, 0), (player.GetBagItemCount("5", 1), player.GetWareHouseItemCount("5", 1)));
    }

    [Fact]
    public void Moves_that_do_not_fit_move_nothing_however_often_they_are_clicked_and_say_so()
    {
        var piece = AddPiece();
        player.SetWareHouseSize(0);
        // Makes the warehouse exactly full. After setting 0 the getter may still report a size,
        // and the used size minus that is what has to be set: with 50 reported and nothing stored,
        // the call passes -50.
        player.SetWareHouseSize(player.GetWareHouseUsedSize() - player.GetWareHouseSize());
        var ui = Open();
        world.Scope.Log.Clear();

        // Three right clicks without a Step between them. Each must be refused on its own, giving
        // three toasts and leaving the piece in the bag.
        for (var i = 0; i < 3; i++)
        {
            UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(BagCell(ui, 0)));
        }
        UiTestDriver.Step(Host, 5);
        Assert.Equal([piece], player.GetBagEquipIdList());
        Assert.False(player.IsEquipInWareHouse(piece));
        Assert.Equal(3, Toasts(CTipsCode.GetTipsMsg(CEnum.TIPS.WAREHOUSE_SIZE_NOT_ENOUGH)));

        // Now the other way: a stored piece and a full bag.
        player.SetWareHouseSize(player.GetWareHouseSize() + 10);
        Assert.Equal(0, player.BagEquipToWarehouse(piece));
        // The same sum for the bag. It comes after the piece has left, so the piece's old place is
        // not counted as used and it cannot return.
        player.SetBagSize(0);
        player.SetBagSize(player.GetBagUsedSize() - player.GetBagSize());
        // The piece was moved on the player directly and not through the screen, so the grid has
        // to be told to show it before its first cell can be clicked.
        ui.wareHouseListUI!.RefreshWareHouseItemList();
        UiTestDriver.Step(Host, 60);
        world.Scope.Log.Clear();
        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(StoreCell(ui, 0)));
        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(StoreCell(ui, 0)));
        UiTestDriver.Step(Host, 5);
        Assert.True(player.IsEquipInWareHouse(piece));
        Assert.DoesNotContain(piece, player.GetBagEquipIdList());
        Assert.Equal(2, Toasts(CTipsCode.GetTipsMsg(CEnum.TIPS.BAG_SIZE_NOT_ENOUGH)));
    }

    /// <summary>The bag grid's popups open beside it, so the second tap of a double tap still reaches the cell it covered.</summary>
    [Fact]
    public void A_double_tap_on_a_bag_cell_whose_popup_the_first_tap_opened_stores_the_piece()
    {
        // Ten pieces make the popup open for cells in different places of the grid, where it could
        // cover some cells and not others.
        var pieces = Enumerable.Range(0, 10).Select(_ => AddPiece()).ToList();
        var ui = Open();
        var grid = ui.bagListUI!;

        foreach (var id in pieces)
        {
            // The index is searched anew for each piece, since the pieces stored before it have
            // left the grid.
            var cell = WorkshopScreens.Find(grid, id);
            UiTestDriver.Wait(Host, 0.5f);
            UiTestDriver.Click(Host, BagCell(ui, cell));
            UiTestDriver.Step(Host, 3);
            // A popup closed earlier may still be waiting for its destruction, so those are not
            // counted.
            Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER), p => !p.SceneObject.IsDestroyPending);
            // Without this pause the single click that opened the popup could run together with
            // the double click that follows.
            UiTestDriver.Wait(Host, 0.5f);
            UiTestDriver.DoubleClick(Host, UiTestDriver.CenterOf(BagCell(ui, cell)));
            UiTestDriver.Step(Host, 60);
            Assert.True(player.IsEquipInWareHouse(id), $"the piece in cell {cell} was not stored");
        }
    }

    /// <summary>
    /// The warehouse grid's popups open beside it, so the second tap of a double tap still reaches the cell the
    /// first tap opened a popup for, on the warehouse screen and on the bag screen's warehouse tab alike.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_double_tap_on_a_warehouse_cell_whose_popup_the_first_tap_opened_takes_the_piece(bool desktop, bool bagScreen)
    {
        // The flag is static and outlives the test, so it is set back to false in the finally
        // block even when an assertion fails.
        CMain.isPlatformPC = desktop;
        try
        {
            var pieces = Enumerable.Range(0, 20).Select(_ => AddPiece()).ToList();
            // Stored through the player before the screen opens, so the grid is first built with
            // the pieces in it.
            pieces.ForEach(id => Assert.Equal(0, player.BagEquipToWarehouse(id)));
            CWareHouseListUI store;
            // The same warehouse list is reached in two ways, as the centre view of the bag
            // screen's tab or as part of the warehouse screen; the loop below does not depend on
            // which.
            if (bagScreen)
            {
                CUIHelper.CreateBagUI(CBagUI.WareHouseTab);
                UiTestDriver.Step(Host, 200);
                store = Assert.Single(CUI.GetUIs<CBagUI>(CUI.LAYER_UI_LAYER1)).CenterView<CWareHouseListUI>()!;
            }
            else
            {
                store = Open().wareHouseListUI!;
            }

            foreach (var id in pieces)
            {
                var cell = (RectTransform)store.GetScrollViewChild(0, 0, WorkshopScreens.Find(store, id))!;
                UiTestDriver.Wait(Host, 0.5f);
                UiTestDriver.Click(Host, cell);
                UiTestDriver.Step(Host, 3);
                Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER), p => !p.SceneObject.IsDestroyPending);
                UiTestDriver.Wait(Host, 0.5f);
                UiTestDriver.DoubleClick(Host, UiTestDriver.CenterOf(cell));
                UiTestDriver.Step(Host, 60);
                Assert.False(player.IsEquipInWareHouse(id), $"the piece {id} stayed in the warehouse");
                Assert.Contains(id, player.GetBagEquipIdList());
            }
        }
        finally
        {
            CMain.isPlatformPC = false;
        }
    }

    /// <summary>
    /// With no room left in the icon pool the icons of emptied cells are destroyed; the bag grid still shows
    /// exactly its places after each move, and every piece once.
    /// </summary>
    [Fact]
    public void Moves_keep_the_bag_grid_at_its_places_when_the_icon_pool_has_no_room()
    {
        CUIObjectPool.CreateUIObjectPool();
        try
        {
            // A pool of size 0 keeps no released icon, which forces the path where icons are
            // destroyed. The pool is static, so the finally block clears it for the tests that
            // follow.
            CUIObjectPool.objectPool!.SetPoolSize(0);
            var pieces = Enumerable.Range(0, 20).Select(_ => AddPiece()).ToList();
            var ui = Open();
            var grid = ui.bagListUI!;

            for (var k = 0; k < 10; k++)
            {
                // Cell 0 is clicked each time because the remaining pieces move up into it. Ten
                // rounds therefore store ten different pieces out of the twenty, which the last
                // assertion counts.
                UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(BagCell(ui, 0)));
                UiTestDriver.Step(Host, 30);
                // The grid has one cell for each place of the bag, filled or not, so the number
                // stays at the bag's size while pieces leave.
                Assert.Equal(player.GetBagSize(), grid.GetScrollViewChildCount(0, 0));
            }
            var shown = Enumerable.Range(0, grid.GetScrollViewChildCount(0, 0))
                .Select(i => BagCell(ui, i).SceneObject.GetComponent<CSimpleItemIcon>()?.sid?.runtimeId)
                .OfType<string>()
                .ToList();
            // Both sides are sorted, since only the set of pieces matters here and not their
            // places. A piece shown twice or left out would still make the lists differ.
            Assert.Equal(player.GetBagEquipIdList().Order(), shown.Order());
            Assert.Equal(10, pieces.Count(player.IsEquipInWareHouse));
        }
        finally
        {
            CUIObjectPool.objectPool = null;
        }
    }

    [Fact]
    public void Selecting_in_one_grid_clears_the_selection_of_the_other()
    {
        var stored = AddPiece();
        Assert.Equal(0, player.BagEquipToWarehouse(stored));
        AddPiece();
        var ui = Open();

        UiTestDriver.Click(Host, BagCell(ui, 0));
        UiTestDriver.Step(Host);
        Assert.NotNull(ui.bagListUI!.checkBagId);
        // Keeps the click in the other grid from being joined to the first as a double click.
        UiTestDriver.Wait(Host, 0.5f);
        UiTestDriver.Click(Host, StoreCell(ui, 0));
        UiTestDriver.Step(Host);
        Assert.Null(ui.bagListUI.checkBagId);
        Assert.Equal(stored, ui.wareHouseListUI!.checkWareHouseId!.runtimeId);
    }
}
