public static partial class CWordQualityRandtableDesignData
{
    /// <summary>The weights of the first row, in table order, with exactly <paramref name="qualityCount"/> entries; null when none has.</summary>
    public static List<float>? GetWeightsByQualityCount(int qualityCount)
    {
        foreach (var row in arrayDesignData.Values)
        {
            if (row.Weight.Count == qualityCount)
            {
                return CUtil.FloatListParse(row.Weight, 0f);
            }
        }
        return null;
    }
}
