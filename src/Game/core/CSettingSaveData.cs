using Engine.Serialization;

/// <summary>The record of "setting.dat": a device id and settings by number; it has no write counter.</summary>
[SaveRecord]
public struct CSettingSaveData
{
    public string deveiceId;

    public Dictionary<int, string[]> settings;

    public CSettingSaveData(string deviceId)
    {
        deveiceId = deviceId;
        settings = [];
    }

    public readonly string saveFileName => "setting.dat";
}
