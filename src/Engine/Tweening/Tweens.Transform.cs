/*
 * Animates a transform's position, rotation and scale, either toward an end value or as an offset
 * that swings about the start. Plain moves, scales and quaternion turns go through V3, F or Q,
 * which wrap a getter and setter in a ValueTweener, register it and set its target. Euler
 * rotations, jumps, shakes and punches have tweeners of their own, built from the checked
 * transform and only registered here. Registration makes a tween play from the next advance, so
 * callers need not keep the result. Tweens that write the same property at the same time overwrite
 * each other, and the last one to render in a frame wins.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Transform shortcuts; each tween's target is the transform.</summary>
public static partial class Tweens
{
    /// <summary>
    /// The start is read when the tween starts, not at this call, so movement during a delay is
    /// taken into account.
    /// </summary>
    public static ValueTweener<Vector3> Move(Transform transform, Vector3 end, float duration) =>
        V3(transform, () => transform.Position, p => transform.Position = p, end, duration);

    /// <summary>
    /// The setter rereads the position and replaces only X, so MoveX, MoveY and MoveZ can run
    /// together. From (1, 2, 3) to X = 5, an eased value of one half writes (3, 2, 3), or keeps
    /// whatever Y and Z have become by then.
    /// </summary>
    public static ValueTweener<float> MoveX(Transform transform, float end, float duration) =>
        F(transform, () => transform.Position.X, v => transform.Position = transform.Position with { X = v }, end, duration);

    public static ValueTweener<float> MoveY(Transform transform, float end, float duration) =>
        F(transform, () => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, end, duration);

    public static ValueTweener<float> MoveZ(Transform transform, float end, float duration) =>
        F(transform, () => transform.Position.Z, v => transform.Position = transform.Position with { Z = v }, end, duration);

    /// <summary>
    /// Start and end are both in the parent's space, so the path goes along when the parent moves.
    /// </summary>
    public static ValueTweener<Vector3> LocalMove(Transform transform, Vector3 end, float duration) =>
        V3(transform, () => transform.LocalPosition, p => transform.LocalPosition = p, end, duration);

    public static ValueTweener<float> LocalMoveX(Transform transform, float end, float duration) =>
        F(transform, () => transform.LocalPosition.X, v => transform.LocalPosition = transform.LocalPosition with { X = v }, end, duration);

    public static ValueTweener<float> LocalMoveY(Transform transform, float end, float duration) =>
        F(transform, () => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, end, duration);

    public static ValueTweener<float> LocalMoveZ(Transform transform, float end, float duration) =>
        F(transform, () => transform.LocalPosition.Z, v => transform.LocalPosition = transform.LocalPosition with { Z = v }, end, duration);

    /// <summary>World rotation to (or, in the add modes, by) Euler degrees.</summary>
    public static Tweener Rotate(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Register(new RotationTweener(Checked(transform), eulerDegrees, duration, mode, false));

    /// <summary>
    /// Differs from Rotate only in the last argument, which selects the local rotation.
    /// </summary>
    public static Tweener LocalRotate(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Register(new RotationTweener(Checked(transform), eulerDegrees, duration, mode, true));

    /// <summary>
    /// Takes the end as a finished rotation and has no RotateMode. The null means that no end is
    /// computed at the start.
    /// </summary>
    public static ValueTweener<Quaternion> RotateQuaternion(Transform transform, Quaternion end, float duration) =>
        Q(transform, () => transform.Rotation, q => transform.Rotation = q, end, duration, null);

    public static ValueTweener<Quaternion> LocalRotateQuaternion(Transform transform, Quaternion end, float duration) =>
        Q(transform, () => transform.LocalRotation, q => transform.LocalRotation = q, end, duration, null);

    /// <summary>Turns the transform's forward (+z) toward a world point, its up as close to
    /// <paramref name="up"/> (+y when not given) as that allows; the end is fixed when the tween starts.</summary>
    public static ValueTweener<Quaternion> LookAt(Transform transform, Vector3 point, float duration, Vector3? up = null)
    {
        // Only the null check matters here; the lambdas below capture the parameter itself.
        Checked(transform);
        var worldUp = up ?? Vector3.UnitY;
        // Startup replaces the identity with the delegate's result before it works out the end.
        // The direction is thus taken after any delay, from where the transform is then, and later
        // movement does not change it.
        return Q(transform, () => transform.Rotation, q => transform.Rotation = q, Quaternion.Identity, duration, () =>
        {
            var fwd = point - transform.Position;
            // A point closer than 1e-6 units (1e-12 squared) gives no usable direction, so the
            // current rotation becomes the end. At a distance of 5e-7 the squared length is
            // 2.5e-13, and the transform keeps its rotation.
            return fwd.LengthSquared() < 1e-12f ? transform.Rotation : Transform.LookRotation(fwd, worldUp);
        });
    }

    /// <summary>Local scale to <paramref name="end"/> on all three axes.</summary>
    public static ValueTweener<Vector3> Scale(Transform transform, float end, float duration) =>
        Scale(transform, new Vector3(end), duration);

    /// <summary>
    /// The uniform overload ends here as well, and its number replaces each axis instead of
    /// multiplying it: scaling (1, 4, 2) to 2 ends at (2, 2, 2), so proportions are not kept.
    /// </summary>
    public static ValueTweener<Vector3> Scale(Transform transform, Vector3 end, float duration) =>
        V3(transform, () => transform.LocalScale, s => transform.LocalScale = s, end, duration);

    /// <summary>
    /// Replaces one axis of the current scale on each write, as MoveX does for the position, so the
    /// other two stay free for other tweens.
    /// </summary>
    public static ValueTweener<float> ScaleX(Transform transform, float end, float duration) =>
        F(transform, () => transform.LocalScale.X, v => transform.LocalScale = transform.LocalScale with { X = v }, end, duration);

    public static ValueTweener<float> ScaleY(Transform transform, float end, float duration) =>
        F(transform, () => transform.LocalScale.Y, v => transform.LocalScale = transform.LocalScale with { Y = v }, end, duration);

    public static ValueTweener<float> ScaleZ(Transform transform, float end, float duration) =>
        F(transform, () => transform.LocalScale.Z, v => transform.LocalScale = transform.LocalScale with { Z = v }, end, duration);

    /// <summary>World position to <paramref name="end"/> in <paramref name="jumps"/> hops of height
    /// <paramref name="power"/>.</summary>
    public static Tweener Jump(Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Register(new JumpTweener(Checked(transform), end, power, jumps, duration, false));

    /// <summary>
    /// Differs from Jump only in the last argument, so the end is a point in the parent's space.
    /// </summary>
    public static Tweener LocalJump(Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Register(new JumpTweener(Checked(transform), end, power, jumps, duration, true));

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis and returns to it.</summary>
    public static Tweener ShakePosition(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Register(VibrationTweener.Shake(Checked(transform), TransformChannel.Position, duration, strength, vibrato, randomness, snapping, fadeOut));

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> Euler degrees per axis.</summary>
    public static Tweener ShakeRotation(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Register(VibrationTweener.Shake(Checked(transform), TransformChannel.Rotation, duration, strength, vibrato, randomness, false, fadeOut));

    /// <summary>
    /// The offset is added to the scale, not multiplied with it: strength 0.5 on a scale of 2 stays
    /// between 1.5 and 2.5. Snapping is passed as false, since only the position channel rounds.
    /// </summary>
    public static Tweener ShakeScale(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Register(VibrationTweener.Shake(Checked(transform), TransformChannel.Scale, duration, strength, vibrato, randomness, false, fadeOut));

    /// <summary>Punches the local position toward <paramref name="punch"/> and lets it swing back to rest.
    /// <paramref name="elasticity"/> 0 swings only forward, 1 as far back as forward.</summary>
    public static Tweener PunchPosition(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Register(VibrationTweener.Punch(Checked(transform), TransformChannel.Position, punch, duration, vibrato, elasticity));

    /// <summary>
    /// The punch is in Euler degrees and is applied on top of the local rotation read at the start.
    /// </summary>
    public static Tweener PunchRotation(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Register(VibrationTweener.Punch(Checked(transform), TransformChannel.Rotation, punch, duration, vibrato, elasticity));

    /// <summary>
    /// The punch is added to the local scale. With the defaults, one second and a punch of 1 on X,
    /// a scale of 1 swings up to 2, then down to 0.1, because the second of the ten swings has size
    /// 0.9.
    /// </summary>
    public static Tweener PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Register(VibrationTweener.Punch(Checked(transform), TransformChannel.Scale, punch, duration, vibrato, elasticity));

    /// <summary>
    /// Returns its argument so that the check can stand inside a constructor call, where a null
    /// throws before the tweener is built or registered.
    /// </summary>
    private static Transform Checked(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform;
    }

    /// <summary>
    /// Blends all three components together. The target set here is the reference that Kill and
    /// IsTweening compare, and a scene object matches it too when it owns the transform.
    /// </summary>
    private static ValueTweener<Vector3> V3(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Register(new ValueTweener<Vector3>(get, set, end, duration, TweenMaths.Vector3)).SetTarget(Checked(t));

    /// <summary>
    /// Serves the single-axis shortcuts, whose setters must put the number back into the full
    /// vector themselves.
    /// </summary>
    private static ValueTweener<float> F(Transform t, Func<float> get, Action<float> set, float end, float duration) =>
        Register(new ValueTweener<float>(get, set, end, duration, TweenMaths.Float)).SetTarget(Checked(t));

    /// <summary>
    /// A non-null endAtStart is called once in Startup and its result replaces the end given here;
    /// with null, that end stands.
    /// </summary>
    private static ValueTweener<Quaternion> Q(Transform t, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration, Func<Quaternion>? endAtStart) =>
        Register(new ValueTweener<Quaternion>(get, set, end, duration, TweenMaths.Quaternion, endAtStart)).SetTarget(Checked(t));
}
