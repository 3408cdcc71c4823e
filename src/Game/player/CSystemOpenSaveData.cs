/*
 * Record that CSystemOpenMgr registers by reference and edits in place; the explicit interface
 * properties expose its device id and counter under the common slot-record names, storing a null
 * device id as empty text.
 */
using Engine.Serialization;

/// <summary>The record of "sysopen.dat": the numbers of the opened systems, each once.</summary>
[SaveRecord]
public struct CSystemOpenSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    public List<int> openSystems;

    public CSystemOpenSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        openSystems = [];
    }

    public readonly string saveFileName => "sysopen.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
