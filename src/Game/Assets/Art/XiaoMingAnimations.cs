using Engine.Animation;

/// <summary>The boy's animations, built once and shared by every rig: they only hold keys.</summary>
internal static class XiaoMingAnimations
{
    private const float IdleLength = 1.2f;
    private const float WalkLength = 0.5f;
    private const float DizzyLength = 0.8f;

    // Walk swings in degrees, and how far the hips rise as the legs pass each other. At the stride
    // the hips stay at standing height: the back foot tips onto its toe and would sink any lower.
    private const float LegSwing = 26f;
    private const float ArmSwing = 32f;
    private const float PassingLift = 0.035f;

    public static IReadOnlyList<SkeletonAnimation> All { get; } =
        [Idle(), Walk(), HoldIdle(), HoldWalk(), Dizzy()];

    // A slow breath: the body sinks and the chest swells, the head follows a moment late.
    private static SkeletonAnimation Idle() =>
        Breathing(SkeletonAnimation.Create(XiaoMingRig.待机, IdleLength))
            .Rotate("armNear", Curve.Smooth, (0f, 3f), (0.6f, -2f), (IdleLength, 3f))
            .Rotate("armFar", Curve.Smooth, (0f, -2f), (0.6f, 3f), (IdleLength, -2f))
            .Build();

    private static SkeletonAnimation Walk() =>
        Stride(SkeletonAnimation.Create(XiaoMingRig.移动, WalkLength), lean: -5f)
            .Rotate("armNear", Curve.Smooth, (0f, -ArmSwing), (0.25f, ArmSwing), (WalkLength, -ArmSwing))
            .Rotate("armFar", Curve.Smooth, (0f, ArmSwing), (0.25f, -ArmSwing), (WalkLength, ArmSwing))
            .Build();

    // Both hands up holding the sheet; it bobs with the breath.
    private static SkeletonAnimation HoldIdle() =>
        ArmsUp(Breathing(SkeletonAnimation.Create(XiaoMingRig.举道具待机, IdleLength)))
            .Rotate("armNear", Curve.Smooth, (0f, -2f), (0.6f, 1.5f), (IdleLength, -2f))
            .Rotate("armFar", Curve.Smooth, (0f, 2f), (0.6f, -1.5f), (IdleLength, 2f))
            .Rotate("hand", Curve.Smooth, (0f, -1.5f), (0.6f, 1.5f), (IdleLength, -1.5f))
            .Build();

    private static SkeletonAnimation HoldWalk() =>
        ArmsUp(Stride(SkeletonAnimation.Create(XiaoMingRig.举起试卷移动, WalkLength), lean: -2f))
            .Rotate("armNear", Curve.Smooth, (0f, -3f), (0.125f, 2f), (0.25f, -3f), (0.375f, 2f), (WalkLength, -3f))
            .Rotate("armFar", Curve.Smooth, (0f, 3f), (0.125f, -2f), (0.25f, 3f), (0.375f, -2f), (WalkLength, 3f))
            .Rotate("hand", Curve.Smooth, (0f, 2.5f), (0.25f, -2.5f), (WalkLength, 2.5f))
            .Build();

    // Swaying on the spot with spiral eyes, the head lolling against the body, stars going round.
    private static SkeletonAnimation Dizzy()
    {
        var b = SkeletonAnimation.Create(XiaoMingRig.眩晕, DizzyLength)
            .Show("eyes", (0f, false))
            .Show("eyesDizzy", (0f, true))
            .Show("mouth", (0f, false))
            .Show("mouthDizzy", (0f, true))
            .Rotate("root", Curve.Smooth, (0f, -5f), (0.4f, 5f), (DizzyLength, -5f))
            .Translate("hips", Curve.Smooth, (0f, new Vector2(0f, -0.012f)), (0.4f, Vector2.Zero), (DizzyLength, new Vector2(0f, -0.012f)))
            .Rotate("torso", Curve.Smooth, (0f, -3f), (0.4f, 4f), (DizzyLength, -3f))
            .Rotate("head", Curve.Smooth, (0f, 13f), (0.4f, -13f), (DizzyLength, 13f))
            .Rotate("armNear", Curve.Smooth, (0f, 18f), (0.4f, -12f), (DizzyLength, 18f))
            .Rotate("armFar", Curve.Smooth, (0f, -12f), (0.4f, 18f), (DizzyLength, -12f))
            .Rotate("legNear", Curve.Smooth, (0f, 6f), (0.4f, -2f), (DizzyLength, 6f))
            .Rotate("legFar", Curve.Smooth, (0f, -2f), (0.4f, 6f), (DizzyLength, -2f))
            .Rotate("cowlick", Curve.Smooth, (0f, 35f), (0.4f, 15f), (DizzyLength, 35f))
            .Rotate("scarfTail", Curve.Smooth, (0f, -8f), (0.4f, 8f), (DizzyLength, -8f));
        for (var i = 0; i < XiaoMingRig.StarCount; i++)
        {
            var name = "star" + i;
            b.Show(name, (0f, true));
            b.Translate(name, Curve.Linear, Orbit(i * 360f / XiaoMingRig.StarCount));
        }
        return b.Build();
    }

    private static AnimationBuilder Breathing(AnimationBuilder b) => b
        .Translate("hips", Curve.Smooth, (0f, Vector2.Zero), (0.6f, new Vector2(0f, -0.015f)), (IdleLength, Vector2.Zero))
        .Scale("torso", Curve.Smooth, (0f, Vector2.One), (0.6f, new Vector2(1.015f, 1.025f)), (IdleLength, Vector2.One))
        .Translate("head", Curve.Smooth, (0f, Vector2.Zero), (0.7f, new Vector2(0f, -0.012f)), (IdleLength, Vector2.Zero))
        .Rotate("cowlick", Curve.Smooth, (0f, -5f), (0.6f, 6f), (IdleLength, -5f))
        .Rotate("scarfTail", Curve.Smooth, (0f, 0f), (0.6f, -4f), (IdleLength, 0f));

    // Legs scissor from the hips; they are furthest apart, and the hips lowest, at the footfalls (0 and
    // half the cycle), where the steps sound.
    private static AnimationBuilder Stride(AnimationBuilder b, float lean)
    {
        var down = Vector2.Zero;
        var up = new Vector2(0f, PassingLift);
        return b
            .Rotate("legNear", Curve.Smooth, (0f, LegSwing), (0.25f, -LegSwing), (WalkLength, LegSwing))
            .Rotate("legFar", Curve.Smooth, (0f, -LegSwing), (0.25f, LegSwing), (WalkLength, -LegSwing))
            .Translate("hips", Curve.Smooth, (0f, down), (0.125f, up), (0.25f, down), (0.375f, up), (WalkLength, down))
            .Rotate("torso", Curve.Smooth, (0f, lean), (0.125f, lean - 2f), (0.25f, lean), (0.375f, lean - 2f), (WalkLength, lean))
            .Rotate("head", Curve.Smooth, (0f, 1f), (0.125f, 3f), (0.25f, 1f), (0.375f, 3f), (WalkLength, 1f))
            .Translate("backpack", Curve.Smooth, (0f, new Vector2(0f, 0.012f)), (0.125f, new Vector2(0f, -0.01f)),
                (0.25f, new Vector2(0f, 0.012f)), (0.375f, new Vector2(0f, -0.01f)), (WalkLength, new Vector2(0f, 0.012f)))
            .Rotate("scarfTail", Curve.Smooth, (0f, -14f), (0.125f, -30f), (0.25f, -14f), (0.375f, -30f), (WalkLength, -14f))
            .Rotate("cowlick", Curve.Smooth, (0f, -10f), (0.125f, 8f), (0.25f, -10f), (0.375f, 8f), (WalkLength, -10f))
            .Event(0f, XiaoMingRig.FootstepEvent)
            .Event(0.25f, XiaoMingRig.FootstepEvent);
    }

    private static AnimationBuilder ArmsUp(AnimationBuilder b) => b
        .Show("armNear", (0f, false))
        .Show("armFar", (0f, false))
        .Show("armNearUp", (0f, true))
        .Show("armFarUp", (0f, true));

    // One star's path round the ellipse over the head, starting at `phase` degrees.
    private static ReadOnlySpan<(float Time, Vector2 Offset)> Orbit(float phase)
    {
        const int Keys = 16;
        var keys = new (float, Vector2)[Keys + 1];
        for (var k = 0; k <= Keys; k++)
        {
            var a = (phase + k * 360f / Keys) * MathF.PI / 180f;
            keys[k] = (DizzyLength * k / Keys, new Vector2(MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.075f));
        }
        return keys;
    }
}
