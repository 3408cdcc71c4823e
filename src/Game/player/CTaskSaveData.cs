using Engine.Serialization;

/// <summary>The record of "task.dat".</summary>
[SaveRecord]
public struct CTaskSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    /// <summary>Design ids of tasks removed after their reward was claimed: finished prerequisites.</summary>
    public List<string> deleteTaskDId;

    public CNewCommerTaskOper newCommerTaskOper;

    public CDayTaskOper dayTaskOper;

    public CWeekTaskOper weekTaskOper;

    /// <summary>The last task id given out.</summary>
    public long taskUnqueId;

    public CTaskSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        deleteTaskDId = [];
        newCommerTaskOper = new CNewCommerTaskOper();
        dayTaskOper = new CDayTaskOper();
        weekTaskOper = new CWeekTaskOper();
        taskUnqueId = 0;
    }

    public readonly string saveFileName => "task.dat";

    /// <summary>Points the operators' back references (not stored) at their manager.</summary>
    public readonly void AttachTo(CTaskMgr mgr)
    {
        newCommerTaskOper.taskMgr = mgr;
        dayTaskOper.taskMgr = mgr;
        weekTaskOper.taskMgr = mgr;
    }

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
