using System.Numerics;

namespace arpg2;

/// <summary>A monster will enter here shortly; the view marks the spot.</summary>
public class MsgBeforeSpawnPosition : MsgObject
{
    public Vector3 pos;
    public float bodyRadius;
}
