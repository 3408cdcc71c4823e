namespace arpg2;

/// <summary>A unit's HP went up: the view adds <see cref="value"/> and shows <see cref="healValue"/>.</summary>
public class MsgHeal : MsgObject
{
    public float value;
    public float healValue;
    public int srcRid;
    public int dstRid;
    public HealType healType;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        value = 0f;
        healValue = 0f;
        srcRid = 0;
        dstRid = 0;
        healType = default;
    }
}
