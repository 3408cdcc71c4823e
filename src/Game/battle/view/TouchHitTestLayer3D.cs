using System.Numerics;
using Engine;
using Engine.Input;
using Engine.World;

namespace Coms;

/// <summary>The desktop's mouse on the battle plane: a 100 × 100 slab under the camera that only the mouse's ray is meant to hit.</summary>
public class TouchHitTestLayer3D : Component
{
    public BoxCollider? boxc;
    public Camera? hitCamera;

    public static TouchHitTestLayer3D Create() => new SceneObject("[Coms]TouchHitTestLayer3D").AddComponent<TouchHitTestLayer3D>();

    public void SetCamera(Camera? camera) => hitCamera = camera;

    /// <summary>The point of the battle plane under the mouse, when the first thing the mouse's ray meets is this slab.</summary>
    public bool GetTouchPosition(out Vector3 position)
    {
        position = Vector3.Zero;
        if (hitCamera is null || !hitCamera || boxc is null || !boxc)
        {
            return false;
        }
        // The slab goes along under the camera: left at the battle's origin, the mouse would find no ground (no move,
        // no aim, no release) once the hero had walked 50 units away, and the battle floor has no edge.
        var under = hitCamera.Transform.Position;
        Transform.Position = new Vector3(under.X, under.Y, Transform.Position.Z);
        if (Physics.Raycast(hitCamera, Input.PointerPosition, out var hit, 100f) && ReferenceEquals(hit.Collider, boxc))
        {
            position = hit.Point;
            return true;
        }
        return false;
    }

    protected override void OnCreate() => hitCamera = Camera.Main;

    protected override void OnStart()
    {
        boxc = SceneObject.AddComponent<BoxCollider>();
        boxc.Size = new Vector2(100f, 100f);
    }
}
