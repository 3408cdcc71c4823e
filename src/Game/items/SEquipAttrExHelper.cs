/// <summary>
/// Turns the attribute powers a piece stores into the values it shows and adds: the value follows the
/// type's base and growth rows, the level and the quality multiplier at every read.
/// </summary>
public static class SEquipAttrExHelper
{
    /// <summary>The fourteen names of a piece's base attribute list, in the order the values are computed.</summary>
    public static readonly IReadOnlyList<string> arrayAttrNames = ["体力", "力量", "敏捷", "智力", "耐力", "生命", "物攻", "魔攻", "物防", "魔防", "攻速", "魔法", "怒气", "能量"];

    /// <summary>Replaces each of the fourteen powers in <paramref name="dict"/> by its value; unchanged when a type row is missing.</summary>
    public static Dictionary<string, float> RecoverAttrPowerToAttrValue(Dictionary<string, float> dict, string equipTypeCn, int equipLevel, int equipQuality)
    {
        var baseRow = CEquipBaseAttrExDesignData.GetData(equipTypeCn);
        var grow10Row = CEquipBaseAttrExGrow10DesignData.GetData(equipTypeCn);
        var grow1Row = CEquipBaseAttrExGrow1DesignData.GetData(equipTypeCn);
        var randRow = CEquipBaseAttrExRandDesignData.GetData(equipTypeCn);
        if (baseRow is null || grow10Row is null || grow1Row is null || randRow is null)
        {
            CDebug.LogErrorFormat("装备属性配置错误 {0} {1}", equipTypeCn, equipLevel);
            return dict;
        }
        var m = CUtil.FloatParse(CEquipAttrExQualityMulDesignData.GetData(equipQuality.ToString(System.Globalization.CultureInfo.InvariantCulture))?.Value, 0f);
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
}
