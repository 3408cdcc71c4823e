using Engine;

/// <summary>An empty companion of <see cref="CDamageNumber2D"/>.</summary>
public class CDamageNumber : Component
{
}
