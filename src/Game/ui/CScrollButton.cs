using Engine;

/// <summary>A marker that templates put on scroll buttons; it does nothing itself.</summary>
public class CScrollButton : Component
{
}
