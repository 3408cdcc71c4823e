using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>A thrown picture of the debug tools: turns toward its goal, flies a gravity arc and vanishes on landing.</summary>
public class ShootSprite3D : Component
{
    public Vector3 startPoint;
    public Vector3 endPoint;
    public float speed = 1f;

    protected override void OnStart()
    {
        Transform.LocalEulerAngles = SMath.DirToEulerAngle(SMath.CalcDir(startPoint, endPoint));
        var arc = SceneObject.AddComponent<CPhysicalCom3D_G>();
        (arc.srcPosition, arc.dstPosition, arc.xzSpeed, arc.g, arc.disableLookAt) = (startPoint, endPoint, speed, speed * 2f, true);
        arc.finishCb = SceneObject.AddComponent<DestroySelf>().Destroy;
    }
}
