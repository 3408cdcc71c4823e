namespace arpg2;

/// <summary>The kind of a battle unit; the player's side is Player and PlayerGhost, the monsters' side the other two.</summary>
public enum UnitType
{
    Unknow = 0,
    Player = 1,
    Monster = 2,
    PlayerGhost = 3,
    MonsterGhost = 4,
}
