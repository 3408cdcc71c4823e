using Engine.Serialization;

/// <summary>The record of "activity.dat"; the facade does not register its manager, so the file is never written.</summary>
[SaveRecord]
public struct CActivitySaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    public readonly string saveFileName => "activity.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
