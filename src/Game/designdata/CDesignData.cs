using Engine;
using Engine.IO;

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

    /// <summary>
    /// When set (always, outside tests that load a few hand-made tables), the load checks the tables against
    /// data/schema: every cell of its column's kind, every key cell naming a row that exists, no line that
    /// the reader would drop, and no table the game needs missing or without rows.
    /// </summary>
    internal static bool checkTables = true;

    /// <summary>The key cells met during <see cref="LoadDesignData"/>, looked up once every table is in; null outside it.</summary>
    internal static List<CDesignKeyReference>? pendingReferences;

    public static void LoadDesignData()
    {
        try
        {
            pendingReferences = checkTables ? [] : null;
            foreach (var table in arrayTables)
            {
                table.Load();
                if (checkTables && table.RowCount == 0 && !table.Schema.MayBeEmpty)
                {
                    throw new CDesignDataException(table.ResourceName, ContentFiles.Exists(table.ResourceName) ? "表里没有数据行, 游戏需要它" : "找不到这张表的资源");
                }
            }
            if (pendingReferences is { } references)
            {
                CheckReferences(references);
                CDesignDataLinks.Check();
            }
        }
        catch (CDesignDataException e)
        {
            EngineLog.Error(e.Message);
            throw;
        }
        finally
        {
            pendingReferences = null;
        }
        loaded = true;
    }

    private static void CheckReferences(List<CDesignKeyReference> references)
    {
        var byFile = new Dictionary<string, CDesignTableInfo>(arrayTables.Count, StringComparer.Ordinal);
        foreach (var table in arrayTables)
        {
            byFile[table.FileName] = table;
        }
        foreach (var r in references)
        {
            if (!byFile.TryGetValue(r.KeyTable, out var target) || !target.HasKey(r.Value))
            {
                throw new CDesignDataException(r.Table, $"表 '{r.KeyTable}' 里没有键 '{r.Value}'", r.Line, r.RowKey, r.Column, cell: r.Cell);
            }
        }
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
