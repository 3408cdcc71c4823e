namespace arpg2;

/// <summary>A death as an event; deaths are handled in the death pass, so nothing makes one.</summary>
public class EventDead : EventObject
{
    public int rid;
}
