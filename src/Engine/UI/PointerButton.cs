namespace Engine.UI;

/// <summary>The pointer's buttons: the mouse's left button stands for a touch.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
