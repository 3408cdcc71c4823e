using Engine.Serialization;

/// <summary>The record of "bag.dat".</summary>
[SaveRecord]
public struct CBagSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    /// <summary>Places bought beyond the base ones.</summary>
    public int bagSize;

    public Dictionary<string, CItemData> items;

    public List<string> equipIds;

    /// <summary>Design ids already seen.</summary>
    public List<string>? itemHistory;

    /// <summary>Design ids new and not yet seen.</summary>
    public List<string>? itemNew;

    public CBagSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        bagSize = 0;
        items = [];
        equipIds = [];
        itemHistory = [];
        itemNew = [];
    }

    public readonly string saveFileName => "bag.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
