using System.Globalization;

namespace arpg2;

/// <summary>
/// One typed value of an attribute: a base value or a contribution. Reads and writes convert between
/// the stored type (its definition's "Float", "Int", "Bool" or "String") and the asked one.
/// </summary>
public class CsAttrValue
{
    /// <summary>The attribute name the value was written under; its definition gives the combine formula.</summary>
    public string? name;

    public string? type;

    /// <summary>The value has an end time.</summary>
    public bool autoRelease;

    public float autoReleaseTickE;

    /// <summary>Withdrawn: it no longer counts and the next sum drops it.</summary>
    public bool invalid
    {
        get => withdrawn;
        set
        {
            withdrawn = value;
            owner?.ValuesChanged();
        }
    }

    private bool withdrawn;

    // The attribute whose sum counts this value; every change of the value tells it, so its kept sum is dropped.
    internal CsAttr? owner;

    // The definition of name, looked up once at creation so that sums do not look it up again.
    internal CsAttrValueConfRow? conf;

    // Given to a caller that keeps it (a buff withdraws its values later), so it is never reused.
    internal bool handedOut;

    /// <summary>Becomes a fresh value of conf holding its default, as a new one would be; false when the kind does not match.</summary>
    internal bool TakeDefault(CsAttrValueConfRow row)
    {
        switch (this)
        {
            case CsAttrValue_Float f when row.valueType == "Float":
                f.valueFloat = row.defaultFloatValue;
                break;
            case CsAttrValue_Bool b when row.valueType == "Bool":
                b.valueBool = row.defaultBoolValue;
                break;
            case CsAttrValue_Int i when row.valueType == "Int":
                i.valueInt = row.defaultIntValue;
                break;
            case CsAttrValue_String t when row.valueType == "String":
                t.valueStr = row.defaultStringValue;
                break;
            default:
                return false;
        }
        type = row.valueType;
        conf = row;
        autoRelease = false;
        autoReleaseTickE = 0f;
        invalid = false;
        owner?.ValuesChanged();
        return true;
    }

    public virtual void Reset()
    {
        name = null;
        type = null;
        autoRelease = false;
        autoReleaseTickE = 0f;
        invalid = false;
        conf = null;
        handedOut = false;
        owner?.ValuesChanged();
    }

    /// <summary>Ends sec seconds of battle time from now.</summary>
    public void SetTimeout(float sec)
    {
        autoRelease = true;
        autoReleaseTickE = CssTimeCenter.timeSinceStartup + sec;
        owner?.ValuesChanged();
    }

    /// <summary>It has an end time and the clock has reached it (an end equal to now has passed).</summary>
    public bool IsTimeout() => autoRelease && autoReleaseTickE <= CssTimeCenter.timeSinceStartup;

    public float GetFloat() => this switch
    {
        CsAttrValue_Float f when type == "Float" => f.valueFloat,
        CsAttrValue_Int i when type == "Int" => i.valueInt,
        CsAttrValue_Bool b when type == "Bool" => b.valueBool ? 1f : 0f,
        _ => 0f,
    };

    public int GetInt() => this switch
    {
        CsAttrValue_Float f when type == "Float" => (int)f.valueFloat,
        CsAttrValue_Int i when type == "Int" => i.valueInt,
        CsAttrValue_Bool b when type == "Bool" => b.valueBool ? 1 : 0,
        _ => 0,
    };

    public bool GetBool() => this switch
    {
        CsAttrValue_Float f when type == "Float" => f.valueFloat > 0f,
        CsAttrValue_Int i when type == "Int" => i.valueInt > 0,
        CsAttrValue_Bool b when type == "Bool" => b.valueBool,
        CsAttrValue_String s when type == "String" => !string.IsNullOrEmpty(s.valueStr),
        _ => false,
    };

    public string GetString() => this switch
    {
        CsAttrValue_Float f when type == "Float" => f.valueFloat.ToString(CultureInfo.InvariantCulture),
        CsAttrValue_Int i when type == "Int" => i.valueInt.ToString(CultureInfo.InvariantCulture),
        CsAttrValue_Bool b when type == "Bool" => b.valueBool ? "True" : "False",
        CsAttrValue_String s when type == "String" => s.valueStr ?? string.Empty,
        _ => string.Empty,
    };

    public void SetFloat(float v)
    {
        owner?.ValuesChanged();
        switch (this)
        {
            case CsAttrValue_Float f when type == "Float":
                f.valueFloat = v;
                break;
            case CsAttrValue_Int i when type == "Int":
                i.valueInt = (int)v;
                break;
            case CsAttrValue_Bool b when type == "Bool":
                b.valueBool = v > 0f;
                break;
            case CsAttrValue_String s when type == "String":
                s.valueStr = v.ToString(CultureInfo.InvariantCulture);
                break;
        }
    }

    public void SetInt(int v)
    {
        owner?.ValuesChanged();
        switch (this)
        {
            case CsAttrValue_Float f when type == "Float":
                f.valueFloat = v;
                break;
            case CsAttrValue_Int i when type == "Int":
                i.valueInt = v;
                break;
            case CsAttrValue_Bool b when type == "Bool":
                b.valueBool = v > 0;
                break;
            case CsAttrValue_String s when type == "String":
                s.valueStr = v.ToString(CultureInfo.InvariantCulture);
                break;
        }
    }

    public void SetBool(bool v)
    {
        owner?.ValuesChanged();
        switch (this)
        {
            case CsAttrValue_Float f when type == "Float":
                f.valueFloat = v ? 1f : 0f;
                break;
            case CsAttrValue_Int i when type == "Int":
                i.valueInt = v ? 1 : 0;
                break;
            case CsAttrValue_Bool b when type == "Bool":
                b.valueBool = v;
                break;
            case CsAttrValue_String s when type == "String":
                s.valueStr = v ? "True" : "False";
                break;
        }
    }

    /// <summary>Only a text value takes a text.</summary>
    public void SetString(string? v)
    {
        if (this is CsAttrValue_String s && type == "String")
        {
            s.valueStr = v;
            owner?.ValuesChanged();
        }
    }
}
