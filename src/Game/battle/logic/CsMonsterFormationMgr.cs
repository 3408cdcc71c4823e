namespace arpg2;

/// <summary>The formations of a battle; nothing fills or reads it.</summary>
public class CsMonsterFormationMgr
{
    public List<CsMonsterFormation> formations = [];
}
