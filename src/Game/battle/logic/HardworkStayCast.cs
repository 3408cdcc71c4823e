namespace arpg2;

/// <summary>An older standing-cast record; nothing makes one.</summary>
public class HardworkStayCast : EventObject
{
    public int rid;
    public StSkill? skill;
    public StSkillLO? skillLO;
}
