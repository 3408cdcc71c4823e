namespace arpg2;

/// <summary>A unit enters the battle when the event is due.</summary>
public class EventSpawn : EventObject
{
    public StUnit unit = null!;
}
