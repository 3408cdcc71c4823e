/*
 * Maps clamped time to eased progress through one pure switch, with no state between calls. Power,
 * back, elastic and bounce families each rest on a helper for one direction; most other directions
 * come from mirroring, 1 - f(1 - t), or from joining two half-size copies at t = 0.5. Flash curves
 * first reshape time with a quad curve or leave it as is, then fold it into swings. Sequence also
 * calls this to bend its playhead.
 */
namespace Engine.Tweening;

/// <summary>The easing curves of <see cref="Ease"/> as functions of normalised time (0..1 in, 0 at the start
/// and 1 at the end out; elastic and back curves overshoot).</summary>
public static class EaseCurve
{
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>The ease a number stands for; a number outside the table gives <see cref="Ease.Unset"/>.</summary>
    public static Ease FromNumber(int number) => number is >= 0 and <= (int)Ease.InOutFlash ? (Ease)number : Ease.Unset;

    /// <summary>The curve's value at <paramref name="t"/> (clamped to 0..1). <see cref="Ease.Unset"/> is
    /// <see cref="Tweener.DefaultEase"/>. <paramref name="period"/> 0 picks the elastic curves' own default.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        // Math.Clamp passes NaN through, so NaN is turned into 0 first. The clamp also keeps the
        // square roots of the circ curves from going negative.
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad:
                return InPow(t, 2);
            case Ease.InOutQuad:
                return InOutPow(t, 2);
            case Ease.InCubic:
                return InPow(t, 3);
            case Ease.OutCubic:
                return OutPow(t, 3);
            case Ease.InOutCubic:
                return InOutPow(t, 3);
            case Ease.InQuart:
                return InPow(t, 4);
            case Ease.OutQuart:
                return OutPow(t, 4);
            case Ease.InOutQuart:
                return InOutPow(t, 4);
            case Ease.InQuint:
                return InPow(t, 5);
            case Ease.OutQuint:
                return OutPow(t, 5);
            case Ease.InOutQuint:
                return InOutPow(t, 5);
            case Ease.InExpo:
                // The power alone gives 2^-10, about 0.001, at t = 0, so the start is pinned to
                // exactly 0.
                return t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f);
            case Ease.OutExpo:
                return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                // Both ends are returned as they are because the formula only comes near them: at
                // t = 0 it would give about 0.0005.
                if (t <= 0f || t >= 1f)
                {
                    return t;
                }
                return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - (t * t));
            case Ease.OutCirc:
                return MathF.Sqrt(1f - ((t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                    : (MathF.Sqrt(1f - MathF.Pow((-2f * t) + 2f, 2f)) + 1f) / 2f;
            case Ease.InElastic:
                // The overshoot argument serves as the amplitude here, and a zero or negative
                // period selects the default.
                return InElastic(t, overshoot, period > 0f ? period : 0.3f);
            case Ease.OutElastic:
                return 1f - InElastic(1f - t, overshoot, period > 0f ? period : 0.3f);
            case Ease.InOutElastic:
                {
                    var p = period > 0f ? period : 0.45f;
                    return t < 0.5f ? InElastic(2f * t, overshoot, p) / 2f : 1f - (InElastic(2f - (2f * t), overshoot, p) / 2f);
                }
            case Ease.InBack:
                return InBack(t, overshoot);
            case Ease.OutBack:
                return 1f - InBack(1f - t, overshoot);
            case Ease.InOutBack:
                {
                    // The overshoot is scaled before each half is drawn at half height; the
                    // default 1.70158 becomes about 2.595.
                    var s = overshoot * 1.525f;
                    return t < 0.5f ? InBack(2f * t, s) / 2f : 1f - (InBack(2f - (2f * t), s) / 2f);
                }
            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f;
            case Ease.Flash:
                return Swing(t, overshoot);
            case Ease.InFlash:
                return Swing(InPow(t, 2), overshoot);
            case Ease.OutFlash:
                return Swing(OutPow(t, 2), overshoot);
            case Ease.InOutFlash:
                return Swing(InOutPow(t, 2), overshoot);
            // Unset and undefined numbers share this branch, so it must stay in step with the
            // tween default.
            case Ease.OutQuad:
            default:
                return OutPow(t, 2);
        }
    }

    private static float InPow(float t, int n) => MathF.Pow(t, n);

    private static float OutPow(float t, int n) => 1f - MathF.Pow(1f - t, n);

    /// <summary>
    /// The halves meet at 0.5: with n = 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t = 0.75 gives 1 -
    /// 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOutPow(float t, int n) =>
        t < 0.5f ? MathF.Pow(2f, n - 1) * MathF.Pow(t, n) : 1f - (MathF.Pow((-2f * t) + 2f, n) / 2f);

    /// <summary>
    /// Negative while t is below s / (s + 1), which is the pull back before the move; with the
    /// default s, t = 0.5 gives about -0.088. At t = 1 it is 1 for any s.
    /// </summary>
    private static float InBack(float t, float s) => t * t * (((s + 1f) * t) - s);

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t;
        }
        // An amplitude below 1 would push the Asin argument past 1 and yield NaN.
        var a = MathF.Max(1f, amplitude);
        // This phase shift makes the wave arrive at 1 when t = 1; with amplitude 1 it is a quarter
        // of the period.
        var s = period / TwoPi * MathF.Asin(1f / a);
        return -(a * MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - s) * TwoPi / period));
    }

    /// <summary>
    /// Four parabolas that join at height 1, since n equals d * d. Each later one is centred on its
    /// own low point: 0.75, then 0.9375, then 0.984375.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    // A triangle wave: rises on even swings, falls on odd ones.
    private static float Swing(float t, float count)
    {
        // At least one swing is made. The default overshoot rounds to 2, so a flash without its
        // own count ends back at the start.
        var n = Math.Max(1, (int)MathF.Round(count));
        var p = t * n;
        // At t = 1 the index would be n, so it is held at the last swing and f becomes 1: three
        // swings then end on 1, two on 0.
        var k = Math.Min((int)p, n - 1);
        var f = p - k;
        return k % 2 == 0 ? f : 1f - f;
    }
}
