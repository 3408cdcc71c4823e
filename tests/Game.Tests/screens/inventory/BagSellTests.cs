/*
 * Exercises the selling that the bag grid offers by itself, with neither the bag screen nor the
 * sell screen around it. Grid creates the list and installs the test's delegates, Tap opens the
 * popup of a cell, and Press clicks a button in that popup or in a confirm dialog. The delegates
 * record what the grid reports, and the tests compare the record with the player's bag and gold.
 * The steps must keep that order, since the popup buttons offered depend on the delegates already
 * set.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The bag grid's sell buttons, pressed through the pointer over a loaded player of the real tables.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BagSellTests : IDisposable
{
    private readonly InventoryScreenWorld screen = new();
    private readonly CPlayerData player;

    public BagSellTests() => player = screen.Player;

    private EngineHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The menu type and the delegates are set before the first of the 90 steps, so the grid fills
    /// with them already in place.
    /// </summary>
    private CBagListUI Grid(int menuType, Action<CBagListUI> setup)
    {
        var grid = CUI.Create<CBagListUI>("CBagListUI", CUI.LAYER_UI_LAYER1);
        grid.SetInitMenuType(menuType);
        setup(grid);
        UiTestDriver.Step(Host, 90);
        return grid;
    }

    /// <summary>Taps the cell holding <paramref name="runtimeId"/> and returns the popup it opened.</summary>
    private T Tap<T>(CBagListUI grid, string runtimeId)
        where T : Component
    {
        // Searches the first scroll view by runtime id. Cells without an item have no sid and are
        // passed over by the null checks; First throws when no cell holds the id.
        var cell = Enumerable.Range(0, grid.GetScrollViewChildCount(0, 0)).Select(i => grid.GetScrollViewChild(0, 0, i)!)
            .First(c => c.SceneObject.GetComponent<CSimpleItemIcon>()?.sid?.runtimeId == runtimeId);
        UiTestDriver.Click(Host, (RectTransform)cell);
        UiTestDriver.Step(Host, 2);
        // Counts popups that are waiting for destruction too, so an earlier popup of the same type
        // must be gone before the next tap.
        return Assert.Single(CUI.GetUIs<T>(CUI.LAYER_UI_COVER));
    }

    private void Press(SceneObject button)
    {
        // Without this check a click on a hidden button would do nothing, and the test would fail
        // later with a less helpful message.
        Assert.True(button.ActiveInHierarchy, button.Name + " is not shown");
        UiTestDriver.Click(Host, (RectTransform)button.Transform);
        UiTestDriver.Step(Host, 2);
    }

    /// <summary>
    /// Gives null when no live dialog is open and throws when there are two, so a question asked
    /// twice does not pass unnoticed.
    /// </summary>
    private static CConfirmDialog? Dialog() => CUI.GetUIs<CConfirmDialog>(CUI.LAYER_UI_COVER).SingleOrDefault(d => !d.SceneObject.IsDestroyPending);

    [Fact]
    public void A_plain_piece_sells_at_once_for_gold_and_the_grid_drops_it_and_its_predicates()
    {
        var piece = screen.AddPiece(10, 1, 3);
        var sold = new List<object?>();
        var grid = Grid(CBagTabCtrl.MenuType.EQUIP, g =>
        {
            g.sellEquipCallback = id => sold.Add(id);
            // Installed only so that the test can see the sale remove it again.
            g.itemEnableCallback = _ => 0;
        });
        var gold = player.GetGold();

        Press(Tap<CEquipDetailUI>(grid, piece).goButtons[7]);

        Assert.Equal([piece], sold);
        Assert.DoesNotContain(piece, player.GetBagEquipIdList());
        Assert.True(player.GetGold() > gold);
        Assert.Null(grid.itemEnableCallback);
        Assert.Single(CUI.GetUIs<CRewardUI>(CUI.LAYER_UI_COVER));
        // The piece was the only one, so the first cell must remain as a place with no item in it.
        Assert.Null(grid.GetScrollViewChild(0, 0, 0)!.SceneObject.GetComponent<CSimpleItemIcon>()?.sid);
    }

    [Fact]
    public void An_upgraded_piece_is_asked_about_first_cancel_keeps_it_and_ok_sells_it()
    {
        var piece = screen.AddPiece(10, 1, 3);
        // The upgrade is what brings up the question; the plain piece in the test above sells
        // without one.
        player.GetEquip(piece)!.equipUpgradeLevel = 2;
        var sold = 0;
        var grid = Grid(CBagTabCtrl.MenuType.EQUIP, g => g.sellEquipCallback = _ => sold++);

        Press(Tap<CEquipDetailUI>(grid, piece).goButtons[7]);
        var ask = Assert.IsType<CConfirmDialog>(Dialog());
        Assert.Contains(CTipsCode.GetTipsMsg(CEnum.TIPS.EQUIP_SELL_HAS_UPGRADE), ask.textMsg!.Content, StringComparison.Ordinal);
        Assert.Contains(piece, player.GetBagEquipIdList());
        Press(ask.buttons[CDialogButtons.Cancel]);
        Assert.Contains(piece, player.GetBagEquipIdList());
        Assert.Equal(0, sold);

        // The same cell is tapped again, so the pause keeps the two taps from counting as a double
        // tap.
        UiTestDriver.Wait(Host, 0.5f);
        Press(Tap<CEquipDetailUI>(grid, piece).goButtons[7]);
        Press(Assert.IsType<CConfirmDialog>(Dialog()).buttons[CDialogButtons.Ok]);
        Assert.DoesNotContain(piece, player.GetBagEquipIdList());
        Assert.Equal(1, sold);
    }

    [Theory]
    [InlineData("30", CBagTabCtrl.MenuType.OTHER)]
    [InlineData("15", CBagTabCtrl.MenuType.GEM)]
    public void A_stack_sells_whole_from_its_popup(string itemDId, int tab)
    {
        Assert.True(player.AddBagItem(itemDId, 1, 4));
        var sold = new List<CItemData>();
        var grid = Grid(tab, g => g.sellItemCallback = i => sold.Add((CItemData)i!));
        var gold = player.GetGold();

        var runtimeId = CItemDefine.GetItemRuntimeId(itemDId, 1);
        // Gems and other items open different popup types, though both keep the whole-stack sale
        // at button 3.
        var button = tab == CBagTabCtrl.MenuType.GEM ? Tap<CGemItemDetailUI>(grid, runtimeId).buttons[3] : Tap<CItemDetailUI>(grid, runtimeId).buttons[3];
        Press(button);

        Assert.Equal(0, player.GetBagItemCount(itemDId, 1));
        // The delegate runs once for the stack with its full count of 4, not once per item.
        Assert.Equal((itemDId, 4), (Assert.Single(sold).itemDId, sold[0].itemCount));
        Assert.True(player.GetGold() > gold);
    }

    [Fact]
    public void The_sell_count_dialog_hands_over_a_copy_with_the_chosen_count_and_leaves_the_stack_alone()
    {
        Assert.True(player.AddBagItem("30", 1, 5));
        var handed = new List<CItemData>();
        var grid = Grid(CBagTabCtrl.MenuType.OTHER, g => g.goSellItemCallback = i => handed.Add((CItemData)i!));

        Press(Tap<CItemDetailUI>(grid, CItemDefine.GetItemRuntimeId("30", 1)).buttons[5]);
        var dialog = Assert.IsType<CConfirmDialog>(Dialog());
        Assert.Equal((1f, 5f, 5f), (dialog.slider!.MinValue, dialog.slider.MaxValue, dialog.slider.Value));
        Assert.Equal("批量出售", dialog.textTitle!.Content);
        // The slider starts at its maximum of 5, so two presses of minus leave 3 to hand over.
        Press(dialog.buttons[CDialogButtons.Minus]);
        Press(dialog.buttons[CDialogButtons.Minus]);
        Press(dialog.buttons[CDialogButtons.Ok]);

        Assert.Equal(("30", 1, 3), (Assert.Single(handed).itemDId, handed[0].itemLevel, handed[0].itemCount));
        // The stack still holds 5, so the item passed on with a count of 3 cannot be the player's
        // own entry.
        Assert.Equal(5, player.GetBagItemCount("30", 1));
    }

    [Fact]
    public void Without_their_delegates_the_popups_offer_no_sell_buttons()
    {
        var piece = screen.AddPiece(10, 1, 3);
        Assert.True(player.AddBagItem("30", 1, 2));
        // The NONE tab lists the piece and the stack together, so one grid serves both checks.
        // Only the warehouse delegate is set, so the sell buttons must depend on their own
        // delegates.
        var grid = Grid(CBagTabCtrl.MenuType.NONE, g => g.putItemToWareHouseCallback = _ => { });

        Assert.False(Tap<CEquipDetailUI>(grid, piece).goButtons[7].ActiveSelf);
        UiTestDriver.Wait(Host, 0.5f);
        var item = Tap<CItemDetailUI>(grid, CItemDefine.GetItemRuntimeId("30", 1));
        Assert.False(item.buttons[3].ActiveSelf || item.buttons[5].ActiveSelf);
    }
}
