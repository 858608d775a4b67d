/*
 * Tests how a skeleton's animations become the transforms, visibility, colours and materials of
 * its bones and parts. Nearly every test builds the two-bone rig with TestRig, starts animations
 * on its State, steps the headless host and reads the result back from the nodes or the render
 * queue. One step is 1/16 s, so the expected angles and heights follow from the number of steps.
 * Setting TimeScale to 0 before a step poses the rig without moving track time or fades on.
 * Properties of the entry that SetAnimation returns have to be set before the next step, which is
 * when they take effect.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tests.Core;
using Engine.Tests.Rendering;

namespace Engine.Tests.Animation;

public sealed class PoseTests : IDisposable
{
    private const float Frame = TestRig.Frame;

    /// <summary>
    /// The log sink is global, so the capture has to be let go in Dispose; xUnit makes a new
    /// instance of the class for each test case.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The first segment runs from 0 to 20 degrees in half a second, so time 0.125 is a quarter of
    /// the way: EaseIn gives 0.25² * 20 = 1.25 and EaseOut (1 - 0.75²) * 20 = 8.75. Smooth is a
    /// cosine ease: an eighth of the way gives (1 - cos 22.5°) / 2 * 20 = 0.7612.
    /// </summary>
    [Theory]
    [InlineData(Curve.Linear, 0.25f, 10f)]
    [InlineData(Curve.Linear, 0.5f, 20f)]
    [InlineData(Curve.Stepped, 0.4375f, 0f)]     // holds the key until the next
    [InlineData(Curve.Stepped, 0.5f, 20f)]
    [InlineData(Curve.Smooth, 0.25f, 10f)]       // the middle of a symmetric ease
    [InlineData(Curve.Smooth, 0.0625f, 0.7612f)] // slow out of the key
    [InlineData(Curve.EaseIn, 0.125f, 1.25f)]
    [InlineData(Curve.EaseOut, 0.125f, 8.75f)]
    [InlineData(Curve.Linear, 0.75f, 30f)]       // after the last key it holds
    public void Keys_are_interpolated_along_the_timelines_curve(Curve curve, float time, float expectedDegrees)
    {
        using var h = TestRig.Host();
        var turn = SkeletonAnimation.Create("turn", 1f).Rotate("arm", curve, (0f, 0f), (0.5f, 20f), (0.625f, 30f)).Build();
        var s = TestRig.Create(h, turn);
        s.State.SetAnimation(0, "turn", loop: false)!.TrackTime = time;

        // With time stopped the step samples exactly the track time set above; otherwise the
        // frame's 1/16 s would be added to it.
        h.Host.Time.TimeScale = 0f;
        h.Step();

        Assert.Equal(expectedDegrees, TestRig.ArmTurn(s), precision: 3);
    }

    [Fact]
    public void Keys_offset_the_setup_pose_and_bones_not_keyed_keep_it()
    {
        using var h = TestRig.Host();
        var pose = SkeletonAnimation.Create("pose", 1f)
            .Translate("body", Curve.Linear, (0f, new Vector2(0.25f, -0.5f)))
            .Scale("body", Curve.Linear, (0f, new Vector2(2f, 0.5f)))
            .Build();
        var s = TestRig.Create(h, pose);
        // The setup pose is changed after the rig is built, so the result must come from the
        // current setup. Translation adds to it, (0, 1) + (0.25, -0.5) = (0.25, 0.5), while scale
        // multiplies, (1.5, 1) * (2, 0.5) = (3, 0.5).
        s.Bone("body")!.SetupPose = new BonePose(TestRig.BodySetup, 0f, new Vector2(1.5f, 1f));
        s.State.SetAnimation(0, "pose", loop: true);

        h.Step();

        var body = s.Bone("body")!.Node.Transform;
        Assert.Equal(new Vector3(0.25f, 0.5f, 0f), body.LocalPosition);
        Assert.Equal(new Vector3(3f, 0.5f, 1f), body.LocalScale);
        // No timeline keys the arm, so it keeps the 10 degrees it was given as setup rotation.
        Assert.Equal(10f, s.Bone("arm")!.Node.Transform.LocalRotation);
    }

    /// <summary>
    /// The 60 degrees between the poses are spread over four frames, 15 a frame: after one frame
    /// the arm is at 90 - 15 = 75. With no frame stepped the old pose still stands, and past the
    /// fourth the new one simply holds.
    /// </summary>
    [Theory]
    [InlineData(0, 90f)]
    [InlineData(1, 75f)]
    [InlineData(2, 60f)]      // halfway through the fade: halfway between the poses
    [InlineData(3, 45f)]
    [InlineData(4, 30f)]
    [InlineData(9, 30f)]
    public void A_new_animation_fades_in_over_the_old_pose(int frames, float expectedDegrees)
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Hold("up", 90f), TestRig.Hold("down", 30f));
        s.State.SetAnimation(0, "up", loop: true);
        // The old animation has to be shown once; one replaced before it was ever posed takes no
        // part in the fade.
        h.Step();

        s.State.SetAnimation(0, "down", loop: true)!.MixDuration = 4 * Frame;
        h.Step(frames);

        Assert.Equal(expectedDegrees, TestRig.ArmTurn(s), precision: 3);
    }

    [Fact]
    public void The_default_fade_and_a_pairs_own_fade_set_the_mix_duration()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Hold("a", 0f), TestRig.Hold("b", 0f));
        // The pair has a direction: this sets the fade from "a" to "b" only, so going back from
        // "b" to "a" gets the default again.
        s.State.SetMix("a", "b", 0.5f);

        var first = s.State.SetAnimation(0, "a", loop: true)!;
        var ab = s.State.SetAnimation(0, "b", loop: true)!;
        var ba = s.State.SetAnimation(0, "a", loop: true)!;

        Assert.Equal(AnimationState.DefaultMixDuration, first.MixDuration);
        Assert.Equal(0.5f, ab.MixDuration);
        Assert.Equal(AnimationState.DefaultMixDuration, ba.MixDuration);
    }

    /// <summary>
    /// Both the mix and the time must be zero for a clean restart. A fade still open would leave
    /// some of the 90 degrees on the arm, and any track time would already have lifted the body, as
    /// the ramp's height equals its time.
    /// </summary>
    [Fact]
    public void A_mix_of_zero_with_the_track_time_at_zero_restarts_at_once()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp(), TestRig.Hold("up", 90f));
        s.State.SetAnimation(0, "up", loop: true);
        h.Step(3);

        var entry = s.State.SetAnimation(0, "ramp", loop: true)!;
        entry.MixDuration = 0f;
        entry.TrackTime = 0f;
        h.Host.Time.TimeScale = 0f;
        h.Step();

        // The ramp does not key the arm, so after the cut it is back at its setup rotation, a turn
        // of 0.
        Assert.Equal(0f, TestRig.ArmTurn(s), precision: 4);
        Assert.Equal(0f, TestRig.BodyY(s), precision: 4);
    }

    /// <summary>
    /// Two of four frames into the fade from 0 to 80 the arm stands at 40. The next fade must start
    /// from that blend; starting from the full pose of "b" would make the arm jump to 80.
    /// </summary>
    [Fact]
    public void Switching_again_mid_fade_continues_from_the_pose_on_screen()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Hold("a", 0f), TestRig.Hold("b", 80f), TestRig.Hold("c", 40f));
        s.State.SetAnimation(0, "a", loop: true);
        h.Step();
        s.State.SetAnimation(0, "b", loop: true)!.MixDuration = 4 * Frame;
        h.Step(2);
        var onScreen = TestRig.ArmTurn(s);

        s.State.SetAnimation(0, "c", loop: true)!.MixDuration = 4 * Frame;
        // Time stands still: the fade to "c" has not begun, so nothing may jump.
        h.Host.Time.TimeScale = 0f;
        h.Step();

        Assert.Equal(40f, onScreen, precision: 3);
        Assert.Equal(onScreen, TestRig.ArmTurn(s), precision: 3);
    }

    /// <summary>
    /// Two animations are set with no step between, so "flash" is never on screen. The fade
    /// therefore runs from "a" to "c" and is at (0 + 40) / 2 = 20 halfway; with "flash" as its
    /// start it would be at (300 + 40) / 2 = 170.
    /// </summary>
    [Fact]
    public void An_animation_replaced_before_it_was_shown_is_skipped_by_the_fade()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Hold("a", 0f), TestRig.Hold("flash", 300f), TestRig.Hold("c", 40f));
        s.State.SetAnimation(0, "a", loop: true);
        h.Step();

        s.State.SetAnimation(0, "flash", loop: true);
        s.State.SetAnimation(0, "c", loop: true)!.MixDuration = 4 * Frame;
        h.Step(2);

        Assert.Equal(20f, TestRig.ArmTurn(s), precision: 3);
    }

    /// <summary>
    /// The wave keys the arm alone, so the body keeps following the ramp on track 0: four frames
    /// lift it by 4/16 = 0.25. Both tracks keep their own time and advance together.
    /// </summary>
    [Fact]
    public void A_higher_track_overrides_only_the_bones_it_keys()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp(), TestRig.Hold("wave", 45f));
        s.State.SetAnimation(0, "ramp", loop: true);
        var wave = s.State.SetAnimation(1, "wave", loop: true)!;

        h.Step(4);

        Assert.Equal(4 * Frame, TestRig.BodyY(s), precision: 4);
        Assert.Equal(45f, TestRig.ArmTurn(s), precision: 4);
        Assert.Equal(4 * Frame, wave.TrackTime);
    }

    [Fact]
    public void Animations_show_and_hide_parts_and_leave_the_others_to_the_game()
    {
        using var h = TestRig.Host();
        var dizzy = SkeletonAnimation.Create("dizzy", 1f)
            .Show("stars", (0f, true))
            .Show("hand", (0f, true), (0.5f, false))
            .Build();
        var s = TestRig.Create(h, dizzy, TestRig.Ramp());
        var torso = s.Part("torso")!.Node;
        var stars = s.Part("stars")!.Node;
        var hand = s.Part("hand")!.Node;
        // Hidden by the game, not by an animation. Neither animation has a key for the torso, so
        // playback must not switch it on again.
        torso.SetActive(false);

        // The time is set to the hand's second key, from which on it is hidden, while the stars
        // hold their one key, shown.
        s.State.SetAnimation(0, "dizzy", loop: true)!.TrackTime = 0.5f;
        h.Step();
        Assert.True(stars.ActiveSelf);
        Assert.False(hand.ActiveSelf);
        Assert.False(torso.ActiveSelf);

        // Back to parts as attached, except the one the game hid itself.
        s.State.SetAnimation(0, "ramp", loop: true)!.MixDuration = 0f;
        h.Step();
        Assert.False(stars.ActiveSelf);
        Assert.True(hand.ActiveSelf);
        Assert.False(torso.ActiveSelf);
    }

    [Fact]
    public void The_tint_multiplies_into_every_parts_own_colour()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h);
        var hand = s.Part("hand")!;
        // The part's own colour is kept apart from the colour drawn. Were the tint multiplied in
        // for good, the green that the tint below turns to 0 could not come back when the tint is
        // white again.
        s.SetPartColor(hand, new Color(1f, 0.5f, 0.5f, 0.5f));

        s.Tint = new Color(1f, 0f, 1f, 0.5f);
        // A part attached while a tint is set must take it on straight away, without waiting for
        // the tint to change.
        var late = s.Attach("arm", "glove", TestArt.Sprite(), 5);

        Assert.Equal(new Color(1f, 0f, 1f, 0.5f), s.Part("torso")!.Color);
        // Channel by channel: (1 * 1, 0.5 * 0, 0.5 * 1, 0.5 * 0.5) = (1, 0, 0.5, 0.25).
        Assert.Equal(new Color(1f, 0f, 0.5f, 0.25f), hand.Color);
        Assert.Equal(new Color(1f, 0f, 1f, 0.5f), late.Color);
        s.Tint = Color.White;
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), hand.Color);
    }

    [Fact]
    public void The_flash_draws_every_part_through_one_additive_material_and_lets_go_of_it_at_zero()
    {
        using var h = TestRig.Host();
        TestArt.Camera(h.Host);
        var s = TestRig.Create(h);
        var hand = s.Part("hand")!;
        // A material of the hand's own, to prove that the flash puts it aside and gives back the
        // same instance. The torso and the glove have none and must return to null.
        var own = new Material("own", null);
        hand.Material = own;

        s.Flash = new Color(1f, 0.45f, 0.45f, 1f);
        var late = s.Attach("arm", "glove", TestArt.Sprite(), 5);
        h.Step();

        var drawn = DrawnQuad.All(h.Host.Rendering.Queue);
        // Torso, hand and the late glove; the stars were attached hidden and are not drawn.
        Assert.Equal(3, drawn.Count);
        var flash = Assert.Single(drawn.Select(q => q.Material).Distinct());
        Assert.Equal(Shaders.AdditiveFlash, flash!.FragmentShader);
        // The flash colour's alpha is passed on as the amount, so an alpha of 0 ends the flash
        // whatever the other channels hold.
        Assert.Equal((1f, 0.45f, 0.45f, 1f), (flash.GetFloat("_FlashR"), flash.GetFloat("_FlashG"), flash.GetFloat("_FlashB"), flash.GetFloat("_FlashAmount")));
        // The flash adds; the tint still multiplies underneath it.
        Assert.All(drawn, q => Assert.Equal(Color.White, q.Color));

        s.Flash = new Color(1f, 1f, 1f, 0f);
        h.Step();
        Assert.Same(own, hand.Material);
        Assert.Null(late.Material);
        Assert.Null(s.Part("torso")!.Material);
    }

    /// <summary>
    /// Channels are cleaned one by one: NaN becomes 0, 2 is clamped to 1 and -1 to 0. Infinity
    /// counts as a broken number and becomes 0, not 1, so the amount is 0 and no flash material is
    /// put on.
    /// </summary>
    [Fact]
    public void A_flash_of_broken_numbers_is_no_flash()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h);

        s.Flash = new Color(float.NaN, 2f, -1f, float.PositiveInfinity);

        Assert.Equal(new Color(0f, 1f, 0f, 0f), s.Flash);
        Assert.Null(s.Part("torso")!.Material);
    }

    [Fact]
    public void Parts_sort_by_their_draw_order_inside_the_rigs_group()
    {
        using var h = TestRig.Host();
        TestArt.Camera(h.Host);
        var s = TestRig.Create(h);
        var behind = TestArt.Renderer(h.Host, "behind", init: r => r.SortingOrder = -1);
        var front = TestArt.Renderer(h.Host, "front", init: r => r.SortingOrder = 1);
        // Far above the 1 of "front", yet the hand must stay behind it: part orders count only
        // within the rig, and the rig as a whole sorts between -1 and 1.
        s.Part("hand")!.SortingOrder = 100;
        s.Part("torso")!.SortingOrder = 50;
        h.Step();

        // Quads are traced back to their nodes by texture, so the four sprites need different
        // textures; ToDictionary throws on a duplicate key. The hidden stars are left out, as they
        // give no quad to look up.
        var byTexture = new[] { behind, front, s.Part("torso")!, s.Part("hand")! }.ToDictionary(r => r.Sprite!.Texture, r => r.Node.Name);
        var order = DrawnQuad.All(h.Host.Rendering.Queue).Select(q => byTexture[q.Texture!]).ToList();
        Assert.Equal(["behind", "torso", "hand", "front"], order);
    }

    [Fact]
    public void A_rig_of_hundreds_of_bones_is_posed_and_blended_without_allocating()
    {
        using var h = TestRig.Host();
        var skeleton = h.Host.Spawn("big").Add<Skeleton>();
        var swing = SkeletonAnimation.Create("swing", 1f);
        var sway = SkeletonAnimation.Create("sway", 1f);
        for (var i = 0; i < 300; i++)
        {
            var name = "b" + i;
            // Each bone hangs from the one before, which makes a single chain 300 deep; a parent
            // must be added before its child can name it.
            skeleton.AddBone(name, i == 0 ? null : "b" + (i - 1), new Vector2(0.1f, 0f));
            swing.Rotate(name, Curve.Smooth, (0f, -10f), (0.5f, 10f), (1f, -10f));
            sway.Translate(name, Curve.Linear, (0f, Vector2.Zero), (1f, Vector2.UnitY));
        }
        skeleton.RegisterAnimation(swing.Build());
        skeleton.RegisterAnimation(sway.Build());
        skeleton.State.SetAnimation(0, "swing", loop: true);
        h.Step(2);
        // The fade lasts 16 frames. Two pass before measuring and ten during it, so blending is
        // still going on in every measured update.
        skeleton.State.SetAnimation(0, "sway", loop: true)!.MixDuration = 1f;
        skeleton.State.SetAnimation(1, "swing", loop: true);
        // Runs the two tracks and the fade once before the count starts, so that first-use
        // allocations are not measured.
        h.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            // Called directly and not through a host step, so that only the work of the animation
            // state and the pose is counted.
            skeleton.State.Update(Frame);
            skeleton.ApplyPose();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
