/*
 * Opens the equipment decompose screen through its route and checks how pieces reach the temporary
 * bag, what decomposing gives, and how the tab strip swaps screens. Pieces are added to the player
 * through the screen world, and Open then steps far enough for the screen to be built and its
 * opening to end. Chosen pieces collect in ui.tmpBagData, from which the preview is worked out and
 * which a decompose empties. The static object pool for icons is created in the constructor and
 * dropped in Dispose, around the life of each screen.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;
using static Game.Tests.screens.inventory.WorkshopScreens;

namespace Game.Tests.screens.inventory;

/// <summary>The decompose screen and the workshop tab strip, opened by their routes and driven through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EquipDecomposeScreenTests : IDisposable
{
    private readonly InventoryScreenWorld screen = new();
    private readonly ItemsWorld world;
    private readonly CPlayerData player;

    public EquipDecomposeScreenTests()
    {
        world = screen.World;
        player = screen.Player;
        // The pool must exist before a screen is opened, since the bag grid takes its icons from
        // it.
        CUIObjectPool.CreateUIObjectPool();
    }

    private EngineHost Host => screen.Host;

    public void Dispose()
    {
        CUIObjectPool.objectPool = null;
        screen.Dispose();
    }

    /// <summary>
    /// The preset receives the new screen as its parameter, which lets a caller choose a piece in
    /// advance. The layer must then hold exactly one decompose screen.
    /// </summary>
    private CEquipDecomposeUI Open(CUtil.NormalCallbackFuncOneParam? preset = null)
    {
        CUIHelper.CreateEquipDecomposeUI(preset);
        UiTestDriver.Step(Host, 120);
        return Assert.Single(CUI.GetUIs<CEquipDecomposeUI>(CUI.LAYER_UI_LAYER1));
    }

    [Fact]
    public void The_add_all_button_shows_only_on_the_equipment_tab_with_pieces_and_takes_every_piece_but_inherited_ones()
    {
        var ui = Open();
        Assert.False(ui.tranFloatButton!.SceneObject.ActiveSelf);
        Assert.False(ui.bagListUI!.bagTabBarUI!.SceneObject.ActiveSelf);
        ui.UpdateBagList();
        var a = screen.AddPiece(10, 1, 1);
        var b = screen.AddPiece(12, 3, 6);
        // The piece of quality 8 is the inherited one: it must be left out of the temporary bag
        // yet stay visible in the grid.
        var inherited = screen.AddPiece(10, 2, 8);
        ui.UpdateBagList();
        UiTestDriver.Step(Host, 60);
        Assert.True(ui.tranFloatButton.SceneObject.ActiveSelf);

        UiTestDriver.Click(Host, ui.tranFloatButton);
        UiTestDriver.Step(Host, 2);
        // Both sides are sorted, because the order in which pieces are taken is not part of the
        // rule.
        Assert.Equal(new[] { a, b }.Order(), ui.tmpBagData.Order());
        Assert.DoesNotContain(inherited, ui.tmpBagData);
        Assert.Contains(inherited, Cells(ui.bagListUI).Select(c => c.runtimeId));
    }

    [Fact]
    public void Decomposing_gives_the_materials_of_the_rules_and_half_the_upgrade_back_and_the_gems_and_lists_them_in_preview_order()
    {
        var plain = screen.AddPiece(20, 1, 3);
        var upgraded = screen.AddPiece(20, 3, 4);
        player.GetEquip(upgraded)!.equipUpgradeLevel = 3;
        player.GetEquip(upgraded)!.equipGemList = [new CEquipGem(new CItemData("16", 2, 1), 0), new CEquipGem(new CItemData("16", 2, 1), 1)];
        // The expected gain is worked out from the rules before anything is decomposed, as the
        // pieces are gone afterwards.
        var expected = WorkshopScreens.Sum(new[] { plain, upgraded }.SelectMany(id => SDecomposeConfigHelper.DecomposeEquip(player.GetEquip(id)!)));
        player.GetEquipDecomposeUpgradeBackReward(upgraded, out var back);
        foreach (var (id, n) in WorkshopScreens.Sum(back))
        {
            // The returned upgrade materials are added to the same totals. An id not yet present
            // starts from 0, so a material given by both sources is counted together.
            expected[id] = expected.GetValueOrDefault(id) + n;
        }
        // The player may already own some of these materials, so the test compares the gain and
        // not the final count.
        var before = expected.Keys.ToDictionary(id => id, id => player.GetAllItemCount(id, 1));
        var gems = player.GetBagItemCount("16", 2);
        var ui = Open(s => ((CEquipDecomposeUI)s!).SetInitCheckItem(plain));
        // The first piece came in through the preset and this one by a right click, so both ways
        // of choosing are covered and their order is kept.
        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(Cell(ui.bagListUI!, Find(ui.bagListUI!, upgraded))));
        UiTestDriver.Step(Host, 2);
        Assert.Equal([plain, upgraded], ui.tmpBagData);
        var preview = ui.GetDecomposeReward();
        // Sorting an already sorted preview must leave the ids in place, which proves that the
        // screen applied the order itself.
        Assert.Equal(CWorkshop.SortRewards(preview).Select(r => r.id), preview.Select(r => r.id));

        ClickButton(Host, ui, 1);
        Assert.Null(player.GetEquip(plain));
        Assert.Null(player.GetEquip(upgraded));
        Assert.Equal(expected, expected.Keys.ToDictionary(id => id, id => player.GetAllItemCount(id, 1) - before[id]));
        // Two equal gems sat in the upgraded piece, so the bag gains 2. The reward window lists
        // them as a single entry with count 2.
        Assert.Equal(gems + 2, player.GetBagItemCount("16", 2));
        var reward = Assert.Single(CUI.GetUIs<CRewardUI>(CUI.LAYER_UI_COVER));
        Assert.Equal(preview.Select(r => (r.id, r.count)), reward.rewards.Select(r => (r.id, r.count)));
        Assert.Equal(2, Assert.Single(reward.gemBackRewards).count);
        Assert.Empty(ui.tmpBagData);
        Assert.False(Enabled(ui, 1));
    }

    [Fact]
    public void Tapping_the_chosen_tab_does_nothing_and_another_tab_closes_the_screen_by_its_exit_and_opens_without_a_slide()
    {
        screen.AddPiece(10, 1, 2);
        var ui = Open();
        UiTestDriver.Click(Host, (RectTransform)ui.shopTabCtrlItems[CEquipDecomposeUI.TabIndex]!.Transform);
        UiTestDriver.Step(Host, 2);
        Assert.Same(ui, Assert.Single(CUI.GetUIs<CEquipDecomposeUI>(CUI.LAYER_UI_LAYER1)));
        // The count is taken while the grid still holds its icons; a larger number after the
        // switch shows that they were returned.
        var pooled = CUIObjectPool.objectPool!.pool[CUIObjectPool.SimpleItemIconName].Count;

        UiTestDriver.Click(Host, (RectTransform)ui.shopTabCtrlItems[0]!.Transform);
        UiTestDriver.Step(Host, 3);
        Assert.False(ui);
        // The grid's icons went back to the pool, as closing the screen does.
        Assert.True(CUIObjectPool.objectPool.pool[CUIObjectPool.SimpleItemIconName].Count > pooled);
        var gem = Assert.Single(CUI.GetUIs<CGemCombineUI>(CUI.LAYER_UI_LAYER1));
        // The flag marks a screen opened by a tab change, which is the case that must skip the
        // slide.
        Assert.True(gem.bChangeUI);
        Assert.Same(gem.shopTabCtrlItems[0], gem.checkTabCtrlItem);
        // One backdrop and one screen are left on the layer.
        Assert.Equal(2, CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.ChildCount);
        // No slide-in: neither the screen nor its bag grid took the fading canvas group.
        Assert.Null(gem.GetComponent<CanvasGroup>());
        Assert.Null(gem.bagListUI!.GetComponent<CanvasGroup>());

        UiTestDriver.Click(Host, (RectTransform)gem.shopTabCtrlItems[1]!.Transform);
        UiTestDriver.Step(Host, 3);
        var decompose = Assert.Single(CUI.GetUIs<CGemDecomposeUI>(CUI.LAYER_UI_LAYER1));
        Assert.Equal(1, decompose.selectIndex);
        // A gem decompose screen is also found when gem combine screens are asked for, so it is
        // excluded by type to show that no plain combine screen remains.
        Assert.DoesNotContain(CUI.GetUIs<CGemCombineUI>(CUI.LAYER_UI_LAYER1), g => g is not CGemDecomposeUI);
    }

    /// <summary>
    /// The bag grid's popup opens beside it, so a double tap on a cell whose popup a tap opened still reaches the
    /// cell. With a worn piece of the part the pair may stand over the grid; the second tap of a quick double tap
    /// still belongs to the cell.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_double_tap_on_a_bag_cell_whose_popup_the_first_tap_opened_puts_the_piece_into_the_temporary_bag(bool desktop, bool pair)
    {
        CMain.isPlatformPC = desktop;
        try
        {
            if (pair)
            {
                // The worn piece shares the part of the bag pieces, so a tap in the grid opens two
                // popups instead of one.
                Assert.True(player.EquipBagEquip(screen.AddPiece(10, 1, 3), out _, 0));
            }
            var pieces = Enumerable.Range(0, 20).Select(_ => screen.AddPiece(10, 1, 3)).ToList();
            var ui = Open();
            var grid = ui.bagListUI!;

            foreach (var id in pieces)
            {
                // The cell is looked up again on each round, because pieces that leave the grid
                // shift the others.
                var cell = (RectTransform)grid.GetScrollViewChild(0, 0, Find(grid, id))!;
                // The pause keeps this tap from pairing with the clicks of the previous round as a
                // double tap.
                UiTestDriver.Wait(Host, 0.5f);
                UiTestDriver.Click(Host, cell);
                UiTestDriver.Step(Host, 2);
                // Popups waiting to be destroyed may still be listed, so they are left out of the
                // count.
                Assert.Equal(pair ? 2 : 1, CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER).Count(p => !p.SceneObject.IsDestroyPending));
                if (pair)
                {
                    // For a pair, the second click follows quickly and completes the double tap
                    // begun above, even where a popup now covers the cell.
                    UiTestDriver.Click(Host, cell);
                }
                else
                {
                    // For a single popup, the pause lets the first tap stand alone, and a full
                    // double tap then has to reach the cell with the popup open.
                    UiTestDriver.Wait(Host, 0.5f);
                    UiTestDriver.DoubleClick(Host, UiTestDriver.CenterOf(cell));
                }
                UiTestDriver.Step(Host, 60);
                Assert.True(ui.IsEquipInTmpBag(id), $"the piece {id} was not put into the temporary bag");
            }
        }
        finally
        {
            CMain.isPlatformPC = false;
        }
    }
}
