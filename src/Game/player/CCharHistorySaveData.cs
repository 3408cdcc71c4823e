using Engine.Serialization;

/// <summary>The record of "charHistory.dat".</summary>
[SaveRecord]
public struct CCharHistorySaveData
{
    public string deveiceId;

    public long unqueSaveId;

    public CCharHistoryData charHistoryData;

    public CCharHistorySaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        charHistoryData = new CCharHistoryData();
    }

    public readonly string saveFileName => "charHistory.dat";
}
