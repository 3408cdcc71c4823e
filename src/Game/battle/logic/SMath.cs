using System.Numerics;
using Engine;

namespace arpg2;

/// <summary>
/// Geometry of the battle plane (x right, y up, angles in degrees). Logic, view and skill effects all
/// use it, so every shape is hit-tested the way it is drawn.
/// </summary>
public static class SMath
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    private static readonly Vector3 Forward = new(0f, 1f, 0f);
    private static readonly Vector3 Axis = new(0f, 0f, -1f);

    /// <summary>The vector scaled to length 1; the zero vector when it is 1e-5 long or shorter.</summary>
    public static Vector3 Normalize(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    /// <summary>Points closer than this (squared) are the same point.</summary>
    public static bool IsSamePoint(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;

    public static Vector3 CalcDir(Vector3 srcPoint, Vector3 dstPoint) => Normalize(dstPoint - srcPoint);

    public static float CalcDistance(Vector3 srcPoint, Vector3 dstPoint) =>
        IsSamePoint(srcPoint, dstPoint) ? 0f : (dstPoint - srcPoint).Length();

    public static Vector3 CalcDstPoint(Vector3 srcPoint, Vector3 dir, float len) => srcPoint + (Normalize(dir) * len);

    /// <summary>dir turned about axis by angle degrees, right-handed: about (0, 0, -1) a positive angle turns clockwise.</summary>
    public static Vector3 RotateDir(Vector3 axis, Vector3 dir, float angle)
    {
        var n = Normalize(axis);
        if (n == Vector3.Zero)
        {
            return dir;
        }
        return Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(n, angle * Deg2Rad));
    }

    public static Vector3 RandomDir() => RotateDir(Axis, Forward, GameRandom.Range(0f, 360f));

    public static float Rand(float m1, float m2) => GameRandom.Range(m1, m2);

    /// <summary>The z rotation that turns (0, 1, 0) to dir: positive to the left and straight down, negative to the right.</summary>
    public static Vector3 DirToEulerAngle(Vector3 dir)
    {
        var a = CalcTwoDirAngle(Forward, dir);
        var s = Vector3.Cross(Forward, dir).Z >= 0f ? 1f : -1f;
        return new Vector3(0f, 0f, s * a);
    }

    /// <summary>(0, 1, 0) turned by Euler angles in degrees, z first, then x, then y, about the fixed axes.</summary>
    public static Vector3 EulerAngleToDir(Vector3 eulerAngle)
    {
        var m = Matrix4x4.CreateRotationZ(eulerAngle.Z * Deg2Rad)
            * Matrix4x4.CreateRotationX(eulerAngle.X * Deg2Rad)
            * Matrix4x4.CreateRotationY(eulerAngle.Y * Deg2Rad);
        return Normalize(Vector3.Transform(Forward, m));
    }

    /// <summary>The unsigned angle between two vectors, 0 to 180; 0 when either is (nearly) zero.</summary>
    public static float CalcTwoDirAngle(Vector3 dir1, Vector3 dir2)
    {
        var denominator = MathF.Sqrt(dir1.LengthSquared() * dir2.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }
        var dot = Math.Clamp(Vector3.Dot(dir1, dir2) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Rad2Deg;
    }

    /// <summary>Distance from point to the infinite line through start and end; from start when the two are equal.</summary>
    public static float CalcPointToRayDistance(Vector3 start, Vector3 end, Vector3 point)
    {
        var v = point - start;
        var line = end - start;
        var sq = line.LengthSquared();
        var projection = sq < float.Epsilon ? Vector3.Zero : line * (Vector3.Dot(v, line) / sq);
        return (v - projection).Length();
    }

    public static bool IntersectRoundRound(Vector3 center1, float radius1, Vector3 center2, float radius2) =>
        CalcDistance(center1, center2) <= radius1 + radius2;

    public static bool IntersectPointRound(Vector3 center1, Vector3 center2, float radius2) => radius2 >= CalcDistance(center1, center2);

    /// <summary>Strictly inside the rectangle of corners A, B, C, D in counterclockwise order (x and y only).</summary>
    public static bool IntersectPointRect(Vector3 p, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        Cross2(a - b, a - p) > 0f && Cross2(c - d, c - p) > 0f && Cross2(d - a, d - p) > 0f && Cross2(b - c, b - p) > 0f;

    /// <summary>The segment from A to B meets the circle.</summary>
    public static bool IntersectLineRound(Vector3 pointA, Vector3 pointB, Vector3 center2, float radius2)
    {
        if (radius2 >= CalcDistance(pointA, center2) || radius2 >= CalcDistance(pointB, center2))
        {
            return true;
        }
        if (radius2 < CalcPointToRayDistance(pointA, pointB, center2))
        {
            return false;
        }
        // The foot of the perpendicular must lie strictly between the ends.
        return CalcTwoDirAngle(CalcDir(pointA, pointB), CalcDir(pointA, center2)) < 90f
            && CalcTwoDirAngle(CalcDir(pointB, pointA), CalcDir(pointB, center2)) < 90f;
    }

    /// <summary>A rectangle from center1 reaching lineRadius along dir1, lineWidth wide around that line, against a circle.</summary>
    public static bool IntersectRectRound(Vector3 center1, Vector3 dir1, float lineWidth, float lineRadius, Vector3 center2, float radius2)
    {
        var left = RotateDir(Axis, dir1, -90f);
        var right = RotateDir(Axis, dir1, 90f);
        var a = CalcDstPoint(center1, left, lineWidth / 2f);
        var b = CalcDstPoint(center1, right, lineWidth / 2f);
        var c = CalcDstPoint(b, dir1, lineRadius);
        var d = CalcDstPoint(a, dir1, lineRadius);
        return IntersectRectRound(a, b, c, d, center2, radius2);
    }

    /// <summary>A rectangle given by its corners in counterclockwise order against a circle: an edge meets it, or its centre lies inside.</summary>
    public static bool IntersectRectRound(Vector3 pointA, Vector3 pointB, Vector3 pointC, Vector3 pointD, Vector3 center2, float radius2) =>
        IntersectLineRound(pointA, pointB, center2, radius2)
        || IntersectLineRound(pointB, pointC, center2, radius2)
        || IntersectLineRound(pointC, pointD, center2, radius2)
        || IntersectLineRound(pointD, pointA, center2, radius2)
        || IntersectPointRect(center2, pointA, pointB, pointC, pointD);

    /// <summary>
    /// A sector (apex center1, reach radius1, facing dir1, total opening ang1 degrees) against a circle:
    /// an edge segment meets it, or its centre lies inside the opening within radius1 + radius2 of the apex.
    /// </summary>
    public static bool IntersectSectorRound(Vector3 center1, float radius1, Vector3 dir1, float ang1, Vector3 center2, float radius2)
    {
        var left = RotateDir(Axis, dir1, -ang1 / 2f);
        var right = RotateDir(Axis, dir1, ang1 / 2f);
        var edgeLeft = CalcDstPoint(center1, left, radius1);
        var edgeRight = CalcDstPoint(center1, right, radius1);
        if (IntersectLineRound(center1, edgeLeft, center2, radius2) || IntersectLineRound(center1, edgeRight, center2, radius2))
        {
            return true;
        }
        if (CalcDistance(center1, center2) >= radius1 + radius2)
        {
            return false;
        }
        var d = CalcDir(center1, center2);
        if (ang1 > 180f)
        {
            // Between the edges the short way would be the gap behind a wide sector; test the opening itself.
            return ang1 >= 360f || CalcTwoDirAngle(dir1, d) < ang1 / 2f;
        }
        return Vector3.Cross(right, d).Z > 0f && Vector3.Cross(left, d).Z < 0f;
    }

    /// <summary>cnt directions fanned evenly over totalAngle around upDir, centre first, then alternating outwards.</summary>
    public static List<Vector3> SplitAngleInSector(float totalAngle, Vector3 upDir, int cnt)
    {
        if (cnt < 2)
        {
            return [upDir];
        }
        var dirs = new List<Vector3>(cnt);
        for (var i = 0; i < cnt; i++)
        {
            dirs.Add(RotateDir(Axis, upDir, (totalAngle / (cnt - 1) * i) - (totalAngle * 0.5f)));
        }
        var result = new List<Vector3>(cnt);
        while (dirs.Count > 0)
        {
            var mid = dirs.Count / 2;
            result.Add(dirs[mid]);
            dirs.RemoveAt(mid);
        }
        return result;
    }

    private static float Cross2(Vector3 u, Vector3 v) => (u.X * v.Y) - (u.Y * v.X);
}
