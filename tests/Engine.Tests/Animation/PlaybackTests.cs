/*
 * Checks how an animation state advances its track entries: looping, holding, speed, queueing,
 * replacing and clearing. Tests start an entry on a track, step the headless host in frames of
 * 1/16 s, and compare the entry's times or the current entry. Some also read the pose: the ramp
 * clip raises the body by one unit per second, so its height shows which animation time was really
 * applied. A log capture lets the unknown-name test count warnings.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public sealed class PlaybackTests : IDisposable
{
    private const float Frame = TestRig.Frame;

    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void A_set_animation_becomes_current_and_plays_from_its_start()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp());

        var entry = s.State.SetAnimation(0, "ramp", loop: true);
        h.Step(4);

        Assert.Same(entry, s.State.GetCurrent(0));
        Assert.Equal("ramp", s.State.GetCurrent(0)!.Animation.Name);
        // Compared without a tolerance, which works because multiples of 1/16 are exact in binary
        // floating point.
        Assert.Equal(4 * Frame, entry!.TrackTime);
        Assert.Equal(4 * Frame, TestRig.BodyY(s), precision: 4);
    }

    [Theory]
    [InlineData(true, 0.25f, 0.25f)]
    [InlineData(true, 1.25f, 0.25f)]     // one full round and a quarter: wrapped
    [InlineData(true, 2.5f, 0.5f)]
    [InlineData(false, 0.25f, 0.25f)]
    [InlineData(false, 1.25f, 1f)]       // a one-shot holds its last pose
    public void A_loop_wraps_and_a_one_shot_holds_its_end(bool loop, float played, float expectedTime)
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp());
        var entry = s.State.SetAnimation(0, "ramp", loop)!;

        h.Step((int)(played / Frame));

        // The track time keeps counting past the length while the animation time wraps or holds.
        // After 1.25 s of the one-second clip the track time is 1.25 either way, but the animation
        // time is 0.25 for a loop and 1 for a one-shot.
        Assert.Equal(played, entry.TrackTime, precision: 4);
        Assert.Equal(expectedTime, entry.AnimationTime, precision: 4);
        Assert.Equal(expectedTime, TestRig.BodyY(s), precision: 4);
    }

    [Fact]
    public void Setting_the_track_time_jumps_there_and_playback_goes_on_from_it()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp());
        var entry = s.State.SetAnimation(0, "ramp", loop: true)!;
        h.Step(3);

        // The jump replaces the three frames already played: two more frames give 0.5 + 0.125 =
        // 0.625.
        entry.TrackTime = 0.5f;
        h.Step(2);

        Assert.Equal(0.5f + 2 * Frame, TestRig.BodyY(s), precision: 4);
        // A negative time and NaN are both ignored: the entry keeps the time it had and is not
        // moved to 0.
        entry.TrackTime = -3f;
        entry.TrackTime = float.NaN;
        Assert.Equal(0.5f + 2 * Frame, entry.TrackTime, precision: 4);
    }

    [Theory]
    [InlineData(1f, 1f, 8, 0.5f)]
    [InlineData(2f, 1f, 4, 0.5f)]        // the state's speed
    [InlineData(1f, 2f, 4, 0.5f)]        // the entry's speed
    [InlineData(2f, 2f, 2, 0.5f)]
    [InlineData(0f, 1f, 8, 0f)]          // held
    [InlineData(1f, 0f, 8, 0f)]
    public void Playback_speed_multiplies_the_frame_time(float stateSpeed, float entrySpeed, int frames, float expected)
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp());
        s.State.TimeScale = stateSpeed;
        var entry = s.State.SetAnimation(0, "ramp", loop: true)!;
        entry.TimeScale = entrySpeed;

        // The expected time is frames × 1/16 × state speed × entry speed. With both at 2, two
        // frames already give 0.5; a zero in either one holds the entry at 0.
        h.Step(frames);

        Assert.Equal(expected, entry.TrackTime, precision: 4);
    }

    [Fact]
    public void The_engines_time_scale_freezes_playback_at_zero()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp());
        var entry = s.State.SetAnimation(0, "ramp", loop: true)!;
        h.Step(2);

        h.Host.Time.TimeScale = 0f;
        h.Step(10);
        Assert.Equal(2 * Frame, entry.TrackTime);

        // At scale 2 a single frame counts as two, so the time goes from 2/16 to 4/16. The ten
        // frozen frames are not caught up.
        h.Host.Time.TimeScale = 2f;
        h.Step(1);
        Assert.Equal(4 * Frame, entry.TrackTime);
    }

    [Fact]
    public void Setting_an_animation_replaces_the_current_entry_and_drops_the_queue()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp("a"), TestRig.Ramp("b"), TestRig.Ramp("c"));
        var a = s.State.SetAnimation(0, "a", loop: true)!;
        s.State.AddAnimation(0, "b", loop: true);
        h.Step(2);

        var c = s.State.SetAnimation(0, "c", loop: false)!;
        // 40 frames are 2.5 s, long enough for "b" to have taken over if it had stayed in the
        // queue.
        h.Step(40);

        Assert.Same(c, s.State.GetCurrent(0));
        // Both links are checked, since an entry left behind either the new or the replaced one
        // would be a queue that was not dropped.
        Assert.Null(c.Next);
        Assert.Null(a.Next);
        Assert.False(c.Loop);
    }

    [Theory]
    // the first entry, whether it loops, the delay, and when (track time of the first) the second takes over
    [InlineData(false, 0f, 1f)]
    [InlineData(false, 0.25f, 1.25f)]
    [InlineData(true, 0f, 1f)]           // after the loop round in progress
    [InlineData(true, 0.5f, 1.5f)]
    public void A_queued_animation_takes_over_when_the_one_before_ends(bool loop, float delay, float takeover)
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp("first"), TestRig.Ramp("second"));
        var first = s.State.SetAnimation(0, "first", loop)!;
        // The delay counts from the end of the first entry, or for a loop from the end of its
        // round: a one-second loop with a delay of 0.5 hands over at 1.5.
        var second = s.State.AddAnimation(0, "second", loop: true, delay)!;

        // Stops one frame short of the takeover, for example after 19 frames when it is due at
        // 1.25 s. The two steps that follow end one frame past it, which is why the second entry
        // must then show exactly one frame of time.
        h.Step((int)(takeover / Frame) - 1);
        Assert.Same(first, s.State.GetCurrent(0));

        h.Step(2);
        Assert.Same(second, s.State.GetCurrent(0));
        // It starts with what was left of the frame that passed the takeover.
        Assert.Equal(Frame, second.TrackTime, precision: 4);
    }

    [Fact]
    public void An_animation_queued_halfway_through_a_loop_waits_only_for_that_round()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp("walk"), TestRig.Ramp("stop"));
        s.State.SetAnimation(0, "walk", loop: true);
        // 24 frames reach 1.5 s, the middle of the second round, which ends at 2 s.
        h.Step((int)(1.5f / Frame));

        var stop = s.State.AddAnimation(0, "stop", loop: false)!;
        // Seven frames reach 1.9375 s, still inside that round. Two more pass its end, so the wait
        // is half a second and not a further full round.
        h.Step((int)(0.5f / Frame) - 1);
        Assert.NotSame(stop, s.State.GetCurrent(0));
        h.Step(2);

        Assert.Same(stop, s.State.GetCurrent(0));
    }

    [Fact]
    public void Entries_queued_behind_each_other_play_in_turn()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp("a", 0.25f), TestRig.Ramp("b", 0.25f), TestRig.Ramp("c", 0.25f));
        s.State.SetAnimation(0, "a", loop: false);
        s.State.AddAnimation(0, "b", loop: false);
        s.State.AddAnimation(0, "c", loop: true);
        var seen = new List<string>();

        // 16 frames are 1 s: a quarter second each for "a" and "b", and the rest for the looping
        // "c".
        for (var i = 0; i < 16; i++)
        {
            h.Step();
            var name = s.State.GetCurrent(0)!.Animation.Name;
            // A name is added only when it differs from the last one, so frames of the same clip
            // collapse into one entry, while a return to an earlier clip would still show.
            if (seen.Count == 0 || seen[^1] != name)
                seen.Add(name);
        }

        Assert.Equal(["a", "b", "c"], seen);
    }

    [Fact]
    public void Queueing_on_an_empty_track_starts_at_once()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp());

        // With nothing before it the delay of 5 s has nothing to count from, and the entry is
        // current before any frame is stepped.
        var entry = s.State.AddAnimation(0, "ramp", loop: true, delay: 5f);

        Assert.Same(entry, s.State.GetCurrent(0));
    }

    [Fact]
    public void An_unknown_name_warns_once_and_keeps_what_plays()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp());
        var current = s.State.SetAnimation(0, "ramp", loop: true);

        // Six failed calls in three frames must leave one warning, so a game asking for a missing
        // clip each frame doesn't flood the log.
        for (var i = 0; i < 3; i++)
        {
            Assert.Null(s.State.SetAnimation(0, "jump", loop: true));
            Assert.Null(s.State.AddAnimation(0, "jump", loop: false));
            h.Step();
        }

        Assert.Same(current, s.State.GetCurrent(0));
        // Three frames of progress show that the failed calls neither restarted nor paused the
        // current entry.
        Assert.Equal(3 * Frame, current!.TrackTime, precision: 4);
        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("\"jump\"", warning.Message);
        Assert.Contains("rig", warning.Message);
    }

    [Fact]
    public void Clearing_a_track_empties_it_and_returns_its_bones_to_the_setup_pose()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp(), TestRig.Hold("up", 90f));
        // The two tracks move different bones, the ramp the body and "up" the arm, so both
        // readings below are needed to show that each track let go.
        s.State.SetAnimation(0, "ramp", loop: true);
        s.State.SetAnimation(1, "up", loop: true);
        h.Step(4);

        s.State.ClearTracks();
        // The bones are read after another frame, once the state has posed the skeleton with its
        // tracks empty.
        h.Step();

        Assert.Null(s.State.GetCurrent(0));
        Assert.Null(s.State.GetCurrent(1));
        Assert.Equal(0f, TestRig.BodyY(s), precision: 4);
        Assert.Equal(0f, TestRig.ArmTurn(s), precision: 4);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(AnimationState.MaxTracks)]
    public void A_track_outside_the_range_is_refused(int track)
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp());

        // The animation name is a known one, so only the track can be at fault. MaxTracks itself
        // is refused, which makes MaxTracks - 1 the highest index that could be valid, and reading
        // a track is checked as strictly as setting one.
        Assert.Throws<ArgumentOutOfRangeException>(() => s.State.SetAnimation(track, "ramp", true));
        Assert.Throws<ArgumentOutOfRangeException>(() => s.State.GetCurrent(track));
    }
}
