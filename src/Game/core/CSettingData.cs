using Engine.IO;

/// <summary>
/// The player's settings in the engine's stored settings: one entry per row of the setting table, under "set_" and
/// the row's key, its values joined by "|". An entry not set (or a row switched off outside GM mode) answers the
/// row's defaults.
/// </summary>
public static class CSettingData
{
    public const string KeyPrefix = "set_";

    public const string TypeQuickKey = "快捷键";

    public const string TypeSlider = "滑动";

    /// <summary>The values of a setting: stored, or the row's defaults; null without a row, for a row of the other platform, or a selection without a matching default.</summary>
    public static string[]? GetSettingData(string key)
    {
        var row = CSettingDesignData.GetData(key);
        if (row is null || !IsOfThisPlatform(row))
        {
            return null;
        }
        if (row.Enable != "N" || CMain.GMSuperMode)
        {
            var stored = StoredSettings.GetString(KeyPrefix + key);
            if (!string.IsNullOrEmpty(stored))
            {
                return stored.Split('|');
            }
        }
        return DefaultValues(row);
    }

    /// <summary>Stores the values under "set_" + key; values must not hold "|".</summary>
    public static bool SaveSettingData(string key, string[] values)
    {
        StoredSettings.SetString(KeyPrefix + key, string.Join("|", values ?? []));
        return true;
    }

    /// <summary>The values as shown: quick keys unchanged, every other kind as the labels of the chosen entries.</summary>
    public static List<string>? GetSettingConfigValue(string key)
    {
        var values = GetSettingData(key);
        if (values is null)
        {
            return null;
        }
        var row = CSettingDesignData.GetData(key)!;
        if (row.Type == TypeQuickKey)
        {
            return [.. values];
        }
        var labels = new List<string>(values.Length);
        foreach (var v in values)
        {
            if (!int.TryParse(v, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var index)
                || index < 0 || index >= row.Selection.Count)
            {
                CDebug.LogErrorFormat("设置 {0} 的值 {1} 不是选项的序号", key, v);
                labels.Add(string.Empty);
                continue;
            }
            labels.Add(LabelOf(row.Selection[index]));
        }
        return labels;
    }

    /// <summary>Frees a key name from the first quick key of the control group (table order) that holds it; outKey is that setting, or "".</summary>
    public static void RemoveQuickKeyData(string value, out string outKey)
    {
        outKey = string.Empty;
        if (CSettingDesignData.GetListByIndex("控制设置") is not { } rows)
        {
            return;
        }
        foreach (var row in rows)
        {
            if (!IsOfThisPlatform(row) || row.Type != TypeQuickKey || GetSettingData(row._Key) is not { } values)
            {
                continue;
            }
            var i = Array.IndexOf(values, value);
            if (i < 0)
            {
                continue;
            }
            var fields = QuickKeyFields(values);
            fields[i] = string.Empty;
            SaveSettingData(row._Key, [.. fields]);
            outKey = row._Key;
            return;
        }
    }

    /// <summary>
    /// A quick key's stored keys as its two fields: a row stored with fewer (its one default key) is padded, so that
    /// an emptied field is stored as such and not read back as "nothing stored", which gives the defaults again.
    /// </summary>
    public static List<string> QuickKeyFields(IEnumerable<string>? values)
    {
        var fields = (values ?? []).ToList();
        while (fields.Count < 2)
        {
            fields.Add(string.Empty);
        }
        return fields;
    }

    /// <summary>Deletes every stored setting of the game, the privacy consent included (the GM mode's reset).</summary>
    public static void CleanAllData() => StoredSettings.DeleteAll();

    /// <summary>The part of a selection entry before "@" (the whole entry without one).</summary>
    public static string LabelOf(string entry)
    {
        var at = entry.IndexOf('@', StringComparison.Ordinal);
        return at < 0 ? entry : entry[..at];
    }

    /// <summary>The part of a selection entry after the first "@" (the whole entry without one).</summary>
    public static string ValueOf(string entry)
    {
        var at = entry.IndexOf('@', StringComparison.Ordinal);
        return at < 0 ? entry : entry[(at + 1)..];
    }

    internal static bool IsOfThisPlatform(CSettingDesignDataDetail row) => CMain.isPlatformPC ? row.Belong != "移动" : row.Belong != "PC";

    private static string[]? DefaultValues(CSettingDesignDataDetail row)
    {
        if (row.Type == TypeQuickKey)
        {
            return [.. row.Selection];
        }
        if (row.Type == TypeSlider)
        {
            return [row.DefaultSelection];
        }
        for (var i = 0; i < row.Selection.Count; i++)
        {
            if (LabelOf(row.Selection[i]) == row.DefaultSelection)
            {
                return [i.ToString(System.Globalization.CultureInfo.InvariantCulture)];
            }
        }
        return null;
    }
}
