namespace arpg2;

/// <summary>An older channelled-cast record; nothing makes one.</summary>
public class HardworkHoldCast : EventObject
{
    public int rid;
    public StSkill? skill;
    public StSkillLO? skillLO;
}
