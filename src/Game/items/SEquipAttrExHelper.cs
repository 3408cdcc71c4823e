using System.Globalization;

/// <summary>
/// Turns the attribute powers a piece stores into the values it shows and adds: the value follows the
/// type's base and growth rows, the level and the quality multiplier at every read. Also rolls the powers
/// of a new piece and orders values for display.
/// </summary>
public static class SEquipAttrExHelper
{
    /// <summary>The fourteen names of a piece's base attribute list, in the order the values are computed.</summary>
    public static readonly IReadOnlyList<string> arrayAttrNames = ["体力", "力量", "敏捷", "智力", "耐力", "生命", "物攻", "魔攻", "物防", "魔防", "攻速", "魔法", "怒气", "能量"];

    /// <summary>Replaces each of the fourteen powers in <paramref name="dict"/> by its value; unchanged when a type row is missing.</summary>
    public static T RecoverAttrPowerToAttrValue<T>(T dict, string equipTypeCn, int equipLevel, int equipQuality)
        where T : IDictionary<string, float>
    {
        if (!TryGetRows(equipTypeCn, equipLevel, out var baseRow, out var grow10Row, out var grow1Row, out _))
        {
            return dict;
        }
        var m = CUtil.FloatParse(CEquipAttrExQualityMulDesignData.GetData(equipQuality.ToString(CultureInfo.InvariantCulture))?.Value, 0f);
        var k = Math.Max(0, (equipLevel - 10) / 10);
        foreach (var name in arrayAttrNames)
        {
            dict.TryGetValue(name, out var p);
            var b = Cell(baseRow, name);
            var g10 = Cell(grow10Row, name);
            var g1 = Cell(grow1Row, name);
            dict[name] = MathF.Floor(m * p * (b + g10 * k + g1 * equipLevel));
        }
        return dict;
    }

    /// <summary>
    /// Rolls the powers of a new piece: each attribute whose range column is above 0 gets the forced power,
    /// or a draw from 1 to the column; the one resource draw sets mana, rage and energy alike.
    /// </summary>
    public static void GenEquipAttrExUseAttrPower(string equipTypeCn, int equipLevel, CBaseAttrData baseAttrData, CBattleAttrData battleAttrData, float forceRandValue)
    {
        if (!TryGetRows(equipTypeCn, equipLevel, out _, out _, out _, out var randRow))
        {
            return;
        }
        baseAttrData._vit = Power(randRow.Vit, forceRandValue);
        baseAttrData._str = Power(randRow.Str, forceRandValue);
        baseAttrData._agi = Power(randRow.Agi, forceRandValue);
        baseAttrData._int = Power(randRow.Int, forceRandValue);
        baseAttrData._fir = Power(randRow.Fir, forceRandValue);
        battleAttrData._hp = Power(randRow.Hp, forceRandValue);
        battleAttrData._atk = Power(randRow.Atk, forceRandValue);
        battleAttrData._matk = Power(randRow.Matk, forceRandValue);
        battleAttrData._def = Power(randRow.Def, forceRandValue);
        battleAttrData._mdef = Power(randRow.Mdef, forceRandValue);
        battleAttrData._aspd = Power(randRow.Aspd, forceRandValue);
        battleAttrData._mp = battleAttrData._ap = battleAttrData._ep = Power(randRow.Mp, forceRandValue);
    }

    /// <summary>The older rule that stored values, not powers; no caller is left.</summary>
    public static void OLD_GenEquipAttrEx(string equipTypeCn, int equipLevel, CBaseAttrData baseAttrData, CBattleAttrData battleAttrData, float forceRandValue)
    {
        if (!TryGetRows(equipTypeCn, equipLevel, out var baseRow, out var grow10Row, out var grow1Row, out var randRow))
        {
            return;
        }
        var k = Math.Max(0, equipLevel / 10);
        float Value(string name) => Cell(baseRow, name) + (Cell(grow10Row, name) * k) + (Cell(grow1Row, name) * equipLevel);
        float Roll(string name, float value)
        {
            var range = Cell(randRow, name);
            return range > 0f ? MathF.Floor(value * (forceRandValue > 0f ? forceRandValue : CUtil.Rand(1f, range))) : value;
        }
        baseAttrData._vit = Roll("体力", Value("体力"));
        baseAttrData._str = Roll("力量", Value("力量"));
        baseAttrData._agi = Roll("敏捷", Value("敏捷"));
        baseAttrData._int = Roll("智力", Value("智力"));
        baseAttrData._fir = Roll("耐力", Value("耐力"));
        battleAttrData._hp = Roll("生命", Value("生命"));
        battleAttrData._atk = Roll("物攻", Value("物攻"));
        battleAttrData._matk = Roll("魔攻", Value("魔攻"));
        battleAttrData._def = Roll("物防", Value("物防"));
        battleAttrData._mdef = Roll("魔防", Value("魔防"));
        battleAttrData._aspd = Roll("攻速", Value("攻速"));
        battleAttrData._mp = battleAttrData._ap = battleAttrData._ep = Roll("魔法", Value("魔法"));
    }

    public static float RandValue(float forceRandValue, float limitRandMin, float limitRandMax) =>
        forceRandValue > 0f ? forceRandValue : CUtil.Rand(limitRandMin, limitRandMax);

    /// <summary>The values above 0 that the white-text table shows, in its row order, each in the row's format.</summary>
    public static List<KeyValuePair<string, string>> SortToShow(IDictionary<string, float> dict)
    {
        var list = new List<KeyValuePair<string, string>>();
        foreach (var (name, row) in CAttrExWhiteTextSortShowDesignData.arrayDesignData)
        {
            if (dict.TryGetValue(name, out var value) && value > 0f)
            {
                list.Add(new KeyValuePair<string, string>(name, string.Format(CultureInfo.InvariantCulture, row.fmt, value)));
            }
        }
        return list;
    }

    public static OrderedDictionary<string, string> ValueToShow(IDictionary<string, float> dict)
    {
        var map = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, text) in SortToShow(dict))
        {
            map[name] = text;
        }
        return map;
    }

    /// <summary>The column of a type row that feeds an attribute; the three resource attributes share "Mp".</summary>
    public static float Cell(CAttrXmlTableDesignDataDetail row, string attrName) => CUtil.FloatParse(attrName switch
    {
        "体力" => row.Vit,
        "力量" => row.Str,
        "敏捷" => row.Agi,
        "智力" => row.Int,
        "耐力" => row.Fir,
        "生命" => row.Hp,
        "魔法" or "怒气" or "能量" => row.Mp,
        "物攻" => row.Atk,
        "物防" => row.Def,
        "魔攻" => row.Matk,
        "魔防" => row.Mdef,
        "攻速" => row.Aspd,
        _ => string.Empty,
    }, 0f);

    /// <summary>The four rows of a type name; false, with the error line, when one is missing.</summary>
    private static bool TryGetRows(string equipTypeCn, int equipLevel, out CAttrXmlTableDesignDataDetail baseRow, out CAttrXmlTableDesignDataDetail grow10Row,
        out CAttrXmlTableDesignDataDetail grow1Row, out CAttrXmlTableDesignDataDetail randRow)
    {
        baseRow = CEquipBaseAttrExDesignData.GetData(equipTypeCn)!;
        grow10Row = CEquipBaseAttrExGrow10DesignData.GetData(equipTypeCn)!;
        grow1Row = CEquipBaseAttrExGrow1DesignData.GetData(equipTypeCn)!;
        randRow = CEquipBaseAttrExRandDesignData.GetData(equipTypeCn)!;
        if (baseRow is null || grow10Row is null || grow1Row is null || randRow is null)
        {
            CDebug.LogErrorFormat("装备属性配置错误 {0} {1}", equipTypeCn, equipLevel);
            return false;
        }
        return true;
    }

    /// <summary>A power of one attribute: 0 (and no draw) when its range is 0 or empty.</summary>
    private static float Power(string rangeCell, float forceRandValue)
    {
        var range = CUtil.FloatParse(rangeCell, 0f);
        if (!(range > 0f))
        {
            return 0f;
        }
        return forceRandValue > 0f ? forceRandValue : CUtil.Rand(1f, range);
    }
}
