using Engine.Serialization;

/// <summary>The task group "新手任务".</summary>
[SaveRecord]
public class CNewCommerTaskOper : CBaseTaskOper
{
    public Dictionary<string, CTaskData> saveTaskList = [];

    public override Dictionary<string, CTaskData>? GetTaskSaveData() => saveTaskList;

    /// <summary>Filling the group from the task table comes with the task rules.</summary>
    public override void RefreshTask()
    {
    }

    public override void UpdateTask() => RefreshTask();
}
