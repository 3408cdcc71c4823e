namespace arpg2;

/// <summary>The player uses a skill or an item slot.</summary>
public class MsgOrderUseSkill : MsgObject
{
    public int rid;
    public int useSkillIndex;

    /// <summary>The item an item slot carries; -1 for a plain skill.</summary>
    public int useItemEnum = -1;

    /// <summary>The aimed ground point as an offset from the caster; null when there is none.</summary>
    public StPosition? useSkillPosition;
}
