/*
 * Drives enumerators as routines that run until they yield and then sleep on a wait. Start runs a
 * body at once up to its first wait. Schedule turns each yielded value into wait state on the
 * routine (a Ready check, a step number or another routine), and a later RunFrame or
 * RunPhysicsStep tests that state and calls Step again. Stopping only marks a routine done, so it
 * is safe to call from inside a routine; the list is swept at the end of a pass.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>Runs the timed routines of one engine instance: once per frame after the frame hooks, and
/// after each physics step for routines that wait physics steps.</summary>
public sealed class RoutineScheduler
{
    private readonly Clock _clock;
    private readonly List<Routine> _routines = [];
    /// <summary>
    /// Run iterates this copy, because a routine's code may start routines or stop all of them and
    /// so change the live list mid-pass.
    /// </summary>
    private readonly List<Routine> _snapshot = [];

    internal RoutineScheduler(Clock clock) => _clock = clock;

    /// <summary>Number of routines not yet finished.</summary>
    public int Count
    {
        get
        {
            // Stopped ones leave the list only at the next pass.
            var live = 0;
            foreach (var r in _routines)
            {
                if (!r.IsDone)
                    live++;
            }
            return live;
        }
    }

    /// <summary>
    /// The body runs up to its first wait before this returns, so a short one can come back already
    /// done.
    /// </summary>
    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // Refused only when both checks fail: a disabled component on an active node can still
        // start one.
        if (!owner.IsActiveAndEnabled && !owner.Node.ActiveInHierarchy)
        {
            Log.Warning("routine", $"'{owner}' is inactive; a routine cannot start there.");
            // The caller gets a finished routine, not null; yielding it costs no wait.
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        Step(routine, physicsStage: false);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
                r.Stop();
        }
    }

    internal void StopAll()
    {
        foreach (var r in _routines)
            r.Stop();
        _routines.Clear();
    }

    internal void RunFrame() => Run(physicsStage: false);

    internal void RunPhysicsStep() => Run(physicsStage: true);

    private void Run(bool physicsStage)
    {
        if (_routines.Count == 0)
            return;
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var r in _snapshot)
        {
            if (r.IsDone)
                continue;
            // Each routine belongs to one stage at a time: a step number of 0 or more means the
            // physics pass, -1 the frame pass.
            var waitsSteps = r.ResumeAtStep >= 0;
            if (waitsSteps != physicsStage)
                continue;
            // With 10 steps counted, a wait of 2 stores 12 and resumes once the count reaches 12.
            if (waitsSteps && _clock.PhysicsStepCount < r.ResumeAtStep)
                continue;
            if (r.Ready is { } ready && !Check(r, ready))
                continue;
            Step(r, physicsStage);
            if (r.IsDone)
                ResumeWaitersOf(r, physicsStage);
        }
        _routines.RemoveAll(r => r.IsDone);
    }

    /// <summary>
    /// A condition that throws ends its routine, so the fault is logged once and the pass goes on.
    /// </summary>
    private static bool Check(Routine r, Func<bool> ready)
    {
        try
        {
            return ready();
        }
        catch (Exception e)
        {
            Log.Fault("routine", $"wait condition of a routine of '{r.Owner}' threw: {e}");
            r.Stop();
            return false;
        }
    }

    // A routine that waits on another goes on in the same pass the other one ends, whichever of
    // the two comes first in the list.
    private void ResumeWaitersOf(Routine done, bool physicsStage)
    {
        // Indexed, since Step may append to or clear the list; recursion carries on along chains
        // of waiters.
        for (var i = 0; i < _routines.Count; i++)
        {
            var w = _routines[i];
            if (w.WaitingOn != done || w.IsDone)
                continue;
            Step(w, physicsStage);
            if (w.IsDone)
                ResumeWaitersOf(w, physicsStage);
        }
    }

    private void Step(Routine r, bool physicsStage)
    {
        // Old wait state must go first: a leftover step number would keep the routine out of the
        // frame pass.
        r.Ready = null;
        r.ResumeAtStep = -1;
        r.WaitingOn = null;
        while (!r.IsDone)
        {
            if (r.Owner.IsDestroyed)
            {
                r.Stop();
                return;
            }
            var top = r.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Fault("routine", $"a routine of '{r.Owner}' threw: {e}");
                r.Stop();
                return;
            }
            // The body may have stopped its own routine, which empties Frames, so the Pop below
            // would throw.
            if (r.IsDone)
                return;
            if (!moved)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0)
                {
                    r.Stop();
                    return;
                }
                // The outer enumerator continues at once; a finished nested one costs no extra
                // frame.
                continue;
            }
            if (Schedule(r, top.Current))
                return;
        }
    }

    // Returns true when the routine now waits; false to step it again at once (a nested enumerator).
    // Every wait lasts at least until the next frame, so a zero wait never spins inside one frame.
    private bool Schedule(Routine r, object? yielded)
    {
        var frame = _clock.FrameCount;
        switch (yielded)
        {
            case null:
                r.Ready = () => _clock.FrameCount > frame;
                return true;
            case Wait.TimeWait t when t.Real:
                var realEnd = _clock.UnscaledTime + t.Duration;
                // The small tolerance keeps rounding in the summed frame times from delaying the
                // wait by a frame.
                r.Ready = () => _clock.FrameCount > frame && _clock.UnscaledTime >= realEnd - 1e-6;
                return true;
            case Wait.TimeWait t:
                var end = _clock.Time + t.Duration;
                r.Ready = () => _clock.FrameCount > frame && _clock.Time >= end - 1e-6;
                return true;
            case Wait.PhysicsWait p:
                r.ResumeAtStep = _clock.PhysicsStepCount + p.Steps;
                return true;
            case Wait.ConditionWait c:
                // The frame test comes first, so the condition is not called in the frame that
                // yielded it.
                r.Ready = () => _clock.FrameCount > frame && c.IsMet();
                return true;
            case Routine { IsDone: true }:
                return false;
            case Routine other:
                r.WaitingOn = other;
                // No frame test here, which lets a waiter go on in the frame the other routine
                // ends.
                r.Ready = () => other.IsDone;
                return true;
            case IEnumerator nested:
                r.Frames.Push(nested);
                return false;
            default:
                Log.Warning("routine", $"a routine of '{r.Owner}' yielded {yielded.GetType().Name}; treated as one frame.");
                r.Ready = () => _clock.FrameCount > frame;
                return true;
        }
    }
}
