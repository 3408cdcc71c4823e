namespace arpg2;

/// <summary>The player's MP changed by <see cref="detail"/>.</summary>
public class MsgMpChanged : MsgObject
{
    public int rid;
    public float detail;
}
