using Engine.Serialization;

/// <summary>The task group "新手任务".</summary>
[SaveRecord]
public class CNewCommerTaskOper : CBaseTaskOper
{
    public Dictionary<string, CTaskData> saveTaskList = [];

    public override Dictionary<string, CTaskData>? GetTaskSaveData() => saveTaskList;

    /// <summary>Every newcomer row not yet claimed for good, except those hidden behind an unfinished prerequisite.</summary>
    public override void RefreshTask() => AddMissingRows(CTaskDefine.NewCommerGroup, true);

    public override void UpdateTask() => RefreshTask();
}
