/*
 * Carries out the presses on a task row's two buttons, which InitUI binds to DoGoAction and
 * DoAdAction. The go button claims the reward of a finished task, or else hands over to GoMapFunc,
 * which picks a screen or map spot by task type. The video button passes several checks, puts up
 * the loading overlay and asks for a video; the static callbacks then close the overlay and
 * advance the tasks. The row's owner learns of this through goCB, called before the player is sent
 * off, and finishCB, called after a claim.
 */
using System.Globalization;
using Engine;

/// <summary>The row's two roads: claiming or going (the go button) and the rewarded video (the video button).</summary>
public partial class CTaskItem
{
    /// <summary>A video that was asked for and failed to load.</summary>
    public const string AdFailTips = "播放失败，请检查网络连接";

    /// <summary>No video can come at all (no video SDK on this machine): the network is not to blame.</summary>
    public const string NoAdTips = "当前设备没有可观看的视频";

    /// <summary>True when a video can be asked for on this machine; the desktop has no video SDK.</summary>
    public static bool IsAdReady() => CMediationAdManager.IsAvailable && CMain.mediationAdManager is { isInitMSDK: true, mediationRewardAd: not null };

    /// <summary>
    /// One button serves two states: an unfinished task travels, a finished one is claimed, and a
    /// task already claimed does nothing.
    /// </summary>
    public void DoGoAction()
    {
        if (taskData is not { } task || CMain.playerData is not { } player || (task.isTaskFinish && task.isTaskReward))
        {
            return;
        }
        if (!task.isTaskFinish)
        {
            GoMapFunc(task, player);
            return;
        }
        // A refused claim ends here without finishCB, so the owner isn't told of a claim that
        // didn't happen.
        if (!player.SendTaskReward(task.taskId, out var rewards))
        {
            return;
        }
        // A claim can succeed with no rewards; the reward window and status updates are then
        // skipped, but finishCB still runs.
        if (rewards.Count > 0)
        {
            CUtil.ShowRewardUI(rewards, false);
            if (task.TaskBuffId > 0)
            {
                CUIHelper.UpdatePlayerBuffList();
            }
            if (task.IsDynamicReward == "TASK_VP")
            {
                CUIHelper.UpdatePlayerStatusVP();
            }
        }
        finishCB?.Invoke();
    }

    /// <summary>
    /// Runs the checks from the task's own limits to the machine's ability to show a video, and the
    /// first that fails answers with its own message. Nothing has changed by then: the red points,
    /// goCB and the overlay come after the last check.
    /// </summary>
    public void DoAdAction()
    {
        if (taskData is not { } task || CMain.playerData is not { } player)
        {
            return;
        }
        // GM mode skips the waiting time, the running buff and the video check, and below it gets
        // the reward callback without a video.
        if (!CMain.GMSuperMode)
        {
            // Tasks without a buff are held back by the time between videos; tasks with one are
            // held back while an ad buff is still running, whatever the time.
            if (task.TaskBuffId <= 0 && !player.IsAdTaskCanPlay())
            {
                CUI.Create("CTaskAdTipsUI", CUI.LAYER_UI_COVER);
                return;
            }
            if (task.TaskBuffId > 0 && player.GetAdBuff() > 0)
            {
                var box = CUtil.MessageBox(string.Format(CultureInfo.InvariantCulture, "\n{0}\n\n", CTipsCode.GetTipsMsg(CEnum.TIPS.INSTANCE_BUFF_TIPS)), _ =>
                {
                    // Runs when the box is answered, so the row's owner reacts before function 20
                    // opens.
                    goCB?.Invoke();
                    CUIHelper.CreateFuncUI(20, TownTitleImage("20"));
                }, null);
                box.SetCancelButtonText("取消");
                box.SetOkButtonText("前往");
                return;
            }
            if (!IsAdReady())
            {
                // No video can come on this machine: say so and stay on the screen, no overlay waits.
                CUI.PopupTips(NoAdTips);
                return;
            }
        }
        player.UpdateShowAdRedPoint(true);
        player.redPointMgr.AdTaskCallback();
        goCB?.Invoke();
        // The overlay must be up before any callback can run, because the callbacks are what look
        // for it and close it; in GM mode that happens a few lines further on.
        CUI.Create("CTaskAdUI", CUI.LAYER_UI_COVER);
        // The id travels with the request, so OnAdReward can look the task up again and needs
        // nothing from this row, which may be gone by the time the video ends.
        var taskId = task.taskId;
        if (CMain.GMSuperMode)
        {
            OnAdReward(taskId, null);
            return;
        }
        // The null-forgiving mark holds because IsAdReady has just found the manager set; the GM
        // path, which skips that check, has already returned.
        CMain.mediationAdManager!.ShowRewardAdH(taskId, OnAdReward, () => CMain.playerData?.UpdateLastPlayAdTime(), OnAdLoadFailed, () =>
        {
            CTaskAdUI.CloseIfOpen();
            CAudioHelper.StopPlayBGMusic();
        }, () =>
        {
            CTaskAdUI.CloseIfOpen();
            CAudioHelper.PlayMainBGMusic();
        });
    }

    /// <summary>The video was watched: the matching video tasks advance; the reward is claimed later on the row.</summary>
    public static void OnAdReward(object? userParam, object? _)
    {
        CTaskAdUI.CloseIfOpen();
        var taskId = userParam?.ToString() ?? string.Empty;
        CDebug.Log("PlayAdFinishCallback:" + taskId);
        if (CMain.playerData is not { } player)
        {
            return;
        }
        // BUFF and TASK_VP tasks report the video under their own kind and return, so they don't
        // raise the history total. Other ids, including one that finds no task, add 1 to the total
        // and report a plain PlayAd.
        if (player.GetTask(taskId) is { IsDynamicReward: "BUFF" or "TASK_VP" } task)
        {
            CActionListener.Listen(CActionListener.ActionType.PlayAd, task.IsDynamicReward);
            return;
        }
        player.UpdateHistoryTotalPlayAdCount(1);
        CActionListener.Listen(CActionListener.ActionType.PlayAd);
    }

    /// <summary>
    /// Closes the overlay at once instead of leaving it to its time limit, so the message isn't
    /// shown behind a loading screen.
    /// </summary>
    public static void OnAdLoadFailed()
    {
        CTaskAdUI.CloseIfOpen();
        CUI.PopupTips(AdFailTips);
    }

    /// <summary>The title picture of a dungeon system's town row; "" without one.</summary>
    public static string TownTitleImage(string sysNo) =>
        CWorldmapTownsystemConfDesignData.GetData(CInstanceDefine.GetInstanceCodeCnByEnum(sysNo))?.TitleImage ?? string.Empty;

    /// <summary>
    /// Sends the player to where the task is done. A type without a case below opens nothing, and
    /// goCB is then the whole effect.
    /// </summary>
    private void GoMapFunc(CTaskData task, CPlayerData player)
    {
        goCB?.Invoke();
        // The map is found by its type name and called by method name through CLateBound, so
        // renaming CMapUI, JumpToAreaItem or PointToMapRewardItem gives no compile error here but
        // breaks the jump. Without an open map even the cases that don't use it are skipped.
        if (CUI.canvas?.GetLayer(CUI.LAYER_ENTRY_LAYER) is not { } layer0 || layer0.SceneObject.GetComponentsInChildren<Component>().Find(c => c.GetType().Name == "CMapUI") is not { } map)
        {
            return;
        }
        var conditions = player.GetTaskCondition(task.taskId);
        // A task without conditions gives an empty string, which the cases below test by length.
        var cond1 = conditions.Count > 0 ? conditions[0] : string.Empty;
        switch ((CEnum.TASKTYPE)task.taskType)
        {
            case CEnum.TASKTYPE.ARRIVEAREA:
                CLateBound.Call(map, "JumpToAreaItem", cond1, string.Empty);
                break;
            case CEnum.TASKTYPE.KILLMONSTER:
                if (cond1.Length == 0)
                {
                    GoCurrLevelMap();
                }
                break;
            case CEnum.TASKTYPE.PASSINSTANCE:
                if (cond1.Length > 0)
                {
                    // The condition holds a Chinese function name; it is turned into the number
                    // for CreateFuncUI but used as it stands to find the picture.
                    CUIHelper.CreateFuncUI(CCodeDictProcessData.CnToEnum(cond1), TownPicture(cond1));
                }
                else
                {
                    GoCurrLevelMap();
                }
                break;
            // Matched by number, so a new task type with a value from 5 to 12 lands here without a
            // case of its own.
            case >= (CEnum.TASKTYPE)5 and <= (CEnum.TASKTYPE)12:
                GoCurrLevelMap();
                break;
            case CEnum.TASKTYPE.USEEQUIP or CEnum.TASKTYPE.HISTORYGETGOLD or CEnum.TASKTYPE.HISTORYUSEGOLD:
                CUIHelper.CreateFuncUI(4, null);
                break;
            case CEnum.TASKTYPE.EQUIPSKILL or CEnum.TASKTYPE.UPGRADESKILL or CEnum.TASKTYPE.HAVESKILL:
                CUIHelper.CreateFuncUI(3, null);
                break;
            case CEnum.TASKTYPE.QHEQUIP or CEnum.TASKTYPE.HAVEANDWEARQHEQUIP:
                CUIHelper.CreateFuncUI(9, null);
                break;
            case CEnum.TASKTYPE.XLEQUIP or CEnum.TASKTYPE.HAVEANDWEARXLEQUIP:
                CUIHelper.CreateFuncUI(11, null);
                break;
            case CEnum.TASKTYPE.XQEQUIP or CEnum.TASKTYPE.HAVEANDWEARGEMEQUIP:
                CUIHelper.CreateFuncUI(12, null);
                break;
            case CEnum.TASKTYPE.GEMCOMBINE or CEnum.TASKTYPE.MATERIALCOMBINE:
                CUIHelper.CreateFuncUI(16, null);
                break;
            case CEnum.TASKTYPE.TAKESTARCHEST:
                CLateBound.Call(map, "PointToMapRewardItem", player.GetHeroAreaId());
                break;
            case CEnum.TASKTYPE.OPENUI:
                // Opens no screen: when the condition names the skill system and the bottom bar is
                // up, an arrow on the bar points the player there.
                if (cond1.Length > 0 && CCodeDictProcessData.CnToEnum(cond1) == (int)CEnum.SYS.SKILLSYS && CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER) is { } bottom)
                {
                    bottom.AddBarItemArrow(2);
                    player.redPointMgr.UpdateNewCommerArrowPointerData();
                }
                break;
            case CEnum.TASKTYPE.HISTORYPLAYADCOUNT:
                CUIHelper.CreateFuncUI(6, null);
                break;
            case CEnum.TASKTYPE.HISTORYMAINDUNPASS:
                CUIHelper.CreateFuncUI(20, TownTitleImage("20"));
                break;
            case CEnum.TASKTYPE.HISTORYBIGDUNPASS:
                CUIHelper.CreateFuncUI(28, TownTitleImage("28"));
                break;
            case CEnum.TASKTYPE.HISTORYYISHOUDUNPASS:
                CUIHelper.CreateFuncUI(29, TownTitleImage("29"));
                break;
            case CEnum.TASKTYPE.HISTORYTRAINDUNPASS:
                CUIHelper.CreateFuncUI(23, TownTitleImage("23"));
                break;
        }
    }

    /// <summary>
    /// Opens function 20 with the picture of its node on the area shown, whereas the
    /// HISTORYMAINDUNPASS case passes the title picture from the town table.
    /// </summary>
    private static void GoCurrLevelMap() => CUIHelper.CreateFuncUI(20, TownPicture(CInstanceDefine.GetInstanceCodeCnByEnum("20")));

    /// <summary>The picture of the first map node offering the function, on the area shown; "" without one.</summary>
    private static string TownPicture(string funcName) =>
        CCustomProcessData.GetMapItemByFuncName(funcName) is { Count: > 0 } nodes && CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { } area
            ? area.GetMapTownImageName(nodes[0].Value)
            : string.Empty;
}
