using Engine.Serialization;

/// <summary>Keeps one task group (newcomer, daily, weekly) for the task manager.</summary>
[SaveRecord]
public class CBaseTaskOper
{
    [NonSerialized]
    public CTaskMgr? taskMgr;

    public virtual Dictionary<string, CTaskData>? GetTaskSaveData()
    {
        CDebug.LogError("请实现GetTaskSaveData");
        return null;
    }

    public virtual void RefreshTask() => CDebug.LogError("请实现RefreshTask");

    /// <summary>Called after a reward of the group was claimed.</summary>
    public virtual void UpdateTask()
    {
    }

    public CTaskData? GetTask(string taskId) => GetTaskSaveData()?.GetValueOrDefault(taskId);

    public CTaskData? GetTaskByDId(string taskDId) => GetTaskSaveData()?.Values.FirstOrDefault(t => t.taskDId == taskDId);

    public List<CTaskData> GetTaskList() => [.. GetTaskSaveData()?.Values ?? Enumerable.Empty<CTaskData>()];

    public void RemoveTask(string taskId)
    {
        var tasks = GetTaskSaveData();
        if (tasks is null || !tasks.Remove(taskId, out var task))
        {
            return;
        }
        taskMgr?.RemoveMapping(task);
        taskMgr?.SaveData();
    }

    /// <summary>Drops every task except the finished ones whose reward is still unclaimed, then refills the group.</summary>
    public void ResetTask()
    {
        var tasks = GetTaskSaveData();
        if (tasks is not null)
        {
            foreach (var id in tasks.Values.Where(t => !t.isTaskFinish || t.isTaskReward).Select(t => t.taskId).ToList())
            {
                RemoveTask(id);
            }
        }
        RefreshTask();
    }
}
