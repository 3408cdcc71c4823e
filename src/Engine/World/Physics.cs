using System.Numerics;

namespace Engine.World;

/// <summary>
/// Ray casts against the box colliders of the world. The first hit is the nearest along the ray; at the
/// same distance (colliders in one plane, as under an orthographic camera) the one whose object draws on
/// top wins: the sprite renderer on the collider's object by sorting layer, then order in layer (an object
/// without one counts as "Default", order 0), and last the collider created later.
/// </summary>
public static class Physics
{
    private const float SameDistance = 1e-4f;

    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var found = false;
        foreach (var c in WorldRegistry.Colliders())
        {
            if (c.Raycast(ray, out var h, maxDistance) && (!found || Before(h, hit)))
            {
                hit = h;
                found = true;
            }
        }
        return found;
    }

    /// <summary>The ray through a screen point (pixels, y up) of <paramref name="camera"/>.</summary>
    public static bool Raycast(Camera camera, Vector2 screenPoint, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Raycast(camera.ScreenPointToRay(screenPoint), out hit, maxDistance);
    }

    /// <summary>Every hit, first hit first.</summary>
    public static List<RayHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var hits = new List<RayHit>();
        foreach (var c in WorldRegistry.Colliders())
        {
            if (c.Raycast(ray, out var h, maxDistance))
            {
                hits.Add(h);
            }
        }
        hits.Sort(static (a, b) => Before(a, b) ? -1 : Before(b, a) ? 1 : 0);
        return hits;
    }

    private static bool Before(RayHit a, RayHit b)
    {
        if (MathF.Abs(a.Distance - b.Distance) > SameDistance)
        {
            return a.Distance < b.Distance;
        }
        var (la, oa) = Sorting(a.Collider);
        var (lb, ob) = Sorting(b.Collider);
        if (la != lb)
        {
            return la > lb;
        }
        if (oa != ob)
        {
            return oa > ob;
        }
        return a.Collider.sequence > b.Collider.sequence;
    }

    private static (int Layer, int Order) Sorting(BoxCollider c) =>
        c.GetComponent<SpriteRenderer>() is { } r ? (r.SortingLayer, r.SortingOrder) : (0, 0);
}
