using Coms;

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

    /// <summary>
    /// The view's shapes: the reach, the aimed area and, for a skill with an aiming limit, the limit circle
    /// (null otherwise). A line limit is drawn limitAngle long and limitRadius wide.
    /// </summary>
    public void ToShape(out StShape rangeShape, out StShape scopeShape, out StShape? limitShape)
    {
        rangeShape = new StShape { shapeType = ShapeType.Round, radius = radius };
        limitShape = null;
        if (limitRadius > 0f)
        {
            limitShape = new StShape { shapeType = ShapeType.Round, radius = radius };
            scopeShape = new StShape { shapeType = (ShapeType)limitScopeType };
            if (limitScopeType == ScopeType.Line)
            {
                scopeShape.radius = limitAngle;
                scopeShape.angle = scopeShape.width = limitRadius;
            }
            else
            {
                scopeShape.radius = limitRadius;
                scopeShape.angle = scopeShape.width = limitAngle;
            }
            return;
        }
        scopeShape = new StShape { shapeType = (ShapeType)scopeType, radius = radius, angle = angle, width = angle };
    }
}
