using Engine;

/// <summary>The settings of a monster formation template; the formation loader reads them, the component does nothing.</summary>
#pragma warning disable IDE1006 // the formation templates name the component this way
public class dun_formation_script : Component
#pragma warning restore IDE1006
{
    public float confSeats = 10f;
    public float confSpawnNextSec = 10f;
    public float normalMonsterRewardMul = 1f;
    public float rateMonsterRewardMul = 6f;
    public float bossMonsterRewardMul = 10f;
    public float normalMonsterHp = 1f;
    public float rateMonsterHp = 6f;
    public float bossMonsterHp = 10f;
    public bool drawGrid = true;
    public float gridWidth = 3f;
    public float gridHeight = 3f;
    public float roundRadius = 15f;
}
