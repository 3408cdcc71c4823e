using Engine;

/// <summary>
/// The design tables as a whole: <see cref="LoadDesignData"/> fills all of them in the fixed order of
/// <see cref="arrayTables"/>, then <see cref="ProcessDesignData"/> builds the lookups over them. A fatal
/// data error stops either step with one <see cref="CDesignDataException"/>, which is also logged once;
/// the tables loaded before it keep their rows and the later ones stay empty.
/// </summary>
public static partial class CDesignData
{
    /// <summary>Set when every table has been loaded; nothing reads it.</summary>
    public static bool loaded;

    public static void LoadDesignData()
    {
        try
        {
            foreach (var table in arrayTables)
            {
                table.Load();
            }
        }
        catch (CDesignDataException e)
        {
            EngineLog.Error(e.Message);
            throw;
        }
        loaded = true;
    }

    /// <summary>Builds the code dictionary's maps, then the derived lookups; runs after <see cref="LoadDesignData"/>.</summary>
    public static void ProcessDesignData()
    {
        try
        {
            CCodeDictProcessData.ProcessDesignData();
            CCustomProcessData.ProcessDesignData();
        }
        catch (CDesignDataException e)
        {
            EngineLog.Error(e.Message);
            throw;
        }
    }

    public static string GetJobPrefix() => "JOB";

    public static string GetClassPrefix() => "CLS";

    public static string GetEquipCatalogPrefix() => "EC";

    public static string GetEquipPartPrefix() => "EP";

    public static string GetEquipQualityPrefix() => "EQ";

    public static string GetEquipPartTypePrefix() => "EPT";

    public static string GetItemPrefix() => "ITEM";

    public static string GetItemTypePrefix() => "ITEMTYPE";

    public static string GetCharAttrPrefix() => "CA";

    public static string GetBattleAttrPrefix() => "BA";

    public static string GetSkillAttackModePrefix() => "AM";

    public static string GetElementTypePrefix() => "ELE";

    public static string GetTaskTypePrefix() => "TASKTYPE";

    public static string GetSysTypePrefix() => "SYS";

    /// <summary>Empties every table and every map built over them, for tests that load their own tables.</summary>
    internal static void ResetForTests()
    {
        foreach (var table in arrayTables)
        {
            table.Clear();
        }
        loaded = false;
        CCodeDictProcessData.Clear();
        CCustomProcessData.Clear();
    }
}
