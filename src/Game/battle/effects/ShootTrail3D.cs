/*
 * Adds a child object with its own trail renderer as soon as the component is created, so the
 * streak follows whatever moves the parent.
 */
using Engine;
using Engine.Rendering;
using Engine.World;

namespace Coms;

/// <summary>A short white streak behind a thrown object.</summary>
public class ShootTrail3D : Component
{
    public TrailRenderer? trail;

    protected override void OnCreate()
    {
        var go = new SceneObject("ShootTrail3D");
        go.Transform.SetParent(Transform, false);
        trail = go.AddComponent<TrailRenderer>();
        trail.Material = CResources.LoadMaterial("Pngs/Materials/white");
        trail.Time = 0.3f;
        (trail.StartWidth, trail.EndWidth) = (0.2f, 0f);
        // Colour fades to zero alpha while the width narrows to zero, so the tail has no hard end.
        trail.StartColor = Color.FromBytes(255, 255, 255, 200);
        trail.EndColor = Color.FromBytes(255, 255, 255, 0);
        trail.SortingLayerName = "FlyObject";
    }
}
