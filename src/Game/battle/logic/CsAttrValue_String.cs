namespace arpg2;

/// <summary>An attribute value of type "String".</summary>
public class CsAttrValue_String : CsAttrValue
{
    public string? valueStr;

    public override void Reset()
    {
        base.Reset();
        valueStr = null;
    }
}
