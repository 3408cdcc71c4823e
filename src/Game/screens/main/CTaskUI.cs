/*
 * Presents one task group as a single scrolling list and keeps it in step with the player's data.
 * OnStart brings the daily tasks up to date, sets up container 0 and then shows it; the scroll
 * callbacks supply the sorted tasks and bind them to CTaskItem rows. A row gets two callbacks:
 * UpdateList as finishCB, to refresh the list, and Exit as goCB, to leave the screen. For group 1
 * the screen also listens to the player's DayTasksReset event from OnStart until OnDestroy.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The task screen of one group (1 daily, 2 weekly, 3 newcomer, 4 dungeon-clear): its rows sorted so that the
/// claimable come first and the claimed last. Button 0 closes it. The rules are the player's.
/// </summary>
public class CTaskUI : CPanel
{
    public const int ButtonClose = 0;

    public Text? txtTitle;

    public Transform? tranTitle;

    public CArrow? scrollArrow;

    /// <summary>
    /// Set it before OnStart, which reads it for the event subscription and the title; a later
    /// change leaves both as they were.
    /// </summary>
    public int taskGroupType = 1;

    /// <summary>
    /// Used only in the order of group 1: among tasks equal on the earlier keys, those whose
    /// IsDynamicReward equals this come first.
    /// </summary>
    public string adFlag = string.Empty;

    public CArrow? arrow;

    /// <summary>
    /// The very player object subscribed to in OnStart. CMain.playerData may be another object or
    /// null by the time the screen goes, and unsubscribing from that would leave the handler
    /// attached here.
    /// </summary>
    private CPlayerData? listenedPlayer;

    [CTemplate("CTaskUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CTaskUI");
        root.SizeDelta = new Vector2(1420f, 960f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<CTaskUI>();
        var title = CUIBuild.Place("tranTitle", root, new Vector2(0f, 430f), new Vector2(600f, 70f));
        ui.tranTitle = title;
        ui.txtTitle = CUIBuild.Text(title, string.Empty, 44, CUIBuild.DialogTitleColor);
        ui.txtTitle.Bold = true;
        ui.txtTitle.VerticalOverflow = VerticalWrapMode.Overflow;
        // OnClickButton receives positions in this list, so the close button must be added first
        // to match ButtonClose.
        ui.buttons.Add(CUIBuild.PanelButton("close", root, new Vector2(640f, 430f), new Vector2(110f, 76f), "关闭", "ui3_button1").SceneObject);
        // Centred at -30 and 840 high, the list spans -450 to 390, just under the title, whose
        // lower edge is 430 - 35 = 395.
        var list = CUIBuild.Place("list", root, new Vector2(0f, -30f), new Vector2(1360f, 840f));
        var container = list.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        ui.scrollViewContainers.Add(container);
        var hint = CUI.Create<CArrow>("CArrowDown", root);
        // Only the arrow: the ring marks guide targets, not "more below".
        hint.juGuangQuan?.SceneObject.SetActive(false);
        // The frame is 960 high, so its lower edge is at -480 and the arrow sits 65 below it,
        // clear of the rows.
        hint.Transform.LocalPosition = new Vector3(0f, -545f, 0f);
        ui.scrollArrow = hint;
        return root.SceneObject;
    }

    /// <summary>
    /// OnStart passes the result through CTranslateText before showing it; an unknown group gives
    /// an empty title.
    /// </summary>
    public static string TitleOf(int group) => group switch
    {
        1 => "观影任务",
        2 => "每周任务",
        3 => "成长任务",
        4 => "通关任务",
        _ => string.Empty,
    };

    public override void OnClickButton(int index)
    {
        if (index == ButtonClose)
        {
            Exit();
        }
    }

    /// <summary>
    /// Also serves as the rows' goCB, so leaving through a row restores the main UI just as the
    /// close button does.
    /// </summary>
    public void Exit()
    {
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        CUIHelper.UpdatePlayerStatusHpAndMpUI();
    }

    /// <summary>
    /// Takes no arguments because it doubles as the DayTasksReset handler and the rows' finishCB.
    /// </summary>
    public void UpdateList() => UpdateScrollView(0, 0, false);

    /// <summary>The group's tasks in screen order; the dungeon-clear group has no source and is empty.</summary>
    public static List<CTaskData> SortedTasks(CPlayerData player, int group, string adFlag)
    {
        IEnumerable<CTaskData> tasks;
        switch (group)
        {
            case 1:
                // False sorts before true, so a finished, unclaimed task (reward false, finish
                // true) leads, an unfinished one (false, false) follows and a claimed one (true)
                // ends the list. The ordinal id as last key keeps ties in the same order on every
                // refresh.
                tasks = player.GetDayTaskList()
                    .OrderBy(t => t.isTaskReward).ThenByDescending(t => t.isTaskFinish).ThenByDescending(t => player.IsPreTaskFinish(t.taskDId))
                    .ThenByDescending(t => t.IsDynamicReward == adFlag).ThenByDescending(t => t.isTaskFinish && t.TaskBuffId > 0)
                    .ThenBy(t => t.FirstOrderNo).ThenBy(t => t.OrderNo).ThenBy(t => t.taskDId, StringComparer.Ordinal);
                break;
            case 2:
                // Here LeftProgress is compared before OrderNo, so of two otherwise equal tasks
                // the one with less left comes first.
                tasks = player.GetWeekTaskList()
                    .OrderBy(t => t.isTaskReward).ThenByDescending(t => t.isTaskFinish).ThenByDescending(t => player.IsPreTaskFinish(t.taskDId))
                    .ThenBy(t => t.FirstOrderNo).ThenBy(t => t.LeftProgress).ThenBy(t => t.OrderNo).ThenBy(t => t.taskDId, StringComparer.Ordinal);
                break;
            case 3:
                // The smaller RewardAmount goes first, ahead of LeftProgress; FirstOrderNo plays
                // no part in this group's order.
                tasks = player.GetNewCommerTaskListForUI()
                    .OrderBy(t => t.isTaskReward).ThenByDescending(t => t.isTaskFinish).ThenByDescending(t => player.IsPreTaskFinish(t.taskDId))
                    .ThenBy(t => t.RewardAmount).ThenBy(t => t.LeftProgress).ThenBy(t => t.OrderNo).ThenBy(t => t.taskDId, StringComparer.Ordinal);
                break;
            default:
                tasks = [];
                break;
        }
        // Copying runs the lazy query once, here, so later changes to the player's tasks do not
        // reorder a list already handed out.
        return [.. tasks];
    }

    /// <summary>
    /// Without a loaded player the list is empty rather than an error.
    /// </summary>
    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView) =>
        iContainer != 0 || CMain.playerData is not { } player ? [] : [.. SortedTasks(player, taskGroupType, adFlag)];

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (iContainer != 0)
        {
            return null;
        }
        var row = CUI.Create<CTaskItem>("CTaskItem", tranParent);
        // An item that is not a CTaskData arrives as null; the row is still initialised, with no
        // task.
        SetTaskItemData(row, p as CTaskData, iItem);
        return row.Transform;
    }

    /// <summary>
    /// Rebinds an existing row through the same method as a new one, so both end up with the same
    /// data and callbacks.
    /// </summary>
    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (iContainer == 0 && go.GetComponent<CTaskItem>() is { } row)
        {
            SetTaskItemData(row, p as CTaskData, iItem);
        }
    }

    public void SetTaskItemData(CTaskItem row, CTaskData? task, int n)
    {
        row.taskData = task;
        row.taskGroupType = taskGroupType;
        row.InitUI();
        row.finishCB = UpdateList;
        row.goCB = Exit;
        // The pointer arrow concerns only the row with index 1; the others are complete once their
        // callbacks are set.
        if (n != 1 || task is null)
        {
            return;
        }
        if (task.FirstOrderNo != 1)
        {
            row.RemoveArrow();
        }
        else if ((CMain.playerData?.GetRedPointNum(CRedPointType.TaskNewCommerPointer, task.taskDId) ?? 0) > 0)
        {
            row.AddArrow();
            arrow = row.arrow;
        }
    }

    /// <summary>
    /// Children that are missing or carry no CTaskItem are dropped, so a position in the result can
    /// differ from the scroll view's index.
    /// </summary>
    public List<CTaskItem> Rows() =>
        [.. Enumerable.Range(0, GetScrollViewChildCount(0, 0)).Select(i => GetScrollViewChild(0, 0, i)?.SceneObject.GetComponent<CTaskItem>()).OfType<CTaskItem>()];

    protected override void OnCreate()
    {
        base.OnCreate();
        // Hidden until OnUpdate can ask the scroll view whether it is at the bottom.
        scrollArrow?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        if (CMain.isPlatformPC)
        {
            ArpgMainScene.GetScene()?.ShowBottomBarUI(true);
        }
        DoAniShow(0f, null);
        var player = CMain.playerData;
        if (taskGroupType == 1)
        {
            // Runs before ShowScrollView so that tasks it adds are in the first fill, and before
            // the subscription so that a reset raised during the check does not call UpdateList on
            // a list not yet shown.
            player?.CheckDayTaskAndAddNewConfigTask();
            if (player is not null)
            {
                // Midnight may pass while the list is open: its rows must not keep the removed tasks.
                player.DayTasksReset += UpdateList;
                listenedPlayer = player;
            }
        }
        if (GetScrollViewContainer(0) is { } container)
        {
            // The layout is set before ShowScrollView below creates the rows.
            container.SetGridLayout(1310f, 200f, 0f, 15f, 10f, 10f);
            if (container.GetScrollView(0) is { } view)
            {
                view.SetAsyncOptOnceLimit(1);
                view.SetVerticalRow(1);
            }
        }
        ShowScrollView(0, 0);
        if (txtTitle is not null)
        {
            txtTitle.Content = CTranslateText.GetShowText(TitleOf(taskGroupType));
        }
        if (taskGroupType == 1 && player is not null && player.IsAdTaskCanPlay())
        {
            player.UpdateShowAdRedPoint(false);
            player.redPointMgr.AdTaskCallback();
        }
        GetButtonClicker(ButtonClose)?.clickerSound?.SetBackSoundType();
        if (CMain.GMSuperMode && tranTitle is not null)
        {
            CImageClicker.OnLabel(tranTitle.SceneObject, ResetGroup);
        }
    }

    protected override void OnDestroy()
    {
        // Null for groups other than 1 and when no player was loaded, so there is nothing to
        // detach.
        if (listenedPlayer is not null)
        {
            listenedPlayer.DayTasksReset -= UpdateList;
            listenedPlayer = null;
        }
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        if (scrollArrow is not null && GetScrollViewContainer(0)?.GetScrollView(0) is { } view)
        {
            scrollArrow.SceneObject.SetActive(!view.IsScrollBottom());
        }
    }

    /// <summary>The GM reset of the group's tasks.</summary>
    private void ResetGroup()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        // Another group resets nothing here, but the refresh calls below still run.
        switch (taskGroupType)
        {
            case 3:
                player.ClearDeleteTaskList();
                player.ClearCharHistoryData();
                player.ResetNewCommerTask();
                break;
            case 2:
                player.ResetWeekTask();
                break;
            case 1:
                player.ResetDayTask();
                break;
        }
        player.UpdateDayUpdateHeroLevel();
        player.redPointMgr.NewCommerTaskTakeRewardCallback();
        player.redPointMgr.DayTaskTakeRewardCallback();
        player.redPointMgr.WeekTaskTakeRewardCallback();
        // Comes last so that the rows are rebuilt from the reset tasks.
        UpdateList();
    }
}
