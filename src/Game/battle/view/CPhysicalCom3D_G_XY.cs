/*
 * Flies an object from srcPosition towards dstPosition. OnStart derives the launch values once,
 * and OnUpdate rebuilds the position from them each frame, so dstPosition, xySpeed and VoPercent
 * must be set before the start; later changes don't alter the flight.
 */
using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>
/// Throws its object along the battle plane with the height in depth (+z), never below depth 0, on the battle clock.
/// Equal points land at once, on the first frame.
/// </summary>
public class CPhysicalCom3D_G_XY : Component
{
    public float g = 9.80665f;
    public float xySpeed = 10f;
    public Vector3 srcPosition;
    public Vector3 dstPosition;
    public CUtil.NormalCallbackFunc? finishCb;
    public float zRotatePerSec;
    public float xyDistance;
    public float xyTime;
    public Vector3 xyDir;
    public float Vo;
    public float passedTime;
    public bool finished;
    public bool disableLookAt;
    public CUtil.NormalCallbackFuncOneParamOneReturn? zScaleFunc;
    public CUtil.NormalCallbackFuncOneParamOneReturn? zFadeFunc;
    public float VoPercent = 1f;
    public Vector3 origScale;

    public static CPhysicalCom3D_G_XY CreateComponent(Transform parent) => CUtil.NewT<CPhysicalCom3D_G_XY>("CPhysicalCom3D_G_XY", parent);

    protected override void OnStart()
    {
        // Captured before the first Place call, which receives it every frame together with
        // zScaleFunc.
        origScale = Transform.LocalScale;
        (xyDir, xyDistance, xyTime, Vo) = SArcFlight.Launch(srcPosition, dstPosition, xySpeed, g, VoPercent);
    }

    protected override void OnUpdate()
    {
        if (SArcFlight.Idle(this, finished))
        {
            return;
        }
        passedTime += CssTimeCenter.deltaTime;
        // Works from the total time and the start point, not from last frame's position.
        var (ratio, ground, ahead, h, h2) = SArcFlight.Step(srcPosition, xyDir, xyDistance, xyTime, passedTime, Vo, g);
        SArcFlight.Place(this, Lift(ground, h), Lift(ahead, h2), disableLookAt, byAngles: false, origScale, zScaleFunc, zFadeFunc);
        // Runs after Place, and passes finished by reference because Idle reads it next frame.
        SArcFlight.Land(ratio, ref finished, finishCb);
    }

    /// <summary>
    /// With p.Z 0.5, h 0.3 gives 0.8, while h -0.8 gives 0 instead of -0.3.
    /// </summary>
    private static Vector3 Lift(Vector3 p, float h) => new(p.X, p.Y, MathF.Max(0f, p.Z + h));
}
