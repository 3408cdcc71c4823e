/*
 * Holds the reset times and day-start hero level that CTimeUpdateMgr changes in place, beside the
 * device id and counter exposed through ISlotSaveRecord.
 */
using Engine.Serialization;

/// <summary>The record of "timeupdate.dat".</summary>
[SaveRecord]
public struct CTimeUpdateSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    /// <summary>
    /// May be null after a load until OnRecordLoaded fills it; a new one starts at
    /// DateTime.MinValue, so the first day check passes.
    /// </summary>
    public CTimeUpdateData timeUpdateData;

    public CTimeUpdateSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        timeUpdateData = new CTimeUpdateData();
    }

    public readonly string saveFileName => "timeupdate.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
