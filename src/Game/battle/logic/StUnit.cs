namespace arpg2;

/// <summary>One unit of a battle. Its creator sets the name, level, size and skills.</summary>
public class StUnit : StObject
{
    public int rid;
    public UnitType unitType;
    public string name = string.Empty;
    public string job = string.Empty;
    public int level;
    public string imageIndex = string.Empty;

    /// <summary>Size in battle units; skill reaches are multiples of it.</summary>
    public float bodyRadius = 1.25f;

    /// <summary>The unit's skills; a skill's index is its position here.</summary>
    public List<StSkill> skills = [];
}
