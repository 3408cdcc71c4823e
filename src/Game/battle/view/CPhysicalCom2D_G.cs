using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>
/// Throws its object over the canvas plane: local position is the ground point raised by the parabola along +y, and
/// unless <see cref="disableRot"/> it turns along the curve. Time runs through <see cref="CAniTime"/>.
/// </summary>
public class CPhysicalCom2D_G : Component
{
    public float g = 9.80665f;
    public float xSpeed = 10f;
    public Vector3 srcPosition;
    public Vector3 dstPosition;
    public CUtil.NormalCallbackFunc? finishCb;
    public float zRotatePerSec;
    public float xDistance;
    public float xTime;
    public Vector3 xDir;
    public float Vo;
    public float passedTime;
    public bool finished;
    public bool disableRot;

    /// <summary>The direction from the start to the curve point at 1 % of the flight.</summary>
    public Vector3 GetInitDir()
    {
        var (_, ground, _, h, _) = SArcFlight.Step(srcPosition, xDir, xDistance, xTime, 0.01f * xTime, Vo, g);
        return SMath.CalcDir(srcPosition, new Vector3(ground.X, ground.Y + h, ground.Z));
    }

    protected override void OnStart()
    {
        (xDir, xDistance, xTime, Vo) = SArcFlight.Launch(srcPosition, dstPosition, xSpeed, g, 1f);
    }

    protected override void OnUpdate()
    {
        if (SArcFlight.Idle(this, finished))
        {
            return;
        }
        passedTime += CAniTime.Speed(CssTimeCenter.deltaTime);
        var (ratio, ground, ahead, h, h2) = SArcFlight.Step(srcPosition, xDir, xDistance, xTime, passedTime, Vo, g);
        Transform.LocalPosition = new Vector3(ground.X, ground.Y + h, 0f);
        Transform.LocalScale *= (100f - ground.Z) / 100f;
        if (!disableRot)
        {
            var cur = new Vector3(ground.X, ground.Y + h, ground.Z);
            var next = new Vector3(ahead.X, ahead.Y + h2, ahead.Z);
            Transform.LocalEulerAngles = SMath.DirToEulerAngle(SMath.CalcDir(cur, next));
        }
        SArcFlight.Land(ratio, ref finished, finishCb);
    }
}
