/*
 * Pins the shape of the easing curves through EaseCurve.Evaluate, and the number-to-curve mapping
 * through FromNumber. General properties are tested first (end points, overshoot, monotonic rise),
 * with exact samples for single curves alongside. The optional third argument of Evaluate has two
 * roles here: overshoot in general and swing count for the flash family.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EaseCurveTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the enum itself, so a newly added Ease is held to the end point rule without
        // editing this list.
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        // One flash swing, so that the flash family ends on the end value too.
        Assert.Equal(0f, EaseCurve.Evaluate(ease, 0f, overshoot: 1f), 4);
        Assert.Equal(1f, EaseCurve.Evaluate(ease, 1f, overshoot: 1f), 4);
    }

    /// <summary>
    /// Most in-out rows sample 0.25 because a symmetric in-out curve gives 0.5 at the midpoint
    /// whatever its power. InOutQuad at 0.25 is 2 * 0.0625 = 0.125; InOutCubic at 0.75 is 1 - 4 *
    /// 0.015625 = 0.9375. The Unset row expects the same 0.75 as OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    public void Curve_values_at_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurve.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    public void Elastic_and_back_curves_overshoot(Ease ease)
    {
        // Starting from 0 and 1 means only excursions outside the range move these. Either side is
        // enough: InBack dips below 0 while OutBack rises above 1, and the 0.01 margin keeps
        // rounding noise from passing as overshoot.
        var min = 0f;
        var max = 1f;
        for (var i = 0; i <= 100; i++)
        {
            var v = EaseCurve.Evaluate(ease, i / 100f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        Assert.True(min < -0.01f || max > 1.01f, $"{ease} stays within 0..1");
    }

    [Theory]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    public void Plain_curves_rise_monotonically(Ease ease)
    {
        var last = 0f;
        for (var i = 1; i <= 100; i++)
        {
            var v = EaseCurve.Evaluate(ease, i / 100f);
            // The 1e-6 slack absorbs float rounding between neighbouring samples, which can be
            // nearly equal where a curve flattens.
            Assert.True(v >= last - 1e-6f && v <= 1f + 1e-6f, $"{ease} at {i / 100f}: {v}");
            last = v;
        }
    }

    /// <summary>
    /// Three swings split the time into thirds: up to 1 at 1/3, down to 0 at 2/3, up again. At 0.5
    /// the second swing is halfway down, giving 0.5. An even count therefore ends at 0.
    /// </summary>
    [Theory]
    [InlineData(Ease.Flash, 3f, 0.5f, 0.5f)]
    [InlineData(Ease.Flash, 3f, 1f / 3f, 1f)]
    [InlineData(Ease.Flash, 3f, 2f / 3f, 0f)]
    [InlineData(Ease.Flash, 2f, 1f, 0f)]
    [InlineData(Ease.InFlash, 3f, 1f, 1f)]
    [InlineData(Ease.OutFlash, 2f, 0.5f, 0.5f)]
    public void Flash_curves_swing_count_times(Ease ease, float swings, float t, float expected) =>
        Assert.Equal(expected, EaseCurve.Evaluate(ease, t, swings), 4);

    /// <summary>
    /// Both 36 and -1 yield Unset instead of an exception. Reordering the mapping would change
    /// which curve an existing number selects.
    /// </summary>
    [Theory]
    [InlineData(12, Ease.OutQuart)]
    [InlineData(18, Ease.OutExpo)]
    [InlineData(33, Ease.InFlash)]
    [InlineData(36, Ease.Unset)]
    [InlineData(-1, Ease.Unset)]
    public void Numbers_map_to_the_conventional_order(int number, Ease ease) =>
        Assert.Equal(ease, EaseCurve.FromNumber(number));
}
