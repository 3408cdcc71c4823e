namespace arpg2;

/// <summary>The monster_skill_pool rows by recommended job, built once at start-up.</summary>
public static class SMonsterSkillPoolConfigHelper
{
    public static bool bInit;

    /// <summary>Recommended job (the 推荐职业 text) to skill keys, in table order.</summary>
    public static readonly OrderedDictionary<string, List<string>> jobToSkillTids = new(StringComparer.Ordinal);

    public static void Init()
    {
        if (bInit)
        {
            return;
        }
        ProcessCsv_MonsterSkillPool();
        bInit = CDesignData.loaded;
    }

    public static void ProcessCsv_MonsterSkillPool()
    {
        jobToSkillTids.Clear();
        foreach (var (key, row) in CMonsterSkillPoolDesignData.arrayDesignData)
        {
            if (!jobToSkillTids.TryGetValue(row.推荐职业, out var list))
            {
                list = [];
                jobToSkillTids.Add(row.推荐职业, list);
            }
            list.Add(key);
        }
    }

    public static CMonsterSkillPoolDesignDataDetail? GetDetail(string? tid) => CMonsterSkillPoolDesignData.GetData(tid);

    /// <summary>A skill recommended for the job, drawn with equal chances, or null; no caller in the game.</summary>
    public static CMonsterSkillPoolDesignDataDetail? RandomGetDetailInPool(string jobCn)
    {
        if (jobCn is null || !jobToSkillTids.TryGetValue(jobCn, out var tids) || tids.Count == 0)
        {
            return null;
        }
        return GetDetail(tids[CUtil.Rand(0, tids.Count)]);
    }

    internal static void ResetForTests()
    {
        bInit = false;
        jobToSkillTids.Clear();
    }
}
