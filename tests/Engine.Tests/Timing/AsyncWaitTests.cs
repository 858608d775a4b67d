/*
 * Checks the waits that async code can await on the game loop: delays in scaled or real time, and
 * frame counts tied to a stage of the loop. A test starts a local async function, either directly
 * or from a HookRecorder hook, then steps a headless host by hand and looks at the frame, thread
 * or position in the call order where the code went on. Time moves only through Step, by the delta
 * given to the host, so the expected frames can be worked out exactly. Faults in async void code
 * are read back from the log capture, since such code has no task to carry them.
 */
using Engine.Backends;
using Engine.Tests.Core;
using Engine.Timing;
using static Engine.Tests.Core.HookRecorder;

namespace Engine.Tests.Timing;

public sealed class AsyncWaitTests : IDisposable
{
    /// <summary>
    /// Outlives the host in every test, because the host is disposed inside the test method and
    /// this only after it.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]   // paused: real time still runs
    public async Task A_real_time_delay_resumes_on_the_main_thread_after_its_real_time(float timeScale)
    {
        using var h = HeadlessHost.Create(delta: 1f / 60f);
        h.Host.Time.TimeScale = timeScale;
        // The test thread calls Step, so it is the loop's main thread. A continuation that went to
        // the thread pool would show another id.
        var mainThread = Environment.CurrentManagedThreadId;
        long resumedFrame = -1;
        var resumedThread = -1;
        double resumedAt = -1;
        async Task WaitThenNote()
        {
            await h.Host.Waits.Delay(100, realTime: true);
            resumedFrame = h.Host.Time.FrameCount;
            resumedThread = Environment.CurrentManagedThreadId;
            resumedAt = h.Host.Time.UnscaledTime;
        }

        var task = WaitThenNote();
        h.Step(5);
        // Five frames of 1/60 s are only 83 ms, short of the 100 ms asked for. The sixth frame
        // reaches it.
        Assert.False(task.IsCompleted);
        h.Step(5);

        Assert.True(task.IsCompleted);
        // The task is already complete, so this does not wait; it rethrows any exception from the
        // local function.
        await task;
        Assert.Equal(6, resumedFrame);
        Assert.Equal(mainThread, resumedThread);
        // The small allowance covers a sum of rounded 1/60 s deltas that ends a hair under 0.1.
        Assert.True(resumedAt >= 0.1 - 1e-6, $"resumed at {resumedAt} s");
    }

    [Fact]
    public void A_scaled_delay_freezes_at_time_scale_0_and_goes_on_after()
    {
        using var h = HeadlessHost.Create(delta: 1f / 60f);
        long resumedFrame = -1;
        async void WaitThenNote()
        {
            await h.Host.Waits.Delay(100);
            resumedFrame = h.Host.Time.FrameCount;
        }
        h.Step(3);
        WaitThenNote();

        h.Host.Time.TimeScale = 0f;
        // These 60 frames are a full second of real time, ten times the delay, so a wait that
        // counted real time would have resumed here.
        h.Step(60);
        Assert.Equal(-1, resumedFrame);
        h.Host.Time.TimeScale = 1f;
        h.Step(10);

        // 3 frames ran before the wait, 60 paused frames, then 100 ms of scaled time.
        Assert.Equal(3 + 60 + 6, resumedFrame);
    }

    /// <summary>
    /// With a delta of 0.02 s each frame holds exactly one physics step, so a frame's calls run
    /// physics, frame, late, draw. Every case names the calls expected just before and just after
    /// the resumption in frame 2.
    /// </summary>
    [Theory]
    [InlineData(LoopStage.PhysicsStep, "2:physics", "2:frame")]
    [InlineData(LoopStage.Update, "2:frame", "2:late")]
    [InlineData(LoopStage.LateUpdate, "2:late", "2:draw")]
    [InlineData(LoopStage.EndOfFrame, "2:draw", "3:physics")]
    public void Frames_resumes_at_its_stage_of_the_frame(LoopStage stage, string before, string after)
    {
        using var h = HeadlessHost.Create(delta: 0.02f);
        var calls = new List<string>();
        h.Host.Spawn("n").Add<HookRecorder>(r => r.Then = (self, hook) => calls.Add($"{self.Time.FrameCount}:{hook}"));
        h.Host.Draw += () => calls.Add($"{h.Host.Time.FrameCount}:draw");
        async void WaitThenNote()
        {
            await h.Host.Waits.Frames(2, stage);
            calls.Add($"{h.Host.Time.FrameCount}:resumed");
        }

        WaitThenNote();
        // The third frame is needed for the EndOfFrame case, whose next call is the physics step
        // of frame 3.
        h.Step(3);

        // The frame number is part of the text, so a resumption in any other frame gives -1 and
        // fails the next check, which prints the whole call order.
        var at = calls.IndexOf("2:resumed");
        Assert.True(at > 0, string.Join(" ", calls));
        Assert.Equal(before, calls[at - 1]);
        Assert.Equal(after, calls[at + 1]);
    }

    /// <summary>
    /// The wait starts late in frame 2 and must end in frame 5. Counting the frame already under
    /// way as the first would end it in frame 4 and record 2.
    /// </summary>
    [Fact]
    public void Frames_counted_from_inside_a_frame_resume_that_many_frames_later()
    {
        using var h = HeadlessHost.Create();
        var resumed = new List<long>();
        async void WaitFrom(long frame)
        {
            await h.Host.Waits.Frames(3);
            resumed.Add(h.Host.Time.FrameCount - frame);
        }
        h.Host.Spawn("n").Add<HookRecorder>(r => r.Then = (self, hook) =>
        {
            if (hook == Late && self.Time.FrameCount == 2)
                WaitFrom(self.Time.FrameCount);
        });

        h.Step(8);

        Assert.Equal([3], resumed);
    }

    public enum Throw
    {
        BeforeAnyAwait,
        AfterAFrameWait,
        AfterARealDelay,
        AfterAYield,
    }

    /// <summary>
    /// An async void method hands its exception to the synchronization context that was current
    /// when it was called. Starting it from a hook makes that the loop's context, even when it
    /// throws before its first await.
    /// </summary>
    [Theory]
    [InlineData(Frame, Throw.BeforeAnyAwait)]
    [InlineData(Frame, Throw.AfterAFrameWait)]
    [InlineData(Late, Throw.AfterARealDelay)]
    [InlineData(Late, Throw.BeforeAnyAwait)]
    [InlineData(Start, Throw.AfterAYield)]
    [InlineData(HookRecorder.Physics, Throw.AfterAFrameWait)]
    public void An_exception_in_async_void_code_started_by_a_hook_is_logged_and_the_loop_goes_on(string hook, Throw when)
    {
        using var h = HeadlessHost.Create(delta: 0.02f);
        async void Boom()
        {
            // BeforeAnyAwait has no case of its own and drops straight to the throw.
            switch (when)
            {
                case Throw.AfterAFrameWait:
                    await h.Host.Waits.Frames(1);
                    break;
                case Throw.AfterARealDelay:
                    await h.Host.Waits.Delay(50, realTime: true);
                    break;
                case Throw.AfterAYield:
                    await Task.Yield();
                    break;
            }
            throw new InvalidOperationException("boom");
        }
        var hooks = h.Host.Spawn("n").Add<HookRecorder>(r => r.Then = (self, name) =>
        {
            // Calls Boom on the first call of the chosen hook only, so that exactly one error is
            // expected below.
            if (name == hook && self.Count(name) == 1)
                Boom();
        });

        // Ten frames of 20 ms are ample for the slowest case, the 50 ms delay, which falls due in
        // the third frame.
        h.Step(10);

        var fault = Assert.Single(_log.TakeErrors());
        Assert.Equal("async", fault.Area);
        Assert.Contains("boom", fault.Message, StringComparison.Ordinal);
        // All ten frames ran both hooks, including the frame in which the exception surfaced.
        Assert.Equal(10, hooks.Count(Frame));
        Assert.Equal(10, hooks.Count(Late));
    }

    [Fact]
    public void Code_resumed_by_the_loop_keeps_the_loop_as_its_context()
    {
        using var h = HeadlessHost.Create();
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        async void Chain()
        {
            await h.Host.Waits.Frames(1);
            // Task.Yield posts to the current synchronization context and falls back to the thread
            // pool when there is none. Returning to the main thread therefore shows that code
            // resumed by a frame wait still has the loop's context; the second yield checks the
            // same after a real-time delay.
            await Task.Yield();
            threads.Add(Environment.CurrentManagedThreadId);
            await h.Host.Waits.Delay(20, realTime: true);
            await Task.Yield();
            threads.Add(Environment.CurrentManagedThreadId);
        }
        h.Host.Spawn("n").Add<HookRecorder>(r => r.Then = (self, hook) =>
        {
            if (hook == Start)
                Chain();
        });

        h.Step(10);

        Assert.Equal([mainThread, mainThread], threads);
    }

    [Fact]
    public void Dispose_drops_pending_waits_without_resuming_them()
    {
        // Not a using declaration, because the test disposes the host itself and then examines
        // what is left of it.
        var h = HeadlessHost.Create();
        var resumed = 0;
        // Tasks, not async void: the test runner would wait for a dropped async void forever.
        async Task WaitThenNote(LoopAwaitable wait)
        {
            await wait;
            resumed++;
        }
        var realDelay = h.Host.Waits.Delay(100, realTime: true);
        Task[] waiting =
        [
            WaitThenNote(realDelay),
            WaitThenNote(h.Host.Waits.Delay(100)),
            WaitThenNote(h.Host.Waits.Frames(2, LoopStage.EndOfFrame)),
        ];
        h.Step();
        // A single frame is too short for any of the three waits, so all are still pending when
        // the host goes away.
        Assert.Equal(3, h.Host.Waits.Count);

        h.Dispose();

        Assert.Equal(0, h.Host.Waits.Count);
        Assert.Equal(0, resumed);
        Assert.All(waiting, t => Assert.False(t.IsCompleted));
        Assert.False(realDelay.IsCompleted);
        Assert.Throws<ObjectDisposedException>(() => h.Step());
        Assert.Null(Engine.Core.GameHost.Current);
    }
}
