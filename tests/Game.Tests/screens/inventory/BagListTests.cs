/*
 * Drives the bag grid with clicks and checks its padding, order, tabs, cell sizes and what happens
 * to the pieces in the player's data. A test adds pieces first, then builds the grid through Grid,
 * which installs handlers and waits in Settle until the cells exist, and then clicks a cell and
 * settles again before looking. The world and the player both come from the one screen object,
 * which is disposed after each case. Some tests also set bag or warehouse sizes, or the static
 * platform flag.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;

namespace Game.Tests.screens.inventory;

/// <summary>The bag grid and its tab strip driven through the pointer, over a loaded player of the real tables.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BagListTests : IDisposable
{
    private readonly InventoryScreenWorld screen = new();
    private readonly ItemsWorld world;
    private readonly CPlayerData player;

    public BagListTests()
    {
        world = screen.World;
        player = screen.Player;
    }

    private EngineHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    private string AddPiece(int level, int typeId, int quality) => screen.AddPiece(level, typeId, quality);

    /// <summary>
    /// The setup runs before the first frames are stepped, so handlers and modes are in place when
    /// the cells are made.
    /// </summary>
    private CBagListUI Grid(int menuType, Action<CBagListUI>? setup = null)
    {
        var grid = CUI.Create<CBagListUI>("CBagListUI", CUI.LAYER_UI_LAYER1);
        grid.SetInitMenuType(menuType);
        grid.ShowTabCtrl();
        setup?.Invoke(grid);
        Settle(grid);
        return grid;
    }

    /// <summary>Cells are made one per frame; steps until the count stops changing.</summary>
    private void Settle(CBagListUI grid)
    {
        // Starts at -1, a count no grid can have, so the first frame cannot look settled.
        var last = -1;
        for (var i = 0; i < 400; i++)
        {
            UiTestDriver.Step(Host);
            var n = grid.GetScrollViewChildCount(0, 0);
            // An equal count alone could be a pause, so the queue of waiting cells must be empty
            // too and a few frames must have passed. After 400 frames the wait ends without
            // failing, and the caller's own checks decide.
            if (n == last && i > 3 && grid.GetScrollViewContainer(0)!.GetScrollView(0)!.addWaiting.Count == 0)
            {
                return;
            }
            last = n;
        }
    }

    private static RectTransform Cell(CBagListUI grid, int i) => (RectTransform)grid.GetScrollViewChild(0, 0, i)!;

    private static CSimpleItemIcon? IconOf(CBagListUI grid, int i) => grid.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CSimpleItemIcon>();

    /// <summary>
    /// The target comes first: 12 cells grow to 40 and stay there, though 40 is not a multiple of
    /// 6. Beyond the target, rows are filled, so 41 becomes 42 and 42 stays. With 0 columns there
    /// is no rounding and 45 stays 45.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 6, 60)]
    [InlineData(41, 40, 6, 42)]
    [InlineData(42, 40, 6, 42)]
    [InlineData(12, 40, 6, 40)]
    [InlineData(45, 40, 0, 45)]
    public void The_grid_is_padded_to_its_target_then_to_whole_rows(int cells, int target, int columns, int shown)
    {
        var list = Enumerable.Range(0, cells).Select(i => new CStringId(1, "x", i.ToString(System.Globalization.CultureInfo.InvariantCulture), null)).ToList();
        var padded = CBagListUI.Pad(list, target, columns);
        Assert.Equal(shown, padded.Count);
        // The added places are null, which is how an empty cell is told from a filled one.
        Assert.All(padded.Skip(cells), Assert.Null);
    }

    [Fact]
    public void An_empty_bag_shows_its_capacity_on_the_all_tab_and_forty_cells_on_the_equipment_tab()
    {
        var grid = Grid(CBagTabCtrl.MenuType.NONE);
        Assert.Equal(player.GetBagSize(), grid.GetScrollViewChildCount(0, 0));
        Assert.Equal(0, grid.GetBagItemCount());

        var tab = grid.bagTabBarUI!.FindTab(CBagTabCtrl.MenuType.EQUIP)!;
        UiTestDriver.Click(Host, (RectTransform)tab.Transform);
        Settle(grid);
        Assert.Equal((CBagTabCtrl.MenuType.EQUIP, 40), (grid.GetMenuType(), grid.GetScrollViewChildCount(0, 0)));
        Assert.Equal(CBagTabCtrl.MenuType.EQUIP, grid.bagTabBarUI.GetCheckedMenuType());
    }

    [Fact]
    public void Equipment_is_ordered_by_quality_then_type_then_level_with_the_larger_id_first_on_a_tie()
    {
        // The arguments are level, type and quality. The piece of quality 5 leads although its
        // level 10 is below the twins' 20, so quality outranks level; the twins of quality 3
        // follow and quality 2 comes last.
        var low = AddPiece(10, 1, 2);
        var high = AddPiece(10, 1, 5);
        var twinA = AddPiece(20, 1, 3);
        var twinB = AddPiece(20, 1, 3);
        var grid = Grid(CBagTabCtrl.MenuType.EQUIP);

        var ids = Enumerable.Range(0, 4).Select(i => IconOf(grid, i)!.sid!.runtimeId).ToList();
        // Ids are compared as text, so the expected order of the twins is worked out in the same
        // way instead of being written down.
        var tie = new[] { twinA, twinB }.OrderByDescending(x => x, StringComparer.Ordinal).ToList();
        Assert.Equal([high, tie[0], tie[1], low], ids);
    }

    [Fact]
    public void A_tap_selects_and_opens_the_popup_a_second_tap_deselects_and_a_double_tap_wears()
    {
        var piece = AddPiece(1, 1, 2);
        var worn = new List<object?>();
        var grid = Grid(CBagTabCtrl.MenuType.EQUIP, g => g.equipCallback = (id, _) => worn.Add(id));

        UiTestDriver.Click(Host, Cell(grid, 0));
        UiTestDriver.Step(Host);
        var popup = Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER));
        Assert.True(popup.goButtons[0].ActiveSelf, "nothing is worn there: the wear button");
        Assert.Equal(piece, grid.checkBagId!.runtimeId);

        // The pause keeps the first click apart from the double click that follows.
        UiTestDriver.Wait(Host, 0.5f);
        UiTestDriver.DoubleClick(Host, UiTestDriver.CenterOf(Cell(grid, 0)));
        Settle(grid);
        Assert.Equal([piece], worn);
        // Wearing takes the piece out of the bag, so the grid counts no items afterwards.
        Assert.True(player.IsEquipWear(piece));
        Assert.Equal(0, grid.GetBagItemCount());
    }

    /// <summary>
    /// An owner that switches from wearing to storing clears the grid's handlers first; a right click then stores
    /// the piece instead of wearing it.
    /// </summary>
    [Fact]
    public void After_the_handlers_are_swapped_a_right_click_stores_instead_of_wearing()
    {
        var piece = AddPiece(1, 1, 2);
        var stored = 0;
        var grid = Grid(CBagTabCtrl.MenuType.EQUIP, g => g.equipCallback = (_, _) => Assert.Fail("the wear handler survived"));
        // The old handler fails the test if it is still called, so the swap must clear it before
        // the storing handler is set and the list refreshed.
        grid.ClearCallbacks();
        grid.putEquipToWareHouseCallback = () => stored++;
        grid.UpdateList();
        Settle(grid);

        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(Cell(grid, 0)));
        Settle(grid);
        Assert.Equal(1, stored);
        Assert.True(player.IsEquipInWareHouse(piece));
        Assert.False(player.IsEquipWear(piece));
    }

    [Fact]
    public void A_piece_the_warehouse_cannot_take_stays_in_the_bag_and_the_toast_says_so()
    {
        var piece = AddPiece(1, 1, 2);
        // The size set here is added to a base, so it is zeroed first to read that base. Setting
        // used places minus base then makes the capacity equal to what is used, and the warehouse
        // is full.
        player.SetWareHouseSize(0);
        player.SetWareHouseSize(player.GetWareHouseUsedSize() - player.GetWareHouseSize());
        Assert.Equal(player.GetWareHouseUsedSize(), player.GetWareHouseSize());
        var grid = Grid(CBagTabCtrl.MenuType.EQUIP, g => g.putEquipToWareHouseCallback = () => Assert.Fail("reported as moved"));
        world.Scope.Log.Clear();

        // Two clicks must give two warnings: the refusal is repeated for each try, and the handler
        // that reports a move is not called.
        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(Cell(grid, 0)));
        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(Cell(grid, 0)));
        Settle(grid);
        Assert.Contains(player.GetBagEquipIdList(), id => id == piece);
        Assert.False(player.IsEquipInWareHouse(piece));
        Assert.True(2 == world.Scope.Log.Warnings.Count(w => w.Contains("仓库空间不足", StringComparison.Ordinal)), string.Join("|", world.Scope.Log.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void The_first_tab_shows_the_used_places_in_red_when_the_bag_is_full()
    {
        AddPiece(1, 1, 2);
        var grid = Grid(CBagTabCtrl.MenuType.NONE, g => g.SetSizeMode());
        Assert.Equal($"1/{player.GetBagSize()}", grid.bagTabBarUI!.firstTabItem!.text!.Content);

        player.SetBagSize(0);
        // Brings the capacity to exactly 1 in the same way: with a base of 60, setting -59 gives
        // 1. The one piece then fills the bag and its count turns red.
        player.SetBagSize(1 - player.GetBagSize());
        grid.UpdateList();
        Assert.Equal("<color=#B00000>1</color>/1", grid.bagTabBarUI.firstTabItem.text.Content);
    }

    /// <summary>The desktop shows smaller cells: the bag's 100 wide in a grid 30 narrower, the warehouse's two thirds of its size.</summary>
    [Theory]
    [InlineData(false, 150f, 0f, 150f, 0f)]
    [InlineData(true, 100f, 30f, 100f, 90f)]
    public void On_the_desktop_both_grids_show_smaller_cells_in_narrower_grids(bool desktop, float bagCell, float bagNarrower, float storeCell, float storeNarrower)
    {
        // Each grid needs an item, so that its first cell exists and can be measured.
        Assert.True(player.AddBagItem("30", 1, 2));
        Assert.True(player.AddWareHouseItem("30", 1, 2));
        CMain.isPlatformPC = desktop;
        try
        {
            var bag = CUI.Create<CBagListUI>("CBagListUI", CUI.LAYER_UI_LAYER1);
            var store = CUI.Create<CWareHouseListUI>("CWareHouseListUI", CUI.LAYER_UI_LAYER1);
            // The widths are taken before any frame is stepped, as the narrowing is measured
            // against them.
            var (bagWidth, storeWidth) = (((RectTransform)bag.Transform).SizeDelta.X, ((RectTransform)store.Transform).SizeDelta.X);
            // Settling the bag steps the shared host, so the warehouse grid gets its cells in the
            // same frames.
            Settle(bag);
            Assert.Equal((bagCell, bagWidth - bagNarrower), (Cell(bag, 0).SizeDelta.X, ((RectTransform)bag.Transform).SizeDelta.X));
            var storeCellRect = (RectTransform)store.GetScrollViewChild(0, 0, 0)!;
            Assert.Equal(storeCell, storeCellRect.SizeDelta.X, 0.01f);
            Assert.Equal(storeWidth - storeNarrower, ((RectTransform)store.Transform).SizeDelta.X, 0.01f);
        }
        finally
        {
            // The flag is static and would outlive this test, so it is put back even when a check
            // fails.
            CMain.isPlatformPC = false;
        }
    }
}
