/*
 * Saved balances, stamina and timestamps; the maxima are computed on each read, with gold and
 * diamond capped only by the range of long.
 */
using Engine.Serialization;

/// <summary>The wallet and the stamina of a character.</summary>
[SaveRecord]
public class CCharData
{
    public long gold;

    public long diamond;

    public DateTime lastPlayAdTime = DateTime.MinValue;

    public bool bShowAdRedPoint = true;

    public int vp;

    public DateTime lastVPUpdateTime = DateTime.MinValue;

    public long maxGold => long.MaxValue;

    public long maxDiamond => long.MaxValue;

    public int maxVP => CCharDefine.maxVP;
}
