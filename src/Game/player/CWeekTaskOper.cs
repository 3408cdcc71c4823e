using Engine.Serialization;

/// <summary>The task group "每周任务".</summary>
[SaveRecord]
public class CWeekTaskOper : CBaseTaskOper
{
    /// <summary>The most weekly rows one reset draws.</summary>
    public const int maxWeekTaskCount = 8;

    public Dictionary<string, CTaskData> saveTaskList = [];

    public override Dictionary<string, CTaskData>? GetTaskSaveData() => saveTaskList;

    /// <summary>Up to eight random weekly rows, with the week's pool shared out among the dynamic ones.</summary>
    public override void RefreshTask() =>
        RefreshFromPool(CTaskDefine.WeekGroup, maxWeekTaskCount, new CTaskReward { goldCount = 3584000, metalCount = 91, crystalCount = 182, gemCount = 14 }, 21504000f);
}
