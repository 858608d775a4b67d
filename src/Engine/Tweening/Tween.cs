using Engine.Core;

namespace Engine.Tweening;

/// <summary>A running animation and its handle. The tween runner steps it once per frame after the
/// late-frame hooks; it waits its delay, reads its start when the delay is over, and finishes exactly
/// on its end however late the last frame is. Settings go through the fluent setters of
/// <see cref="TweenSetters"/>; delay and loops are fixed once it has run or joined a sequence.</summary>
public abstract class Tween
{
    private Action? _onUpdate;
    private Action? _onComplete;
    private float _elapsed;
    private int _loop;
    private bool _stepped;

    private protected Tween(float duration, Ease ease)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more finite seconds.");
        Duration = duration;
        Ease = ease;
    }

    /// <summary>Seconds of one round, after the delay. A sequence's duration is the span of its parts.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the first round; the start value is read when it is over.</summary>
    public float Delay { get; internal set; }

    /// <summary>The curve applied over each round (a sequence: over its whole span).</summary>
    public Ease Ease { get; internal set; }

    /// <summary>Runs on real time, so it goes on at time scale 0 (pause panels, screen wipes). The parts
    /// of a sequence follow the sequence, whatever their own setting.</summary>
    public bool Unscaled { get; internal set; }

    /// <summary>What it animates: killing by target finds it by this, and it dies silently with a
    /// destroyed node, component or transform given here.</summary>
    public object? Target { get; internal set; }

    /// <summary>Number of rounds; -1 loops until killed.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How a loop starts its next round.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>True until it completes or is killed; a finished tween is never stepped again.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once it reached its end (also through <see cref="Complete"/>).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The sequence this is a part of, or null for a tween the runner steps itself.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>True once the delay is over and the start has been read.</summary>
    internal bool IsStarted { get; private set; }

    /// <summary>True once anything moved it (a step, a seek or a completion).</summary>
    internal bool HasRun => _stepped;

    /// <summary>Delay plus every round; infinite when it loops forever.</summary>
    internal float Span => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal float Elapsed => _elapsed;

    /// <summary>Stops it where it is. With <paramref name="complete"/> it first jumps to its end and runs
    /// its completion callback. A finished tween ignores it.</summary>
    public void Kill(bool complete = false)
    {
        ThrowIfPart();
        if (!IsActive)
            return;
        if (complete)
            Complete();
        else
            Deactivate();
    }

    /// <summary>Jumps to the end at once and runs the completion callback once. One that loops
    /// forever ends on the end of a round.</summary>
    public void Complete()
    {
        ThrowIfPart();
        if (!IsActive)
            return;
        if (Loops >= 0)
        {
            Goto(Span);
            return;
        }
        _stepped = true;
        EnsureStarted();
        Apply(1f);
        if (IsActive)
            RaiseUpdate();
        if (IsActive)
            Finish();
    }

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name}({Target?.ToString() ?? "no target"}, {Duration}s)";

    internal void AddUpdate(Action action) => _onUpdate += action;

    internal void AddComplete(Action action) => _onComplete += action;

    internal void ThrowIfLocked(string what)
    {
        if (_stepped || Parent is not null)
            throw new InvalidOperationException($"{what} of {this} cannot change once it ran or joined a sequence.");
        if (!IsActive)
            throw new InvalidOperationException($"{this} is finished.");
    }

    /// <summary>The runner's step. A paused frame does not re-apply a tween that already runs.</summary>
    internal void Advance(float dt)
    {
        if (_stepped && !(dt > 0f))
            return;
        Goto(_elapsed + MathF.Max(dt, 0f));
        // Forever loops drop whole pairs of rounds so the clock keeps its precision.
        if (Loops < 0 && IsActive && Duration > 0f && _loop >= 2)
        {
            var pairs = _loop / 2;
            _elapsed -= pairs * 2f * Duration;
            _loop -= pairs * 2;
        }
    }

    /// <summary>Moves to a time since the start (delay included), applies the value there and fires
    /// callbacks; arriving at the end completes it.</summary>
    internal void Goto(float elapsed)
    {
        _stepped = true;
        var span = Span;
        elapsed = elapsed > 0f ? MathF.Min(elapsed, span) : 0f;
        _elapsed = elapsed;
        if (elapsed < Delay)
        {
            // Only a sequence playing backward brings a started part back into its delay.
            if (IsStarted)
            {
                _loop = 0;
                IsComplete = false;
                Apply(0f);
            }
            return;
        }
        EnsureStarted();
        int loop;
        float fraction;
        if (elapsed >= span)
        {
            loop = Math.Max(Loops - 1, 0);
            fraction = 1f;
        }
        else if (Duration <= 0f)
        {
            loop = 0;
            fraction = 1f;
        }
        else
        {
            var t = elapsed - Delay;
            loop = (int)(t / Duration);
            fraction = (t - loop * Duration) / Duration;
            if (Loops >= 0 && loop >= Loops)
            {
                loop = Loops - 1;
                fraction = 1f;
            }
        }
        if (loop > _loop)
            EndRound(LoopType == LoopType.Restart || (_loop & 1) == 0 ? 1f : 0f, LoopType == LoopType.Restart);
        _loop = loop;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            fraction = 1f - fraction;
        if (!IsActive)
            return;
        Apply(fraction);
        if (!IsActive)
            return;
        RaiseUpdate();
        if (!IsActive)
            return;
        if (elapsed >= span)
            Finish();
        else
            IsComplete = false;
    }

    /// <summary>Back to the very start, without callbacks; the captured start is kept so the next
    /// round replays the same values.</summary>
    internal void Rewind()
    {
        if (!IsStarted && !IsComplete)
            return;
        _elapsed = 0f;
        _loop = 0;
        IsComplete = false;
        ApplyRewind();
    }

    /// <summary>Marks it (and its parts) finished without touching any value.</summary>
    internal virtual void Deactivate() => IsActive = false;

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the state at a share of the round, 0..1 (already reversed on a yoyo round).</summary>
    private protected abstract void Apply(float fraction);

    /// <summary>Puts the state back at the start of the first round.</summary>
    private protected virtual void ApplyRewind() => Apply(0f);

    /// <summary>A round is left: a sequence plays it out to its far end (so a part there is not
    /// skipped by a frame that crosses the turn), then rewinds when the next round restarts.</summary>
    private protected virtual void EndRound(float endFraction, bool restart)
    {
    }

    private void EnsureStarted()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        Begin();
    }

    private void Finish()
    {
        if (Parent is null)
            Deactivate();
        if (IsComplete)
            return;
        IsComplete = true;
        Raise(_onComplete, "completion");
    }

    private void RaiseUpdate() => Raise(_onUpdate, "update");

    private void Raise(Action? callback, string what)
    {
        if (callback is null)
            return;
        // One by one, so a throwing callback does not silence the ones added after it.
        foreach (var action in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Fault("tween", $"{what} callback of {this} threw: {e}");
            }
        }
    }

    private void ThrowIfPart()
    {
        if (Parent is not null)
            throw new InvalidOperationException($"{this} is part of a sequence; kill or complete the sequence.");
    }
}
