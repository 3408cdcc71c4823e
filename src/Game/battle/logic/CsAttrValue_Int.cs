namespace arpg2;

/// <summary>An attribute value of type "Int".</summary>
public class CsAttrValue_Int : CsAttrValue
{
    public int valueInt;

    public override void Reset()
    {
        base.Reset();
        valueInt = 0;
    }
}
