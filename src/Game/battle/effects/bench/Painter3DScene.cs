using Engine;

/// <summary>Kept for the scenes and templates that carry it; it does nothing.</summary>
public class Painter3DScene : Component
{
}
