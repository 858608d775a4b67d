/*
 * Steps a headless host frame by frame and checks the events it raises around component hooks:
 * where each falls in the frame, what happens when a handler throws, and how focus changes are
 * reported. Calls are gathered in lists and compared whole, so both order and count matter. A last
 * test measures that settled frames allocate nothing. Error lines land in _log, whose Dispose
 * fails the test if any are left, so a test that provokes errors has to take them first.
 */
using Engine.Backends;
using Engine.Core;
using static Engine.Tests.Core.HookRecorder;

namespace Engine.Tests.Core;

public sealed class FrameEventTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    public enum LoopEvent
    {
        BeforePhysics,
        PhysicsWorldStep,
        AfterLateUpdate,
        Draw,
    }

    [Fact]
    public void Loop_events_run_at_their_places_in_the_frame()
    {
        using var h = HeadlessHost.Create(delta: 0.02f);
        var calls = new List<string>();
        h.Host.Spawn("n").Add<HookRecorder>(r => r.Calls = calls);
        h.Host.BeforePhysics += () => calls.Add("before-physics");
        h.Host.PhysicsWorldStep += () => calls.Add("world");
        h.Host.AfterLateUpdate += () => calls.Add("after-late");
        h.Host.Draw += () => calls.Add("draw");

        h.Step();

        // Create and Enable are written by Add, before the step. The loop's own part begins at
        // "before-physics", and Start falls between that event and the first physics hook.
        Assert.Equal([Create, Enable, "before-physics", Start, HookRecorder.Physics, "world", Frame, Late, "after-late", "draw"], calls);
    }

    [Theory]
    [InlineData(LoopEvent.BeforePhysics)]
    [InlineData(LoopEvent.PhysicsWorldStep)]
    [InlineData(LoopEvent.AfterLateUpdate)]
    [InlineData(LoopEvent.Draw)]
    public void A_throwing_loop_event_handler_is_logged_and_the_frame_goes_on(LoopEvent which)
    {
        using var h = HeadlessHost.Create(delta: 0.02f);
        var hooks = h.Host.Spawn("n").Add<HookRecorder>();
        var doomed = h.Host.Spawn("doomed");
        var drawn = 0;
        // Subscribed ahead of the throwing handler, so in the Draw case the count doesn't depend
        // on what happens after the throw.
        h.Host.Draw += () => drawn++;
        Action boom = () => throw new InvalidOperationException("boom");
        switch (which)
        {
            case LoopEvent.BeforePhysics:
                h.Host.BeforePhysics += boom;
                break;
            case LoopEvent.PhysicsWorldStep:
                h.Host.PhysicsWorldStep += boom;
                break;
            case LoopEvent.AfterLateUpdate:
                h.Host.AfterLateUpdate += boom;
                break;
            case LoopEvent.Draw:
                h.Host.Draw += boom;
                break;
        }

        doomed.Destroy();
        h.Step(2);

        var faults = _log.TakeErrors();
        // One throw in each of the two frames. Taking the errors also keeps Dispose from failing
        // the test.
        Assert.Equal(2, faults.Count);
        Assert.All(faults, f => Assert.Contains("boom", f.Message, StringComparison.Ordinal));
        Assert.Equal([Create, Enable, Start, HookRecorder.Physics, Frame, Late, HookRecorder.Physics, Frame, Late], hooks.Calls);
        Assert.Equal(2, drawn);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void Focus_changes_are_reported_once_each_and_a_throwing_listener_is_logged()
    {
        using var h = HeadlessHost.Create();
        var seen = new List<bool>();
        h.Host.FocusChanged += _ => throw new InvalidOperationException("listener");
        h.Host.FocusChanged += seen.Add;

        h.Host.SetFocus(true);
        h.Host.SetFocus(false);
        h.Host.SetFocus(false);
        h.Host.SetFocus(true);

        // The host begins focused, so the first SetFocus(true) is no change, and neither is the
        // repeated false. The throwing listener was added first, so this list also shows that
        // later listeners still get the call.
        Assert.Equal([false, true], seen);
        Assert.True(h.Host.HasFocus);
        Assert.Equal(2, _log.TakeErrors().Count(e => e.Message.Contains("listener", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_settled_frame_of_components_with_every_per_frame_hook_allocates_nothing()
    {
        using var h = HeadlessHost.Create(delta: 0.02f);
        for (var i = 0; i < 10; i++)
            h.Host.Spawn("n" + i).Add<Ticker>();
        // Lets first-frame work such as Start happen before the measurement.
        h.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(50);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 5 + 50 frames with three hooks each make 165 ticks, which proves the hooks ran while
        // nothing was allocated.
        Assert.All(h.Host.FindAll<Ticker>(), t => Assert.Equal(55 * 3, t.Ticks));
    }

    private sealed class Ticker : Component
    {
        public int Ticks;

        protected override void OnPhysicsStep() => Ticks++;

        protected override void OnUpdate() => Ticks++;

        protected override void OnLateUpdate() => Ticks++;
    }
}
