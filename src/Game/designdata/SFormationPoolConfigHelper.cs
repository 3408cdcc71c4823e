namespace arpg2;

/// <summary>
/// The formation_pool rows by dungeon kind, and by dungeon kind plus formation group with their weights.
/// Built once at start-up; a row that lists a kind twice counts twice in every draw.
/// </summary>
public static class SFormationPoolConfigHelper
{
    public static bool bInit;

    /// <summary>Dungeon kind name to formation keys, in table order.</summary>
    public static readonly OrderedDictionary<string, List<string>> dunTypeToFormationTids = new(StringComparer.Ordinal);

    /// <summary>Group key (kind, "_", group) to formation keys; index for index with <see cref="dictListB"/>.</summary>
    public static readonly OrderedDictionary<string, List<string>> dictListA = new(StringComparer.Ordinal);

    /// <summary>Group key to the weights of the formations of <see cref="dictListA"/> under the same key.</summary>
    public static readonly OrderedDictionary<string, List<float>> dictListB = new(StringComparer.Ordinal);

    /// <summary>Builds the index once; a call before the tables are loaded builds nothing lasting, so a later call builds it.</summary>
    public static void Init()
    {
        if (bInit)
        {
            return;
        }
        ProcessCsv_FormationPool();
        bInit = CDesignData.loaded;
    }

    public static void ProcessCsv_FormationPool()
    {
        dunTypeToFormationTids.Clear();
        dictListA.Clear();
        dictListB.Clear();
        foreach (var (key, row) in CFormationPoolDesignData.arrayDesignData)
        {
            foreach (var dunType in row.适用副本类型)
            {
                ListOf(dunTypeToFormationTids, dunType).Add(key);
                var groupKey = dunType + "_" + row.分组;
                var weight = SCellParse.Float(row.权值, 0f, "formation_pool", key, "权值");
                ListOf(dictListA, groupKey).Add(key);
                ListOf(dictListB, groupKey).Add(weight);
            }
        }
    }

    public static CFormationPoolDesignDataDetail? GetDetail(string? tid) => CFormationPoolDesignData.GetData(tid);

    /// <summary>A formation of the kind drawn with equal chances, or null; no caller in the game.</summary>
    public static CFormationPoolDesignDataDetail? RandomGetDetailInPool(string dunTypeCn)
    {
        if (dunTypeCn is null || !dunTypeToFormationTids.TryGetValue(dunTypeCn, out var tids) || tids.Count == 0)
        {
            return null;
        }
        return GetDetail(tids[CUtil.Rand(0, tids.Count)]);
    }

    /// <summary>A formation of the kind and group drawn by weight, or null (unknown group, all weights 0).</summary>
    public static CFormationPoolDesignDataDetail? RandomGetDetail(string dunTypeCn, string formationGroupCn)
    {
        var key = dunTypeCn + "_" + formationGroupCn;
        if (!dictListB.TryGetValue(key, out var weights) || weights.Count == 0 || !dictListA.TryGetValue(key, out var tids))
        {
            return null;
        }
        var i = CUtil.RandomIndexByWeights(weights);
        if (i < 0 || i >= tids.Count)
        {
            return null;
        }
        return GetDetail(tids[i]);
    }

    internal static void ResetForTests()
    {
        bInit = false;
        dunTypeToFormationTids.Clear();
        dictListA.Clear();
        dictListB.Clear();
    }

    private static List<T> ListOf<T>(OrderedDictionary<string, List<T>> map, string key)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = [];
            map.Add(key, list);
        }
        return list;
    }
}
