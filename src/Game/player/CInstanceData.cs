using Engine.Serialization;

/// <summary>One dungeon's progress.</summary>
[SaveRecord]
public class CInstanceData
{
    public string instanceDId;

    /// <summary>The highest level won; 0 when none.</summary>
    public int maxLevel;

    public int lastChallageLevel;

    /// <summary>Every level ever won, in the order first won.</summary>
    public Dictionary<int, CInstanceLevelData> levelData = [];

    /// <summary>The dungeon's bonus level; 0 when none.</summary>
    public int rewardLevel;

    public bool isNewReward;

    /// <summary>The player's choice to spend a key on entering.</summary>
    public bool useKeyConfig = true;

    public CInstanceData(string instanceDId)
    {
        this.instanceDId = instanceDId;
    }

    public CInstanceLevelData? GetLevelData(int level) => levelData.GetValueOrDefault(level);
}
