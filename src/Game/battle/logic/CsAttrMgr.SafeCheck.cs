using System.Globalization;
using System.Text;

namespace arpg2;

/// <summary>
/// Cross-checks of the word, gem, part and attribute tables, for the designers: each finding is one error
/// line listing every offending name; two summaries (gem slots per attribute, words per part) go to the
/// word channel of the battle log. Nothing is changed.
/// </summary>
public partial class CsAttrMgr
{
    public static void SafeCheck()
    {
        _SafeCheck_WordTable_To_AttrTable();
        _SafeCheck_GemTable_To_AttrTable();
        _SafeCheck_AttrTable_To_WordTable();
        _SafeSum_Gem_PluginSlot();
        _SafeSum_EquipPart_PluginWordCount();
    }

    /// <summary>Every word's attribute is a battle attribute.</summary>
    public static void _SafeCheck_WordTable_To_AttrTable()
    {
        var found = new StringBuilder();
        foreach (var row in CWordListDesignData.arrayDesignData.Values)
        {
            if (CAttrValueConfDesignData.GetData(row.Attr) is null)
            {
                found.Append(row.Attr).Append('\n');
            }
        }
        if (found.Length > 0)
        {
            CDebug.LogErrorFormat("14.战斗属性 缺少装备词条: (点开查看详细)\n{0}", found);
        }
    }

    /// <summary>
    /// Every attribute a gem grants on a part is a battle attribute. A cell may list several grants
    /// ("物攻+4;魔攻+4;"); each is checked by the name before its first "+".
    /// </summary>
    public static void _SafeCheck_GemTable_To_AttrTable()
    {
        var found = new StringBuilder();
        foreach (var part in CEquipPartListDesignData.arrayDesignData.Values)
        {
            if (CGemAttrDesignData.GetData(part.EquipPart) is not { } gem)
            {
                CDebug.LogErrorFormat("错误的部位Key:{0}", part.EquipPart);
                continue;
            }
            foreach (var cell in GemCells(gem))
            {
                foreach (var grant in Grants(cell))
                {
                    var plus = grant.IndexOf('+', StringComparison.Ordinal);
                    var name = plus < 0 ? grant : grant[..plus];
                    if (CAttrValueConfDesignData.GetData(name) is null)
                    {
                        found.Append(name).Append('\n');
                    }
                }
            }
        }
        if (found.Length > 0)
        {
            CDebug.LogErrorFormat("14.战斗属性 缺少宝石词条: (点开查看详细)\n{0}", found);
        }
    }

    /// <summary>Every attribute handed out as an equipment or artifact word has its word.</summary>
    public static void _SafeCheck_AttrTable_To_WordTable()
    {
        var found = new StringBuilder();
        foreach (var (key, row) in CAttrValueConfDesignData.arrayDesignData)
        {
            if (row.Word投放 is "装备词条" or "神器词条" && SWordConfigHelper.GetWordConfig(key) is null)
            {
                found.Append(key).Append('\n');
            }
        }
        if (found.Length > 0)
        {
            CDebug.LogErrorFormat("11.词条篇 缺少: (点开查看详细)\n{0}", found);
        }
    }

    /// <summary>For each gem attribute, the most sockets it can go into over all parts (a grant without a value counts none).</summary>
    public static void _SafeSum_Gem_PluginSlot()
    {
        var slots = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, gem) in CGemAttrDesignData.arrayDesignData)
        {
            foreach (var cell in GemCells(gem))
            {
                foreach (var grant in Grants(cell))
                {
                    var pieces = grant.Split('+');
                    if (pieces.Length != 2)
                    {
                        continue;
                    }
                    var partId = SEquipConfigHelper.EquipPartCnToInt(key);
                    if (CEquipPartListDesignData.GetData(partId.ToString(CultureInfo.InvariantCulture)) is not { } part)
                    {
                        CDebug.LogErrorFormat("部位 {0} 查表 错误", key);
                        continue;
                    }
                    slots[pieces[0]] = slots.GetValueOrDefault(pieces[0]) + CUtil.SafeIntParse(part.MaxSlot, 0);
                }
            }
        }
        var total = 0;
        var n = 1;
        foreach (var (name, count) in slots)
        {
            SLog.LogWordConf("宝石 {2}属性{0} 可以插入槽位数:{1}", name, count, n++);
            total += count;
        }
        SLog.LogWordConf("宝石 总 槽位数:{0}/280", total);
    }

    /// <summary>How many words each part can carry; a word naming neither a part of the part table, a job nor the starter pool is reported.</summary>
    public static void _SafeSum_EquipPart_PluginWordCount()
    {
        SJobConfigHelper.Init();
        var counts = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var part in CEquipPartListDesignData.arrayDesignData.Values)
        {
            counts.TryAdd(CCodeDictProcessData.EnToCn(part.EquipPart), 0);
        }
        foreach (var word in CWordListDesignData.arrayDesignData.Values)
        {
            foreach (var name in word.EquipPart)
            {
                if (!counts.TryGetValue(name, out var count))
                {
                    // A job named there is no part: it adds the word to that job's types; the starter
                    // pool's name adds it to the starting pieces.
                    if (!SJobConfigHelper.jobCnToEquipCatalog.ContainsKey(name) && CCodeDictProcessData.CnToEn(name) != CEquipDefine.initEquipWordPoolCodeEn)
                    {
                        CDebug.LogErrorFormat("不存在部件名叫: '{0}'", name);
                    }
                    continue;
                }
                counts[name] = count + 1;
            }
        }
        foreach (var (name, count) in counts)
        {
            SLog.LogWordConf("部位:{0} 词条数:{1}", name, count);
        }
    }

    /// <summary>Every word's attribute is a name of the code dictionary's WA, BA or CA groups; not run by <see cref="SafeCheck"/>.</summary>
    public static void _SafeCheck_WordTable_To_DictTable()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var prefix in (string[])["WA", "BA", "CA"])
        {
            if (CCodeDictDesignData.GetListByIndex(prefix) is { } rows)
            {
                foreach (var row in rows)
                {
                    names.Add(row.codeCN);
                }
            }
        }
        var found = new StringBuilder();
        foreach (var row in CWordListDesignData.arrayDesignData.Values)
        {
            if (!names.Contains(row.Attr))
            {
                found.Append(row.Attr).Append('\n');
            }
        }
        if (found.Length > 0)
        {
            CDebug.LogErrorFormat("0.对照表 缺少WA: (点开查看详细)\n{0}", found);
        }
    }

    // The seven colour cells in their order, the empty ones left out.
    private static IEnumerable<string> GemCells(CGemAttrDesignDataDetail gem)
    {
        foreach (var cell in (string[])[gem.RedGem, gem.GreenGem, gem.BlueGem, gem.YellowGem, gem.PurpleGem, gem.BlackGem, gem.WhiteGem])
        {
            if (!string.IsNullOrEmpty(cell))
            {
                yield return cell;
            }
        }
    }

    private static IEnumerable<string> Grants(string cell)
    {
        foreach (var grant in cell.Split(';'))
        {
            if (grant.Length > 0)
            {
                yield return grant;
            }
        }
    }
}
