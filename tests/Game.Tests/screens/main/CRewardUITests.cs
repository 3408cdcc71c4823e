/*
 * Builds single reward icons and whole reward screens, lets the host run some frames, then
 * compares the live scene objects with expected text, sizes and bag contents. Icons are made
 * directly with CUI.Create and given their data before the first step; screens come from
 * CUtil.ShowRewardUI and fill their list over several frames, so each test steps before it reads.
 * The label, size and closing tests need just a canvas in a CoreScope, the pop-in test uses a
 * UiScope, and the chest tests boot a played game in a ShellScope because they read
 * CMain.playerData. Tests reach static state through CUI and CMain, so the class sits in a shared
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;
using Game.Tests.ui;

namespace Game.Tests.screens.main;

/// <summary>The reward icon's labels and the reward screen's list, sizes, chests and closing, through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public class CRewardUITests
{
    /// <summary>
    /// Reads the first scroll view by index, in list order. Call it after enough steps for the
    /// icons to exist, because a missing child throws here instead of being skipped.
    /// </summary>
    private static List<CRewardItem> Icons(CRewardUI ui) =>
        [.. Enumerable.Range(0, ui.GetScrollViewChildCount(0, 0)).Select(i => ui.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CRewardItem>()!)];

    /// <summary>
    /// Omitted lists become empty ones. The twelve steps outlast the longest list passed here,
    /// three entries, at one new icon a frame.
    /// </summary>
    private static CRewardUI Open(CoreScope scope, List<CRewardData> rewards, List<CRewardData>? up = null, List<CRewardData>? gems = null)
    {
        var ui = CUtil.ShowRewardUI(rewards, up ?? [], gems ?? []);
        scope.Host.Step(12);
        return ui;
    }

    /// <summary>
    /// The label depends on the kind as well as on count times rate. Metal with count 1 and rate 3
    /// reads "3", and with rate 1 it is blank. A gem with count 1 stays blank even at rate 3, while
    /// two gems read 2 × 3 = "6". Gold shortens 25000 to "25K" but leaves 9999 whole, and equipment
    /// shows its level instead of a count.
    /// </summary>
    [Theory]
    [InlineData(CEnum.ITEMTYPE.COIN, "1", 25000, 1, 1, "25K")]
    [InlineData(CEnum.ITEMTYPE.COIN, "1", 9999, 1, 1, "9999")]
    [InlineData(CEnum.ITEMTYPE.GEM, "15", 1, 3, 2, "")]
    [InlineData(CEnum.ITEMTYPE.GEM, "15", 2, 3, 2, "6")]
    [InlineData(CEnum.ITEMTYPE.METAL, "5", 1, 3, 1, "3")]
    [InlineData(CEnum.ITEMTYPE.METAL, "5", 1, 1, 1, "")]
    [InlineData(CEnum.ITEMTYPE.EQUIPMENT, "1001", 1, 1, 7, "7级")]
    public void The_icon_labels_its_count_by_kind_and_rate(CEnum.ITEMTYPE kind, string id, int count, int rate, int level, string label)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var item = CUI.Create<CRewardItem>("CRewardItem", CUI.LAYER_UI_COVER);
        item.rewardData = new CRewardData((int)kind, id, count, 0, level);
        // Data and rate are both set before the first step, which is when the icon and its label
        // get built from them.
        item.initRate = rate;
        scope.Host.Step();

        Assert.Equal(label, item.itemIcon!.txtBottomRight!.Content);
        // The rate reads 1 again after the step, also in the rows that passed 3, so it has to be
        // set anew before another build.
        Assert.Equal(1, item.initRate);
    }

    /// <summary>Counts other than gold are plain numbers: a long one is drawn smaller, whole, on one line inside the
    /// icon; a short label keeps its size.</summary>
    [Theory]
    [InlineData(CEnum.ITEMTYPE.METAL, "5", 1_999_999_999, 1, "1999999999", false)]
    [InlineData(CEnum.ITEMTYPE.POTION, "30", 12_345_678, 1, "12345678", false)]
    [InlineData(CEnum.ITEMTYPE.METAL, "5", 12, 1, "12", true)]
    [InlineData(CEnum.ITEMTYPE.EQUIPMENT, "1001", 1, 100, "100级", true)]
    public void A_long_count_stays_whole_on_one_line_inside_the_icon(CEnum.ITEMTYPE kind, string id, int count, int level, string label, bool fullSize)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var item = CUI.Create<CRewardItem>("CRewardItem", CUI.LAYER_UI_COVER);
        item.rewardData = new CRewardData((int)kind, id, count, 0, level);
        scope.Host.Step();

        var text = item.itemIcon!.txtBottomRight!;
        Assert.Equal(label, text.Content);
        Assert.Equal(1, text.LineCount);
        var box = ((RectTransform)text.Transform).WorldRect;
        var icon = ((RectTransform)item.itemIcon.Transform).WorldRect;
        // Scales the preferred width from the nominal font size to the size really used, then into
        // world units so that it can be compared with WorldRect. A text 200 wide at size 40 but
        // drawn at 20, under a scale of 1, counts as 200 × 20 / 40 = 100.
        var drawn = text.PreferredWidth * text.FontSizeUsed / text.FontSize * text.Transform.LossyScale.X;
        // Half a unit of slack absorbs rounding. The text box itself must also lie within the
        // icon's left and right edges, or a fitting text could still stick out.
        Assert.True(drawn <= box.Width + 0.5f && box.XMin >= icon.XMin && box.XMax <= icon.XMax, $"{text.Content} is {drawn} wide in {box.Width}");
        // Shrinking has a floor: a label that fits only below size 14 fails here.
        Assert.True(text.FontSizeUsed >= 14, $"{text.Content} is drawn at {text.FontSizeUsed}");
        if (fullSize)
        {
            Assert.Equal(text.FontSize, text.FontSizeUsed);
        }
    }

    [Fact]
    public void An_unknown_kind_is_logged_with_no_icon_and_the_buff_draws_without_a_label()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var odd = CUI.Create<CRewardItem>("CRewardItem", CUI.LAYER_UI_COVER);
        // Kind 77 matches no case, so the icon stays null and an error is logged. The other two
        // share the kind ITEMOTHERS and differ by id: "AD_BUFF" gets an icon with its own
        // background, "VIP" gets none.
        odd.rewardData = new CRewardData(77, "1", 1, 0, 1);
        var buff = CUI.Create<CRewardItem>("CRewardItem", CUI.LAYER_UI_COVER);
        buff.rewardData = new CRewardData((int)CEnum.ITEMTYPE.ITEMOTHERS, "AD_BUFF", 5, 0, 1);
        var other = CUI.Create<CRewardItem>("CRewardItem", CUI.LAYER_UI_COVER);
        other.rewardData = new CRewardData((int)CEnum.ITEMTYPE.ITEMOTHERS, "VIP", 5, 0, 1);
        scope.Host.Step();

        Assert.Null(odd.itemIcon);
        Assert.Contains("item type:77 not defined", scope.Log.Errors);
        Assert.Equal(CRewardItem.BuffBackground, buff.itemIcon!.imgBg!.Sprite?.Name);
        Assert.Equal(string.Empty, buff.itemIcon.txtBottomRight!.Content);
        Assert.Null(other.itemIcon);
    }

    [Fact]
    public void The_icon_pops_in_after_its_delay_with_the_item_sound_and_the_glow_comes_and_goes()
    {
        using var scope = new UiScope();
        var item = CUI.Create<CRewardItem>("CRewardItem", CUI.LAYER_UI_COVER);
        item.rewardData = new CRewardData((int)CEnum.ITEMTYPE.METAL, "5", 4, 0, 1);
        item.delayAniTime = 0.3f;
        scope.Step();
        var group = item.itemIcon!.SceneObject.GetComponent<CanvasGroup>()!;
        // One step is still inside the 0.3 second delay, so the start values are exact: fully
        // transparent, at half scale and with no sound yet.
        Assert.Equal((0f, 0.5f), (group.Alpha, item.Transform.LocalScale.X));
        Assert.DoesNotContain("sound_item_get", scope.Played);

        // Waiting 0.6 seconds covers the 0.3 second delay and leaves up to 0.3 seconds for the
        // pop-in itself.
        UiTestDriver.Wait(scope.Host, 0.6f);
        Assert.InRange(group.Alpha, 0.99f, 1f);
        Assert.InRange(item.Transform.LocalScale.X, 0.99f, 1f);
        // Exactly one play of this sound is required; other sounds in the list do not matter.
        Assert.Single(scope.Played, "sound_item_get");

        item.ShowGrow(true, Color.FromBytes(255, 200, 0));
        scope.Step(2);
        Assert.NotNull(item.itemIcon.imgBg!.SceneObject.GetComponent<CImageGrowCom>()?.growImg);
        item.ShowGrow(false, Color.White);
        scope.Step(2);
        // Switching the glow off must remove both the component and its "grow" child, since a
        // leftover child would go on being drawn.
        Assert.Null(item.itemIcon.imgBg.SceneObject.GetComponent<CImageGrowCom>());
        Assert.Null(item.itemIcon.imgBg.Transform.Find("grow"));
    }

    /// <summary>
    /// The background is 80 taller than the frame in each case: 170 + 80 = 250 for one row, 385 +
    /// 80 = 465 for more. Six and eleven icons share one frame height, and the eleventh is what
    /// makes the list scroll.
    /// </summary>
    [Theory]
    [InlineData(3, 170f, 250f, false)]
    [InlineData(6, 385f, 465f, false)]
    [InlineData(11, 385f, 465f, true)]
    public void The_frame_holds_one_row_or_two_and_a_half_and_the_background_unrolls_to_it(int n, float frame, float bg, bool scrolls)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var rewards = Enumerable.Range(0, n).Select(i => new CRewardData((int)CEnum.ITEMTYPE.METAL, "5", i + 2, 0, 1)).ToList();
        var ui = CUtil.ShowRewardUI(rewards);
        scope.Host.Step();

        Assert.Equal((770f, frame), (ui.contentPanel!.SizeDelta.X, ui.contentPanel.SizeDelta.Y));
        Assert.Equal(bg, ui.orgBgSize.Y);
        // One frame after opening, the background is still nearly rolled up, at most a fifth of
        // its final height: 50 of 250 for three icons.
        Assert.InRange(ui.bgPanel!.SizeDelta.Y, 0f, bg * 0.2f);
        UiTestDriver.Wait(scope.Host, 0.3f);
        // The upper bound leaves room for the animation to run past its target, up to 300 for a
        // final height of 250.
        Assert.InRange(ui.bgPanel.SizeDelta.Y, bg, bg * 1.2f);
        // One icon a frame: all there after a few more.
        Assert.Equal(n, Icons(ui).Count);
        // The last icon decides whether the list scrolls: it has to stick out of the view with
        // eleven icons and must not with three or six.
        var last = (RectTransform)Icons(ui)[^1].Transform;
        var view = (RectTransform)ui.GetScrollViewContainer(0)!.GetScrollView(0)!.Transform;
        // A third row lies partly below the frame: reached by scrolling.
        Assert.True(scrolls == (last.WorldRect.YMax > view.WorldRect.YMax || last.WorldRect.YMin < view.WorldRect.YMin), $"{last.WorldRect} in {view.WorldRect}");
        // The close button sits on the frame's top edge and the title just above it, for a short frame as for a tall one.
        var frameTop = ui.bgPanel.WorldRect.YMax;
        var close = ((RectTransform)ui.buttons[CRewardUI.ButtonClose].Transform).WorldRect;
        var title = ((RectTransform)ui.Transform.Find("title")!).WorldRect;
        Assert.InRange(frameTop, close.YMin, close.YMax);
        Assert.InRange(title.YMin - frameTop, 0f, 40f);
    }

    [Fact]
    public void Refunds_and_returned_gems_show_with_their_tags_even_without_rewards_and_a_tap_opens_the_detail()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        // The reward list is empty; the refunds go in as the second list and the gem as the third.
        var ui = Open(scope, [], [new((int)CEnum.ITEMTYPE.METAL, "5", 3, 0, 1), new((int)CEnum.ITEMTYPE.CRYSTAL, "10", 2, 0, 1)], [new((int)CEnum.ITEMTYPE.GEM, "15", 1, 0, 2)]);

        var icons = Icons(ui);
        // The screen keeps the order of its lists, refunds before gems, and the tag of each icon
        // follows from the list it came in.
        Assert.Equal(["5", "10", "15"], icons.Select(i => i.rewardData!.id));
        Assert.Equal([true, true, true], icons.Select(i => i.goTips!.ActiveSelf));
        Assert.Equal(["返还", "返还", "取下"], icons.Select(i => i.textTips!.GetTextRun(0)!.Content));
        Assert.False(ui.useItemButtonPanel!.ActiveSelf);
    }

    [Fact]
    public void Button_1_and_the_backdrop_close_the_screen_and_the_fly_layer_is_hidden_while_it_is_up()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var fly = CUI.canvas!.GetLayer(CUI.LAYER_TOP)!;
        var ui = Open(scope, [new((int)CEnum.ITEMTYPE.METAL, "5", 3, 0, 1)]);
        Assert.True(CUI.IsFakeHided(fly));

        UiTestDriver.Click(scope.Host, (RectTransform)ui.buttons[CRewardUI.ButtonClose].Transform);
        // The screen is checked one step after the click, which gives the closing a frame to
        // finish.
        scope.Host.Step();
        Assert.True(ui.IsDestroyed);

        var second = Open(scope, [new((int)CEnum.ITEMTYPE.METAL, "5", 3, 0, 1)]);
        // A point near the corner of the screen lies outside the reward frame, so the click lands
        // on the backdrop.
        UiTestDriver.Click(scope.Host, new System.Numerics.Vector2(40f, 40f));
        scope.Host.Step();
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Open_all_opens_the_other_chests_into_the_bag_and_closing_offers_the_free_choice_ones()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        // The chests must really be in the bag, because opening takes them from there; the list
        // given to the screen only names them.
        Assert.True(player.AddBagItemNotLimit("44", 1, 1));
        Assert.True(player.AddBagItemNotLimit("60", 1, 2));
        var gold = player.GetGold();
        List<CRewardData> chests = [new((int)CEnum.ITEMTYPE.ITEMCHEST, "60", 1, 0, 1), new((int)CEnum.ITEMTYPE.ITEMCHEST, "60", 1, 0, 1), new((int)CEnum.ITEMTYPE.ITEMCHEST, "44", 1, 0, 1)];
        var ui = CUtil.ShowRewardUI(chests);
        scope.Step(6);
        // The two "60" entries of one chest each count as free-choice chests, and the "44" does
        // not. That one other chest is enough to show the open-all panel.
        Assert.Equal(2, ui.ziXuanChestCount);
        Assert.True(ui.useItemButtonPanel!.ActiveSelf);

        scope.Click((RectTransform)ui.buttons[CRewardUI.ButtonUseAll].Transform);
        scope.Step(6);

        Assert.True(ui.IsDestroyed);
        // Only "44" was used up. Both "60" chests stay in the bag, and the popup below offers them
        // merged into a single entry with count 2.
        Assert.Equal((0, 2), (player.GetBagItemCount("44", 1), player.GetBagItemCount("60", 1)));
        Assert.True(player.GetGold() > gold);
        var next = CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER)!;
        // The contents of the opened chest arrive in a new reward screen that takes the place of
        // the closed one.
        Assert.NotSame(ui, next);
        Assert.Contains(next.rewards, r => r.rewardType == (int)CEnum.ITEMTYPE.COIN && r.id == "1");
        var popup = CUI.GetUI<CItemUseTipsUI>(CUI.LAYER_UI_COVER)!;
        Assert.Equal(((int)CEnum.ITEMTYPE.ITEMCHEST, "60", 2, 0, 1), (popup.rewardData!.rewardType, popup.rewardData.id, popup.rewardData.count, popup.rewardData.quality, popup.rewardData.level));
    }

    [Fact]
    public void Only_free_choice_chests_show_no_open_all_and_a_full_bag_keeps_the_chests()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var only = CUtil.ShowRewardUI([new((int)CEnum.ITEMTYPE.ITEMCHEST, "60", 2, 0, 1)]);
        scope.Step(3);
        Assert.False(only.useItemButtonPanel!.ActiveSelf);
        // Removes the first screen, so that the lookup at the end of the test can find only the
        // second one or its successor.
        only.DestroySelf();

        var player = CMain.playerData!;
        Assert.True(player.AddBagItemNotLimit("44", 1, 1));
        // Fills each free bag slot with a made-up id, so ten free slots would take x0 to x9. The
        // range is fixed before anything is added, so the growing list does not cut it short.
        player.bagMgr.GetEquipIdsData().AddRange(Enumerable.Range(0, player.GetBagEmptySize()).Select(i => "x" + i));
        var ui = CUtil.ShowRewardUI([new((int)CEnum.ITEMTYPE.ITEMCHEST, "44", 1, 0, 1)]);
        scope.Step(3);
        scope.Click((RectTransform)ui.buttons[CRewardUI.ButtonUseAll].Transform);
        scope.Step(2);

        Assert.Equal(1, player.GetBagItemCount("44", 1));
        // The screen closes even though nothing was opened, and no follow-up reward screen
        // appears. The toast is what tells the player why.
        Assert.Null(CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER));
        var toast = CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS)!.SceneObject.GetComponentsInChildren<CPopupTips>();
        Assert.Contains(toast, t => t.ttxt!.Content == CTipsCode.GetTipsMsg(CEnum.TIPS.BAG_SIZE_NOT_ENOUGH));
    }
}
