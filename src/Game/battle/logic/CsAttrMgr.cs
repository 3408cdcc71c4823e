using System.Text;

namespace arpg2;

/// <summary>
/// The attributes of one unit by Chinese name, created at their first write. A name that was never
/// written reads as its definition's default; a name without definition reads as 0, false or "" and
/// takes no writes (after the error line of the definition lookup).
/// </summary>
public partial class CsAttrMgr
{
    // Attributes are never removed, so the map keeps the order in which they were first written.
    public Dictionary<string, CsAttr> dict = new(StringComparer.Ordinal);

    public List<CsBuff> timeoutBuffs = [];

    public bool IsContain(string cn) => dict.ContainsKey(cn);

    public float GetSumFloat(string cn) =>
        dict.TryGetValue(cn, out var attr) ? attr.GetSumFloat() : CsAttrValueConfHelper.GetRow(cn)?.defaultFloatValue ?? 0f;

    public float GetFloat(string cn) =>
        dict.TryGetValue(cn, out var attr) ? attr.GetFloat() : CsAttrValueConfHelper.GetRow(cn)?.defaultFloatValue ?? 0f;

    public int GetInt(string cn) =>
        dict.TryGetValue(cn, out var attr) ? attr.GetInt() : CsAttrValueConfHelper.GetRow(cn)?.defaultIntValue ?? 0;

    public bool GetBool(string cn) =>
        dict.TryGetValue(cn, out var attr) ? attr.GetBool() : CsAttrValueConfHelper.GetRow(cn)?.defaultBoolValue ?? false;

    public string GetString(string cn) =>
        dict.TryGetValue(cn, out var attr) ? attr.GetString() : CsAttrValueConfHelper.GetRow(cn)?.defaultStringValue ?? string.Empty;

    /// <summary>
    /// Writes v under cn into every attribute cn belongs to (cn itself when it names none), combined by cn's
    /// formula. The list has one entry per owner, in order; an entry is null where the owner took nothing.
    /// </summary>
    public List<CsAttrValue?> SetFloat(string cn, float v, float sec)
    {
        var result = new List<CsAttrValue?>(1);
        var conf = CsAttrValueConfHelper.GetRow(cn);
        if (conf is null)
        {
            return result;
        }
        if (conf.belongsTo.Length == 0)
        {
            result.Add(AttrNullCreate(cn)?.SetFloat(cn, v, conf.combineFormula, sec));
            return result;
        }
        foreach (var owner in conf.belongsTo)
        {
            result.Add(AttrNullCreate(owner)?.SetFloat(cn, v, conf.combineFormula, sec));
        }
        return result;
    }

    public void SetString(string cn, string? v, float sec)
    {
        if (CsAttrValueConfHelper.GetRow(cn) is not { } conf)
        {
            return;
        }
        if (conf.belongsTo.Length == 0)
        {
            AttrNullCreate(cn)?.SetString(cn, v, conf.combineFormula, sec);
            return;
        }
        foreach (var owner in conf.belongsTo)
        {
            AttrNullCreate(owner)?.SetString(cn, v, conf.combineFormula, sec);
        }
    }

    public void SetInt(string cn, int v, float sec)
    {
        if (CsAttrValueConfHelper.GetRow(cn) is not { } conf)
        {
            return;
        }
        if (conf.belongsTo.Length == 0)
        {
            AttrNullCreate(cn)?.SetInt(cn, v, conf.combineFormula, sec);
            return;
        }
        foreach (var owner in conf.belongsTo)
        {
            AttrNullCreate(owner)?.SetInt(cn, v, conf.combineFormula, sec);
        }
    }

    public void SetBool(string cn, bool v, float sec)
    {
        if (CsAttrValueConfHelper.GetRow(cn) is not { } conf)
        {
            return;
        }
        if (conf.belongsTo.Length == 0)
        {
            AttrNullCreate(cn)?.SetBool(cn, v, conf.combineFormula, sec);
            return;
        }
        foreach (var owner in conf.belongsTo)
        {
            AttrNullCreate(owner)?.SetBool(cn, v, conf.combineFormula, sec);
        }
    }

    /// <summary>The attribute named cn, created from its definition when missing; null for a name without definition.</summary>
    public CsAttr? AttrNullCreate(string cn)
    {
        if (dict.TryGetValue(cn, out var attr))
        {
            return attr;
        }
        attr = new CsAttr(cn) { pAttrMgr = this };
        if (attr.baseValue is null)
        {
            return null;
        }
        dict.Add(cn, attr);
        return attr;
    }

    public bool IsTimeout(string cn) => !dict.TryGetValue(cn, out var attr) || attr.IsTimeout();

    /// <summary>
    /// Loads an attribute list: every entry whose value differs from the current sum is written for good,
    /// so an additive name gains the full value on top of its default.
    /// </summary>
    public void FromAcn(IEnumerable<KeyValuePair<string, float>> acn)
    {
        foreach (var (name, value) in acn)
        {
            if (GetSumFloat(name) != value)
            {
                SetFloat(name, value, -1f);
            }
        }
    }

    public void Dump()
    {
        foreach (var (name, attr) in dict)
        {
            SLog.LogInitAttr("{0} = {1}", name, attr.GetSumFloat());
        }
    }

    /// <summary>"name=sum " for every attribute the definition table marks for monster dumps, in table order.</summary>
    public string DumpMonster()
    {
        var sb = new StringBuilder();
        foreach (var (key, row) in CAttrValueConfDesignData.arrayDesignData)
        {
            if (row.怪物调试打印 == key)
            {
                sb.Append(key).Append('=').Append(GetSumFloat(key)).Append(' ');
            }
        }
        return sb.ToString();
    }
}
