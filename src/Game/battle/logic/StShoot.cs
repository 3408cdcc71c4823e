namespace arpg2;

/// <summary>One shot in flight from a source unit to its current target.</summary>
public class StShoot : StObject
{
    public StSkill skill = null!;
    public StUnit srcUnit = null!;

    /// <summary>The current target; a bounce replaces it.</summary>
    public StUnit dstUnit = null!;

    public StSkillLO? skillLO;
}
