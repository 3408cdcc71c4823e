namespace arpg2;

/// <summary>A shot in flight; it lands when the event ends.</summary>
public class EventShoot : EventObject
{
    public StShoot shoot = null!;
}
