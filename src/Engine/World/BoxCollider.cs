using System.Numerics;

namespace Engine.World;

/// <summary>
/// A rectangle in its object's local x-y plane that ray casts can hit (see <see cref="Physics"/>):
/// <see cref="Size"/> and <see cref="Offset"/> are in local units, so the object's position, rotation and
/// scale move, turn and stretch it. A disabled collider or one on an inactive object is not hit.
/// </summary>
public sealed class BoxCollider : Component
{
    internal long sequence;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>Where <paramref name="ray"/> meets the rectangle, if it does within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsActiveAndEnabled)
        {
            return false;
        }
        var normal = Transform.Forward;
        var denom = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(denom) < 1e-6f)
        {
            return false;
        }
        var distance = Vector3.Dot(Transform.Position - ray.Origin, normal) / denom;
        if (distance < 0f || distance > maxDistance)
        {
            return false;
        }
        var point = ray.GetPoint(distance);
        var local = Transform.InverseTransformPoint(point);
        var half = Size * 0.5f;
        const float eps = 1e-4f;
        if (MathF.Abs(local.X - Offset.X) > MathF.Abs(half.X) + eps || MathF.Abs(local.Y - Offset.Y) > MathF.Abs(half.Y) + eps)
        {
            return false;
        }
        hit = new RayHit(this, point, distance);
        return true;
    }

    protected internal override void OnCreate() => sequence = WorldRegistry.NextSequence();

    protected internal override void OnEnable() => WorldRegistry.Add(this);

    protected internal override void OnDisable() => WorldRegistry.Remove(this);
}
