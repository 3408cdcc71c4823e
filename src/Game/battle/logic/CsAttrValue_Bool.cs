namespace arpg2;

/// <summary>An attribute value of type "Bool".</summary>
public class CsAttrValue_Bool : CsAttrValue
{
    public bool valueBool;

    public override void Reset()
    {
        base.Reset();
        valueBool = false;
    }
}
