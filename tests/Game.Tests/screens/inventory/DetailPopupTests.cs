/*
 * Drives the equipment, item and gem popups with clicks, drags and wheel turns, over a player
 * loaded on the real tables. The constructor prepares one worn piece and one bag piece, and Open
 * puts a popup for either on the cover layer. A popup needs its data and buttons set first and
 * then a few stepped frames before its lines and sizes can be read. Closing is checked through the
 * popup's own truth value, which turns false once it is destroyed.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;

namespace Game.Tests.screens.inventory;

/// <summary>The equipment and item popups driven through the pointer: their buttons, their closing and their marks.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DetailPopupTests : IDisposable
{
    private readonly ItemsWorld world = new(realData: true);
    private readonly CPlayerData player;

    /// <summary>
    /// The order matters: the player is loaded before pieces are added, and the canvas exists
    /// before a popup is created. The slot is emptied first, so the weapon worn afterwards is the
    /// one made here, whatever the loaded player wore.
    /// </summary>
    public DetailPopupTests()
    {
        player = world.Load("1");
        CUI.CreateCanvas();
        player.equipWearMgr.UnEquipByPartId(1, 0);
        player.equipMgr.AddEquip(CEquipDefine.MakeEquipData(1, 1, 2, false, 0, 1f), out wornId);
        Assert.True(player.equipWearMgr.Equip(wornId));
        player.equipMgr.AddEquip(CEquipDefine.MakeEquipData(5, 1, 4, false, 0, 1f), out bagId);
    }

    /// <summary>
    /// Ids are handed out by AddEquip in the constructor; one piece is worn and the other stays in
    /// the bag.
    /// </summary>
    private readonly string wornId;
    private readonly string bagId;

    private EngineHost Host => world.Scope.Host;

    /// <summary>
    /// The static canvas is dropped before the world goes, so the next test does not find a canvas
    /// from this one.
    /// </summary>
    public void Dispose()
    {
        CUI.canvas = null;
        world.Dispose();
    }

    /// <summary>
    /// Only x varies, which is enough to set two popups apart; the caller must step the host before
    /// reading what the popup shows.
    /// </summary>
    private CEquipDetailUI Open(string equipId, float x)
    {
        var ui = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
        ui.equipData = player.equipMgr.GetEquip(equipId);
        ((RectTransform)ui.Transform).Position = new Vector3(x, 540f, 0f);
        return ui;
    }

    /// <summary>
    /// The index is the position in goButtons, the same number that SetUIButtonCallback takes.
    /// </summary>
    private static RectTransform Button(CEquipDetailUI ui, int index) => (RectTransform)ui.goButtons[index].Transform;

    [Fact]
    public void A_warrior_reads_a_mage_piece_s_mana_line_with_one_name_his_own()
    {
        // A wand, upgraded: its mana line carries the upgrade's bonus.
        var wand = CEquipDefine.MakeEquipData(100, 10, 6, false, 0, 1f);
        wand.equipUpgradeLevel = 10;
        player.equipMgr.AddEquip(wand, out var id);
        var ui = Open(id, 900f);
        UiTestDriver.Step(Host, 3);

        var lines = ui.tranBaseAttrPanel!.SceneObject.GetComponentsInChildren<CEquipAttrItem>().Select(i => i.txtName!.PlainText).ToList();
        // Single fails on zero and on two matches, so the mana and the upgrade's bonus must share
        // one line under the warrior's name for it.
        Assert.Single(lines, l => l.StartsWith("怒气 +", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("魔法", StringComparison.Ordinal));
        // Nor may he wear it, and the popup says so in a line that is drawn.
        var need = ui.txtNeedLevel!;
        Assert.Equal("需要职业 法师", need.PlainText);
        // Equal text alone would pass for a line that is clipped away, so the rect must be high
        // enough too.
        Assert.True(need.FitsRect, $"the need line is {need.PreferredHeight} high in a rect {need.RectTransform.Rect.Height} high");
    }

    [Fact]
    public void A_click_on_either_popup_of_a_pair_keeps_both_and_a_release_elsewhere_closes_both_with_their_callbacks()
    {
        var offered = Open(bagId, 1300f);
        var worn = Open(wornId, 700f);
        // The comparison list is set before the first step, so the popup is built with it.
        offered.compareBaseAttrList = player.equipMgr.GetEquip(wornId)!.GetEquipBaseAttrList(false);
        worn.SetEquiped();
        (offered.otherDetailUI, worn.otherDetailUI) = (worn, offered);
        var swapped = new List<object?>();
        offered.ShowSwapEquipButton(true);
        // The array goes to the callback as its parameters; collecting them shows that the click
        // arrived, and arrived once.
        offered.SetUIButtonCallback(2, (_, p) => swapped.AddRange(p), [bagId]);
        var closed = new List<object?>();
        offered.cbCloseDetailUI = closed.Add;
        worn.cbCloseDetailUI = closed.Add;
        UiTestDriver.Step(Host, 2);

        UiTestDriver.Click(Host, Button(offered, 2));
        UiTestDriver.Click(Host, (RectTransform)worn.Transform);
        UiTestDriver.Step(Host);
        Assert.Equal([bagId], swapped);
        // The first click hit a button and the second the other popup's body. Each popup must
        // count its partner as inside, or one of the clicks would have closed something.
        Assert.True(offered && worn);
        Assert.True(worn.bEquiped);

        // The corner at (20, 20) lies outside both popups, which stand around x = 700 and x =
        // 1300.
        UiTestDriver.Click(Host, new Vector2(20f, 20f));
        UiTestDriver.Step(Host);
        Assert.False(offered || worn);
        // The pair may close in either order. The key is false for the bag piece and true for the
        // worn one, and false sorts first, so the list becomes bag, worn.
        Assert.Equal([bagId, wornId], closed.OrderBy(id => Equals(id, wornId)).ToList());
    }

    /// <summary>On a small window too: the cap is in the popup's units, not scaled down by the window's size.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_of_three_words_and_two_sockets_shows_every_line_without_scrolling(bool desktop)
    {
        try
        {
            CMain.isPlatformPC = desktop;
            // The canvas is built anew after the flag is set, so that it is made under the
            // platform being tested.
            CUI.canvas = null;
            CUI.CreateCanvas();
            var piece = CEquipDefine.MakeEquipData(20, 1, 5, false, 2, 1f);
            piece.equipWordList = [new CEquipWord("wd_atk", 2, 20), new CEquipWord("wd_crit", 3, 20), new CEquipWord("wd_dmgup", 1, 20)];
            player.equipMgr.AddEquip(piece, out var id);
            var ui = Open(id, 900f);
            UiTestDriver.Step(Host, 3);

            // This guards the test itself: at full scale, a cap wrongly measured in window pixels
            // would go unnoticed.
            Assert.True(ui.Transform.LossyScale.Y < 1f, "the window is not smaller than the design");
            Assert.False(ui.isOverContent);
            // Equal heights mean that the viewport grew to the content and nothing is left to
            // scroll.
            Assert.Equal(ui.tranContentPanel!.SizeDelta.Y, ui.tranViewPortPanel!.SizeDelta.Y);
        }
        finally
        {
            CMain.isPlatformPC = false;
        }
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("wheel")]
    public void A_tall_popup_scrolls_to_its_gems_and_stays_open_until_a_tap_outside(string how)
    {
        // A two-handed legend piece with five words and six gems is taller than the popup's viewport.
        var tall = CEquipDefine.MakeEquipData(100, 2, 6, true, 6, 1.25f);
        tall.equipUpgradeLevel = 10;
        // Range(0, 6) fills slots 0 to 5, one gem for each of the six sockets the piece was made
        // with.
        tall.equipGemList = [.. Enumerable.Range(0, 6).Select(slot => new CEquipGem(new CItemData("15", 1, 1), slot))];
        player.equipMgr.AddEquip(tall, out var tallId);
        var ui = Open(tallId, 900f);
        UiTestDriver.Step(Host, 3);
        Assert.True(ui.isOverContent);
        var content = ui.tranContentPanel!;
        var before = content.AnchoredPosition.Y;

        var center = UiTestDriver.CenterOf(ui.tranViewPortPanel!);
        // Both gestures must reach the same end. The drag moves up by 250 in ten steps, from 100
        // below the centre to 150 above it.
        if (how == "drag")
        {
            UiTestDriver.Drag(Host, center - new Vector2(0f, 100f), center + new Vector2(0f, 150f), 10);
        }
        else
        {
            UiTestDriver.Scroll(Host, center, -20f);
        }
        UiTestDriver.Wait(Host, 0.5f);
        // A drag also ends in a release, and that release must not be taken for a tap that closes
        // the popup.
        Assert.True(ui, "scrolling closed the popup");
        var overflow = content.SizeDelta.Y - ui.tranViewPortPanel!.SizeDelta.Y;
        // Nine tenths of the overflow must be covered: with content 200 taller than the viewport,
        // it has to move by more than 180.
        Assert.True(content.AnchoredPosition.Y > before + (overflow * 0.9f), $"the content stayed at {content.AnchoredPosition.Y} of {overflow}");

        UiTestDriver.Click(Host, new Vector2(20f, 20f));
        UiTestDriver.Step(Host);
        Assert.False(ui);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_socket_button_is_offered_for_worn_pieces_only(bool wornPiece, bool shown)
    {
        // The buttons are asked for in the same way for both pieces, so any difference in button
        // 11 comes from whether the piece is worn.
        var ui = Open(wornPiece ? wornId : bagId, 900f);
        ui.ShowMoreButton();
        ui.ShowUpgradeButton();
        ui.ShowSlotButton();
        UiTestDriver.Step(Host, 2);

        Assert.Equal(shown, ui.goButtons[11].ActiveSelf);
        Assert.True(ui.goButtons[9].ActiveSelf);
        // Button 8 opens the fold-out panel. It is the one click here that must neither run an
        // action on the piece nor close the popup.
        UiTestDriver.Click(Host, Button(ui, 8));
        UiTestDriver.Step(Host);
        Assert.True(ui.tranMorePanel!.SceneObject.ActiveSelf);
        Assert.Equal("更多<sprite=13>", ui.txtGengDuo!.Content);
        Assert.True(ui, "a click on the fold-out button keeps the popup");
    }

    [Fact]
    public void Hiding_the_only_shown_button_hides_the_row_and_the_take_buttons_show_it()
    {
        var ui = Open(bagId, 900f);
        // Showing and then hiding the same button leaves the count at zero, and the empty row must
        // go with it.
        ui.ShowSellButton(true);
        ui.ShowSellButton(false);
        Assert.False(ui.tranButtonPanel!.SceneObject.ActiveSelf);

        ui.ShowTakeEquipButton();
        ui.ShowTakeSellEquipButton();
        UiTestDriver.Step(Host, 2);
        // Two buttons are shown after the row was hidden, so the row must come back by itself and
        // count both.
        Assert.Equal((true, 2), (ui.tranButtonPanel.SceneObject.ActiveSelf, ui.GetActiveButtonCount()));
        Assert.True(ui.goButtons[4].ActiveSelf && ui.goButtons[14].ActiveSelf);
    }

    [Fact]
    public void An_empty_comparison_marks_every_base_line_better_and_no_comparison_marks_none()
    {
        var compared = Open(bagId, 1300f);
        // An empty list is not the same as null: it means a comparison with nothing, so each base
        // line wins. The second popup leaves the list unset and must show no marks.
        compared.compareBaseAttrList = [];
        var plain = Open(wornId, 600f);
        UiTestDriver.Step(Host, 2);

        var marks = compared.tranBaseAttrPanel!.SceneObject.GetComponentsInChildren<CEquipAttrItem>().Select(l => l.txtValue!.Content).ToList();
        // Assert.All passes on an empty collection, so the lines are first shown to exist.
        Assert.NotEmpty(marks);
        Assert.All(marks, m => Assert.Equal("<sprite=10>", m));
        Assert.All(plain.tranBaseAttrPanel!.SceneObject.GetComponentsInChildren<CEquipAttrItem>(), l => Assert.Equal(string.Empty, l.txtValue!.Content));
        Assert.StartsWith("Lv.", compared.txtLevel!.Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// In the first row the colour follows the 3 inside the braces, not the quality argument, which
    /// is 0. The other rows come back unchanged: a name placeholder with quality 0, a number after
    /// a space, and an unknown word.
    /// </summary>
    [Theory]
    [InlineData("获得{品质3:好东西}", 0, "获得<color=#0081FF>好东西</color>")]
    [InlineData("{品质名}装备", 0, "{品质名}装备")]
    [InlineData("{品质 3:好}", 0, "{品质 3:好}")]
    [InlineData("{其它}", 4, "{其它}")]
    public void Quality_placeholders_of_a_description_are_coloured(string desc, int quality, string shown) =>
        Assert.Equal(shown, CItemDetailUI.FillPlaceholders(desc, quality));

    /// <summary>A reward preview shows kinds, not items: its popups then show the kind's picture and description.</summary>
    [Theory]
    [InlineData(true, "ItemGroup_Chest", "打开后获得奖励。", "ItemGroup_Gem", "宝石等级越高属性越强")]
    [InlineData(false, "Item_DungeonChest1", "打开后获得副本奖励。", "Item_RedGem", "镶嵌在装备的宝石孔中提供属性。两颗")]
    public void Popups_asked_for_the_items_group_show_its_picture_and_description(bool group, string chestImage, string chestDesc, string gemImage, string gemDesc)
    {
        var chest = CUI.Create<CItemDetailUI>("CItemDetailUI", CUI.LAYER_UI_COVER);
        chest.itemData = new CItemData("44", 1, 1);
        // The switch is set before the first step, so picture and description are read from the
        // chosen table when the popup is built.
        chest.useItemGroupConfig = group;
        var gem = CUI.Create<CGemItemDetailUI>("CGemItemDetailUI", CUI.LAYER_UI_COVER);
        gem.equipGem = new CEquipGem(new CItemData("15", 1, 1), -1);
        gem.useItemGroupConfig = group;
        UiTestDriver.Step(Host, 2);

        Assert.Equal((chestImage, chestDesc), (chest.simpleItemIcon!.imgContent2!.Sprite?.Name, chest.txtDesc!.Content));
        Assert.Equal(gemImage, gem.simpleItemIcon!.imgContent2!.Sprite?.Name);
        Assert.Contains(gemDesc, gem.txtDesc!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tap_on_an_item_button_runs_its_action_and_closes_the_popup()
    {
        var ui = CUI.Create<CItemDetailUI>("CItemDetailUI", CUI.LAYER_UI_COVER);
        ui.itemData = new CItemData("1", 0, 1);
        ((RectTransform)ui.Transform).Position = new Vector3(900f, 540f, 0f);
        ui.ShowTakeItemButton();
        ui.ShowTakeSellItemButton();
        var taken = new List<object?>();
        // The item itself is passed as the callback's parameter, so the test can tell that the
        // action received this popup's item.
        ui.GetButtonClicker(1)!.SetCallback((_, p) => taken.AddRange(p), [ui.itemData]);
        UiTestDriver.Step(Host, 2);
        Assert.True(ui.buttons[7].ActiveSelf);

        UiTestDriver.Click(Host, (RectTransform)ui.buttons[1].Transform);
        UiTestDriver.Step(Host);
        // The popup is already destroyed here, but the C# object still holds its item, so the
        // field can be read.
        Assert.Equal([ui.itemData], taken);
        Assert.False(ui);
    }
}
