using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>A flight along a parabola between two local points, optionally facing its way and spinning.</summary>
public class CParaCurve : Component
{
    public Tween? tr;

    private Vector3 lastWorldPos;

    /// <summary>Starts the one flight (a running one is killed): <paramref name="offsetY"/> lifts the middle of the path by a quarter of it.</summary>
    public void Move(Vector3 startPos, Vector3 endPos, float offsetY, float runTime, int ease, bool isFaceForward, float speedZRot)
    {
        tr?.Kill();
        lastWorldPos = Transform.Position;
        var startAngles = Transform.LocalEulerAngles;
        tr = Tweens.Float(0f, 1f, runTime, t =>
        {
            if (!this || Transform is null)
            {
                return;
            }
            lastWorldPos = Transform.Position;
            Transform.LocalPosition = Parabola(startPos, endPos, offsetY, t);
            var step = Transform.Position - lastWorldPos;
            if (isFaceForward && step.LengthSquared() > 0f)
            {
                Transform.LookAt(Transform.Position + step);
            }
            if (speedZRot > 0f)
            {
                Transform.LocalEulerAngles = startAngles with { Z = startAngles.Z + (runTime * t * speedZRot) };
            }
        }).SetEase((Ease)ease);
    }

    /// <summary>The straight line from start to end at t, its height raised by offsetY × t × (1 − t).</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float offsetY, float t)
    {
        var line = Vector3.Lerp(start, end, t);
        return line with { Y = line.Y + (offsetY * t) - (offsetY * t * t) };
    }

    protected override void OnDestroy()
    {
        if (tr is { IsActive: true })
        {
            tr.Kill();
        }
        tr = null;
    }
}
