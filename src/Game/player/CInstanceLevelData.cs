using Engine.Serialization;

/// <summary>One won level of a dungeon: the best star count and whether its star chest was taken.</summary>
[SaveRecord]
public class CInstanceLevelData
{
    public int star;

    public bool bTakeStarReward;
}
