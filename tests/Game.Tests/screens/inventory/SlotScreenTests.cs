/*
 * Opens the socket screen on a worn piece in a forge world and checks both sides after each
 * pointer action: what the screen shows, and what the player's piece and bag hold. Tests prepare
 * the piece and the bag first, then open the screen, and wait out the unlock animation before
 * reading the sockets again. States condenses the sockets to a list of words in display order,
 * which most of the assertions about the screen compare.
 */
using Engine.MonoGame.Fonts;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The socket screen opened by its route and driven through the pointer, over the real rules and tables.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SlotScreenTests : IDisposable
{
    private const string Ruby = "15";
    private readonly ForgeScreenWorld w = new();
    /// <summary>
    /// Read when the test instance is built, before a test can change this static setting, so
    /// Dispose can put it back for the tests that follow.
    /// </summary>
    private readonly bool showEmptySlot = arpg2.SConfig.ShowEmptySlot;

    public void Dispose()
    {
        arpg2.SConfig.ShowEmptySlot = showEmptySlot;
        w.Dispose();
    }

    /// <summary>
    /// The route gets null instead of a piece, so the tests rely on the screen picking the worn
    /// weapon itself. The extra frames let it settle before its sockets are read.
    /// </summary>
    private CEquipExSlotUI Open()
    {
        var ui = w.Open<CEquipExSlotUI>(() => CUIHelper.CreateEquipExSlotUI(null));
        UiTestDriver.Step(w.Host, 30);
        return ui;
    }

    /// <summary>A worn one-handed sword (four sockets at most) with <paramref name="open"/> of them open.</summary>
    private string Sword(int open = 0)
    {
        var id = w.Wear(10, 1, 3);
        // Written straight onto the piece, so the sockets are open without spending slot makers.
        w.Player.GetEquip(id)!.equipSlotNum = open;
        return id;
    }

    private long SlotMakers() => w.Player.GetAllItemCount(CEquipExSlotUI.SlotMakerDId, 1);

    /// <summary>
    /// Lock is tested before the gem, so "empty" always means an open socket without a gem. One gem
    /// and one open socket of four read as gem, empty, lock, lock.
    /// </summary>
    private static List<string> States(CEquipExSlotUI ui) =>
        [.. ui.Sockets().Select(s => s.IsLocked() ? "lock" : s.gemData is null ? "empty" : "gem")];

    /// <summary>
    /// A missing gem panel counts as zero marks, so counts taken before and after an unlock can be
    /// compared.
    /// </summary>
    private int GemMarks(CEquipExSlotUI ui) => ui.equipItemIcon!.tranGemPanel?.SceneObject.GetComponentsInChildren<Image>().Count ?? 0;

    [Fact]
    public void The_gold_counter_stands_inside_the_window_left_of_the_title()
    {
        Sword();
        var ui = Open();
        // Inactive counters are filtered out, so the Single below requires gold to be the one
        // counter showing.
        var counters = ui.topResourceBar!.Transform.Children.Where(c => c.SceneObject.ActiveInHierarchy).Cast<RectTransform>().ToList();
        var gold = Assert.Single(counters);
        Assert.Equal(CUtil.FormatLongToWestType(w.Player.GetGold()), gold.SceneObject.GetComponentsInChildren<Text>().Single().Content);
        var window = ((RectTransform)ui.Transform).WorldRect;
        var title = ((RectTransform)ui.Transform.Find("Title")!).WorldRect;
        var r = gold.WorldRect;
        Assert.True(window.XMin <= r.XMin && r.YMin >= window.YMin && r.YMax <= window.YMax, $"{r} is outside the window {window}");
        // The counter's right edge must stay more than 50 units left of the title's centre, which
        // leaves room for half of the title's text.
        Assert.True(r.XMax < title.Center.X - 50f, $"{r} runs into the title");
    }

    [Fact]
    public void Without_a_slot_maker_the_button_toasts_and_nothing_opens()
    {
        var id = Sword();
        var ui = Open();
        Assert.Equal(["lock", "lock", "lock", "lock"], States(ui));
        // The button stays enabled without a slot maker; the press has to get through for the
        // toast to explain the refusal.
        Assert.True(CEquipExScreen.IsButtonEnabled(ui, 1));

        w.Press(ui, 1);

        Assert.Contains(CTipsCode.GetTipsMsg(CEnum.TIPS.ITEM_NOT_ENOUGH), ForgeScreenWorld.Toast(), StringComparison.Ordinal);
        Assert.Equal(0, w.Player.GetEquip(id)!.equipSlotNum);
        Assert.False(ui.bInUnlockAni);
    }

    [Fact]
    public void Quick_presses_open_one_socket_for_one_slot_maker_and_the_button_works_again_after_the_animation()
    {
        var id = Sword();
        w.Player.AddBagItem(CEquipExSlotUI.SlotMakerDId, 1, 3);
        var ui = Open();
        var target = UiTestDriver.CenterOf((RectTransform)ui.buttons[1].Transform);

        // With three slot makers held, four accepted taps would open three sockets. Only the first
        // may count, leaving 3 - 1 = 2 makers.
        for (var i = 0; i < 4; i++)
        {
            UiTestDriver.Tap(w.Host, target);
        }

        // Piece and bag are checked before the wait: the socket and its price do not depend on the
        // animation having ended.
        Assert.Equal(1, w.Player.GetEquip(id)!.equipSlotNum);
        Assert.Equal(2, SlotMakers());
        UiTestDriver.Wait(w.Host, 0.5f);
        Assert.False(ui.bInUnlockAni);
        Assert.Equal(["empty", "lock", "lock", "lock"], States(ui));

        // A second press after the wait shows that the block on quick presses is lifted again.
        w.Press(ui, 1);
        UiTestDriver.Wait(w.Host, 0.5f);
        Assert.Equal(2, w.Player.GetEquip(id)!.equipSlotNum);
        Assert.Equal(["empty", "empty", "lock", "lock"], States(ui));
    }

    [Fact]
    public void With_locked_sockets_hidden_a_socket_still_opens_and_the_flag_does_not_stay_set()
    {
        arpg2.SConfig.ShowEmptySlot = false;
        var id = Sword();
        w.Player.AddBagItem(CEquipExSlotUI.SlotMakerDId, 1, 2);
        var ui = Open();
        // No socket is open and locked ones are hidden, so the screen starts with no socket rows
        // and the unlock has no existing row to animate.
        Assert.Empty(ui.Sockets());

        w.Press(ui, 1);
        UiTestDriver.Wait(w.Host, 0.5f);
        Assert.False(ui.bInUnlockAni);
        Assert.Equal(["empty"], States(ui));

        // If the unlock flag had stayed set, this press would be ignored and the second slot maker
        // would remain.
        w.Press(ui, 1);
        UiTestDriver.Wait(w.Host, 0.5f);
        Assert.Equal(2, w.Player.GetEquip(id)!.equipSlotNum);
        Assert.Equal(0, SlotMakers());
    }

    [Fact]
    public void Confirming_on_the_third_lock_opens_the_first_locked_socket_and_redraws_the_gem_row_and_the_list()
    {
        var id = Sword(open: 1);
        w.Player.AddBagItem(CEquipExSlotUI.SlotMakerDId, 1, 1);
        w.Player.AddBagItem(Ruby, 1, 1);
        Assert.True(w.Player.MountBagGemToEquip(id, Ruby, 1) >= 0);
        var ui = Open();
        Assert.Equal(["gem", "lock", "lock", "lock"], States(ui));
        // Both counts are taken before the unlock, because the icon and the list row must each
        // gain marks without the screen being reopened.
        var marksBefore = GemMarks(ui);
        var row = ForgeScreenWorld.Row(ui.equipExListUI!, (int)CEnum.EP.WEAPON);
        var rowIconBefore = row.simpleItemIcon!.tranGemPanel?.SceneObject.GetComponentsInChildren<Image>().Count ?? 0;

        // Index 3 is the last of the three locks, yet the socket that opens is index 1, the first
        // locked one: sockets open in order, whichever lock is tapped.
        w.Tap(ui.Sockets()[3]);
        var dialog = Assert.Single(CUI.GetUIs<CConfirmDialog>(CUI.LAYER_UI_COVER));
        w.Tap(dialog.GetButtonClicker(1)!);
        UiTestDriver.Wait(w.Host, 0.5f);

        Assert.Equal(2, w.Player.GetEquip(id)!.equipSlotNum);
        Assert.Equal(0, SlotMakers());
        Assert.False(ui.bInUnlockAni);
        Assert.Equal(["gem", "empty", "lock", "lock"], States(ui));
        Assert.True(GemMarks(ui) > marksBefore, "the icon's gem row shows the new socket");
        var rowIconAfter = row.simpleItemIcon!.tranGemPanel?.SceneObject.GetComponentsInChildren<Image>().Count ?? 0;
        Assert.True(rowIconAfter > rowIconBefore, "the list row shows the new socket");
    }

    // The confirmation shows the slot makers held against the one needed, red while there is none.
    [Theory]
    [InlineData(0, "<color=red>0</color>/1")]
    [InlineData(1, "<color=green>1</color>/1")]
    [InlineData(3, "<color=green>3</color>/1")]
    public void A_locked_socket_asks_first_and_shows_the_slot_makers_held_against_the_one_needed(int held, string shown)
    {
        // Measured with the game's own font: a line taller than its box is not drawn at all.
        var approx = w.Host.Fonts;
        using var font = new CjkFont(FontLocator.Find(null) ?? throw new InvalidOperationException("a CJK font is needed"), null);
        w.Host.Fonts = font;
        try
        {
            Sword(open: 1);
            // For the zero case nothing is added, so the bag truly lacks the item and the count
            // has to come out as a red 0.
            if (held > 0)
            {
                w.Player.AddBagItem(CEquipExSlotUI.SlotMakerDId, 1, held);
            }
            var ui = Open();

            // With one socket open, index 2 is locked, so the tap must bring up the question.
            w.Tap(ui.Sockets()[2]);
            UiTestDriver.Step(w.Host, 2);

            var dialog = Assert.Single(CUI.GetUIs<CConfirmDialog>(CUI.LAYER_UI_COVER));
            var maker = Assert.Single(dialog.SceneObject.GetComponentsInChildren<CInstanceMatItem>());
            Assert.Equal((CEquipExSlotUI.SlotMakerDId, 1), (maker.itemDId, maker.itemLevel));
            Assert.Equal(shown, maker.txtCount!.Content);
            Assert.True(maker.txtCount.FitsRect, $"the count is {maker.txtCount.PreferredHeight} high in a box {maker.txtCount.RectTransform.Rect.Height} high");
        }
        finally
        {
            // The host gets its former fonts back before the using declaration disposes the CJK
            // font at the end of the method, so it is not left holding a disposed one.
            w.Host.Fonts = approx;
        }
    }

    [Fact]
    public void An_empty_socket_then_a_gem_of_the_grid_mounts_that_gem_there_and_ends_the_blinking()
    {
        var id = Sword(open: 2);
        w.Player.AddBagItem(Ruby, 1, 3);
        var ui = Open();
        // The second socket is chosen while the first is empty too; a gem landing in slot 1 proves
        // that the choice is followed, not the first free place.
        w.Tap(ui.Sockets()[1]);
        Assert.True(ui.Sockets()[1].IsChecked());
        Assert.NotNull(ui.bagListUI!.itemBlinkCallback);
        UiTestDriver.Step(w.Host, 10);

        var cell = (RectTransform)ui.bagListUI.GetScrollViewChild(0, 0, 0)!;
        w.Tap(cell.SceneObject.GetComponent<CSimpleItemIcon>()!);
        UiTestDriver.Step(w.Host, 10);

        var gem = Assert.Single(w.Player.GetEquip(id)!.GetEquipGemList());
        Assert.Equal(1, gem.slotIndex);
        Assert.Equal(2, w.Player.GetAllItemCount(Ruby, 1));
        // The blink callback was set by choosing the socket and must be cleared once the gem is
        // mounted.
        Assert.Null(ui.bagListUI.itemBlinkCallback);
        Assert.Equal(["empty", "gem", "lock", "lock"], States(ui));
    }

    [Fact]
    public void Two_taps_on_a_gem_socket_open_its_popup_then_take_the_gem_back_into_the_bag()
    {
        var id = Sword(open: 1);
        w.Player.AddBagItem(Ruby, 1, 1);
        // A result of zero or more means the gem was mounted; the only ruby has now left the bag.
        Assert.True(w.Player.MountBagGemToEquip(id, Ruby, 1) >= 0);
        var ui = Open();

        w.Tap(ui.Sockets()[0]);
        Assert.Single(CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER));
        Assert.True(ui.Sockets()[0].IsChecked());
        // The first tap selected the socket and opened the popup; tapping the same, already
        // selected socket is what removes the gem.
        w.Tap(ui.Sockets()[0]);
        UiTestDriver.Step(w.Host, 2);

        Assert.Empty(w.Player.GetEquip(id)!.GetEquipGemList());
        Assert.Equal(1, w.Player.GetAllItemCount(Ruby, 1));
        Assert.Equal(["empty"], States(ui).Take(1));
        Assert.Null(ui.checkEquipGemAttrItem);
    }

    [Fact]
    public void The_gem_popups_combine_jump_hides_the_screen_until_the_combine_screen_closes()
    {
        Sword(open: 1);
        w.Player.AddBagItem(Ruby, 1, 3);
        var ui = Open();
        var group = ui.GetComponent<CanvasGroup>()!;

        // No socket is selected, so a tap on a gem in the grid opens its popup instead of mounting
        // it.
        w.Tap(ui.bagListUI!.GetScrollViewChild(0, 0, 0)!.SceneObject.GetComponent<CSimpleItemIcon>()!);
        var popup = Assert.Single(CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER));
        w.Tap(popup.buttons[2].GetComponent<CImageClicker>()!);
        // The combine screen comes after the blur, some frames later: the socket screen stays hidden meanwhile.
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        UiTestDriver.Step(w.Host, 60);
        var combine = Assert.Single(CUI.GetUIs<CGemCombineUI>(CUI.LAYER_UI_LAYER1));
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        Assert.Equal(Ruby, combine.addItemIcon1!.itemDId);

        // Closing the combine screen must reveal the same socket screen instance, visible and
        // taking input again, not a newly created one.
        w.Press(combine, 0);
        Assert.Equal((1f, true), (group.Alpha, group.BlocksRaycasts));
        Assert.Same(ui, Assert.Single(CUI.GetUIs<CEquipExSlotUI>(CUI.LAYER_UI_LAYER1)));
    }

    [Fact]
    public void Mounting_by_right_click_into_full_sockets_toasts_and_keeps_the_gem()
    {
        var id = Sword(open: 1);
        w.Player.AddBagItem(Ruby, 1, 2);
        // One of the two rubies fills the only open socket, so the right click has a gem to offer
        // but no place for it.
        Assert.True(w.Player.MountBagGemToEquip(id, Ruby, 1) >= 0);
        var ui = Open();
        UiTestDriver.Step(w.Host, 10);
        var cell = (RectTransform)ui.bagListUI!.GetScrollViewChild(0, 0, 0)!;

        UiTestDriver.RightClick(w.Host, UiTestDriver.CenterOf(cell));
        UiTestDriver.Step(w.Host, 2);

        Assert.Contains(CTipsCode.GetTipsMsg(CEnum.TIPS.EQUIP_SLOT_MOUNT_GEM_MAX), ForgeScreenWorld.Toast(), StringComparison.Ordinal);
        // The count is still 2 - 1 = 1, so the refused mount did not consume the ruby.
        Assert.Equal(1, w.Player.GetAllItemCount(Ruby, 1));
        Assert.Single(w.Player.GetEquip(id)!.GetEquipGemList());
    }

    // One-handed weapons stop at four sockets, two-handed ones have six: every row stays on the socket block, clear of the button.
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 6)]
    public void Every_socket_row_of_the_piece_lies_on_the_socket_block_above_the_button(int typeId, int rows)
    {
        var id = w.Wear(10, typeId, 3);
        // Three open sockets give both weapon types a mix of open and locked rows: 3 + 1 for the
        // first, 3 + 3 for the second.
        w.Player.GetEquip(id)!.equipSlotNum = 3;
        var ui = Open();

        Assert.Equal(rows, ui.Sockets().Count);
        var button = ((RectTransform)ui.buttons[1].Transform).WorldRect;
        foreach (var socket in ui.Sockets())
        {
            ForgeScreenWorld.AssertOnBox(socket.Transform, ui.tranRightPanel!);
            // World Y grows upwards, so a row is clear of the button when its bottom edge lies
            // above the button's top edge.
            Assert.True(((RectTransform)socket.Transform).WorldRect.YMin > button.YMax, $"socket {socket.slotIndex} reaches the button");
        }
    }

    [Fact]
    public void Closing_clears_the_socket_red_points_and_the_town_mark()
    {
        Sword(open: 1);
        // The town mark is set by hand before opening, so the zero at the end can only come from
        // the screen's run.
        w.Player.SetRedPointNum(CRedPointType.MapTown, "12", 1, false);
        var ui = Open();
        w.Press(ui, 0);
        Assert.Empty(CUI.GetUIs<CEquipExSlotUI>(CUI.LAYER_UI_LAYER1));
        Assert.Equal(0, w.Player.GetRedPointNum(CRedPointType.MapTown, "12"));
    }
}
