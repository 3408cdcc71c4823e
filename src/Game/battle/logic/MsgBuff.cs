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
}
