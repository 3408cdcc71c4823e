namespace arpg2;

/// <summary>A tip text by index; the view handles it, the logic never sends one.</summary>
public class MsgTips : MsgObject
{
    public int stringIndex;
}
