using Engine.Serialization;

/// <summary>The record of "instance.dat": the current run. The dungeon records are written in the part files.</summary>
[SaveRecord]
public struct CInstanceSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    /// <summary>The dungeon of the current run; "" when there is none.</summary>
    public string currInstanceDId;

    /// <summary>0 at creation, -1 after a run has ended.</summary>
    public int currInstanceLevel;

    public DateTime joinTime;

    public bool currInstanceUseKey;

    /// <summary>Every dungeon's record, in the order added; kept in the part files.</summary>
    [NonSerialized]
    public Dictionary<string, CInstanceData> instances;

    public CInstanceSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        currInstanceDId = string.Empty;
        currInstanceLevel = 0;
        joinTime = default;
        currInstanceUseKey = false;
        instances = [];
    }

    public readonly string saveFileName => "instance.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
