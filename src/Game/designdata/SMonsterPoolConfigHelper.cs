namespace arpg2;

/// <summary>
/// The monster_pool rows by dungeon kind plus job, built once at start-up, and the draw of one template of a
/// job among the templates a spawn batch offers.
/// </summary>
public static class SMonsterPoolConfigHelper
{
    /// <summary>The jobs whose templates a batch draws, in the order the battle draws them (warrior, hunter, mage).</summary>
    public static readonly IReadOnlyList<string> BatchJobCns = ["战士", "猎人", "法师"];

    public static bool bInit;

    /// <summary>Dungeon kind name followed directly by a job's Chinese name, to template keys in table order.</summary>
    public static readonly OrderedDictionary<string, List<string>> jobToTids = new(StringComparer.Ordinal);

    public static void Init()
    {
        if (bInit)
        {
            return;
        }
        ProcessCsv_MonsterPool();
        bInit = CDesignData.loaded;
    }

    public static void ProcessCsv_MonsterPool()
    {
        jobToTids.Clear();
        foreach (var (key, row) in CMonsterPoolDesignData.arrayDesignData)
        {
            foreach (var dunType in row.适用副本类型)
            {
                var indexKey = dunType + row.Job;
                if (!jobToTids.TryGetValue(indexKey, out var list))
                {
                    list = [];
                    jobToTids.Add(indexKey, list);
                }
                list.Add(key);
            }
        }
    }

    public static CMonsterPoolDesignDataDetail? GetDetail(string? tid) => CMonsterPoolDesignData.GetData(tid);

    /// <summary>A template of the kind and job drawn with equal chances, or null; no caller in the game.</summary>
    public static CMonsterPoolDesignDataDetail? RandomGetDetailInPool(string dunNameCn, string jobCn)
    {
        if (!jobToTids.TryGetValue(dunNameCn + jobCn, out var tids) || tids.Count == 0)
        {
            return null;
        }
        return GetDetail(tids[CUtil.Rand(0, tids.Count)]);
    }

    /// <summary>
    /// A template of the job among the batch's 可选怪物池id, each listed id one equal chance (an id listed twice has
    /// two); null when the batch offers none of that job. An id without a template row is logged and left out.
    /// </summary>
    public static CMonsterPoolDesignDataDetail? RandomGetDetailInPool(COneBatchPoolDesignDataDetail oneBatch, string jobCn)
    {
        var rows = new List<CMonsterPoolDesignDataDetail>(oneBatch.可选怪物池id.Count);
        foreach (var tid in oneBatch.可选怪物池id)
        {
            var row = GetDetail(tid);
            if (row is null)
            {
                CDebug.LogErrorFormat("无法从怪物池 获得did:{0} 的怪物", tid);
                continue;
            }
            if (row.Job == jobCn)
            {
                rows.Add(row);
            }
        }
        return rows.Count == 0 ? null : rows[CUtil.Rand(0, rows.Count)];
    }

    /// <summary>The batch's templates for the jobs 1 to 3 (index 0 warrior, 1 hunter, 2 mage), drawn once per batch; null where it has none.</summary>
    public static CMonsterPoolDesignDataDetail?[] RandomGetBatchTemplates(COneBatchPoolDesignDataDetail oneBatch)
    {
        var templates = new CMonsterPoolDesignDataDetail?[BatchJobCns.Count];
        for (var i = 0; i < templates.Length; i++)
        {
            templates[i] = RandomGetDetailInPool(oneBatch, BatchJobCns[i]);
        }
        return templates;
    }

    internal static void ResetForTests()
    {
        bInit = false;
        jobToTids.Clear();
    }
}
