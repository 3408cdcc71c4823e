using Engine.Serialization;

/// <summary>The hero of a slot: job, level and experience, area, advertisement buff.</summary>
[SaveRecord]
public class CHeroData
{
    /// <summary>No job until the hero is set up.</summary>
    public string? jobDId;

    public int level;

    public int exp;

    public int jobLevel;

    public int jobExp;

    /// <summary>The first-start setup of the slot has finished.</summary>
    public bool isInit;

    public string areaId = "Area1";

    public List<string> openAreas = [];

    public int adBuff;
}
