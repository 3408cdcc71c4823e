/*
 * Sets effects or plain scene objects flying between units, by homing, straight line, beam or arc.
 * The public methods work out start, speed and time, then attach one component that carries out
 * the motion; the two start-position helpers share the body-radius correction. Overloads taking a
 * speed derive the time from the distance, while those taking flyTime derive the speed. Methods on
 * a SceneObject hand the time back through shootTime.
 */
using System.Numerics;
using Coms;
using Engine;

namespace arpg2;

public static partial class CmsBattlePlayEffect
{
    /// <summary>
    /// Local positions are used throughout, so units and effects need a common parent space for
    /// starts and targets to line up.
    /// </summary>
    private static Vector3 PosOf(IBattleEffectUnit u) => u.gameObject.Transform.LocalPosition;

    private static void Face(Transform t, Vector3 from, Vector3 to) => t.LocalEulerAngles = SMath.DirToEulerAngle(SMath.CalcDir(from, to));

    /// <summary>
    /// Moves the start from the source's centre to the edge of its body but keeps the time of the
    /// full distance, lowering the speed to match. With distance 10, speed 5 and radius 1 the time
    /// is 2, the start lies 9 from the target and the speed becomes 4.5. A speed of zero or less
    /// gives time 0 and leaves the start alone.
    /// </summary>
    public static void GetShootStartPos(IBattleEffectUnit? src, Vector3 srcPos, Vector3 dstPos, float flySpeed, bool fixBodyRadius,
        out Vector3 reCalcSrcPos, out float reCalcSpeed, out float reCalcTime)
    {
        var d = SMath.CalcDistance(srcPos, dstPos);
        reCalcTime = flySpeed > 0f ? d / flySpeed : 0f;
        reCalcSrcPos = srcPos;
        reCalcSpeed = flySpeed;
        if (fixBodyRadius && src is not null && flySpeed > 0f && d > 0f)
        {
            var r = src.bodyRadius;
            reCalcSrcPos = SMath.CalcDstPoint(dstPos, srcPos - dstPos, d - r);
            reCalcSpeed = (d - r) / reCalcTime;
        }
    }

    /// <summary>
    /// Raises the start by the body radius along Y instead of moving it towards the target, and
    /// again keeps the time. From (0,0) to (4,0) at speed 2 with radius 3, the time is 2, the start
    /// is (0,3), the distance 5 and the speed 2.5.
    /// </summary>
    public static void GetCurveShootYStartPos(IBattleEffectUnit? src, Vector3 srcPos, Vector3 dstPos, float flySpeed, bool fixBodyRadius,
        out Vector3 reCalcSrcPos, out float reCalcSpeed, out float reCalcTime)
    {
        var d = SMath.CalcDistance(srcPos, dstPos);
        reCalcTime = flySpeed > 0f ? d / flySpeed : 0f;
        reCalcSrcPos = srcPos;
        reCalcSpeed = flySpeed;
        if (fixBodyRadius && src is not null && reCalcTime > 0f)
        {
            reCalcSrcPos = srcPos + new Vector3(0f, src.bodyRadius, 0f);
            reCalcSpeed = SMath.CalcDistance(reCalcSrcPos, dstPos) / reCalcTime;
        }
    }

    /// <summary>A homing shot that lands on the target exactly after its flight time, however the target moves.</summary>
    public static CmBattleEffectObject ShootToTarget(CmBattleEffectObject eff, object? battle, IBattleEffectUnit src, IBattleEffectUnit dst, float flySpeed)
    {
        // Zero speed means no flight: the effect comes back unchanged and no component is added.
        if (flySpeed == 0f)
        {
            return eff;
        }
        GetShootStartPos(src, PosOf(src), PosOf(dst), flySpeed, true, out var start, out var speed, out var time);
        eff.totalSec = time;
        // The long release time keeps the timer from cutting off the tracking; totalSec still
        // holds the flight time computed from the distance at launch.
        eff.autoReleaseSec = 999f;
        eff.radius = src.bodyRadius;
        eff.Transform.LocalPosition = start;
        var track = eff.SceneObject.AddComponent<ShootTrack3D>();
        track.Init(dst.gameObject.Transform, speed);
        return eff;
    }

    /// <summary>
    /// The start is measured from the target, not the source: offset is added to dst's position,
    /// and src supplies only the radius. The speed goes to the tracker uncorrected.
    /// </summary>
    public static CmBattleEffectObject ShootToTargetOffsetSrcPoint(CmBattleEffectObject eff, object? battle, IBattleEffectUnit src, IBattleEffectUnit dst, float flySpeed, Vector3 offset)
    {
        if (flySpeed == 0f)
        {
            return eff;
        }
        eff.Transform.LocalPosition = PosOf(dst) + offset;
        eff.radius = src.bodyRadius;
        eff.SceneObject.AddComponent<ShootTrack3D>().Init(dst.gameObject.Transform, flySpeed);
        return eff;
    }

    /// <summary>Moves a scene object (a unit's own, for a charge) in a straight line to <paramref name="dstPos"/>.</summary>
    public static void ShootToLocation(SceneObject go, object? battle, IBattleEffectUnit src, Vector3 dstPos, float flySpeed, bool bBodyRadius, out float shootTime)
    {
        shootTime = 0f;
        if (flySpeed == 0f)
        {
            return;
        }
        // The corrected speed is dropped because the mover works from the end point and the time,
        // which already imply it.
        GetShootStartPos(src, PosOf(src), dstPos, flySpeed, bBodyRadius, out var start, out _, out var time);
        shootTime = time;
        AddMover(go, start, dstPos, time);
    }

    /// <summary>
    /// The time is fixed, so a farther target means a faster shot. It aims at where dst stands now
    /// and does not follow it.
    /// </summary>
    public static CmBattleEffectObject ShootToLocation(CmBattleEffectObject eff, object? battle, IBattleEffectUnit src, IBattleEffectUnit dst, float flyTime, Vector3 offset) =>
        StraightFlight(eff, PosOf(src) + offset, PosOf(dst), flyTime);

    /// <summary>
    /// Comes in from offset relative to the landing point, so the path is the same wherever the
    /// source stands.
    /// </summary>
    public static CmBattleEffectObject ShootToLocationOffsetSrcPoint(CmBattleEffectObject eff, object? battle, IBattleEffectUnit? src, Vector3 dstPos, float flyTime, Vector3 offset) =>
        StraightFlight(eff, dstPos + offset, dstPos, flyTime);

    private static CmBattleEffectObject StraightFlight(CmBattleEffectObject eff, Vector3 start, Vector3 end, float flyTime)
    {
        // Life equals flight time, so the effect is released as it arrives.
        eff.totalSec = eff.autoReleaseSec = flyTime;
        eff.Transform.LocalPosition = start;
        Face(eff.Transform, start, end);
        AddMover(eff.SceneObject, start, end, flyTime);
        return eff;
    }

    private static void AddMover(SceneObject go, Vector3 start, Vector3 end, float time)
    {
        // Placed at once, so the object is at its start even before the mover first runs.
        go.Transform.LocalPosition = start;
        var mover = go.AddComponent<CmSequenceMover>();
        // The first point carries no time and is the starting position; the second is reached
        // after time seconds.
        mover.AddPoint(start);
        mover.AddPoint(end, time);
    }

    /// <summary>A beam grown from the source to the target; the template is one unit long along its up axis, anchored at its base.</summary>
    public static CmBattleEffectObject LinkToTarget(CmBattleEffectObject eff, object? battle, IBattleEffectUnit src, IBattleEffectUnit dst, float flySpeed, bool bFixSrcPos)
    {
        if (flySpeed == 0f)
        {
            return eff;
        }
        var s = PosOf(src);
        var t = PosOf(dst);
        var d = SMath.CalcDistance(s, t);
        var r = src.bodyRadius;
        // Shortening the beam by the radius also moves its base to the body's edge, so the tip
        // still ends on the target.
        var l = bFixSrcPos ? d - r : d;
        // With both units on one spot there is no direction to measure along, so the base stays on
        // the source.
        eff.Transform.LocalPosition = d > 0f ? SMath.CalcDstPoint(t, s - t, l) : s;
        Face(eff.Transform, s, t);
        eff.radius = r;
        eff.totalSec = eff.autoReleaseSec = d / flySpeed;
        var scaler = eff.SceneObject.AddComponent<CmSequenceScaler>();
        scaler.AddPoint(new Vector3(2.5f * r, 0f, 1f));
        // Only the length grows. With distance 10, radius 1, speed 20 and bFixSrcPos, the beam is
        // 2.5 wide and grows from 0 to 9 in 0.5 s.
        scaler.AddPoint(new Vector3(2.5f * r, l, 1f), d / flySpeed);
        return eff;
    }

    /// <summary>
    /// Places and turns the effect but adds no scaler or mover: it stays at the offset start for
    /// the time a flight would take.
    /// </summary>
    public static CmBattleEffectObject LinkToTargetOffsetSrcPoint(CmBattleEffectObject eff, object? battle, IBattleEffectUnit src, IBattleEffectUnit dst, float flySpeed, Vector3 offset)
    {
        if (flySpeed == 0f)
        {
            return eff;
        }
        var start = PosOf(src) + offset;
        eff.Transform.LocalPosition = start;
        Face(eff.Transform, start, PosOf(dst));
        eff.totalSec = eff.autoReleaseSec = SMath.CalcDistance(start, PosOf(dst)) / flySpeed;
        return eff;
    }

    public static void CurveShootToLocationDir(SceneObject go, object? battle, IBattleEffectUnit src, Vector3 dstPos, float flySpeed, bool bBodyRadius, out float shootTime)
    {
        shootTime = 0f;
        if (flySpeed == 0f)
        {
            return;
        }
        var s = PosOf(src);
        var d = SMath.CalcDistance(s, dstPos);
        shootTime = d / flySpeed;
        var l = bBodyRadius ? d - src.bodyRadius : d;
        var start = d > 0f ? SMath.CalcDstPoint(dstPos, s - dstPos, l) : s;
        // Speed over the shortened path, so that the time stays that of the full one. Distance 10,
        // radius 1 and speed 5 give time 2, path 9, speed 4.5 and g 40.5. At distance 0 the guard
        // avoids dividing by zero.
        var xy = shootTime > 0f ? l / shootTime : 0f;
        AddDirArc(go, start, dstPos, xy, l * xy);
    }

    /// <summary>
    /// Starts from the offset point with no body-radius correction, and sets neither totalSec nor
    /// autoReleaseSec.
    /// </summary>
    public static CmBattleEffectObject CurveShootToLocationDir(CmBattleEffectObject eff, object? battle, IBattleEffectUnit src, IBattleEffectUnit dst, float flyTime, Vector3 offset)
    {
        var start = PosOf(src) + offset;
        var end = PosOf(dst);
        var d = SMath.CalcDistance(start, end);
        eff.Transform.LocalPosition = start;
        Face(eff.Transform, start, end);
        var xy = flyTime > 0f ? d / flyTime : 0f;
        AddDirArc(eff.SceneObject, start, end, xy, d * xy);
        return eff;
    }

    public static CmBattleEffectObject CurveShootToTargetDir(CmBattleEffectObject eff, object? battle, IBattleEffectUnit src, IBattleEffectUnit dst, float flySpeed)
    {
        if (flySpeed == 0f)
        {
            return eff;
        }
        var s = PosOf(src);
        var t = PosOf(dst);
        var d = SMath.CalcDistance(s, t);
        eff.Transform.LocalPosition = s;
        // The target's position is read once at launch, so time and arc do not change if the
        // target moves.
        eff.totalSec = eff.autoReleaseSec = d / flySpeed;
        eff.radius = src.bodyRadius;
        AddDirArc(eff.SceneObject, s, t, flySpeed, d * flySpeed);
        return eff;
    }

    /// <summary>
    /// Callers pass g as path length times speed, so it grows with both; a change to one should
    /// keep the two arguments consistent.
    /// </summary>
    private static void AddDirArc(SceneObject go, Vector3 src, Vector3 dst, float xySpeed, float g)
    {
        var arc = go.AddComponent<CPhysicalCom3D_G_Dir>();
        (arc.srcPosition, arc.dstPosition, arc.xySpeed, arc.g, arc.bRandomRot) = (src, dst, xySpeed, g, true);
    }

    public static void CurveShootToLocationY(SceneObject go, object? battle, IBattleEffectUnit src, Vector3 dstPos, float flySpeed, bool bBodyRadius, out float shootTime)
    {
        shootTime = 0f;
        if (flySpeed == 0f)
        {
            return;
        }
        GetCurveShootYStartPos(src, PosOf(src), dstPos, flySpeed, bBodyRadius, out var start, out var speed, out var time);
        shootTime = time;
        // The arc gets the corrected speed, so the raised start still matches the time reported in
        // shootTime.
        AddYArc(go, start, dstPos, speed);
    }

    public static CmBattleEffectObject CurveShootToLocationY(CmBattleEffectObject eff, object? battle, IBattleEffectUnit src, IBattleEffectUnit dst, float flyTime, Vector3 offset)
    {
        var start = PosOf(src) + offset;
        var end = PosOf(dst);
        eff.Transform.LocalPosition = start;
        Face(eff.Transform, start, end);
        // A flyTime of zero gives speed 0, and through AddYArc a g of 0 too.
        AddYArc(eff.SceneObject, start, end, flyTime > 0f ? SMath.CalcDistance(start, end) / flyTime : 0f);
        return eff;
    }

    public static CmBattleEffectObject CurveShootToTargetY(CmBattleEffectObject eff, object? battle, IBattleEffectUnit src, IBattleEffectUnit dst, float flySpeed)
    {
        if (flySpeed == 0f)
        {
            return eff;
        }
        // The correction is always on here, so the shot leaves from one body radius above the
        // source's position.
        GetCurveShootYStartPos(src, PosOf(src), PosOf(dst), flySpeed, true, out var start, out var speed, out var time);
        eff.totalSec = eff.autoReleaseSec = time;
        eff.radius = src.bodyRadius;
        eff.Transform.LocalPosition = start;
        AddYArc(eff.SceneObject, start, PosOf(dst), speed);
        return eff;
    }

    /// <summary>
    /// Sets the position itself, which covers plain scene objects too. g is tied to the speed, so 4
    /// gives 100.
    /// </summary>
    private static void AddYArc(SceneObject go, Vector3 src, Vector3 dst, float xSpeed)
    {
        go.Transform.LocalPosition = src;
        var arc = go.AddComponent<CPhysicalCom2D_G>();
        (arc.srcPosition, arc.dstPosition, arc.xSpeed, arc.g) = (src, dst, xSpeed, 25f * xSpeed);
    }
}
