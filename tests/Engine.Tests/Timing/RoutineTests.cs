/*
 * Checks routines: iterators that a component starts and the loop resumes when the wait they
 * yielded is over. The tests cover when each kind of wait resumes, how routines nest, and what
 * ends one: its own finish, a stop call, an exception, or the loss of its component or active
 * node. Most bodies are local iterators that write a frame number or counter into captured
 * variables, which the test compares after stepping a headless host. StartRoutine runs a body up
 * to its first wait before returning, so a counter raised ahead of the yield reads 1 before any
 * frame has run.
 */
using System.Collections;
using Engine.Backends;
using Engine.Core;
using Engine.Tests.Core;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    public enum Kind
    {
        Seconds,
        RealSeconds,
        PhysicsSteps,
        Until,
        While,
        Nested,
        OtherRoutine,
        Null,
    }

    /// <summary>
    /// Yields one wait of the chosen kind and ends. The caller yields this iterator in turn, so
    /// every kind is also tested one nesting level down, and the caller must go on in the same
    /// frame this one ends.
    /// </summary>
    private static IEnumerator WaitOnce(Component owner, Kind kind, Func<bool> gate)
    {
        switch (kind)
        {
            case Kind.Seconds:
                yield return Wait.Seconds(0.5f);
                break;
            case Kind.RealSeconds:
                yield return Wait.RealSeconds(0.5f);
                break;
            case Kind.PhysicsSteps:
                yield return Wait.PhysicsSteps(3);
                break;
            case Kind.Until:
                yield return Wait.Until(gate);
                break;
            case Kind.While:
                // The gate is negated so that While ends in the same frame as Until, when the gate
                // first opens.
                yield return Wait.While(() => !gate());
                break;
            case Kind.Nested:
                yield return Twice(Wait.Seconds(0.25f));
                break;
            case Kind.OtherRoutine:
                yield return owner.StartRoutine(Twice(Wait.Seconds(0.25f)));
                break;
            case Kind.Null:
                yield return null;
                break;
        }
    }

    /// <summary>
    /// Yields the very same wait object twice. Each use must last its full time, so nothing left
    /// over from the first may shorten the second: 0.25 s + 0.25 s makes 30 frames, where a spent
    /// wait would give about 15.
    /// </summary>
    private static IEnumerator Twice(object wait)
    {
        yield return wait;
        yield return wait;
    }

    /// <summary>
    /// The routine starts before frame 1, so a null wait resumes in frame 1. For physics, the time
    /// after frames 1 to 4 is 16.7, 33.3, 50 and 66.7 ms, which holds 0, 1, 2 and 3 steps of 20 ms,
    /// so the third step falls in frame 4.
    /// </summary>
    [Theory]
    [InlineData(Kind.Seconds, 30)]         // 0.5 s of 1/60 s frames
    [InlineData(Kind.RealSeconds, 30)]
    [InlineData(Kind.PhysicsSteps, 4)]     // steps land in frames 2, 3 and 4
    [InlineData(Kind.Until, 10)]
    [InlineData(Kind.While, 10)]
    [InlineData(Kind.Nested, 30)]
    [InlineData(Kind.OtherRoutine, 30)]   // the frame the other one ends, not one later
    [InlineData(Kind.Null, 1)]
    public void Each_wait_resumes_in_the_frame_it_promises(Kind kind, long expectedFrame)
    {
        using var h = HeadlessHost.Create(delta: 1f / 60f);
        var owner = h.Host.Spawn("n").Add<Probe>();
        long resumedAt = -1;
        IEnumerator Body()
        {
            // The gate opens at frame 10, and only the Until and While cases look at it.
            yield return WaitOnce(owner, kind, () => h.Host.Time.FrameCount >= 10);
            resumedAt = h.Host.Time.FrameCount;
        }

        var routine = owner.StartRoutine(Body());
        h.Step(40);

        Assert.Equal(expectedFrame, resumedAt);
        Assert.True(routine.IsDone);
        // Nothing may be left registered, including the second routine that the OtherRoutine case
        // starts.
        Assert.Equal(0, h.Host.Routines.Count);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        using var h = HeadlessHost.Create();
        var owner = h.Host.Spawn("n").Add<Probe>();
        var steps = 0;
        IEnumerator Body()
        {
            steps++;
            yield return null;
            steps++;
        }

        var routine = owner.StartRoutine(Body());

        // No frame has been stepped yet, so this first count can only come from inside
        // StartRoutine.
        Assert.Equal(1, steps);
        Assert.False(routine.IsDone);
        Assert.Same(owner, routine.Owner);
    }

    [Fact]
    public void Waiting_on_a_routine_that_already_ended_does_not_cost_a_frame()
    {
        using var h = HeadlessHost.Create();
        var owner = h.Host.Spawn("n").Add<Probe>();
        var resumed = false;
        IEnumerator Empty()
        {
            // The yield break is what makes this an iterator. It ends during StartRoutine, so
            // Outer is handed a routine that is already done.
            yield break;
        }
        IEnumerator Outer()
        {
            yield return owner.StartRoutine(Empty());
            resumed = true;
        }

        owner.StartRoutine(Outer());

        // Again without a step: Outer passed its wait within its own StartRoutine call.
        Assert.True(resumed);
    }

    [Theory]
    [InlineData(true, 6)]      // real time runs on while paused: 100 ms
    [InlineData(false, -1)]
    public void At_time_scale_0_only_real_time_waits_resume(bool real, long expectedFrame)
    {
        using var h = HeadlessHost.Create(delta: 1f / 60f);
        var owner = h.Host.Spawn("n").Add<Probe>();
        h.Host.Time.TimeScale = 0f;
        long resumedAt = -1, steppedAt = -1;
        IEnumerator Timed()
        {
            yield return real ? Wait.RealSeconds(0.1f) : Wait.Seconds(0.1f);
            resumedAt = h.Host.Time.FrameCount;
        }
        IEnumerator Physics()
        {
            yield return Wait.PhysicsSteps(1);
            steppedAt = h.Host.Time.FrameCount;
        }

        owner.StartRoutine(Timed());
        owner.StartRoutine(Physics());
        // Two seconds of real time, far beyond the 0.1 s asked for, so a recorded -1 means the
        // wait is frozen and not just late. The physics wait stays at -1 in both cases, because no
        // steps run without scaled time.
        h.Step(120);

        Assert.Equal(expectedFrame, resumedAt);
        Assert.Equal(-1, steppedAt);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StopRoutine_stops_one_and_StopAllRoutines_stops_every_one(bool all)
    {
        using var h = HeadlessHost.Create();
        var owner = h.Host.Spawn("n").Add<Probe>();
        var other = h.Host.Spawn("other").Add<Probe>();
        var counts = new int[3];
        IEnumerator Count(int slot)
        {
            while (true)
            {
                counts[slot]++;
                yield return null;
            }
        }
        var first = owner.StartRoutine(Count(0));
        var second = owner.StartRoutine(Count(1));
        var foreign = other.StartRoutine(Count(2));
        // Each counter is now 3: one from the start and one from each of the two frames.
        h.Step(2);

        if (all)
            owner.StopAllRoutines();
        else
            owner.StopRoutine(first);
        // The routine belongs to another component, so this call must leave it alone. Its counter
        // goes on to 6 and it is not done.
        owner.StopRoutine(foreign);
        // Read before the next frame: stopped routines leave the count at once. Only the foreign
        // one is left after stopping all, and the second one with it otherwise.
        Assert.Equal(all ? 1 : 2, h.Host.Routines.Count);
        h.Step(3);

        Assert.Equal(3, counts[0]);
        Assert.True(first.IsDone);
        Assert.Equal(all ? 3 : 6, counts[1]);
        Assert.Equal(all, second.IsDone);
        Assert.Equal(6, counts[2]);
        Assert.False(foreign.IsDone);
    }

    [Fact]
    public void A_routine_can_stop_itself_from_inside()
    {
        using var h = HeadlessHost.Create();
        var owner = h.Host.Spawn("n").Add<Probe>();
        Routine? self = null;
        var after = false;
        IEnumerator Body()
        {
            // This wait has to come first. The body runs inside StartRoutine up to here, and self
            // is assigned only when that call returns, so without it StopRoutine would be given
            // null.
            yield return null;
            owner.StopRoutine(self);
            // Stopping does not break off the running code, which goes on to its next yield. It is
            // simply not resumed from there.
            yield return null;
            after = true;
        }

        self = owner.StartRoutine(Body());
        h.Step(5);

        Assert.True(self.IsDone);
        Assert.False(after);
    }

    public enum Ending
    {
        ComponentDestroyed,
        NodeDestroyed,
        NodeDeactivated,
        ParentDeactivated,
        ComponentDisabled,
    }

    [Theory]
    [InlineData(Ending.ComponentDestroyed, true)]
    [InlineData(Ending.NodeDestroyed, true)]
    [InlineData(Ending.NodeDeactivated, true)]
    [InlineData(Ending.ParentDeactivated, true)]
    [InlineData(Ending.ComponentDisabled, false)]   // a disabled component's routines run on
    public void A_routine_ends_with_its_component_or_its_node_going_inactive(Ending ending, bool ends)
    {
        using var h = HeadlessHost.Create();
        var parent = h.Host.Spawn("parent");
        // A child node, so that deactivating the parent can be tested apart from deactivating the
        // node itself.
        var owner = parent.AddChild("n").Add<Probe>();
        var count = 0;
        IEnumerator Body()
        {
            while (true)
            {
                count++;
                yield return null;
            }
        }
        var routine = owner.StartRoutine(Body());
        // The counter is 3 after this: one at the start and two frames.
        h.Step(2);

        switch (ending)
        {
            case Ending.ComponentDestroyed:
                owner.Destroy();
                break;
            case Ending.NodeDestroyed:
                owner.Node.Destroy();
                break;
            case Ending.NodeDeactivated:
                owner.Node.SetActive(false);
                break;
            case Ending.ParentDeactivated:
                parent.SetActive(false);
                break;
            case Ending.ComponentDisabled:
                owner.Enabled = false;
                break;
        }
        // The frame of a destroy request still runs; the routine ends with the frame.
        var deferred = ending is Ending.ComponentDestroyed or Ending.NodeDestroyed ? 1 : 0;
        h.Step(3);
        // Switches the nodes back on to show that an ended routine does not pick up again. A
        // destroyed owner is skipped.
        if (!owner.IsDestroyed)
            owner.Node.SetActive(true);
        parent.SetActive(true);
        h.Step(2);

        Assert.Equal(ends, routine.IsDone);
        // Deactivation ends the routine at once and leaves 3. A destroy request lets one more
        // frame through, giving 4. A disabled component's routine runs through all the frames: 3 +
        // 3 + 2 = 8.
        Assert.Equal(ends ? 3 + deferred : 8, count);
    }

    /// <summary>
    /// A refused start still returns a routine, already done, so the caller need not handle null.
    /// The body does not run even up to its first wait, and a warning names the node and component.
    /// </summary>
    [Fact]
    public void A_routine_cannot_start_on_an_inactive_node()
    {
        using var h = HeadlessHost.Create();
        var node = h.Host.Spawn("n");
        var owner = node.Add<Probe>();
        node.SetActive(false);
        var ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        var routine = owner.StartRoutine(Body());

        Assert.True(routine.IsDone);
        Assert.False(ran);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'n:Probe'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throwing_routine_or_wait_condition_is_logged_and_stopped(bool inCondition)
    {
        using var h = HeadlessHost.Create();
        var owner = h.Host.Spawn("Boss").AddChild("Brain").Add<HookRecorder>();
        var reachedEnd = false;
        IEnumerator Body()
        {
            // Puts the failure inside the loop's own resumption of the routine, not inside the
            // StartRoutine call.
            yield return null;
            if (inCondition)
                yield return Wait.Until(() => throw new InvalidOperationException("boom"));
            else
                throw new InvalidOperationException("boom");
            reachedEnd = true;
        }
        var survivor = 0;
        IEnumerator Other()
        {
            while (true)
            {
                survivor++;
                yield return null;
            }
        }

        var routine = owner.StartRoutine(Body());
        owner.StartRoutine(Other());
        h.Step(4);

        // One error over four frames: a condition that threw is not evaluated again in the next
        // frame.
        var fault = Assert.Single(_log.TakeErrors());
        Assert.Equal("routine", fault.Area);
        // The message must give the path of the node, so that the failing owner can be found.
        Assert.Contains("Boss/Brain", fault.Message, StringComparison.Ordinal);
        Assert.Contains("boom", fault.Message, StringComparison.Ordinal);
        Assert.True(routine.IsDone);
        Assert.False(reachedEnd);
        // One count at the start plus four frames. The other routine shares the failing one's
        // component, so the fault ends only the routine that raised it.
        Assert.Equal(5, survivor);
        Assert.Equal(4, owner.Count(HookRecorder.Frame));
    }

    [Fact]
    public void A_routine_waiting_physics_steps_resumes_inside_the_step_loop()
    {
        using var h = HeadlessHost.Create(delta: 0.05f);
        var owner = h.Host.Spawn("n").Add<Probe>();
        var resumedSteps = new List<long>();
        IEnumerator Body()
        {
            // Three waits are asked for, but the one frame stepped gives only two steps, so the
            // third is still pending when the list is read.
            for (var i = 0; i < 3; i++)
            {
                yield return Wait.PhysicsSteps();
                resumedSteps.Add(h.Host.Time.PhysicsStepCount);
            }
        }

        owner.StartRoutine(Body());
        h.Step();

        // A 50 ms frame holds two steps; the routine resumes after each, not once per frame.
        Assert.Equal([1, 2], resumedSteps);
    }
}
