namespace arpg2;

/// <summary>A unit died; the view plays the death, drops <see cref="rewards"/> and removes the picture.</summary>
public class MsgDead : MsgObject
{
    public int rid;
    public List<CRewardData>? rewards;
}
