/*
 * Turns a transform by scaling one Euler change with the eased time. Startup captures the starting
 * rotation and works out that change for the chosen mode, so it must run before Render. Render
 * always builds the rotation from the captured start, never from the previous frame, so errors do
 * not build up.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Turns a transform to (or by) Euler angles in one of the <see cref="RotateMode"/>s.</summary>
internal sealed class RotationTweener : Tweener
{
    private readonly Transform transform;
    private readonly Vector3 angles;
    private readonly RotateMode mode;
    private readonly bool local;
    private Quaternion startRotation;
    private Vector3 startEuler;
    private Vector3 change;

    public RotationTweener(Transform transform, Vector3 angles, float duration, RotateMode mode, bool local)
        : base(duration)
    {
        this.transform = transform;
        this.angles = angles;
        // An undefined mode number falls back to Fast.
        this.mode = Enum.IsDefined(mode) ? mode : RotateMode.Fast;
        this.local = local;
        Target = transform;
    }

    private protected override void Startup()
    {
        startRotation = local ? transform.LocalRotation : transform.Rotation;
        startEuler = Transform.ToEuler(startRotation);
        switch (mode)
        {
            case RotateMode.Fast:
                var end = IsRelative ? startEuler + angles : angles;
                // Relative angles are shortened too, so a relative turn of 270 plays as -90.
                change = new Vector3(Shortest(end.X - startEuler.X), Shortest(end.Y - startEuler.Y), Shortest(end.Z - startEuler.Z));
                break;
            case RotateMode.FastBeyond360:
                change = IsRelative ? angles : angles - startEuler;
                break;
            default:
                change = angles;
                break;
        }
        // The largest turn on a single axis counts as the distance: (90, -180, 0) gives 180.
        ApplySpeed(MathF.Max(MathF.Abs(change.X), MathF.Max(MathF.Abs(change.Y), MathF.Abs(change.Z))));
    }

    private protected override void Render(int loopIndex, float from, float to, bool fireCallbacks)
    {
        if (!TargetAlive())
        {
            KillNow(false);
            return;
        }
        // Incremental loops add one whole change per finished loop.
        var k = Eased(to) + (LoopType == LoopType.Incremental ? loopIndex : 0);
        // In a quaternion product the right factor acts first, so the side the change stands on
        // decides whose axes it turns about.
        var rotation = mode switch
        {
            RotateMode.WorldAxisAdd => Transform.FromEuler(change * k) * startRotation,
            RotateMode.LocalAxisAdd => startRotation * Transform.FromEuler(change * k),
            _ => Transform.FromEuler(startEuler + (change * k)),
        };
        if (local)
        {
            transform.LocalRotation = rotation;
        }
        else
        {
            transform.Rotation = rotation;
        }
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to 180: 350 becomes -10, and -180 becomes 180.
    /// </summary>
    private static float Shortest(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
        {
            degrees -= 360f;
        }
        else if (degrees <= -180f)
        {
            degrees += 360f;
        }
        return degrees;
    }
}
