namespace arpg2;

/// <summary>
/// One named attribute of a unit: a base value and the additive and multiplicative contributions
/// written to it, each possibly timed. The sum applies every addition before any multiplication, then
/// the definition's clamps, and drops withdrawn and expired contributions on the way.
/// </summary>
public class CsAttr
{
    public CsAttrMgr? pAttrMgr;

    // Read them freely; change them only through the methods here and on the values, which drop the kept sum.
    public CsAttrValue? baseValue;
    public List<CsAttrValue>? addValues;
    public List<CsAttrValue>? mulValues;
    public List<CsAttrValue>? markRecycle;

    // The last sum and the battle time until which it holds: the earliest end of a timed value it counted.
    // Every change of a counted value, of the lists or of the base value drops it (the until goes to -inf);
    // a sum that writes a debug line is never kept, so the line is written on every read as before.
    private float sum;
    private float sumUntil = float.NegativeInfinity;

    public CsAttr(string name)
    {
        baseValue = NewBaseValue(name);
        if (baseValue is not null)
        {
            baseValue.owner = this;
        }
    }

    // The entry of the manager's read array (by the name's number) that keeps this attribute's sum and base value; -1 for none.
    internal int hitSlot = -1;

    internal void ValuesChanged()
    {
        sumUntil = float.NegativeInfinity;
        if (hitSlot >= 0)
        {
            pAttrMgr?.ForgetKept(hitSlot);
        }
    }

    /// <summary>Until when the last sum holds; -inf when it was not kept.</summary>
    internal float SumHoldsUntil => sumUntil;

    // Until when the current base value reads the same: its end, if it has one.
    internal float BaseHoldsUntil() =>
        baseValue is not { } b || b.invalid ? float.NegativeInfinity : b.autoRelease ? b.autoReleaseTickE : float.PositiveInfinity;

    /// <summary>The sum computed afresh, whatever was kept; what the unit's read table keeps is left as it is (the tests compare the two).</summary>
    internal float FreshSumFloat()
    {
        sumUntil = float.NegativeInfinity;
        return GetSumFloat();
    }

    /// <summary>A value of the type of name's definition holding its default; null for an unregistered name or type.</summary>
    public static CsAttrValue? CreateAttrValue(string? name)
    {
        var conf = CsAttrValueConfHelper.GetRow(name);
        return conf is null ? null : CreateAttrValue(name, conf);
    }

    private static CsAttrValue? CreateAttrValue(string? name, CsAttrValueConfRow conf)
    {
        CsAttrValue? v = conf.valueType switch
        {
            "Float" => new CsAttrValue_Float { valueFloat = conf.defaultFloatValue },
            "Bool" => new CsAttrValue_Bool { valueBool = conf.defaultBoolValue },
            "Int" => new CsAttrValue_Int { valueInt = conf.defaultIntValue },
            "String" => new CsAttrValue_String { valueStr = conf.defaultStringValue },
            _ => null,
        };
        if (v is not null)
        {
            v.name = name;
            v.type = conf.valueType;
            v.conf = conf;
        }
        return v;
    }

    public static CsAttrValue? NewBaseValue(string? name)
    {
        var v = CreateAttrValue(name);
        if (v is null)
        {
            CDebug.LogErrorFormat("未注册的属性名: {0}", name);
        }
        return v;
    }

    /// <summary>The base value; once withdrawn or expired it is replaced by a fresh one holding the default.</summary>
    public CsAttrValue? GetBaseValue()
    {
        var v = baseValue;
        if (v is not null && (v.invalid || v.IsTimeout()))
        {
            v.invalid = true;
            baseValue = RenewBaseValue(v);
            if (baseValue is not null)
            {
                baseValue.owner = this;
            }
            ValuesChanged();
        }
        return baseValue;
    }

    // A swing or a stun is a timed base value that runs out after every cast, so the fresh default is
    // written into the old object where nobody else holds it (no buff was handed it), instead of a new one.
    private static CsAttrValue? RenewBaseValue(CsAttrValue old)
    {
        var conf = CsAttrValueConfHelper.GetRow(old.name);
        if (conf is null)
        {
            CDebug.LogErrorFormat("未注册的属性名: {0}", old.name);
            return null;
        }
        if (!old.handedOut && conf.valueType == old.type && old.TakeDefault(conf))
        {
            return old;
        }
        var v = CreateAttrValue(old.name, conf);
        if (v is null)
        {
            CDebug.LogErrorFormat("未注册的属性名: {0}", old.name);
        }
        return v;
    }

    public string? GetName() => baseValue?.name;

    public float GetFloat() => GetBaseValue()?.GetFloat() ?? 0f;

    public int GetInt() => GetBaseValue()?.GetInt() ?? 0;

    public bool GetBool() => GetBaseValue()?.GetBool() ?? false;

    public string GetString() => GetBaseValue()?.GetString() ?? string.Empty;

    public float GetSumFloat()
    {
        if (CssTimeCenter.timeSinceStartup < sumUntil)
        {
            return sum;
        }
        sumUntil = float.NegativeInfinity;
        var b = GetBaseValue();
        if (b is null)
        {
            return 0f;
        }
        var conf = b.conf;
        if (conf is not null && conf.debugLog)
        {
            CDebug.LogTempFormat("GetSumFloat {0} 底值 {1}", b.name, b.GetFloat());
        }
        if (b.type != "Float")
        {
            return 0f;
        }
        var v = b.GetFloat();
        v = HandleAddValues(v);
        v = HandleMulValues(v);
        v = HandleFloatMinMax(v);
        ClearRecycle();
        sum = v;
        sumUntil = HoldsUntil(b);
        return v;
    }

    // Until when a sum just computed over b and the lists stays the same: the earliest end among them
    // (at that time the value ends and the next sum drops it); -inf where a debug line must be written.
    private float HoldsUntil(CsAttrValue b)
    {
        if (b.conf is null || b.conf.debugLog)
        {
            return float.NegativeInfinity;
        }
        var until = b.autoRelease ? b.autoReleaseTickE : float.PositiveInfinity;
        foreach (var list in (ReadOnlySpan<List<CsAttrValue>?>)[addValues, mulValues])
        {
            if (list is null)
            {
                continue;
            }
            foreach (var value in list)
            {
                if (value.conf is null || value.conf.debugLog)
                {
                    return float.NegativeInfinity;
                }
                if (value.autoRelease)
                {
                    until = MathF.Min(until, value.autoReleaseTickE);
                }
            }
        }
        return until;
    }

    public bool IsTimeout() =>
        baseValue is not null && baseValue.autoReleaseTickE == 0f && (addValues is null || addValues.Count == 0) && (mulValues is null || mulValues.Count == 0);

    /// <summary>
    /// Writes v under cn into this attribute. With no formula it sets the base value; an additive or a
    /// multiplicative formula adds a new contribution. sec above -1 gives the written value an end time.
    /// </summary>
    public CsAttrValue? SetFloat(string cn, float v, string? combineFormula, float sec)
    {
        switch (combineFormula)
        {
            case null or "":
                {
                    var b = GetBaseValue();
                    if (b is null)
                    {
                        return null;
                    }
                    b.SetFloat(v);
                    TimeoutBase(b, sec);
                    return b;
                }
            case "v+=x" or "v-=x" or "v+=0.01*x" or "v-=0.01*x":
                {
                    var c = CreateAttrValue(cn);
                    c?.SetFloat(v);
                    return AppendAddValue(TimeoutNew(c, cn, sec));
                }
            case "v*=(1+0.01*x)" or "v*=(1-0.01*x)":
                {
                    var c = CreateAttrValue(cn);
                    c?.SetFloat(v);
                    return AppendMulValue(TimeoutNew(c, cn, sec));
                }
            default:
                CDebug.LogErrorFormat("SetFloat failed. ({0})", cn);
                return null;
        }
    }

    public void SetString(string cn, string? v, string? formula, float sec)
    {
        switch (formula)
        {
            case null or "":
                if (GetBaseValue() is { } b)
                {
                    b.SetString(v);
                    TimeoutBase(b, sec);
                }
                break;
            case "push":
                {
                    var c = CreateAttrValue(cn);
                    c?.SetString(v);
                    AppendAddValue(TimeoutNew(c, cn, sec));
                    break;
                }
            default:
                CDebug.LogErrorFormat("SetString failed. ({0})", cn);
                break;
        }
    }

    public void SetInt(string cn, int v, string? formula, float sec)
    {
        if (!string.IsNullOrEmpty(formula))
        {
            CDebug.LogErrorFormat("SetInt failed. ({0})", cn);
            return;
        }
        if (GetBaseValue() is { } b)
        {
            b.SetInt(v);
            TimeoutBase(b, sec);
        }
    }

    public void SetBool(string cn, bool v, string? formula, float sec)
    {
        if (!string.IsNullOrEmpty(formula))
        {
            CDebug.LogErrorFormat("SetBool failed. ({0})", cn);
            return;
        }
        if (GetBaseValue() is { } b)
        {
            b.SetBool(v);
            TimeoutBase(b, sec);
        }
    }

    public CsAttrValue? AppendAddValue(CsAttrValue? v)
    {
        if (v is not null)
        {
            v.owner = this;
            (addValues ??= []).Add(v);
            ValuesChanged();
        }
        return v;
    }

    public CsAttrValue? AppendMulValue(CsAttrValue? v)
    {
        if (v is not null)
        {
            v.owner = this;
            (mulValues ??= []).Add(v);
            ValuesChanged();
        }
        return v;
    }

    public float HandleAddValues(float v)
    {
        if (addValues is null)
        {
            return v;
        }
        foreach (var value in addValues)
        {
            if (value.invalid || value.IsTimeout())
            {
                ToRecycle(value, "超时回收addValue {0}");
                continue;
            }
            var x = value.GetFloat();
            var conf = value.conf;
            switch (conf?.combineFormula)
            {
                case "v+=x":
                    v += x;
                    break;
                case "v+=0.01*x":
                    v += x * 0.01f;
                    break;
                case "v-=x":
                    v -= x;
                    break;
                case "v-=0.01*x":
                    v -= x * 0.01f;
                    break;
                default:
                    continue;
            }
            if (conf.debugLog)
            {
                var sign = conf.combineFormula.StartsWith("v-", StringComparison.Ordinal) ? "-" : "+";
                CDebug.LogTempFormat("GetSumFloat {0} " + sign + "{1} = {2}", conf.attrName, x, v);
            }
        }
        return v;
    }

    public float HandleMulValues(float v)
    {
        if (mulValues is null)
        {
            return v;
        }
        foreach (var value in mulValues)
        {
            if (value.invalid || value.IsTimeout())
            {
                ToRecycle(value, "超时回收mulValue {0}");
                continue;
            }
            var x = value.GetFloat();
            var conf = value.conf;
            switch (conf?.combineFormula)
            {
                case "v*=(1+0.01*x)":
                    v *= (x * 0.01f) + 1f;
                    if (conf.debugLog)
                    {
                        CDebug.LogTempFormat("GetSumFloat {0} *(1+{1}/100) = {2}", conf.attrName, x, v);
                    }
                    break;
                case "v*=(1-0.01*x)":
                    v *= (x * -0.01f) + 1f;
                    if (conf.debugLog)
                    {
                        CDebug.LogTempFormat("GetSumFloat {0} *(1-{1}/100) = {2}", conf.attrName, x, v);
                    }
                    break;
            }
        }
        return v;
    }

    /// <summary>The clamps of the attribute's own definition.</summary>
    public float HandleFloatMinMax(float v)
    {
        var conf = baseValue?.conf;
        if (conf is null)
        {
            return v;
        }
        if (conf.limitMin)
        {
            v = MathF.Max(v, conf.minFloatValue);
        }
        if (conf.limitMax)
        {
            v = MathF.Min(v, conf.maxFloatValue);
        }
        return v;
    }

    public void ToRecycle(CsAttrValue value, string logFormat)
    {
        value.invalid = true;
        SLog.LogAttrCode(logFormat, value.name);
        (markRecycle ??= []).Add(value);
    }

    public void ClearRecycle()
    {
        if (markRecycle is null || markRecycle.Count == 0)
        {
            return;
        }
        foreach (var value in markRecycle)
        {
            addValues?.Remove(value);
            mulValues?.Remove(value);
        }
        markRecycle.Clear();
        ValuesChanged();
    }

    private static CsAttrValue? TimeoutNew(CsAttrValue? c, string cn, float sec)
    {
        if (c is not null && sec > -1f)
        {
            if (SLog.WarningsOn)
            {
                SLog.LogAttrCode("设置 {0} 超时秒数:{1}", cn, sec);
            }
            c.SetTimeout(sec);
        }
        return c;
    }

    private static void TimeoutBase(CsAttrValue b, float sec)
    {
        if (sec > -1f)
        {
            if (SLog.WarningsOn)
            {
                SLog.LogAttrCode("设置 BaseValue {0} 超时秒数:{1}", b.name, sec);
            }
            b.SetTimeout(sec);
        }
    }
}
