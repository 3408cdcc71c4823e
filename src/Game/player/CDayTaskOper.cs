using Engine.Serialization;

/// <summary>The task group "每日任务".</summary>
[SaveRecord]
public class CDayTaskOper : CBaseTaskOper
{
    public Dictionary<string, CTaskData> saveTaskList = [];

    public override Dictionary<string, CTaskData>? GetTaskSaveData() => saveTaskList;

    /// <summary>Every daily row, with the day's gold, metal, crystal and gems shared out among the dynamic ones.</summary>
    public override void RefreshTask() =>
        RefreshFromPool(CTaskDefine.DayGroup, int.MaxValue, new CTaskReward { goldCount = 192000, metalCount = 10, crystalCount = 6, gemCount = 2 }, 1728000f);

    /// <summary>Rows added to the table since the last reset (run when the daily task screen opens).</summary>
    public void CheckAndAddNewConfigTask() => AddMissingRows(CTaskDefine.DayGroup, false);
}
