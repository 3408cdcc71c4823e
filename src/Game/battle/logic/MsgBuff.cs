namespace arpg2;

/// <summary>A buff of a unit was added or removed; <see cref="buffName"/> is the buff's runtime key.</summary>
public class MsgBuff : MsgObject
{
    public int rid;
    public string buffName = string.Empty;
    public BuffType buffType = BuffType.Buff;
    public BuffOpt opt;
    public int cnt;
    public float sec;
    public string? srcSkillName;
    public int srcSkillLevel;
    public float buffValue;

    /// <summary>A copy of its own, for a holder that keeps the message beyond its handling.</summary>
    public MsgBuff Copy()
    {
        var copy = (MsgBuff)MemberwiseClone();
        copy.queued = 0;
        copy.inPool = false;
        return copy;
    }

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        rid = 0;
        buffName = string.Empty;
        buffType = BuffType.Buff;
        opt = default;
        cnt = 0;
        sec = 0f;
        srcSkillName = null;
        srcSkillLevel = 0;
        buffValue = 0f;
    }
}
