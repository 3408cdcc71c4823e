namespace arpg2;

/// <summary>Cancels the view's held cast of a skill.</summary>
public class MsgOrderCancelUseSkill : MsgObject
{
    public int rid;
    public int skillIndex;
}
