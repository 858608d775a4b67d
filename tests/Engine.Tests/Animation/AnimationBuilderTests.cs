/*
 * Checks that the skeleton animation builder rejects malformed input and orders its events. A
 * table of labelled build actions feeds one theory, which runs each action and accepts either of
 * two exception types; the label only names the case in a failure. A separate fact builds a valid
 * animation and reads its events back.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationBuilderTests
{
    /// <summary>
    /// No action here calls Build, so a case passes only when Create or the channel or event call
    /// itself throws.
    /// </summary>
    public static TheoryData<string, Action> Misuse => new()
    {
        { "zero length", () => SkeletonAnimation.Create("a", 0f) },
        { "endless", () => SkeletonAnimation.Create("a", float.PositiveInfinity) },
        { "no name", () => SkeletonAnimation.Create("", 1f) },
        { "no keys", () => SkeletonAnimation.Create("a", 1f).Rotate("arm", Curve.Linear) },
        { "keys out of order", () => SkeletonAnimation.Create("a", 1f).Rotate("arm", Curve.Linear, (0.5f, 1f), (0.25f, 2f)) },
        { "two keys at once", () => SkeletonAnimation.Create("a", 1f).Rotate("arm", Curve.Linear, (0.5f, 1f), (0.5f, 2f)) },
        { "key past the end", () => SkeletonAnimation.Create("a", 1f).Translate("arm", Curve.Linear, (1.5f, Vector2.One)) },
        { "negative key", () => SkeletonAnimation.Create("a", 1f).Scale("arm", Curve.Linear, (-0.1f, Vector2.One)) },
        { "not a number", () => SkeletonAnimation.Create("a", 1f).Rotate("arm", Curve.Linear, (0f, float.NaN)) },
        { "event past the end", () => SkeletonAnimation.Create("a", 1f).Event(2f, "step") },
        { "nameless event", () => SkeletonAnimation.Create("a", 1f).Event(0.5f, "") },
        { "same channel twice", () => SkeletonAnimation.Create("a", 1f).Rotate("arm", Curve.Linear, (0f, 1f)).Rotate("arm", Curve.Smooth, (0f, 2f)) },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void A_malformed_animation_is_refused_while_it_is_built(string what, Action build)
    {
        var e = Record.Exception(build);

        Assert.True(e is ArgumentException or InvalidOperationException, $"{what}: {e?.GetType().Name ?? "nothing thrown"}");
    }

    [Fact]
    public void Events_come_out_in_time_order_whatever_order_they_were_added_in()
    {
        // Two events share 0.75 so that ties are checked too: the one added first must stay first,
        // which an unstable sort could break.
        var a = SkeletonAnimation.Create("a", 1f).Event(0.75f, "late").Event(0.25f, "early").Event(0.75f, "later").Build();

        Assert.Equal(["early", "late", "later"], a.Events.Select(e => e.Name));
    }
}
