using Engine.Serialization;

/// <summary>The record of "char.dat": wallet, stamina, lock, and the write counters of the slot's other module files.</summary>
[SaveRecord]
public struct CCharSaveData
{
    public string deveiceId;

    public string charUUID;

    public bool isLock;

    public Dictionary<string, long> arrayUnqueSaveId;

    public CCharData charData;

    public CCharSaveData(string deviceId)
    {
        deveiceId = deviceId;
        charUUID = Guid.NewGuid().ToString("D");
        isLock = false;
        arrayUnqueSaveId = [];
        charData = new CCharData();
    }

    public readonly string saveFileName => "char.dat";
}
