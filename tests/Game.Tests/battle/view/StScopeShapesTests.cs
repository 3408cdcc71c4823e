/*
 * Checks the shapes that StScope.ToShape hands out for drawing: a round reach, the area itself
 * and, when the scope is limited, a separate limit circle.
 */
using System.Numerics;
using arpg2;
using Coms;

namespace Game.Tests.battle.view;

public sealed class StScopeShapesTests
{
    [Fact]
    public void A_scope_without_limit_draws_its_reach_and_its_area()
    {
        var scope = new StScope { radius = 10f, scopeType = ScopeType.Line, angle = 2f };
        scope.ToShape(out var range, out var area, out var limit);
        Assert.Null(limit);
        Assert.Equal((ShapeType.Round, 10f), (range.shapeType, range.radius));
        Assert.Equal((ShapeType.Line, 10f, 2f, 2f), (area.shapeType, area.radius, area.angle, area.width));
        Assert.Equal((Vector3.Zero, Defines.ArpgForward), (area.center, area.dir));
    }

    [Theory]
    [InlineData(ScopeType.Line, 8f, 2f)]
    [InlineData(ScopeType.Round, 2f, 8f)]
    public void A_limited_scope_draws_the_limit_and_a_line_limit_is_limit_angle_long(ScopeType type, float radius, float width)
    {
        var scope = new StScope { radius = 6f, limitScopeType = type, limitRadius = 2f, limitAngle = 8f };
        scope.ToShape(out _, out var area, out var limit);
        Assert.Equal((ShapeType.Round, 6f), (limit!.shapeType, limit.radius));
        // The limit swaps the roles: radius 6 goes to the limit circle, and the area is built from
        // limitRadius 2 and limitAngle 8. A line is 8 long and 2 wide, while a round area keeps
        // radius 2 and carries 8 as its angle and width.
        Assert.Equal(((ShapeType)type, radius, width, width), (area.shapeType, area.radius, area.angle, area.width));
    }
}
