public static partial class CDropEquipRandomItemLevelDesignData
{
    public const int MinItemLevel = 1;
    public const int MaxItemLevel = 100;

    /// <summary>
    /// The item level of random equipment for a reward level: a row picked uniformly (the first raises the
    /// level, every later one lowers it), an offset picked by the row's weights, clamped to 1..100.
    /// Without rows the reward level itself, clamped.
    /// </summary>
    public static int RandomItemLevel(int rewardLv)
    {
        var keys = GetKeys();
        if (keys.Length == 0)
        {
            return Math.Clamp(rewardLv, MinItemLevel, MaxItemLevel);
        }
        var rowIndex = CUtil.Rand(0, keys.Length);
        var weights = CUtil.FloatListParse(arrayDesignData[keys[rowIndex]].Weight, 0f);
        // A row without weights offsets nothing; the draw itself refuses an empty list.
        var offset = weights.Count == 0 ? 0 : Math.Max(0, CUtil.RandomIndexByWeights(weights));
        var level = rowIndex == 0 ? rewardLv + offset : rewardLv - offset;
        return Math.Clamp(level, MinItemLevel, MaxItemLevel);
    }
}
