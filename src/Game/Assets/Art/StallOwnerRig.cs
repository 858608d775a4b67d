/*
 * Assembles a jointed figure from painted parts and gives it two looping motions. Build finds the
 * engine host, takes the sprites that StallFigureArt caches for it, then adds bones, attaches
 * parts, registers the animations and starts the smoking one. Animation tracks address bones by
 * name, so the names in Build, Smoke and Run must stay in step. The animations are created once
 * and shared by all the skeletons built here.
 */
using Engine.Animation;
using Engine.Rendering;

/// <summary>The melon-stall owner as a skeletal rig: round and about 1.45 u tall under his straw hat,
/// facing right, feet on the node's origin. He smokes at his stall and runs for it when 刘Borvik comes.</summary>
public static class StallOwnerRig
{
    /// <summary>
    /// These names key the animations, both when they are created and when State.SetAnimation picks
    /// one.
    /// </summary>
    public const string 抽烟 = "瓜摊老板抽烟交互";
    public const string 逃跑 = "瓜摊老板逃跑";

    /// <summary>
    /// Tied to the leg painted in StallFigureArt: its shoe ends 0.27 + 0.06 + 0.06 = 0.39 below the
    /// hip, so 0.42 sets the sole just above the node's origin. Change them together.
    /// </summary>
    private const float HipHeight = 0.42f;
    /// <summary>
    /// Sets only the closing keys. The keys in between are literals up to 2.35, when the puff is
    /// hidden again, so a shorter length would need those moved too.
    /// </summary>
    private const float SmokeLength = 2.4f;
    /// <summary>
    /// One full stride. The keys at 0.1, 0.2 and 0.3 are literals for its quarters and do not
    /// follow this value.
    /// </summary>
    private const float RunLength = 0.4f;

    /// <summary>
    /// Both arms share one sprite, as do both legs; this slightly dark, bluish tint is what sets
    /// the far ones back.
    /// </summary>
    private static readonly Color FarSide = new(0.84f, 0.84f, 0.9f);

    private static readonly SkeletonAnimation[] Animations = [Smoke(), Run()];

    /// <summary>Makes the rig on a new child "瓜摊老板" of <paramref name="parent"/> and starts him smoking.</summary>
    public static Skeleton Build(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // The host is settled before the child is added, so a failure here leaves the parent
        // without a half-built figure.
        var art = StallFigureArt.For(parent.Host ?? GameHost.Current
            ?? throw new InvalidOperationException($"'{parent.Path}': no engine instance to paint the stall owner for"));
        var s = parent.AddChild("瓜摊老板").Add<Skeleton>();
        s.AddBone("root", null, Vector2.Zero);
        s.AddBone("hips", "root", new(0f, HipHeight));
        s.AddBone("legFar", "hips", new(-0.1f, 0f));
        s.AddBone("legNear", "hips", new(0.1f, 0f));
        s.AddBone("torso", "hips", Vector2.Zero);
        s.AddBone("armFar", "torso", new(-0.22f, 0.44f));
        s.AddBone("armNear", "torso", new(0.2f, 0.44f));
        // The bone sits at the hand, which is painted 0.31 below the shoulder. The cigarette is
        // painted along x, so the quarter turn lines it up with the hanging arm.
        s.AddBone("cigarette", "armNear", new(0.04f, -0.3f), rotation: -90f);
        s.AddBone("head", "torso", new(0.02f, 0.5f));
        s.AddBone("hat", "head", new(0f, 0.38f), rotation: -6f);
        // The puff hangs from the head rather than the hand, so it starts by the face wherever the
        // arm is.
        s.AddBone("puff", "head", new(0.34f, 0.2f));

        // The last number orders the parts from back to front: shadow, far limbs, near leg, body,
        // head, hat.
        s.Attach(null, "shadow", art.Shadow, -20);
        s.SetPartColor(s.Attach("armFar", "armFar", art.OwnerArm, 1), FarSide);
        s.SetPartColor(s.Attach("legFar", "legFar", art.OwnerLeg, 2), FarSide);
        s.Attach("legNear", "legNear", art.OwnerLeg, 3);
        s.Attach("torso", "torso", art.OwnerBody, 4);
        s.Attach("head", "head", art.OwnerHead, 5);
        s.Attach("hat", "hat", art.OwnerHat, 6);
        s.Attach("cigarette", "cigarette", art.Cigarette, 7);
        // The near arm is above the cigarette (8 against 7), so the hand covers the end he holds.
        s.Attach("armNear", "armNear", art.OwnerArm, 8);
        // Hidden at first; the smoking animation shows it from 1.7 to 2.35 while it rises and
        // grows from 0.5 to 1.4 in scale.
        s.Attach("puff", "puff", art.Puff, 9, visible: false);
        foreach (var a in Animations)
            s.RegisterAnimation(a);
        // This comes after the loop above because the animation is chosen by its registered name.
        s.State.SetAnimation(0, 抽烟, loop: true);
        return s;
    }

    // A slow drag: the hand comes up to his mouth, he holds it, lowers it and blows a puff that rises.
    private static SkeletonAnimation Smoke() =>
        SkeletonAnimation.Create(抽烟, SmokeLength)
            .Rotate("armNear", Curve.Smooth, (0f, 0f), (0.5f, 0f), (0.9f, 112f), (1.3f, 112f), (1.7f, 0f), (SmokeLength, 0f))
            .Rotate("head", Curve.Smooth, (0f, 0f), (0.9f, -4f), (1.3f, 6f), (1.8f, 4f), (SmokeLength, 0f))
            .Scale("torso", Curve.Smooth, (0f, Vector2.One), (1.1f, new Vector2(1.02f, 1.03f)), (1.7f, Vector2.One), (SmokeLength, Vector2.One))
            .Translate("hips", Curve.Smooth, (0f, Vector2.Zero), (1.2f, new Vector2(0f, -0.015f)), (SmokeLength, Vector2.Zero))
            .Show("puff", (0f, false), (1.7f, true), (2.35f, false))
            .Translate("puff", Curve.EaseOut, (0f, Vector2.Zero), (1.7f, Vector2.Zero), (2.35f, new Vector2(0.15f, 0.35f)))
            .Scale("puff", Curve.EaseOut, (0f, new Vector2(0.5f)), (1.7f, new Vector2(0.5f)), (2.35f, new Vector2(1.4f)))
            .Build();

    // Running for it: short legs pumping, arms flailing, the hat bouncing.
    private static SkeletonAnimation Run() =>
        SkeletonAnimation.Create(逃跑, RunLength)
            .Rotate("legNear", Curve.Smooth, (0f, 40f), (0.2f, -40f), (RunLength, 40f))
            .Rotate("legFar", Curve.Smooth, (0f, -40f), (0.2f, 40f), (RunLength, -40f))
            .Rotate("armNear", Curve.Smooth, (0f, -60f), (0.2f, 70f), (RunLength, -60f))
            .Rotate("armFar", Curve.Smooth, (0f, 70f), (0.2f, -60f), (RunLength, 70f))
            .Rotate("torso", Curve.Linear, (0f, -12f))
            .Translate("hips", Curve.Smooth, (0f, Vector2.Zero), (0.1f, new Vector2(0f, 0.06f)), (0.2f, Vector2.Zero), (0.3f, new Vector2(0f, 0.06f)), (RunLength, Vector2.Zero))
            .Translate("hat", Curve.Smooth, (0f, Vector2.Zero), (0.1f, new Vector2(0f, 0.07f)), (0.2f, Vector2.Zero), (0.3f, new Vector2(0f, 0.07f)), (RunLength, Vector2.Zero))
            .Rotate("head", Curve.Linear, (0f, 8f))
            .Build();
}
