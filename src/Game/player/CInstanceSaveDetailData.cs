using Engine.Serialization;

/// <summary>One part file of the dungeon progress: the dungeons whose id modulo 10 is the part.</summary>
[SaveRecord]
public struct CInstanceSaveDetailData
{
    public List<CInstanceData> instances;

    public CInstanceSaveDetailData(List<CInstanceData> instances)
    {
        this.instances = instances;
    }
}
