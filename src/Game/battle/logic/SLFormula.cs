namespace arpg2;

/// <summary>Formulas the battle applies to skill values.</summary>
public static class SLFormula
{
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
