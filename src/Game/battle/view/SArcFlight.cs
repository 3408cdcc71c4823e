using System.Numerics;
using arpg2;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>The ground line, the parabola and the frame steps the gravity movers share.</summary>
public static class SArcFlight
{
    /// <summary>The launch: the ground line and the launch speed that brings the height back to 0 at the end (times <paramref name="voPercent"/>).</summary>
    public static (Vector3 Dir, float Distance, float Time, float Vo) Launch(Vector3 src, Vector3 dst, float speed, float g, float voPercent)
    {
        var (dir, distance, time) = Line(src, dst, speed);
        return (dir, distance, time, g * (time * 0.5f) * voPercent);
    }

    /// <summary>Whether a mover sits this frame out: it has landed, or its object is going.</summary>
    public static bool Idle(Component mover, bool finished) => finished || CmTweener.IsGoing(mover);

    /// <summary>Direction, length and flight time of the ground line; equal points give a flight of no time.</summary>
    public static (Vector3 Dir, float Distance, float Time) Line(Vector3 src, Vector3 dst, float speed)
    {
        var distance = SMath.CalcDistance(src, dst);
        if (distance <= 0f || speed <= 0f)
        {
            return (Vector3.Zero, 0f, 0f);
        }
        return (SMath.CalcDir(src, dst), distance, distance / speed);
    }

    /// <summary>
    /// One moment of the flight: the share of the ground line run (clamped), the ground point, the unclamped
    /// look-ahead ground point one hundredth of the flight later, and the heights at both times.
    /// </summary>
    public static (float Ratio, Vector3 Ground, Vector3 Ahead, float H, float H2) Step(
        Vector3 src, Vector3 dir, float distance, float time, float t, float vo, float g)
    {
        if (time <= 0f)
        {
            // No flight: the object lands where it stands.
            return (1f, src, src, 0f, 0f);
        }
        var ratio = MathF.Min(1f, t / time);
        var ground = src + (dir * distance * ratio);
        var t2 = t + (0.01f * time);
        var ahead = src + (dir * distance * (t2 / time));
        return (ratio, ground, ahead, Height(t, vo, g), Height(t2, vo, g));
    }

    public static float Height(float x, float vo, float g) => (x * vo) - (x * x * g / 2f);

    /// <summary>
    /// A 3D mover's placing: the world position, a turn toward the look-ahead point (by <see cref="Transform.LookAt"/>, or
    /// by angles when <paramref name="byAngles"/>) unless turning is off or the points coincide, then the depth hooks.
    /// </summary>
    public static void Place(Component mover, Vector3 pos, Vector3 look, bool disableLookAt, bool byAngles, Vector3 origScale,
        CUtil.NormalCallbackFuncOneParamOneReturn? zScaleFunc, CUtil.NormalCallbackFuncOneParamOneReturn? zFadeFunc)
    {
        mover.Transform.Position = pos;
        if (!disableLookAt && !SMath.IsSamePoint(look, pos))
        {
            if (byAngles)
            {
                mover.Transform.LocalEulerAngles = SMath.DirToEulerAngle(SMath.CalcDir(pos, look));
            }
            else
            {
                mover.Transform.LookAt(look);
            }
        }
        ApplyHooks(mover, origScale, pos.Z, zScaleFunc, zFadeFunc);
    }

    /// <summary>Lands the mover once its ground line is run: marked finished first, then told.</summary>
    public static void Land(float ratio, ref bool finished, CUtil.NormalCallbackFunc? finishCb)
    {
        if (ratio >= 1f)
        {
            finished = true;
            finishCb?.Invoke();
        }
    }

    /// <summary>The depth hooks of the 3D movers: scale from the scale at launch, alpha of every sprite below.</summary>
    public static void ApplyHooks(Component mover, Vector3 origScale, float z,
        CUtil.NormalCallbackFuncOneParamOneReturn? zScaleFunc, CUtil.NormalCallbackFuncOneParamOneReturn? zFadeFunc)
    {
        if (zScaleFunc?.Invoke(z) is Vector3 k)
        {
            mover.Transform.LocalScale = origScale * k;
        }
        if (zFadeFunc?.Invoke(z) is float alpha)
        {
            foreach (var spr in mover.SceneObject.GetComponentsInChildren<SpriteRenderer>(true))
            {
                spr.Color = spr.Color with { A = alpha };
            }
        }
    }
}
