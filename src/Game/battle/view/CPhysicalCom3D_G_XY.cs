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
        origScale = Transform.LocalScale;
        (xyDir, xyDistance, xyTime) = SArcFlight.Line(srcPosition, dstPosition, xySpeed);
        Vo = g * (xyTime * 0.5f) * VoPercent;
    }

    protected override void OnUpdate()
    {
        if (finished || CmTweener.IsGoing(this))
        {
            return;
        }
        passedTime += CssTimeCenter.deltaTime;
        var (ratio, ground, ahead, h, h2) = SArcFlight.Step(srcPosition, xyDir, xyDistance, xyTime, passedTime, Vo, g);
        var pos = new Vector3(ground.X, ground.Y, MathF.Max(0f, ground.Z + h));
        Transform.Position = pos;
        var look = new Vector3(ahead.X, ahead.Y, MathF.Max(0f, ahead.Z + h2));
        if (!disableLookAt && !SMath.IsSamePoint(look, pos))
        {
            Transform.LookAt(look);
        }
        SArcFlight.ApplyHooks(this, origScale, pos.Z, zScaleFunc, zFadeFunc);
        if (ratio >= 1f)
        {
            finished = true;
            finishCb?.Invoke();
        }
    }
}
