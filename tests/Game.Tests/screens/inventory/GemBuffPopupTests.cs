/*
 * Checks two popups opened from the inventory: the gem detail with its bonus line per part, and
 * the buff detail with its effect text. The gem layout tests put a gem in the bag, open the grid
 * on its gem tab and click the first cell, so the popup arrives by the same path as in play. They
 * then compare the text, its line count and the measured rectangles, since long lists must neither
 * be cut nor leave the screen. The remaining tests create their popup directly. Expected numbers
 * for the buff come from the design table, not from constants.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The gem popup's part lines and the buff popup, over a loaded player of the real tables.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GemBuffPopupTests : IDisposable
{
    private readonly InventoryScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    private EngineHost Host => screen.Host;

    [Fact]
    public void A_tapped_gem_lists_its_bonus_on_every_part_that_holds_it_with_the_grids_part_in_yellow()
    {
        Assert.True(screen.Player.AddBagItem("15", 1, 2));
        var grid = CUI.Create<CBagListUI>("CBagListUI", CUI.LAYER_UI_LAYER1);
        grid.SetInitMenuType(CBagTabCtrl.MenuType.GEM);
        // The grid's user data carries the equipment part it is opened for, and the popup marks
        // that part's lines in yellow.
        grid.userData = (int)CEnum.EP.GLOVE;
        UiTestDriver.Step(Host, 60);

        UiTestDriver.Click(Host, (RectTransform)grid.GetScrollViewChild(0, 0, 0)!);
        UiTestDriver.Step(Host, 2);
        var popup = Assert.Single(CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER));
        // Empty entries are dropped so that a closing line break does not count as a line. Eleven
        // parts give one line each and five of them a second one, 11 + 5 = 16.
        var lines = popup.txtPartDesc!.Content.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // Red gems fit eleven parts (not the exclusive one); the weapon, off hand, gloves, necklace and ring give two attributes.
        Assert.Equal(16, lines.Length);
        Assert.StartsWith("武器: 物攻+", lines[0], StringComparison.Ordinal);
        Assert.DoesNotContain(lines, l => l.Contains("专属", StringComparison.Ordinal));
        var glove = CEquipDefine.GetEquipPartShowName((int)CEnum.EP.GLOVE);
        // Comparing the two truth values checks both directions: a glove line must be yellow, and
        // a yellow line must be a glove line.
        Assert.All(lines, l => Assert.Equal(l.Contains(glove + ": ", StringComparison.Ordinal), l.StartsWith("<color=yellow>", StringComparison.Ordinal)));
        Assert.Equal(2, lines.Count(l => l.StartsWith("<color=yellow>", StringComparison.Ordinal)));
        var desc = (RectTransform)popup.txtPartDesc.Transform;
        Assert.True(desc.SizeDelta.Y >= popup.txtPartDesc.PreferredHeight, "the part lines get the height they need");
        // The text hangs below the popup's top edge, so its lower end lies at minus its anchored Y
        // plus its height. Text placed at -120 with a height of 300 needs a popup taller than 420.
        Assert.True(((RectTransform)popup.Transform).SizeDelta.Y > -desc.AnchoredPosition.Y + desc.SizeDelta.Y, "the popup holds them");
    }

    /// <summary>
    /// A yellow gem fits eleven parts with three attributes each: one column ran the popup off the screen, so the
    /// lines stand in two, split where a part begins, and the popup with its button row stays on the screen.
    /// </summary>
    [Fact]
    public void A_gem_whose_lines_would_run_off_the_screen_lists_them_in_two_columns_split_at_a_part()
    {
        Assert.True(screen.Player.AddBagItem("16", 1, 2));
        var grid = CUI.Create<CBagListUI>("CBagListUI", CUI.LAYER_UI_LAYER1);
        grid.SetInitMenuType(CBagTabCtrl.MenuType.GEM);
        grid.putItemToWareHouseCallback = _ => { };
        UiTestDriver.Step(Host, 60);

        UiTestDriver.Click(Host, (RectTransform)grid.GetScrollViewChild(0, 0, 0)!);
        UiTestDriver.Step(Host, 2);
        var popup = Assert.Single(CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER));
        // The unsplit text, built for part 0, is the reference for the two columns. Eleven parts
        // with three attributes each make 33 lines.
        var all = CGemItemDetailUI.PartDescText(popup.equipGem!, 0).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(33, all.Length);
        var left = popup.txtPartDesc!.Content.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var right = popup.txtPartDescRight!.Content.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(popup.txtPartDescRight.SceneObject.ActiveInHierarchy);
        // Left followed by right must give the full list in the same order, so the split may
        // neither lose nor repeat a line.
        Assert.Equal(all, left.Concat(right));
        // What stands before the colon is the part's name. If the last line on the left and the
        // first on the right shared it, one part would be torn across the columns.
        Assert.NotEqual(left[^1].Split(':')[0], right[0].Split(':')[0]);
        var rect = ((RectTransform)popup.Transform).WorldRect;
        Assert.True(rect.YMin >= 0f && rect.YMax <= Screen.Height, $"the popup {rect} runs off the screen");
        foreach (var column in new[] { popup.txtPartDesc, popup.txtPartDescRight })
        {
            var rt = (RectTransform)column.Transform;
            Assert.True(rt.SizeDelta.Y >= column.PreferredHeight, "a column gets the height it needs");
            Assert.True(((RectTransform)popup.Transform).SizeDelta.Y > -rt.AnchoredPosition.Y + rt.SizeDelta.Y, "the popup holds it");
        }
        // The left column has to end before the right one begins, or long lines would overlap.
        Assert.True(((RectTransform)popup.txtPartDesc.Transform).WorldRect.XMax <= ((RectTransform)popup.txtPartDescRight.Transform).WorldRect.XMin);
    }

    [Fact]
    public void The_gems_guide_arrow_leaves_the_popup_to_draw_above_it_and_goes_when_the_popup_closes()
    {
        var popup = CUI.Create<CGemItemDetailUI>("CGemItemDetailUI", CUI.LAYER_UI_COVER);
        popup.equipGem = new CEquipGem(new CItemData("15", 1, 1), -1);
        UiTestDriver.Step(Host, 2);
        var arrow = popup.guideArrow!;
        Assert.False(arrow.SceneObject.ActiveSelf);

        popup.ShowGuideArrow(true);
        Assert.True(arrow.SceneObject.ActiveSelf);
        // Once shown, the arrow is no longer below the popup in the tree, so destroying the popup
        // would not take it along. That it goes too is checked separately at the end.
        Assert.False(arrow.Transform.IsChildOf(popup.Transform));
        // A click near the screen's corner, outside the popup, closes it.
        UiTestDriver.Click(Host, new System.Numerics.Vector2(5f, 5f));
        UiTestDriver.Step(Host, 2);
        // Both objects convert to bool, and a destroyed one converts to false.
        Assert.False(popup);
        Assert.False(arrow);
    }

    /// <summary>
    /// Hero level 1 reads entry 1 of the effect tables and level 25 reads entry 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(25, 3)]
    public void The_buff_popup_tells_the_blessings_effects_at_the_heros_level_band(int heroLevel, int band)
    {
        screen.Player.SetHeroLevelAndexp(heroLevel, 0);
        var holder = CUIBuild.Root("holder");
        holder.SetParent(CUI.GetLayer(CUI.LAYER_UI_LAYER1));
        var popup = CUIHelper.CreateBuffItemDetailUI(holder.SceneObject, new CRewardData((int)CEnum.ITEMTYPE.ITEMOTHERS, "BUFF_2", 1, 0, 1), CUIHelper.DirLeft, false);
        UiTestDriver.Step(Host, 2);

        Assert.Equal(("观影祝福", "增益"), (popup.txtName!.Content, popup.txtType!.Content));
        var up = CSkillParamDesignData.GetData("观影祝福:增伤")!;
        var down = CSkillParamDesignData.GetData("观影祝福:减伤")!;
        Assert.Equal($"造成的伤害提高{Entry(up, band)}%\n受到的伤害降低{Entry(down, band)}%\n", popup.txtDesc!.Content);
    }

    [Fact]
    public void A_buff_of_level_0_opens_an_empty_popup()
    {
        var popup = CUI.Create<CBuffItemDetailUI>("CBuffItemDetailUI", CUI.LAYER_UI_COVER);
        UiTestDriver.Step(Host, 2);
        Assert.Equal((string.Empty, string.Empty), (popup.txtName!.Content, popup.txtDesc!.Content));
    }

    /// <summary>
    /// Parsing and printing the entry again brings it into the form shown in the popup, so 5.0
    /// becomes 5. The invariant culture keeps the decimal point the same on any machine.
    /// </summary>
    private static string Entry(CSkillParamDesignDataDetail row, int level) =>
        CUtil.FloatParse(row.Power[level], 0f).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
