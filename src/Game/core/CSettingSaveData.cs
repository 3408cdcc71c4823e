using Engine.Serialization;

/// <summary>The record of "setting.dat": a device id and settings by number; it has no write counter.</summary>
[SaveRecord]
public struct CSettingSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public Dictionary<int, string[]> settings;

    public CSettingSaveData(string deviceId)
    {
        deveiceId = deviceId;
        settings = [];
    }

    public readonly string saveFileName => "setting.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    /// <summary>-1 exempts the file from the load's counter check.</summary>
    long ISlotSaveRecord.SaveCounter { readonly get => -1; set { } }
}
