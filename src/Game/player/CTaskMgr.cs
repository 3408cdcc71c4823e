/// <summary>The module "task.dat": the newcomer, daily and weekly task operators, the delete list and the task id counter.</summary>
public class CTaskMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CTaskSaveData taskSaveData;

    /// <summary>Tasks by type over all three groups; not stored, rebuilt at load.</summary>
    public Dictionary<int, List<CTaskData>> taskMapping = [];

    public CTaskMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        taskSaveData = new CTaskSaveData(CUtil.GetDeviceId());
        taskSaveData.AttachTo(this);
    }

    public override string GetShortSaveFileName() => "task.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => taskSaveData;

    public override Type GetSaveObjectType() => typeof(CTaskSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CTaskSaveData data)
        {
            data.deleteTaskDId ??= [];
            data.newCommerTaskOper ??= new CNewCommerTaskOper();
            data.dayTaskOper ??= new CDayTaskOper();
            data.weekTaskOper ??= new CWeekTaskOper();
            taskSaveData = data;
            taskSaveData.AttachTo(this);
            InitMapping();
        }
    }

    public override long GetSaveUnqueId() => taskSaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        taskSaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), taskSaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => taskSaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => taskSaveData.deveiceId = deviceId;

    public long IncrUnqueId() => ++taskSaveData.taskUnqueId;

    public void InitMapping()
    {
        taskMapping.Clear();
        foreach (var oper in new CBaseTaskOper[] { taskSaveData.newCommerTaskOper, taskSaveData.dayTaskOper, taskSaveData.weekTaskOper })
        {
            foreach (var task in oper.GetTaskSaveData() ?? [])
            {
                AddMapping(task.Value);
            }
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

    /// <summary>The day change resets the daily group.</summary>
    public void DayUpdate() => taskSaveData.dayTaskOper.ResetTask();

    public bool IsInDeleteTaskList(string taskDId) => taskSaveData.deleteTaskDId.Contains(taskDId);

    public void ClearDeleteTaskList()
    {
        taskSaveData.deleteTaskDId.Clear();
        SaveData();
    }
}
