using System.Globalization;

/// <summary>The module "task.dat": the newcomer, daily and weekly task operators, the delete list and the task id counter.</summary>
public class CTaskMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CTaskListener taskListener;

    public CTaskSaveData taskSaveData;

    /// <summary>Tasks by type over all three groups; not stored, rebuilt at load.</summary>
    public Dictionary<int, List<CTaskData>> taskMapping = [];

    public CTaskMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        taskListener = new CTaskListener(this, playerData);
        taskSaveData = new CTaskSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "task.dat", () => ref taskSaveData);
        taskSaveData.AttachTo(this);
    }

    protected override void OnRecordLoaded()
    {
        taskSaveData.deleteTaskDId ??= [];
        taskSaveData.newCommerTaskOper ??= new CNewCommerTaskOper();
        taskSaveData.dayTaskOper ??= new CDayTaskOper();
        taskSaveData.weekTaskOper ??= new CWeekTaskOper();
        taskSaveData.AttachTo(this);
        foreach (var task in AllTasks())
        {
            // Reading runs no constructor: the lists a file does not hold come back null.
            task.taskConditions ??= [];
            task.taskRewards ??= [];
            task.bEnable = true;
        }
        InitMapping();
    }

    public long IncrUnqueId() => ++taskSaveData.taskUnqueId;

    public void InitMapping()
    {
        taskMapping.Clear();
        foreach (var task in AllTasks())
        {
            AddMapping(task);
        }
    }

    public void AddMapping(CTaskData taskData)
    {
        if (!taskMapping.TryGetValue(taskData.taskType, out var list))
        {
            list = [];
            taskMapping[taskData.taskType] = list;
        }
        list.Add(taskData);
    }

    public void RemoveMapping(CTaskData taskData)
    {
        if (taskMapping.TryGetValue(taskData.taskType, out var list))
        {
            list.Remove(taskData);
        }
    }

    public List<CTaskData>? GetMappingList(int taskType) => taskMapping.GetValueOrDefault(taskType);

    public CNewCommerTaskOper GetNewCommerTaskOper() => taskSaveData.newCommerTaskOper;

    public CDayTaskOper GetDayTaskOper() => taskSaveData.dayTaskOper;

    public CWeekTaskOper GetWeekTaskOper() => taskSaveData.weekTaskOper;

    public void AddToDeleteTaskList(string taskDId)
    {
        if (!taskSaveData.deleteTaskDId.Contains(taskDId))
        {
            taskSaveData.deleteTaskDId.Add(taskDId);
            SaveData();
        }
    }

    public bool IsInDeleteTaskList(string taskDId) => taskSaveData.deleteTaskDId.Contains(taskDId);

    public void ClearDeleteTaskList()
    {
        taskSaveData.deleteTaskDId.Clear();
        SaveData();
    }

    /// <summary>The day change resets the daily group.</summary>
    public void DayUpdate() => taskSaveData.dayTaskOper.ResetTask();

    public void InitProgress(CTaskData taskData) => taskListener.InitTaskNewProgress(taskData);

    /// <summary>The operator that holds the task (newcomer, then daily, then weekly), or null.</summary>
    public CBaseTaskOper? GetTaskOper(string taskId, out CTaskData? taskData)
    {
        foreach (var oper in Opers())
        {
            taskData = oper.GetTask(taskId);
            if (taskData is not null)
            {
                return oper;
            }
        }
        taskData = null;
        return null;
    }

    public CBaseTaskOper? GetTaskOper(string taskId) => GetTaskOper(taskId, out _);

    public CTaskData? GetTask(string taskId)
    {
        GetTaskOper(taskId, out var task);
        return task;
    }

    /// <summary>The operator of the row's group; null for another group or a missing row.</summary>
    public CBaseTaskOper? GetTaskOperByDId(string? taskDId) => CTaskDesignData.GetData(taskDId)?.Group switch
    {
        CTaskDefine.DayGroup => taskSaveData.dayTaskOper,
        CTaskDefine.WeekGroup => taskSaveData.weekTaskOper,
        CTaskDefine.NewCommerGroup => taskSaveData.newCommerTaskOper,
        _ => null,
    };

    public bool IsTaskFinish(string taskId) => GetTask(taskId)?.isTaskFinish ?? false;

    /// <summary>A row claimed for good counts as finished although no task of it exists.</summary>
    public bool IsTaskFinishByDId(string taskDId) =>
        IsInDeleteTaskList(taskDId) || (GetTaskOperByDId(taskDId)?.IsTaskFinishByDId(taskDId) ?? false);

    public CTaskData? GetPreTaskData(string taskDId)
    {
        var pre = CTaskDesignData.GetData(taskDId)?.前置任务;
        return string.IsNullOrEmpty(pre) ? null : GetTaskOperByDId(pre)?.GetTaskByDId(pre);
    }

    /// <summary>No prerequisite, a prerequisite claimed for good, or one that is finished and claimed.</summary>
    public bool IsPreTaskFinish(string taskDId)
    {
        var config = CTaskDesignData.GetData(taskDId);
        if (config is null)
        {
            return false;
        }
        if (string.IsNullOrEmpty(config.前置任务) || IsInDeleteTaskList(config.前置任务))
        {
            return true;
        }
        return GetPreTaskData(taskDId) is { isTaskFinish: true, isTaskReward: true };
    }

    /// <summary>A dynamic task's own conditions, otherwise the row's; never null.</summary>
    public List<string> GetTaskCondition(string taskId)
    {
        if (GetTask(taskId) is not { } task || task.GetConfig() is not { } config)
        {
            return [];
        }
        return config.IsDynamicReward == "Y" ? task.taskConditions : config.Condition;
    }

    /// <summary>The rewards of a task by its row's reward kind; never null.</summary>
    public List<CRewardData> GetTaskRewards(string taskId)
    {
        if (GetTask(taskId) is not { } task || task.GetConfig() is not { } config)
        {
            return [];
        }
        switch (config.IsDynamicReward)
        {
            case "CRewardData":
            case "TASK_VP":
                var catalog = CJobSeriesDesignData.GetData(CHeroDefine.GetJobCodeEn(playerData.GetHeroJobId()))?.EquipCatalog;
                var parsed = new List<CRewardData>();
                foreach (var text in config.奖励)
                {
                    if (!string.IsNullOrEmpty(text) && arpg2.SRewardManager.SplitStringAsRewardString(text, catalog) is { } rewards)
                    {
                        parsed.AddRange(rewards);
                    }
                }
                return parsed;
            case "FilmDay" when config.奖励.Count > 0:
                CDebug.LogTempFormat("CPlayerData.GetInstance().GetDayUpdateHeroLevel() == {0}", playerData.GetDayUpdateHeroLevel());
                return arpg2.SRewardManager.FilmDay_Rewards(CUtil.IntParse(config.奖励[0], 0), CHeroDefine.GetJobCodeEn(playerData.GetHeroJobId()), playerData.GetDayUpdateHeroLevel());
            case "FilmDay":
                return [];
            case "BUFF":
                return config.奖励.Count > 0 ? [new CRewardData((int)CEnum.ITEMTYPE.ITEMOTHERS, "BUFF_" + config.奖励[0], 1, 0, 1)] : [];
            case "Y":
                return task.taskRewards;
            default:
                return FixedRewards(config);
        }
    }

    public void GetTaskReward(CTaskData taskData, List<CRewardData> rewards)
    {
        CRewardMgr.MergeRewards(ref rewards, GetTaskRewards(taskData.taskId));
    }

    /// <summary>The claim: marks the task rewarded, grants its rewards, then removes or renews it as its row says.</summary>
    public bool SendTaskReward(string taskId, out List<CRewardData> rewards)
    {
        rewards = [];
        var oper = GetTaskOper(taskId, out var task);
        if (oper is null || task is null || task.GetConfig() is not { } config || !task.isTaskFinish || task.isTaskReward)
        {
            return false;
        }
        task.isTaskReward = true;
        SaveData();
        GetTaskReward(task, rewards);
        playerData.SendRewardsNotLimit(rewards);
        if (config.完成后处理 is "删除" or "新建")
        {
            AddToDeleteTaskList(task.taskDId);
            oper.RemoveTask(task.taskId);
            if (config.完成后处理 == "新建" && oper.GetTaskByDId(task.taskDId) is null && oper.AddTask(task.taskDId, out _) is { } renewed)
            {
                taskListener.InitTaskNewProgress(renewed);
                SaveData();
            }
        }
        oper.UpdateTask();
        switch (config.Group)
        {
            case CTaskDefine.NewCommerGroup:
                playerData.redPointMgr.NewCommerTaskTakeRewardCallback();
                break;
            case CTaskDefine.DayGroup:
                playerData.redPointMgr.DayTaskTakeRewardCallback();
                break;
            case CTaskDefine.WeekGroup:
                playerData.redPointMgr.WeekTaskTakeRewardCallback();
                break;
            default:
                break;
        }
        return true;
    }

    /// <summary>The progress step: adds or sets, capped at the row's Times; reaching it finishes the task.</summary>
    public void UpdateProgress(string taskId, int progress, bool bAddProgress)
    {
        if (GetTask(taskId) is not { } task || task.GetConfig() is not { } config || !IsPreTaskFinish(task.taskDId))
        {
            return;
        }
        var newProgress = bAddProgress ? progress + task.taskProgress : progress;
        if (newProgress == task.taskProgress)
        {
            CDebug.LogFormat("UpdateProgress, taskProgress == newProgress, {0}", task.taskProgress);
            return;
        }
        var times = CUtil.IntParse(config.Times, 0);
        if (newProgress < times)
        {
            task.taskProgress = newProgress;
        }
        else
        {
            task.taskProgress = times;
            task.isTaskFinish = true;
            playerData.redPointMgr.TaskFinishCallback(task.taskDId);
        }
        SaveData();
    }

    public void InitTaskCondAndReward(CTaskDesignDataDetail taskConfig, CTaskData taskData, float taskRewardValue, CTaskReward? taskReward, bool bLast)
    {
        if (taskConfig.IsDynamicReward == "Y")
        {
            MakeTaskCondAndRewardDynamic(taskConfig, taskData, taskRewardValue, taskReward, bLast);
        }
    }

    /// <summary>
    /// Copies the row's conditions and deals the task its share of the pool: gold by its value, or, for the last
    /// task visited, what is left of the gold and the whole metal, crystal and gem counts. Without a pool a task
    /// gets its conditions only.
    /// </summary>
    public void MakeTaskCondAndRewardDynamic(CTaskDesignDataDetail taskConfig, CTaskData taskData, float taskRewardValue, CTaskReward? taskReward, bool bLast)
    {
        taskData.taskConditions = [.. taskConfig.Condition];
        taskData.taskRewards = [];
        if (taskReward is null)
        {
            return;
        }
        if (!bLast)
        {
            if (taskRewardValue <= taskReward.goldCount)
            {
                var gold = RoundGold((int)MathF.Floor(taskRewardValue));
                if (gold > 0)
                {
                    taskData.taskRewards.Insert(0, new CRewardData(CEnum.ITEMTYPE.COIN, CEnum.ITEM.GOLD, gold, 0, 1));
                    taskReward.goldCount -= gold;
                }
            }
            return;
        }
        var rest = RoundGold(taskReward.goldCount);
        if (rest > 0)
        {
            taskData.taskRewards.Add(new CRewardData(CEnum.ITEMTYPE.COIN, CEnum.ITEM.GOLD, rest, 0, 1));
        }
        // Metals and crystals exist at level 1 only: the bag refuses any other level, and a claimed reward would be lost.
        if (taskReward.metalCount > 0)
        {
            taskData.taskRewards.Add(new CRewardData(CEnum.ITEMTYPE.METAL, CEnum.ITEM.PLATINUM, taskReward.metalCount, 0, 1));
        }
        if (taskReward.crystalCount > 0)
        {
            taskData.taskRewards.Add(new CRewardData(CEnum.ITEMTYPE.CRYSTAL, CEnum.ITEM.KINGCRYSTAL, taskReward.crystalCount, 0, 1));
        }
        if (taskReward.gemCount > 0)
        {
            var gemCode = CCodeDictProcessData.GetCodeEn(CDesignData.GetItemTypePrefix(), (int)CEnum.ITEMTYPE.GEM);
            if (CUtil.RandomGetItem(CItemsDesignData.GetListByIndex(gemCode)) is { } gem)
            {
                taskData.taskRewards.Add(new CRewardData((int)CEnum.ITEMTYPE.GEM, gem._Key, taskReward.gemCount, 0, 1));
            }
        }
    }

    /// <summary>Gold of 1000 or more is rounded down to whole thousands.</summary>
    private static int RoundGold(int gold) => gold >= 1000 ? gold / 1000 * 1000 : gold;

    /// <summary>Fixed rewards: each reward cell names an item (optionally "N级" first), with its count in the parallel cell.</summary>
    private static List<CRewardData> FixedRewards(CTaskDesignDataDetail config)
    {
        var list = new List<CRewardData>();
        for (var i = 0; i < config.奖励.Count; i++)
        {
            CTaskDefine.SplitItemName(config.奖励[i], out var name, out var level);
            if (string.IsNullOrEmpty(name))
            {
                continue;
            }
            var itemDId = CCodeDictProcessData.GetCodeEnumByCodeCn(CDesignData.GetItemPrefix(), name).ToString(CultureInfo.InvariantCulture);
            if (CItemsDesignData.GetData(itemDId) is not { } row)
            {
                continue;
            }
            var kind = CCodeDictProcessData.GetCodeEnum(CDesignData.GetItemTypePrefix(), row.Type);
            if (kind <= 0)
            {
                continue;
            }
            // An item named without a level comes at level 1, where every other reward puts it; at level 0 keys and
            // stones would land in a stack that no cost or count reads (and stones would not be granted at all).
            list.Add(new CRewardData(kind, itemDId, CUtil.IntParse(config.数量[i], 0), 0, level > 0 ? level : 1));
        }
        return list;
    }

    private IEnumerable<CBaseTaskOper> Opers() => [taskSaveData.newCommerTaskOper, taskSaveData.dayTaskOper, taskSaveData.weekTaskOper];

    private IEnumerable<CTaskData> AllTasks() => Opers().SelectMany(o => o.GetTaskSaveData()?.Values ?? Enumerable.Empty<CTaskData>());
}
