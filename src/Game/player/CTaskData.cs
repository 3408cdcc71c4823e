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
