/*
 * Checks when a skeleton's animation state raises its events, completes and ends, and in which
 * order. Each test subscribes handlers that append to a list, starts an animation, steps the
 * headless host a set number of frames and compares the list. Handlers must be attached before the
 * first step, or early events would be missed. The cases cover loop wraps, long frames,
 * cross-fades, frozen time, queued entries and handlers that throw or switch the animation.
 */
using Engine.Animation;
using Engine.Backends;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public sealed class EventTests : IDisposable
{
    private const float Frame = TestRig.Frame;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so log lines captured in one
    /// case don't count in another.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Returns the list while the handler keeps filling it, so a test can hold on to it and read it
    /// after stepping. Events built by WithEvents are named after their time: "walk:e0.1" is the
    /// event at 0.1 s of "walk".
    /// </summary>
    private static List<string> Record(Skeleton s)
    {
        var seen = new List<string>();
        s.State.Event += (entry, e) => seen.Add($"{entry.Animation.Name}:{e.Name}");
        return seen;
    }

    [Theory]
    // events at 0.1 and 0.35 of a 0.5 s walk, played for some frames of 1/16 s
    [InlineData(1, "")]
    [InlineData(2, "walk:e0.1")]                                 // crossed at 0.125
    [InlineData(6, "walk:e0.1 walk:e0.35")]
    [InlineData(8, "walk:e0.1 walk:e0.35")]                      // 0.5: the next round has not begun
    [InlineData(10, "walk:e0.1 walk:e0.35 walk:e0.1")]           // across the wrap
    [InlineData(32, "walk:e0.1 walk:e0.35 walk:e0.1 walk:e0.35 walk:e0.1 walk:e0.35 walk:e0.1 walk:e0.35")]
    public void Each_crossing_of_an_event_raises_it_once(int frames, string expected)
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.WithEvents("walk", 0.5f, 0.1f, 0.35f));
        var seen = Record(s);
        s.State.SetAnimation(0, "walk", loop: true);

        // Two frames reach 0.125 s and have crossed only 0.1. 32 frames are 2 s, four rounds of
        // 0.5 s, hence eight entries.
        h.Step(frames);

        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void A_long_frame_raises_every_event_it_crossed_in_order()
    {
        using var h = HeadlessHost.Create(delta: 0.1f);
        var s = TestRig.Create(h, TestRig.WithEvents("walk", 0.5f, 0f, 0.1f, 0.25f, 0.4f));
        var seen = Record(s);
        s.State.TimeScale = 4f;
        s.State.SetAnimation(0, "walk", loop: true);

        // 0.4 s per frame: 0 to 0.4, then 0.4 to 0.8 across the wrap.
        h.Step(2);

        // The event at 0.4 lies exactly where the first frame ends and belongs to that frame; the
        // second frame must not raise it again. That one wraps at 0.5 and goes on to 0.3 of the
        // next round, which takes in 0, 0.1 and 0.25.
        Assert.Equal("walk:e0 walk:e0.1 walk:e0.25 walk:e0.4 walk:e0 walk:e0.1 walk:e0.25", string.Join(" ", seen));
    }

    [Fact]
    public void An_event_at_the_start_fires_on_the_first_frame_and_on_every_wrap()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.WithEvents("step", 0.25f, 0f));
        var seen = Record(s);
        s.State.SetAnimation(0, "step", loop: true);

        h.Step(1);
        Assert.Single(seen);
        // These three frames bring the time to exactly 0.25, the end of the round. The event at 0
        // belongs to the next round, which begins only with the fifth frame.
        h.Step(3);
        Assert.Single(seen);
        h.Step(1);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void An_event_at_the_very_end_of_a_one_shot_fires_once_when_it_ends()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.WithEvents("hit", 0.25f, 0.25f));
        var seen = Record(s);
        s.State.SetAnimation(0, "hit", loop: false);

        // Three frames reach 0.1875 s, short of the end. The fourth lands on 0.25, and the frames
        // after it must not repeat the event while the last pose is held.
        h.Step(3);
        Assert.Empty(seen);
        h.Step(10);
        Assert.Equal(["hit:e0.25"], seen);
    }

    [Fact]
    public void The_payload_reaches_the_handler()
    {
        using var h = TestRig.Host();
        var anim = SkeletonAnimation.Create("cast", 1f).Event(0.1f, "spawn", 3, 0.5f, "spark").Build();
        var s = TestRig.Create(h, anim);
        AnimationEvent? got = null;
        s.State.Event += (_, e) => got = e;
        s.State.SetAnimation(0, "cast", loop: false);

        h.Step(2);

        // The whole event is compared, so a lost or swapped payload value fails. The constructor
        // takes the name before the time, while the builder's Event call takes the time first.
        Assert.Equal(new AnimationEvent("spawn", 0.1f, 3, 0.5f, "spark"), got);
    }

    [Fact]
    public void An_entry_fading_out_raises_no_events()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.WithEvents("walk", 0.5f, 0.1f, 0.2f, 0.3f), TestRig.Ramp("idle"));
        var seen = Record(s);
        s.State.SetAnimation(0, "walk", loop: true);
        // One frame reaches 0.0625 s, before the first event at 0.1, so the list is still empty
        // when the fade begins.
        h.Step(1);

        var idle = s.State.SetAnimation(0, "idle", loop: true)!;
        idle.MixDuration = 1f;
        // Eight frames are 0.5 s of a 1 s mix, so "walk" is still fading out while its events at
        // 0.1, 0.2 and 0.3 would have come due.
        h.Step(8);

        Assert.Empty(seen);
    }

    [Fact]
    public void No_event_fires_while_time_stands_still_and_none_is_lost_after()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.WithEvents("walk", 0.5f, 0.1f));
        var seen = Record(s);
        s.State.SetAnimation(0, "walk", loop: true);
        h.Step(1);

        h.Host.Time.TimeScale = 0f;
        h.Step(20);
        Assert.Empty(seen);
        h.Host.Time.TimeScale = 1f;
        // Time continues from 0.0625 to 0.125, so the event at 0.1 is crossed only now, and once.
        h.Step(1);
        Assert.Single(seen);
    }

    [Fact]
    public void A_handler_that_switches_the_animation_stops_the_old_entrys_events()
    {
        using var h = HeadlessHost.Create(delta: 0.1f);
        var s = TestRig.Create(h, TestRig.WithEvents("attack", 1f, 0.05f, 0.07f), TestRig.WithEvents("recover", 1f, 0f));
        var seen = Record(s);
        // Record subscribed first, so an event is in the list before this handler switches the
        // animation.
        s.State.Event += (entry, e) =>
        {
            if (e.Name == "e0.05")
                s.State.SetAnimation(0, "recover", loop: false);
        };
        s.State.SetAnimation(0, "attack", loop: false);

        // At 0.1 s per frame the first step crosses both 0.05 and 0.07, so the switch happens with
        // an event of the old entry still pending.
        h.Step(2);

        // "e0.07" of the replaced entry is never raised; the new entry raises its own from the next frame.
        Assert.Equal(["attack:e0.05", "recover:e0"], seen);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_events_still_fire()
    {
        using var h = HeadlessHost.Create(delta: 0.1f);
        var s = TestRig.Create(h, TestRig.WithEvents("walk", 0.5f, 0.1f, 0.2f));
        s.State.TimeScale = 3f;
        var seen = Record(s);
        s.State.Event += (_, e) =>
        {
            if (e.Name == "e0.1")
                throw new InvalidOperationException("boom");
        };
        s.State.SetAnimation(0, "walk", loop: true);

        // At three times the speed this single frame covers 0.3 s and both events. The second has
        // to fire in the same frame in which the first one's handler threw.
        h.Step(1);

        Assert.Equal(["walk:e0.1", "walk:e0.2"], seen);
        var error = Assert.Single(_log.TakeErrors());
        Assert.Contains("boom", error.Message);
    }

    [Fact]
    public void Complete_follows_each_round_and_end_follows_a_replacement()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.Ramp("loop", 0.25f), TestRig.Ramp("next", 0.25f));
        var calls = new List<string>();
        s.State.Complete += e => calls.Add("complete " + e.Animation.Name);
        s.State.End += e => calls.Add("end " + e.Animation.Name);
        s.State.SetAnimation(0, "loop", loop: true);

        // Eight frames are 0.5 s, two rounds of 0.25 s, hence two completions. The loop gets its
        // end only when "next" replaces it.
        h.Step(8);
        s.State.SetAnimation(0, "next", loop: false);
        // 12 frames are three times the length of "next", yet a one-shot completes once. It stays
        // current afterwards, so its end comes from clearing the track.
        h.Step(12);
        s.State.ClearTrack(0);

        Assert.Equal(["complete loop", "complete loop", "end loop", "complete next", "end next"], calls);
    }

    [Fact]
    public void A_queued_entry_ends_the_one_before_it_after_that_ones_last_event()
    {
        using var h = TestRig.Host();
        var s = TestRig.Create(h, TestRig.WithEvents("hit", 0.25f, 0.25f), TestRig.WithEvents("stun", 0.5f, 0f));
        var calls = Record(s);
        s.State.Complete += e => calls.Add("complete " + e.Animation.Name);
        s.State.End += e => calls.Add("end " + e.Animation.Name);
        s.State.SetAnimation(0, "hit", loop: false);
        s.State.AddAnimation(0, "stun", loop: true);

        h.Step(6);

        // The three handlers share one list, which makes the order across kinds visible: last
        // event, completion and end of the old entry, then the first event of the new one.
        Assert.Equal(["hit:e0.25", "complete hit", "end hit", "stun:e0"], calls);
    }
}
