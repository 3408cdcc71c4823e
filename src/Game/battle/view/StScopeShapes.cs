using arpg2;

namespace Coms;

/// <summary>The aiming shapes the view draws for a skill's scope: the logic keeps the numbers, the view builds its own records.</summary>
public static class StScopeShapes
{
    /// <summary>
    /// The reach, the aimed area and, for a skill with an aiming limit, the limit circle (null otherwise). A line
    /// limit is drawn limitAngle long and limitRadius wide.
    /// </summary>
    public static void ToShape(this StScope scope, out StShape rangeShape, out StShape scopeShape, out StShape? limitShape)
    {
        rangeShape = new StShape { shapeType = ShapeType.Round, radius = scope.radius };
        limitShape = null;
        if (scope.limitRadius > 0f)
        {
            limitShape = new StShape { shapeType = ShapeType.Round, radius = scope.radius };
            scopeShape = new StShape { shapeType = (ShapeType)scope.limitScopeType };
            if (scope.limitScopeType == ScopeType.Line)
            {
                scopeShape.radius = scope.limitAngle;
                scopeShape.angle = scopeShape.width = scope.limitRadius;
            }
            else
            {
                scopeShape.radius = scope.limitRadius;
                scopeShape.angle = scopeShape.width = scope.limitAngle;
            }
            return;
        }
        scopeShape = new StShape { shapeType = (ShapeType)scope.scopeType, radius = scope.radius, angle = scope.angle, width = scope.angle };
    }
}
