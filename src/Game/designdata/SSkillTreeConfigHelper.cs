namespace arpg2;

/// <summary>The skill-tree rows by skill id and by job, built once at start-up after the tables are processed.</summary>
public static class SSkillTreeConfigHelper
{
    public static bool bInit;
    public static readonly Dictionary<string, CSkillTreeDesignDataDetail> keyToDetail = new(StringComparer.Ordinal);
    public static readonly OrderedDictionary<string, List<CSkillTreeDesignDataDetail>> jobEnToDetails = new(StringComparer.Ordinal);

    /// <summary>
    /// Builds the index once. It counts as built only when the build went through over loaded tables, so
    /// a call that comes too early is repeated by the next one instead of leaving the index empty.
    /// </summary>
    public static void Init()
    {
        if (bInit)
        {
            return;
        }
        bInit = ProcessCsv_SkillTree() && CDesignData.loaded;
    }

    /// <summary>Indexes every row in table order; a key met twice is logged and stops the build (false).</summary>
    public static bool ProcessCsv_SkillTree()
    {
        keyToDetail.Clear();
        jobEnToDetails.Clear();
        foreach (var (key, row) in CSkillTreeDesignData.arrayDesignData)
        {
            if (!keyToDetail.TryAdd(key, row))
            {
                CDebug.LogErrorFormat("相同键值: {0}", key);
                return false;
            }
            if (!jobEnToDetails.TryGetValue(row.Job, out var list))
            {
                list = [];
                jobEnToDetails.Add(row.Job, list);
            }
            list.Add(row);
        }
        return true;
    }

    public static CSkillTreeDesignDataDetail? GetData(string? key) => key is not null && keyToDetail.TryGetValue(key, out var row) ? row : null;

    /// <summary>The nodes of a job's tree in table order (the index's own list); null for a job without nodes.</summary>
    public static List<CSkillTreeDesignDataDetail>? GetListByJobEn(string? jobEn) =>
        jobEn is not null && jobEnToDetails.TryGetValue(jobEn, out var list) ? list : null;

    internal static void ResetForTests()
    {
        bInit = false;
        keyToDetail.Clear();
        jobEnToDetails.Clear();
    }
}
