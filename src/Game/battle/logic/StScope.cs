namespace arpg2;

/// <summary>The area of a skill: its reach and shape, and the aiming limit the view draws.</summary>
public class StScope : StObject
{
    public float radius = 5f;
    public ScopeType scopeType = ScopeType.Sector;

    /// <summary>Opening of a sector in degrees; for a line, its width.</summary>
    public float angle = 60f;

    public ScopeType limitScopeType = ScopeType.Sector;
    public float limitRadius;
    public float limitAngle = 60f;

    public void CopyFrom(StScope other)
    {
        radius = other.radius;
        scopeType = other.scopeType;
        angle = other.angle;
        limitScopeType = other.limitScopeType;
        limitRadius = other.limitRadius;
        limitAngle = other.limitAngle;
    }
}
