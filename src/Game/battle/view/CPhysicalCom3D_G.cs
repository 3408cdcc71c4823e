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
        (xzDir, xzDistance, xzTime, Vo) = SArcFlight.Launch(srcPosition, dstPosition, xzSpeed, g, VoPercent);
    }

    protected override void OnUpdate()
    {
        if (SArcFlight.Idle(this, finished))
        {
            return;
        }
        passedTime += CssTimeCenter.deltaTime;
        var (ratio, ground, ahead, h, h2) = SArcFlight.Step(srcPosition, xzDir, xzDistance, xzTime, passedTime, Vo, g);
        SArcFlight.Place(this, Lift(ground, h), Lift(ahead, h2), disableLookAt, byAngles: false, origScale, zScaleFunc, zFadeFunc);
        SArcFlight.Land(ratio, ref finished, finishCb);
    }

    private static Vector3 Lift(Vector3 p, float h) => new(p.X, p.Y + h, p.Z);
}
