/*
 * Runs a cutscene player on a headless host and checks what its move, animation and show tracks do
 * to the nodes they drive. Most tests build the same small scene through one helper, start the
 * player, step whole frames and read back the runner's position, the current clip and the flag's
 * visibility. The rest cover stopping and rewinding, time scale, clamped positions, refused keys
 * and allocation while posing.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public sealed class CutscenePlayerTests : IDisposable
{
    private const float Frame = TestRig.Frame;

    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    // A runner crosses from x 0 to 4 in one second, switching from "hold" to "ramp" at 0.5 s, and a
    // flag node disappears at 0.75 s.
    private static (CutscenePlayer Player, Node Runner, Skeleton Rig, Node Flag) Scene(Engine.Backends.HeadlessHost h)
    {
        var rig = TestRig.Create(h, TestRig.Hold("hold", 20f), TestRig.Ramp());
        var runner = h.Host.Spawn("runner");
        var flag = h.Host.Spawn("flag");
        // Only the move blends between its keys. The clip and the flag hold a key's value until
        // the next key's time is reached, so at exactly 0.5 s the clip is already "ramp".
        var cutscene = new Cutscene("chase", 1f)
            .Move(runner.Transform, Curve.Linear, (0f, Vector2.Zero), (1f, new Vector2(4f, 0f)))
            .Animate(rig, 0, (0f, "hold", true), (0.5f, "ramp", true))
            .Show(flag, (0f, true), (0.75f, false));
        var player = h.Host.Spawn("director").Add<CutscenePlayer>(p => p.Cutscene = cutscene);
        return (player, runner, rig, flag);
    }

    [Theory]
    [InlineData(0.25f, 1f, "hold", true, true)]
    [InlineData(0.5f, 2f, "ramp", true, true)]
    [InlineData(0.875f, 3.5f, "ramp", false, true)]
    [InlineData(2f, 4f, "ramp", false, false)]   // past the end: the last pose holds and playback stops
    public void Playing_drives_every_track_on_scaled_time(float seconds, float x, string animation, bool flagShown, bool playing)
    {
        using var h = TestRig.Host();
        var (player, runner, rig, flag) = Scene(h);

        player.Play();
        // Seconds become whole frames of 1/16 s: 0.875 s is 14 frames, which puts the runner at
        // 0.875 × 4 = 3.5 with the flag already hidden.
        h.Step((int)(seconds / Frame));

        Assert.Equal(x, runner.Transform.LocalPosition.X, precision: 4);
        Assert.Equal(animation, rig.State.GetCurrent(0)!.Animation.Name);
        Assert.Equal(flagShown, flag.ActiveSelf);
        Assert.Equal(playing, player.IsPlaying);
    }

    [Fact]
    public void Stop_rewind_and_evaluate_put_everything_back_at_the_start()
    {
        using var h = TestRig.Host();
        var (player, runner, rig, flag) = Scene(h);
        var finished = 0;
        player.Finished += () => finished++;
        player.Play();
        // 24 frames run well past the one-second length, so the player finishes by itself before
        // Stop is called. The count of 1 below shows that neither the frames after the end nor the
        // later Stop raise Finished again.
        h.Step((int)(1.5f / Frame));

        player.Stop();
        player.Position = 0f;
        // Evaluate applies the pose for the new position while the player is stopped. The four
        // frames after it would move the runner off 0 if playback were still running.
        player.Evaluate();
        h.Step(4);

        Assert.Equal(1, finished);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, runner.Transform.LocalPosition.X);
        Assert.Equal("hold", rig.State.GetCurrent(0)!.Animation.Name);
        Assert.True(flag.ActiveSelf);

        // Played again from the start, it runs its keys again.
        player.Play();
        // Ten frames reach 0.625 s, past the clip key at 0.5, and the runner stands at 0.625 × 4 =
        // 2.5.
        h.Step((int)(0.625f / Frame));
        Assert.Equal("ramp", rig.State.GetCurrent(0)!.Animation.Name);
        Assert.Equal(2.5f, runner.Transform.LocalPosition.X, precision: 4);
    }

    [Fact]
    public void It_stands_still_at_time_scale_zero_and_a_stop_holds_the_pose()
    {
        using var h = TestRig.Host();
        var (player, runner, _, _) = Scene(h);
        player.Play();
        h.Step(4);

        h.Host.Time.TimeScale = 0f;
        h.Step(8);
        // Only the four frames before the freeze count: 4 × 1/16 s × 4 units per second = 1. The
        // eight frozen frames add nothing.
        Assert.Equal(4 * Frame * 4f, runner.Transform.LocalPosition.X, precision: 4);

        // The time scale goes back to 1 so that the next eight frames could move the runner; what
        // holds it is then the stop alone.
        h.Host.Time.TimeScale = 1f;
        player.Stop();
        h.Step(8);
        Assert.Equal(4 * Frame * 4f, runner.Transform.LocalPosition.X, precision: 4);
        Assert.Equal(4 * Frame, player.Position, precision: 4);
    }

    [Fact]
    public void Posing_moves_and_shows_allocates_nothing()
    {
        using var h = TestRig.Host();
        var runner = h.Host.Spawn("runner");
        var cutscene = new Cutscene("walk", 1f)
            .Move(runner.Transform, Curve.Smooth, (0f, Vector2.Zero), (1f, Vector2.One))
            .Show(runner, (0f, true), (0.5f, false));
        var player = h.Host.Spawn("director").Add<CutscenePlayer>(p => p.Cutscene = cutscene);
        // One evaluation before measuring keeps first-call costs out of the count.
        player.Evaluate();

        // The counter covers this thread only, so work on other threads can't disturb the result.
        // The ten positions run from 0 to 0.9 and cross the show key at 0.5, so the measured span
        // includes hiding the node as well as moving it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            player.Position = i / 10f;
            player.Evaluate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(9f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Positions_outside_the_cutscene_are_clamped(float set, float expected)
    {
        using var h = TestRig.Host();
        var (player, _, _, _) = Scene(h);
        // The scene is 1 s long, so 9 becomes 1 and -1 becomes 0. NaN has no nearest end and must
        // land on 0.
        player.Position = set;
        Assert.Equal(expected, player.Position);
    }

    [Fact]
    public void Keys_must_be_inside_the_length_and_ascending()
    {
        using var h = TestRig.Host();
        var node = h.Host.Spawn("n");
        var c = new Cutscene("c", 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => c.Move(node.Transform, Curve.Linear, (1.5f, Vector2.Zero)));
        Assert.Throws<ArgumentException>(() => c.Show(node, (0.5f, true), (0.25f, false)));
        // A track without keys is refused like one with keys out of order.
        Assert.Throws<ArgumentException>(() => c.Show(node));
    }
}
