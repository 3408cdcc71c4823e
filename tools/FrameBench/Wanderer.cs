using System.Numerics;
using Engine;
using Engine.World;

namespace FrameBench;

/// <summary>Moves a sprite inside a box, bouncing off its sides, and sorts it by height as the battle
/// does (lower on the screen is drawn later).</summary>
internal sealed class Wanderer : Component
{
    public Vector2 Velocity { get; set; }

    public Vector2 HalfExtent { get; set; }

    public SpriteRenderer? Renderer { get; set; }

    protected override void OnUpdate()
    {
        var p = Transform.Position;
        var v = Velocity;
        var next = new Vector2(p.X, p.Y) + (v * Time.DeltaTime);
        if (MathF.Abs(next.X) > HalfExtent.X)
        {
            v.X = -v.X;
            next.X = Math.Clamp(next.X, -HalfExtent.X, HalfExtent.X);
        }
        if (MathF.Abs(next.Y) > HalfExtent.Y)
        {
            v.Y = -v.Y;
            next.Y = Math.Clamp(next.Y, -HalfExtent.Y, HalfExtent.Y);
        }
        Velocity = v;
        Transform.Position = new Vector3(next, p.Z);
        if (Renderer is not null)
        {
            Renderer.SortingOrder = -(int)(next.Y * 100f);
        }
    }
}
