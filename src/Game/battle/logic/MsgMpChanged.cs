namespace arpg2;

/// <summary>The player's MP changed by <see cref="detail"/>.</summary>
public class MsgMpChanged : MsgObject
{
    public int rid;
    public float detail;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        rid = 0;
        detail = 0f;
    }
}
