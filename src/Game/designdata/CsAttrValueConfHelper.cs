namespace arpg2;

/// <summary>Every attribute of attr_value_conf as a <see cref="CsAttrValueConfRow"/>, registered under its name at start-up.</summary>
public static class CsAttrValueConfHelper
{
    public static readonly Dictionary<string, CsAttrValueConfRow> allRows = new(StringComparer.Ordinal);
    public static readonly List<CsAttrValueConfRow> mustCreates = [];

    /// <summary>Registers every row in table order; run once after the tables are processed.</summary>
    public static void Init()
    {
        foreach (var (key, detail) in CAttrValueConfDesignData.arrayDesignData)
        {
            if (!allRows.TryAdd(key, Convert(detail)))
            {
                // Row keys are unique, so only a second run gets here.
                throw new CDesignDataException(CAttrValueConfDesignData.strFileName, "属性已经注册过了, 不能再注册一次", rowKey: key);
            }
        }
    }

    public static CsAttrValueConfRow Convert(CAttrValueConfDesignDataDetail detail)
    {
        var type = detail.默认类型;
        // The default is read by the row's own type: a String row's is any text, an Int row's a whole number,
        // a Float or Bool row's a number (empty is 0 for all three).
        var defaultText = detail.默认Value;
        var defaultInt = 0;
        var defaultFloat = 0f;
        if (type == "Int" && defaultText.Length > 0
            && !int.TryParse(defaultText, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out defaultInt))
        {
            throw new CDesignDataException(CAttrValueConfDesignData.strFileName, "默认类型是 Int, 默认Value 应是整数", rowKey: detail._Key, column: "默认Value", cell: defaultText);
        }
        if (type is "Float" or "Bool" && defaultText.Length > 0
            && !(float.TryParse(defaultText, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out defaultFloat) && float.IsFinite(defaultFloat)))
        {
            throw new CDesignDataException(CAttrValueConfDesignData.strFileName, $"默认类型是 {type}, 默认Value 应是数字", rowKey: detail._Key, column: "默认Value", cell: defaultText);
        }
        return new CsAttrValueConfRow
        {
            attrName = detail._Key,
            belongsTo = CUtil.SplitString(detail.棣Belong, ','),
            // The kinds and formulas are compared with literals on every attribute read; as the literals'
            // own objects those comparisons end at the reference.
            valueType = Literal(type),
            defaultFloatValue = type == "Float" ? defaultFloat : 0f,
            defaultIntValue = type == "Int" ? defaultInt : 0,
            defaultStringValue = type == "String" ? defaultText : null,
            defaultBoolValue = type == "Bool" && defaultFloat > 0f,
            limitMin = detail.最小Value.Length > 0,
            minFloatValue = CUtil.FloatParse(detail.最小Value, 0f),
            limitMax = detail.最大Value.Length > 0,
            maxFloatValue = CUtil.FloatParse(detail.最大Value, 0f),
            combineFormula = Literal(detail.组合Formula),
            calcFormula = detail.运算Formula,
            catalog = detail.Type,
            debugLog = detail.调试打印 == detail._Key,
        };
    }

    private static string Literal(string s) => string.IsInterned(s) ?? s;

    /// <summary>The record of an attribute name; null, with an error line every time, for a name that is not registered.</summary>
    public static CsAttrValueConfRow? GetRow(string? key)
    {
        if (key is not null && allRows.TryGetValue(key, out var row))
        {
            return row;
        }
        CDebug.LogErrorFormat("未注册的属性: {0}", key);
        return null;
    }

    public static List<CsAttrValueConfRow> GetMustCreates() => mustCreates;

    internal static void ResetForTests() => allRows.Clear();
}
