/*
 * Pins down the numbers behind the effect flights: start point, speed, flight time and arc
 * strength for homing shots, links, parabolas and straight flights. Each test places units at
 * round distances, calls one of the CmsBattlePlayEffect launchers, reads the values it set and in
 * some cases steps time to see the landing and release. The rule shared by the corrected launches
 * is that flight time is the full centre-to-centre distance over the speed; moving the start one
 * body radius out then lowers the speed, not the time.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Game.Tests.core;

namespace Game.Tests.battle.effects;

[Collection(StaticStateCollection.Name)]
public sealed class TrajectoryTests
{
    private static CmBattleEffectObject Effect(EffectScope s) => CmsBattlePlayEffect.PlayPrefab(s.Layer, "Probe", null)!;

    /// <summary>
    /// Compares by the length of the difference, so the tolerance covers all three axes together.
    /// </summary>
    private static void Near(Vector3 want, Vector3 got, float eps = 0.01f) =>
        Assert.True((want - got).Length() < eps, $"expected {want}, got {got}");

    [Fact]
    public void A_homing_shot_starts_one_body_radius_out_flies_eight_per_second_and_lands_after_half_a_second()
    {
        using var s = new EffectScope();
        var src = s.Unit(1, Vector3.Zero, body: 1f);
        var dst = s.Unit(2, new Vector3(5f, 0f, 0f));
        var e = CmsBattlePlayEffect.ShootToTarget(Effect(s), null, src, dst, 10f);
        Near(new Vector3(1f, 0f, 0f), e.Transform.LocalPosition);
        // 5 units at speed 10 take 0.5 s. Starting 1 unit out leaves 4 units for the same time,
        // hence a speed of 8 below.
        Assert.Equal((0.5f, 999f, 1f), (e.totalSec, e.autoReleaseSec, e.radius));
        Assert.Equal(8f, e.GetComponent<ShootTrack3D>()!.speed, 3);

        s.V.Run(0.25f, 0.05f);
        // A quarter of a second at speed 8 covers 2 units, from x = 1 to x = 3.
        Near(new Vector3(3f, 0f, 0f), e.Transform.LocalPosition);
        s.V.Run(0.25f, 0.05f);
        Near(new Vector3(5f, 0f, 0f), e.Transform.LocalPosition);
        // The release follows the landing by one frame; the auto-release time of 999 s is far from
        // reached.
        s.V.Frame(0.05f);
        Assert.False(e.SceneObject);
    }

    [Fact]
    public void A_homing_shot_whose_target_dies_lands_on_its_last_place_on_time()
    {
        using var s = new EffectScope();
        var src = s.Unit(1, Vector3.Zero, body: 1f);
        var dst = s.Unit(2, new Vector3(5f, 0f, 0f));
        var e = CmsBattlePlayEffect.ShootToTarget(Effect(s), null, src, dst, 10f);
        s.V.Frame(0.1f);
        dst.gameObject.Transform.LocalPosition = new Vector3(5f, 2f, 0f);
        // One frame with the target at its new place, so that the shot has seen (5, 2) before the
        // target is destroyed.
        s.V.Frame(0.1f);
        SceneObject.DestroyImmediate(dst.gameObject);
        // Brings the total to 0.1 + 0.1 + 0.3 = 0.5 s, the flight time set at launch, which
        // neither the move nor the death changes.
        s.V.Run(0.3f, 0.05f);
        Near(new Vector3(5f, 2f, 0f), e.Transform.LocalPosition);
        Assert.Empty(s.V.Log.Errors);
        s.V.Frame(0.05f);
        Assert.False(e.SceneObject);
    }

    [Fact]
    public void A_corrected_link_stands_one_radius_out_and_grows_to_the_target()
    {
        using var s = new EffectScope();
        var src = s.Unit(1, Vector3.Zero, body: 1f);
        var dst = s.Unit(2, new Vector3(0f, 5f, 0f));
        var e = CmsBattlePlayEffect.LinkToTarget(Effect(s), null, src, dst, 10f, true);
        Near(new Vector3(0f, 1f, 0f), e.Transform.LocalPosition);
        Assert.Equal((0.5f, 0.5f), (e.totalSec, e.autoReleaseSec));
        var scaler = e.GetComponent<CmSequenceScaler>()!;
        // The link grows along y from 0 to 4, the distance of 5 less the radius of 1 by which its
        // start was moved.
        Assert.Equal([new Vector3(2.5f, 0f, 1f), new Vector3(2.5f, 4f, 1f)], scaler.points);
        // Keyframe players count from their first frame.
        s.V.Run(0.55f, 0.05f);
        Near(new Vector3(2.5f, 4f, 1f), e.Transform.LocalScale);

        // Without the correction the link starts at the source's centre and grows to the full
        // distance of 5.
        var loose = CmsBattlePlayEffect.LinkToTarget(Effect(s), null, src, dst, 10f, false);
        Near(Vector3.Zero, loose.Transform.LocalPosition);
        Assert.Equal(5f, loose.GetComponent<CmSequenceScaler>()!.points[1].Y, 3);
    }

    [Fact]
    public void A_corrected_screen_y_parabola_starts_one_radius_above_the_centre_and_lands_after_distance_over_speed()
    {
        using var s = new EffectScope();
        var src = s.Unit(1, Vector3.Zero, body: 1f);
        var dst = s.Unit(2, new Vector3(8f, 0f, 0f));
        var e = CmsBattlePlayEffect.CurveShootToTargetY(Effect(s), null, src, dst, 4f);
        Near(new Vector3(0f, 1f, 0f), e.Transform.LocalPosition);
        // 8 units at speed 4 take 2 s. The raised start makes the straight path from (0, 1) to (8,
        // 0) the root of 65 long, and covering it in the same 2 s gives the speed below.
        Assert.Equal(2f, e.totalSec, 4);
        var arc = e.GetComponent<CPhysicalCom2D_G>()!;
        Assert.Equal(MathF.Sqrt(65f) / 2f, arc.xSpeed, 3);
        Assert.Equal(25f * arc.xSpeed, arc.g, 3);

        // Uncorrected, the centre, the given speed and the plain 8 / 4 = 2 s come back unchanged.
        CmsBattlePlayEffect.GetCurveShootYStartPos(src, Vector3.Zero, new Vector3(8f, 0f, 0f), 4f, false, out var start, out var speed, out var time);
        Assert.Equal((Vector3.Zero, 4f, 2f), (start, speed, time));
    }

    [Fact]
    public void The_shot_start_keeps_the_flight_time_when_corrected()
    {
        CmsBattlePlayEffect.GetShootStartPos(new FakeUnit(1, Vector3.Zero, 2f, UnitType.Monster), Vector3.Zero, new Vector3(0f, 10f, 0f), 5f, true,
            out var start, out var speed, out var time);
        Near(new Vector3(0f, 2f, 0f), start);
        // 10 units at speed 5 take 2 s; the start is 2 units out, so the remaining 8 units are
        // flown at 4.
        Assert.Equal((4f, 2f), (speed, time));
    }

    [Fact]
    public void An_arc_toward_a_target_uses_the_fly_speed_and_g_of_distance_times_speed()
    {
        using var s = new EffectScope();
        var src = s.Unit(1, new Vector3(1f, 1f, 0f), body: 0.5f);
        var dst = s.Unit(2, new Vector3(4f, 5f, 0f));
        var e = CmsBattlePlayEffect.CurveShootToTargetDir(Effect(s), null, src, dst, 10f);
        var arc = e.GetComponent<CPhysicalCom3D_G_Dir>()!;
        // From (1, 1) to (4, 5) is a 3-4-5 triangle: 5 units at speed 10 take 0.5 s, and g is 5 *
        // 10 = 50. This launch keeps the source's centre as its start.
        Assert.Equal((0.5f, 0.5f, 0.5f), (e.totalSec, e.autoReleaseSec, e.radius));
        Assert.Equal((10f, 50f, true), (arc.xySpeed, arc.g, arc.bRandomRot));
        Assert.Equal((new Vector3(1f, 1f, 0f), new Vector3(4f, 5f, 0f)), (arc.srcPosition, arc.dstPosition));

        var go = new SceneObject("Jumper");
        CmsBattlePlayEffect.CurveShootToLocationDir(go, null, src, new Vector3(1f, 6f, 0f), 10f, true, out var t);
        var jump = go.GetComponent<CPhysicalCom3D_G_Dir>()!;
        Assert.Equal(0.5f, t, 4);
        Near(new Vector3(1f, 1.5f, 0f), jump.srcPosition);
        // The start lies 0.5 nearer, so 4.5 units in 0.5 s give speed 9, and g is 4.5 * 9 = 40.5.
        Assert.Equal((9f, 40.5f), (jump.xySpeed, jump.g));
    }

    [Fact]
    public void Speed_zero_leaves_everything_as_it_was()
    {
        using var s = new EffectScope();
        var src = s.Unit(1, Vector3.Zero);
        var dst = s.Unit(2, new Vector3(3f, 0f, 0f));
        foreach (var e in new[]
        {
            CmsBattlePlayEffect.ShootToTarget(Effect(s), null, src, dst, 0f),
            CmsBattlePlayEffect.LinkToTarget(Effect(s), null, src, dst, 0f, true),
            CmsBattlePlayEffect.CurveShootToTargetDir(Effect(s), null, src, dst, 0f),
            CmsBattlePlayEffect.CurveShootToTargetY(Effect(s), null, src, dst, 0f),
        })
        {
            Assert.Equal((1f, 1f, Vector3.Zero), (e.totalSec, e.autoReleaseSec, e.Transform.LocalPosition));
            // The component count shows that no mover was attached, besides the times and place
            // being untouched.
            Assert.Equal(2, e.SceneObject.Components.Count);
        }
        // Here the unit's own object is the one to be moved, and a speed of zero reports a flight
        // time of 0.
        CmsBattlePlayEffect.ShootToLocation(src.gameObject, null, src, dst.gameObject.Transform.LocalPosition, 0f, true, out var t1);
        CmsBattlePlayEffect.CurveShootToLocationY(src.gameObject, null, src, dst.gameObject.Transform.LocalPosition, 0f, true, out var t2);
        Assert.Equal((0f, 0f), (t1, t2));
    }

    [Fact]
    public void A_straight_flight_from_an_offset_faces_its_goal_and_lasts_its_time()
    {
        using var s = new EffectScope();
        var e = CmsBattlePlayEffect.ShootToLocationOffsetSrcPoint(Effect(s), null, null, new Vector3(2f, 2f, 0f), 0.4f, new Vector3(0f, 4f, 0f));
        // The offset is added to the goal: (2, 2) + (0, 4) = (2, 6), so the flight heads straight
        // down.
        Near(new Vector3(2f, 6f, 0f), e.Transform.LocalPosition);
        Near(new Vector3(0f, -1f, 0f), SMath.EulerAngleToDir(e.Transform.LocalEulerAngles));
        // One step more than the 0.4 s of flight: the effect is at its goal and not yet released.
        s.V.Run(0.45f, 0.05f);
        Near(new Vector3(2f, 2f, 0f), e.Transform.LocalPosition);
        s.V.Run(0.1f, 0.05f);
        Assert.False(e.SceneObject);
    }
}
