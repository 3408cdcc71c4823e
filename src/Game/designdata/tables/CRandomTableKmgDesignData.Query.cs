public static partial class CRandomTableKmgDesignData
{
    public const string MultipleKey = "倍数";
    public const string ChanceKey = "几率";

    /// <summary>
    /// The gold roll of one kill: an entry picked uniformly, then its chance drawn. True with the entry's
    /// multiplier when the kill drops gold; false (multiplier 0) when it drops none or the rows are missing.
    /// </summary>
    public static bool RollGoldMultiplier(out float multiplier)
    {
        multiplier = 0f;
        var chances = GetData(ChanceKey)?.Value;
        var multiples = GetData(MultipleKey)?.Value;
        if (chances is not { Count: > 0 } || multiples is null || multiples.Count != chances.Count)
        {
            CDebug.LogErrorFormat("random_table_kmg 配置错误: 需要长度相同的 {0} 和 {1}", MultipleKey, ChanceKey);
            return false;
        }
        var i = CUtil.Rand(0, chances.Count);
        var u = CUtil.Rand(0f, 1f);
        if (u >= CUtil.FloatParse(chances[i], 0f))
        {
            return false;
        }
        multiplier = CUtil.FloatParse(multiples[i], 0f);
        return true;
    }
}
