namespace arpg2;

/// <summary>
/// Equipment type and part names to the numbers the equipment rules store. Built on the first query after
/// the tables are loaded. A build that meets a repeated name or a bad key is logged, leaves the maps empty
/// and is tried again by the next query, so a bad table never leaves half of its names answering.
/// </summary>
public static class SEquipConfigHelper
{
    public static bool isInit;
    public static readonly Dictionary<string, int> equipTypeCnToOneTwoHand = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, int> equipPartCnToInt = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, int> equipTypeCnToInt = new(StringComparer.Ordinal);

    public static void Init()
    {
        if (isInit)
        {
            return;
        }
        Clear();
        try
        {
            ProcessCsv_EquipTypeList();
            ProcessCsv_EquipPartList();
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            CDebug.LogErrorFormat("SEquipConfigHelper 初始化失败: {0}", e.Message);
            Clear();
            return;
        }
        // Tables not loaded yet: stay unbuilt so a later query sees them.
        isInit = CEquipTypeListDesignData.arrayDesignData.Count > 0 || CEquipPartListDesignData.arrayDesignData.Count > 0;
    }

    public static void ProcessCsv_EquipTypeList()
    {
        foreach (var (key, row) in CEquipTypeListDesignData.arrayDesignData)
        {
            AddUnique(equipTypeCnToOneTwoHand, row.EquipType, row.TwoHand == "双手" ? 2 : 1, CEquipTypeListDesignData.strFileName);
            AddUnique(equipTypeCnToInt, row.EquipType, CUtil.IntParse(key, 0), CEquipTypeListDesignData.strFileName);
        }
    }

    public static void ProcessCsv_EquipPartList()
    {
        foreach (var (key, row) in CEquipPartListDesignData.arrayDesignData)
        {
            AddUnique(equipPartCnToInt, row.EquipPart, CUtil.IntParse(key, 0), CEquipPartListDesignData.strFileName);
        }
    }

    /// <summary>The type id of an equipment type name; 0 when no type has it.</summary>
    public static int EquipTypeCnToInt(string equipTypeCn)
    {
        Init();
        return equipTypeCn is not null && equipTypeCnToInt.TryGetValue(equipTypeCn, out var id) ? id : 0;
    }

    /// <summary>The part number of an equipment part code; 0 when no part has it.</summary>
    public static int EquipPartCnToInt(string equipPartCn)
    {
        Init();
        return equipPartCn is not null && equipPartCnToInt.TryGetValue(equipPartCn, out var id) ? id : 0;
    }

    /// <summary>2 for a type whose hand cell is "双手", 1 for any other type, 0 for an unknown name.</summary>
    public static int EquipTypeCnToOneTwoHand(string equipTypeCn)
    {
        Init();
        return equipTypeCn is not null && equipTypeCnToOneTwoHand.TryGetValue(equipTypeCn, out var hands) ? hands : 0;
    }

    internal static void Clear()
    {
        isInit = false;
        equipTypeCnToOneTwoHand.Clear();
        equipPartCnToInt.Clear();
        equipTypeCnToInt.Clear();
    }

    internal static void AddUnique<TValue>(Dictionary<string, TValue> map, string key, TValue value, string table)
    {
        if (!map.TryAdd(key, value))
        {
            throw new ArgumentException($"{table} 中重复的名称 '{key}'");
        }
    }
}
