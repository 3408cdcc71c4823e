using Engine.Serialization;

/// <summary>The record of "activity.dat"; the facade does not register its manager, so the file is never written.</summary>
[SaveRecord]
public struct CActivitySaveData
{
    public string deveiceId;

    public long unqueSaveId;

    public readonly string saveFileName => "activity.dat";
}
