using Engine.Serialization;

/// <summary>The record of "char.dat": wallet, stamina, lock, and the write counters of the slot's other module files.</summary>
[SaveRecord]
public struct CCharSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public string charUUID;

    public bool isLock;

    public Dictionary<string, long> arrayUnqueSaveId;

    public CCharData charData;

    public CCharSaveData(string deviceId)
    {
        deveiceId = deviceId;
        charUUID = Guid.NewGuid().ToString("D");
        isLock = false;
        arrayUnqueSaveId = [];
        charData = new CCharData();
    }

    public readonly string saveFileName => "char.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    /// <summary>"char.dat" has no counter of its own: it always matches its own (absent) entry.</summary>
    long ISlotSaveRecord.SaveCounter { readonly get => 0; set { } }
}
