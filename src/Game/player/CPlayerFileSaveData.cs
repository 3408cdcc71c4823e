using Engine.Serialization;

/// <summary>The record of "playerfile.dat", the slot index; it has no device id and no write counter.</summary>
[SaveRecord]
public struct CPlayerFileSaveData
{
    public int lastPlay;

    public List<CPlayerFileData> playerFiles;

    public CPlayerFileSaveData()
    {
        lastPlay = 0;
        playerFiles = [];
    }

    public readonly string saveFileName => "playerfile.dat";
}
