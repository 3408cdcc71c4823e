/*
 * Fills eight dictionaries from the code dictionary table and answers lookups from them.
 * ProcessDesignData clears them, adds the attribute keys of two prefixes, then walks the whole
 * table; a fatal row throws and leaves the maps partly filled. Lookups that use the maps find
 * nothing until it has run, whereas GetCodeCn and GetCodeEn read the table itself by prefix and
 * number. A miss gives -1 or an empty string, and only some of the lookups log it.
 */
using System.Globalization;

/// <summary>
/// The maps over the code dictionary that translate between Chinese names (CN), English codes (EN) and
/// numbers. Built once after the tables are loaded; a code repeated over the whole table is a fatal data
/// error, a repeated display text is not.
/// </summary>
public static class CCodeDictProcessData
{
    /// <summary>
    /// Filled only by AddAttrKeys, so it knows the names of the two attribute groups and no others.
    /// </summary>
    public static readonly Dictionary<string, string> arrayAttrCodeCNToKey = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, string> arrayShowCNToShowEN = new(StringComparer.Ordinal);
    /// <summary>
    /// Outer key is the row's prefix, inner key its English code.
    /// </summary>
    public static readonly Dictionary<string, Dictionary<string, int>> arrayCodeEnToEnumByPrefix = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, Dictionary<string, int>> arrayCodeCnToEnumByPrefix = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, int> arrayCnToEnum = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, int> arrayEnToEnum = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, string> arrayEnToCn = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, string> arrayCnToEn = new(StringComparer.Ordinal);

    public static void ProcessDesignData()
    {
        // Built from scratch, so a second run gives the same maps instead of failing on its own entries.
        Clear();
        // Runs before the main loop, so a name repeated among the attributes is reported as an
        // attribute clash instead of a general repeat.
        AddAttrKeys(CDesignData.GetCharAttrPrefix());
        AddAttrKeys(CDesignData.GetBattleAttrPrefix());
        foreach (var (key, row) in CCodeDictDesignData.arrayDesignData)
        {
            // The first row keeps the text; later rows with the same showCN are only logged, and
            // their showEN is not reachable through GetShowEn.
            if (!arrayShowCNToShowEN.TryAdd(row.showCN, row.showEN))
            {
                CDebug.LogFormat("exist same showCN:{0}", row.showCN);
            }
            // Accepts a sign and surrounding spaces, but an empty text or "1.5" stops the whole
            // build.
            if (!int.TryParse(row.codeENUM, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                throw Fatal("codeENUM 不是整数", key, "codeENUM");
            }
            // The results of both TryAdd calls can be ignored: a name repeated inside a group is
            // also repeated in the table, and the AddUnique calls below throw for that.
            GroupMap(arrayCodeEnToEnumByPrefix, row.codePrefix).TryAdd(row.codeEN, number);
            GroupMap(arrayCodeCnToEnumByPrefix, row.codePrefix).TryAdd(row.codeCN, number);
            AddUnique(arrayCnToEnum, row.codeCN, number, "重复codeCN {0}", key, "codeCN");
            AddUnique(arrayEnToEnum, row.codeEN, number, "重复codeEN {0}", key, "codeEN");
            // These two maps have the same keys as the two number maps just filled, so a repeat
            // has already thrown by now.
            AddUnique(arrayEnToCn, row.codeEN, row.codeCN, "重复codeEN {0}", key, "codeEN");
            AddUnique(arrayCnToEn, row.codeCN, row.codeEN, "重复codeCN {0}", key, "codeCN");
        }
    }

    /// <summary>
    /// Needs no prefix because codeCN is unique over the table. The null test comes first since
    /// TryGetValue throws on a null key; null and unknown names both give -1 without a log.
    /// </summary>
    public static int CnToEnum(string cn) => cn is not null && arrayCnToEnum.TryGetValue(cn, out var n) ? n : -1;

    public static int EnToEnum(string en) => en is not null && arrayEnToEnum.TryGetValue(en, out var n) ? n : -1;

    public static string CnToEn(string cn) => cn is not null && arrayCnToEn.TryGetValue(cn, out var en) ? en : string.Empty;

    public static string EnToCn(string en) => en is not null && arrayEnToCn.TryGetValue(en, out var cn) ? cn : string.Empty;

    /// <summary>
    /// Reads the table row by its key and not the maps, so number and prefix together pick the row.
    /// A missing row is logged and gives an empty string.
    /// </summary>
    public static string GetCodeCn(string prefix, int codeEnum)
    {
        var row = CCodeDictDesignData.GetData(RowKey(prefix, codeEnum));
        if (row is null)
        {
            CDebug.LogErrorFormat("GetCodeCn error, codeEnum:{0}", codeEnum);
            return string.Empty;
        }
        return row.codeCN;
    }

    public static string EnumToCn(string p, int num) => GetCodeCn(p, num);

    public static string GetCodeEn(string prefix, int codeEnum)
    {
        var row = CCodeDictDesignData.GetData(RowKey(prefix, codeEnum));
        if (row is null)
        {
            CDebug.LogErrorFormat("GetCodeEn error, codeEnum:{0}", codeEnum);
            return string.Empty;
        }
        return row.codeEN;
    }

    /// <summary>
    /// Looks only inside the prefix's group: a code that exists under another prefix is still a
    /// miss, logged and answered with -1. EnToEnum would find it.
    /// </summary>
    public static int GetCodeEnum(string prefix, string codeEN)
    {
        if (prefix is not null && codeEN is not null && arrayCodeEnToEnumByPrefix.TryGetValue(prefix, out var group) && group.TryGetValue(codeEN, out var n))
        {
            return n;
        }
        CDebug.LogErrorFormat("GetEnum error, codeEN:{0}", codeEN);
        return -1;
    }

    /// <summary>
    /// The same search by Chinese name, over its own group maps.
    /// </summary>
    public static int GetCodeEnumByCodeCn(string prefix, string codeCN)
    {
        if (prefix is not null && codeCN is not null && arrayCodeCnToEnumByPrefix.TryGetValue(prefix, out var group) && group.TryGetValue(codeCN, out var n))
        {
            return n;
        }
        CDebug.LogErrorFormat("GetEnum error, codeCN:{0}", codeCN);
        return -1;
    }

    /// <summary>
    /// A miss comes back as the text "-1", not as an empty string, so callers must test for that.
    /// </summary>
    public static string GetCodeEnumString(string prefix, string codeEN) => GetCodeEnum(prefix, codeEN).ToString(CultureInfo.InvariantCulture);

    /// <summary>"CA" or "BA" followed by the number, for the Chinese name of a base or battle attribute.</summary>
    public static string GetAttrKey(string codeCN) => codeCN is not null && arrayAttrCodeCNToKey.TryGetValue(codeCN, out var key) ? key : string.Empty;

    public static string GetShowEn(string showCN)
    {
        if (showCN is not null && arrayShowCNToShowEN.TryGetValue(showCN, out var en))
        {
            return en;
        }
        CDebug.LogErrorFormat("GetShowEn error, showCN:{0}", showCN);
        return string.Empty;
    }

    /// <summary>
    /// Must empty each map that AddUnique or AddAttrKeys fills; one left out would make a second
    /// ProcessDesignData throw on its own earlier entries.
    /// </summary>
    internal static void Clear()
    {
        arrayAttrCodeCNToKey.Clear();
        arrayShowCNToShowEN.Clear();
        arrayCodeEnToEnumByPrefix.Clear();
        arrayCodeCnToEnumByPrefix.Clear();
        arrayCnToEnum.Clear();
        arrayEnToEnum.Clear();
        arrayEnToCn.Clear();
        arrayCnToEn.Clear();
    }

    /// <summary>
    /// Prefix "CA" and number 3 give "CA3", with no separator; the invariant culture keeps the
    /// number's form the same on every machine.
    /// </summary>
    private static string RowKey(string prefix, int codeEnum) => prefix + codeEnum.ToString(CultureInfo.InvariantCulture);

    private static void AddAttrKeys(string prefix)
    {
        // A prefix without a group is fatal, and there is no row to name, hence the null row key.
        var rows = CCodeDictDesignData.GetListByIndex(prefix) ?? throw Fatal($"缺少分组 \"{prefix}\"", null, "codePrefix");
        foreach (var row in rows)
        {
            // Joins codeENUM as the table writes it, unparsed. Both attribute groups share this
            // map, so a name found in both fails on the second call.
            if (!arrayAttrCodeCNToKey.TryAdd(row.codeCN, prefix + row.codeENUM))
            {
                CDebug.LogErrorFormat("重复codeCN {0}", row.codeCN);
                throw Fatal("属性的 codeCN 在 CA 和 BA 里重复了", row._Key, "codeCN");
            }
        }
    }

    /// <summary>
    /// Adds an empty map the first time a prefix is seen, so the caller can add to the result
    /// directly.
    /// </summary>
    private static Dictionary<string, int> GroupMap(Dictionary<string, Dictionary<string, int>> maps, string prefix)
    {
        if (!maps.TryGetValue(prefix, out var map))
        {
            map = new Dictionary<string, int>(StringComparer.Ordinal);
            maps.Add(prefix, map);
        }
        return map;
    }

    /// <summary>
    /// Logs the repeated name, then throws with the row and column so the faulty cell can be found;
    /// the first entry stays in the map.
    /// </summary>
    private static void AddUnique<T>(Dictionary<string, T> map, string name, T value, string message, string rowKey, string column)
    {
        if (!map.TryAdd(name, value))
        {
            CDebug.LogErrorFormat(message, name);
            throw Fatal($"{column} '{name}' 在整张表里重复了", rowKey, column);
        }
    }

    /// <summary>
    /// Only builds the exception. Callers write the throw themselves, which lets it stand in a ??
    /// expression and shows the compiler that the path ends there.
    /// </summary>
    private static CDesignDataException Fatal(string reason, string? rowKey, string column) =>
        new(CCodeDictDesignData.strFileName, reason, rowKey: rowKey, column: column);
}
