namespace arpg2;

/// <summary>The player stops walking.</summary>
public class MsgOrderStopMove : MsgObject
{
    public int nothing;
}
