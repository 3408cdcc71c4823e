using System.Globalization;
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

    /// <summary>A new task of the row under the next task id; null (and "") when the row does not exist. Does not look for a task of the same row.</summary>
    public CTaskData? AddTask(string taskDId, out string taskId)
    {
        taskId = string.Empty;
        var config = CTaskDesignData.GetData(taskDId);
        var tasks = GetTaskSaveData();
        if (config is null || tasks is null || taskMgr is null)
        {
            return null;
        }
        taskId = taskMgr.IncrUnqueId().ToString(CultureInfo.InvariantCulture);
        var task = new CTaskData(taskDId, taskId, CTaskDefine.GetTaskTypeEnum(config.Type));
        tasks[taskId] = task;
        taskMgr.AddMapping(task);
        taskMgr.SaveData();
        return task;
    }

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

    public List<CTaskData> GetTaskList() => [.. GetTaskSaveData()?.Values ?? Enumerable.Empty<CTaskData>()];

    /// <summary>The tasks the screens list: those with a row, except claimed tasks whose row hides them.</summary>
    public List<CTaskData> GetTaskListForUI()
    {
        var list = new List<CTaskData>();
        foreach (var task in GetTaskSaveData()?.Values ?? Enumerable.Empty<CTaskData>())
        {
            var config = CTaskDesignData.GetData(task.taskDId);
            if (config is null || (task.isTaskFinish && task.isTaskReward && config.完成后处理 == "隐藏"))
            {
                continue;
            }
            list.Add(task);
        }
        return list;
    }

    public bool IsTaskFinish(string taskId) => GetTask(taskId)?.isTaskFinish ?? false;

    public bool IsTaskFinishByDId(string taskDId) => GetTaskByDId(taskDId)?.isTaskFinish ?? false;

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

    /// <summary>
    /// The daily and weekly fill: every row of the group (at most <paramref name="maxRows"/>) drawn in random order
    /// becomes a task; then the open tasks, visited in a fresh random order, are dealt their share of the pool.
    /// </summary>
    protected void RefreshFromPool(string group, int maxRows, CTaskReward pool, float shareBase)
    {
        if (taskMgr is null)
        {
            return;
        }
        var rows = new List<CTaskDesignDataDetail>(CTaskDesignData.GetListByIndex(group) ?? []);
        var drawn = new List<CTaskDesignDataDetail>();
        var sum = 0f;
        while (rows.Count > 0 && drawn.Count < maxRows)
        {
            var row = CUtil.RandomTakeItem(rows)!;
            drawn.Add(row);
            sum += CUtil.FloatParse(row.Ratio, 0f);
        }
        foreach (var row in drawn)
        {
            AddTask(row._Key, out _);
        }
        var visit = GetTaskList();
        var n = drawn.Count;
        for (var k = 0; visit.Count > 0; k++)
        {
            var task = CUtil.RandomTakeItem(visit)!;
            if (task.isTaskFinish || task.GetConfig() is not { } config)
            {
                continue;
            }
            var value = CUtil.FloatParse(config.Ratio, 0f) * shareBase / sum;
            taskMgr.InitTaskCondAndReward(config, task, value, pool, k == n - 1);
            taskMgr.InitProgress(task);
        }
        taskMgr.SaveData();
    }

    /// <summary>
    /// Adds a task for every row of the group that has none yet, except rows hidden behind an unfinished
    /// prerequisite and, when asked, rows already claimed for good.
    /// </summary>
    protected void AddMissingRows(string group, bool skipDeleted)
    {
        if (taskMgr is null)
        {
            return;
        }
        var rows = CTaskDesignData.GetListByIndex(group) ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if ((skipDeleted && taskMgr.IsInDeleteTaskList(row._Key))
                || (!taskMgr.IsPreTaskFinish(row._Key) && row.上锁方式 == "隐藏")
                || GetTaskByDId(row._Key) is not null)
            {
                continue;
            }
            if (AddTask(row._Key, out _) is { } task)
            {
                taskMgr.InitTaskCondAndReward(row, task, 1f, null, i == rows.Count - 1);
                taskMgr.InitProgress(task);
            }
        }
        taskMgr.SaveData();
    }
}
