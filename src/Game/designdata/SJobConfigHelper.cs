namespace arpg2;

/// <summary>Maps over job_series and the debug presets, built at the first query.</summary>
public static class SJobConfigHelper
{
    public static bool bInit;
    public static readonly Dictionary<string, string> jobCnToEquipCatalog = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, List<string>> jobCnToEquipTypeCanEquipList = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, CDebugJobsDesignDataDetail> keywordToDetail = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, string> jobDidStringToJobCn = new(StringComparer.Ordinal);

    /// <summary>
    /// Builds both maps from scratch. The maps count as built only when both builds went through over
    /// loaded tables: a query before the tables are loaded, or a build stopped by a repeated key, leaves
    /// the flag off, so a later query builds again instead of answering from empty maps for the whole run.
    /// </summary>
    public static void Init()
    {
        if (bInit)
        {
            return;
        }
        Clear();
        if (ProcessCsv_JobSeries() && ProcessCsv_DebugJobs())
        {
            bInit = CDesignData.loaded;
        }
    }

    /// <summary>Job Chinese name to catalog and wearable types, job code to Chinese name; a Chinese name met twice stops the build (false).</summary>
    public static bool ProcessCsv_JobSeries()
    {
        foreach (var (en, row) in CJobSeriesDesignData.arrayDesignData)
        {
            var cn = CCodeDictProcessData.EnToCn(en);
            if (!jobCnToEquipCatalog.TryAdd(cn, CCodeDictProcessData.EnToCn(row.EquipCatalog))
                || !jobCnToEquipTypeCanEquipList.TryAdd(cn, row.CanEquipCn)
                || !jobDidStringToJobCn.TryAdd(en, cn))
            {
                CDebug.LogErrorFormat("职业的中文名重复了(或代码字典里没有这个职业): {0} '{1}'", en, cn);
                return false;
            }
        }
        return true;
    }

    /// <summary>Presets by their three name parts joined; a joined name met twice stops the build (false).</summary>
    public static bool ProcessCsv_DebugJobs()
    {
        foreach (var row in CDebugJobsDesignData.arrayDesignData.Values)
        {
            var key = row.前缀 + row.次前缀 + row.Name;
            if (!keywordToDetail.TryAdd(key, row))
            {
                CDebug.LogErrorFormat("调试职业预设的名字重复了: {0}", key);
                return false;
            }
        }
        return true;
    }

    public static List<string>? GetJobCanEquipTypeList(string jobCn)
    {
        Init();
        if (jobCn is not null && jobCnToEquipTypeCanEquipList.TryGetValue(jobCn, out var list))
        {
            return list;
        }
        CDebug.LogErrorFormat("无法获得职业 {0} 的可装备类型列表", jobCn);
        return null;
    }

    public static CDebugJobsDesignDataDetail? GetJobDetailWithFullPrefix(string fullPrefix)
    {
        Init();
        return fullPrefix is not null && keywordToDetail.TryGetValue(fullPrefix, out var row) ? row : null;
    }

    /// <summary>"1", "2" and "3" answer their job without any table; any other text is looked up as a job code.</summary>
    public static string? JobDidStringToJobCn(string jobDid)
    {
        Init();
        switch (jobDid)
        {
            case "1":
                return "战士";
            case "2":
                return "猎人";
            case "3":
                return "法师";
        }
        return jobDid is not null && jobDidStringToJobCn.TryGetValue(jobDid, out var cn) ? cn : null;
    }

    internal static void ResetForTests()
    {
        bInit = false;
        Clear();
    }

    private static void Clear()
    {
        jobCnToEquipCatalog.Clear();
        jobCnToEquipTypeCanEquipList.Clear();
        keywordToDetail.Clear();
        jobDidStringToJobCn.Clear();
    }
}
