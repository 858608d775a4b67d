/*
 * Checks how a sequence places its parts on one timeline and drives them through easing, loops,
 * pauses, delays, kills and nesting. A test builds a headless host with a fixed frame length,
 * fills a sequence with linear tweens on Box values, steps the host by frames or seconds, and
 * compares values, times or counts worked out by hand. A sequence has to be put together before
 * the host first steps it, because adding parts to a running one throws.
 */
using Engine.Backends;
using Engine.Tests.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// A sixteenth is exact in binary, so frame times add up without rounding and half a second is
    /// exactly 8 frames.
    /// </summary>
    private const float Frame = 1f / 16f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the capture lasts for one
    /// case and Dispose ends it.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    private static HeadlessHost Create() => HeadlessHost.Create(delta: Frame);

    /// <summary>
    /// Linear easing keeps the expected values simple fractions. The getter reads the box when it
    /// is called, so a part can pick up what an earlier part left there.
    /// </summary>
    private static ValueTween<float> Animate(HeadlessHost h, Box box, float end, float duration) =>
        h.Host.Tweens.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>Real time of the first update and of the completion of each part.</summary>
    private sealed class Timeline
    {
        /// <summary>
        /// Filled with TryAdd, which keeps the first time and ignores the later updates.
        /// </summary>
        public readonly Dictionary<string, double> Started = [];
        public readonly Dictionary<string, double> Completed = [];
        /// <summary>
        /// Counted apart from the times, because a second completion would only overwrite the entry
        /// in Completed.
        /// </summary>
        public readonly Dictionary<string, int> Completions = [];

        /// <summary>
        /// Returns the tween as its own type T, so the result can go straight into Append, Join or
        /// Insert.
        /// </summary>
        public T Watch<T>(HeadlessHost h, string name, T tween) where T : Tween =>
            tween
                .OnUpdate(() => Started.TryAdd(name, h.Host.Time.UnscaledTime))
                .OnComplete(() => Done(h, name));

        public void Done(HeadlessHost h, string name)
        {
            // A callback has no updates, so its start is entered here. For a tween that has
            // already updated this changes nothing.
            Started.TryAdd(name, h.Host.Time.UnscaledTime);
            Completed[name] = h.Host.Time.UnscaledTime;
            Completions[name] = Completions.GetValueOrDefault(name) + 1;
        }
    }

    // a [0, 0.5], b joined [0, 0.25], the callback at 0.5, a pause to 0.75, d [0.75, 1.25],
    // e inserted [0.125, 0.25]. The first step already covers one frame, so a part at time t is seen
    // in the frame that ends at t.
    [Theory]
    [InlineData("a", 0.0625, 0.5)]
    [InlineData("b", 0.0625, 0.25)]
    [InlineData("callback", 0.5, 0.5)]
    [InlineData("d", 0.75, 1.25)]
    [InlineData("e", 0.125, 0.25)]
    [InlineData("sequence", 0.0625, 1.25)]
    public void Each_part_runs_at_its_place_on_the_timeline_and_completes_once(string part, double started, double completed)
    {
        using var h = Create();
        var line = new Timeline();
        var box = new Box();
        var sequence = h.Host.Tweens.CreateSequence()
            .Append(line.Watch(h, "a", Animate(h, new Box(), 1f, 0.5f)))
            .Join(line.Watch(h, "b", Animate(h, new Box(), 1f, 0.25f)))
            .AppendCallback(() => line.Done(h, "callback"))
            .AppendInterval(0.25f)
            .Append(line.Watch(h, "d", Animate(h, box, 1f, 0.5f)))
            .Insert(0.125f, line.Watch(h, "e", Animate(h, new Box(), 1f, 0.125f)));
        // Watched once it is built but before the first step, so its first update is not missed.
        line.Watch(h, "sequence", sequence);

        // Well past the end at 1.25, so that a part completing twice would show in the count.
        h.StepSeconds(3f);

        // Only the appended pieces add length: 0.5 + 0.25 + 0.5. The joined and inserted parts end
        // at 0.25, inside that span.
        Assert.Equal(1.25f, sequence.Duration);
        Assert.Equal(started, line.Started[part], precision: 6);
        Assert.Equal(completed, line.Completed[part], precision: 6);
        Assert.Equal(1, line.Completions[part]);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void A_later_part_reads_its_start_when_it_starts()
    {
        using var h = Create();
        var box = new Box(0f);
        h.Host.Tweens.CreateSequence()
            .Append(Animate(h, box, 1f, 0.5f))
            .Append(Animate(h, box, 3f, 0.5f));

        h.StepSeconds(0.75f);
        // Halfway through the second part, from 1 to 3. Had that part read its start of 0 when it
        // was made, the value would be 1.5.
        Assert.Equal(2f, box.Value, precision: 4);
        h.StepSeconds(0.5f);
        Assert.Equal(3f, box.Value);
    }

    [Theory]
    [InlineData(0.5f, 2.5f)]      // the curve bends the whole timeline: a quarter of it, inside the first part
    [InlineData(0.75f, 5.625f)]
    [InlineData(1f, 10f)]
    public void The_ease_of_a_sequence_applies_over_its_whole_span(float seconds, float expected)
    {
        // The two parts span one second. At 0.5 s InQuad gives 0.25, which is half of the first
        // part: 2.5. At 0.75 s it gives 0.5625, which is 0.0625 s or an eighth into the second
        // part: 5 + 5 / 8 = 5.625.
        using var h = Create();
        var box = new Box(0f);
        h.Host.Tweens.CreateSequence()
            .Append(Animate(h, box, 5f, 0.5f))
            .Append(Animate(h, box, 10f, 0.5f))
            .SetEase(Ease.InQuad);

        h.StepSeconds(seconds);

        Assert.Equal(expected, box.Value, precision: 4);
    }

    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, -1)]      // scaled: frozen at time scale 0
    public void A_joined_pair_on_real_time_completes_together_while_the_game_is_paused(bool unscaled, int expectedFrame)
    {
        using var h = Create();
        // Scaled time stands still from here on, while real time and the frame count go on.
        h.Host.Time.TimeScale = 0f;
        var radius = new Box(1f);
        var outline = new Box(1f);
        var frames = new Dictionary<string, long>();
        void Mark(string name) => frames[name] = h.Host.Time.FrameCount;
        h.Host.Tweens.CreateSequence()
            .Append(Animate(h, radius, 0f, 0.5f).SetEase(Ease.InOutSine).OnComplete(() => Mark("radius")))
            .Join(Animate(h, outline, 0f, 0.5f).SetEase(Ease.InOutSine).OnComplete(() => Mark("outline")))
            .SetUnscaled(unscaled)
            .OnComplete(() => Mark("sequence"));

        // Two seconds of real time. The unscaled pair needs 0.5 s, which is 8 frames.
        h.Step(32);

        // A name that was never marked reads as -1, the value the frozen row expects.
        foreach (var name in new[] { "radius", "outline", "sequence" })
            Assert.Equal(expectedFrame, frames.GetValueOrDefault(name, -1));
        // The frozen boxes keep the 1 they were made with.
        Assert.Equal(unscaled ? 0f : 1f, radius.Value);
        Assert.Equal(unscaled ? 0f : 1f, outline.Value);
    }

    [Theory]
    [InlineData(false, 0.5f, 0, 0)]
    [InlineData(true, 2f, 1, 1)]
    public void Killing_a_sequence_stops_every_part_and_completes_them_only_when_asked(
        bool complete, float expectedValue, int expectedCallbacks, int expectedCompletions)
    {
        using var h = Create();
        var box = new Box(0f);
        var callbacks = 0;
        var completions = 0;
        var first = Animate(h, box, 1f, 0.5f);
        var sequence = h.Host.Tweens.CreateSequence()
            .Append(first)
            .AppendCallback(() => callbacks++)
            .Append(Animate(h, box, 2f, 0.5f))
            .OnComplete(() => completions++);
        // Halfway through the first part, so the value is 0.5 and neither the callback nor the
        // second part has been reached.
        h.StepSeconds(0.25f);

        // With complete set, the rest of the timeline is still played out: the value goes to 2 and
        // the callback in between runs once.
        sequence.Kill(complete);
        // Long enough for the remaining parts to finish, had any of them survived the kill.
        h.StepSeconds(2f);

        Assert.Equal(expectedValue, box.Value, precision: 4);
        Assert.Equal(expectedCallbacks, callbacks);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(sequence.IsActive);
        // A part ends together with its sequence, even when it was cut off midway.
        Assert.False(first.IsActive);
        Assert.Equal(0, h.Host.Tweens.Count);
    }

    // Two parts, 0 -> 1 then 1 -> 3, half a second each, with a callback between them.
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 0.5f, 1, true)]
    [InlineData(LoopType.Restart, 3f, 3f, 3, false)]
    [InlineData(LoopType.Yoyo, 1.25f, 2f, 1, true)]      // backward through the second part
    [InlineData(LoopType.Yoyo, 1.75f, 0.5f, 1, true)]    // ...and the first
    [InlineData(LoopType.Yoyo, 3f, 3f, 2, false)]
    public void A_looping_sequence_replays_or_swings_back_through_its_parts(
        LoopType type, float seconds, float expected, int expectedCallbacks, bool active)
    {
        // A round lasts one second. Yoyo at 1.25 s is 0.25 s into the way back, so at 0.75 on the
        // timeline, where the second part stands at 2. Over three rounds Yoyo goes forward, back
        // and forward, passing the callback forward twice, while Restart passes it three times.
        using var h = Create();
        var box = new Box(0f);
        var callbacks = 0;
        var sequence = h.Host.Tweens.CreateSequence()
            .Append(Animate(h, box, 1f, 0.5f))
            .AppendCallback(() => callbacks++)
            .Append(Animate(h, box, 3f, 0.5f))
            .SetLoops(3, type);

        h.StepSeconds(seconds);

        Assert.Equal(expected, box.Value, precision: 4);
        Assert.Equal(expectedCallbacks, callbacks);
        Assert.Equal(active, sequence.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2)]
    [InlineData(LoopType.Yoyo, 1)]     // callbacks run when the timeline passes them going forward
    public void A_frame_that_crosses_the_end_of_a_round_still_runs_the_callback_there(LoopType type, int expectedCallbacks)
    {
        using var h = Create();
        var callbacks = 0;
        // 0.3 s is no whole number of frames: the frame ending at 0.3125 crosses the turn.
        h.Host.Tweens.CreateSequence()
            .Append(Animate(h, new Box(), 1f, 0.3f))
            .AppendCallback(() => callbacks++)
            .SetLoops(2, type);

        // Five frames, ending 0.0125 s into the second round.
        h.StepSeconds(0.3125f);
        Assert.Equal(1, callbacks);
        // Now at 0.8125 s, past both rounds, which end at 0.6 s.
        h.StepSeconds(0.5f);
        Assert.Equal(expectedCallbacks, callbacks);
    }

    [Fact]
    public void A_sequence_placed_in_another_runs_its_parts_at_its_own_offset()
    {
        using var h = Create();
        var box = new Box(0f);
        // Stays at -1 if the callback is not run.
        double calledAt = -1;
        var inner = h.Host.Tweens.CreateSequence()
            .Append(Animate(h, box, 1f, 0.25f))
            .AppendCallback(() => calledAt = h.Host.Time.UnscaledTime);
        // The inner sequence lies at 0.25 to 0.5 on the outer timeline, so its callback, at 0.25
        // on its own, is due at 0.5.
        h.Host.Tweens.CreateSequence().AppendInterval(0.25f).Append(inner);

        // 0.125 s into the inner part of 0.25 s, hence half its value.
        h.StepSeconds(0.375f);
        Assert.Equal(0.5f, box.Value, precision: 4);
        h.StepSeconds(0.5f);

        Assert.Equal(0.5, calledAt);
        Assert.Equal(1f, box.Value);
        // Neither the inner nor the outer sequence may stay behind in the list.
        Assert.Equal(0, h.Host.Tweens.Count);
    }

    [Fact]
    public void A_sequence_waits_its_delay_before_its_first_part()
    {
        using var h = Create();
        var box = new Box(0f);
        h.Host.Tweens.CreateSequence().Append(Animate(h, box, 1f, 0.5f)).SetDelay(0.25f);

        // Three frames, one short of the delay. Counting writes also catches a write that leaves
        // the value at 0.
        h.StepSeconds(0.1875f);
        Assert.Equal(0, box.Writes);
        // Half a second in all, which leaves 0.25 s for a part of 0.5 s.
        h.StepSeconds(0.3125f);
        Assert.Equal(0.5f, box.Value, precision: 4);
    }

    public enum Misuse
    {
        AppendARunningTween,
        AppendToARunningSequence,
        AppendTwice,
        AppendItself,
        AppendAForeverLoop,
        KillAPart,
        DelayAPart,
    }

    [Theory]
    [InlineData(Misuse.AppendARunningTween, typeof(InvalidOperationException))]
    [InlineData(Misuse.AppendToARunningSequence, typeof(InvalidOperationException))]
    [InlineData(Misuse.AppendTwice, typeof(InvalidOperationException))]
    [InlineData(Misuse.AppendItself, typeof(InvalidOperationException))]
    [InlineData(Misuse.AppendAForeverLoop, typeof(ArgumentException))]
    [InlineData(Misuse.KillAPart, typeof(InvalidOperationException))]
    [InlineData(Misuse.DelayAPart, typeof(InvalidOperationException))]
    public void Misuse_of_a_sequence_throws_a_specific_exception(Misuse misuse, Type expected)
    {
        using var h = Create();
        var box = new Box();
        var running = Animate(h, box, 1f, 1f);
        var started = h.Host.Tweens.CreateSequence().AppendInterval(1f);
        // This step sets running and started going. The tween and the sequence made after it have
        // not been stepped, so a refusal to change them cannot come from their having started.
        h.Step(1);
        var part = Animate(h, box, 1f, 1f);
        // From here on part belongs to fresh, which is what the cases of appending it again,
        // killing it and delaying it rely on.
        var fresh = h.Host.Tweens.CreateSequence().Append(part);

        // The calls are wrapped in lambdas so that the exception arises inside Record.Exception.
        // The last arm stands for DelayAPart.
        Action act = misuse switch
        {
            Misuse.AppendARunningTween => () => fresh.Append(running),
            Misuse.AppendToARunningSequence => () => started.Append(Animate(h, box, 1f, 1f)),
            Misuse.AppendTwice => () => fresh.Append(part),
            Misuse.AppendItself => () => fresh.Append(fresh),
            Misuse.AppendAForeverLoop => () => fresh.Append(Animate(h, box, 1f, 1f).SetLoops(-1)),
            Misuse.KillAPart => () => part.Kill(),
            _ => () => part.SetDelay(1f),
        };

        // IsType wants the exact type, so a derived exception fails, and so does no exception at
        // all.
        Assert.IsType(expected, Record.Exception(act));
    }
}
