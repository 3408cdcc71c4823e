using Engine.Serialization;

/// <summary>One task, made from a row of the task table.</summary>
[SaveRecord]
public class CTaskData
{
    public string taskDId;

    /// <summary>The decimal text of the task manager's counter; unique for the slot's lifetime.</summary>
    public string taskId;

    public int taskType;

    public bool isTaskFinish;

    public bool isTaskReward;

    public int taskProgress;

    /// <summary>The task's own copy of the row's conditions, for dynamic tasks only.</summary>
    public List<string> taskConditions = [];

    /// <summary>The rewards dealt to a dynamic task when it was made; empty otherwise.</summary>
    public List<CRewardData> taskRewards = [];

    [NonSerialized]
    private CTaskDesignDataDetail? config;

    [NonSerialized]
    public bool bEnable = true;

    public CTaskData(string taskDId, string taskId, int taskType)
    {
        this.taskDId = taskDId;
        this.taskId = taskId;
        this.taskType = taskType;
    }

    public int OrderNo => GetConfig() is { } row ? CUtil.IntParse(row.排序号, 0) : 0;

    public int FirstOrderNo => GetConfig() is { } row ? CUtil.IntParse(row.战斗任务, 0) : 0;

    public int LeftProgress => GetConfig() is { } row ? Math.Max(CUtil.IntParse(row.Times, 0) - taskProgress, 0) : 999999999;

    public int RewardAmount => GetConfig() is { } row ? CUtil.IntParse(row.奖励等级, 0) * FirstOrderNo : 0;

    /// <summary>The advertisement buff of a "BUFF" task; -1 for any other.</summary>
    public int TaskBuffId => GetConfig() is { IsDynamicReward: "BUFF", 奖励.Count: > 0 } row ? CUtil.IntParse(row.奖励[0], 0) : -1;

    public string IsDynamicReward => GetConfig()?.IsDynamicReward ?? string.Empty;

    /// <summary>The cached design row; looked up again while it is missing.</summary>
    public CTaskDesignDataDetail? GetConfig()
    {
        if (config is null)
        {
            config = CTaskDesignData.GetData(taskDId);
            if (config is null)
            {
                CDebug.LogErrorFormat("task:{0} config not exist", taskDId);
            }
        }
        return config;
    }
}
