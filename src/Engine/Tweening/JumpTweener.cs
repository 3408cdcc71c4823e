using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves a transform to a point in hops: the way along follows the ease, each hop is a parabola
/// of the jump power along +y (up on the screen, in the world and on the canvas alike).</summary>
internal sealed class JumpTweener : Tweener
{
    private readonly Transform transform;
    private readonly Vector3 endValue;
    private readonly float power;
    private readonly int count;
    private readonly bool local;
    private Vector3 start;
    private Vector3 end;

    public JumpTweener(Transform transform, Vector3 end, float power, int count, float duration, bool local)
        : base(duration)
    {
        this.transform = transform;
        endValue = end;
        this.power = power;
        this.count = Math.Max(1, count);
        this.local = local;
        Target = transform;
    }

    private protected override void Startup()
    {
        start = local ? transform.LocalPosition : transform.Position;
        end = IsRelative ? start + endValue : endValue;
        ApplySpeed(Vector3.Distance(start, end));
    }

    private protected override void Render(int loopIndex, float from, float to, bool fireCallbacks)
    {
        if (!TargetAlive())
        {
            KillNow(false);
            return;
        }
        var f = duration > 0f ? Math.Clamp(to / duration, 0f, 1f) : 1f;
        var offset = LoopType == LoopType.Incremental ? (end - start) * loopIndex : Vector3.Zero;
        var p = Vector3.Lerp(start, end, Eased(to)) + offset;
        var hop = (f * count) - MathF.Floor(f * count);
        p.Y += power * 4f * hop * (1f - hop);
        if (local)
        {
            transform.LocalPosition = p;
        }
        else
        {
            transform.Position = p;
        }
    }
}
