using System.Numerics;
using arpg2;

namespace Coms;

/// <summary>An aiming shape on the battle plane; the view places and turns it.</summary>
public class StShape
{
    public ShapeType shapeType;
    public Vector3 center = Vector3.Zero;

    /// <summary>Radius of a circle or sector; length of a line, forward from the centre.</summary>
    public float radius;

    public float radiusMul;

    public Vector3 dir = Defines.ArpgForward;

    /// <summary>Opening of a sector in degrees.</summary>
    public float angle;

    /// <summary>Full width of a line.</summary>
    public float width;
}
