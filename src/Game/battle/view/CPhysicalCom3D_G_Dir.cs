using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>
/// Throws its object with the height along the ground direction turned by <see cref="ang"/> about the back axis and
/// then by <see cref="zRotAng"/> about the ground direction, so the arc leans to one side; with
/// <see cref="bRandomRot"/> the side is drawn per flight. Equal points land at once, on the first frame.
/// </summary>
public class CPhysicalCom3D_G_Dir : Component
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
    public bool bRandomRot;
    public float ang = 90f;
    public float zRotAng = -30f;

    public static CPhysicalCom3D_G_Dir CreateComponent(Transform parent) => CUtil.NewT<CPhysicalCom3D_G_Dir>("CPhysicalCom3D_G_Dir", parent);

    /// <summary>The direction the height is added along.</summary>
    public Vector3 UpDir() => SMath.RotateDir(xyDir, SMath.RotateDir(new Vector3(0f, 0f, -1f), xyDir, ang), zRotAng);

    protected override void OnStart()
    {
        origScale = Transform.LocalScale;
        (xyDir, xyDistance, xyTime, Vo) = SArcFlight.Launch(srcPosition, dstPosition, xySpeed, g, VoPercent);
        if (bRandomRot && GameRandom.Range(0, 2) == 0)
        {
            ang = -ang;
            zRotAng = -zRotAng;
        }
    }

    protected override void OnUpdate()
    {
        if (SArcFlight.Idle(this, finished))
        {
            return;
        }
        passedTime += CssTimeCenter.deltaTime;
        var (ratio, ground, ahead, h, h2) = SArcFlight.Step(srcPosition, xyDir, xyDistance, xyTime, passedTime, Vo, g);
        var up = UpDir();
        SArcFlight.Place(this, SMath.CalcDstPoint(ground, up, h), SMath.CalcDstPoint(ahead, up, h2), disableLookAt, byAngles: true,
            origScale, zScaleFunc, zFadeFunc);
        SArcFlight.Land(ratio, ref finished, finishCb);
    }
}
