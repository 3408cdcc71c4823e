using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.World;

namespace Coms;

/// <summary>Throws a sprite renderer's object along a gravity arc, darkened, and removes it on landing.</summary>
public class ShootSpriteRenderer3D : Component
{
    public static void Shoot(SpriteRenderer spr, Vector3 src, Vector3 dst)
    {
        spr.Color = Color.Black;
        var arc = spr.SceneObject.AddComponent<CPhysicalCom3D_G>();
        (arc.srcPosition, arc.dstPosition, arc.g, arc.xzSpeed, arc.disableLookAt) = (src, dst, 20f, 10f, true);
        arc.finishCb = spr.SceneObject.AddComponent<DestroySelf>().Destroy;
    }
}
