namespace arpg2;

/// <summary>A cast did not happen; the view shows the failure.</summary>
public class MsgUseSkillFail : MsgObject
{
    public int index;
    public int srcRid;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        index = 0;
        srcRid = 0;
    }
}
