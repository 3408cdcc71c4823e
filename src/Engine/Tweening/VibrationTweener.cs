/*
 * Works out the whole motion once, when the tween starts, and afterwards only samples it. Shake
 * and Punch pick one of two constructors, which share a third. Startup stores the rest value of
 * the chosen channel and fills the offset table, so it must run before Render. Render passes the
 * eased progress to Offset and hands the result to Apply, which writes rest value plus offset.
 * Offsets therefore do not add up over frames, and other writes to the same channel are
 * overwritten while the tween plays.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Shakes and punches: an offset that swings about the transform's start value and ends back on it.
/// A shake jumps between random offsets (vibrato of them per second, each turned away from the last by
/// up to <c>randomness</c> degrees, shrinking to nothing with fade-out); a punch swings along one vector,
/// vibrato half-swings per second, each smaller than the last, the backswings scaled by the elasticity.
/// The random numbers come from the global generator when the tween starts.
/// </summary>
internal sealed class VibrationTweener : Tweener
{
    private readonly Transform transform;
    private readonly TransformChannel channel;
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly float elasticity;
    private readonly bool punch;
    private readonly bool snapping;
    private readonly bool fadeOut;
    /// <summary>
    /// Has one entry more than there are steps; Offset gets the step count back as Length - 1.
    /// </summary>
    private Vector3[] offsets = [];
    /// <summary>
    /// Rest value for position and scale; the rotation channel uses startRotation instead.
    /// </summary>
    private Vector3 startVector;
    private Quaternion startRotation;

    private VibrationTweener(Transform transform, TransformChannel channel, float duration, Vector3 strength, int vibrato, bool punch)
        : base(duration)
    {
        this.transform = transform;
        this.channel = channel;
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.punch = punch;
        Target = transform;
        // Linear progress gives each step the same share of the duration.
        Ease = Ease.Linear;
    }

    private VibrationTweener(Transform transform, TransformChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
        : this(transform, channel, duration, strength, vibrato, false)
    {
        // Zero reverses the direction exactly at each step, while 180 allows any direction.
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.snapping = snapping;
        this.fadeOut = fadeOut;
    }

    /// <summary>
    /// Told apart from the shake constructor by its parameter order, with the vector before the
    /// duration.
    /// </summary>
    private VibrationTweener(Transform transform, TransformChannel channel, Vector3 direction, float duration, int vibrato, float elasticity)
        : this(transform, channel, duration, direction, vibrato, true)
    {
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public static VibrationTweener Shake(Transform t, TransformChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut) =>
        new(t, channel, duration, strength, vibrato, randomness, snapping, fadeOut);

    public static VibrationTweener Punch(Transform t, TransformChannel channel, Vector3 direction, float duration, int vibrato, float elasticity) =>
        new(t, channel, direction, duration, vibrato, elasticity);

    private protected override void Startup()
    {
        switch (channel)
        {
            case TransformChannel.Position:
                startVector = transform.LocalPosition;
                break;
            case TransformChannel.Scale:
                startVector = transform.LocalScale;
                break;
            default:
                startRotation = transform.LocalRotation;
                break;
        }
        // Ten per second over 0.5 s gives 5 steps. Very short tweens are raised to the minimum:
        // one swing for a punch, two steps for a shake, which needs a random offset and the way
        // back.
        var count = Math.Max(punch ? 1 : 2, (int)MathF.Round(vibrato * duration));
        offsets = new Vector3[count + 1];
        if (punch)
        {
            for (var i = 0; i < count; i++)
            {
                // With 4 steps and elasticity 0.5 the factors are 1, -0.375, 0.5 and -0.125.
                var size = 1f - ((float)i / count);
                offsets[i] = strength * (i % 2 == 0 ? size : -size * elasticity);
            }
            return;
        }
        var angle = GameRandom.Range(0f, 360f);
        for (var i = 0; i < count - 1; i++)
        {
            var size = fadeOut ? 1f - ((float)i / count) : 1f;
            if (i > 0)
            {
                // Half a turn plus or minus the randomness: at 90 the next direction lies 90 to
                // 270 degrees on, so it never stays on the same side.
                angle += 180f + GameRandom.Range(-randomness, randomness);
            }
            var rad = angle * MathF.PI / 180f;
            // The angle steers only X and Y; Z gets a random number of its own.
            offsets[i] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, GameRandom.Range(-1f, 1f) * strength.Z) * size;
        }
        // The last step leads back to rest, so the shake ends without a jump even when fade-out is
        // off.
        offsets[count - 1] = Vector3.Zero;
    }

    private protected override void Render(int loopIndex, float from, float to, bool fireCallbacks)
    {
        if (!TargetAlive())
        {
            KillNow(false);
            return;
        }
        Apply(Offset(Eased(to)));
    }

    private Vector3 Offset(float f)
    {
        var count = offsets.Length - 1;
        // Returns an exact zero at the end, where the sine of pi in floating point would leave a
        // small remainder.
        if (count <= 0 || f >= 1f)
        {
            return Vector3.Zero;
        }
        var p = Math.Max(0f, f) * count;
        // Progress 0.37 over 10 steps gives step 3 and u = 0.7. The limit covers progress just
        // below 1 that rounds up to the full count.
        var i = Math.Min((int)p, count - 1);
        var u = p - i;
        if (punch)
        {
            // Each half-swing rises from rest to its offset and back.
            return offsets[i] * MathF.Sin(u * MathF.PI);
        }
        var prev = i == 0 ? Vector3.Zero : offsets[i - 1];
        return Vector3.Lerp(prev, offsets[i], u);
    }

    private void Apply(Vector3 offset)
    {
        switch (channel)
        {
            case TransformChannel.Position:
                var p = startVector + offset;
                // Rounds the sum, not the offset: 0.4 plus 0.3 gives 1.
                transform.LocalPosition = snapping ? new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)) : p;
                break;
            case TransformChannel.Scale:
                transform.LocalScale = startVector + offset;
                break;
            default:
                // With the offset on the right, it turns about the transform's own axes as they
                // stood at the start.
                transform.LocalRotation = startRotation * Transform.FromEuler(offset);
                break;
        }
    }
}
