namespace arpg2;

/// <summary>Cancels the view's held cast of a skill.</summary>
public class MsgOrderCancelUseSkill : MsgObject
{
    public int rid;
    public int skillIndex;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        rid = 0;
        skillIndex = 0;
    }
}
