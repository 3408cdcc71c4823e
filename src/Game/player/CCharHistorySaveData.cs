/*
 * Pairs the character history with the device id and write counter, which the explicit
 * ISlotSaveRecord members read and write in the same public fields.
 */
using Engine.Serialization;

/// <summary>The record of "charHistory.dat".</summary>
[SaveRecord]
public struct CCharHistorySaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    public CCharHistoryData charHistoryData;

    /// <summary>
    /// A default value of the struct skips this constructor and leaves charHistoryData null.
    /// </summary>
    public CCharHistorySaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        charHistoryData = new CCharHistoryData();
    }

    public readonly string saveFileName => "charHistory.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
