using System.Numerics;
using Engine.Animation;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Rendering;

namespace Engine.Tests.Animation;

/// <summary>A two-bone rig (a body with an arm) with a few parts, and animations whose poses give away
/// where playback is: "ramp" moves the body up one unit per second, so its y is the animation time.</summary>
public static class TestRig
{
    // A power of two, so track times add up exactly.
    public const float Frame = 1f / 16f;

    public static readonly Vector2 BodySetup = new(0f, 1f);

    public static HeadlessHost Host() => HeadlessHost.Create(delta: Frame);

    public static Skeleton Create(HeadlessHost h, params SkeletonAnimation[] animations)
    {
        var skeleton = h.Host.Spawn("rig").Add<Skeleton>();
        skeleton.AddBone("body", null, BodySetup);
        skeleton.AddBone("arm", "body", new Vector2(0.5f, 0f), rotation: 10f);
        skeleton.Attach("body", "torso", TestArt.Sprite(), 0);
        skeleton.Attach("arm", "hand", TestArt.Sprite(), 1);
        skeleton.Attach("body", "stars", TestArt.Sprite(), 2, visible: false);
        foreach (var a in animations)
            skeleton.RegisterAnimation(a);
        return skeleton;
    }

    /// <summary>The body climbs from its setup y by the animation time, over <paramref name="duration"/> seconds.</summary>
    public static SkeletonAnimation Ramp(string name = "ramp", float duration = 1f) =>
        SkeletonAnimation.Create(name, duration)
            .Translate("body", Curve.Linear, (0f, Vector2.Zero), (duration, new Vector2(0f, duration)))
            .Build();

    /// <summary>Holds the arm turned by <paramref name="degrees"/> from its setup rotation.</summary>
    public static SkeletonAnimation Hold(string name, float degrees, float duration = 1f) =>
        SkeletonAnimation.Create(name, duration).Rotate("arm", Curve.Linear, (0f, degrees)).Build();

    /// <summary>Events named by their times, e.g. "e0.25", at each of <paramref name="times"/>.</summary>
    public static SkeletonAnimation WithEvents(string name, float duration, params float[] times)
    {
        var b = SkeletonAnimation.Create(name, duration);
        foreach (var t in times)
            b.Event(t, FormattableString.Invariant($"e{t}"));
        return b.Build();
    }

    public static float BodyY(Skeleton s) => s.Bone("body")!.Node.Transform.LocalPosition.Y - BodySetup.Y;

    public static float ArmTurn(Skeleton s) => s.Bone("arm")!.Node.Transform.LocalRotation - 10f;
}
