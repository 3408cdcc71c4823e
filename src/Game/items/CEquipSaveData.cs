using Engine.Serialization;

/// <summary>
/// The header of the equipment store, "equip.dat": the last equipment id handed out. The pieces themselves
/// are written in the ten part files, with the equipment records.
/// </summary>
[SaveRecord]
public struct CEquipSaveData
{
    public string deveiceId;

    public long unqueSaveId;

    public long equipUnqueId;

    public CEquipSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        equipUnqueId = 0;
    }

    public readonly string saveFileName => "equip.dat";
}
