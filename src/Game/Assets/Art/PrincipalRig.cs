/*
 * Builds the principal's skeleton and the clips that move it. `Build` hangs the sprites from
 * `PrincipalArt` on named bones, registers the clips and starts the idle one. Each clip comes from
 * its own private method as keyed tracks, made once per process and registered with every rig.
 * Names tie the two halves together: Rotate, Translate and Scale tracks name a bone, while Show
 * names an attached part, so a rename in `Build` must be repeated in the clips. Angles are in
 * degrees, and since he faces right, a positive torso angle leans him back and a negative one
 * forward.
 */
using Engine.Animation;
using Engine.Rendering;

/// <summary>The principal as a skeletal rig: pear-shaped and about 1.9 u tall, facing right, feet on the
/// node's origin, with the seven animations his component plays. The chase shows red cheeks, angry brows
/// and steam; a stun after a hit shows spiral eyes and stars, the money stun green coins.</summary>
public static class PrincipalRig
{
    /// <summary>
    /// These strings are the keys the clips are created under, and a clip is started by the same
    /// string, as `Build` does with this one.
    /// </summary>
    public const string 待机 = "南山校长待机";
    public const string 追逐持续 = "南山校长追逐持续";
    public const string 受击 = "南山校长受击";
    public const string 眩晕持续 = "南山校长眩晕持续";
    public const string 金钱眩晕持续 = "南山校长金钱眩晕持续";
    public const string 铁山靠 = "南山校长铁山靠";
    public const string 跳跃起跳 = "南山校长跳跃起跳";

    /// <summary>
    /// `Build` makes this many orbit bones, stars and coins, and `Orbiting` writes tracks for the
    /// same number, so both must read it from here. The spacing follows: 360 / 3 = 120 degrees.
    /// </summary>
    internal const int OrbitCount = 3;

    /// <summary>
    /// The whole body hangs from the hips, so this lifts everything but the root. The crown comes
    /// to 0.55 + 0.88 (head joint) + 0.53 (top of the painted skull) = 1.96 u.
    /// </summary>
    private const float HipHeight = 0.55f;
    /// <summary>
    /// Idle has keys at fixed times up to 2.1 s, so the length must stay above that; its middle
    /// breath key at 1.2 s is half of 2.4.
    /// </summary>
    private const float IdleLength = 2.4f;
    private const float RunLength = 0.4f;
    /// <summary>
    /// Hit, Dash and Jump end in a pose that differs from their first keys, so they would jump if
    /// looped. Their inner keys sit at fixed times, the last at 0.1 s here and 0.3 s in the other
    /// two, and each length must stay beyond them.
    /// </summary>
    private const float HitLength = 0.35f;
    private const float DizzyLength = 1.2f;
    private const float BrokeLength = 1.6f;
    private const float DashLength = 0.6f;
    private const float JumpLength = 0.5f;

    /// <summary>
    /// Near and far limbs share one sprite; this slightly dim, bluish colour on the far ones sets
    /// them apart.
    /// </summary>
    private static readonly Color FarSide = new(0.84f, 0.84f, 0.9f);

    /// <summary>
    /// Runs during static initialisation, which goes in textual order. The clip methods read only
    /// constants, so the order is harmless; a static readonly field declared below this one would
    /// still hold its default value when they run.
    /// </summary>
    private static readonly SkeletonAnimation[] Animations =
        [Idle(), Run(), Hit(), Dizzy(), Broke(), Dash(), Jump()];

    /// <summary>Makes the rig on a new child "南山校长" of <paramref name="parent"/> and starts him idling.</summary>
    public static Skeleton Build(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Resolved before any node is added, so a missing engine throws without leaving a
        // half-built child under the parent. The art is cached per host, so rigs on one host share
        // their sprites.
        var art = PrincipalArt.For(parent.Host ?? GameHost.Current
            ?? throw new InvalidOperationException($"'{parent.Path}': no engine instance to paint the principal for"));
        var s = parent.AddChild("南山校长").Add<Skeleton>();
        s.AddBone("root", null, Vector2.Zero);
        s.AddBone("hips", "root", new(0f, HipHeight));
        s.AddBone("legFar", "hips", new(-0.14f, 0f));
        s.AddBone("legNear", "hips", new(0.14f, 0f));
        // Sits exactly on the hips but is a bone of its own, so a lean or a breath moves chest,
        // arms and head while the legs, children of the hips, stay put.
        s.AddBone("torso", "hips", Vector2.Zero);
        s.AddBone("armFar", "torso", new(-0.26f, 0.82f));
        s.AddBone("armNear", "torso", new(0.24f, 0.8f));
        s.AddBone("head", "torso", new(0.03f, 0.88f));
        // One joint for glasses, dizzy eyes, brows and cheeks, so they keep their places relative
        // to each other as the head turns.
        s.AddBone("face", "head", new(0.15f, 0.28f));
        s.AddBone("steamBack", "head", new(-0.16f, 0.5f));
        s.AddBone("steamFront", "head", new(0.16f, 0.54f));
        // A child of the head, so the ring of stars or coins tilts and sways with it. At 0.72 it
        // clears the skull, whose top is at 0.53.
        s.AddBone("orbit", "head", new(0f, 0.72f));
        for (var i = 0; i < OrbitCount; i++)
            s.AddBone("orbit" + i, "orbit", Vector2.Zero);

        // The last number is the drawing order, rising from the far arm (1) through body and head
        // to the near arm (8), with steam and orbiting parts on top.
        s.SetPartColor(s.Attach("armFar", "armFar", art.Arm, 1), FarSide);
        s.SetPartColor(s.Attach("legFar", "legFar", art.Leg, 2), FarSide);
        s.Attach("legNear", "legNear", art.Leg, 3);
        s.Attach("torso", "torso", art.Body, 4);
        s.Attach("head", "head", art.Head, 5);
        s.Attach("face", "glasses", art.Glasses, 6);
        // Shares order 6 with the glasses because it replaces them: a clip that shows one must
        // hide the other, as Hit, Dizzy and Broke do.
        s.Attach("face", "eyesDizzy", art.DizzyEyes, 6, visible: false);
        s.Attach("face", "brows", art.AngryBrows, 7, new Vector2(0f, 0.1f), visible: false);
        s.Attach("face", "cheeks", art.Cheeks, 7, new Vector2(-0.03f, -0.1f), visible: false);
        s.Attach("armNear", "armNear", art.Arm, 8);
        s.Attach("steamBack", "steamBack", art.Puff, 9, visible: false);
        s.Attach("steamFront", "steamFront", art.Puff, 9, visible: false);
        for (var i = 0; i < OrbitCount; i++)
        {
            // Star and coin ride the same bone, so one kind of orbit track serves both, and the
            // clip's Show track picks which is seen.
            s.Attach("orbit" + i, "star" + i, art.Star, 10, visible: false);
            s.Attach("orbit" + i, "yen" + i, art.Yen, 10, visible: false);
        }
        foreach (var a in Animations)
            s.RegisterAnimation(a);
        // Played by name, so it comes after the registrations.
        s.State.SetAnimation(0, 待机, loop: true);
        return s;
    }

    // Hands clasped behind his back, a slow self-satisfied breath, a look left and right along the gate.
    private static SkeletonAnimation Idle() =>
        SkeletonAnimation.Create(待机, IdleLength)
            .Rotate("armNear", Curve.Smooth, (0f, -14f), (1.2f, -11f), (IdleLength, -14f))
            .Rotate("armFar", Curve.Smooth, (0f, -10f), (1.2f, -13f), (IdleLength, -10f))
            .Scale("torso", Curve.Smooth, (0f, Vector2.One), (1.2f, new Vector2(1.025f, 1.015f)), (IdleLength, Vector2.One))
            .Translate("hips", Curve.Smooth, (0f, Vector2.Zero), (1.2f, new Vector2(0f, -0.012f)), (IdleLength, Vector2.Zero))
            .Rotate("head", Curve.Smooth, (0f, 0f), (0.5f, 5f), (1.1f, 5f), (1.6f, -3f), (2.1f, -3f), (IdleLength, 0f))
            .Build();

    // Stamping after the boy: short legs pumping, arms swinging, leaning in, red in the face and steaming.
    private static SkeletonAnimation Run()
    {
        // The legs pass their extremes at 0 and at half (0.2 s), where the two step events fire;
        // the hips rise between them, at 0.1 and 0.3 s.
        var half = RunLength / 2f;
        // First and last keys match on the limbs, torso and hips, so the loop has no jump there.
        // The back puff snaps to its start as the loop wraps, while the front one resets mid-cycle
        // through two keys 0.001 s apart, so the puffs leave alternately.
        return SkeletonAnimation.Create(追逐持续, RunLength)
            .Rotate("legNear", Curve.Smooth, (0f, 36f), (half, -36f), (RunLength, 36f))
            .Rotate("legFar", Curve.Smooth, (0f, -36f), (half, 36f), (RunLength, -36f))
            .Rotate("armNear", Curve.Smooth, (0f, -50f), (half, 55f), (RunLength, -50f))
            .Rotate("armFar", Curve.Smooth, (0f, 55f), (half, -50f), (RunLength, 55f))
            .Rotate("torso", Curve.Smooth, (0f, -11f), (half / 2f, -14f), (half, -11f), (half * 1.5f, -14f), (RunLength, -11f))
            .Rotate("head", Curve.Linear, (0f, 6f))
            .Translate("hips", Curve.Smooth, (0f, Vector2.Zero), (half / 2f, new Vector2(0f, 0.06f)), (half, Vector2.Zero),
                (half * 1.5f, new Vector2(0f, 0.06f)), (RunLength, Vector2.Zero))
            .Show("brows", (0f, true))
            .Show("cheeks", (0f, true))
            .Show("steamBack", (0f, true))
            .Show("steamFront", (0f, true))
            .Translate("steamBack", Curve.EaseOut, (0f, Vector2.Zero), (RunLength, new Vector2(-0.12f, 0.3f)))
            .Scale("steamBack", Curve.EaseOut, (0f, new Vector2(0.5f)), (RunLength, new Vector2(1.3f)))
            .Translate("steamFront", Curve.EaseOut, (0f, new Vector2(0f, 0.15f)), (half, new Vector2(0.08f, 0.3f)), (half + 0.001f, Vector2.Zero),
                (RunLength, new Vector2(0f, 0.15f)))
            .Scale("steamFront", Curve.EaseOut, (0f, new Vector2(0.9f)), (half, new Vector2(1.3f)), (half + 0.001f, new Vector2(0.5f)),
                (RunLength, new Vector2(0.9f)))
            .Event(0f, PlayerModel.走路事件)
            .Event(half, PlayerModel.走路事件)
            .Build();
    }

    // Knocked back: he rears, arms flung out, eyes spinning.
    private static SkeletonAnimation Hit() =>
        SkeletonAnimation.Create(受击, HitLength)
            .Rotate("torso", Curve.EaseOut, (0f, 0f), (0.08f, 18f), (HitLength, 10f))
            .Rotate("head", Curve.EaseOut, (0f, 0f), (0.08f, 16f), (HitLength, 8f))
            .Rotate("armNear", Curve.EaseOut, (0f, 0f), (0.1f, 110f), (HitLength, 60f))
            .Rotate("armFar", Curve.EaseOut, (0f, 0f), (0.1f, -80f), (HitLength, -40f))
            .Translate("hips", Curve.EaseOut, (0f, Vector2.Zero), (0.08f, new Vector2(-0.1f, 0.04f)), (HitLength, new Vector2(-0.05f, 0f)))
            .Show("glasses", (0f, false))
            .Show("eyesDizzy", (0f, true))
            .Build();

    // Reeling on the spot under a ring of stars.
    private static SkeletonAnimation Dizzy()
    {
        // The root lies at his feet, so turning it by 4 degrees each way sways the whole figure
        // about the ground, while the head swings the opposite way.
        var b = SkeletonAnimation.Create(眩晕持续, DizzyLength)
            .Show("glasses", (0f, false))
            .Show("eyesDizzy", (0f, true))
            .Rotate("root", Curve.Smooth, (0f, -4f), (DizzyLength / 2f, 4f), (DizzyLength, -4f))
            .Rotate("head", Curve.Smooth, (0f, 12f), (DizzyLength / 2f, -12f), (DizzyLength, 12f))
            .Rotate("armNear", Curve.Smooth, (0f, 20f), (DizzyLength / 2f, -10f), (DizzyLength, 20f))
            .Rotate("armFar", Curve.Smooth, (0f, -10f), (DizzyLength / 2f, 20f), (DizzyLength, -10f))
            .Translate("hips", Curve.Smooth, (0f, new Vector2(0f, -0.02f)), (DizzyLength / 2f, Vector2.Zero), (DizzyLength, new Vector2(0f, -0.02f)));
        // Adds the star tracks last; one lap takes the whole clip, 1.2 s.
        return Orbiting(b, "star", DizzyLength, 0.34f, 0.08f).Build();
    }

    // His savings gone: he sags, head hung, coins circling away over him.
    private static SkeletonAnimation Broke()
    {
        var b = SkeletonAnimation.Create(金钱眩晕持续, BrokeLength)
            .Show("glasses", (0f, false))
            .Show("eyesDizzy", (0f, true))
            .Rotate("head", Curve.Smooth, (0f, -16f), (BrokeLength / 2f, -22f), (BrokeLength, -16f))
            .Rotate("torso", Curve.Smooth, (0f, -6f), (BrokeLength / 2f, -9f), (BrokeLength, -6f))
            .Rotate("armNear", Curve.Smooth, (0f, 8f), (BrokeLength / 2f, 4f), (BrokeLength, 8f))
            .Rotate("armFar", Curve.Smooth, (0f, 6f), (BrokeLength / 2f, 10f), (BrokeLength, 6f))
            .Translate("hips", Curve.Smooth, (0f, new Vector2(0f, -0.02f)), (BrokeLength / 2f, new Vector2(0f, -0.03f)), (BrokeLength, new Vector2(0f, -0.02f)))
            .Scale("torso", Curve.Smooth, (0f, new Vector2(1.03f, 0.97f)), (BrokeLength / 2f, new Vector2(1.05f, 0.95f)), (BrokeLength, new Vector2(1.03f, 0.97f)));
        // Coins take a wider, slower path than the stars: 0.42 by 0.12 u, one lap in 1.6 s.
        return Orbiting(b, "yen", BrokeLength, 0.42f, 0.12f).Build();
    }

    // The back charge: he turns his back on the boy, crouches through the wind-up and leads with his
    // back and shoulder; the pose holds for the rest of the lunge.
    private static SkeletonAnimation Dash() =>
        SkeletonAnimation.Create(铁山靠, DashLength)
            .Translate("hips", Curve.EaseOut, (0f, Vector2.Zero), (0.28f, new Vector2(0.06f, -0.05f)), (DashLength, new Vector2(0.06f, -0.04f)))
            .Rotate("torso", Curve.EaseOut, (0f, 0f), (0.2f, -10f), (0.3f, 28f), (DashLength, 26f))
            .Rotate("head", Curve.EaseOut, (0f, 0f), (0.3f, -18f), (DashLength, -16f))
            .Rotate("armNear", Curve.EaseOut, (0f, 0f), (0.3f, 40f), (DashLength, 36f))
            .Rotate("armFar", Curve.EaseOut, (0f, 0f), (0.3f, -70f), (DashLength, -66f))
            .Rotate("legNear", Curve.EaseOut, (0f, 0f), (0.3f, 24f), (DashLength, 22f))
            .Rotate("legFar", Curve.EaseOut, (0f, 0f), (0.3f, -28f), (DashLength, -26f))
            .Show("brows", (0f, true))
            .Show("cheeks", (0f, true))
            .Build();

    // A deep crouch and then up, arms thrown over his head, legs tucked.
    private static SkeletonAnimation Jump() =>
        SkeletonAnimation.Create(跳跃起跳, JumpLength)
            .Translate("hips", Curve.Smooth, (0f, Vector2.Zero), (0.12f, new Vector2(0f, -0.06f)), (0.25f, new Vector2(0f, 0.05f)), (JumpLength, new Vector2(0f, 0.04f)))
            .Scale("torso", Curve.Smooth, (0f, Vector2.One), (0.12f, new Vector2(1.06f, 0.92f)), (0.25f, new Vector2(0.96f, 1.05f)), (JumpLength, Vector2.One))
            .Rotate("armNear", Curve.EaseOut, (0f, 0f), (0.12f, -20f), (0.3f, 160f), (JumpLength, 150f))
            .Rotate("armFar", Curve.EaseOut, (0f, 0f), (0.12f, -20f), (0.3f, 150f), (JumpLength, 140f))
            .Rotate("legNear", Curve.EaseOut, (0f, 0f), (0.12f, 22f), (0.3f, 35f), (JumpLength, 30f))
            .Rotate("legFar", Curve.EaseOut, (0f, 0f), (0.12f, -22f), (0.3f, -25f), (JumpLength, -20f))
            .Rotate("head", Curve.EaseOut, (0f, 0f), (0.3f, 10f), (JumpLength, 8f))
            .Show("brows", (0f, true))
            .Build();

    // The three parts named prefix0..2 go round an ellipse over his head, evenly spaced.
    private static AnimationBuilder Orbiting(AnimationBuilder b, string prefix, float length, float rx, float ry)
    {
        // Steps of 22.5 degrees: straight moves between keys stay within about 2% of the true
        // ellipse.
        const int Keys = 16;
        for (var i = 0; i < OrbitCount; i++)
        {
            // One extra key closes the lap: the last lies 360 degrees past the first, at exactly
            // the clip's length, so the loop is seamless.
            var keys = new (float, Vector2)[Keys + 1];
            for (var k = 0; k <= Keys; k++)
            {
                // Start angle of this part plus its progress round the lap. For part 1 at k = 4
                // that is 120 + 90 = 210 degrees; with the star values the key falls at 0.3 s, at
                // about (-0.29, -0.04).
                var a = (i * 360f / OrbitCount + k * 360f / Keys) * MathF.PI / 180f;
                keys[k] = (length * k / Keys, new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
            }
            // Show takes the part's name and Translate the bone's, and they differ here. The
            // returned builders are dropped, so this counts on `b` collecting the tracks itself.
            b.Show(prefix + i, (0f, true));
            b.Translate("orbit" + i, Curve.Linear, keys);
        }
        return b;
    }
}
