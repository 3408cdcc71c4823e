/*
 * Runs the equipment screen against a test player: pieces are put in the bag or worn first, Open
 * goes through the real route, and clicks at cell centres then wear, swap or take off pieces.
 * Results are read from two sides, the player's data and the UI (worn cells, detail popups and the
 * attribute change popup on the cover layer). Frames must be stepped after each click before its
 * effect is checked. Two tests skip the screen and call CEquipUI.OpenAttrChangeTips directly to
 * check the change popup alone. The screen world made for each test is disposed after it.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;
using Game.Tests.TestSupport;

namespace Game.Tests.screens.inventory;

/// <summary>The equipment screen opened by its route and driven through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EquipScreenTests : IDisposable
{
    private readonly InventoryScreenWorld screen = new();
    private readonly ItemsWorld world;
    private readonly CPlayerData player;

    public EquipScreenTests()
    {
        world = screen.World;
        player = screen.Player;
    }

    private EngineHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    private string AddPiece(int level, int typeId, int quality) => screen.AddPiece(level, typeId, quality);

    private CEquipUI Open()
    {
        CUIHelper.CreateEquipUI();
        // The screen is looked up only after 120 frames, and Single fails if the route left none
        // or more than one on the layer.
        UiTestDriver.Step(Host, 120);
        return Assert.Single(CUI.GetUIs<CEquipUI>(CUI.LAYER_UI_LAYER1));
    }

    /// <summary>
    /// The index is the place in the grid as displayed, not the order in which pieces were added.
    /// </summary>
    private static RectTransform BagCell(CEquipUI ui, int i) => (RectTransform)ui.bagListUI!.GetScrollViewChild(0, 0, i)!;

    private static RectTransform WornCell(CEquipUI ui, int part) => (RectTransform)ui.equipListUI!.FindCell(part)!.Transform;

    /// <summary>
    /// Gives null when no change popup is open and throws when two are, so each call also checks
    /// that popups do not pile up.
    /// </summary>
    private static CEquipAttrChangeDetail? Tips() => CUI.GetUIs<CEquipAttrChangeDetail>(CUI.LAYER_UI_COVER).SingleOrDefault();

    private static List<string> TipLines(CEquipAttrChangeDetail tips) =>
        [.. tips.tranBaseAttrPanel!.SceneObject.GetComponentsInChildren<CEquipAttrChangeItem>().Select(l => l.txtUpValue!.Content)];

    [Fact]
    public void A_double_click_wears_the_piece_into_its_slot_and_pops_the_gains_beside_the_worn_list()
    {
        var piece = AddPiece(10, 1, 3);
        var ui = Open();
        Assert.Equal(CBagTabCtrl.MenuType.EQUIP, ui.bagListUI!.GetMenuType());
        Assert.True(ui.equipListUI!.FindCell((int)CEnum.EP.WEAPON)!.IsEmpty());

        UiTestDriver.DoubleClick(Host, UiTestDriver.CenterOf(BagCell(ui, 0)));
        UiTestDriver.Step(Host, 3);

        Assert.True(player.IsEquipWear(piece));
        Assert.Equal(piece, ui.equipListUI.FindCell((int)CEnum.EP.WEAPON)!.equipId);
        var tips = Assert.IsType<CEquipAttrChangeDetail>(Tips());
        Assert.All(TipLines(tips), l => Assert.StartsWith("<color=#24CB13>", l, StringComparison.Ordinal));
        Assert.True(tips.Transform.Position.X < ui.equipListUI.Transform.Position.X, "the gains sit beside the worn list");
        // Each gain is drawn with its green arrow.
        var recorder = new TextRecorder(1280, 720);
        // One frame is drawn into the recorder, which collects the names of the textures used;
        // "inline_up" must occur once per line of the popup.
        Host.Frame(1f / 60f, null, recorder);
        Assert.Equal(TipLines(tips).Count, recorder.Textures.Count(t => t == "inline_up"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_double_tap_wears_a_piece_whose_popup_is_tall(bool desktop)
    {
        // The flag is static, so it is set before the screen opens and put back in the finally
        // block even when an assert throws; otherwise later tests would run as desktop.
        CMain.isPlatformPC = desktop;
        try
        {
            var worn = AddPiece(20, 1, 3);
            Assert.True(player.EquipBagEquip(worn, out _, 0));
            // A legend piece with its words and sockets: its popup, opened by the first tap, is tall.
            var before = player.GetBagEquipIdList();
            player.AddBagEquip(CEquipDefine.MakeEquipData(40, 1, 7, true, 2, 1f));
            // The id of the added piece is found as the one id the bag holds now and did not hold
            // before.
            var piece = player.GetBagEquipIdList().Except(before).Single();
            var ui = Open();
            // The cell is searched by the runtime id on its icon, so the test does not depend on
            // where the grid sorts the piece.
            var cell = Enumerable.Range(0, ui.bagListUI!.GetScrollViewChildCount(0, 0)).Select(i => BagCell(ui, i))
                .First(c => c.SceneObject.GetComponentsInChildren<CSimpleItemIcon>().Any(icon => icon.sid?.runtimeId == piece));

            UiTestDriver.DoubleClick(Host, UiTestDriver.CenterOf(cell));
            UiTestDriver.Step(Host, 3);

            Assert.True(player.IsEquipWear(piece), "the second tap did not reach the piece");
            // The change it pops stands on the screen, and its longest names are whole.
            var tips = Tips()!;
            // The leftmost and rightmost of the four world corners must lie between 0 and the
            // screen width.
            var corners = ((RectTransform)tips.Transform).GetWorldCorners();
            Assert.True(corners.Min(c => c.X) >= 0f && corners.Max(c => c.X) <= Screen.Width, "the change popup runs off the screen");
            // A name is cut when the width its text wants is larger than the width of its
            // rectangle.
            Assert.All(tips.tranBaseAttrPanel!.SceneObject.GetComponentsInChildren<CEquipAttrChangeItem>(), l =>
                Assert.True(l.txtName!.PreferredWidth <= ((RectTransform)l.txtName.Transform).Rect.Width, l.txtName.Content + " is cut"));
        }
        finally
        {
            CMain.isPlatformPC = false;
        }
    }

    [Fact]
    public void Tapping_a_worn_piece_offers_take_off_which_returns_it_to_the_bag_with_only_losses()
    {
        var piece = AddPiece(10, 1, 3);
        Assert.True(player.EquipBagEquip(piece, out _, 0));
        var ui = Open();

        UiTestDriver.Click(Host, WornCell(ui, (int)CEnum.EP.WEAPON));
        UiTestDriver.Step(Host, 2);
        var popup = Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER));
        // Button 1 is the take-off button, clicked below; it must be active for a piece that is
        // worn.
        Assert.True(popup.bEquiped && popup.goButtons[1].ActiveSelf);
        // This screen offers no forge jumps, so there is no "更多" to fold out an empty box.
        Assert.False(popup.goButtons[8].ActiveSelf);
        UiTestDriver.Click(Host, (RectTransform)popup.goButtons[1].Transform);
        UiTestDriver.Step(Host, 3);

        Assert.False(player.IsEquipWear(piece));
        Assert.Contains(piece, player.GetBagEquipIdList());
        Assert.True(ui.equipListUI!.FindCell((int)CEnum.EP.WEAPON)!.IsEmpty());
        var tips = Assert.IsType<CEquipAttrChangeDetail>(Tips());
        Assert.NotEmpty(TipLines(tips));
        // Losses are drawn in this red, gains in the green #24CB13, so one gain among the lines
        // would fail the check.
        Assert.All(TipLines(tips), l => Assert.StartsWith("<color=#CB2413>", l, StringComparison.Ordinal));
    }

    [Fact]
    public void A_right_click_on_a_worn_cell_takes_it_off_and_on_an_empty_cell_does_nothing()
    {
        var piece = AddPiece(10, 1, 3);
        Assert.True(player.EquipBagEquip(piece, out _, 0));
        var ui = Open();
        // The head cell serves when the list has one, otherwise the second weapon's; only the
        // weapon is worn, so either is empty.
        var empty = ui.equipListUI!.FindCell((int)CEnum.EP.HEAD) ?? ui.equipListUI.FindCell((int)CEnum.EP.SECONDWEAPON)!;

        // The empty cell is clicked first. Had that click changed anything, the bag would not end
        // up with exactly the one piece taken off.
        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf((RectTransform)empty.Transform));
        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(WornCell(ui, (int)CEnum.EP.WEAPON)));
        UiTestDriver.Step(Host, 3);

        Assert.False(player.IsEquipWear(piece));
        Assert.Single(player.GetBagEquipIdList());
    }

    /// <summary>
    /// The first tap opens the piece beside the worn one of its part; with no room left of it the worn one stands over
    /// the grid. A second tap there is still the double tap on the cell, and the worn popup takes taps again after.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void A_double_tap_swaps_a_piece_that_the_worn_popup_of_its_pair_stands_over(int cellIndex)
    {
        var worn = AddPiece(20, 1, 3);
        Assert.True(player.EquipBagEquip(worn, out _, 0));
        // Fifteen pieces of levels 5 to 19, of the same type as the worn one, fill the grid past
        // the larger tested index, 12.
        for (var i = 0; i < 15; i++)
        {
            AddPiece(5 + i, 1, 2);
        }
        var ui = Open();
        var cell = BagCell(ui, cellIndex);
        // Read before the taps, because the swap changes what the bag cells hold.
        var piece = cell.SceneObject.GetComponentsInChildren<CSimpleItemIcon>().First().sid!.runtimeId;

        UiTestDriver.Click(Host, UiTestDriver.CenterOf(cell));
        UiTestDriver.Step(Host, 2);
        // The pair is two popups on the same layer; bEquiped picks the one of the worn piece.
        var twin = Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER), p => p.bEquiped);
        // Guards the setup: if the worn popup did not lie over the cell, the second tap would
        // reach the cell anyway and the test would show nothing.
        Assert.True(((RectTransform)twin.Transform).WorldRect.Contains(UiTestDriver.CenterOf(cell)), "the worn popup does not cover the cell");
        UiTestDriver.Click(Host, UiTestDriver.CenterOf(cell));
        UiTestDriver.Step(Host, 3);

        Assert.True(player.IsEquipWear(piece), "the second tap did not reach the piece");
        Assert.Contains(worn, player.GetBagEquipIdList());

        // Opened by a single tap, the pair stays open when the worn popup is tapped a moment later.
        UiTestDriver.Wait(Host, 3f);
        UiTestDriver.Click(Host, UiTestDriver.CenterOf(BagCell(ui, cellIndex)));
        UiTestDriver.Step(Host, 2);
        twin = Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER), p => p.bEquiped);
        // Half a second passes so that the next tap counts as a new single tap and not as the
        // second half of a double tap.
        UiTestDriver.Wait(Host, 0.5f);
        UiTestDriver.Click(Host, (RectTransform)twin.Transform);
        UiTestDriver.Step(Host, 2);
        // The component converts to false once it is destroyed, so this checks that the popup is
        // still alive.
        Assert.True(twin, "a tap on the worn popup closed the pair");
    }

    /// <summary>Taken off, the change shows over the bag grid; it is a tip, and a double tap on a piece under it wears that piece.</summary>
    [Fact]
    public void The_change_shown_over_the_bag_after_a_take_off_lets_a_double_tap_through_to_the_piece_under_it()
    {
        var worn = AddPiece(20, 1, 3);
        Assert.True(player.EquipBagEquip(worn, out _, 0));
        for (var i = 0; i < 15; i++)
        {
            // These are type 3 while the worn piece is type 1, with levels from 5 to 19.
            AddPiece(5 + i, 3, 2);
        }
        var ui = Open();
        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(WornCell(ui, (int)CEnum.EP.WEAPON)));
        UiTestDriver.Step(Host, 3);
        var tips = ((RectTransform)Tips()!.Transform).WorldRect;
        // Each of the first 15 cells is probed at its centre and at 40 units to either side of it
        // in Y. The first point inside both the cell and the change popup is taken, and First
        // throws when there is none, so the test cannot pass without a real overlap.
        var (cell, at) = Enumerable.Range(0, 15).Select(i => BagCell(ui, i))
            .SelectMany(c => new[] { -40f, 0f, 40f }.Select(dy => (c, UiTestDriver.CenterOf(c) + new System.Numerics.Vector2(0f, dy))))
            .First(p => tips.Contains(p.Item2) && p.c.WorldRect.Contains(p.Item2));
        var piece = cell.SceneObject.GetComponentsInChildren<CSimpleItemIcon>().First().sid!.runtimeId;

        UiTestDriver.DoubleClick(Host, at);
        UiTestDriver.Step(Host, 3);

        Assert.True(player.IsEquipWear(piece), "the tap went to the change popup");
    }

    /// <summary>The second change's release would close the popup of the first; the second change is still shown.</summary>
    [Fact]
    public void Swapping_while_the_attribute_popup_shows_replaces_the_worn_piece_and_shows_the_new_change()
    {
        var first = AddPiece(10, 1, 2);
        var second = AddPiece(30, 1, 5);
        var ui = Open();

        // The better piece (level 30, quality 5) is displayed at index 0, so the weaker one added
        // first is at index 1.
        UiTestDriver.DoubleClick(Host, UiTestDriver.CenterOf(BagCell(ui, 1)));
        UiTestDriver.Step(Host, 3);
        Assert.True(player.IsEquipWear(first));
        Assert.NotNull(Tips());

        // Keeps the next double click apart from the last one, while the first change popup may
        // still be open.
        UiTestDriver.Wait(Host, 0.5f);
        // With the first piece worn, the second is the only one left in the bag and so stands at
        // index 0.
        UiTestDriver.DoubleClick(Host, UiTestDriver.CenterOf(BagCell(ui, 0)));
        UiTestDriver.Step(Host, 3);

        Assert.True(player.IsEquipWear(second));
        Assert.Contains(first, player.GetBagEquipIdList());
        var tips = Assert.IsType<CEquipAttrChangeDetail>(Tips());
        Assert.NotEmpty(TipLines(tips));
        Assert.Equal(second, ui.equipListUI!.FindCell((int)CEnum.EP.WEAPON)!.equipId);
    }

    [Fact]
    public void The_attribute_popup_is_made_anew_when_the_open_one_is_closing_this_frame()
    {
        var closing = CEquipUI.OpenAttrChangeTips(new OrderedDictionary<string, float> { ["力量"] = 3f });
        // No frame is stepped between this and the next open, so the closing popup has not yet
        // been removed when the second change arrives.
        closing.DestroySelf();

        var shown = CEquipUI.OpenAttrChangeTips(new OrderedDictionary<string, float> { ["力量"] = 5f });
        UiTestDriver.Step(Host);

        Assert.NotSame(closing, shown);
        // After the step the closing popup converts to false and the new one to true; the value 5
        // below, not 3, shows whose change it carries.
        Assert.True(shown && !closing);
        Assert.Equal(5f, shown.upAttrList["力量"]);
    }

    /// <summary>A change too small for the attribute's format shows no line, whichever way it went.</summary>
    [Theory]
    [InlineData("生命恢复", 0.004f, null)]
    [InlineData("生命恢复", -0.004f, null)]
    [InlineData("生命恢复", -0.5f, "<color=#CB2413><sprite=11> 0.5</color>")]
    [InlineData("物攻", -0.6f, null)]
    [InlineData("物攻", -7.9f, "<color=#CB2413><sprite=11> 7</color>")]
    public void A_change_that_rounds_to_nothing_shows_no_line(string attr, float change, string? line)
    {
        var tips = CEquipUI.OpenAttrChangeTips(new OrderedDictionary<string, float> { [attr] = change });
        UiTestDriver.Step(Host);

        // The number is cut toward zero at the attribute's precision and shown without its sign:
        // -7.9 gives 7, and -0.6 gives 0 and so no line. 生命恢复 keeps decimals, so -0.5 is shown as
        // 0.5 while 0.004 vanishes.
        Assert.Equal(line is null ? [] : [line], TipLines(tips));
    }

    [Fact]
    public void The_back_button_closes_the_screen_with_its_backdrop()
    {
        var ui = Open();
        UiTestDriver.Click(Host, (RectTransform)ui.buttons[0].Transform);
        UiTestDriver.Step(Host, 2);
        // Checks the whole layer instead of looking for CEquipUI, since a backdrop left behind
        // would still be a child here.
        Assert.Empty(CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children);
    }
}
