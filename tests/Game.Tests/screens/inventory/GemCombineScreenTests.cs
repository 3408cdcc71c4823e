/*
 * Drives the combine and decompose screens by clicks and checks the bag, the two item slots, the
 * buttons and the hint picture. The constructor empties the loaded player's gems and metals, then
 * a test adds its own stock before it opens a screen, because the bag grid is filled from it. An
 * input is chosen either by Pick, which clicks a grid cell, or by a preset handed over while the
 * screen is created. Button 0 goes back, 1 combines once, 2 combines as often as the stock allows,
 * and 3 decomposes.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;
using static Game.Tests.screens.inventory.WorkshopScreens;

namespace Game.Tests.screens.inventory;

/// <summary>The gem combine and decompose screens opened by their routes and driven through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GemCombineScreenTests : IDisposable
{
    private readonly InventoryScreenWorld screen = new();
    private readonly ItemsWorld world;
    private readonly CPlayerData player;

    public GemCombineScreenTests()
    {
        world = screen.World;
        player = screen.Player;
        // Clears the loaded player's own gems and metals, so the counts asserted later come from
        // what the test added and did.
        foreach (var item in player.GetBagItemList([(int)CEnum.ITEMTYPE.GEM, (int)CEnum.ITEMTYPE.METAL]))
        {
            player.DeductBagItem(item.itemDId, item.itemLevel, item.itemCount);
        }
    }

    private EngineHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// T is bound to CGemCombineUI because the preset callback casts to it; the decompose screen
    /// derives from it and shares this path.
    /// </summary>
    private T Open<T>(Action<CUtil.NormalCallbackFuncOneParam?> route, CStringId? preset = null)
        where T : CGemCombineUI
    {
        // The preset has to go in through the route's callback, since the 120 frames below are
        // stepped before the caller gets the screen. Without a preset the route receives null.
        route(preset is null ? null : s => ((CGemCombineUI)s!).SetInitCheckItem(preset));
        UiTestDriver.Step(Host, 120);
        return Assert.Single(CUI.GetUIs<T>(CUI.LAYER_UI_LAYER1));
    }

    private CGemCombineUI OpenCombine(CStringId? preset = null) => Open<CGemCombineUI>(CUIHelper.CreateGemCombineUI, preset);

    private CGemDecomposeUI OpenDecompose() => Open<CGemDecomposeUI>(CUIHelper.CreateGemDecomposeUI);

    private void Pick(CItemCombineUI ui, string itemDId, int level)
    {
        UiTestDriver.Wait(Host, 0.5f);
        // Finds the cell by the runtime id of item and level, so a test does not depend on the
        // order of the grid. First throws when no made cell shows the item.
        var i = Enumerable.Range(0, ui.bagListUI!.GetScrollViewChildCount(0, 0)).First(n =>
            ui.bagListUI.GetScrollViewChild(0, 0, n)?.SceneObject.GetComponent<CSimpleItemIcon>()?.sid?.runtimeId == CItemDefine.GetItemRuntimeId(itemDId, level));
        UiTestDriver.Click(Host, Cell(ui.bagListUI, i));
        UiTestDriver.Step(Host, 2);
    }

    /// <summary>
    /// Null stands for a hidden hint, whatever sprite it last held.
    /// </summary>
    private static string? Tips(CItemCombineUI ui) => ui.imageTips!.SceneObject.ActiveSelf ? ui.imageTips.Sprite?.Name : null;

    private static string SlotText(CAddItemIcon slot) => slot.simpleItemIcon!.txtBottomRight!.Content;

    [Fact]
    public void The_empty_screen_draws_every_text_it_shows_whole()
    {
        var ui = OpenCombine();
        // The empty slots' "+" and the arrow between them are single glyphs in tight boxes.
        var cut = ui.SceneObject.GetComponentsInChildren<Text>()
            .Where(t => t.SceneObject.ActiveInHierarchy && t.Content.Length > 0 && t.VerticalOverflow == VerticalWrapMode.Truncate && !t.FitsRect)
            .Select(t => t.SceneObject.Name + " '" + t.Content + "'").ToList();
        Assert.Empty(cut);
    }

    [Fact]
    public void Combining_all_of_five_gems_makes_two_of_the_next_level_and_leaves_one_short_of_another()
    {
        Assert.True(player.AddBagItem("15", 3, 5));
        var ui = OpenCombine();
        Assert.False(Enabled(ui, 1));
        Pick(ui, "15", 3);
        Assert.Equal("<color=green>5</color>/2", SlotText(ui.addItemIcon1!));
        Assert.Equal(("15", 4), (ui.addItemIcon2!.itemDId, ui.addItemIcon2.itemLevel));
        Assert.True(Enabled(ui, 1) && Enabled(ui, 2));
        Assert.Null(Tips(ui));
        // Earlier messages are dropped so that the toast count below covers this one click.
        world.Scope.Log.Clear();

        ClickButton(Host, ui, 2);
        // Two gems make one, so five give two of level 4 and leave one of level 3.
        Assert.Equal((1, 2), (player.GetBagItemCount("15", 3), player.GetBagItemCount("15", 4)));
        var name = CItemDefine.GetItemShowName("15", 4, 0);
        // Toasts are read from the log's warnings. Exactly one must name the total of 2; a
        // separate toast for each combination would fail.
        Assert.Equal(1, world.Scope.Log.Warnings.Count(w => w.Contains("获得<color=#", StringComparison.Ordinal) && w.Contains(name + "</color> x2", StringComparison.Ordinal)));
        Assert.Equal("<color=red>1</color>/2", SlotText(ui.addItemIcon1!));
        Assert.False(Enabled(ui, 1) || Enabled(ui, 2));
        Assert.Equal(CItemCombineUI.NotEnoughSprite, Tips(ui));
    }

    [Fact]
    public void Taps_in_quick_succession_combine_only_what_the_bag_holds()
    {
        Assert.True(player.AddBagItem("15", 1, 3));
        var ui = OpenCombine(CBagListUI.ItemCell(new CItemData("15", 1, 3)));
        Assert.Equal("15", ui.addItemIcon1!.itemDId);

        // Three gems allow one combination. The first tap leaves 1 of level 1 and makes 1 of level
        // 2; the other six taps find fewer than the two they need and must change nothing.
        for (var i = 0; i < 4; i++)
        {
            Tap(Host, (RectTransform)ui.buttons[1].Transform);
        }
        for (var i = 0; i < 3; i++)
        {
            Tap(Host, (RectTransform)ui.buttons[2].Transform);
        }
        UiTestDriver.Step(Host, 2);
        Assert.Equal((1, 1), (player.GetBagItemCount("15", 1), player.GetBagItemCount("15", 2)));
    }

    [Theory]
    [InlineData("15", 10, CItemCombineUI.MaxLevelSprite)]
    [InlineData("9", 1, CItemCombineUI.MaxQualitySprite)]
    public void An_input_at_its_top_grade_locks_the_output_and_greys_the_buttons(string itemDId, int level, string sprite)
    {
        Assert.True(player.AddBagItemNotLimit(itemDId, level, 4));
        var ui = OpenCombine(CBagListUI.ItemCell(new CItemData(itemDId, level, 4)));

        Assert.True(ui.addItemIcon2!.imageLock!.SceneObject.ActiveSelf);
        Assert.False(ui.addItemIcon2.simpleItemIcon!.SceneObject.ActiveSelf);
        Assert.False(Enabled(ui, 1) || Enabled(ui, 2));
        Assert.Equal(sprite, Tips(ui));
        // The greyed button is clicked anyway to show that nothing is spent: all 4 stay in the
        // bag.
        ClickButton(Host, ui, 2);
        Assert.Equal(4, player.GetBagItemCount(itemDId, level));
    }

    [Fact]
    public void A_metal_combines_into_the_next_design_id_at_the_same_level()
    {
        Assert.True(player.AddBagItemNotLimit("5", 1, 4));
        var ui = OpenCombine(CBagListUI.ItemCell(new CItemData("5", 1, 4)));
        // A gem rises by level under the same id, but a metal rises by id, here from 5 to 6, and
        // keeps its level.
        Assert.Equal(("6", 1), (ui.addItemIcon2!.itemDId, ui.addItemIcon2.itemLevel));
        // Read before the click, so the check below measures the gain. Button 1 combines once, 4 -
        // 2 = 2, although the stock would allow it twice.
        var held = player.GetBagItemCount("6", 1);

        ClickButton(Host, ui, 1);
        Assert.Equal((2, held + 1), (player.GetBagItemCount("5", 1), player.GetBagItemCount("6", 1)));
    }

    [Fact]
    public void A_level_one_gem_cannot_be_decomposed_and_a_level_two_gem_gives_two_of_level_one()
    {
        Assert.True(player.AddBagItem("16", 1, 2));
        Assert.True(player.AddBagItem("16", 2, 1));
        var ui = OpenDecompose();
        // The decompose screen hides the combine button and works through button 3.
        Assert.False(ui.buttons[1].ActiveSelf);
        Assert.True(ui.buttons[3].ActiveSelf);

        Pick(ui, "16", 1);
        Assert.Equal(CItemCombineUI.CanNotDecomposeSprite, Tips(ui));
        Assert.False(Enabled(ui, 3));
        Assert.True(ui.addItemIcon2!.imageLock!.SceneObject.ActiveSelf);

        Pick(ui, "16", 2);
        Assert.Null(Tips(ui));
        Assert.Equal("2", SlotText(ui.addItemIcon2));
        world.Scope.Log.Clear();
        ClickButton(Host, ui, 3);
        // The level 2 gem is gone and its two products join the two gems already held, 2 + 2 = 4.
        Assert.Equal((4, 0), (player.GetBagItemCount("16", 1), player.GetBagItemCount("16", 2)));
        Assert.Equal(1, Toasts(world, CItemDefine.GetItemShowName("16", 1, 0) + "</color> x2"));
        // The picked stack was used up, so the grid must not keep pointing at it.
        Assert.Null(ui.bagListUI!.checkBagId);
    }

    [Fact]
    public void A_blocked_pick_after_an_allowed_one_leaves_the_locked_output_without_the_earlier_name()
    {
        Assert.True(player.AddBagItem("16", 1, 2));
        Assert.True(player.AddBagItem("16", 2, 1));
        var ui = OpenDecompose();
        // The allowed pick comes first to put a name in the output slot. Without it, the empty
        // name at the end would also pass on a slot that was never filled.
        Pick(ui, "16", 2);
        Assert.Equal(CItemDefine.GetItemShowName("16", 1, 0), ui.addItemIcon2!.txtName!.Content);

        Pick(ui, "16", 1);
        Assert.True(ui.addItemIcon2.imageLock!.SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, ui.addItemIcon2.txtName.Content);
    }

    [Fact]
    public void Back_returns_to_the_screen_that_opened_it_or_else_to_the_main_scene()
    {
        var returned = 0;
        CUIHelper.CreateGemCombineUI(s => ((CGemCombineUI)s!).closeCallback = () => returned++);
        UiTestDriver.Step(Host, 120);
        var ui = Assert.Single(CUI.GetUIs<CGemCombineUI>(CUI.LAYER_UI_LAYER1));
        ClickButton(Host, ui, 0);
        // The second click comes after the screen has already gone back and must not run the
        // callback again.
        ClickButton(Host, ui, 0);
        Assert.Equal(1, returned);
        Assert.Empty(CUI.GetUIs<CGemCombineUI>(CUI.LAYER_UI_LAYER1));

        // Without a close callback, going back must leave the layer empty and not merely remove
        // this screen.
        ClickButton(Host, OpenCombine(), 0);
        Assert.Empty(CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children);
    }

    [Fact]
    public void The_gem_only_combine_screen_shows_how_many_of_the_next_level_are_held()
    {
        Assert.True(player.AddBagItem("15", 1, 4));
        Assert.True(player.AddBagItem("15", 2, 1));
        CUIHelper.OpenScreen("CGemItemCombineUI");
        UiTestDriver.Step(Host, 120);
        var ui = Assert.Single(CUI.GetUIs<CGemItemCombineUI>(CUI.LAYER_UI_LAYER1));
        Pick(ui, "15", 1);
        // In this screen the output slot shows the number held and not the number to be made.
        // Combining two of the four raises it from 1 to 2.
        Assert.Equal("1", SlotText(ui.addItemIcon2!));

        ClickButton(Host, ui, 1);
        Assert.Equal((2, 2), (player.GetBagItemCount("15", 1), player.GetBagItemCount("15", 2)));
        Assert.Equal("2", SlotText(ui.addItemIcon2!));
    }
}
