namespace Engine.Animation;

/// <summary>One animation playing (or queued) on a track of an <see cref="AnimationState"/>. Its
/// settings may be changed after it was set or queued: a mix duration of 0 and a track time of 0 make
/// a hard restart.</summary>
public sealed class TrackEntry
{
    private float _trackTime;
    private float _mixDuration;
    private float _timeScale = 1f;

    internal TrackEntry(int trackIndex, BoundAnimation animation, bool loop, float delay, float mixDuration)
    {
        TrackIndex = trackIndex;
        Bound = animation;
        Loop = loop;
        Delay = delay;
        _mixDuration = mixDuration;
    }

    /// <summary>What it plays.</summary>
    public SkeletonAnimation Animation => Bound.Animation;

    /// <summary>The track it belongs to.</summary>
    public int TrackIndex { get; }

    /// <summary>Whether it wraps around at the end; a one-shot holds its last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds played since it started, across loops. Setting it jumps there without raising
    /// the events in between; negative and non-finite values are ignored.</summary>
    public float TrackTime
    {
        get => _trackTime;
        set
        {
            if (float.IsFinite(value) && value >= 0f)
                _trackTime = value;
        }
    }

    /// <summary>The animation's length in seconds.</summary>
    public float Duration => Bound.Animation.Duration;

    /// <summary>Where in the animation it is: the track time wrapped for a loop, held at the end for a one-shot.</summary>
    public float AnimationTime => Loop ? _trackTime % Duration : MathF.Min(_trackTime, Duration);

    /// <summary>Seconds over which it fades in over what played before; 0 cuts at once. Negative and
    /// non-finite values are ignored.</summary>
    public float MixDuration
    {
        get => _mixDuration;
        set
        {
            if (float.IsFinite(value) && value >= 0f)
                _mixDuration = value;
        }
    }

    /// <summary>Seconds of the fade-in done so far.</summary>
    public float MixTime { get; internal set; }

    /// <summary>Playback speed of this entry on top of the state's; 0 holds it. Negative and
    /// non-finite values are ignored.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsFinite(value) && value >= 0f)
                _timeScale = value;
        }
    }

    /// <summary>Seconds it waits, once the entry before it has finished, before it starts.</summary>
    public float Delay { get; }

    /// <summary>True once a one-shot reached its end, or a loop finished its first round.</summary>
    public bool IsComplete => _trackTime >= Duration;

    /// <summary>The entry queued to follow it, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    internal BoundAnimation Bound { get; }

    /// <summary>The entry it fades in over; dropped when the fade is done.</summary>
    internal TrackEntry? MixingFrom { get; set; }

    /// <summary>Its own track time when <see cref="Next"/> was lined up behind it.</summary>
    internal float QueuedAt { get; set; }

    /// <summary>True once it has been posed at least once (shown on screen).</summary>
    internal bool IsApplied { get; set; }

    internal float MixWeight => _mixDuration > 0f ? Math.Clamp(MixTime / _mixDuration, 0f, 1f) : 1f;

    internal void AdvanceSilently(float seconds) => _trackTime += seconds;

    /// <summary>Moves the entries it fades in over on (raising nothing) and drops them once the fade is done.</summary>
    internal void AdvanceMixes(float dt)
    {
        for (var e = this; e.MixingFrom is { } from; e = from)
        {
            from.AdvanceSilently(dt * from.TimeScale);
            e.MixTime += dt;
            if (e.MixTime >= e.MixDuration)
            {
                e.MixingFrom = null;
                break;
            }
        }
    }

    /// <summary>Keeps at most <paramref name="depth"/> entries fading under this one; older ones barely show.</summary>
    internal void TrimMixes(int depth)
    {
        var n = 0;
        for (var e = this; e.MixingFrom is { } from; e = from)
        {
            if (++n >= depth)
            {
                from.MixingFrom = null;
                break;
            }
        }
    }

    /// <summary>The track time at which the queued entry takes over: the end of a one-shot (or now,
    /// if it already ended), or the end of the loop round in progress when it was queued; plus the delay.</summary>
    internal float NextStartTime()
    {
        var d = Duration;
        var at = Loop ? (MathF.Floor(QueuedAt / d) + 1f) * d : MathF.Max(d, QueuedAt);
        return at + (Next?.Delay ?? 0f);
    }

    /// <inheritdoc/>
    public override string ToString() => FormattableString.Invariant($"{Animation.Name} on track {TrackIndex} at {_trackTime:0.###} s");
}
