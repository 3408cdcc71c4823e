/*
 * Pairs the hero data with a device id and a counter, both exposed through ISlotSaveRecord.
 */
using Engine.Serialization;

/// <summary>The record of "hero.dat".</summary>
[SaveRecord]
public struct CHeroSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    public CHeroData? heroData;

    public CHeroSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        heroData = new CHeroData();
    }

    public readonly string saveFileName => "hero.dat";

    /// <summary>
    /// A null id is stored as an empty string, so this setter never leaves null.
    /// </summary>
    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
