/*
 * Plays a warrior into the main scene and drives its top, bottom and left bars and the hero strip
 * through real pointer clicks. Each test opens its own ShellScope, boots with BootAndPlay, fetches
 * the live bar from CUI and advances frames with Step or Wait before it asserts. The expected
 * values come partly from the player's data and partly from rectangles measured in world space.
 * Static flags on CMain outlast a scope, which is why the class sits in the static-state
 * collection and one test resets the platform flag itself.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;
using Game.Tests.TestSupport;

namespace Game.Tests.screens.main;

/// <summary>The main-scene bars of a played warrior, tapped through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public class MainBarsTests
{
    /// <summary>
    /// Takes the smallest and largest corner coordinates instead of trusting corner order, so a
    /// button mirrored by a scale of -1, like the unfolded arrow, still gives a rectangle with min
    /// below max.
    /// </summary>
    private static Rect Bounds(RectTransform rt)
    {
        var corners = rt.GetWorldCorners();
        return Rect.FromMinMax(new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    /// <summary>
    /// The indices come out in ascending order, so a result can be compared directly with a literal
    /// list such as [0, 1].
    /// </summary>
    private static List<int> Shown(CTopBarUI bar) => [.. Enumerable.Range(0, CTopBarUI.ButtonCount).Where(bar.IsButtonShown)];

    [Theory]
    [InlineData(false, new[] { 0, 1, 2 })]
    [InlineData(true, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void The_top_bar_starts_folded_and_the_arrow_unfolds_what_the_mode_allows(bool gm, int[] unfolded)
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        // The mode is switched after the boot has already built the bar, so InitMenu has to run
        // again for the menu to take it into account.
        CMain.GMSuperMode = gm;
        var bar = CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        bar.InitMenu();
        var arrow = (RectTransform)bar.buttons[1].Transform;

        Assert.Equal([0, 1], Shown(bar));
        // The X scale tells the fold state: 1 is folded, and -1, the mirrored arrow, is unfolded.
        Assert.Equal(1f, arrow.LocalScale.X);

        scope.Click(arrow);
        Assert.False(bar.bHideMenu);
        Assert.Equal(unfolded, Shown(bar));
        Assert.Equal(-1f, arrow.LocalScale.X);
        // The hero strip is drawn over the top bar: no shown button lies under it.
        var strip = Bounds((RectTransform)CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)!.Transform);
        foreach (var i in unfolded)
        {
            var button = Bounds((RectTransform)bar.buttons[i].Transform);
            Assert.False(button.Overlaps(strip), $"button {i} at {button} runs under the hero strip {strip}");
        }

        scope.Click(arrow);
        Assert.Equal([0, 1], Shown(bar));
        Assert.Equal(1f, arrow.LocalScale.X);
    }

    [Fact]
    public void The_fold_arrow_is_drawn_inside_its_button_folded_and_unfolded_and_points_the_way_it_goes()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var bar = CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        var arrow = (RectTransform)bar.buttons[1].Transform;
        // The bar starts folded, so the first pass clicks nothing; the second clicks once to
        // unfold and the third once to fold again. The last pass shows that the glyph comes back
        // after a full round.
        foreach (var (fold, glyph) in new[] { (true, "◀"), (false, "▶"), (true, "◀") })
        {
            if (bar.bHideMenu != fold)
            {
                scope.Click(arrow);
            }
            var corners = arrow.GetWorldCorners();
            var button = Rect.FromMinMax(
                new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)),
                new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
            // Drawing one frame into a recorder tests the glyph as it reaches the screen, with the
            // button's mirroring applied, not just the text stored in the component.
            var recorder = new TextRecorder(1280, 720);
            scope.Host.Frame(1f / 60f, null, recorder);
            // The bar's own arrow: the glyph line nearest its button (the left bar has arrows of its own).
            var line = recorder.Lines.Where(l => l.Text is "◀" or "▶").MinBy(l => Vector2.Distance(recorder.Box(l).Center, button.Center));
            Assert.Equal(glyph, line.Text);
            var box = recorder.Box(line);
            // The centre must lie in the button, and the left and right edges may stick out by at
            // most one unit, which leaves room for rounding.
            Assert.True(button.Contains(box.Center) && box.XMin >= button.XMin - 1f && box.XMax <= button.XMax + 1f, $"the arrow at {box} is outside its button {button}");
        }
    }

    [Fact]
    public void Back_to_the_character_list_saves_drops_the_player_and_preselects_the_slot_played()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        // Read now, because the player data is null once the list is open.
        var slot = CMain.playerData!.GetSaveSlotId();
        scope.Wait(61f);
        var bar = CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        // Button 2 is hidden while the bar is folded, so the arrow is clicked first to bring it
        // up.
        scope.Click((RectTransform)bar.buttons[1].Transform);
        scope.Click((RectTransform)bar.buttons[2].Transform);
        scope.Step(3);

        Assert.Null(CMain.playerData);
        Assert.Null(CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER));
        Assert.Null(CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER));
        var list = CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER)!;
        Assert.Equal(slot, list.checkItem!.saveSlotId);
        // The index on disk already has the minute played.
        var onDisk = new CPlayerFileMgr();
        // A fresh manager has nothing in memory, so what it returns must have been loaded from the
        // saved index.
        Assert.True(onDisk.LoadData());
        // The wait was 61 seconds; the range allows for whole seconds being cut off and for the
        // frames spent around it.
        Assert.InRange(onDisk.GetPlayerFileData(slot)!.playTime, 60, 70);
    }

    [Fact]
    public void The_bottom_bar_records_the_open_button_and_a_second_tap_on_it_clears_the_record()
    {
        using var scope = new ShellScope(logLevel: 2);
        CChangeSceneUI2Tests.BootAndPlay(scope);
        // The hero and bag screens hide the bar on phones; on the desktop it stays in reach over them.
        CMain.isPlatformPC = true;
        // Disposed at the end of the test even when an assertion fails, and before the scope,
        // since using variables are released in reverse order.
        using var _ = new PlatformReset();
        var bar = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;
        RectTransform Button(int i) => (RectTransform)bar.buttons[i].Transform;
        bool Checked(int i) => bar.buttons[i].GetComponent<CBarItem>()!.imageCheck!.SceneObject.ActiveSelf;

        scope.Click(Button(0));
        Assert.Equal(0, bar.selectButtonIndex);
        Assert.True(Checked(0));
        scope.Step(3);
        // Tapping another button while 0 is open moves the record straight to 3, and the check
        // mark of 0 must go out with it.
        scope.Click(Button(3));
        Assert.Equal(3, bar.selectButtonIndex);
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(Checked));
        scope.Step(30);
        scope.Click(Button(3));
        // -1 stands for no open button.
        Assert.Equal(-1, bar.selectButtonIndex);
        Assert.DoesNotContain(true, Enumerable.Range(0, 4).Select(Checked));
        // Every screen the bar opens is built, the bag's hero sheet too.
        Assert.DoesNotContain(scope.Log.Warnings, l => l is "CHeroUI is not built yet" or "CBagUI is not built yet" or "CHeroAttrUI is not built yet");
    }

    [Fact]
    public void A_new_warrior_sees_its_level_full_bars_its_stamina_and_the_guide_arrow_at_the_newcomer_tasks()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var hero = CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)!;
        var player = CMain.playerData!;

        var panel = hero.uIBattlePlayerHpMp!;
        Assert.IsType<UIBattlePlayerHpMpM>(panel);
        Assert.Equal("1", panel.txtLevel!.Content);
        // The cast drops any fraction, and the same number is expected on both sides of the slash
        // because a new warrior has full life.
        var hp = (int)player.GetAllAttrList(false)["生命"];
        Assert.True(hp > 0);
        Assert.Equal($"{hp}/{hp}", panel.txtHp!.Content);
        Assert.Equal(player.GetVP().ToString(System.Globalization.CultureInfo.InvariantCulture), panel.txtVP!.Content);
        Assert.True(panel.tranVP!.SceneObject.ActiveSelf);
        // No advertisement buff: an empty bar.
        Assert.Empty(hero.uIBattleBuffBar!.buffBarIcons);

        var left = CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        Assert.NotNull(left.arrow);
        // The arrow stands to the right of the newcomer button, and no daily arrow exists yet.
        Assert.True(left.arrow!.Transform.Position.X > ((RectTransform)left.buttons[0].Transform).Position.X);
        Assert.Null(left.dayArrow);
    }

    /// <summary>The hero strip's stamina number comes with the stamina picture the resource strip uses, so a player can
    /// tell what the number counts; picture and number stay inside the counter and apart.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stamina_counter_shows_the_stamina_picture_beside_its_number(bool pc)
    {
        using var scope = new ShellScope();
        if (pc)
        {
            scope.WriteGameConfig("""{ "IsPlatformPC": true }""");
        }
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var panel = CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)!.uIBattlePlayerHpMp!;
        var counter = panel.tranVP!;
        Assert.True(counter.SceneObject.ActiveInHierarchy);

        // Single also fails on a second copy of the picture, not just on a missing one.
        var picture = Assert.Single(counter.SceneObject.GetComponentsInChildren<Image>(), i => i.Sprite?.Name == "Item_Vp");
        var box = counter.WorldRect;
        var icon = ((RectTransform)picture.Transform).WorldRect;
        var text = panel.txtVP!;
        var number = ((RectTransform)text.Transform).WorldRect;
        // The text's rectangle can be wider than its glyphs, so the drawn left edge is worked out
        // from the centre, taking the number as centred. With a centre of 200, a preferred width
        // of 40 and a scale of 1.5 it is 200 - 30 = 170.
        var drawnLeft = number.Center.X - (text.PreferredWidth * text.Transform.LossyScale.X / 2f);
        Assert.True(icon.XMin >= box.XMin && icon.XMax <= box.XMax && icon.YMin >= box.YMin && icon.YMax <= box.YMax, $"picture {icon} outside the counter {box}");
        Assert.True(icon.XMax <= drawnLeft, $"the picture ends at {icon.XMax}, the number \"{text.Content}\" starts at {drawnLeft}");
        Assert.True(number.XMax <= box.XMax + 0.5f && text.FitsRect, $"the number runs out of the counter {box}");
    }

    // Each row sets one node's count; the arrows that stand afterwards are (at the newcomer button, at the daily button).
    private static readonly (string Node, int Count, bool AtNewcomer, bool AtDaily)[] ArrowSteps =
    [
        (CRedPointType.TaskNewCommerReward, 1, true, false),
        (CRedPointType.TaskDayReward, 1, false, true),
        (CRedPointType.TaskNewCommerReward, 0, false, true),
        (CRedPointType.TaskNewCommerReward, 1, false, true),
        (CRedPointType.TaskDayReward, 0, true, false),
        (CRedPointType.TaskNewCommerReward, 0, false, false),
    ];

    [Fact]
    public void The_guide_arrow_follows_the_rewards_and_the_daily_reward_takes_precedence()
    {
        using var scope = new ShellScope(logLevel: 3);
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        var left = CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        RectTransform Button(int i) => (RectTransform)left.buttons[i].Transform;
        bool RedPoint(int i) => left.GetItem(i)!.imageRedPoint!.SceneObject.ActiveSelf;
        // No task is pointed at, so only the rewards move the arrows.
        player.GetRedPointMgr().ClearAllDynamicChildrensData(CRedPointType.TaskNewCommerPointer, true);
        // Clearing the pointer node takes the arrow down at once, without a frame in between.
        Assert.Null(left.arrow);

        // Counts carry over from row to row. In the fourth row both rewards are at 1 and just the
        // daily arrow stands; the fifth clears the daily one and the newcomer arrow returns
        // without its own count changing.
        foreach (var (node, count, atNewcomer, atDaily) in ArrowSteps)
        {
            player.SetRedPointNum(node, count);
            scope.Step();
            var step = $"{node}={count}";
            Assert.True(atNewcomer == left.arrow is not null, step);
            Assert.True(atDaily == left.dayArrow is not null, step);
            // Removed arrows are gone, and showing one twice makes no second one.
            Assert.Equal((atNewcomer ? 1 : 0) + (atDaily ? 1 : 0), left.SceneObject.GetComponentsInChildren<CArrow>().Count(a => a));
            // The red points follow the parent nodes, which may count more than the reward set in
            // this row, so the expectation is read from the player.
            Assert.Equal(player.GetRedPointNum(CRedPointType.TaskNewCommer) > 0, RedPoint(0));
            Assert.Equal(player.GetRedPointNum(CRedPointType.TaskDay) > 0, RedPoint(1));
        }

        player.SetRedPointNum(CRedPointType.TaskDayReward, 1);
        var day = left.dayArrow!.Transform.Position;
        // The arrow sits 50 units past the button's right edge at the button's own height: an edge
        // at 90 puts it at 140.
        Assert.Equal((CUtil.GetMaxPosX(Button(1)) + 50f, Button(1).Position.Y), (day.X, day.Y));

        // The registrations outlive the bar: a change after it is gone is only logged.
        SceneObject.DestroyImmediate(left.SceneObject);
        // DestroyImmediate has removed the bar within this same frame, so the change reaches a
        // registration whose bar is already gone.
        player.SetRedPointNum(CRedPointType.TaskDayReward, 0);
        Assert.Contains(CLeftBarUI.MissingText, scope.Log.Infos);
    }

    [Fact]
    public void While_the_bottom_bar_arrow_points_at_a_screen_the_newcomer_pointer_stands_down()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        var left = CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        var task = CTaskUITests.PlayNewcomerChainToScreenTask(scope);
        // The bag has been looked at: nothing else asks for attention, and the next check points at the task.
        player.ClearAllDynamicChildrensData(CRedPointType.BagAll, true);
        player.ClearAllDynamicChildrensData(CRedPointType.BagEquip, true);
        // Gives the recurring pointer check time to run again and add a child node under the
        // task's id.
        scope.Step(60);
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.TaskNewCommerPointer, task.taskDId));
        Assert.NotNull(left.arrow);

        scope.Click((RectTransform)left.buttons[0].Transform);
        scope.Step(2);
        var ui = CUI.GetUIs<CTaskUI>(CUI.LAYER_UI_LAYER1).Last();
        // Waits one frame for each entry the scroll view reports and three more, so 5 entries mean
        // 8 steps, before a row is looked up.
        scope.Step(ui.OnScrollViewCreated(0, 0).Count + 3);
        // The null-conditional access skips rows that hold no task data, and Single demands
        // exactly one row for the task.
        scope.Click((RectTransform)ui.Rows().Single(r => r.taskData?.taskDId == task.taskDId).goButton!.Transform);
        scope.Step(2);

        // One arrow at a time: the bottom bar's points at the skill button, the newcomer one waits.
        Assert.NotNull(CUI.GetUI<CArrow>(CUI.LAYER_TIPS));
        // The pointer node has lost its children, so the arrow is gone because its cause was
        // withdrawn, not merely hidden.
        Assert.Empty(player.GetRedPointMgr().GetRedPointData(CRedPointType.TaskNewCommerPointer)!.childrenDatas);
        Assert.Null(left.arrow);
        // Twice the 60 frames that were enough for the pointer to appear earlier, so a check that
        // ignored the bottom bar's arrow would have brought it back by now.
        scope.Step(120);
        Assert.NotNull(CUI.GetUI<CArrow>(CUI.LAYER_TIPS));
        Assert.Null(left.arrow);
    }

    /// <summary>
    /// Sets the static flag to false rather than to an earlier value, so it suits a test that
    /// starts in the phone layout.
    /// </summary>
    private sealed class PlatformReset : IDisposable
    {
        public void Dispose() => CMain.isPlatformPC = false;
    }
}
