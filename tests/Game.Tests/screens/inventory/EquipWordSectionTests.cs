/*
 * Opens the equipment detail popup on pieces built from the real design tables and reads back its
 * word section. Open hands a piece to a new popup and steps three frames so that it can lay itself
 * out; Lines then turns the panel's children into prefixed strings that can be compared in order.
 * Artifact tests cover the order of lines, words missing from the design and the whole table, and
 * the others cover unrolled ranges and desktop spacing. The canvas and the platform flag are
 * static, so Dispose resets them.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;

namespace Game.Tests.screens.inventory;

/// <summary>The equipment popup's word section for artifacts and rolled pieces, and its desktop spacings, over the real tables.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EquipWordSectionTests : IDisposable
{
    /// <summary>
    /// Real data is needed because the tests compare exact texts and ids of the tables, such as
    /// artifact 1001.
    /// </summary>
    private readonly ItemsWorld world = new(logLevel: 3, realData: true);

    public EquipWordSectionTests()
    {
        world.Load("1");
        CUI.CreateCanvas();
    }

    public void Dispose()
    {
        // Both statics outlive the test object and are cleared before the world goes.
        CMain.isPlatformPC = false;
        CUI.canvas = null;
        world.Dispose();
    }

    private CEquipDetailUI Open(CEquipData piece)
    {
        // A piece without an id gets a fixed one; a piece opened a second time keeps the id it
        // has.
        piece.equipId ??= "piece";
        var ui = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
        // Set before the first frame is stepped, so the popup has its piece when it builds its
        // content.
        ui.equipData = piece;
        UiTestDriver.Step(world.Scope.Host, 3);
        return ui;
    }

    /// <summary>The section's lines top to bottom: "W:" a word line, "T:" a free-text line.</summary>
    private static List<string> Lines(CEquipDetailUI ui) =>
        [.. Enumerable.Range(0, ui.tranWordAttrPanel!.ChildCount).Select(i => ui.tranWordAttrPanel.GetChild(i).SceneObject).Select(go =>
            go.GetComponent<CEquipWordAttrItem>() is { } w ? "W:" + w.txtName!.Content : "T:" + go.GetComponent<CEquipWordTextAttrItem>()!.txtName!.Content)];

    [Fact]
    public void An_artifact_shows_its_extra_rolled_words_first_then_its_own_lines_by_its_design()
    {
        var piece = CEquipDefine.MakeEquipData("1001", 10, 0, 1f)!;
        // Words with no equipDId are the extra rolled ones, while the artifact's own words carry
        // its id. The popup must list the extra ones by word id in ordinal order.
        var extra = piece.equipWordList!.Where(w => string.IsNullOrEmpty(w.equipDId)).OrderBy(w => w.equipWordDId, StringComparer.Ordinal).ToList();
        Assert.NotEmpty(extra);

        var lines = Lines(Open(piece));

        Assert.Equal(extra.Select(w => "W:" + CEquipWordAttrItem.LineOf(w)), lines.Take(extra.Count));
        var own = lines.Skip(extra.Count).ToList();
        // Entry 1 is one word, entry 2 two words under an explanation, entry 3 one word again.
        Assert.Equal(3, own.Count);
        Assert.StartsWith("W:物攻+", own[0], StringComparison.Ordinal);
        Assert.Equal("T:暴击几率提高3%，暴击伤害提高20%", own[1]);
        Assert.Equal("W:伤害增强+5%", own[2]);
        // The piece is opened again to get at the text component itself, since Lines returns only
        // strings.
        var text = Open(piece).tranWordAttrPanel!.SceneObject.GetComponentInChildren<CEquipWordTextAttrItem>()!;
        UiTestDriver.Step(world.Scope.Host);
        Assert.Equal(CColorConf.itemNameColor8, text.txtName!.Color);
    }

    [Fact]
    public void A_word_no_longer_in_the_artifacts_design_is_logged_and_left_out()
    {
        var piece = CEquipDefine.MakeEquipData("1004", 10, 0, 1f)!;
        // With the rolled words gone, the section holds only design lines, so the count of 3 below
        // is exact. The added word claims to belong to 1004 but is not in its design.
        piece.equipWordList!.RemoveAll(w => string.IsNullOrEmpty(w.equipDId));
        piece.equipWordList.Add(new CEquipWord("wd_crit", 0, 10) { equipDId = "1004" });

        var lines = Lines(Open(piece));

        Assert.Equal(3, lines.Count);
        Assert.DoesNotContain(lines, l => l.Contains("暴击几率", StringComparison.Ordinal));
        Assert.Contains("TODO:此定制词条已从配置表中移除: 神器ID:1004,词条:wd_crit", world.Scope.Log.Errors);
    }

    /// <summary>Every artifact of the data: each design line is drawn, and no explanation doubles a percent sign.</summary>
    [Fact]
    public void Every_artifact_of_the_data_draws_each_design_line_with_single_percent_signs()
    {
        foreach (var (id, row) in CEquipSssDesignData.arrayDesignData)
        {
            var piece = CEquipDefine.MakeEquipData(id, 20, 0, 1f)!;
            var extra = piece.equipWordList!.Count(w => string.IsNullOrEmpty(w.equipDId));
            var lines = Lines(Open(piece));
            // One line per design entry plus one per extra word; an entry with two words still
            // makes a single line. On failure the message names the artifact and prints its lines.
            Assert.True(row.Word.Count + extra == lines.Count, $"{id}: {string.Join(" | ", lines)}");
            // A '{' left over is a format slot that was not filled. As Lines puts "W:" or "T:" in
            // front, a line that ends in ':' is one whose text is empty or itself ends in a colon.
            Assert.DoesNotContain(lines, l => l.Contains("%%", StringComparison.Ordinal) || l.Contains('{', StringComparison.Ordinal) || l.EndsWith(':'));
            // The popup is destroyed and a frame stepped before the next artifact, so popups do
            // not gather over the loop.
            CUIHelper.DestroyDetailUI();
            UiTestDriver.Step(world.Scope.Host);
        }
    }

    /// <summary>A percent word: a sign on each end on its own line, one sign after the bracketed range in a text line.</summary>
    [Theory]
    [InlineData("wd_crit", "暴击几率+1%-3%", "<color=#0081FF>(1-3)%</color>")]
    [InlineData("wd_atk", "物攻+30-80", "<color=#0081FF>30-80</color>")]
    public void A_word_not_yet_rolled_shows_its_range_by_where_it_stands(string wordId, string onItsLine, string inText)
    {
        // PreviewQuality stands for a word not yet rolled, which is why a range is shown in place
        // of one value.
        var word = new CEquipWord(wordId, CEquipWord.PreviewQuality, 10);
        Assert.Equal(onItsLine, CEquipWordAttrItem.LineOf(word));
        Assert.Equal(inText, CEquipDetailUI.TextLineValue(word).Value);
    }

    [Fact]
    public void On_the_desktop_the_fonts_shrink_and_word_lines_stand_5_apart_starting_10_higher()
    {
        // Must be set before Open, because the popup fits its fonts and spacing in the frames
        // stepped there.
        CMain.isPlatformPC = true;
        var piece = CEquipDefine.MakeEquipData(20, 1, 5, false, 0, 1f);
        piece.equipWordList = [new CEquipWord("wd_atk", 2, 20), new CEquipWord("wd_crit", 3, 20)];
        var ui = Open(piece);
        var panel = ui.tranWordAttrPanel!;
        Assert.Equal(2, panel.ChildCount);

        var first = (RectTransform)panel.GetChild(0);
        var second = (RectTransform)panel.GetChild(1);
        Assert.Equal(10f, first.AnchoredPosition.Y, 3);
        // Y grows upward, so the next line's top is the first one's top less its height and the
        // gap of 5. With a height of 30 that is 10 - 30 - 5 = -25.
        Assert.Equal(first.AnchoredPosition.Y - first.SizeDelta.Y - 5f, second.AnchoredPosition.Y, 3);
        Assert.True(ui.txtLevel!.FontSize < 26, "the desktop font fix ran before the layout");
        // Negating Y gives the distance downward: the name's top plus its height is its bottom
        // edge, and the level text must start 6 below it.
        var nameBottom = -((RectTransform)ui.txtName!.Transform).AnchoredPosition.Y + ((RectTransform)ui.txtName.Transform).SizeDelta.Y;
        Assert.Equal(nameBottom + 6f, -((RectTransform)ui.txtLevel.Transform).AnchoredPosition.Y, 3);
    }
}
