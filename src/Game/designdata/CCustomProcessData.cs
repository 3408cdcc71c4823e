/// <summary>
/// Three small indexes built after the code dictionary's maps: the map nodes that offer each town
/// function, the random words each equipment part or job may draw, and the English text of a tips text.
/// </summary>
public static class CCustomProcessData
{
    public const string AllWordsKey = "All";

    public static readonly OrderedDictionary<string, List<KeyValuePair<string, string>>> arrayFuncToMapItem = new(StringComparer.Ordinal);
    public static readonly OrderedDictionary<string, List<string>> arrayEquipPartToWords = new(StringComparer.Ordinal);
    public static readonly OrderedDictionary<string, string> arrayTipsCnToEn = new(StringComparer.Ordinal);

    public static void ProcessDesignData()
    {
        Clear();
        foreach (var (nodeKey, row) in CWorldmapTownConfDesignData.arrayDesignData)
        {
            foreach (var func in row.FunctionString)
            {
                ListOf(arrayFuncToMapItem, func).Add(new KeyValuePair<string, string>(row.AreaKey, nodeKey));
            }
        }
        foreach (var (wordKey, row) in CWordListDesignData.arrayDesignData)
        {
            if (row.类型 is "非随机词条" or "当前版本禁止投放")
            {
                continue;
            }
            if (row.EquipPart.Count == 0)
            {
                ListOf(arrayEquipPartToWords, AllWordsKey).Add(wordKey);
                continue;
            }
            foreach (var cn in row.EquipPart)
            {
                ListOf(arrayEquipPartToWords, CCodeDictProcessData.CnToEn(cn)).Add(wordKey);
            }
        }
        foreach (var row in CTipsDesignData.arrayDesignData.Values)
        {
            arrayTipsCnToEn.TryAdd(row.showCN, row.showEN);
        }
    }

    /// <summary>The (area key, node key) pairs of the nodes offering the function, or null; the map's own list.</summary>
    public static List<KeyValuePair<string, string>>? GetMapItemByFuncName(string funcName) =>
        funcName is not null && arrayFuncToMapItem.TryGetValue(funcName, out var list) ? list : null;

    /// <summary>The words filed under an equipment part's or a job's English code (or "All"); a new empty list when none.</summary>
    public static List<string> GetEquipWordListByPartCodeEn(string equipPartCodeEn) =>
        equipPartCodeEn is not null && arrayEquipPartToWords.TryGetValue(equipPartCodeEn, out var list) ? list : [];

    public static string GetTipsCnToEn(string cn)
    {
        if (cn is not null && arrayTipsCnToEn.TryGetValue(cn, out var en))
        {
            return en;
        }
        CDebug.LogErrorFormat("can not find:{0}", cn);
        return string.Empty;
    }

    internal static void Clear()
    {
        arrayFuncToMapItem.Clear();
        arrayEquipPartToWords.Clear();
        arrayTipsCnToEn.Clear();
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
