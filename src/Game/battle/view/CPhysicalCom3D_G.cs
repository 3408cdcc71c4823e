using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>
/// Throws its object from <see cref="srcPosition"/> to <see cref="dstPosition"/> on the battle clock: the ground point
/// runs straight at <see cref="xzSpeed"/> while a height from the launch speed and <see cref="g"/> is added along +y.
/// Equal points land at once, on the first frame, so whatever waits for the landing is not left waiting.
/// </summary>
public class CPhysicalCom3D_G : Component
{
    public float g = 9.80665f;
    public float xzSpeed = 10f;
    public Vector3 srcPosition;
    public Vector3 dstPosition;
    public CUtil.NormalCallbackFunc? finishCb;
    public float zRotatePerSec;
    public float xzDistance;
    public float xzTime;
    public Vector3 xzDir;
    public float Vo;
    public float passedTime;
    public bool finished;
    public bool disableLookAt;
    public CUtil.NormalCallbackFuncOneParamOneReturn? zScaleFunc;
    public CUtil.NormalCallbackFuncOneParamOneReturn? zFadeFunc;
    public float VoPercent = 1f;
    public Vector3 origScale;

    public static CPhysicalCom3D_G CreateComponent(Transform parent) => CUtil.NewT<CPhysicalCom3D_G>("CPhysicalCom3D_G", parent);

    protected override void OnStart()
    {
        origScale = Transform.LocalScale;
        (xzDir, xzDistance, xzTime) = SArcFlight.Line(srcPosition, dstPosition, xzSpeed);
        Vo = g * (xzTime * 0.5f) * VoPercent;
    }

    protected override void OnUpdate()
    {
        if (finished || CmTweener.IsGoing(this))
        {
            return;
        }
        passedTime += CssTimeCenter.deltaTime;
        var (ratio, ground, ahead, h, h2) = SArcFlight.Step(srcPosition, xzDir, xzDistance, xzTime, passedTime, Vo, g);
        var pos = new Vector3(ground.X, ground.Y + h, ground.Z);
        Transform.Position = pos;
        var look = new Vector3(ahead.X, ahead.Y + h2, ahead.Z);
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
