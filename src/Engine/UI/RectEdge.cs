namespace Engine.UI;

/// <summary>An edge of the parent's rectangle, for placing a child against it.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
