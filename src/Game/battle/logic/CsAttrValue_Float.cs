namespace arpg2;

/// <summary>An attribute value of type "Float".</summary>
public class CsAttrValue_Float : CsAttrValue
{
    public float valueFloat;

    public override void Reset()
    {
        base.Reset();
        valueFloat = 0f;
    }
}
