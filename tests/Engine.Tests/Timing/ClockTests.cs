/*
 * Checks the clock that drives the loop: scaled and real time, frame deltas, and the fixed physics
 * steps fitted into frames. Each test gives a headless host a made-up real delta, steps it, and
 * compares the clock's readings and counters, in some cases with the hooks a HookRecorder saw.
 * Scaled time is the real delta times TimeScale, and physics steps are paid for out of scaled time
 * at 0.02 s apiece, so the expected counts follow from frames x delta x scale / 0.02.
 */
using Engine.Backends;
using Engine.Tests.Core;
using Engine.Timing;
using static Engine.Tests.Core.HookRecorder;

namespace Engine.Tests.Timing;

public sealed class ClockTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// For example, 60 frames of 1/60 s at scale 0.5 are half a second of scaled time, and 0.5 /
    /// 0.02 = 25 steps. The frame hook still runs 60 times, since the scale changes time and not
    /// the number of frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 50)]      // 60 frames of 1/60 s are one second: 50 steps
    [InlineData(2f, 60, 100)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(1f, 600, 500)]    // no drift over ten seconds
    [InlineData(0f, 60, 0)]
    public void Physics_steps_run_at_50_Hz_of_scaled_time(float timeScale, int frames, int expectedSteps)
    {
        using var h = HeadlessHost.Create(delta: 1f / 60f);
        var hooks = h.Host.Spawn("n").Add<HookRecorder>();
        h.Host.Time.TimeScale = timeScale;

        h.Step(frames);

        Assert.Equal(expectedSteps, h.Host.Time.PhysicsStepCount);
        Assert.Equal(expectedSteps, hooks.Count(HookRecorder.Physics));
        Assert.Equal(frames, hooks.Count(Frame));
    }

    [Fact]
    public void Time_scale_0_stops_scaled_time_while_real_time_goes_on()
    {
        using var h = HeadlessHost.Create(delta: 1f / 60f);
        var clock = h.Host.Time;
        h.Step(30);
        var scaled = clock.Time;
        var real = clock.UnscaledTime;

        clock.TimeScale = 0f;
        h.Step(60);

        // Exact equality on purpose: a paused clock must add nothing at all, not merely very
        // little.
        Assert.Equal(scaled, clock.Time);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(1f / 60f, clock.UnscaledDeltaTime, 1e-6f);
        // 60 paused frames of 1/60 s are one second of real time. FrameCount also goes on, to 30 +
        // 60 = 90.
        Assert.Equal(real + 1.0, clock.UnscaledTime, 1e-4);
        Assert.Equal(90, clock.FrameCount);

        clock.TimeScale = 1f;
        h.Step(30);
        Assert.Equal(scaled + 0.5, clock.Time, 1e-4);
    }

    /// <summary>
    /// Too long a frame is cut to MaxFrameDelta, while a negative or non-finite delta counts as 0.
    /// Positive infinity belongs to the second group and is not treated as a very long frame.
    /// </summary>
    [Theory]
    [InlineData(5f, Clock.MaxFrameDelta)]
    [InlineData(Clock.MaxFrameDelta, Clock.MaxFrameDelta)]
    [InlineData(0.05f, 0.05f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void A_frame_delta_is_clamped_to_a_sane_range(float realDelta, float expected)
    {
        using var h = HeadlessHost.Create(delta: realDelta);

        h.Step();

        Assert.Equal(expected, h.Host.Time.UnscaledDeltaTime, 1e-6f);
        Assert.Equal(expected, h.Host.Time.DeltaTime, 1e-6f);
        // For 0.05 s the quotient is 2.5, and MathF.Round takes a tie to the even neighbour, 2,
        // which is also the number of whole steps that fit.
        Assert.Equal((int)MathF.Round(expected / Clock.FixedDeltaTime), h.Host.Time.PhysicsStepCount);
    }

    /// <summary>
    /// DeltaTime and Time depend on where they are read: fixed-step values inside a physics step,
    /// frame values in the frame hook. Code can therefore use DeltaTime in either place.
    /// </summary>
    [Fact]
    public void Inside_a_physics_step_the_clock_reads_the_fixed_step()
    {
        using var h = HeadlessHost.Create(delta: 1f / 60f);
        var deltas = new List<float>();
        var times = new List<double>();
        var frameDeltas = new List<float>();
        h.Host.Spawn("n").Add<HookRecorder>(r => r.Then = (self, hook) =>
        {
            if (hook == HookRecorder.Physics)
            {
                deltas.Add(self.Time.DeltaTime);
                times.Add(self.Time.Time);
                Assert.True(self.Time.InPhysicsStep);
            }
            else if (hook == Frame)
            {
                frameDeltas.Add(self.Time.DeltaTime);
            }
        });

        h.Step(60);

        Assert.All(deltas, d => Assert.Equal(Clock.FixedDeltaTime, d));
        Assert.All(frameDeltas, d => Assert.Equal(1f / 60f, d, 1e-6f));
        // Physics time moves by whole steps, however the frames fall.
        for (var i = 0; i < times.Count; i++)
            Assert.Equal((i + 1) * Clock.FixedDeltaTime, times[i], 1e-4);
        Assert.False(h.Host.Time.InPhysicsStep);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_time_scale_is_refused(float bad)
    {
        using var h = HeadlessHost.Create();
        // A value other than the normal 1, so that a setter falling back to 1 would be told apart
        // from one that keeps the last good value.
        h.Host.Time.TimeScale = 0.5f;

        h.Host.Time.TimeScale = bad;

        Assert.Equal(0.5f, h.Host.Time.TimeScale);
    }
}
