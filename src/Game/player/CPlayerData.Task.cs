/// <summary>The facade's task operations.</summary>
public partial class CPlayerData
{
    /// <summary>Raised after the day's reset has swapped the daily tasks, so a list showing them reads them again.</summary>
    public event Action? DayTasksReset;

    public CTaskData? GetTask(string taskId) => taskMgr.GetTask(taskId);

    public List<string> GetTaskCondition(string taskId) => taskMgr.GetTaskCondition(taskId);

    public List<CRewardData> GetTaskRewards(string taskId) => taskMgr.GetTaskRewards(taskId);

    public CTaskData? GetPreTaskData(string taskDId) => taskMgr.GetPreTaskData(taskDId);

    public bool IsPreTaskFinish(string taskDId) => taskMgr.IsPreTaskFinish(taskDId);

    public bool IsTaskFinish(string taskId) => taskMgr.IsTaskFinish(taskId);

    public bool IsTaskFinishByDId(string taskDId) => taskMgr.IsTaskFinishByDId(taskDId);

    public bool SendTaskReward(string taskId, out List<CRewardData> rewards) => taskMgr.SendTaskReward(taskId, out rewards);

    public List<CTaskData> GetDayTaskList() => taskMgr.GetDayTaskOper().GetTaskList();

    public List<CTaskData> GetWeekTaskList() => taskMgr.GetWeekTaskOper().GetTaskList();

    public List<CTaskData> GetNewCommerTaskList() => taskMgr.GetNewCommerTaskOper().GetTaskList();

    public List<CTaskData> GetDayTaskListForUI() => taskMgr.GetDayTaskOper().GetTaskListForUI();

    public List<CTaskData> GetWeekTaskListForUI() => taskMgr.GetWeekTaskOper().GetTaskListForUI();

    public List<CTaskData> GetNewCommerTaskListForUI() => taskMgr.GetNewCommerTaskOper().GetTaskListForUI();

    public void ResetDayTask() => taskMgr.GetDayTaskOper().ResetTask();

    /// <summary>The only way weekly tasks are made: nothing resets them on a week change.</summary>
    public void ResetWeekTask() => taskMgr.GetWeekTaskOper().ResetTask();

    public void CheckDayTaskAndAddNewConfigTask() => taskMgr.GetDayTaskOper().CheckAndAddNewConfigTask();

    public void ClearDeleteTaskList() => taskMgr.ClearDeleteTaskList();

    public bool IsAnyNewCommerTaskCanTakeReward() => AnyCanTakeReward(GetNewCommerTaskListForUI());

    public bool IsAnyDayTaskCanTakeReward() => AnyCanTakeReward(GetDayTaskListForUI());

    public bool IsAnyWeekTaskCanTakeReward() => AnyCanTakeReward(GetWeekTaskListForUI());

    /// <summary>More than 25 seconds of game time since the last watched advertisement.</summary>
    public bool IsAdTaskCanPlay() => (CServerTime.GetServerTime() - GetLastPlayAdTime()).TotalSeconds > CTaskDefine.adTaskSpaceTime;

    /// <summary>An unfinished daily advertisement task of the plain kind (not "BUFF" or "TASK_VP") can be played now.</summary>
    public bool IsAnyAdTaskCanPlay()
    {
        if (!CMain.GMSuperMode && !IsAdTaskCanPlay())
        {
            return false;
        }
        return GetDayTaskListForUI().Exists(t => !t.isTaskFinish && t.GetConfig() is { } row
            && CTaskDefine.GetTaskTypeEnum(row.Type) == (int)CEnum.TASKTYPE.PLAYAD && row.IsDynamicReward is not ("BUFF" or "TASK_VP"));
    }

    public bool IsExistSkillUpgradeNotFinishTask() => IsExistOpenTaskOfType(CEnum.TASKTYPE.UPGRADESKILL, null);

    public bool IsExistOpenSkillUINotFinishTask() =>
        IsExistOpenTaskOfType(CEnum.TASKTYPE.OPENUI, CCodeDictProcessData.GetCodeCn(CDesignData.GetSysTypePrefix(), (int)CEnum.SYS.SKILLSYS));

    public bool IsExistEquipUpgradeNotFinishTask() => IsExistOpenTaskOfType(CEnum.TASKTYPE.QHEQUIP, null);

    public bool IsExistEquipChangeWordNotFinishTask() => IsExistOpenTaskOfType(CEnum.TASKTYPE.XLEQUIP, null);

    public bool IsExistEquipSlotNotFinishTask() => IsExistOpenTaskOfType(CEnum.TASKTYPE.XQEQUIP, null);

    public bool IsFirstBattlePointerTaskFinish() => IsTaskFinishByDId("nt_01");

    /// <summary>An item drops only once the task its row names is finished; items without a row or a task always drop.</summary>
    public bool IsItemPreTaskFinish(string itemDId)
    {
        var pre = CItemsDesignData.GetData(itemDId)?.前置任务;
        return string.IsNullOrEmpty(pre) || IsTaskFinishByDId(pre);
    }

    private static bool AnyCanTakeReward(List<CTaskData> tasks) => tasks.Exists(t => t.isTaskFinish && !t.isTaskReward);

    /// <summary>A task of the type, its prerequisite done and not yet finished; with <paramref name="firstCondition"/>, only one whose first condition is that text.</summary>
    private bool IsExistOpenTaskOfType(CEnum.TASKTYPE taskType, string? firstCondition)
    {
        foreach (var task in taskMgr.GetMappingList((int)taskType) ?? [])
        {
            if (task.isTaskFinish || !IsPreTaskFinish(task.taskDId))
            {
                continue;
            }
            if (firstCondition is null || (GetTaskCondition(task.taskId) is { Count: > 0 } cond && cond[0] == firstCondition))
            {
                return true;
            }
        }
        return false;
    }
}
