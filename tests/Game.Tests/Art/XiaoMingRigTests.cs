/*
 * Checks the boy's rig on a headless host: his size, his animations, footstep events, crossfades,
 * the paper he raises, and the sharing of his sprites. Boy builds a rig on a fresh node, and Pose
 * freezes it at one moment so that bones and painted pixels can be measured there. Tests about
 * events, crossfades or elapsed time call SetAnimation or just step the host instead, so that the
 * track really runs. The shared log recorder is checked in Dispose, so a warning fails whichever
 * test caused it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Data;

namespace Game.Tests.Art;

public sealed class XiaoMingRigTests : IDisposable
{
    // A power of two, so track times land exactly on the keys.
    private const float Frame = 1f / 16f;

    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create(delta: Frame);

    public void Dispose()
    {
        _h.Dispose();
        // Checked after the host is disposed, so that warnings logged during its shutdown count
        // too.
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
        _log.Dispose();
    }

    private Skeleton Boy(Vector2 at = default)
    {
        var spot = _h.Host.Spawn("player");
        spot.Transform.LocalPosition = new Vector3(at, 0f);
        return XiaoMingRig.Build(spot);
    }

    // Holds an animation still at one moment and poses the rig there.
    private void Pose(Skeleton boy, string animation, float time)
    {
        var entry = boy.State.SetAnimation(0, animation, loop: true)!;
        // Without a crossfade the pose is purely this animation's, and with a time scale of 0 the
        // step below applies it without moving the track on by a frame. All three must be set
        // before the step.
        entry.MixDuration = 0f;
        entry.TrackTime = time;
        entry.TimeScale = 0f;
        _h.Step();
    }

    /// <summary>
    /// With no part names the whole rig is measured.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Painted(Skeleton boy, params string[] parts) =>
        PaintedBounds.Of(parts.Length == 0 ? boy.Parts : parts.Select(p => boy.Part(p)!));

    [Fact]
    public void He_stands_about_1_6_units_tall_and_0_7_wide_with_his_feet_on_the_origin()
    {
        var boy = Boy(new Vector2(3f, -2f));
        Pose(boy, XiaoMingRig.待机, 0f);

        var (min, max) = Painted(boy);
        var (_, hairTop) = Painted(boy, "head");

        // The origin is at y = -2, so his soles may be off by 0.03 at most.
        Assert.InRange(min.Y, -2.03f, -1.97f);
        Assert.InRange(hairTop.Y - min.Y, 1.55f, 1.7f);
        // Only the cowlick sticks up past his hair.
        Assert.InRange(max.Y - hairTop.Y, 0f, 0.15f);
        Assert.InRange(max.X - min.X, 0.6f, 0.8f);
        // Centred on his spot, so turning him round by the scale keeps him in place.
        Assert.InRange((min.X + max.X) / 2f, 2.95f, 3.05f);
    }

    [Fact]
    public void His_head_is_about_two_fifths_of_his_height()
    {
        var boy = Boy();
        Pose(boy, XiaoMingRig.待机, 0f);

        var (min, _) = Painted(boy);
        var (headMin, headMax) = Painted(boy, "head");

        // His height is taken from the soles to the top of the hair, not to the cowlick: a head of
        // 0.64 on a height of 1.6 gives 0.4.
        Assert.InRange((headMax.Y - headMin.Y) / (headMax.Y - min.Y), 0.36f, 0.47f);
    }

    [Theory]
    [InlineData(XiaoMingRig.待机)]
    [InlineData(XiaoMingRig.移动)]
    [InlineData(XiaoMingRig.举道具待机)]
    [InlineData(XiaoMingRig.举起试卷移动)]
    [InlineData(XiaoMingRig.眩晕)]
    public void Every_animation_the_player_plays_exists_and_loops_back_to_its_first_pose(string animation)
    {
        var boy = Boy();
        Pose(boy, animation, 0f);
        // ToArray reads the poses now; a lazy query would read them only after the bones had moved
        // to the end of the animation.
        var first = boy.Bones.Select(b => b.Pose).ToArray();

        var entry = boy.State.GetCurrent(0)!;
        // Just short of the end, because at the full duration a loop is back at its start and the
        // first pose would be compared with itself. The track is still frozen by Pose, so the step
        // keeps this time.
        entry.TrackTime = entry.Duration - 1e-4f;
        _h.Step();

        Assert.Equal(animation, entry.Animation.Name);
        for (var i = 0; i < first.Length; i++)
        {
            var end = boy.Bones[i].Pose;
            Assert.True(Vector2.Distance(first[i].Position, end.Position) < 1e-3f && MathF.Abs(first[i].Rotation - end.Rotation) < 0.05f
                && Vector2.Distance(first[i].Scale, end.Scale) < 1e-3f, $"{boy.Bones[i].Name} jumps at the wrap of {animation}");
        }
    }

    [Theory]
    [InlineData(XiaoMingRig.移动, 4)]
    [InlineData(XiaoMingRig.举起试卷移动, 4)]
    [InlineData(XiaoMingRig.待机, 0)]
    [InlineData(XiaoMingRig.举道具待机, 0)]
    [InlineData(XiaoMingRig.眩晕, 0)]
    public void Walking_steps_twice_a_cycle_and_standing_still_never(string animation, int stepsPerSecond)
    {
        var boy = Boy();
        var steps = new List<float>();
        // Subscribed before the animation is set, so that no early event is missed.
        boy.State.Event += (entry, e) =>
        {
            if (e.Name == XiaoMingRig.FootstepEvent)
                steps.Add(entry.AnimationTime);
        };
        boy.State.SetAnimation(0, animation, loop: true);

        // Sixteen frames of 1/16 s make exactly one second, so the count is steps per second.
        _h.Step(16);

        Assert.Equal(stepsPerSecond, steps.Count);
    }

    [Theory]
    [InlineData(XiaoMingRig.移动)]
    [InlineData(XiaoMingRig.举起试卷移动)]
    public void A_step_sounds_when_his_feet_are_furthest_apart(string animation)
    {
        var boy = Boy();
        var stepTimes = boy.FindAnimation(animation)!.Events.Where(e => e.Name == XiaoMingRig.FootstepEvent).Select(e => e.Time).ToList();
        var spreads = new List<(float Time, float Spread)>();
        // Samples every 1/32 s, finer than the host's frame; Pose sets the time itself, so the two
        // need not match.
        for (var t = 0f; t < boy.FindAnimation(animation)!.Duration; t += Frame / 2f)
        {
            Pose(boy, animation, t);
            // The absolute difference makes a stride count the same whichever leg is in front.
            spreads.Add((t, MathF.Abs(boy.Bone("legNear")!.Pose.Rotation - boy.Bone("legFar")!.Pose.Rotation)));
        }

        var widest = spreads.Max(s => s.Spread);
        // With no footstep events the loop below would check nothing and pass.
        Assert.NotEmpty(stepTimes);
        // The sample compared is the first at or after the event, so up to 1/32 s late; the 0.9
        // leaves room for that.
        foreach (var time in stepTimes)
            Assert.True(spreads.First(s => s.Time >= time).Spread > 0.9f * widest, $"the step at {time} s is not at a stride");
    }

    [Theory]
    [InlineData(XiaoMingRig.待机)]
    [InlineData(XiaoMingRig.移动)]
    [InlineData(XiaoMingRig.举道具待机)]
    [InlineData(XiaoMingRig.举起试卷移动)]
    [InlineData(XiaoMingRig.眩晕)]
    public void His_feet_stay_on_the_ground_all_through_each_animation(string animation)
    {
        var boy = Boy();
        var duration = boy.FindAnimation(animation)!.Duration;

        for (var t = 0f; t < duration; t += duration / 12f)
        {
            Pose(boy, animation, t);
            // The lower edge of both legs together, so one foot may be in the air as long as the
            // other is near y = 0.
            var (min, _) = Painted(boy, "legNear", "legFar");
            Assert.True(MathF.Abs(min.Y) < 0.06f, $"{animation} at {t:0.00} s: the lowest foot is at {min.Y:0.000}");
        }
    }

    [Theory]
    // from, to, parts that must then show, parts that must then be hidden
    [InlineData(XiaoMingRig.待机, XiaoMingRig.举道具待机, "armNearUp armFarUp eyes", "armNear armFar eyesDizzy")]
    [InlineData(XiaoMingRig.举道具待机, XiaoMingRig.移动, "armNear armFar", "armNearUp armFarUp")]
    [InlineData(XiaoMingRig.举起试卷移动, XiaoMingRig.眩晕, "armNear armFar eyesDizzy mouthDizzy star0", "armNearUp eyes mouth")]
    [InlineData(XiaoMingRig.眩晕, XiaoMingRig.待机, "eyes mouth armNear", "eyesDizzy mouthDizzy star0 star1 star2")]
    public void After_the_crossfade_only_the_new_poses_parts_show(string from, string to, string shown, string hidden)
    {
        var boy = Boy();
        boy.State.SetAnimation(0, from, loop: true);
        // A quarter of a second in the first animation, so that its parts have been switched
        // before the change.
        _h.Step(4);

        boy.State.SetAnimation(0, to, loop: true);
        // Half a second. No MixDuration is set here, so the rig's own crossfade runs and has to be
        // over by then.
        _h.Step(8);

        foreach (var part in shown.Split(' '))
            Assert.True(boy.Part(part)!.Node.ActiveSelf, $"{part} hidden after {from} -> {to}");
        foreach (var part in hidden.Split(' '))
            Assert.False(boy.Part(part)!.Node.ActiveSelf, $"{part} showing after {from} -> {to}");
    }

    [Fact]
    public void The_paper_waits_hidden_and_when_raised_sits_above_his_head_between_his_hands()
    {
        var boy = Boy();
        // As the player's template does it: next to the rig, under the same node.
        var paper = XiaoMingRig.BuildPaper(boy.Node.Parent!);
        Pose(boy, XiaoMingRig.举道具待机, 0.3f);
        // The paper is built inactive, and posing the raised arms does not show it; the caller has
        // to switch it on.
        Assert.False(paper.ActiveSelf);
        Assert.Equal(XiaoMingRig.PaperName, paper.Name);

        paper.SetActive(true);
        _h.Step();

        var sheet = PaintedBounds.Of([paper.Get<SpriteRenderer>()!]);
        var (_, headTop) = Painted(boy, "head");
        var (nearHandMin, nearHandMax) = Painted(boy, "armNearUp");
        var (farHandMin, farHandMax) = Painted(boy, "armFarUp");
        // 0.9 x 0.6 units, and the ink line round it.
        Assert.InRange(sheet.Max.X - sheet.Min.X, 0.9f, 1.02f);
        Assert.InRange(sheet.Max.Y - sheet.Min.Y, 0.6f, 0.72f);
        Assert.True((sheet.Min.Y + sheet.Max.Y) / 2f > headTop.Y, "the sheet is not above his head");
        // Each hand (the top 0.23 units of its raised arm) holds the sheet's lower edge, one either side of his head.
        foreach (var handTop in new[] { nearHandMax.Y, farHandMax.Y })
            Assert.InRange(sheet.Min.Y, handTop - 0.23f, handTop);
        // The far hand is on the left and the near hand on the right; each must reach to within
        // 0.25 units of its side of the sheet, or beyond it.
        Assert.True(farHandMin.X < sheet.Min.X + 0.25f && nearHandMax.X > sheet.Max.X - 0.25f, "the hands are not at the sheet's corners");
        var hand = boy.Bone(XiaoMingRig.HandPoint)!.Node.Transform.Position2D;
        // The hand point lies between the inner edges of the two hands, with 0.2 units to spare on
        // either side.
        Assert.InRange(hand.X, farHandMax.X - 0.2f, nearHandMin.X + 0.2f);
        Assert.InRange(hand.Y, headTop.Y - 0.1f, sheet.Max.Y);
    }

    [Fact]
    public void The_paper_takes_the_rigs_tint_and_next_to_any_other_node_sits_at_the_same_height()
    {
        var boy = Boy();
        // One paper goes on the rig's own node and one on a node without a rig, to compare both
        // ways of placing it.
        var onRig = XiaoMingRig.BuildPaper(boy.Node);
        var loose = XiaoMingRig.BuildPaper(_h.Host.Spawn("elsewhere"));
        Pose(boy, XiaoMingRig.举道具待机, 0f);

        boy.Tint = new Color(1f, 0.3f, 0.3f, 0.5f);

        // The tint was set after the paper was built and no frame has run since, so it has to
        // reach the paper at once.
        Assert.Equal(boy.Tint, onRig.Get<SpriteRenderer>()!.Color);
        Assert.InRange(loose.Transform.Position.Y, onRig.Transform.Position.Y - 0.1f, onRig.Transform.Position.Y + 0.1f);
    }

    [Fact]
    public void Every_boy_on_one_engine_shares_one_painted_set_in_one_texture()
    {
        var first = Boy();
        var second = Boy(new Vector2(2f, 0f));

        // Compares the two rigs sprite by sprite in part order, so the order of the parts has to
        // agree as well.
        Assert.Equal(first.Parts.Select(p => p.Sprite), second.Parts.Select(p => p.Sprite));
        Assert.Single(first.Parts.Select(p => p.Sprite!.Texture).Distinct());
        // A second host must get sprites of its own: the painted set is shared per engine, not
        // across the process.
        using var other = HeadlessHost.Create();
        var elsewhere = XiaoMingRig.Build(other.Host.Spawn("player"));
        Assert.NotSame(first.Parts[0].Sprite, elsewhere.Parts[0].Sprite);
    }

    [Fact]
    public void A_boy_built_inside_a_template_idles_once_placed()
    {
        _h.Host.Templates.Register("Test/Boy", root => XiaoMingRig.Build(root));

        var node = _h.Host.Templates.Instantiate("Test/Boy");
        _h.Step(4);

        // The skeleton sits on a child named 小明, not on the instantiated node itself.
        var boy = node.Find("小明")!.Get<Skeleton>()!;
        Assert.Equal(XiaoMingRig.待机, boy.State.GetCurrent(0)!.Animation.Name);
        // Four frames of 1/16 s are 0.25 s without rounding, hence the exact comparison. It also
        // shows that the track starts from zero when the boy is placed.
        Assert.Equal(4 * Frame, boy.State.GetCurrent(0)!.TrackTime);
        Assert.NotNull(boy.Node.Get<SortingGroup>());
    }
}
