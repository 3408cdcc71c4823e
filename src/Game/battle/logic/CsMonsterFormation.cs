namespace arpg2;

/// <summary>A monster formation; nothing fills or reads it.</summary>
public class CsMonsterFormation
{
    public float spawnTime;
    public List<StUnit> monsters = [];
}
