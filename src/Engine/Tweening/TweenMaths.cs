/*
 * Supplies the arithmetic that lets one generic tween work on floats, vectors, colours and
 * rotations, through one shared stateless instance per value type. Plain numbers are handled per
 * component and unclamped, while rotations are composed by multiplication. In each type Subtract
 * yields a change that Add puts back and Scale can shrink or grow, so the three must keep the same
 * convention. Distance is never negative, because a speed-based tween turns it into a duration.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>The value types tweens support.</summary>
internal static class TweenMaths
{
    public static readonly TweenMath<float> Float = new FloatMath();
    public static readonly TweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly TweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly TweenMath<Color> Color = new ColorMath();
    public static readonly TweenMath<Quaternion> Quaternion = new QuaternionMath();

    private sealed class FloatMath : TweenMath<float>
    {
        /// <summary>
        /// With a = 10, b = 20 and t = 1.1 this gives 21, the overshoot that some curves need.
        /// </summary>
        public override float Lerp(float a, float b, float t) => a + ((b - a) * t);

        public override float Add(float a, float b) => a + b;

        public override float Subtract(float to, float from) => to - from;

        public override float Scale(float change, float k) => change * k;

        public override float Distance(float a, float b) => MathF.Abs(b - a);
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + ((b - a) * t);

        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

        public override Vector2 Subtract(Vector2 to, Vector2 from) => to - from;

        public override Vector2 Scale(Vector2 change, float k) => change * k;

        /// <summary>
        /// The full name is needed: a bare Vector2 here means the field above, so the call would
        /// come back to this method without end.
        /// </summary>
        public override float Distance(Vector2 a, Vector2 b) => System.Numerics.Vector2.Distance(a, b);
    }

    private sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);

        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

        public override Vector3 Subtract(Vector3 to, Vector3 from) => to - from;

        public override Vector3 Scale(Vector3 change, float k) => change * k;

        public override float Distance(Vector3 a, Vector3 b) => System.Numerics.Vector3.Distance(a, b);
    }

    private sealed class ColorMath : TweenMath<Color>
    {
        public override Color Lerp(Color a, Color b, float t) =>
            new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

        public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

        public override Color Subtract(Color to, Color from) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

        public override Color Scale(Color change, float k) => new(change.R * k, change.G * k, change.B * k, change.A * k);

        /// <summary>
        /// Alpha weighs as much as a colour channel: opaque black to opaque white is the square
        /// root of 3, about 1.73.
        /// </summary>
        public override float Distance(Color a, Color b) =>
            MathF.Sqrt(Sq(b.R - a.R) + Sq(b.G - a.G) + Sq(b.B - a.B) + Sq(b.A - a.A));

        private static float Sq(float v) => v * v;
    }

    /// <summary>Rotations compose: "adding" b to a turns a further by b about a's own axes.</summary>
    private sealed class QuaternionMath : TweenMath<Quaternion>
    {
        /// <summary>
        /// Slerp takes the shorter arc, so a 270 degree turn plays as 90 degrees the other way.
        /// </summary>
        public override Quaternion Lerp(Quaternion a, Quaternion b, float t) => System.Numerics.Quaternion.Slerp(a, b, t);

        public override Quaternion Add(Quaternion a, Quaternion b) => System.Numerics.Quaternion.Normalize(a * b);

        /// <summary>
        /// Inverse(from) must stand on the left, so that from * change gives back the target in
        /// Add.
        /// </summary>
        public override Quaternion Subtract(Quaternion to, Quaternion from) =>
            System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Inverse(from) * to);

        public override Quaternion Scale(Quaternion change, float k)
        {
            var q = System.Numerics.Quaternion.Normalize(change);
            // Rounding can leave W just outside -1 to 1, where Acos and Sqrt give NaN.
            var w = Math.Clamp(q.W, -1f, 1f);
            var angle = 2f * MathF.Acos(w);
            var s = MathF.Sqrt(1f - (w * w));
            // With almost no sine the axis can't be found by division, so the change counts as no
            // turn.
            if (s < 1e-6f)
            {
                return System.Numerics.Quaternion.Identity;
            }
            var axis = new System.Numerics.Vector3(q.X / s, q.Y / s, q.Z / s);
            return System.Numerics.Quaternion.CreateFromAxisAngle(axis, angle * k);
        }

        /// <summary>Degrees between the two.</summary>
        public override float Distance(Quaternion a, Quaternion b)
        {
            // q and -q are the same rotation, hence Abs; the result stays within 0 to 180. For a
            // 90 degree turn the dot is 0.707, whose Acos is 45 degrees, then doubled.
            var d = MathF.Abs(System.Numerics.Quaternion.Dot(System.Numerics.Quaternion.Normalize(a), System.Numerics.Quaternion.Normalize(b)));
            return 2f * MathF.Acos(Math.Min(1f, d)) * 180f / MathF.PI;
        }
    }
}
