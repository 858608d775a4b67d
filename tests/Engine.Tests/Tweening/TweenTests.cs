/*
 * Checks single tweens: how they read their start, follow their curve, delay, loop, complete, get
 * killed and report faults. Most tests make a host with a fixed frame, start a tween through
 * Animate on a Box, step the host and compare the result with a value worked out by hand. Setup
 * calls such as SetDelay and SetLoops must come before the first step, since they throw on a
 * running tween. The log capture lets tests tell a silent end from a logged fault.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    // A power of two, so elapsed times add up exactly.
    private const float Frame = 1f / 16f;

    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    private static HeadlessHost Create() => HeadlessHost.Create(delta: Frame);

    /// <summary>
    /// No curve is set here, so a test that expects a value midway picks its own.
    /// </summary>
    private static ValueTween<float> Animate(HeadlessHost h, Box box, float end, float duration) =>
        h.Host.Tweens.To(() => box.Value, v => box.Value = v, end, duration);

    [Theory]
    [InlineData(nameof(Ease.Linear), 0f, 4f)]
    [InlineData(nameof(Ease.Linear), 0.25f, 6f)]
    [InlineData(nameof(Ease.Linear), 0.5f, 8f)]
    [InlineData(nameof(Ease.Linear), 1f, 12f)]
    [InlineData(nameof(Ease.Linear), 1.5f, 12f)]      // past the end it holds the end
    [InlineData(nameof(Ease.InOutSine), 0f, 4f)]
    [InlineData(nameof(Ease.InOutSine), 0.25f, 5.17157f)]
    [InlineData(nameof(Ease.InOutSine), 0.5f, 8f)]
    [InlineData(nameof(Ease.InOutSine), 1f, 12f)]
    [InlineData(nameof(Ease.InOutSine), 3f, 12f)]
    [InlineData(nameof(Ease.OutQuad), 0.5f, 10f)]
    public void The_value_follows_the_curve_from_the_start_it_read(string ease, float seconds, float expected)
    {
        using var h = Create();
        var box = new Box(4f);
        // The box starts at 4 and travels 8. InOutSine at 0.25 s gives 4 + 8 * 0.14645 = 5.1716.
        Animate(h, box, 12f, 1f).SetEase(EaseTests.BuiltIn[ease]);

        // This row shows that a tween which has started but not moved leaves the value at its
        // start.
        if (seconds == 0f)
        {
            // A frame of no scaled time starts the tween without moving it.
            h.Host.Time.TimeScale = 0f;
            h.Step(1);
        }
        else
        {
            h.StepSeconds(seconds);
        }

        Assert.Equal(expected, box.Value, precision: 4);
    }

    [Theory]
    [MemberData(nameof(EaseTests.Names), MemberType = typeof(EaseTests))]
    public void A_frame_longer_than_the_tween_lands_exactly_on_the_end(string ease)
    {
        using var h = Create();
        // Chosen so that start + (end - start) * 1 misses the end in single precision.
        var box = new Box(0.3f);
        var completions = 0;
        Animate(h, box, 0.1f, 0.05f).SetEase(EaseTests.BuiltIn[ease]).OnComplete(() => completions++);

        // One frame is 0.0625 s and the tween 0.05 s, so a single step jumps over the whole curve.
        h.Step(1);

        // Compared without a tolerance, so the tween has to write the end itself and not a
        // computed value close to it.
        Assert.Equal(0.1f, box.Value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_zero_duration_tween_jumps_to_the_end_and_completes_at_the_first_step()
    {
        using var h = Create();
        var box = new Box(3f);
        var completions = 0;
        // With no duration the share of time passed cannot be found by dividing, so this case
        // needs handling of its own.
        var tween = Animate(h, box, 9f, 0f).OnComplete(() => completions++);

        h.Step(1);

        Assert.Equal(9f, box.Value);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        // The tween leaves the list in the same step that completes it.
        Assert.Equal(0, h.Host.Tweens.Count);
        // Further frames must not complete it again.
        h.Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_start_is_read_when_the_delay_is_over_not_when_the_tween_is_made()
    {
        using var h = Create();
        var box = new Box(0f);
        Animate(h, box, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        h.StepSeconds(0.25f);
        // Changed at 0.25 s, while the delay of 0.5 s still runs.
        box.Value = 6f;
        // Taken after the line above, so that the test's own write is not counted against the
        // tween.
        var writes = box.Writes;
        h.StepSeconds(0.125f);
        Assert.Equal(writes, box.Writes);     // still waiting: nothing written
        h.StepSeconds(0.625f);                // half a second past the delay

        // Halfway from 6 to 10. A start read when the tween was made would give 5.
        Assert.Equal(8f, box.Value, precision: 4);
    }

    [Theory]
    [InlineData(true, 0f, 5f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0.5f, 5f)]
    [InlineData(false, 0.5f, 2.5f)]
    [InlineData(false, 2f, 10f)]
    public void Unscaled_tweens_follow_real_time_and_scaled_ones_the_time_scale(bool unscaled, float timeScale, float expected)
    {
        using var h = Create();
        h.Host.Time.TimeScale = timeScale;
        var box = new Box(0f);
        Animate(h, box, 10f, 1f).SetEase(Ease.Linear).SetUnscaled(unscaled);

        // Half a second of real time. At time scale 0.5 a scaled tween sees 0.25 s and reaches
        // 2.5; at 2 it sees a full second and reaches 10.
        h.StepSeconds(0.5f);

        Assert.Equal(expected, box.Value, precision: 4);
    }

    /// <summary>
    /// The ways to stop a tween, through the tween itself or through its target, with and without
    /// completing it.
    /// </summary>
    public enum Stop
    {
        Kill,
        KillCompleting,
        Complete,
        KillAllOfTarget,
        KillAllOfTargetCompleting,
    }

    [Theory]
    [InlineData(Stop.Kill, 2.5f, 0)]
    [InlineData(Stop.KillCompleting, 10f, 1)]
    [InlineData(Stop.Complete, 10f, 1)]
    [InlineData(Stop.KillAllOfTarget, 2.5f, 0)]
    [InlineData(Stop.KillAllOfTargetCompleting, 10f, 1)]
    public void Stopping_a_tween_completes_it_only_when_asked(Stop how, float expectedValue, int expectedCompletions)
    {
        using var h = Create();
        var box = new Box(0f);
        var completions = 0;
        // The target is what KillAll looks for. It can be a plain object like this box, with no
        // tie to a node.
        var tween = Animate(h, box, 10f, 1f).SetEase(Ease.Linear).SetTarget(box).OnComplete(() => completions++);
        h.StepSeconds(0.25f);

        // Stopping twice shows that the second call does nothing: the completion count must not
        // reach 2.
        for (var i = 0; i < 2; i++)
        {
            switch (how)
            {
                case Stop.Kill: tween.Kill(); break;
                case Stop.KillCompleting: tween.Kill(complete: true); break;
                case Stop.Complete: tween.Complete(); break;
                case Stop.KillAllOfTarget: h.Host.Tweens.KillAll(box); break;
                case Stop.KillAllOfTargetCompleting: h.Host.Tweens.KillAll(box, complete: true); break;
            }
        }
        // Longer than the rest of the tween, so one that was still alive would move on from 2.5 to
        // 10.
        h.StepSeconds(2f);

        Assert.Equal(expectedValue, box.Value, precision: 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
        // IsActive is false after any stop; IsComplete tells a finished tween from one that was
        // cut off.
        Assert.Equal(expectedCompletions == 1, tween.IsComplete);
        Assert.Equal(0, h.Host.Tweens.Count);
    }

    [Fact]
    public void Killing_by_target_stops_only_the_tweens_of_that_target()
    {
        using var h = Create();
        var a = new Box(0f);
        var b = new Box(0f);
        var x = new Box(0f);
        Animate(h, a, 10f, 1f).SetTarget(a);
        // A second tween on the same target but of another value type, so the kill has to reach
        // beyond tweens of float. Both write the same box, which is why the test only compares
        // with the value seen at the kill.
        h.Host.Tweens.To(() => new Vector2(a.Value, 0f), v => a.Value = v.X, new Vector2(20f, 0f), 1f).SetTarget(a);
        Animate(h, b, 10f, 1f).SetTarget(b);
        // Has no target, and must not be caught by a kill that names one.
        Animate(h, x, 10f, 1f);
        h.StepSeconds(0.25f);
        var stoppedAt = a.Value;

        var killed = h.Host.Tweens.KillAll(a);
        // Brings the surviving tweens to 1.25 s, past their end at 1 s.
        h.StepSeconds(1f);

        Assert.Equal(2, killed);
        Assert.Equal(stoppedAt, a.Value);
        Assert.Equal(10f, b.Value);
        Assert.Equal(10f, x.Value);
        // The killed tweens no longer count, so asking again finds nothing.
        Assert.Equal(0, h.Host.Tweens.KillAll(a));
    }

    /// <summary>
    /// The kinds of target that go away when their node is destroyed.
    /// </summary>
    public enum TargetKind
    {
        Node,
        Component,
        Transform,
    }

    [Theory]
    [InlineData(TargetKind.Node)]
    [InlineData(TargetKind.Component)]
    [InlineData(TargetKind.Transform)]
    public void A_tween_whose_target_was_destroyed_dies_silently(TargetKind kind)
    {
        using var h = Create();
        var node = h.Host.Spawn("animated");
        var probe = node.Add<Probe>();
        var box = new Box(0f);
        var updates = 0;
        var completions = 0;
        // The first two set their target by hand. The last is a shortcut, which sets the transform
        // as its target on its own.
        Tween tween = kind switch
        {
            TargetKind.Node => Animate(h, box, 10f, 1f).SetTarget(node),
            TargetKind.Component => Animate(h, box, 10f, 1f).SetTarget(probe),
            _ => node.Transform.TweenMoveLocal(new Vector3(5f, 0f, 0f), 1f),
        };
        tween.OnUpdate(() => updates++).OnComplete(() => completions++);
        h.StepSeconds(0.25f);

        node.Destroy();
        h.Step(1);    // the destroy lands at the end of this frame
        // Read after the frame of the destroy, in which the tween may still have been updated.
        var updatesAtDeath = updates;
        h.StepSeconds(2f);

        Assert.Equal(updatesAtDeath, updates);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        // Dying with its target is no completion, so the callback stays unrun and the flag false.
        Assert.False(tween.IsComplete);
        Assert.Equal(0, h.Host.Tweens.Count);
        // A tween that went on writing to a destroyed target could fail and be logged; nothing
        // from the tween area may appear.
        Assert.DoesNotContain(_log.Lines, l => l.Area == "tween");
    }

    [Fact]
    public void A_tween_made_while_the_tweens_step_first_runs_next_frame()
    {
        using var h = Create();
        var box = new Box(0f);
        ValueTween<float>? second = null;
        // The first tween has no duration and completes in the first step, so its callback adds
        // the second while the list is being stepped.
        Animate(h, new Box(), 1f, 0f).OnComplete(() => second = Animate(h, box, 10f, 2 * Frame).SetEase(Ease.Linear));

        h.Step(1);
        Assert.NotNull(second);
        // The new tween has not been touched in the step that created it, not even to write its
        // start.
        Assert.Equal(0, box.Writes);
        // Only the new tween is left, as the one that made it is already gone.
        Assert.Equal(1, h.Host.Tweens.Count);

        h.Step(1);
        // One frame of a two-frame tween, so half of 10.
        Assert.Equal(5f, box.Value, precision: 4);
    }

    [Theory]
    [InlineData(2, LoopType.Restart, 0.5f, 5f, true)]
    [InlineData(2, LoopType.Restart, 1.25f, 2.5f, true)]
    [InlineData(2, LoopType.Restart, 2.5f, 10f, false)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 7.5f, true)]     // on the way back
    [InlineData(2, LoopType.Yoyo, 2.5f, 0f, false)]       // an even count ends where it began
    [InlineData(3, LoopType.Yoyo, 3.5f, 10f, false)]
    [InlineData(-1, LoopType.Restart, 3.25f, 2.5f, true)]
    [InlineData(-1, LoopType.Yoyo, 3.25f, 7.5f, true)]
    [InlineData(-1, LoopType.Yoyo, 100.25f, 2.5f, true)]
    public void Loops_replay_or_swing_back_and_count_their_rounds(int loops, LoopType type, float seconds, float expected, bool active)
    {
        // One round lasts a second. At 1.25 s Restart is a quarter into round two, at 2.5, while
        // Yoyo is a quarter of the way back, at 7.5. At 100.25 s Yoyo has finished 100 rounds, an
        // even number, so it is going forward again and stands at 2.5.
        using var h = Create();
        var box = new Box(0f);
        var completions = 0;
        var tween = Animate(h, box, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        h.StepSeconds(seconds);

        Assert.Equal(expected, box.Value, precision: 3);
        Assert.Equal(active, tween.IsActive);
        // Completion is reported once, after the last round and not after each one. An endless
        // loop does not report it.
        Assert.Equal(active ? 0 : 1, completions);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        using var h = Create();
        var box = new Box(0f);
        var completions = 0;
        // The throwing callback is added first, so the second one only counts if the fault of the
        // first is contained.
        Animate(h, box, 10f, 0.25f)
            .OnComplete(() => throw new InvalidOperationException("boom"))
            .OnComplete(() => completions++);

        h.StepSeconds(0.5f);

        Assert.Equal(1, completions);
        Assert.Equal(10f, box.Value);
        // Exactly one fault, under the tween area and carrying the message of the exception.
        var fault = Assert.Single(_log.TakeErrors());
        Assert.Equal("tween", fault.Area);
        Assert.Contains("boom", fault.Message);
    }

    [Fact]
    public void A_setter_that_throws_kills_its_tween_and_the_others_go_on()
    {
        using var h = Create();
        var box = new Box(0f);
        // The setter fails at its first write. This tween is made before the healthy one, so a
        // fault that broke off the step would hold the other back.
        var broken = h.Host.Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        Animate(h, box, 10f, 0.5f);

        h.StepSeconds(1f);

        Assert.False(broken.IsActive);
        Assert.Equal(10f, box.Value);
        // One error over 16 frames: a tween that was kept alive would fail and log again in later
        // frames.
        Assert.Single(_log.TakeErrors());
    }

    [Fact]
    public void Every_value_type_arrives_at_its_end()
    {
        using var h = Create();
        var v2 = Vector2.Zero;
        var v3 = Vector3.One;
        var color = Color.Black;
        h.Host.Tweens.To(() => v2, v => v2 = v, new Vector2(3f, -4f), 0.5f);
        // OutBack runs past the end on the way, so this also shows that the last write is the end
        // itself.
        h.Host.Tweens.To(() => v3, v => v3 = v, new Vector3(-1f, 2f, 7f), 0.5f).SetEase(Ease.OutBack);
        var fade = h.Host.Tweens.To(() => color, v => color = v, Color.White.WithAlpha(0.5f), 0.5f).SetEase(Ease.Linear);

        h.StepSeconds(0.25f);
        // Halfway from opaque black to white at alpha 0.5: the channels reach 0.5 and alpha (1 +
        // 0.5) / 2 = 0.75. The linear curve makes the exact comparison possible.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.75f), color);
        h.StepSeconds(0.25f);

        Assert.Equal(new Vector2(3f, -4f), v2);
        Assert.Equal(new Vector3(-1f, 2f, 7f), v3);
        Assert.Equal(Color.White.WithAlpha(0.5f), color);
        Assert.True(fade.IsComplete);
    }

    [Fact]
    public void A_fixed_start_is_written_at_the_first_step_instead_of_reading_the_current_value()
    {
        using var h = Create();
        var box = new Box(7f);
        // Halfway from 1 to 0. Had the tween read the 7 in the box, the value would be 3.5.
        Animate(h, box, 0f, 1f).SetEase(Ease.Linear).From(1f);

        h.StepSeconds(0.5f);

        Assert.Equal(0.5f, box.Value, precision: 4);
    }

    [Fact]
    public void Stepping_running_tweens_allocates_nothing()
    {
        // The mix covers plain tweens with targets and callbacks, a shake, an endless loop, a
        // color and a sequence, so the stepping paths of these kinds are measured together.
        using var h = Create();
        var boxes = new Box[20];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = new Box();
            // The durations of 100 s keep tweens from completing during the measurement, as
            // completing is not what is tested here.
            Animate(h, boxes[i], 10f, 100f).SetTarget(boxes[i]).OnUpdate(() => { });
        }
        var node = h.Host.Spawn("n");
        node.Transform.ShakePosition(100f, 1f);
        node.Transform.TweenScale(3f, 100f).SetLoops(-1, LoopType.Yoyo);
        var color = Color.Black;
        h.Host.Tweens.To(() => color, c => color = c, Color.White, 100f);
        var other = new Box();
        h.Host.Tweens.CreateSequence()
            .Append(Animate(h, other, 1f, 50f))
            .AppendCallback(() => { })
            .Append(Animate(h, other, 2f, 50f));
        // A few frames up front let the tweens start and the code be compiled, so that one-time
        // costs stay out of the count.
        h.Step(3);

        // The counter covers this thread alone, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the tweens directly and not through the host, so that allocations elsewhere in a
        // frame are not counted.
        for (var i = 0; i < 200; i++)
            h.Host.Tweens.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    public enum Misuse
    {
        NegativeDuration,
        InfiniteDuration,
        NegativeDelay,
        ZeroLoops,
        DelayAfterRunning,
        LoopsAfterRunning,
        NullSetter,
        ShortcutOnDetachedNode,
    }

    [Theory]
    [InlineData(Misuse.NegativeDuration, typeof(ArgumentOutOfRangeException))]
    [InlineData(Misuse.InfiniteDuration, typeof(ArgumentOutOfRangeException))]
    [InlineData(Misuse.NegativeDelay, typeof(ArgumentOutOfRangeException))]
    [InlineData(Misuse.ZeroLoops, typeof(ArgumentOutOfRangeException))]
    [InlineData(Misuse.DelayAfterRunning, typeof(InvalidOperationException))]
    [InlineData(Misuse.LoopsAfterRunning, typeof(InvalidOperationException))]
    [InlineData(Misuse.NullSetter, typeof(ArgumentNullException))]
    [InlineData(Misuse.ShortcutOnDetachedNode, typeof(InvalidOperationException))]
    public void Misuse_throws_a_specific_exception(Misuse misuse, Type expected)
    {
        using var h = Create();
        var box = new Box();
        var running = Animate(h, box, 1f, 1f);
        // Sets the first tween running, which is what the two AfterRunning cases need. The other
        // cases build their own.
        h.Step(1);

        // The lambdas put off the faulty call until Record.Exception runs it. The last arm stands
        // for ShortcutOnDetachedNode, where the node was never spawned in a host.
        Action act = misuse switch
        {
            Misuse.NegativeDuration => () => Animate(h, box, 1f, -1f),
            Misuse.InfiniteDuration => () => Animate(h, box, 1f, float.PositiveInfinity),
            Misuse.NegativeDelay => () => Animate(h, box, 1f, 1f).SetDelay(-0.5f),
            Misuse.ZeroLoops => () => Animate(h, box, 1f, 1f).SetLoops(0),
            Misuse.DelayAfterRunning => () => running.SetDelay(1f),
            Misuse.LoopsAfterRunning => () => running.SetLoops(2),
            Misuse.NullSetter => () => h.Host.Tweens.To(() => 0f, null!, 1f, 1f),
            _ => () => Node.CreateDetached("loose").Transform.TweenMove(Vector3.One, 1f),
        };

        // The type has to match exactly. ArgumentNullException and ArgumentOutOfRangeException
        // both derive from ArgumentException, so a looser check could not tell them apart.
        Assert.IsType(expected, Record.Exception(act));
    }
}
