/*
 * Checks the CUtil geometry helpers: segment crossings, clamps, distances and angles, widget
 * rectangles, the mapping from world to canvas, and the camera presets. The pure number tests call
 * CUtil directly, while those that build scene objects open a CoreScope first. Crossings feeds the
 * segment theory, and Widget builds the rectangles for the two overlap and containment tests.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.World;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CUtilGeometryTests
{
    /// <summary>
    /// Each row holds the two ends of segment a, the two ends of segment b, whether they cross, and
    /// where. Rows without a crossing expect zero. In the row where only the lines cross, y = x and
    /// x + y = 3 meet at (1.5, 1.5), but the first segment ends at (1, 1).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, bool, Vector2> Crossings => new()
    {
        { new(0, 0), new(2, 2), new(0, 2), new(2, 0), true, new(1, 1) },
        // Both vertical, even on one line; both horizontal.
        { new(1, 0), new(1, 2), new(1, 1), new(1, 3), false, Vector2.Zero },
        { new(0, 1), new(2, 1), new(1, 1), new(3, 1), false, Vector2.Zero },
        // A vertical and a horizontal segment that meet at a corner.
        { new(2, 0), new(2, 2), new(0, 2), new(2, 2), true, new(2, 2) },
        { new(1, -1), new(1, 1), new(0, 0), new(3, 0), true, new(1, 0) },
        // The lines cross, the segments do not.
        { new(0, 0), new(1, 1), new(3, 0), new(2, 1), false, Vector2.Zero },
        // Parallel slanted segments.
        { new(0, 0), new(1, 1), new(0, 1), new(1, 2), false, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void Segments_cross_only_inside_both_of_them(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1, bool crosses, Vector2 at)
    {
        var result = CUtil.TryGetIntersection(new(a0, 0), new(a1, 0), new(b0, 0), new(b1, 0), out var point);

        Assert.Equal(crosses, result);
        // Compared for failed rows too, so the out point must be zero when the method returns
        // false.
        Assert.Equal(new Vector3(at, 0), point);
    }

    /// <summary>
    /// In the last row min 4 lies above max 3: 2 is raised to 4 and then lowered to 3. With the
    /// bounds applied the other way round the result would be 4.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 3f, 3f)]
    [InlineData(-1f, 0f, 3f, 0f)]
    [InlineData(2f, 4f, 3f, 3f)]
    public void Clamps_apply_the_upper_bound_last(float v, float min, float max, float expected) => Assert.Equal(expected, CUtil.RangeFloat(v, min, max));

    [Fact]
    public void Small_number_and_vector_rules()
    {
        Assert.Equal(1f, CUtil.RangeFloat(7f, 0f, 2f, 3f));
        Assert.Equal(2f, CUtil.RangeFloat(1f, 4f, 2f, 3f));
        Assert.Equal(3, CUtil.RangeInt(9, 0, 3));
        // The tolerance takes in a difference of 0.05 and ends before 0.06.
        Assert.True(CUtil.Vector3Equal(Vector3.Zero, new(0.05f, 0f, 0f)));
        Assert.False(CUtil.Vector3Equal(Vector3.Zero, new(0.06f, 0f, 0f)));
        // The target is 5 away. A step of 10 stops at the target, a step of 1 gives (3/5, 4/5),
        // and a negative step stays at the start.
        Assert.Equal(new Vector3(3, 4, 0), CUtil.ForwardPoint(Vector3.Zero, new(3, 4, 0), 10f));
        Assert.Equal(new Vector3(0.6f, 0.8f, 0), CUtil.ForwardPoint(Vector3.Zero, new(3, 4, 0), 1f));
        Assert.Equal(Vector3.Zero, CUtil.ForwardPoint(Vector3.Zero, new(3, 4, 0), -2f));
        Assert.Equal(5f, CUtil.Distance(new(1, 1, 0), new(4, 5, 0)));
        // A target on the positive x side gives a negative angle, one on the negative side a
        // positive angle.
        Assert.Equal(-90f, CUtil.AngleZyanY(Vector3.Zero, new(1, 0, 0)), 3);
        Assert.Equal(90f, CUtil.AngleZyanY(Vector3.Zero, new(-1, 0, 0)), 3);
        // Only the third argument differs between the two calls: 2 is still accepted, 2.1 is not.
        Assert.True(CUtil.IsInsideLine(new(2, 2, 0), new(0, 0, 0), 2f, 0f));
        Assert.False(CUtil.IsInsideLine(new(2, 2, 0), new(0, 0, 0), 2.1f, 0f));
    }

    [Fact]
    public void The_angle_to_a_point_is_measured_from_the_forward_direction()
    {
        using var scope = new CoreScope();
        var t = new SceneObject("T").Transform;

        Assert.Equal(90f, CUtil.Angle(t, new Vector3(1, 0, 0)), 3);
        // A point at the transform's own position leaves no direction to measure, and the result
        // is 0 rather than NaN.
        Assert.Equal(0f, CUtil.Angle(t, Vector3.Zero));
        Assert.Equal(180f, CUtil.Angle(t, new Vector3(0, 0, 1), new Vector3(0, 0, -1)), 3);
    }

    /// <summary>
    /// With the default pivot 0 the position is the lower left corner, so the rectangle runs from
    /// (x, y) to (x + w, y + h). With pivot 0.5 the position is the centre.
    /// </summary>
    private static RectTransform Widget(Transform? parent, float x, float y, float w, float h, float pivot = 0f)
    {
        var rt = RectTransform.Create("W", parent);
        rt.Pivot = new Vector2(pivot, pivot);
        rt.SizeDelta = new Vector2(w, h);
        rt.Position = new Vector3(x, y, 0f);
        return rt;
    }

    [Fact]
    public void Widget_rectangles_overlap_only_with_a_positive_area()
    {
        using var scope = new CoreScope();
        var a = Widget(null, 0, 0, 100, 100);

        // The second widget starts at x 100, where the first one ends; a shared edge is no
        // overlap. At (99, 99) they share an area of 1 by 1.
        Assert.False(CUtil.IsOverlaps(a, Widget(null, 100, 0, 50, 50)));
        Assert.True(CUtil.IsOverlaps(a, Widget(null, 99, 99, 50, 50)));
        var scaled = RectTransform.Create("Scaled");
        scaled.LocalScale = new Vector3(2f, 2f, 1f);
        var inside = Widget(scaled, 50, 50, 100, 100, pivot: 0.5f);
        // The parent's scale doubles the size of 100 to 200. Around the centre 50 that reaches
        // from -50 to 150 on both axes.
        Assert.Equal(new Engine.Rendering.Rect(-50, -50, 200, 200), CUtil.GetWorldRect(inside));
        Assert.Equal((-50f, 150f, -50f, 150f), (CUtil.GetMinPosX(inside), CUtil.GetMaxPosX(inside), CUtil.GetMinPosY(inside), CUtil.GetMaxPosY(inside)));
    }

    [Fact]
    public void Rectangles_in_and_above_and_below_each_other()
    {
        using var scope = new CoreScope();
        var big = Widget(null, 0, 0, 100, 100);

        // Equal rectangles count as inside. Moved by 1, the inner one reaches x 101 and sticks
        // out.
        Assert.True(CUtil.IsRectInRect(Widget(null, 0, 0, 100, 100), big));
        Assert.False(CUtil.IsRectInRect(Widget(null, 1, 0, 100, 100), big));
        // At y 90 a widget 20 high has its centre at 100, right on the top edge of the big one,
        // and passes; at 89 the centre is 99 and it fails. The lower edge mirrors this, with
        // centres at 0 and 1.
        Assert.True(CUtil.IsRectOnRectUp(Widget(null, 0, 90, 20, 20), big));
        Assert.False(CUtil.IsRectOnRectUp(Widget(null, 0, 89, 20, 20), big));
        Assert.True(CUtil.IsRectOnRectDown(Widget(null, 0, -10, 20, 20), big));
        Assert.False(CUtil.IsRectOnRectDown(Widget(null, 0, -9, 20, 20), big));
    }

    [Fact]
    public void A_world_point_lands_on_the_canvas_where_the_camera_shows_it()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        // Ten units back along z, so that the world origin lies straight ahead and must land in
        // the middle of the canvas.
        cam.Transform.Position = new Vector3(0f, 0f, -10f);

        var centre = CUtil.WorldToCanvasPoint(CUI.canvas!.canvasCom, new Vector3(0f, 0f, 0f));
        var screen = CUtil.WorldPointToScreenPoint(new Vector3(1f, 0f, 0f));

        var size = CUI.canvas.canvasCom!.Size;
        Assert.Equal(size.X / 2f, centre.X, 2);
        Assert.Equal(size.Y / 2f, centre.Y, 2);
        // One world unit to the right is 720 / 10 = 72 pixels here, so the point lands at 640 + 72
        // = 712.
        Assert.Equal(640f + (720f / 10f), screen.X, 2);
        Assert.Equal(Vector2.Zero, CUtil.WorldToCanvasPoint(null, Vector3.Zero));
    }

    [Fact]
    public void The_old_camera_presets_turn_the_scene_light_on()
    {
        using var scope = new CoreScope();
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();

        // Runs before DefaultCamera so that the light is at 0.5 and the later check for 1 proves a
        // real change.
        CUtil.EntranceCamera();
        Assert.Equal(new Vector3(0f, 3f, -7.91f), cam.Transform.Position);
        Assert.Equal(0.5f, CSunLight.GetInstance().intensity);
        CUtil.DefaultCamera();

        Assert.Equal(new Vector3(0f, 48f, -42f), cam.Transform.Position);
        Assert.True(CSunLight.GetInstance().isLightOn);
        Assert.Equal(1f, CSunLight.GetInstance().intensity);
    }
}
