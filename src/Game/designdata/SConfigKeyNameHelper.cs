namespace arpg2;

/// <summary>
/// Item names and equipment type names to their ids in one map, and quality numbers to their Chinese
/// names. Built on the first query after the tables are loaded; marked built only once every map is
/// complete, and a failed build is logged, emptied and tried again by the next query.
/// </summary>
public static class SConfigKeyNameHelper
{
    public const string InvalidQualityName = "无效";

    public static bool isInit;
    public static readonly Dictionary<string, int> dictCnToEnum = new(StringComparer.Ordinal);
    public static readonly Dictionary<int, string> dictEnumToCn = [];
    public static readonly Dictionary<int, string> equipQualityToCn = [];

    public static void Init()
    {
        Clear();
        try
        {
            foreach (var (key, row) in CItemsDesignData.arrayDesignData)
            {
                var id = CUtil.IntParse(key, 0);
                SEquipConfigHelper.AddUnique(dictCnToEnum, row.Item, id, CItemsDesignData.strFileName);
                if (!dictEnumToCn.TryAdd(id, row.Item))
                {
                    throw new ArgumentException($"{CItemsDesignData.strFileName} 中重复的编号 {id}");
                }
            }
            foreach (var (key, row) in CEquipQualityListDesignData.arrayDesignData)
            {
                var quality = CUtil.IntParse(key, 0);
                if (!equipQualityToCn.TryAdd(quality, CCodeDictProcessData.EnToCn(row.EquipQuality)))
                {
                    throw new ArgumentException($"{CEquipQualityListDesignData.strFileName} 中重复的品质 {quality}");
                }
            }
            foreach (var (key, row) in CEquipTypeListDesignData.arrayDesignData)
            {
                SEquipConfigHelper.AddUnique(dictCnToEnum, row.EquipType, CUtil.IntParse(key, 0), CEquipTypeListDesignData.strFileName + " / items");
            }
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            CDebug.LogErrorFormat("SConfigKeyNameHelper 初始化失败: {0}", e.Message);
            Clear();
            return;
        }
        isInit = dictCnToEnum.Count > 0 || equipQualityToCn.Count > 0;
    }

    /// <summary>The item id of an item name or the type id of an equipment type name; -1 for any other text.</summary>
    public static int CnToEnum(string cn)
    {
        if (!isInit)
        {
            Init();
        }
        return cn is not null && dictCnToEnum.TryGetValue(cn, out var id) ? id : -1;
    }

    /// <summary>The Chinese name of a quality number; "无效" for a number without a quality row.</summary>
    public static string EquipQualityToCn(int iQuality)
    {
        if (!isInit)
        {
            Init();
        }
        return equipQualityToCn.TryGetValue(iQuality, out var cn) ? cn : InvalidQualityName;
    }

    internal static void Clear()
    {
        isInit = false;
        dictCnToEnum.Clear();
        dictEnumToCn.Clear();
        equipQualityToCn.Clear();
    }
}
