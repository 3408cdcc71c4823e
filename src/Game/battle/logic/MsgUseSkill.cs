namespace arpg2;

/// <summary>A unit casts a skill; the view plays the cast.</summary>
public class MsgUseSkill : MsgObject
{
    public int index;
    public int srcRid;
    public List<int> dstRids = [];

    /// <summary>Pre-swing and back-swing together: how long the caster's picture stands still.</summary>
    public float disableMoveSec;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        index = 0;
        srcRid = 0;
        dstRids.Clear();
        disableMoveSec = 0f;
    }
}
