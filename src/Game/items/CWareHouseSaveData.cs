/*
 * Stores the warehouse's item entries, equipment ids and extra places in a struct that
 * CWareHouseMgr registers by reference, so container edits and saving share one field.
 */
using Engine.Serialization;

/// <summary>The record of "warehouse.dat".</summary>
[SaveRecord]
public struct CWareHouseSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    /// <summary>Places beyond the base ones.</summary>
    public int wareHouseSize;

    public Dictionary<string, CItemData> items;

    public List<string> equipIds;

    public CWareHouseSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        wareHouseSize = 0;
        // Both collections start empty rather than null because the used size reads their counts
        // directly.
        items = [];
        equipIds = [];
    }

    public readonly string saveFileName => "warehouse.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
