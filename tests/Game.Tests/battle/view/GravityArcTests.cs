/*
 * Checks the components that throw an object along an arc: over the ground, in depth, sideways and
 * on a canvas. Each test sets start, end, speed and gravity on a fresh component before the first
 * frame, then steps the ViewScope clock and compares positions with values worked out from the
 * throw formula. The landing callback and the finished flag are checked too, including that
 * landing is reported once and that a paused battle freezes the flight.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Game.Tests.core;

namespace Game.Tests.battle.view;

[Collection(StaticStateCollection.Name)]
public sealed class GravityArcTests
{
    private static CPhysicalCom3D_G Throw(Vector3 src, Vector3 dst, float speed, float g, float voPercent)
    {
        var m = new SceneObject("Thrown").AddComponent<CPhysicalCom3D_G>();
        (m.srcPosition, m.dstPosition, m.xzSpeed, m.g, m.VoPercent, m.disableLookAt) = (src, dst, speed, g, voPercent, true);
        return m;
    }

    [Fact]
    public void The_height_is_added_along_y_over_a_straight_ground_line_and_the_landing_hook_runs_once()
    {
        using var v = new ViewScope();
        var m = Throw(Vector3.Zero, new Vector3(0f, 0f, 1f), 1f, 2f, 2f);
        var landed = 0;
        m.finishCb = () => landed++;

        v.Frame(0.25f);
        v.Frame(0.25f);
        // Distance 1 at speed 1 takes 1 second. The start speed is g * time / 2 * VoPercent = 2 *
        // 1 / 2 * 2 = 2. Halfway the height is 2 * 0.5 - 0.5 * 2 * 0.25 = 0.75.
        Assert.Equal((1f, 2f), (m.xzTime, m.Vo));
        AssertNear(new Vector3(0f, 0.75f, 0.5f), m.Transform.Position);
        Assert.Equal(0, landed);
        v.Frame(0.5f);
        // With VoPercent at 2 the throw is too fast to be back down in time: 2 * 1 - 0.5 * 2 * 1 =
        // 1. It therefore ends one unit above dstPosition and stays there.
        AssertNear(new Vector3(0f, 1f, 1f), m.Transform.Position);
        v.Run(1f, 0.25f);
        Assert.True(m.finished);
        Assert.Equal(1, landed);
        AssertNear(new Vector3(0f, 1f, 1f), m.Transform.Position);
    }

    [Fact]
    public void A_ten_unit_throw_at_speed_ten_peaks_at_a_quarter_of_g_over_two_halfway_and_hangs_while_the_battle_is_paused()
    {
        using var v = new ViewScope();
        var m = Throw(Vector3.Zero, new Vector3(10f, 0f, 0f), 10f, 9.80665f, 1f);
        v.Frame(0.5f);
        // Ten units at speed 10 take 1 second, so the start speed is 4.9033 and the height halfway
        // is 2.4517 - 1.2258 = 1.2258, or g / 8.
        AssertNear(new Vector3(5f, 1.2258f, 0f), m.Transform.Position);

        CssTimeCenter.speed = 0f;
        v.Run(3f, 0.1f);
        AssertNear(new Vector3(5f, 1.2258f, 0f), m.Transform.Position);
        CssTimeCenter.speed = 1f;
        v.Frame(0.5f);
        AssertNear(new Vector3(10f, 0f, 0f), m.Transform.Position);
        Assert.True(m.finished);
    }

    [Fact]
    public void The_depth_arc_never_goes_below_the_plane_and_the_hooks_get_the_depth()
    {
        using var v = new ViewScope();
        // By the formula of the first test, the start speed is 8 * 1 / 2 * 0.2 = 0.8. The raw
        // depth 0.8t - 4t² would be 0.04 at 0.1 s and negative after 0.2 s, so most of the flight
        // depends on the clamp at zero.
        var m = new SceneObject("Low").AddComponent<CPhysicalCom3D_G_XY>();
        (m.srcPosition, m.dstPosition, m.xySpeed, m.g, m.VoPercent, m.disableLookAt) = (Vector3.Zero, new Vector3(4f, 0f, 0f), 4f, 8f, 0.2f, true);
        var depths = new List<float>();
        m.zScaleFunc = z =>
        {
            depths.Add((float)z!);
            return new Vector3(2f);
        };
        m.Transform.LocalScale = new Vector3(0.5f);
        v.Run(1f, 0.1f);

        Assert.True(m.finished);
        Assert.All(depths, d => Assert.True(d >= 0f));
        Assert.Contains(depths, d => d > 0f);
        Assert.Equal(0f, depths[^1]);
        // The hook's factor 2 is applied to the starting scale of 0.5. Applied to the current
        // scale instead, it would double the object on each frame.
        Assert.Equal(Vector3.One, m.Transform.LocalScale);
    }

    [Fact]
    public void A_sideways_arc_leans_to_either_side_with_even_odds_when_the_side_is_drawn()
    {
        using var v = new ViewScope();
        var sides = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            var m = new SceneObject("Side").AddComponent<CPhysicalCom3D_G_Dir>();
            (m.srcPosition, m.dstPosition, m.bRandomRot, m.disableLookAt) = (Vector3.Zero, new Vector3(0f, 10f, 0f), true, true);
            v.Frame(0.5f);
            sides.Add(m.Transform.Position.X);
            // Removed at once so that later frames do not keep moving earlier throws.
            SceneObject.DestroyImmediate(m.SceneObject);
        }
        Assert.Contains(sides, x => x > 0.5f);
        Assert.Contains(sides, x => x < -0.5f);
        // About 20 of 40 are expected on each side. The range leaves roughly three standard
        // deviations, so a fair draw rarely fails while a one-sided one does.
        Assert.InRange(sides.Count(x => x > 0f), 10, 30);
    }

    public static TheoryData<Type> Movers => new() { typeof(CPhysicalCom3D_G), typeof(CPhysicalCom3D_G_XY), typeof(CPhysicalCom3D_G_Dir), typeof(CPhysicalCom2D_G) };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_throw_onto_its_own_start_lands_in_its_first_frame_where_it_stands(Type kind)
    {
        using var v = new ViewScope();
        var go = new SceneObject("Still");
        var m = go.AddComponent(kind);
        var at = new Vector3(2f, 3f, 0f);
        var landed = 0;
        // The delegate needs this exact type, because setting a field by reflection does not
        // convert a lambda or another delegate type.
        CUtil.NormalCallbackFunc cb = () => landed++;
        foreach (var (field, value) in new (string, object)[] { ("srcPosition", at), ("dstPosition", at), ("finishCb", cb) })
        {
            kind.GetField(field)!.SetValue(m, value);
        }
        v.Frame(0.1f);
        // The second frame shows that landing is not reported again. A zero distance also means a
        // zero flight time, and a position spoilt by dividing by it would fail the comparison
        // below.
        v.Frame(0.1f);

        Assert.Equal(1, landed);
        Assert.True((bool)kind.GetField("finished")!.GetValue(m)!);
        AssertNear(at, go.Transform.Position);
    }

    [Fact]
    public void The_canvas_arc_moves_its_local_position_and_turns_along_the_curve()
    {
        using var v = new ViewScope();
        var m = new SceneObject("Jump").AddComponent<CPhysicalCom2D_G>();
        (m.g, m.xSpeed, m.srcPosition, m.dstPosition) = (300f, 30f, Vector3.Zero, new Vector3(30f, 15f, 0f));
        var done = false;
        m.finishCb = () => done = true;
        v.Frame(0.01f);
        // The time comes from the full distance, not from x alone: √(30² + 15²) = 33.54, divided
        // by speed 30, is 1.118 s. The x distance alone would give 1.
        Assert.Equal(1.118f, m.xTime, 3);
        Assert.True(m.Transform.LocalEulerAngles.Z is > 180f or < 0f, "turned to the right, along the throw");

        // Brings the total to 1.11 s, just under the flight time of 1.118; the next 0.018 carries
        // it past.
        v.Run(1.1f, 0.05f);
        Assert.False(done);
        v.Frame(0.018f);
        Assert.True(done);
        Assert.Equal(30f, m.Transform.LocalPosition.X, 3);
        Assert.InRange(m.Transform.LocalPosition.Y, 13f, 15f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
