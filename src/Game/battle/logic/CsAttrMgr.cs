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

    public float GetSumFloat(string cn)
    {
        ref var hit = ref Find(cn, out var at);
        if (hit.attr is not { } attr)
        {
            return hit.row?.defaultFloatValue ?? 0f;
        }
        if (CssTimeCenter.timeSinceStartup < hit.sumUntil)
        {
            return hit.sum;
        }
        var v = attr.GetSumFloat();
        KeepAt(at, attr);
        hit.sum = v;
        hit.sumUntil = attr.SumHoldsUntil;
        return v;
    }

    public float GetFloat(string cn)
    {
        ref var hit = ref Find(cn, out var at);
        if (hit.attr is not { } attr)
        {
            return hit.row?.defaultFloatValue ?? 0f;
        }
        if (CssTimeCenter.timeSinceStartup < hit.baseUntil)
        {
            return hit.baseFloat;
        }
        var v = attr.GetFloat();
        KeepAt(at, attr);
        hit.baseFloat = v;
        hit.baseUntil = attr.BaseHoldsUntil();
        return v;
    }

    public int GetInt(string cn)
    {
        ref var hit = ref Find(cn);
        return hit.attr is { } attr ? attr.GetInt() : hit.row?.defaultIntValue ?? 0;
    }

    public bool GetBool(string cn)
    {
        ref var hit = ref Find(cn);
        return hit.attr is { } attr ? attr.GetBool() : hit.row?.defaultBoolValue ?? false;
    }

    public string GetString(string cn)
    {
        ref var hit = ref Find(cn);
        return hit.attr is { } attr ? attr.GetString() : hit.row?.defaultStringValue ?? string.Empty;
    }

    // The rules read a few names thousands of times a step, so reads go through an array by the name's
    // number (see AttrNameNumbers) before the map: an entry holds the attribute, or, for a name not written
    // yet, its definition until the map grows. Beside the attribute it keeps its last sum and base value with
    // the battle time until which each holds, so a repeated read touches nothing but this entry; the
    // attribute clears them whenever its own kept sum goes.
    private struct Hit
    {
        public CsAttr? attr;
        public CsAttrValueConfRow? row;
        public int count;
        public float sum;
        public float sumUntil;
        public float baseFloat;
        public float baseUntil;
    }

    private Hit[] hits = [];

    private static Hit unknown;

    // The attribute named cn, or its definition when there is none; neither for a name without definition
    // (whose lookup writes its error line on every read, as before).
    private ref Hit Find(string cn, out int at)
    {
        at = AttrNameNumbers.Of(cn);
        if (at >= hits.Length)
        {
            Array.Resize(ref hits, Math.Max(at + 1, Math.Max(AttrNameNumbers.Count + 16, hits.Length * 2)));
        }
        ref var hit = ref hits[at];
        if (hit.attr is not null || (hit.row is not null && hit.count == dict.Count))
        {
            return ref hit;
        }
        if (dict.TryGetValue(cn, out var attr))
        {
            hit = new Hit { attr = attr, sumUntil = float.NegativeInfinity, baseUntil = float.NegativeInfinity };
            return ref hit;
        }
        if (CsAttrValueConfHelper.GetRow(cn) is { } row)
        {
            hit = new Hit { row = row, count = dict.Count };
            return ref hit;
        }
        unknown = default;
        return ref unknown;
    }

    private ref Hit Find(string cn) => ref Find(cn, out _);

    // The attribute learns its entry, so that its changes clear what is kept there; a name's number follows
    // from its characters, so an attribute has this one entry.
    private static void KeepAt(int at, CsAttr attr) => attr.hitSlot = at;

    internal void ForgetKept(int at)
    {
        ref var hit = ref hits[at];
        hit.sumUntil = float.NegativeInfinity;
        hit.baseUntil = float.NegativeInfinity;
    }

    /// <summary>
    /// Writes v under cn into every attribute cn belongs to (cn itself when it names none), combined by cn's
    /// formula. The list has one entry per owner, in order; an entry is null where the owner took nothing.
    /// </summary>
    public List<CsAttrValue?> SetFloat(string cn, float v, float sec)
    {
        var result = new List<CsAttrValue?>(1);
        WriteFloat(cn, v, sec, result);
        return result;
    }

    /// <summary>The same write without the list, for the many writers that do not keep the values.</summary>
    public void PutFloat(string cn, float v, float sec) => WriteFloat(cn, v, sec, null);

    private void WriteFloat(string cn, float v, float sec, List<CsAttrValue?>? result)
    {
        var conf = CsAttrValueConfHelper.GetRow(cn);
        if (conf is null)
        {
            return;
        }
        if (conf.belongsTo.Length == 0)
        {
            Keep(result, AttrNullCreate(cn)?.SetFloat(cn, v, conf.combineFormula, sec));
            return;
        }
        foreach (var owner in conf.belongsTo)
        {
            Keep(result, AttrNullCreate(owner)?.SetFloat(cn, v, conf.combineFormula, sec));
        }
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

    private static void Keep(List<CsAttrValue?>? result, CsAttrValue? written)
    {
        if (result is null)
        {
            return;
        }
        if (written is not null)
        {
            written.handedOut = true;
        }
        result.Add(written);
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
