/*
 * Holds the worn-slot map that CEquipWearMgr edits in place, and exposes the device id and counter
 * through ISlotSaveRecord.
 */
using Engine.Serialization;

/// <summary>The record of "equipwear.dat": slot key (part × 100 + sub-part) to the worn equipment id.</summary>
[SaveRecord]
public struct CEquipWearSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    /// <summary>
    /// CEquipWearMgr swaps a null map for an empty one after loading; part 3, sub-part 1 gives key
    /// 301.
    /// </summary>
    public Dictionary<int, string> equipwears;

    public CEquipWearSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        equipwears = [];
    }

    public readonly string saveFileName => "equipwear.dat";

    /// <summary>
    /// Setting null stores an empty string.
    /// </summary>
    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
