/*
 * Opens the upgrade screen for a player with chosen pieces, gold and materials, drives it by taps
 * and presses, and checks both what it shows and what the player pays. A ForgeScreenWorld supplies
 * the host and the player and is disposed after each test. Pieces are worn before GiveMaterials,
 * which reads the price of a piece the player already has, and before Open, so the screen starts
 * from the finished state. Button 1 is the upgrade and button 0 goes back.
 */
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The upgrade screen opened by its route and driven through the pointer, over the real rules and tables.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UpgradeScreenTests : IDisposable
{
    private readonly ForgeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// With an id, the callback sets the list's wanted piece on the new screen; with null, no
    /// callback is passed and the list makes its own pick.
    /// </summary>
    private CEquipExUpgradeUI Open(string? initEquipId = null) =>
        w.Open<CEquipExUpgradeUI>(() => CUIHelper.CreateEquipExUpgradeUI(initEquipId is null ? null : s => ((CEquipExUpgradeUI)s!).equipExListUI!.initEquipId = initEquipId));

    private void GiveMaterials(string equipId)
    {
        // The row with id "1" is left out, so gold has to be given apart through Rich or SetGold.
        // The others are given twenty times over, which leaves gold as the one thing that can run
        // short.
        foreach (var row in w.Player.GetEquipUpgradeMaterial(equipId)!.Where(r => r[0] != "1"))
        {
            w.Player.AddBagItem(row[0], int.Parse(row[1]), int.Parse(row[2]) * 20);
        }
    }

    [Fact]
    public void With_nothing_worn_nothing_is_picked_the_hint_pulses_and_the_button_stays_off()
    {
        var ui = Open();
        Assert.Null(ui.equipItemIcon);
        Assert.Null(ui.equipExListUI!.checkEquipListItem);
        Assert.True(ui.imageAdd!.SceneObject.ActiveSelf);
        Assert.False(CEquipExScreen.IsButtonEnabled(ui, 1));
        // The press goes to a button that is off, so it must not bring up a piece either.
        w.Press(ui, 1);
        Assert.Null(ui.equipItemIcon);
        ForgeScreenWorld.AssertOnBox(ui.tranIconPanel!, ui.tranBg!);
    }

    [Fact]
    public void A_piece_that_cannot_go_up_waits_on_the_box_with_its_reason_and_one_that_can_slides_up_to_its_place()
    {
        var maxed = w.Wear(10, 1, 3);
        // Upgrade level 10 leaves this weapon unable to go up, while the head piece worn next,
        // kind 21, still can.
        w.Player.GetEquip(maxed)!.equipUpgradeLevel = 10;
        w.Wear(10, 21, 3);
        w.Rich();
        var ui = Open(maxed);
        // The place is where the icon rests after its slide. The box position is kept to show at
        // the end that only the icon moved and the box stayed.
        var place = ui.iconOrgPos;
        var box = ui.tranBg!.LocalPosition;

        Assert.Equal(ui.tranInitPos!.LocalPosition, ui.tranIconPanel!.LocalPosition);
        Assert.NotEqual(string.Empty, ui.equipExDescItem!.GetText());
        ForgeScreenWorld.AssertOnBox(ui.tranIconPanel, ui.tranBg);
        ForgeScreenWorld.AssertOnBox(ui.equipExDescItem.Transform, ui.tranBg);

        w.Tap(ForgeScreenWorld.Row(ui.equipExListUI!, (int)CEnum.EP.HEAD));
        // Three frames catch the icon in mid-slide: its height must lie strictly between start and
        // end. An icon that jumped would already be at the end and fail the second half of the
        // check.
        UiTestDriver.Step(w.Host, 3);
        var sliding = ui.tranIconPanel.LocalPosition;
        Assert.True(sliding.Y > ui.tranInitPos.LocalPosition.Y && sliding.Y < place.Y, $"the icon jumped to {sliding}");
        UiTestDriver.Wait(w.Host, 0.5f);
        Assert.Equal(place, ui.tranIconPanel.LocalPosition);
        Assert.True(ui.tranAttrPanel!.SceneObject.ActiveSelf);

        w.Tap(ForgeScreenWorld.Row(ui.equipExListUI!, (int)CEnum.EP.WEAPON));
        // The way back has no slide: after the same three frames the icon is exactly at its
        // starting position.
        UiTestDriver.Step(w.Host, 3);
        Assert.Equal(ui.tranInitPos.LocalPosition, ui.tranIconPanel.LocalPosition);
        Assert.Equal(box, ui.tranBg.LocalPosition);
        ForgeScreenWorld.AssertOnBox(ui.tranIconPanel, ui.tranBg);
    }

    [Fact]
    public void The_list_picks_the_wanted_piece_and_a_press_pays_the_price_and_raises_it_one_level()
    {
        // The weapon is worn as well, so finding the ring picked proves that the wanted id was
        // followed and not merely the one piece there is.
        w.Wear(10, 1, 3);
        var ring = w.Wear(10, 53, 3);
        GiveMaterials(ring);
        w.Rich();
        var ui = Open(ring);
        Assert.Equal(ring, ui.equipItemIcon!.sid!.runtimeId);
        Assert.Equal(ring, ui.equipExListUI!.checkEquipListItem!.equipId);
        Assert.True(CEquipExScreen.IsButtonEnabled(ui, 1));
        // Price and gold are read before the press, because the price belongs to the level about
        // to be bought. Row 0 is the gold line, and its amount is at index 2.
        var cost = w.Player.GetEquipUpgradeMaterial(ring)!;
        var gold = w.Player.GetGold();

        w.Press(ui, 1);

        Assert.Equal(1, w.Player.GetEquip(ring)!.equipUpgradeLevel);
        Assert.Equal(gold - long.Parse(cost[0][2]), w.Player.GetGold());
        Assert.Equal(ring, ui.equipItemIcon.sid!.runtimeId);
        // The panel for the new state must hold a single detail block, showing the raised level
        // and not the old one.
        var detail = Assert.Single(ui.tranNewPanel!.SceneObject.GetComponentsInChildren<CEquipExUpgradeDetail>());
        Assert.Equal(1, detail.equipData!.equipUpgradeLevel);
    }

    [Theory]
    [InlineData(1, "EQUIP_UPGRADE_NOT_QUALITY")]
    [InlineData(8, "EQUIP_CANNOT_UPGRADE")]
    public void A_piece_of_a_quality_that_cannot_go_up_is_greyed_yet_picked_and_says_why(int quality, string tips)
    {
        var id = w.Wear(10, 1, quality);
        w.Rich();
        var ui = Open();
        var row = ForgeScreenWorld.Row(ui.equipExListUI!, (int)CEnum.EP.WEAPON);
        // The row is greyed but the piece is still picked without a wanted id, because the screen
        // needs it on the box to give the reason.
        Assert.False(row.IsEnable());
        Assert.Equal(id, ui.equipItemIcon!.sid!.runtimeId);
        Assert.False(ui.tranAttrPanel!.SceneObject.ActiveSelf);
        Assert.False(CEquipExScreen.IsButtonEnabled(ui, 1));
        Assert.Equal(CTipsCode.GetTipsMsg(Enum.Parse<CEnum.TIPS>(tips)), ui.equipExDescItem!.GetText());
        Assert.Equal(ui.tranInitPos!.LocalPosition, ui.tranIconPanel!.LocalPosition);
    }

    [Fact]
    public void Short_gold_reds_the_gold_line_and_names_the_gold_before_the_material()
    {
        var id = w.Wear(10, 1, 3);
        // No materials are given either, so both are short, and the message must name the gold
        // first.
        w.Player.SetGold(0);
        var ui = Open();
        UiTestDriver.Step(w.Host, 30);
        Assert.StartsWith("<sprite=1><color=red>", ui.txtNeedGold!.Content, StringComparison.Ordinal);
        Assert.True(ui.equipExMatDescItem!.SceneObject.ActiveSelf);
        Assert.Equal("强化金币不足", ui.equipExMatDescItem.GetText());
        Assert.False(CEquipExScreen.IsButtonEnabled(ui, 1));
        w.Press(ui, 1);
        Assert.Equal(0, w.Player.GetEquip(id)!.equipUpgradeLevel);
    }

    [Fact]
    public void Presses_in_quick_succession_each_pay_once_for_one_level_until_the_money_runs_out()
    {
        var id = w.Wear(10, 1, 3);
        // The price of the first level, read while the piece is still at level 0, is later set as
        // the whole purse.
        var price = long.Parse(w.Player.GetEquipUpgradeMaterial(id)![0][2]);
        GiveMaterials(id);
        // Enough gold for the first level only.
        w.Player.SetGold(price);
        var ui = Open();

        // The button's centre is worked out once, so the four taps hit the same point whatever the
        // screen redraws between them.
        var target = UiTestDriver.CenterOf((RectTransform)ui.buttons[1].Transform);
        // Four taps with no Step call between them. The first pays the price and leaves 0 gold;
        // the other three must find the purse empty, so the piece ends at level 1 and not beyond.
        for (var i = 0; i < 4; i++)
        {
            UiTestDriver.Tap(w.Host, target);
        }
        UiTestDriver.Step(w.Host, 2);

        Assert.Equal(1, w.Player.GetEquip(id)!.equipUpgradeLevel);
        Assert.Equal(0, w.Player.GetGold());
        Assert.False(CEquipExScreen.IsButtonEnabled(ui, 1));
        Assert.Equal("强化金币不足", ui.equipExMatDescItem!.GetText());
    }

    [Fact]
    public void Tapping_the_icon_twice_opens_and_closes_the_piece_popup_and_back_closes_the_screen()
    {
        w.Wear(10, 1, 3);
        var ui = Open();
        UiTestDriver.Step(w.Host, 30);
        w.Tap(ui.equipItemIcon!);
        Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER));
        w.Tap(ui.equipItemIcon!);
        // The closed popup gets two frames to leave the layer before it is counted.
        UiTestDriver.Step(w.Host, 2);
        Assert.Empty(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER));
        w.Press(ui, 0);
        Assert.Empty(CUI.GetUIs<CEquipExUpgradeUI>(CUI.LAYER_UI_LAYER1));
    }
}
