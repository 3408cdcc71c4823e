/*
 * Opens the change-word screen on a ForgeScreenWorld and drives it by pointer taps, then compares
 * screen and player data. A test first dresses the player, through Piece or w.Wear, because Open
 * builds the screen from what is worn at that moment. Purse and WordIds take snapshots of gold,
 * material and word ids; comparing one from before a press with one from after shows whether the
 * change was paid for and made. The world steps only when told to, so animations such as the
 * icon's slide and the word's roll need explicit Step or Wait calls before their end can be
 * checked.
 */
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The change-word screen opened by its route and driven through the pointer, over the real rules and tables.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ChangeWordScreenTests : IDisposable
{
    private readonly ForgeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Twenty frames are stepped before the screen is returned, so callers read rows and texts that
    /// are already built.
    /// </summary>
    private CEquipExChangeWordUI Open()
    {
        var ui = w.Open<CEquipExChangeWordUI>(() => CUIHelper.CreateEquipExChangeWordUI(null));
        UiTestDriver.Step(w.Host, 20);
        return ui;
    }

    /// <summary>A worn weapon whose words all have the given quality, with the price of many changes in hand.</summary>
    private string Piece(int wordQuality, int words = 3)
    {
        // The third argument is the quality of the piece, here 5; it is separate from the quality
        // of its words, which is overwritten below.
        var id = w.Wear(10, 1, 5);
        var piece = w.Player.GetEquip(id)!;
        piece.equipWordList ??= [];
        // The difference can be zero or negative when the piece already has enough words, so the
        // list is trimmed afterwards too. With words = 1 and three words present, the argument is
        // -2 and RemoveRange(1, 2) leaves one.
        CEquipDefine.RepaireAddEquipWordData(piece, words - piece.equipWordList.Count);
        Assert.True(piece.equipWordList.Count >= words, "the piece has its words");
        piece.equipWordList!.RemoveRange(words, piece.equipWordList.Count - words);
        piece.equipWordList.ForEach(word => word.quality = wordQuality);
        w.Rich();
        // A price row holds an item id, a second number that goes with the id, and an amount. Row
        // "1" is the gold, so it is skipped here; the other rows are stocked at ten times their
        // price, enough for ten changes.
        foreach (var row in w.Player.GetEquipChangeWordMaterial(id)!.Where(r => r[0] != "1"))
        {
            w.Player.AddBagItem(row[0], int.Parse(row[1]), int.Parse(row[2]) * 10);
        }
        return id;
    }

    /// <summary>
    /// The pair is a value tuple, so two snapshots compare by content. Single throws unless the
    /// price has exactly one row besides the gold.
    /// </summary>
    private (long Gold, long Material) Purse(string id)
    {
        var mat = w.Player.GetEquipChangeWordMaterial(id)!.Single(r => r[0] != "1");
        return (w.Player.GetGold(), w.Player.GetAllItemCount(mat[0], int.Parse(mat[1])));
    }

    /// <summary>
    /// The ids are copied into a new list, so a snapshot keeps the old words after the piece itself
    /// has changed.
    /// </summary>
    private List<string> WordIds(string id) => [.. w.Player.GetEquip(id)!.GetEquipWordList().Select(x => x.equipWordDId)];

    [Fact]
    public void A_piece_of_the_lowest_quality_waits_on_the_left_box_and_a_piece_with_words_slides_up_to_its_place()
    {
        // Two pieces on different parts give the test both cases: a weapon of quality 1, for which
        // the icon rests at tranInitPos, and a helmet of quality 3, for which it moves to
        // iconOrgPos.
        var poor = w.Wear(10, 1, 1);
        var helmet = w.Wear(10, 21, 3);
        w.Rich();
        var ui = Open();
        ForgeScreenWorld.AssertOnBox(ui.tranIconPanel!, ui.tranBg!);

        w.Tap(ForgeScreenWorld.Row(ui.equipExListUI!, (int)CEnum.EP.WEAPON));
        UiTestDriver.Step(w.Host, 3);
        Assert.Equal(poor, ui.equipItemIcon!.sid!.runtimeId);
        Assert.Equal(ui.tranInitPos!.LocalPosition, ui.tranIconPanel!.LocalPosition);
        ForgeScreenWorld.AssertOnBox(ui.tranIconPanel, ui.tranBg!);

        w.Tap(ForgeScreenWorld.Row(ui.equipExListUI!, (int)CEnum.EP.HEAD));
        // Half a second lets the slide finish; a check made straight after the tap could catch the
        // icon on its way.
        UiTestDriver.Wait(w.Host, 0.5f);
        Assert.Equal(ui.iconOrgPos, ui.tranIconPanel.LocalPosition);
        ForgeScreenWorld.AssertOnBox(ui.tranIconPanel, ui.tranBg!);
        Assert.Equal(helmet, ui.equipItemIcon.sid!.runtimeId);
    }

    [Fact]
    public void Every_word_s_attribute_name_fits_its_row_whole()
    {
        var id = Piece(1);
        var ui = Open();
        w.Tap(ForgeScreenWorld.Row(ui.equipExListUI!, (int)CEnum.EP.WEAPON));
        UiTestDriver.Step(w.Host, 3);
        Assert.Equal(id, ui.equipItemIcon!.sid!.runtimeId);
        // The first row's label serves as the ruler: each attribute name is written into it, so
        // its real font and box width decide whether the name fits.
        var line = ui.SceneObject.GetComponentsInChildren<CEquipExChangeWordAttrText>().First();
        var box = ((RectTransform)line.txtName!.Transform).Rect.Width;
        var cut = new List<string>();
        foreach (var attr in CWordListDesignData.arrayDesignData.Values.Select(r => r.Attr).Distinct())
        {
            // Attributes that cannot be formatted have no name to measure and are passed over. The
            // value 1 is a filler, since the formatted value is discarded.
            if (CPlayerDefine.FormatAttrNameAndValue2(attr, 1f, out var name, out _))
            {
                line.txtName.Content = name;
                if (line.txtName.PreferredWidth > box)
                {
                    // Names that are too wide are gathered rather than asserted one by one, so a
                    // failure lists them together.
                    cut.Add(name);
                }
            }
        }
        Assert.Empty(cut);
    }

    [Fact]
    public void Several_words_keep_the_prompt_and_a_press_without_a_pick_says_so_and_pays_nothing()
    {
        var id = Piece(2);
        var ui = Open();
        Assert.Equal(3, ui.WordRows().Count);
        Assert.Null(ui.checkEquipWordAttrItem);
        Assert.Equal(CEquipExChangeWordUI.SelectPrompt, ui.equipExDescItem2!.GetText());
        var purse = Purse(id);
        var words = WordIds(id);

        // Button 1 is the change button; with three rows and none picked, the press must end in a
        // toast and leave purse and words as they were.
        w.Press(ui, 1);

        Assert.Contains(CTipsCode.GetTipsMsg(CEnum.TIPS.EQUIP_CHANGEWORD_NOT_SELECT), ForgeScreenWorld.Toast(), StringComparison.Ordinal);
        Assert.Equal(purse, Purse(id));
        Assert.Equal(words, WordIds(id));
    }

    [Fact]
    public void A_piece_with_one_word_picks_it_at_once()
    {
        // With a single word there is nothing to choose, so the row must be picked without a tap
        // and the prompt must be empty.
        Piece(2, words: 1);
        var ui = Open();
        var row = Assert.Single(ui.WordRows());
        Assert.Same(row, ui.checkEquipWordAttrItem);
        Assert.True(row.IsChecked());
        Assert.Equal(string.Empty, ui.equipExDescItem2!.GetText());
    }

    [Fact]
    public void A_picked_low_word_is_changed_at_once_paid_once_rolled_and_the_button_comes_back_after_the_roll()
    {
        var id = Piece(2);
        var ui = Open();
        var row = ui.WordRows()[1];
        // The old id is kept as a string now, because row.equipWord is read again later and then
        // gives the new word.
        var old = row.equipWord!.equipWordDId;
        w.Tap(row);
        Assert.Same(row, ui.checkEquipWordAttrItem);
        var purse = Purse(id);
        // The price is read before the change, so the amount expected to leave the purse is the
        // one in force at the press.
        var cost = w.Player.GetEquipChangeWordMaterial(id)!;

        // Presses in quick succession while the line rolls: the first changes, the others find the button off.
        var target = UiTestDriver.CenterOf((RectTransform)ui.buttons[1].Transform);
        // Four taps against a price paid once: if the button stayed on during the roll, the purse
        // would lose a multiple of the price.
        for (var i = 0; i < 4; i++)
        {
            UiTestDriver.Tap(w.Host, target);
        }

        var gold = long.Parse(cost.Single(r => r[0] == "1")[2]);
        var mat = long.Parse(cost.Single(r => r[0] != "1")[2]);
        Assert.Equal((purse.Gold - gold, purse.Material - mat), Purse(id));
        Assert.NotEqual(old, row.equipWord.equipWordDId);
        Assert.Contains(row.equipWord.equipWordDId, WordIds(id));
        Assert.True(row.IsRolling());
        Assert.False(CEquipExScreen.IsButtonEnabled(ui, 1));

        // One second outlasts the roll, after which the row must show the final name, value and
        // stars of the new word.
        UiTestDriver.Wait(w.Host, 1f);

        Assert.False(row.IsRolling());
        Assert.True(CEquipExScreen.IsButtonEnabled(ui, 1));
        var texts = CEquipExChangeWordAttrItem.GetWordText(row.equipWord)!;
        var line = row.ShownLine()!;
        Assert.Equal(texts[0], line.txtName!.Content);
        Assert.Equal(texts[1], line.txtValue!.Content);
        Assert.Equal(row.equipWord.quality, line.LitStars());
        Assert.Same(row, ui.checkEquipWordAttrItem);
    }

    [Fact]
    public void A_word_of_four_stars_asks_first_cancel_changes_nothing_and_ok_changes_it()
    {
        var id = Piece(4);
        var ui = Open();
        var row = ui.WordRows()[0];
        w.Tap(row);
        var purse = Purse(id);
        var words = WordIds(id);

        w.Press(ui, 1);
        // The dialog must appear before anything is changed, so the words are compared while it is
        // still open. Its button 0 cancels and button 1 confirms.
        var dialog = Assert.Single(CUI.GetUIs<CConfirmDialog>(CUI.LAYER_UI_COVER));
        Assert.Equal(words, WordIds(id));
        w.Tap(dialog.GetButtonClicker(0)!);
        UiTestDriver.Step(w.Host, 2);
        Assert.Equal(purse, Purse(id));
        Assert.Equal(words, WordIds(id));

        w.Press(ui, 1);
        // The cancelled dialog may still be listed while it waits to be destroyed, so the
        // predicate looks past it to the new one.
        dialog = Assert.Single(CUI.GetUIs<CConfirmDialog>(CUI.LAYER_UI_COVER), d => !d.SceneObject.IsDestroyPending);
        w.Tap(dialog.GetButtonClicker(1)!);
        Assert.NotEqual(purse, Purse(id));
        Assert.NotEqual(words, WordIds(id));
    }

    /// <summary>
    /// Both ends of the quality range are refused, each with its own tip: 1 is too low and 8 cannot
    /// be changed at all.
    /// </summary>
    [Theory]
    [InlineData(1, "EQUIP_CHANGEWORD_NOT_QUALITY")]
    [InlineData(8, "EQUIP_CANNOT_CHANGEWORD")]
    public void A_piece_whose_words_cannot_change_shows_no_rows_and_says_why(int quality, string tips)
    {
        w.Wear(10, 1, quality);
        w.Rich();
        var ui = Open();
        Assert.False(ForgeScreenWorld.Row(ui.equipExListUI!, (int)CEnum.EP.WEAPON).IsEnable());
        Assert.Empty(ui.WordRows());
        Assert.False(ui.equipExTitleName!.SceneObject.ActiveSelf);
        Assert.Equal(CTipsCode.GetTipsMsg(Enum.Parse<CEnum.TIPS>(tips)), ui.equipExDescItem2!.GetText());
        Assert.False(CEquipExScreen.IsButtonEnabled(ui, 1));
    }

    [Fact]
    public void Short_gold_names_the_gold_and_keeps_the_button_off()
    {
        Piece(2);
        // The gold is emptied after Piece has filled the purse; the material stays in the bag, so
        // gold is the one thing short.
        w.Player.SetGold(0);
        var ui = Open();
        Assert.Equal("洗炼金币不足", ui.equipExMatDescItem!.GetText());
        Assert.False(CEquipExScreen.IsButtonEnabled(ui, 1));
    }

    [Fact]
    public void A_new_word_without_texts_skips_the_roll_yet_the_change_still_ends_with_the_word_redrawn_and_the_button_back()
    {
        var id = Piece(2, words: 1);
        var ui = Open();
        var row = Assert.Single(ui.WordRows());
        var owned = WordIds(id);
        // Every word the piece could roll loses its attribute, so the new word has nothing to show.
        var emptied = CWordListDesignData.arrayDesignData.Values.Where(r => !owned.Contains(r._Key)).Select(r => (Row: r, r.Attr)).ToList();
        // The word table is static and shared with other tests, so the attributes are put back in
        // finally even when an assertion fails. The list was built with ToList before the blanking
        // and therefore holds the real values.
        try
        {
            // The piece's own word keeps its attribute, so the row is whole before the press and
            // only its replacement has no text.
            emptied.ForEach(e => e.Row.Attr = string.Empty);
            var purse = Purse(id);

            w.Press(ui, 1);

            Assert.NotEqual(purse, Purse(id));
            Assert.NotEqual(owned, WordIds(id));
            Assert.False(row.IsRolling());
            Assert.Null(row.ShownLine());
            // With no roll to wait for, the button must be on again without any extra waiting; a
            // screen that re-enabled it only at a roll's end would stay locked here.
            Assert.True(CEquipExScreen.IsButtonEnabled(ui, 1));
        }
        finally
        {
            emptied.ForEach(e => e.Row.Attr = e.Attr);
        }
    }
}
