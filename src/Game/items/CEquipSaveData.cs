using Engine.Serialization;

/// <summary>
/// The header of the equipment store, "equip.dat": the last equipment id handed out. The pieces are kept
/// here in memory and written in the ten part files.
/// </summary>
[SaveRecord]
public struct CEquipSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    /// <summary>The last equipment id handed out; 0 in a new slot.</summary>
    public long equipUnqueId;

    /// <summary>Every piece of the slot by id; rebuilt from the part files at load.</summary>
    [NonSerialized]
    public Dictionary<string, CEquipData> equips;

    public CEquipSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        equipUnqueId = 0;
        equips = [];
    }

    public readonly string saveFileName => "equip.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
