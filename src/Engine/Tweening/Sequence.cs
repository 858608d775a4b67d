namespace Engine.Tweening;

/// <summary>Tweens placed on one timeline, itself a tween: its duration is the span of its parts, its
/// ease bends the whole timeline, and killing, completing, looping and real time apply to every part.
/// Parts are fresh tweens (not yet stepped) and are added before the sequence first runs.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Part> _parts = [];
    private float _lastStart;
    private float _time;

    internal Sequence()
        : base(0f, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Adds a tween at a time (seconds from the sequence's start, after its own delay).</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "A part starts at zero or more seconds.");
        return Place(time, tween);
    }

    /// <summary>Adds a pause after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval lasts zero or more seconds.");
        ThrowIfLocked("the parts");
        Duration += seconds;
        return this;
    }

    /// <summary>Runs an action when the timeline reaches the end of everything placed so far.</summary>
    public Sequence AppendCallback(Action action) => Place(Duration, new CallbackTween(action));

    /// <summary>Runs an action when the timeline reaches a time.</summary>
    public Sequence InsertCallback(float time, Action action) => Insert(time, new CallbackTween(action));

    internal override void Deactivate()
    {
        base.Deactivate();
        foreach (var part in _parts)
            part.Tween.Deactivate();
    }

    private protected override void Apply(float fraction) =>
        ApplyAt(Math.Clamp(Ease.Apply(fraction) * Duration, 0f, Duration));

    private protected override void ApplyRewind()
    {
        for (var i = _parts.Count - 1; i >= 0; i--)
            _parts[i].Tween.Rewind();
        _time = 0f;
    }

    private protected override void EndRound(float endFraction, bool restart)
    {
        ApplyAt(endFraction * Duration);
        if (restart)
            ApplyRewind();
    }

    private Sequence Place(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfLocked("the parts");
        if (tween == this)
            throw new InvalidOperationException($"{this} cannot contain itself.");
        if (tween.Parent is not null)
            throw new InvalidOperationException($"{tween} is already part of a sequence.");
        if (tween.HasRun || !tween.IsActive)
            throw new InvalidOperationException($"{tween} already ran; a sequence takes fresh tweens.");
        if (tween.Loops < 0)
            throw new ArgumentException($"{tween} loops forever and would never let the sequence end.", nameof(tween));
        tween.Parent = this;
        // Kept in start order (stable), so a forward pass can stop at the first part still ahead.
        var index = _parts.Count;
        while (index > 0 && _parts[index - 1].Start > start)
            index--;
        _parts.Insert(index, new Part(start, tween));
        _lastStart = start;
        Duration = MathF.Max(Duration, start + tween.Span);
        return this;
    }

    private void ApplyAt(float time)
    {
        var forward = time >= _time;
        _time = time;
        if (forward)
        {
            for (var i = 0; i < _parts.Count; i++)
            {
                var part = _parts[i];
                var local = time - part.Start;
                if (local < 0f)
                    break;
                if (part.Tween.IsComplete || TweenRunner.IsGone(part.Tween.Target))
                    continue;
                part.Tween.Goto(local);
                if (!IsActive)
                    return;
            }
            return;
        }
        // Backward (a yoyo round): later parts first, so the earliest part's start is written last.
        for (var i = _parts.Count - 1; i >= 0; i--)
        {
            var part = _parts[i];
            if (!part.Tween.IsStarted && !part.Tween.IsComplete)
                continue;
            if (TweenRunner.IsGone(part.Tween.Target))
                continue;
            var local = time - part.Start;
            if (local <= 0f)
                part.Tween.Rewind();
            else if (local < part.Tween.Elapsed)
                part.Tween.Goto(local);
            if (!IsActive)
                return;
        }
    }

    private readonly record struct Part(float Start, Tween Tween);
}
