namespace arpg2;

/// <summary>The shapes of a skill's area; the numbers are those the skills table's scope names map to.</summary>
public enum ScopeType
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
