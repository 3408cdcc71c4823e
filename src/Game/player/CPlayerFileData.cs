using Engine.Serialization;

/// <summary>One entry of the slot index: what the character list shows without loading the slot.</summary>
[SaveRecord]
public class CPlayerFileData
{
    public int saveSlotId;

    public string jobDId;

    public int level;

    public int playTime;

    public DateTime saveTime;

    /// <summary>Equipped skills except the normal attack, by slot: "id|level|formula value".</summary>
    public List<string> skills = [];

    public bool isLock;

    public CPlayerFileData(string jobDId)
    {
        this.jobDId = jobDId;
    }

    /// <summary>A slot whose folder holds files that the index rebuild could not read: kept so that nothing overwrites them.</summary>
    public bool IsDamaged => string.IsNullOrEmpty(jobDId);
}
