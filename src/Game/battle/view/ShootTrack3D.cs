using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>
/// Flies its object into a target that may move, landing exactly <see cref="secTotal"/> of battle time after
/// <see cref="Init(Transform, float)"/>: the speed is worked out again every frame from the time left. A target
/// destroyed in flight leaves its last known position as the goal. The object is destroyed on arrival.
/// </summary>
public class ShootTrack3D : Component
{
    public Transform? trackSrc;
    public Transform? trackTarget;
    public bool bRot = true;
    public float speed = 20f;
    public Vector3 initSrcPoint;
    public Vector3 initDstPoint;
    public float initDistance;
    public Vector3 lastDstPoint;
    public float secTotal;
    public float secPassed;

    public void Init(Transform target, float newSpeed)
    {
        trackTarget = target;
        speed = newSpeed;
        initSrcPoint = Transform.LocalPosition;
        initDstPoint = lastDstPoint = target.LocalPosition;
        initDistance = SMath.CalcDistance(initSrcPoint, initDstPoint);
        secTotal = speed > 0f ? initDistance / speed : 0f;
        secPassed = 0f;
        if (bRot)
        {
            Transform.LocalEulerAngles = SMath.DirToEulerAngle(SMath.CalcDir(initSrcPoint, initDstPoint));
        }
    }

    public void Init(Transform srcTarget, Transform target, float newSpeed)
    {
        trackSrc = srcTarget;
        Init(target, newSpeed);
    }

    public void DestroySelf() => SceneObject.DestroyImmediate(SceneObject);

    protected override void OnUpdate()
    {
        if (CmTweener.IsGoing(this))
        {
            return;
        }
        var dt = CssTimeCenter.deltaTime;
        var p = Transform.LocalPosition;
        if (trackTarget is not null && trackTarget)
        {
            lastDstPoint = trackTarget.LocalPosition;
        }
        var d = lastDstPoint;
        var remaining = secTotal - secPassed;
        var distance = (d - p).Length();
        if (remaining <= 0f || distance < 0.00001f)
        {
            DestroySelf();
            return;
        }
        var step = secPassed + dt >= secTotal ? remaining : dt;
        var dir = (d - p) / distance;
        Transform.LocalPosition = p + (dir * (step * distance / remaining));
        if (bRot)
        {
            Transform.LocalEulerAngles = SMath.DirToEulerAngle(dir);
        }
        secPassed += step;
    }
}
