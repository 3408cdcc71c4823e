namespace arpg2;

/// <summary>
/// The affix words by the attribute they add, built on the first query. The first row of an attribute
/// wins; a repeated attribute is logged. An index built while word_list was still empty is dropped, so a
/// query made before the tables are loaded does not hide the words for the rest of the run.
/// </summary>
public static class SWordConfigHelper
{
    public static Dictionary<string, CsWordConfig>? cacheConfigs;

    public static void InitWordConfigs()
    {
        var configs = new Dictionary<string, CsWordConfig>(StringComparer.Ordinal);
        cacheConfigs = configs;
        foreach (var (key, row) in CWordListDesignData.arrayDesignData)
        {
            var config = new CsWordConfig { sKey = key, cnName = row.Attr, pDetail = row };
            if (!configs.TryAdd(row.Attr, config))
            {
                CDebug.LogErrorFormat("已经存在键值'{0}'", row.Attr);
            }
        }
    }

    /// <summary>The word whose attribute is exactly <paramref name="wordName"/>; null when none.</summary>
    public static CsWordConfig? GetWordConfig(string wordName)
    {
        if (cacheConfigs is null || cacheConfigs.Count == 0 && CWordListDesignData.arrayDesignData.Count > 0)
        {
            InitWordConfigs();
        }
        return wordName is not null && cacheConfigs!.TryGetValue(wordName, out var config) ? config : null;
    }

    internal static void Clear() => cacheConfigs = null;
}
