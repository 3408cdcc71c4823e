using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Engine.World;

/// <summary>
/// Small geometry: distances and clamps, conversions between world, screen and canvas space, rectangle tests of
/// widgets and a segment intersection in the x-y plane. Rectangles are (x, y, width, height) from the lower left.
/// </summary>
public static partial class CUtil
{
    public static float Distance(Vector3 a, Vector3 b) => (b - a).Length();

    /// <summary>The point <paramref name="len"/> from <paramref name="src"/> toward <paramref name="dest"/>, never past either end.</summary>
    public static Vector3 ForwardPoint(Vector3 src, Vector3 dest, float len)
    {
        var d = Distance(src, dest);
        if (d <= 0f)
        {
            return dest;
        }
        return Vector3.Lerp(src, dest, Math.Clamp(len / d, 0f, 1f));
    }

    public static bool FloatEqual(float a, float b, float value) => MathF.Abs(a - b) <= value;

    public static bool Vector3Equal(Vector3 vec1, Vector3 vec2) =>
        FloatEqual(vec1.X, vec2.X, 0.05f) && FloatEqual(vec1.Y, vec2.Y, 0.05f) && FloatEqual(vec1.Z, vec2.Z, 0.05f);

    /// <summary>v clamped, the upper bound applied last (so a min above max gives max).</summary>
    public static float RangeFloat(float v, float min, float max) => MathF.Min(max, MathF.Max(min, v));

    public static int RangeInt(int v, int min, int max) => Math.Min(max, Math.Max(min, v));

    /// <summary>dividend / divisor clamped; 1 when the divisor is 0.</summary>
    public static float RangeFloat(float dividend, float divisor, float min, float max) => divisor == 0f ? 1f : RangeFloat(dividend / divisor, min, max);

    /// <summary>Unsigned degrees between the forward of <paramref name="tran"/> and the way to <paramref name="pt2"/>; 0 without a direction.</summary>
    public static float Angle(Transform tran, Vector3 pt2) => AngleBetween(tran.Forward, pt2 - tran.Position);

    public static float Angle(Transform tran, Vector3 pt1, Vector3 pt2) => AngleBetween(tran.Forward, pt2 - pt1);

    /// <summary>Unsigned degrees between up (0, 1, 0) and pt2 - pt1, negated when pt2 lies to the right.</summary>
    public static float AngleZyanY(Vector3 pt1, Vector3 pt2)
    {
        var a = AngleBetween(Vector3.UnitY, pt2 - pt1);
        return pt1.X < pt2.X ? -a : a;
    }

    /// <summary>The roll that turns an upward-pointing 2D object toward pt2.</summary>
    public static Vector3 Angle2D(Vector3 pt1, Vector3 pt2) => new(0f, 0f, AngleZyanY(pt1, pt2));

    /// <summary>Half of <paramref name="distance"/> along the way from <paramref name="v"/> to the main camera.</summary>
    public static Vector3 CameraPoint(Vector3 v, float distance)
    {
        if (Camera.Main is not { } cam)
        {
            return Vector3.Zero;
        }
        var dir = cam.Transform.Position - v;
        return dir.LengthSquared() > 0f ? Vector3.Normalize(dir) * distance / 2f : Vector3.Zero;
    }

    public static void LookAtOut(Transform tran) => tran.LookAt(new Vector3(tran.LocalPosition.X, tran.LocalPosition.Y, -100000f));

    public static Vector3 Obj2DLookAtCamera(Transform tran2D)
    {
        if (Camera.Main is { } cam)
        {
            var c = cam.Transform.Position;
            tran2D.LookAt(new Vector3(tran2D.Position.X, c.Y, c.Z));
        }
        return tran2D.LocalEulerAngles;
    }

    public static void Obj2DFlipX(Transform tran2D)
    {
        var s = tran2D.LocalScale;
        tran2D.LocalScale = s with { X = -s.X };
    }

    public static Vector3 Obj2DFlipX(Vector3 v) => v with { X = -v.X };

    public static void MoveToCameraLinePoint(Transform tran, float distance)
    {
        tran.Position = Vector3.Zero;
        if (Camera.Main is { } cam)
        {
            tran.Position += cam.Transform.Forward * distance;
        }
    }

    /// <summary>A world point on the canvas: to the screen with the main camera, then into the canvas's rectangle; (0, 0) when there is none.</summary>
    public static Vector2 WorldToCanvasPoint(Canvas? canvas, Vector3 worldPos) => Position3DToPosition2D(Camera.Main, canvas, worldPos);

    /// <summary>As <see cref="WorldToCanvasPoint"/>, the screen point found with <paramref name="camera"/>.</summary>
    public static Vector2 Position3DToPosition2D(Camera? camera, Canvas? canvas, Vector3 position3d)
    {
        if (camera is null || canvas is null || canvas.Transform is not RectTransform rt)
        {
            return Vector2.Zero;
        }
        var screen = camera.WorldToScreenPoint(position3d);
        return rt.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out var local) ? local : Vector2.Zero;
    }

    /// <summary>A world point of the canvas in coordinates from the canvas's centre.</summary>
    public static Vector2 WorldPointToUIPoint(Vector3 wpt)
    {
        if (CUI.canvas?.canvasCom is not { } canvas)
        {
            return new Vector2(wpt.X, wpt.Y);
        }
        var s = canvas.Transform.LocalScale;
        var size = canvas.Size;
        return new Vector2((wpt.X / s.X) - (size.X / 2f), (wpt.Y / s.Y) - (size.Y / 2f));
    }

    public static Vector3 WorldPointToScreenPoint(Vector3 pt) => Camera.Main?.WorldToScreenPoint(pt) ?? Vector3.Zero;

    /// <summary>A screen point (z the distance from the camera) in the world.</summary>
    public static Vector3 ScreenPointToWorldPoint(Vector3 pt) => Camera.Main?.ScreenToWorldPoint(pt) ?? Vector3.Zero;

    public static Vector3 UIWorldPosTo3DWorldPos(Vector3 uiPos) => ScreenPointToWorldPoint(uiPos);

    public static Vector3 WorldPointToLocalPoint(Transform tran, Vector3 worldPt) => tran.InverseTransformPoint(worldPt);

    public static Vector3 LocalPointToWorldPoint(Transform tran, Vector3 localPoint) => tran.TransformPoint(localPoint);

    public static Vector3 CanvasPointToScreenPoint(Canvas canvas, Vector3 canvasPos)
    {
        var half = canvas.RectTransform.SizeDelta / 2f;
        return new Vector3(canvasPos.X + half.X, canvasPos.Y + half.Y, canvasPos.Z);
    }

    /// <summary>The widget's rectangle in world space: its size times its world scale, placed by its pivot.</summary>
    public static Rect GetWorldRect(RectTransform rectTrans)
    {
        var scale = rectTrans.LossyScale;
        var size = rectTrans.Rect.Size * new Vector2(scale.X, scale.Y);
        var pos = rectTrans.Position;
        return new Rect(pos.X - (size.X * rectTrans.Pivot.X), pos.Y - (size.Y * rectTrans.Pivot.Y), size.X, size.Y);
    }

    /// <summary>The world rectangles overlap with a positive area (shared edges do not count).</summary>
    public static bool IsOverlaps(RectTransform a, RectTransform b) => GetWorldRect(a).Overlaps(GetWorldRect(b));

    public static float GetMinPosX(RectTransform trans) => trans.Position.X - (trans.Rect.Width * trans.LossyScale.X * trans.Pivot.X);

    public static float GetMaxPosX(RectTransform trans) => trans.Position.X + (trans.Rect.Width * trans.LossyScale.X * (1f - trans.Pivot.X));

    public static float GetMinPosY(RectTransform trans) => trans.Position.Y - (trans.Rect.Height * trans.LossyScale.Y * trans.Pivot.Y);

    public static float GetMaxPosY(RectTransform trans) => trans.Position.Y + (trans.Rect.Height * trans.LossyScale.Y * (1f - trans.Pivot.Y));

    /// <summary>The small rect lies inside the big one, edges included (rects placed at their world positions, unscaled).</summary>
    public static bool IsRectInRect(RectTransform tranSmall, RectTransform tranBig)
    {
        var s = UnscaledWorldRect(tranSmall);
        var b = UnscaledWorldRect(tranBig);
        return s.XMin >= b.XMin && s.XMax <= b.XMax && s.YMin >= b.YMin && s.YMax <= b.YMax;
    }

    /// <summary>The small rect's vertical centre is at or above the big one's top.</summary>
    public static bool IsRectOnRectUp(RectTransform tranSmall, RectTransform tranBig)
    {
        var s = UnscaledWorldRect(tranSmall);
        var b = UnscaledWorldRect(tranBig);
        return s.YMin + (s.Height / 2f) >= b.YMax;
    }

    /// <summary>The big rect's bottom is at or above the small one's vertical centre.</summary>
    public static bool IsRectOnRectDown(RectTransform tranSmall, RectTransform tranBig)
    {
        var s = UnscaledWorldRect(tranSmall);
        var b = UnscaledWorldRect(tranBig);
        return b.YMin >= s.YMin + (s.Height / 2f);
    }

    /// <summary>
    /// Where the segments A and B cross in the x-y plane (ends included); false, with (0, 0, 0), when they do not,
    /// when both are vertical or both horizontal, or when they are parallel.
    /// </summary>
    public static bool TryGetIntersection(Vector3 lineAStart, Vector3 lineAEnd, Vector3 lineBStart, Vector3 lineBEnd, out Vector3 crossPoint)
    {
        crossPoint = Vector3.Zero;
        var aVertical = lineAStart.X == lineAEnd.X;
        var bVertical = lineBStart.X == lineBEnd.X;
        var aHorizontal = lineAStart.Y == lineAEnd.Y;
        var bHorizontal = lineBStart.Y == lineBEnd.Y;
        if ((aVertical && bVertical) || (aHorizontal && bHorizontal))
        {
            return false;
        }
        float x, y;
        if (aVertical)
        {
            x = lineAStart.X;
            y = (Slope(lineBStart, lineBEnd) * x) + Intercept(lineBStart, lineBEnd);
        }
        else
        {
            var d = Slope(lineAStart, lineAEnd);
            var e = Intercept(lineAStart, lineAEnd);
            if (bVertical)
            {
                x = lineBStart.X;
                y = (d * x) + e;
            }
            else
            {
                var a = Slope(lineBStart, lineBEnd);
                var b = Intercept(lineBStart, lineBEnd);
                x = (e - b) / (a - d);
                y = (a * x) + b;
            }
        }
        if (!float.IsFinite(x) || !float.IsFinite(y)
            || !Within(x, lineAStart.X, lineAEnd.X) || !Within(y, lineAStart.Y, lineAEnd.Y)
            || !Within(x, lineBStart.X, lineBEnd.X) || !Within(y, lineBStart.Y, lineBEnd.Y))
        {
            return false;
        }
        crossPoint = new Vector3(x, y, 0f);
        return true;
    }

    /// <summary>The point lies in the axis-aligned box spanned by the two ends, edges included.</summary>
    public static bool IsInsideLine(Vector3 start, Vector3 end, float x, float y) => Within(x, start.X, end.X) && Within(y, start.Y, end.Y);

    /// <summary>The size of the local mesh bounds of the object times its world scale; zero without a mesh.</summary>
    public static Vector3 GetSize3D(Transform tran)
    {
        if (tran.SceneObject.GetComponent<MeshRenderer>()?.Mesh is not { Vertices.Length: > 0 } mesh)
        {
            return Vector3.Zero;
        }
        var (min, max) = Bounds(mesh);
        return (max - min) * tran.LossyScale;
    }

    /// <summary>The design size of the interface in portrait.</summary>
    public static Vector2 UIDesignSize() => new(720f, 1280f);

    public static void DefaultCamera() => PlaceCamera(new Vector3(0f, 48f, -42f), new Vector3(45f, 0f, 0f), false);

    public static void DesignSceneCamera() => PlaceCamera(new Vector3(0f, 48f, -42f), new Vector3(45f, 0f, 0f), false);

    public static void AutoForwardCamera() => PlaceCamera(new Vector3(0f, 18f, -30f), new Vector3(25f, 0f, 0f), false);

    public static void CastleCamera() => DefaultCamera();

    public static void EntranceCamera() => PlaceCamera(new Vector3(0f, 3f, -7.91f), new Vector3(5f, 0f, 0f), true);

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la <= 0f || lb <= 0f)
        {
            return 0f;
        }
        var cos = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    private static float Slope(Vector3 s, Vector3 e) => (e.Y - s.Y) / (e.X - s.X);

    private static float Intercept(Vector3 s, Vector3 e) => s.Y - (s.X * Slope(s, e));

    private static bool Within(float v, float a, float b) => v >= MathF.Min(a, b) && v <= MathF.Max(a, b);

    private static Rect UnscaledWorldRect(RectTransform t)
    {
        var r = t.Rect;
        var p = t.Position;
        return new Rect(r.X + p.X, r.Y + p.Y, r.Width, r.Height);
    }

    private static (Vector3 Min, Vector3 Max) Bounds(Mesh mesh)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    /// <summary>The old scene presets: the camera detached and placed; the orthographic camera has no field of view to set.</summary>
    private static void PlaceCamera(Vector3 position, Vector3 angles, bool entrance)
    {
        if (Camera.Main is not { } cam)
        {
            return;
        }
        cam.Transform.SetParent(null, true);
        cam.Transform.Position = position;
        cam.Transform.LocalRotation = Transform.FromEuler(angles);
        if (entrance)
        {
            CSunLight.GetInstance().ShootEntranceScene();
        }
        else
        {
            CSunLight.GetInstance().ShootSceneMap();
        }
    }
}
