/// <summary>An index of the words by name and by the parts they may appear on; nothing asks it.</summary>
public static class SWordRandomHelper
{
    public static bool isInit;
    public static readonly Dictionary<string, string> wordNameToKey = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, string> wordKeyToName = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, CWordListDesignDataDetail> wordNameToDetail = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, List<string>> equipPartToWordNames = new(StringComparer.Ordinal);

    /// <summary>Built once in table order; a repeated name ends the build with an error, keeping what came before.</summary>
    public static void Init()
    {
        if (isInit)
        {
            return;
        }
        isInit = true;
        foreach (var (key, row) in CWordListDesignData.arrayDesignData)
        {
            if (wordNameToKey.ContainsKey(row.Attr))
            {
                CDebug.LogErrorFormat("重名: {0}", row.Attr);
                return;
            }
            wordNameToKey[row.Attr] = key;
            wordKeyToName[key] = row.Attr;
            wordNameToDetail[row.Attr] = row;
            foreach (var part in row.EquipPart)
            {
                if (!equipPartToWordNames.TryGetValue(part, out var names))
                {
                    names = [];
                    equipPartToWordNames[part] = names;
                }
                names.Add(row.Attr);
            }
        }
    }

    public static CWordListDesignDataDetail? GetWordDetail(string wordNameCn)
    {
        Init();
        if (wordNameToDetail.TryGetValue(wordNameCn, out var row))
        {
            return row;
        }
        CDebug.LogErrorFormat("不存在名称叫 {0} de词条", wordNameCn);
        return null;
    }

    /// <summary>The names of the words of a part (by its Chinese name), the index's own list; null when none.</summary>
    public static List<string>? GetEquipPartCanRandomWordNameListCN(string equipPartCn)
    {
        Init();
        if (equipPartToWordNames.TryGetValue(equipPartCn, out var names))
        {
            return names;
        }
        CDebug.LogErrorFormat("{0} 不包含任何随机词条", equipPartCn);
        return null;
    }

    internal static void Clear()
    {
        isInit = false;
        wordNameToKey.Clear();
        wordKeyToName.Clear();
        wordNameToDetail.Clear();
        equipPartToWordNames.Clear();
    }
}
