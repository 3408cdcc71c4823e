using Engine.Serialization;

/// <summary>One learned skill and its level.</summary>
[SaveRecord]
public class CSkillData
{
    public string skillDId;

    public int skillLevel;

    public CSkillData(string skillDId, int skillLevel)
    {
        this.skillDId = skillDId;
        this.skillLevel = skillLevel;
    }
}
