/*
 * Pins the easing curves down by number: sample points along the way, exact ends, and what happens
 * to a share of time outside 0..1 or NaN. Test rows carry the name of a curve as a string, and the
 * BuiltIn table turns it back into the curve to apply. TweenTests draws on the same table and name
 * list, so a curve added here is also run through its test of frames that overshoot the end.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EaseTests
{
    /// <summary>
    /// Rows look curves up by nameof, so the Name of a curve must equal its member name. Two curves
    /// with one name would make ToDictionary throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Ease> BuiltIn = new[]
    {
        Ease.Linear, Ease.InSine, Ease.OutSine, Ease.InOutSine, Ease.InQuad, Ease.OutQuad, Ease.InOutQuad,
        Ease.OutBack, Ease.OutBounce,
    }.ToDictionary(e => e.Name);

    public static TheoryData<string> Names => new(BuiltIn.Keys);

    [Theory]
    [InlineData(nameof(Ease.Linear), 0.25f, 0.25f)]
    [InlineData(nameof(Ease.Linear), 0.5f, 0.5f)]
    [InlineData(nameof(Ease.InSine), 0.5f, 0.29289f)]
    [InlineData(nameof(Ease.OutSine), 0.5f, 0.70711f)]
    [InlineData(nameof(Ease.InOutSine), 0.25f, 0.14645f)]
    [InlineData(nameof(Ease.InOutSine), 0.5f, 0.5f)]
    [InlineData(nameof(Ease.InOutSine), 0.75f, 0.85355f)]
    [InlineData(nameof(Ease.InQuad), 0.5f, 0.25f)]
    [InlineData(nameof(Ease.OutQuad), 0.5f, 0.75f)]
    [InlineData(nameof(Ease.InOutQuad), 0.25f, 0.125f)]
    [InlineData(nameof(Ease.InOutQuad), 0.75f, 0.875f)]
    [InlineData(nameof(Ease.OutBack), 0.6f, 1.099352f)]    // past the end on the way
    [InlineData(nameof(Ease.OutBounce), 0.5f, 0.765625f)]
    [InlineData(nameof(Ease.Linear), -1f, 0f)]            // shares outside 0..1 are clamped
    [InlineData(nameof(Ease.InOutSine), 2f, 1f)]
    [InlineData(nameof(Ease.OutBack), float.NaN, 0f)]
    public void Each_curve_gives_its_known_progress(string name, float t, float expected)
    {
        // For InOutSine at 0.25 the sum is (1 - cos(45°)) / 2 = 0.14645.
        Assert.Equal(expected, BuiltIn[name].Apply(t), precision: 4);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_built_in_curve_starts_at_exactly_0_and_ends_at_exactly_1(string name)
    {
        // Compared without a tolerance, since a rounding error here would leave an animated value
        // just off its end.
        Assert.Equal(0f, BuiltIn[name].Apply(0f));
        Assert.Equal(1f, BuiltIn[name].Apply(1f));
    }

    [Fact]
    public void A_custom_curve_keeps_its_own_ends()
    {
        // Half a sine wave is 1 in the middle and back at 0 at the end, so an end forced to 1
        // would show.
        var punch = Ease.Custom("punch", t => MathF.Sin(t * MathF.PI));

        Assert.Equal(1f, punch.Apply(0.5f), precision: 5);
        Assert.Equal(0f, punch.Apply(1f), precision: 5);
    }
}
