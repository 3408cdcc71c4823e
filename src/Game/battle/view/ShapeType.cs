namespace Coms;

/// <summary>The kinds of aiming shape, numbered like the skill scope kinds.</summary>
public enum ShapeType
{
    Round = 0,
    Sector = 1,
    Line = 2,
    Full = 3,
    Self = 4,
    Point = 5,
    RandPoint = 6,
    GroundLocation = 7,
}
