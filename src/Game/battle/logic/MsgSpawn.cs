namespace arpg2;

/// <summary>A unit enters the battle; the view makes its picture.</summary>
public class MsgSpawn : MsgObject
{
    public StPosition position = new();
    public UnitType unitType;
    public string job = string.Empty;
    public string name = string.Empty;
    public int rid;

    /// <summary>HP, MP, their maximums, attack speed, level, range bonus and pick-up range, in that order.</summary>
    public Dictionary<string, float> acnClient = new(StringComparer.Ordinal);

    /// <summary>Copies of the unit's skills in slot order.</summary>
    public List<StSkill> shotcutSkills = [];

    public float bodyRadius;
    public float zdl;
    public string imageIndex = string.Empty;

    /// <summary>Affix names with repeats merged into graded names; null for a unit without affixes.</summary>
    public List<string>? affixStrings;
}
