using System.Globalization;

/// <summary>
/// Attributes that do not simply add up (dodge, damage reduction ...): during one summing pass every source
/// reports its contributions here, each source capped on its own, and the pass's end writes the totals by
/// the attribute's formula over the plain sums in the list.
/// </summary>
public static class SAttrSpecialSum
{
    /// <summary>Per attribute, the capped total of each source, both in the order of first contribution.</summary>
    public static readonly OrderedDictionary<string, OrderedDictionary<string, float>> cache = new(StringComparer.Ordinal);

    /// <summary>Set outside a pass: a contribution then would never be closed.</summary>
    public static bool danger = true;

    public static bool IsAttrSpecialSum(string attrName) => CAttrSumFormulaDesignData.GetData(attrName) is not null;

    public static void BeginSum()
    {
        cache.Clear();
        danger = false;
    }

    public static void Sum(string systemIndex, string attrName, float attrValue)
    {
        var row = CAttrSumFormulaDesignData.GetData(attrName);
        if (row is null)
        {
            return;
        }
        if (danger)
        {
            CDebug.LogError("这样写的话,会成为危险代码");
            return;
        }
        var cap = CUtil.FloatParse(row.单项最大Value, 0f) * 100f;
        if (!cache.TryGetValue(attrName, out var sources))
        {
            sources = new OrderedDictionary<string, float>(StringComparer.Ordinal);
            cache.Add(attrName, sources);
        }
        sources[systemIndex] = sources.TryGetValue(systemIndex, out var old) ? MathF.Min(old + attrValue, cap) : MathF.Min(attrValue, cap);
    }

    /// <summary>Writes every total into the list and closes the pass.</summary>
    public static void EndSum(OrderedDictionary<string, float> attrList)
    {
        foreach (var (name, sources) in cache)
        {
            attrList[name] = Sum(name, sources);
        }
        cache.Clear();
        danger = true;
    }

    /// <summary>The total of one attribute's sources by its formula, in percent points; the map loses the source a formula starts from.</summary>
    public static float Sum(string attrName, OrderedDictionary<string, float> sysSumDict)
    {
        var row = CAttrSumFormulaDesignData.GetData(attrName);
        if (row is null)
        {
            CDebug.LogError("请先调用IsAttrSpecialSum");
            return 0f;
        }
        float total;
        switch (row.Formula)
        {
            case "Xsum = ":
                return 0f;
            case "Xsum=1-(1-Xsum)*(1-x)":
                total = 0f;
                foreach (var x in sysSumDict.Values)
                {
                    total = (1f - ((1f - (total * 0.01f)) * (1f - (x * 0.01f)))) * 100f;
                }
                return total;
            case "Xsum==0?Xmax:Xsum;Xsum*=(1+x)":
                total = PickMaxValue(sysSumDict);
                foreach (var x in sysSumDict.Values)
                {
                    total = total * 0.01f * ((x * 0.01f) + 1f) * 100f;
                }
                return total;
            case "Xsum==0?Xmax:Xsum;Xsum+=(1-Xsum)*x":
                total = PickMaxValue(sysSumDict);
                foreach (var x in sysSumDict.Values)
                {
                    total = ((total * 0.01f) + ((1f - (total * 0.01f)) * (x * 0.01f))) * 100f;
                }
                return total;
            default:
                CDebug.LogErrorFormat("未定义的公式\"{0}\"", row.Formula);
                return 0f;
        }
    }

    /// <summary>Takes out the first source of the largest value above 0 and gives its value; 0 and nothing taken when none is above 0.</summary>
    public static float PickMaxValue(OrderedDictionary<string, float> sysSumDict)
    {
        string? best = null;
        var max = 0f;
        foreach (var (source, value) in sysSumDict)
        {
            if (value > max)
            {
                max = value;
                best = source;
            }
        }
        if (best is null)
        {
            return 0f;
        }
        sysSumDict.Remove(best);
        return max;
    }

    /// <summary>Every entry of the i-th map under the key "i_" and its own key.</summary>
    public static Dictionary<string, float> CombineDictionary(Dictionary<string, float>[] dicts)
    {
        var result = new Dictionary<string, float>(StringComparer.Ordinal);
        for (var i = 0; i < dicts.Length; i++)
        {
            foreach (var (key, value) in dicts[i])
            {
                result[i.ToString(CultureInfo.InvariantCulture) + "_" + key] = value;
            }
        }
        return result;
    }

    public static void DumpDanger() => CDebug.LogTempFormat("当前danger值为: {0}", danger);
}
