namespace Engine.World;

/// <summary>Which point of a world text's block sits on its object's position.</summary>
public enum WorldTextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
