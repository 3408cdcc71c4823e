using System.Globalization;

/// <summary>
/// The attribute vocabulary: the template of every attribute name the system knows, the adding rule of
/// attribute lists, and the display names and values of attributes and codes.
/// </summary>
public static partial class CPlayerDefine
{
    /// <summary>Every known attribute name, built once on first use.</summary>
    public static readonly List<string> attrTemplate = [];

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The base and battle attributes of the code dictionary, then the names of the random words.</summary>
    public static void InitAttrTemplate()
    {
        if (attrTemplate.Count > 0)
        {
            return;
        }
        foreach (var prefix in (string[])[CDesignData.GetCharAttrPrefix(), CDesignData.GetBattleAttrPrefix()])
        {
            foreach (var row in CCodeDictDesignData.GetListByIndex(prefix) ?? [])
            {
                attrTemplate.Add(row.codeCN);
            }
        }
        foreach (var row in CWordListDesignData.arrayDesignData.Values)
        {
            if (row.类型 is "非随机词条" or "当前版本禁止投放" || attrTemplate.Contains(row.Attr))
            {
                continue;
            }
            attrTemplate.Add(row.Attr);
        }
    }

    /// <summary>Every template name at 0, in template order.</summary>
    public static OrderedDictionary<string, float> GetAttrTemplate()
    {
        InitAttrTemplate();
        var list = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        foreach (var name in attrTemplate)
        {
            list.TryAdd(name, 0f);
        }
        return list;
    }

    public static bool IsCantainAttr(string name)
    {
        InitAttrTemplate();
        return attrTemplate.Contains(name);
    }

    /// <summary>Adds to the name's entry, or appends the entry.</summary>
    public static void AddAttrValue(OrderedDictionary<string, float> attrList, string name, float value)
    {
        if (attrList.TryGetValue(name, out var old))
        {
            attrList[name] = old + value;
        }
        else
        {
            attrList.Add(name, value);
        }
    }

    /// <summary>The display name of a code-dictionary row (prefix and number) in the current language.</summary>
    public static string GetCodeShowName(string codePrefix, int codeEnum)
    {
        var key = codePrefix + codeEnum.ToString(Invariant);
        var row = CCodeDictDesignData.GetData(key);
        if (row is null)
        {
            CDebug.LogErrorFormat("GetCodeShowName error, key:{0}", key);
            return string.Empty;
        }
        return ShowName(row.showCN, row.showEN);
    }

    public static bool FormatAttrNameAndValue(string attrCodeCN, float attrValue, out string outAttrName, out string outAttrValue) =>
        FormatAttrNameAndValue(attrCodeCN, attrValue, out outAttrName, out outAttrValue, out _);

    /// <summary>The display name (code dictionary first, then the words) and the formatted value.</summary>
    public static bool FormatAttrNameAndValue(string attrCodeCN, float attrValue, out string outAttrName, out string outAttrValue, out bool bShowAdd)
    {
        outAttrValue = string.Empty;
        if (!DoFormatAttrName(attrCodeCN, out outAttrName, out var valueFormat, out bShowAdd))
        {
            return false;
        }
        DoFormatAttrValue(valueFormat, attrValue, out outAttrValue);
        return true;
    }

    public static bool FormatAttrNameAndValue2(string attrCodeCN, float attrValue, out string outAttrName, out string outAttrValue) =>
        FormatAttrNameAndValue2(attrCodeCN, attrValue, out outAttrName, out outAttrValue, out _);

    /// <summary>As <see cref="FormatAttrNameAndValue(string, float, out string, out string, out bool)"/>, the words asked first.</summary>
    public static bool FormatAttrNameAndValue2(string attrCodeCN, float attrValue, out string outAttrName, out string outAttrValue, out bool bShowAdd)
    {
        outAttrValue = string.Empty;
        if (!DoFormatAttrName2(attrCodeCN, out outAttrName, out var valueFormat, out bShowAdd))
        {
            return false;
        }
        DoFormatAttrValue(valueFormat, attrValue, out outAttrValue);
        return true;
    }

    public static bool FormatAttrNameAndValue2(string attrCodeCN, string attrValue, out string outAttrName, out string outAttrValue) =>
        FormatAttrNameAndValue2(attrCodeCN, attrValue, out outAttrName, out outAttrValue, out _);

    /// <summary>The display name as the other form gives it; the value text passes through unchanged.</summary>
    public static bool FormatAttrNameAndValue2(string attrCodeCN, string attrValue, out string outAttrName, out string outAttrValue, out bool bShowAdd)
    {
        outAttrValue = string.Empty;
        if (!DoFormatAttrName2(attrCodeCN, out outAttrName, out _, out bShowAdd))
        {
            return false;
        }
        outAttrValue = attrValue;
        return true;
    }

    public static bool DoFormatAttrName(string attrCodeCN, out string outAttrName, out string valueFormat, out bool bShowAdd)
    {
        outAttrName = string.Empty;
        valueFormat = string.Empty;
        bShowAdd = false;
        if (!FromCodeDict(attrCodeCN, ref outAttrName, ref valueFormat) && !FromWord(attrCodeCN, ref outAttrName, ref valueFormat, ref bShowAdd))
        {
            CDebug.LogErrorFormat("FormatAttrNameAndValue error, attrCodeCN:{0}", attrCodeCN);
            return false;
        }
        outAttrName = EnergyName(attrCodeCN, outAttrName);
        return true;
    }

    public static bool DoFormatAttrName2(string attrCodeCN, out string outAttrName, out string valueFormat, out bool bShowAdd)
    {
        outAttrName = string.Empty;
        valueFormat = string.Empty;
        bShowAdd = false;
        if (!FromWord(attrCodeCN, ref outAttrName, ref valueFormat, ref bShowAdd) && !FromCodeDict(attrCodeCN, ref outAttrName, ref valueFormat))
        {
            CDebug.LogErrorFormat("FormatAttrNameAndValue error, attrCodeCN:{0}", attrCodeCN);
            return false;
        }
        outAttrName = EnergyName(attrCodeCN, outAttrName);
        return true;
    }

    /// <summary>By the letters of the format: "D" a whole number, "F" up to two decimals, "P" a percentage of percent points.</summary>
    public static void DoFormatAttrValue(string valueFormat, float attrValue, out string outAttrValue)
    {
        valueFormat ??= string.Empty;
        if (valueFormat.Contains('D', StringComparison.Ordinal))
        {
            outAttrValue = ((int)attrValue).ToString(Invariant);
        }
        else if (valueFormat.Contains('F', StringComparison.Ordinal))
        {
            outAttrValue = StripSeparators(attrValue.ToString("0.##", Invariant));
        }
        else if (valueFormat.Contains('P', StringComparison.Ordinal))
        {
            outAttrValue = StripSeparators((attrValue / 100f).ToString("0.##%", Invariant));
        }
        else
        {
            outAttrValue = string.Empty;
        }
    }

    /// <summary>A base or battle attribute of the code dictionary; false when the name is neither.</summary>
    private static bool FromCodeDict(string attrCodeCN, ref string name, ref string format)
    {
        var key = CCodeDictProcessData.GetAttrKey(attrCodeCN);
        if (key.Length == 0)
        {
            return false;
        }
        if (CCodeDictDesignData.GetData(key) is { } row)
        {
            format = row.showFormat;
            name = ShowName(row.showCN, row.showEN);
        }
        return true;
    }

    private static bool FromWord(string attrCodeCN, ref string name, ref string format, ref bool bShowAdd)
    {
        if (arpg2.SWordConfigHelper.GetWordConfig(attrCodeCN)?.pDetail is not { } row)
        {
            return false;
        }
        format = row.Value;
        name = ShowName(row.Cn, row.En);
        bShowAdd = row.Visible == "Y";
        return true;
    }

    /// <summary>The text of the current language; "" (logged) for another language.</summary>
    public static string ShowName(string cn, string en)
    {
        switch (CMain.lang)
        {
            case "cn":
                return cn;
            case "en":
                return en;
            default:
                CDebug.LogErrorFormat("unkown lang :{0}", CMain.lang);
                return string.Empty;
        }
    }

    /// <summary>A rage or energy job reads its own energy kind where a mage reads "魔法".</summary>
    private static string EnergyName(string attrCodeCN, string name)
    {
        if (attrCodeCN is not ("魔法" or "最大魔法提升" or "魔法恢复" or "魔法恢复速度") || CMain.playerData is not { } player)
        {
            return name;
        }
        var energy = CHeroDefine.GetHeroEngryCatalog(player.GetHeroJobId());
        return energy.Length == 0 ? name : name.Replace("魔法", energy, StringComparison.Ordinal);
    }

    private static string StripSeparators(string text) => text.Replace(",", string.Empty, StringComparison.Ordinal).Replace(" ", string.Empty, StringComparison.Ordinal);

    internal static void ClearCaches() => attrTemplate.Clear();
}
