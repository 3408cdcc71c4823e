namespace arpg2;

/// <summary>Formulas the battle applies to numbers: an attribute's calc formula, and the energy cost curve of skills.</summary>
public static class SLFormula
{
    public static string GetCalcFormula(string cn) => CsAttrValueConfHelper.GetRow(cn)?.calcFormula ?? string.Empty;

    /// <summary>
    /// v modified by the attribute value x under cn's calc formula; v itself when cond is off or x is 0. The
    /// level-scaled formula needs a unit. A formula the caller cannot use is logged and changes nothing.
    /// </summary>
    public static float ApplyFormula(bool cond, string cn, float v, float x, StUnit? unit = null)
    {
        if (!cond || x == 0f)
        {
            return v;
        }
        var conf = CsAttrValueConfHelper.GetRow(cn);
        if (conf is null)
        {
            return v;
        }
        switch (conf.calcFormula)
        {
            case "v+=0.01*x":
                return v + (x * 0.01f);
            case "v-=0.01*x":
                return v + (x * -0.01f);
            case "v*=(1+0.01*x)":
                return ((x * 0.01f) + 1f) * v;
            case "v*=(1-0.01*x)":
                return ((x * -0.01f) + 1f) * v;
            case "v*=0.01*x":
                return x * 0.01f * v;
            case "v+=x":
                return v + x;
            case "v-=x":
                return v - x;
            case "v+=heroLv*x" when unit is not null:
                return (unit.level * x) + v;
            default:
                CDebug.LogErrorFormat("计算'{0}'时,公式与调用函数不一致", cn);
                return v;
        }
    }

    /// <summary>
    /// The energy cost of a skill at a level from its base cost c: half of c (rounded down) at level 1,
    /// all of it at level 20, on a straight line between, rising further above 20.
    /// </summary>
    public static float GetCalcCostMp(float origMp, int skillLv)
    {
        var h = (int)MathF.Floor(origMp * 0.5f);
        float step = (origMp - h) / 19f;
        float v = step * (skillLv - 1);
        v += h;
        return MathF.Floor(v);
    }
}
