/*
 * Covers the forging screens for upgrading a piece and for changing its words. Some templates are
 * created alone and driven by direct calls; the rest go through OpenForge, which wears a piece,
 * gives the player means and opens one of the two screens with that piece chosen. Theories run the
 * same steps on both screens, or on both platforms, through a flag. The last test builds a bag
 * whose pieces differ by chosen sort keys and compares the full order of the list.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>
/// The forging screens' parts that no road reaches yet (the spare rows, the combine shortcut, the list's other
/// orderings) tested directly, and the guide arrows and the preview's platform fitting on the open screens.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ForgeExtrasTests : IDisposable
{
    /// <summary>
    /// Item ids of the design data. Two of the lower stone combine into one upgrade stone, as the
    /// combine test shows.
    /// </summary>
    private const string UpgradeStone = "6";
    private const string LowerStone = "5";
    private const string Ruby = "15";

    private readonly ForgeScreenWorld w = new();

    public void Dispose()
    {
        // The platform flag is static and would carry over into later tests.
        CMain.isPlatformPC = false;
        w.Dispose();
    }

    private static T Make<T>(string template)
        where T : Engine.Component, new() => CUI.Create<T>(template, CUI.GetLayer(CUI.LAYER_UI_LAYER1));

    [Fact]
    public void The_spare_rows_start_hidden_show_one_side_and_a_word_row_shows_its_words_attribute()
    {
        var attr = Make<CEquipExUpgradeAttrItem>("CEquipExUpgradeAttrItem");
        Assert.False(attr.tranOldAttrPanel!.SceneObject.ActiveSelf);
        Assert.False(attr.tranNewAttrPanel!.SceneObject.ActiveSelf);
        attr.ShowNewAttrPanel();
        Assert.True(attr.tranNewAttrPanel.SceneObject.ActiveSelf);
        Assert.False(attr.tranOldAttrPanel.SceneObject.ActiveSelf);

        var name = Make<CEquipExUpgradeNameItem>("CEquipExUpgradeNameItem");
        name.txtOldName!.Content = name.txtNewName!.Content = "剑";
        name.HideNewNamePanel();
        // Hiding the new side empties its name and hides the arrow, and leaves the old name as it
        // was.
        Assert.Equal(("剑", string.Empty, false), (name.txtOldName.Content, name.txtNewName.Content, name.tranArrow!.SceneObject.ActiveSelf));

        var piece = w.Player.GetEquip(w.AddPiece(20, 1, 5))!;
        piece.equipWordList ??= [];
        // Adds as many words as are missing to reach three; a piece that has one gets two more.
        CEquipDefine.RepaireAddEquipWordData(piece, 3 - piece.equipWordList.Count);
        // A row needs an attribute name at index 0 and its value at index 1, so words with shorter
        // data are left out.
        var words = piece.GetEquipWordList().Where(x => x.GetEquipWordAttrData().Length >= 2).ToList();
        Assert.NotEmpty(words);
        var rows = words.Select(word =>
        {
            var row = Make<CEquipExRebuildWordAttrItem>("CEquipExRebuildWordAttrItem");
            row.equipId = piece.equipId!;
            row.equipWord = word;
            return row;
        }).ToList();
        var empty = Make<CEquipExRebuildWordAttrItem>("CEquipExRebuildWordAttrItem");
        // The rows fill their texts during these frames, after their words were set above; the row
        // without a word goes through the same frames and must stay blank.
        UiTestDriver.Step(w.Host, 2);
        foreach (var (row, word) in rows.Zip(words))
        {
            var data = word.GetEquipWordAttrData();
            // The expected text comes from the player formatter, with the number parsed
            // independently of the machine's culture. A plus sign is added only when the word's
            // own format starts with one.
            Assert.True(CPlayerDefine.FormatAttrNameAndValue2(data[0], float.Parse(data[1], System.Globalization.CultureInfo.InvariantCulture), out var shownName, out var shownValue));
            Assert.Equal(shownName, row.txtName!.Content);
            Assert.Equal(word.ValueFormat.StartsWith('+') ? "+" + shownValue : shownValue, row.txtValue!.Content);
            Assert.NotEqual(string.Empty, row.txtValue.Content);
        }
        Assert.Equal((string.Empty, string.Empty), (empty.txtName!.Content, empty.txtValue!.Content));
        var plain = Make<CEquipExRebuildAttrItem>("CEquipExRebuildAttrItem");
        Assert.NotNull(plain.txtName);
        Assert.NotNull(plain.txtValue);
    }

    /// <summary>Opens the screen with a worn piece picked; the screen and its combine button.</summary>
    private (CPanel Ui, RectTransform Button, Action<string, int> Show) OpenForge(bool changeWord)
    {
        // The piece must be worn before the screen opens, since the callback names its id as the
        // list's initial choice.
        var id = w.Wear(10, 1, 2);
        w.Rich();
        if (changeWord)
        {
            // The callback gets the screen before its list picks a piece. The screen's own
            // ShowCostItemCombineButton is returned as a delegate, so callers need not know which
            // of the two types they hold.
            var ui = w.Open<CEquipExChangeWordUI>(() => CUIHelper.CreateEquipExChangeWordUI(s => ((CEquipExChangeWordUI)s!).equipExListUI!.initEquipId = id));
            return (ui, ui.tranCombineButton!, ui.ShowCostItemCombineButton);
        }
        var up = w.Open<CEquipExUpgradeUI>(() => CUIHelper.CreateEquipExUpgradeUI(s => ((CEquipExUpgradeUI)s!).equipExListUI!.initEquipId = id));
        return (up, up.tranCombineButton!, up.ShowCostItemCombineButton);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_combine_shortcut_shows_only_with_enough_of_the_lower_item_and_goes_to_the_combine_screen_and_back(bool changeWord)
    {
        var (ui, button, show) = OpenForge(changeWord);
        // One lower stone is too few for an upgrade stone, so the button must stay hidden.
        w.Player.AddBagItem(LowerStone, 1, 1);
        show(UpgradeStone, 1);
        Assert.False(button.SceneObject.ActiveSelf);
        // Rubies are gems, not materials: no shortcut to the yellow gem.
        w.Player.AddBagItem(Ruby, 1, 2);
        show("16", 1);
        Assert.False(button.SceneObject.ActiveSelf);

        // This makes two lower stones, just enough for one upgrade stone.
        w.Player.AddBagItem(LowerStone, 1, 1);
        show(UpgradeStone, 1);
        Assert.True(button.SceneObject.ActiveSelf);
        UiTestDriver.Click(w.Host, button);
        UiTestDriver.Step(w.Host, 60);
        var combine = Assert.Single(CUI.GetUIs<CGemCombineUI>(CUI.LAYER_UI_LAYER1));
        // The forging screen is not destroyed but made invisible and deaf to the pointer, which
        // lets the same instance come back later.
        Assert.Equal((0f, false), (ui.GetComponent<CanvasGroup>()!.Alpha, ui.GetComponent<CanvasGroup>()!.BlocksRaycasts));
        // The shortcut carries the material along: the combine screen opens with the lower stone
        // already placed and selected in its bag list.
        Assert.Equal((LowerStone, 1), (combine.addItemIcon1!.itemDId, combine.addItemIcon1.itemLevel));
        Assert.Equal(CItemDefine.GetItemRuntimeId(LowerStone, 1), combine.bagListUI!.checkBagId!.runtimeId);

        // Button 1 combines, turning both lower stones into one upgrade stone (2 to 0 and 0 to 1);
        // button 0 below goes back.
        w.Press(combine, 1);
        Assert.Equal((0, 1), (w.Player.GetAllItemCount(LowerStone, 1), w.Player.GetAllItemCount(UpgradeStone, 1)));
        w.Press(combine, 0);
        UiTestDriver.Step(w.Host, 5);
        // A closed screen can still be listed while its destruction is pending, so such entries
        // are not counted as open.
        Assert.DoesNotContain(CUI.GetUIs<CGemCombineUI>(CUI.LAYER_UI_LAYER1), c => c && !c.SceneObject.IsDestroyPending);
        Assert.Equal((1f, true), (ui.GetComponent<CanvasGroup>()!.Alpha, ui.GetComponent<CanvasGroup>()!.BlocksRaycasts));
        Assert.Same(ui, Assert.Single(CUI.GetUIs<CPanel>(CUI.LAYER_UI_LAYER1), p => p is CEquipExUpgradeUI or CEquipExChangeWordUI));
    }

    [Theory]
    [InlineData(false, new[] { "9", "5" })]
    [InlineData(true, new[] { "10" })]
    public void The_resource_counters_show_the_gold_and_the_materials_held_inside_the_window_left_of_the_title(bool changeWord, string[] materials)
    {
        // Seven of each material are added before the screen opens, so each material counter must
        // read 7.
        foreach (var item in materials)
        {
            w.Player.AddBagItem(item, 1, 7);
        }
        var (ui, _, _) = OpenForge(changeWord);
        var bar = ui is CEquipExUpgradeUI up ? up.topResourceBar! : ((CEquipExChangeWordUI)ui).topResourceBar!;
        // Both local functions read the bar afresh on each call, so they can be used again after
        // the upgrade has changed the numbers.
        List<RectTransform> Counters() => [.. bar.Transform.Children.Where(c => c.SceneObject.ActiveInHierarchy).Cast<RectTransform>()];
        string[] Texts() => [.. Counters().Select(c => c.SceneObject.GetComponentsInChildren<Text>().Single().Content)];

        // The order is fixed: gold first, then the materials in the order of the test data.
        Assert.Equal([CUtil.FormatLongToWestType(w.Player.GetGold()), .. materials.Select(_ => "7")], Texts());
        var window = ((RectTransform)ui.Transform).WorldRect;
        var title = ((RectTransform)ui.Transform.Find("Title")!).WorldRect;
        foreach (var counter in Counters())
        {
            var r = counter.WorldRect;
            Assert.True(window.XMin <= r.XMin && r.YMin >= window.YMin && r.YMax <= window.YMax, $"{counter.SceneObject.Name} {r} is outside the window {window}");
            // This also bounds the right side, which the window check above leaves out.
            Assert.True(r.XMax < title.Center.X - 50f, $"{counter.SceneObject.Name} {r} runs into the title");
        }

        if (!changeWord)
        {
            // Brings material 5 to 37, enough for one upgrade. In this case the counters are gold,
            // 9 and 5, so index 2 below is the one for material 5.
            w.Player.AddBagItem("5", 1, 30);
            w.Press(ui, 1);
            Assert.Equal(1, w.Player.GetEquipWearList().Single().equipUpgradeLevel);
            Assert.Equal(CUtil.FormatLongToWestType(w.Player.GetGold()), Texts()[0]);
            Assert.Equal(w.Player.GetAllItemCount("5", 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Texts()[2]);
        }
    }

    /// <summary>
    /// World positions are floats, so a distance under 0.01 counts as equal.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{expected} != {actual}");

    [Fact]
    public void The_guide_arrows_follow_their_buttons_when_they_move()
    {
        var (panel, _, _) = OpenForge(false);
        var ui = (CEquipExUpgradeUI)panel;
        ui.ShowGuideArrow(true);
        // ShowGuideArrow is used for the action button's arrow; the exit arrow is switched on by
        // hand.
        ui.exitGuideArrow!.SceneObject.SetActive(true);
        var action = (RectTransform)ui.buttons[1].Transform;
        var back = (RectTransform)ui.buttons[0].Transform;
        UiTestDriver.Step(w.Host, 2);
        Assert.True(ui.guideArrow!.SceneObject.ActiveInHierarchy);
        Assert.Same(action, ui.guideArrow.followTarget);
        Near(action.Position, ui.guideArrow.Transform.Position);
        Near(back.Position, ui.exitGuideArrow.Transform.Position);
        // Drawn over the window, not inside the button.
        Assert.NotSame(action, ui.guideArrow.Transform.Parent);

        // The action button is moved within the window, and then the window itself is moved. The
        // arrows must therefore follow world positions; the back button shifts only through its
        // window.
        action.AnchoredPosition += new Vector2(120f, -40f);
        ((RectTransform)ui.Transform).AnchoredPosition += new Vector2(30f, 10f);
        UiTestDriver.Step(w.Host, 2);
        Near(action.Position, ui.guideArrow.Transform.Position);
        Near(back.Position, ui.exitGuideArrow.Transform.Position);
    }

    [Theory]
    [InlineData(false, 26)]
    [InlineData(true, 22)]
    public void The_upgrade_preview_fits_its_fonts_on_the_desktop_and_lays_out_its_rows_after(bool desktop, int rowFont)
    {
        // Set before the screen opens, so that the preview's rows are made and fitted for this
        // platform.
        CMain.isPlatformPC = desktop;
        var (panel, _, _) = OpenForge(false);
        var detail = Assert.Single(((CEquipExUpgradeUI)panel).tranNewPanel!.SceneObject.GetComponentsInChildren<CEquipExUpgradeDetail>());
        UiTestDriver.Step(w.Host, 2);
        var fix = detail.GetComponent<CPlatformFixSize>()!;
        Assert.NotNull(fix.cbFinish);
        var rows = detail.Rows();
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.Equal(rowFont, r.txtName!.FontSize));
        // The rows stand one below the other: the layout ran after the rows were made.
        var ys = rows.Select(r => r.Transform.Position.Y).ToList();
        Assert.Equal(ys.OrderByDescending(y => y), ys);
        // Rows all at one height would also pass the sorted check above, so the heights must
        // differ as well.
        Assert.Equal(ys.Count, ys.Distinct().Count());
    }

    [Fact]
    public void The_lists_other_orderings_put_the_worn_pieces_by_type_then_the_bag_by_its_keys()
    {
        // In the bag, strong beats weak by quality, high beats strong by level, and upgraded beats
        // high by its upgrade level alone. The worn pieces have types 21 and 1, put on in the
        // opposite of type order.
        var head = w.Wear(10, 21, 2);
        var sword = w.Wear(10, 1, 2);
        var weak = w.AddPiece(10, 3, 2);
        var strong = w.AddPiece(10, 3, 5);
        var high = w.AddPiece(30, 3, 5);
        var upgraded = w.AddPiece(30, 3, 5);
        w.Player.GetEquip(upgraded)!.equipUpgradeLevel = 2;
        var otherType = w.AddPiece(30, 1, 5);
        var dagger = w.AddPiece(30, 5, 8);
        var list = w.Open<CEquipExUpgradeUI>(() => CUIHelper.CreateEquipExUpgradeUI(null)).equipExListUI!;
        // By type the sword (1) comes before the head piece (21).
        var wornByType = new[] { head, sword }.OrderBy(id => w.Player.GetEquip(id)!.equipTypeId).ToList();

        list.checkEquipId = head;
        // Starts at 0 so that the update is visible: head is at index 1 of the worn order, and the
        // selected index counts from one, which gives 2.
        list.seletedItemIndex = 0;
        Assert.Equal(wornByType, list.GetEquipDataList2());
        Assert.Equal(wornByType.IndexOf(head) + 1, list.seletedItemIndex);

        // With no callback the bag part is sorted by the pieces alone.
        list.equipEnableCallback = null;
        // A warrior: the hunter's dagger goes last, whatever its quality.
        Assert.Equal([.. wornByType, otherType, upgraded, high, strong, weak, dagger], list.GetEquipDataList());
        // The host's answer comes first: the weak piece alone enabled.
        list.equipEnableCallback = id => id as string == weak ? 0 : -1;
        // The callback answers 0 for the weak piece and -1 for the others, which lifts it to the
        // front of the bag part while the rest keep their order. The worn pieces stay on top
        // although they too would get -1.
        Assert.Equal([.. wornByType, weak, otherType, upgraded, high, strong, dagger], list.GetEquipDataList());
    }
}
