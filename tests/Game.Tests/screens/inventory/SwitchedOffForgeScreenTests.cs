/*
 * Drives the rebuild, up-quality and merge screens with real pointer presses and compares the
 * player's state before and after. A ForgeScreenWorld holds the host and the player for one test
 * and is disposed with it. A test first stocks the player through GemmedSword and AddPiece, then
 * shows a screen with Open or OpenMerge, which also step the frames needed before anything can be
 * read. Snapshot turns a piece and the purse into one string, so "nothing changed" is a plain
 * string comparison.
 */
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>
/// The rebuild, up-quality and merge screens, whose rules are switched off: the screens show the price and the
/// refusal, and a press changes neither the piece, its gems nor the purse.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SwitchedOffForgeScreenTests : IDisposable
{
    private const string Ruby = "15";
    private readonly ForgeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>A worn sword with a ruby in its one socket, and money.</summary>
    private string GemmedSword(int quality)
    {
        // The first argument is the piece's level and the second its kind: 1 lands in the weapon
        // row of the list, which the tests look up later.
        var id = w.Wear(15, 1, quality);
        // The socket has to exist before the gem is mounted below, so the slot count is set first.
        w.Player.GetEquip(id)!.equipSlotNum = 1;
        w.Player.AddBagItem(Ruby, 1, 1);
        // Quality 8 is the inherited quality in these tests. Such a sword gets no gem, and the
        // ruby stays in the bag.
        if (quality != 8)
        {
            Assert.True(w.Player.MountBagGemToEquip(id, Ruby, 1) >= 0);
        }
        w.Rich();
        return id;
    }

    private string Snapshot(string id)
    {
        // Joins the piece's fields, its gems with their slots, its words with their qualities, the
        // gold and the loose rubies. A gem knocked out of the piece into the bag would therefore
        // change two parts of the string. If the piece were gone, a null here would throw on the
        // next statement, so a consumed piece fails the test too.
        var piece = w.Player.GetEquip(id)!;
        return string.Join(";", piece.equipQuality, piece.equipLevel, piece.equipUpgradeLevel, piece.equipSlotNum,
            string.Join(",", piece.GetEquipGemList().Select(g => g.itemData!.itemDId + "@" + g.slotIndex)),
            string.Join(",", piece.GetEquipWordList().Select(x => x.equipWordDId + ":" + x.quality)),
            w.Player.GetGold(), w.Player.GetAllItemCount(Ruby, 1));
    }

    /// <summary>
    /// Reads the price from the drawn material items, not from the rules, as pairs of item id and
    /// needed count. The list is empty when the panel draws no item, and comparisons with it depend
    /// on order.
    /// </summary>
    private static List<(string, long)> CostShown(RectTransform matPanel) =>
        [.. matPanel.SceneObject.GetComponentsInChildren<CEquipExMatItem>().Select(m => (m.itemDId, m.needItemCount))];

    public static TheoryData<string> Screens => new() { "rebuild", "up-quality" };

    /// <summary>
    /// Returns the parts both screens have in common, so one test body can serve two unrelated
    /// panel classes. Cost is a method of the player handed over uncalled; the test calls it with
    /// the piece's id. Any name other than "rebuild" opens the up-quality screen.
    /// </summary>
    private (CPanel Ui, CEquipExListUI List, RectTransform Mat, RectTransform Attr, CEquipExDescItem Desc, Func<string, List<string[]>?> Cost) Open(string screen)
    {
        if (screen == "rebuild")
        {
            var ui = w.Open<CEquipExRebuildUI>(CUIHelper.CreateEquipExRebuildUI);
            UiTestDriver.Step(w.Host, 20);
            return (ui, ui.equipExListUI!, ui.tranMatPanel!, ui.tranAttrPanel!, ui.equipExDescItem!, w.Player.GetEquipRebuildMaterial);
        }
        var uq = w.Open<CEquipExUpQualityUI>(CUIHelper.CreateEquipExUpQualityUI);
        UiTestDriver.Step(w.Host, 20);
        return (uq, uq.equipExListUI!, uq.tranMatPanel!, uq.tranAttrPanel!, uq.equipExDescItem!, w.Player.GetEquipUpQualityMaterial);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_piece_that_can_go_shows_its_price_and_a_press_toasts_the_refusal_and_changes_nothing(string screen)
    {
        var id = GemmedSword(4);
        var s = Open(screen);
        Assert.True(s.Attr.SceneObject.ActiveSelf);
        // A price row holds the item id at index 0 and the count as text at index 2. The rows from
        // the rules must match the drawn items in number and order.
        Assert.Equal(s.Cost(id)!.Select(r => (r[0], long.Parse(r[2]))), CostShown(s.Mat));
        Assert.True(CEquipExScreen.IsButtonEnabled(s.Ui, 1));
        // Taken after the screen has opened, so the comparison covers the two presses and nothing
        // earlier.
        var before = Snapshot(id);

        w.Press(s.Ui, 1);
        w.Press(s.Ui, 1);

        Assert.Contains(CTipsCode.GetTipsMsg(1), ForgeScreenWorld.Toast(), StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(id));
    }

    [Theory]
    [InlineData("rebuild", "EQUIP_CANNOT_REBUILD")]
    [InlineData("up-quality", "EQUIP_UPGRADE_QUALITY_INHERIT")]
    public void An_inherited_piece_is_greyed_waits_aside_says_why_and_keeps_the_button_off(string screen, string tips)
    {
        GemmedSword(8);
        var s = Open(screen);
        Assert.False(ForgeScreenWorld.Row(s.List, (int)CEnum.EP.WEAPON).IsEnable());
        Assert.False(s.Attr.SceneObject.ActiveSelf);
        Assert.Empty(CostShown(s.Mat));
        // Enum.Parse throws on a name the enum lacks, so a mistyped tip in the inline data fails
        // the test instead of passing quietly.
        Assert.Equal(CTipsCode.GetTipsMsg(Enum.Parse<CEnum.TIPS>(tips)), s.Desc.GetText());
        Assert.False(CEquipExScreen.IsButtonEnabled(s.Ui, 1));
    }

    private CEquipExMergeUI OpenMerge()
    {
        var ui = w.Open<CEquipExMergeUI>(CUIHelper.CreateEquipExMergeUI);
        UiTestDriver.Step(w.Host, 30);
        return ui;
    }

    [Fact]
    public void A_first_piece_without_a_partner_says_so_and_opens_no_second_slot()
    {
        GemmedSword(4);
        // Same level and kind as the worn sword but quality 3 against its 4, which is enough to
        // leave the sword without a partner.
        w.AddPiece(15, 1, 3);
        var ui = OpenMerge();
        Assert.Equal(CTipsCode.GetTipsMsg(CEnum.TIPS.EQUIP_INHERIT_NOT_EXIST), ui.equipExDescItem!.GetText());
        Assert.False(ui.tranIconPanel2!.SceneObject.ActiveSelf);
        Assert.False(CEquipExScreen.IsButtonEnabled(ui, 1));
    }

    [Fact]
    public void The_grid_offers_only_partners_a_pick_previews_the_result_and_a_merge_changes_neither_piece()
    {
        var first = GemmedSword(4);
        // One valid partner and two near misses: the next piece differs from it only in quality
        // (3), the one after only in kind (21). Each shows that its own property rules a piece
        // out.
        var partner = w.AddPiece(20, 1, 4);
        w.AddPiece(20, 1, 3);
        w.AddPiece(20, 21, 4);
        var ui = OpenMerge();
        Assert.True(ui.tranIconPanel2!.SceneObject.ActiveSelf);
        Assert.False(ui.IsBagListShown());

        // Button 2 opens the grid of partners, which stays hidden until then.
        w.Press(ui, 2);
        UiTestDriver.Step(w.Host, 30);
        Assert.True(ui.IsBagListShown());
        // Places without an icon, or whose icon holds no equipment, fail the pattern and drop out.
        // What is left must be exactly the partner, so a near miss in the grid would fail the
        // comparison.
        var cells = Enumerable.Range(0, ui.bagListUI!.GetScrollViewChildCount(0, 0))
            .Select(i => ui.bagListUI.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CSimpleItemIcon>())
            .Where(c => c?.sid is { typeId: (int)CEnum.ITEMTYPE.EQUIPMENT })
            .ToList();
        Assert.Equal([partner], cells.Select(c => c!.sid!.runtimeId));

        w.Tap(cells[0]!);
        Assert.False(ui.IsBagListShown());
        Assert.Equal(partner, ui.equipItemIcon2!.sid!.runtimeId);
        // The third icon carries the previewed piece as its user data. Its level is the partner's
        // 20, not the sword's 15, and it has no gems although the sword wears a ruby.
        var preview = Assert.IsType<CEquipData>(ui.equipItemIcon3!.sid!.userdata);
        Assert.Equal(20, preview.equipLevel);
        Assert.Empty(preview.GetEquipGemList());
        Assert.True(CEquipExScreen.IsButtonEnabled(ui, 1));
        Assert.NotEmpty(CostShown(ui.tranMatPanel!));
        var before = (Snapshot(first), Snapshot(partner));

        w.Press(ui, 1);

        Assert.Equal(before, (Snapshot(first), Snapshot(partner)));
        // Unlike the rebuild and up-quality screens, the press here leaves the toast text empty.
        Assert.Equal(string.Empty, ForgeScreenWorld.Toast());
    }

    // Picking the first piece again lets its partner go; the grid must not still hold the partner as its pick,
    // or the next tap on it only drops that hidden pick.
    [Fact]
    public void A_partner_let_go_by_picking_the_first_piece_again_is_chosen_again_by_one_tap()
    {
        GemmedSword(4);
        var partner = w.AddPiece(20, 1, 4);
        // A second valid partner, so the grid offers a choice and the test has to find the right
        // cell by id.
        w.AddPiece(22, 1, 4);
        var ui = OpenMerge();
        // Searches the grid anew on each call, so it may be used again after the grid has been
        // reopened. Single throws when the piece is missing or shown twice.
        CSimpleItemIcon Cell(string id) => Enumerable.Range(0, ui.bagListUI!.GetScrollViewChildCount(0, 0))
            .Select(i => ui.bagListUI.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CSimpleItemIcon>())
            .Single(c => c?.sid?.runtimeId == id)!;
        w.Press(ui, 2);
        UiTestDriver.Step(w.Host, 30);
        w.Tap(Cell(partner));
        Assert.Equal(partner, ui.equipItemIcon2!.sid!.runtimeId);

        // Tapping the worn sword's row picks the first piece again, which must clear the second
        // icon.
        w.Tap(ForgeScreenWorld.Row(ui.equipExListUI!, (int)CEnum.EP.WEAPON));
        UiTestDriver.Step(w.Host, 30);
        Assert.Null(ui.equipItemIcon2);
        w.Press(ui, 2);
        UiTestDriver.Step(w.Host, 30);
        w.Tap(Cell(partner));

        // The null-conditional chain turns a missing icon into a failed comparison rather than an
        // exception, which is what a tap that merely dropped a hidden pick would produce.
        Assert.Equal(partner, ui.equipItemIcon2?.sid?.runtimeId);
        Assert.False(ui.IsBagListShown());
        Assert.True(CEquipExScreen.IsButtonEnabled(ui, 1));
    }
}
