namespace arpg2;

/// <summary>Delayed work of the logic: due at <see cref="tickB"/>, ending at <see cref="tickE"/> (a shot's arrival).</summary>
public class EventObject : StObject
{
    public float tickB;
    public float tickE;
    public bool NNNN;
}
