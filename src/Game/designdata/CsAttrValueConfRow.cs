namespace arpg2;

/// <summary>One registered attribute: its type and default, the limits of its total, its owners and its two formulas.</summary>
public class CsAttrValueConfRow
{
    public string attrName = string.Empty;
    public string[] belongsTo = [];
    public string valueType = string.Empty;
    public float defaultFloatValue;
    public int defaultIntValue;
    public string? defaultStringValue;
    public bool defaultBoolValue;
    public bool limitMin;
    public float minFloatValue;
    public bool limitMax;
    public float maxFloatValue;
    public string combineFormula = string.Empty;
    public string calcFormula = string.Empty;
    public string catalog = string.Empty;
    public bool debugLog;
}
