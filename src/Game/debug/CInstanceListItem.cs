using Engine;

/// <summary>An entry of the older dungeon list; it shows nothing of its own.</summary>
public class CInstanceListItem : Component
{
}
