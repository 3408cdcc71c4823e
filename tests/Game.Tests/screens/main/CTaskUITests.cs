/*
 * Tests the task list from opening to reward: a new warrior is booted, tasks are made, finished or
 * altered in the player data, the list is opened, and a row's button is pressed. The checks then
 * look at the task's flags and progress and at the screens and toasts that are left.
 * OpenFromLeftBar and OpenDaily are the usual ways in, and both run extra frames because rows
 * appear one per frame. The group numbers used throughout are 1 for daily, 2 for weekly, 3 for
 * newcomer tasks and 4 for the 通关任务 list. Player, UI layers, GM mode and the video SDK are static,
 * so the class joins the static-state collection.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

/// <summary>The task screens of a new warrior, opened from the left bar and tapped through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public class CTaskUITests
{
    /// <summary>
    /// The wait depends on the list: OnScrollViewCreated(0, 0) returns its entries, so 12 tasks
    /// mean 15 more frames after the first two. Tasks must therefore be prepared before the call.
    /// </summary>
    private static CTaskUI OpenFromLeftBar(ShellScope scope, int button)
    {
        var left = CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        scope.Click((RectTransform)left.buttons[button].Transform);
        scope.Step(2);
        var ui = CUI.GetUIs<CTaskUI>(CUI.LAYER_UI_LAYER1).Last();
        // One row a frame.
        scope.Step(ui.OnScrollViewCreated(0, 0).Count + 3);
        return ui;
    }

    /// <summary>
    /// Opens the daily list by its function number, without the left bar, because this way an
    /// adFlag can be passed; the assert makes sure it reached the screen. The number of frames is
    /// fixed, so a long list may not have made all its rows when this returns.
    /// </summary>
    private static CTaskUI OpenDaily(ShellScope scope, string adFlag)
    {
        CUIHelper.CreateFuncUI((int)CEnum.SYS.DAYTASKSYS, adFlag);
        scope.Step(2);
        var ui = CUI.GetUIs<CTaskUI>(CUI.LAYER_UI_LAYER1).Last();
        scope.Step(8);
        Assert.Equal(adFlag, ui.adFlag);
        return ui;
    }

    /// <summary>
    /// Gives an empty list when no toast container exists yet, so a test can also state that a
    /// message was not shown.
    /// </summary>
    private static List<string> Toasts() =>
        CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS) is { } c ? [.. c.SceneObject.GetComponentsInChildren<CPopupTips>().Select(t => t.ttxt!.Content)] : [];

    /// <summary>Plays the newcomer chain up to its task of opening a screen, each task before it finished and claimed.</summary>
    internal static CTaskData PlayNewcomerChainToScreenTask(ShellScope scope)
    {
        var player = CMain.playerData!;
        // The bound keeps a chain that never reaches such a task from running forever; after 40
        // claims the method throws.
        for (var guard = 0; guard < 40; guard++)
        {
            // Looks the list up again in each round, because claiming a task changes which one is
            // the first unclaimed. The task returned is neither finished nor claimed; that is left
            // to the caller.
            var first = player.GetNewCommerTaskListForUI().First(t => !t.isTaskReward);
            if (first.GetConfig()!.Type == "OpenUi")
            {
                return first;
            }
            // Reports the whole required count at once, so that the claim on the next line can
            // succeed. The claim must be made too, as a task that is only finished would be found
            // first again.
            player.taskMgr.UpdateProgress(first.taskId, CUtil.IntParse(first.GetConfig()!.Times, 0), false);
            Assert.True(player.SendTaskReward(first.taskId, out _), first.taskDId);
            scope.Step(2);
        }
        throw new InvalidOperationException("the newcomer chain has no task of opening a screen");
    }

    [Fact]
    public void The_newcomer_task_of_opening_a_screen_is_reached_by_its_go_button_and_finishes_there()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        var task = PlayNewcomerChainToScreenTask(scope);

        var ui = OpenFromLeftBar(scope, 0);
        // Matches by design id, and passes over rows that have no task data.
        var row = ui.Rows().Single(r => r.taskData?.taskDId == task.taskDId);
        scope.Click((RectTransform)row.goButton!.Transform);
        scope.Step(10);
        // Its go button points at the screen's button on the bottom bar, which the player then taps.
        scope.Click((RectTransform)CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.buttons[2].Transform);
        scope.Step(10);

        Assert.NotNull(CUI.GetUI<CSkillUI>(CUI.LAYER_UI_LAYER1));
        // It is the opening of the skill screen that finishes the task; the test never claims it
        // or sets its progress.
        Assert.True(player.IsTaskFinishByDId(task.taskDId));
    }

    [Theory]
    [InlineData(0, 3, "成长任务")]
    [InlineData(1, 1, "观影任务")]
    [InlineData(3, 4, "通关任务")]
    public void Each_left_bar_button_opens_its_own_group(int button, int group, string title)
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var ui = OpenFromLeftBar(scope, button);

        Assert.Equal((group, title), (ui.taskGroupType, ui.txtTitle!.Content));
        Assert.Equal(string.Empty, ui.adFlag);
        // Every task has its place; the rows in view are made.
        Assert.Equal(ui.OnScrollViewCreated(0, 0).Count, ui.GetScrollViewChildCount(0, 0));
        // A new warrior has no rows in group 4 and at least one in the other groups.
        Assert.Equal(group == 4, ui.Rows().Count == 0);
        Assert.DoesNotContain(scope.Log.Warnings, l => l.EndsWith("is not built yet", StringComparison.Ordinal));

        scope.Click((RectTransform)ui.buttons[CTaskUI.ButtonClose].Transform);
        scope.Step();
        Assert.True(ui.IsDestroyed);
        // The screen is gone and the left bar must be fully opaque again.
        Assert.Equal(1f, CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER)!.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Rows_sort_claimable_first_claimed_last_and_ties_by_design_id()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        // Makes the day's tasks at once instead of waiting frames for the regular day check.
        player.CheckDayTaskAndAddNewConfigTask();
        var tasks = player.GetDayTaskList();
        Assert.True(tasks.Count >= 3);
        // The first task is marked claimed and the last claimable, the reverse of the wanted
        // order, so the sort has to move them for the test to pass.
        var (claimed, claimable) = (tasks[0], tasks[^1]);
        claimed.isTaskFinish = claimed.isTaskReward = true;
        claimable.isTaskFinish = true;

        var sorted = CTaskUI.SortedTasks(player, 1, string.Empty);
        Assert.Same(claimable, sorted[0]);
        Assert.Same(claimed, sorted[^1]);
        var middle = sorted.Skip(1).SkipLast(1).ToList();
        for (var i = 1; i < middle.Count; i++)
        {
            var (a, b) = (middle[i - 1], middle[i]);
            // The id decides only between neighbours that agree in all four earlier keys, so other
            // pairs are skipped here. The comparison is ordinal, not by culture.
            if (player.IsPreTaskFinish(a.taskDId) == player.IsPreTaskFinish(b.taskDId) && a.IsDynamicReward == b.IsDynamicReward && a.FirstOrderNo == b.FirstOrderNo && a.OrderNo == b.OrderNo)
            {
                Assert.True(string.CompareOrdinal(a.taskDId, b.taskDId) < 0);
            }
        }

        var week = player.GetWeekTaskList();
        var weekly = CTaskUI.SortedTasks(player, 2, string.Empty);
        Assert.Equal(week.Count, weekly.Count);
        var open = weekly.Where(t => !t.isTaskReward && !t.isTaskFinish && player.IsPreTaskFinish(t.taskDId)).ToList();
        for (var i = 1; i < open.Count; i++)
        {
            // Among open weekly tasks FirstOrderNo rules, and LeftProgress decides ties, smaller
            // first. As (FirstOrderNo, LeftProgress), the order (1, 5), (1, 7), (2, 0) is right
            // and (1, 7), (1, 5) is not.
            Assert.True(open[i - 1].FirstOrderNo < open[i].FirstOrderNo || (open[i - 1].FirstOrderNo == open[i].FirstOrderNo && open[i - 1].LeftProgress <= open[i].LeftProgress));
        }
    }

    /// <summary>
    /// Conditions are numbered from 1, so {条件2} takes the second entry wherever it stands in the
    /// text. A condition that is not supplied stays visible as its placeholder, and a placeholder
    /// with blanks inside is not recognised.
    /// </summary>
    [Theory]
    [InlineData("击败{条件1}{次数}次", new[] { "狼" }, "击败狼5次")]
    [InlineData("击败{条件1}{次数}次", new string[0], "击败{条件1}5次")]
    [InlineData("收集{ 次数 }个", new string[0], "收集{ 次数 }个")]
    [InlineData("{条件2}和{条件1}", new[] { "甲", "乙" }, "乙和甲")]
    public void The_description_fills_the_count_and_the_conditions_it_has(string describe, string[] conditions, string shown) =>
        Assert.Equal(shown, CTaskItem.GetTaskConfigDesc(describe, 5, [.. conditions]));

    [Fact]
    public void Claiming_a_finished_task_lands_its_rewards_in_the_bag_opens_the_reward_screen_and_marks_the_row_done()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        // An unfinished task with rewards is taken and then marked finished before the screen
        // opens. Being claimable it sorts to the top, which is why row 0 is expected to hold this
        // same object.
        var task = CTaskUI.SortedTasks(player, 3, string.Empty).First(t => !t.isTaskFinish && player.GetTaskRewards(t.taskId).Count > 0);
        task.isTaskFinish = true;
        var rewards = player.GetTaskRewards(task.taskId);
        // Counts are taken before the claim, and a reward with level 0 is looked up as level 1.
        // The lookup after the claim must use the same rule.
        var before = rewards.Select(r => player.GetAllItemCount(r.id!, Math.Max(r.level, 1))).ToList();
        var ui = OpenFromLeftBar(scope, 0);
        var row = ui.Rows()[0];
        Assert.Same(task, row.taskData);
        Assert.Equal(CTaskItem.ClaimCaption, row.txtGo!.Content);
        Assert.False(row.IsAdShown());
        Assert.Equal(rewards.Count, row.tranRewardPanel!.SceneObject.GetComponentsInChildren<CTaskRewardItem>().Count);

        scope.Click((RectTransform)row.goButton!.Transform);
        scope.Step(3);

        Assert.True(task.isTaskReward);
        var after = rewards.Select(r => player.GetAllItemCount(r.id!, Math.Max(r.level, 1))).ToList();
        // Each reward only has to have increased, not by an exact amount; on failure the message
        // lists rewards and counts before and after.
        Assert.True(after.Zip(before).All(p => p.First > p.Second), string.Join(",", rewards.Select(r => $"{r.rewardType}:{r.id}:{r.level}:{r.count}")) + " " + string.Join(",", before) + " -> " + string.Join(",", after));
        Assert.NotNull(CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER));
        Assert.False(ui.IsDestroyed);
        // The refilled list shows the claimed task done, or its successor in its place.
        if (ui.Rows().FirstOrDefault(r => r.taskData == task) is { } done)
        {
            Assert.True(done.tranFinishPanel!.SceneObject.ActiveSelf);
            Assert.False(done.IsGoShown());
        }
        Assert.NotEqual(0, ui.GetScrollViewChildCount(0, 0));
    }

    [Fact]
    public void A_finger_dragged_from_a_row_s_button_scrolls_the_list_and_presses_nothing()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        // The first day check has made the day's tasks: more rows than the list shows.
        scope.Step(31);
        // Video tasks are passed over, because the test puts the finger on goButton and their rows
        // use goAdButton.
        var claimable = player.GetDayTaskList().First(t => t.GetConfig()!.Type != "PlayAd");
        claimable.isTaskFinish = true;
        var ui = OpenDaily(scope, string.Empty);
        var rows = ui.Rows();
        var claim = rows.Single(r => r.taskData == claimable);
        var go = rows.First(r => r.IsGoShown() && r.taskData is { isTaskFinish: false });
        var view = ui.GetScrollViewContainer(0)!.GetScrollView(0)!;
        // The list must have something left to scroll, or a drag could not move it.
        Assert.False(view.IsScrollBottom());

        // Both kinds of button are tried, as a false press shows differently: the first would
        // claim the task, the second would close the screen.
        foreach (var row in new[] { claim, go })
        {
            var from = UiTestDriver.CenterOf((RectTransform)row.goButton!.Transform);
            var title = UiTestDriver.CenterOf((RectTransform)ui.tranTitle!);
            var before = ((RectTransform)row.Transform).WorldRect.YMin;
            // Drags 150 units towards the title. The sign is taken from the two positions, so the
            // test does not depend on which way pointer Y runs: with the title at 100 and the
            // button at 400 the finger moves by -150.
            UiTestDriver.Drag(scope.Host, from, from + new System.Numerics.Vector2(0f, MathF.Sign(title.Y - from.Y) * 150f), 10);
            scope.Step(5);

            Assert.False(ui.IsDestroyed, $"dragging from the button of {row.taskData!.taskDId} pressed it");
            // Only a third of the finger's path is demanded, which leaves room for the distance a
            // drag needs before it starts to scroll.
            Assert.True(MathF.Abs(((RectTransform)row.Transform).WorldRect.YMin - before) > 50f, "the list did not follow the finger");
            Assert.False(claimable.isTaskReward);
            // Back to the top for the next finger.
            UiTestDriver.Drag(scope.Host, UiTestDriver.CenterOf((RectTransform)view.Transform), UiTestDriver.CenterOf((RectTransform)view.Transform) - new System.Numerics.Vector2(0f, MathF.Sign(title.Y - from.Y) * 400f), 10);
            // Gives the list time to come to rest before the next finger goes down on a row.
            scope.Step(30);
        }

        // A tap still presses the button.
        scope.Click((RectTransform)claim.goButton!.Transform);
        scope.Step(3);
        Assert.True(claimable.isTaskReward);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_gm_mode_a_tap_on_the_title_resets_the_group_the_screen_shows(int group)
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        scope.Step(31);
        // One newcomer task is finished and claimed first, so that resetting group 3 has something
        // to undo: its entry among the deleted tasks and the gold earned.
        var first = player.GetNewCommerTaskList().Single();
        player.taskMgr.UpdateProgress(first.taskId, CUtil.IntParse(first.GetConfig()!.Times, 0), false);
        Assert.True(player.SendTaskReward(first.taskId, out _));
        // Remembers the ids of the individual tasks, not their design ids, since a reset may well
        // bring back the same design under a new id.
        var daily = player.GetDayTaskList().Select(t => t.taskId).ToList();
        CMain.GMSuperMode = true;
        // Opening by function number works for all three groups, including the weekly one, which
        // none of the left-bar buttons tried in these tests opens.
        CUIHelper.CreateFuncUI(group switch { 1 => (int)CEnum.SYS.DAYTASKSYS, 2 => (int)CEnum.SYS.WEEKTASKSYS, _ => (int)CEnum.SYS.NEWCOMMERTASKSYS }, null);
        scope.Step(2);
        var ui = CUI.GetUIs<CTaskUI>(CUI.LAYER_UI_LAYER1).Last();
        Assert.Equal(group, ui.taskGroupType);
        scope.Step(20);

        scope.Click((RectTransform)ui.tranTitle!);
        scope.Step(20);

        switch (group)
        {
            case 1:
                Assert.DoesNotContain(player.GetDayTaskList(), t => daily.Contains(t.taskId));
                break;
            case 2:
                Assert.NotEmpty(player.GetWeekTaskList());
                break;
            default:
                // After the reset the chain stands at its beginning: the claimed task is no longer
                // counted as deleted, the gold total is back at zero, and the first task is the
                // only one.
                Assert.False(player.taskMgr.IsInDeleteTaskList(first.taskDId));
                Assert.Equal(0, player.GetHistoryTotalGetGold());
                Assert.Equal([first.taskDId], player.GetNewCommerTaskList().Select(t => t.taskDId));
                break;
        }
        // There may be fewer rows than tasks, so only as many ids as there are rows are compared,
        // in order. This shows that the open screen was refilled and not just the player data.
        Assert.Equal(ui.OnScrollViewCreated(0, 0).Cast<CTaskData>().Select(t => t.taskId).Take(ui.Rows().Count), ui.Rows().Select(r => r.taskData!.taskId));
    }

    [Fact]
    public void Go_on_an_unfinished_task_closes_the_screen_without_a_map()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var ui = OpenFromLeftBar(scope, 0);
        var row = ui.Rows().First(r => r.IsGoShown() && r.taskData is { isTaskFinish: false });
        Assert.Equal(CTaskItem.GoCaption, row.txtGo!.Content);

        scope.Click((RectTransform)row.goButton!.Transform);
        scope.Step();

        Assert.True(ui.IsDestroyed);
        // The row still holds its task after the screen is destroyed; going must not count as
        // claiming.
        Assert.False(row.taskData!.isTaskReward);
    }

    [Fact]
    public void Without_a_video_sdk_a_video_task_says_so_and_keeps_the_screen_and_within_the_cool_down_the_countdown_opens()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        player.CheckDayTaskAndAddNewConfigTask();
        // A map building passes the reward kind: its video tasks come first.
        var ui = OpenDaily(scope, "FilmDay");
        // Takes a video task that is not tied to a buff, and remembers its progress to show that
        // the failed attempt does not count.
        var row = ui.Rows().First(r => r.IsAdShown() && r.taskData!.TaskBuffId <= 0);
        var progress = row.taskData!.taskProgress;

        scope.Click((RectTransform)row.goAdButton!.Transform);
        scope.Step(2);
        // No network is at fault: there is no video at all.
        Assert.Contains(CTaskItem.NoAdTips, Toasts());
        Assert.DoesNotContain(CTaskItem.AdFailTips, Toasts());
        Assert.False(ui.IsDestroyed);
        Assert.Null(CUI.GetUI<CTaskAdUI>(CUI.LAYER_UI_COVER));
        Assert.Equal(progress, row.taskData.taskProgress);

        // Starts the cool-down as if a video had just been played. The list is still open, so the
        // same row can be tapped again.
        player.UpdateLastPlayAdTime();
        scope.Click((RectTransform)row.goAdButton.Transform);
        scope.Step();
        var tips = CUI.GetUI<CTaskAdTipsUI>(CUI.LAYER_UI_COVER)!;
        // The countdown is read a frame after opening, close to its start of 25 seconds. The text
        // shows whole seconds cut off, not rounded: 24.8 has to appear as 24.
        Assert.InRange(tips.totalSec, 23.5, 25.0);
        Assert.Contains(((int)tips.totalSec).ToString(System.Globalization.CultureInfo.InvariantCulture), tips.txtTips!.Content, StringComparison.Ordinal);
        // Longer than the whole countdown, so the box must have closed by itself.
        scope.Wait(26f);
        Assert.True(tips.IsDestroyed);
    }

    [Fact]
    public void With_a_video_sdk_a_video_that_fails_to_load_says_to_check_the_network_and_the_overlay_goes()
    {
        // The SDK is static, so the old one is put back in the finally block even when an assert
        // fails. The scope is declared inside the try and is therefore disposed before that
        // happens.
        var previous = Engine.Ads.RewardVideo.Sdk;
        var sdk = new FakeRewardVideoSdk();
        Engine.Ads.RewardVideo.Sdk = sdk;
        try
        {
            using var scope = new ShellScope();
            CChangeSceneUI2Tests.BootAndPlay(scope);
            // Has to come after the boot, which creates the manager, and after the fake is in
            // place, so that it is the fake that gets initialised.
            CMain.mediationAdManager!.InitSDK();
            var player = CMain.playerData!;
            player.CheckDayTaskAndAddNewConfigTask();
            var ui = OpenDaily(scope, "FilmDay");
            var row = ui.Rows().First(r => r.IsAdShown() && r.taskData!.TaskBuffId <= 0);
            var progress = row.taskData!.taskProgress;

            scope.Click((RectTransform)row.goAdButton!.Transform);
            scope.Step();
            // With an SDK present the list closes at once and the overlay takes its place while
            // the video loads. Without one, the list stays.
            Assert.True(ui.IsDestroyed);
            Assert.NotNull(CUI.GetUI<CTaskAdUI>(CUI.LAYER_UI_COVER));
            // The failure arrives through the OffThread helper, and the frames after it give the
            // game's own loop time to react.
            FakeRewardVideoSdk.OffThread(() => sdk.LoadListener!.OnError(40001, "no fill"));
            scope.Step(2);

            Assert.Contains(CTaskItem.AdFailTips, Toasts());
            Assert.DoesNotContain(CTaskItem.NoAdTips, Toasts());
            Assert.Null(CUI.GetUI<CTaskAdUI>(CUI.LAYER_UI_COVER));
            // The task is looked up again in the player data by id, because the row's screen is
            // already gone.
            Assert.Equal(progress, player.GetTask(row.taskData.taskId)!.taskProgress);
        }
        finally
        {
            Engine.Ads.RewardVideo.Sdk = previous;
        }
    }

    [Fact]
    public void In_gm_mode_a_video_task_advances_at_once_and_the_overlay_goes()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        CMain.GMSuperMode = true;
        var player = CMain.playerData!;
        player.CheckDayTaskAndAddNewConfigTask();
        var ui = OpenDaily(scope, "FilmDay");
        // Tasks of the kinds BUFF and TASK_VP are left out: the progress of one more step expected
        // below is stated only for the others.
        var row = ui.Rows().First(r => r.IsAdShown() && r.taskData!.IsDynamicReward is not ("BUFF" or "TASK_VP"));
        var task = row.taskData!;
        var progress = task.taskProgress;

        scope.Click((RectTransform)row.goAdButton!.Transform);
        scope.Step();

        Assert.True(ui.IsDestroyed);
        Assert.Null(CUI.GetUI<CTaskAdUI>(CUI.LAYER_UI_COVER));
        Assert.Equal(progress + 1, player.GetTask(task.taskId)!.taskProgress);
    }

    [Fact]
    public void The_top_bar_video_handlers_close_the_overlay_and_the_failure_one_says_why()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var bar = CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        // Each handler gets an overlay of its own, since the one before has been destroyed.
        foreach (var handler in new Action[] { bar.OnAdFailed, bar.OnAdShown, bar.OnAdClosed, () => bar.OnAdFinished(string.Empty, string.Empty) })
        {
            var overlay = CUI.Create<CTaskAdUI>("CTaskAdUI", CUI.LAYER_UI_COVER);
            scope.Step();
            handler();
            scope.Step();
            Assert.True(overlay.IsDestroyed);
        }
        // Four handlers have run and there is exactly one failure message, so only OnAdFailed
        // speaks.
        Assert.Single(Toasts(), CTaskItem.AdFailTips);
        var last = CUI.Create<CTaskAdUI>("CTaskAdUI", CUI.LAYER_UI_COVER);
        // No handler is called for this overlay; it has to close by itself within the time waited.
        scope.Wait(10.5f);
        Assert.True(last.IsDestroyed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_row_s_reward_icons_stay_apart_between_its_texts_and_its_button(int count)
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        player.CheckDayTaskAndAddNewConfigTask();
        var task = player.GetDayTaskList().First(t => t.IsDynamicReward == "Y");
        task.isTaskFinish = true;
        // Replaces the task's rewards with the wanted number of gold entries of growing amounts,
        // 1000, 2000 and so on. This is done before the list opens, because the row builds its
        // icons from these.
        task.taskRewards = [.. Enumerable.Range(1, count).Select(i => new CRewardData(CEnum.ITEMTYPE.COIN, CEnum.ITEM.GOLD, i * 1000, 0, 1))];
        var ui = OpenDaily(scope, string.Empty);
        var row = ui.Rows().Single(r => r.taskData == task);
        Assert.Equal(CTaskItem.ClaimCaption, row.txtGo!.Content);

        var icons = row.tranRewardPanel!.SceneObject.GetComponentsInChildren<CRewardItem>().Select(i => ((RectTransform)i.Transform).WorldRect).ToList();
        var button = ((RectTransform)row.goButton!.Transform).WorldRect;
        // Takes the rightmost edge of name, description and progress panel, the line that the
        // first icon may not cross.
        var texts = new[] { row.txtName!, row.txtDesc! }.Select(t => ((RectTransform)t.Transform).WorldRect.XMax)
            .Append(((RectTransform)row.trantProgressPanel!).WorldRect.XMax).Max();
        // The width of an icon at full size, as a share of the row's width, 120 to 1310. Scaling
        // by the drawn row keeps it valid for any canvas scale: a row 655 wide gives 60.
        var full = ((RectTransform)row.Transform).WorldRect.Width * 120f / 1310f;
        Assert.Equal(count, icons.Count);
        Assert.True(icons[0].XMin >= texts, $"the first icon starts at {icons[0].XMin}, inside the texts that end at {texts}");
        for (var i = 1; i < icons.Count; i++)
        {
            Assert.True(icons[i].XMin >= icons[i - 1].XMax, $"icon {i} starts at {icons[i].XMin}, inside icon {i - 1} which ends at {icons[i - 1].XMax}");
        }
        Assert.True(icons[^1].XMax <= button.XMin, $"the last icon ends at {icons[^1].XMax}, inside the button from {button.XMin}");
        // Up to four at full size; more are shrunk, but stay legible.
        Assert.All(icons, r => Assert.InRange(r.Width, count <= 4 ? full * 0.99f : full * 0.55f, full * 1.01f));
    }

    [Fact]
    public void A_daily_list_open_across_midnight_shows_the_new_day_s_tasks()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        // The first day check has made today's tasks.
        scope.Step(31);
        var ui = OpenDaily(scope, string.Empty);
        // The ids of the old day, kept to show that none of them survives midnight.
        var yesterday = player.GetDayTaskList().Select(t => t.taskId).ToHashSet();

        // Jumps to one second past the next midnight: from 14:30 on one day to 00:00:01 on the
        // following one. The frames after it let the day check notice the change while the list is
        // open.
        Game.Tests.player.PlayerScope.SetGameTime(CServerTime.GetServerTime().Date.AddDays(1).AddSeconds(1));
        scope.Step(31);
        var view = ui.GetScrollViewContainer(0)!.GetScrollView(0)!;
        var list = UiTestDriver.CenterOf((RectTransform)view.Transform);
        // Rows are made as they come into view, so the list is scrolled to its end before rows and
        // tasks are compared. The bound stops the loop if the end is never reached, and the check
        // for the bottom then fails.
        for (var guard = 0; guard < 40 && !view.IsScrollBottom(); guard++)
        {
            UiTestDriver.Scroll(scope.Host, list, -3f);
            scope.Step(3);
        }
        scope.Step(20);

        var live = player.GetDayTaskList().Select(t => t.taskId).ToHashSet();
        Assert.DoesNotContain(live, yesterday.Contains);
        Assert.True(view.IsScrollBottom());
        // Compared as sets, since the order is the matter of the sorting test. Any row of the old
        // day still shown would make them differ.
        Assert.Equal(live, ui.Rows().Select(r => r.taskData!.taskId).ToHashSet());
        Assert.All(ui.Rows(), r => Assert.DoesNotContain("{条件", r.txtDesc!.Content, StringComparison.Ordinal));
        Assert.All(ui.Rows().Where(r => r.taskData!.taskRewards.Count > 0), r => Assert.NotEmpty(r.tranRewardPanel!.SceneObject.GetComponentsInChildren<CTaskRewardItem>()));

        // Closed, the list no longer follows the player's days.
        scope.Click((RectTransform)ui.buttons[CTaskUI.ButtonClose].Transform);
        scope.Step();
        // A second midnight passes with the list closed. A handler still attached to the destroyed
        // screen would be called now and could show up in the error log.
        Game.Tests.player.PlayerScope.SetGameTime(CServerTime.GetServerTime().Date.AddDays(1).AddSeconds(1));
        scope.Step(31);
        Assert.True(ui.IsDestroyed);
        Assert.Empty(scope.Log.Errors);
    }

    [Fact]
    public void Going_from_a_dungeon_task_opens_the_dungeon_screen_with_the_building_picture_the_map_shows()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        // The first day check makes the day's tasks.
        scope.Step(31);
        // Calls the bar's handler directly, without the pointer; button 1 opens the daily group,
        // where a dungeon task is looked for.
        CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER)!.OnClickButton(1);
        scope.Step(30);
        var row = CUI.GetUIs<CTaskUI>(CUI.LAYER_UI_LAYER1).Last().Rows()
            .First(r => r.taskData!.GetConfig()!.Type == "PassInstance");
        // The first condition of such a task names the function of a building, which is the key
        // used below to find that building on the map.
        var function = CMain.playerData!.GetTaskCondition(row.taskData!.taskId)[0];

        scope.Click((RectTransform)row.goButton!.Transform);
        scope.Step(10);

        var dungeon = CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1)!;
        var node = CCustomProcessData.GetMapItemByFuncName(function)![0].Value;
        var picture = CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER)!.GetMapTownImageName(node);
        // Two empty names would be equal as well, so the map must really supply a picture before
        // the comparison counts.
        Assert.False(string.IsNullOrEmpty(picture));
        Assert.Equal(picture, dungeon.BuildingImage);
    }
}
