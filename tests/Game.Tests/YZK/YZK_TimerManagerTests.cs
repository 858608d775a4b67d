/*
 * Checks YZK_TimerManager by stepping a headless host and counting callbacks: time modes, start
 * delay, owners, cancelling, focus, reused ids and failing callbacks. Each test adds timers for a
 * spawned owner node, advances the host with Step or StepSeconds, then compares the firings and
 * often _运行中数量, which must drop to 0 once the timers are done. Time scale and focus are set on the
 * host between steps.
 */
using Engine.Backends;
using Engine.Core;
using YZK;

namespace Game.Tests.YZK;

public sealed class YZK_TimerManagerTests : IDisposable
{
    /// <summary>
    /// Used for tolerances: a firing may come up to three of these, 0.05 s, after its exact moment.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly LogCapture _log = new();
    private readonly HeadlessHost _h = HeadlessHost.Create();
    private readonly Node _owner;

    public YZK_TimerManagerTests() => _owner = _h.Host.Spawn("owner");

    public void Dispose()
    {
        _h.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Unscaled, so it keeps advancing while TimeScale is 0 and can measure across a pause.
    /// </summary>
    private double Now => _h.Host.Time.UnscaledTime;

    /// <summary>
    /// Every row works out at one firing per 0.5 real seconds; in the frame mode the period is a
    /// count, and 30 frames at 60 a second make the same half second.
    /// </summary>
    [Theory]
    [InlineData(YZK_UpdateTimeMode.默认, 0.5f, 1f)]
    [InlineData(YZK_UpdateTimeMode.未缩放时间, 0.5f, 1f)]
    [InlineData(YZK_UpdateTimeMode.未缩放时间, 0.5f, 0.5f)]   // real time ignores the scale
    [InlineData(YZK_UpdateTimeMode.帧计算, 30f, 1f)]
    public void A_repeating_timer_fires_once_a_period_as_often_as_asked_then_leaves(YZK_UpdateTimeMode mode, float period, float timeScale)
    {
        _h.Host.Time.TimeScale = timeScale;
        var fired = new List<double>();
        var timers = YZK_TimerManager.Instance;

        timers.AddTimer(_owner, period, () => fired.Add(Now), 0f, mode, 3);
        // Three seconds hold six periods, so ending at three firings is due to the requested count
        // and not to the time running out.
        _h.StepSeconds(3f);

        Assert.Equal(3, fired.Count);
        for (var i = 0; i < 3; i++)
            Assert.InRange(fired[i], 0.5 * (i + 1), 0.5 * (i + 1) + 3 * Frame);
        Assert.Equal(0, timers._运行中数量);
    }

    [Fact]
    public void A_scaled_timer_stands_still_while_the_game_is_paused()
    {
        var fired = 0;
        YZK_TimerManager.Instance.AddTimer(_owner, 0.5f, () => fired++);
        _h.Host.Time.TimeScale = 0f;
        _h.StepSeconds(2f);
        Assert.Equal(0, fired);

        _h.Host.Time.TimeScale = 1f;
        // Slightly more than one period. A timer that had gone on counting in the pause would have
        // fired before this point.
        _h.StepSeconds(0.6f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void The_start_delay_counts_scaled_seconds_even_for_a_real_time_timer()
    {
        double firedAt = -1;
        _h.Host.Time.TimeScale = 0f;
        YZK_TimerManager.Instance.AddTimer(_owner, 0.5f, () => firedAt = Now, 1f, YZK_UpdateTimeMode.未缩放时间);

        // Two real seconds would cover the delay of 1 and the period of 0.5 if both ran on real
        // time. Nothing fires, and after the pause the full 1.5 s are still to come.
        _h.StepSeconds(2f);
        Assert.Equal(-1, firedAt);

        var resumedAt = Now;
        _h.Host.Time.TimeScale = 1f;
        _h.StepSeconds(2f);
        Assert.InRange(firedAt - resumedAt, 1.5, 1.5 + 3 * Frame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_timer_whose_owner_is_gone_never_fires_and_is_dropped(bool destroyed)
    {
        var fired = 0;
        var timers = YZK_TimerManager.Instance;
        timers.AddTimer(destroyed ? _owner : null, 0.5f, () => fired++, 0f, YZK_UpdateTimeMode.默认, 5);
        // One frame is far less than the 0.5 s period, so the owner is destroyed before a first
        // firing is due. The other case has a null owner from the start.
        _h.Step();
        if (destroyed)
            _owner.Destroy();

        _h.StepSeconds(1f);

        Assert.Equal(0, fired);
        Assert.Equal(0, timers._运行中数量);
    }

    [Fact]
    public void A_cancelled_timer_fires_no_more_and_an_unknown_id_changes_nothing()
    {
        var kept = 0;
        var cancelled = 0;
        var timers = YZK_TimerManager.Instance;
        timers.AddTimer(_owner, 0.25f, () => kept++, 0f, YZK_UpdateTimeMode.默认, 100);
        var id = timers.AddTimer(_owner, 0.25f, () => cancelled++, 0f, YZK_UpdateTimeMode.默认, 100);
        _h.StepSeconds(0.6f);
        Assert.Equal(2, cancelled);

        timers.RemoveTimer(id);
        // The other timer must be untouched by this: at 0.25 s it fires 6 times in the 1.6 s
        // stepped in all, and stays running with most of its 100 repeats left.
        timers.RemoveTimer(id + 1);
        _h.StepSeconds(1f);

        Assert.Equal(2, cancelled);
        Assert.Equal(6, kept);
        Assert.Equal(1, timers._运行中数量);
    }

    [Fact]
    public void A_timer_added_or_cancelled_from_a_callback_takes_effect_from_the_next_frame()
    {
        var timers = YZK_TimerManager.Instance;
        var calls = new List<string>();
        var frames = new List<long>();
        // Declared ahead of the call because the child's callback captures the variable and reads
        // the id when it runs.
        var repeat = 0;
        repeat = timers.AddTimer(_owner, 0f, () =>
        {
            calls.Add("repeat");
            frames.Add(_h.Host.Time.FrameCount);
            // True on the first firing alone, so a single child is added.
            if (calls.Count == 1)
                timers.AddTimer(_owner, 0f, () => { calls.Add("child"); frames.Add(_h.Host.Time.FrameCount); timers.RemoveTimer(repeat); });
        }, 0f, YZK_UpdateTimeMode.默认, 100);

        _h.Step(5);

        // A period of 0 fires every frame; the child joins a frame later and cancels its parent.
        Assert.Equal(["repeat", "repeat", "child"], calls);
        Assert.Equal(frames[0] + 1, frames[1]);
        Assert.Equal(frames[1], frames[2]);
        Assert.Equal(0, timers._运行中数量);
    }

    [Fact]
    public void Timers_wait_while_the_window_has_no_focus()
    {
        var fired = 0;
        YZK_TimerManager.Instance.AddTimer(_owner, 0.5f, () => fired++);
        _h.Step();
        _h.Host.SetFocus(false);
        _h.StepSeconds(2f);
        Assert.Equal(0, fired);

        _h.Host.SetFocus(true);
        // The unfocused 2 s were worth four periods, yet the timer still needs its own 0.5 s after
        // focus returns.
        _h.StepSeconds(0.6f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_timer_added_under_an_id_in_use_replaces_the_old_one_and_says_so()
    {
        var calls = new List<string>();
        var timers = YZK_TimerManager.Instance;
        timers.AddTimer(_owner, 7, 0.1f, () => calls.Add("first"));
        timers.AddTimer(_owner, 7, 0.1f, () => calls.Add("second"));
        // The step separates two situations. The second add meets a timer no frame has run yet and
        // is logged as 修改; the third comes after a frame and is logged as 添加, but still replaces
        // the one before it.
        _h.Step();
        timers.AddTimer(_owner, 7, 0.1f, () => calls.Add("third"));

        _h.StepSeconds(0.5f);

        Assert.Equal(["third"], calls);
        Assert.Equal(["AddTimes>>添加>>ID>>7", "AddTimes>>修改>>ID>>7", "AddTimes>>添加>>ID>>7"],
            _log.Of(LogLevel.Info).Where(l => l.StartsWith("AddTimes", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_timers_still_fire()
    {
        var fired = 0;
        var timers = YZK_TimerManager.Instance;
        // Added ahead of the counting timer, so an exception that escaped would keep that one from
        // firing.
        timers.AddTimer(_owner, 0.1f, () => throw new InvalidOperationException("broken"));
        timers.AddTimer(_owner, 0.1f, () => fired++);

        _h.StepSeconds(0.5f);

        Assert.Equal(1, fired);
        // The timer that threw has to leave as well, not be kept for another try.
        Assert.Equal(0, timers._运行中数量);
        Assert.Contains(_log.Of(LogLevel.Error), l => l.Contains("broken", StringComparison.Ordinal));
    }
}
