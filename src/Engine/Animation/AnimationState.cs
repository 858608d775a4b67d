using Engine.Core;

namespace Engine.Animation;

/// <summary>What a <see cref="Skeleton"/> plays: numbered tracks, each with a current entry and a queue
/// behind it. Higher tracks override the bones their animations key. A new entry fades in over the
/// one it replaces; events are raised only by current entries, never by one fading out. Time comes
/// from the skeleton's frame hook on the scaled clock, so everything stands still at time scale 0.</summary>
public sealed class AnimationState
{
    /// <summary>The fade between two animations unless a pair or an entry says otherwise.</summary>
    public const float DefaultMixDuration = 0.2f;

    /// <summary>Tracks 0 to <c>MaxTracks - 1</c> exist.</summary>
    public const int MaxTracks = 16;

    // Fades interrupted by fades: beyond this many the oldest, nearly invisible, is dropped.
    private const int MaxMixDepth = 3;

    private readonly Skeleton _skeleton;
    private readonly TrackEntry?[] _tracks = new TrackEntry?[MaxTracks];
    private readonly Dictionary<(string From, string To), float> _mixes = [];
    private readonly HashSet<string> _warnedNames = new(StringComparer.Ordinal);
    private float _timeScale = 1f;
    private float _defaultMix = DefaultMixDuration;

    internal AnimationState(Skeleton skeleton) => _skeleton = skeleton;

    /// <summary>Raised when a current entry's playback crosses one of its events, once per crossing and
    /// in time order, also several in one long frame and across loop wraps.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>Raised when an entry finishes a loop round, or a one-shot reaches its end.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when a current entry leaves its track: replaced, followed by a queued one, or cleared.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Playback speed of every track; 0 holds them. Negative and non-finite values are ignored.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsFinite(value) && value >= 0f)
                _timeScale = value;
        }
    }

    /// <summary>The fade for pairs without a mix of their own; negative and non-finite values are ignored.</summary>
    public float DefaultMix
    {
        get => _defaultMix;
        set
        {
            if (float.IsFinite(value) && value >= 0f)
                _defaultMix = value;
        }
    }

    /// <summary>The fade used when <paramref name="to"/> follows <paramref name="from"/>.</summary>
    public void SetMix(string from, string to, float duration)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a mix lasts zero seconds or more");
        _mixes[(from, to)] = duration;
    }

    /// <summary>The fade from one animation to another: the pair's own, else <see cref="DefaultMix"/>.</summary>
    public float GetMix(string from, string to) => _mixes.TryGetValue((from, to), out var d) ? d : _defaultMix;

    /// <summary>Plays an animation on a track now, dropping anything queued there; it fades in over the
    /// entry it replaces. An unknown name logs one warning and keeps what plays; the result is null then.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        CheckTrack(track);
        if (Find(name) is not { } animation)
            return null;
        var current = _tracks[track];
        var entry = new TrackEntry(track, animation, loop, 0f, current is null ? _defaultMix : GetMix(current.Animation.Name, name));
        if (current is null)
        {
            _tracks[track] = entry;
            return entry;
        }
        current.Next = null;
        // An entry replaced before it was ever shown is skipped: the fade starts from what is on screen.
        entry.MixingFrom = current.IsApplied ? current : current.MixingFrom;
        entry.TrimMixes(MaxMixDepth);
        _tracks[track] = entry;
        Raise(End, current);
        return entry;
    }

    /// <summary>Queues an animation behind the last entry of a track. It takes over when a one-shot
    /// before it ends, or when the loop round in progress (when it was lined up) completes, plus
    /// <paramref name="delay"/> seconds of that entry's time. On an empty track it starts at once and
    /// the delay is not used. An unknown name logs one warning, queues nothing and returns null.</summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        CheckTrack(track);
        if (!float.IsFinite(delay) || delay < 0f)
            throw new ArgumentOutOfRangeException(nameof(delay), delay, "a delay is zero seconds or more");
        if (Find(name) is not { } animation)
            return null;
        var current = _tracks[track];
        if (current is null)
        {
            var first = new TrackEntry(track, animation, loop, 0f, _defaultMix);
            _tracks[track] = first;
            return first;
        }
        var last = current;
        while (last.Next is { } next)
            last = next;
        var entry = new TrackEntry(track, animation, loop, delay, GetMix(last.Animation.Name, name));
        last.Next = entry;
        if (last == current)
            current.QueuedAt = current.TrackTime;
        return entry;
    }

    /// <summary>The entry playing on a track, or null when it is empty.</summary>
    public TrackEntry? GetCurrent(int track)
    {
        CheckTrack(track);
        return _tracks[track];
    }

    /// <summary>Empties a track at once (no fade); its bones go back to what the tracks below give them.</summary>
    public void ClearTrack(int track)
    {
        CheckTrack(track);
        if (_tracks[track] is not { } current)
            return;
        _tracks[track] = null;
        current.Next = null;
        current.MixingFrom = null;
        Raise(End, current);
    }

    /// <summary>Empties every track.</summary>
    public void ClearTracks()
    {
        for (var i = 0; i < MaxTracks; i++)
            ClearTrack(i);
    }

    internal TrackEntry? Current(int track) => _tracks[track];

    /// <summary>Advances every track by a frame of scaled seconds.</summary>
    internal void Update(float delta)
    {
        var dt = delta * _timeScale;
        if (!(dt > 0f))
            return;
        for (var track = 0; track < MaxTracks; track++)
        {
            if (_tracks[track] is not { } entry)
                continue;
            entry.AdvanceMixes(dt);
            var remaining = dt;
            // Hands over to queued entries as their start times pass, each taking the rest of the frame.
            while (_tracks[track] == entry && remaining > 0f)
            {
                var step = remaining * entry.TimeScale;
                if (entry.Next is not { } next || entry.TrackTime + step < entry.NextStartTime())
                {
                    Advance(track, entry, step);
                    break;
                }
                var reach = MathF.Max(0f, entry.NextStartTime() - entry.TrackTime);
                Advance(track, entry, reach);
                if (_tracks[track] != entry || entry.Next != next)
                    break;
                remaining = entry.TimeScale > 0f ? remaining - reach / entry.TimeScale : 0f;
                StartNext(track, entry, next);
                entry = next;
            }
        }
    }

    private void StartNext(int track, TrackEntry current, TrackEntry next)
    {
        current.Next = null;
        next.MixingFrom = current;
        next.TrimMixes(MaxMixDepth);
        if (next.Next is not null)
            next.QueuedAt = next.TrackTime;
        _tracks[track] = next;
        Raise(End, current);
    }

    // Moves the current entry on by `step` of its own seconds, raising the events and completions crossed.
    private void Advance(int track, TrackEntry entry, float step)
    {
        var prev = entry.TrackTime;
        var now = prev + step;
        entry.AdvanceSilently(step);
        if (!(step > 0f))
            return;
        var d = entry.Duration;
        var events = entry.Animation.Events;
        if (entry.Loop)
        {
            var first = (long)MathF.Floor(prev / d);
            var last = (long)MathF.Floor(now / d);
            for (var k = first; k <= last; k++)
            {
                var start = k * d;
                for (var i = 0; i < events.Count; i++)
                {
                    var t = start + events[i].Time;
                    if (t >= prev && t < now && !RaiseEvent(track, entry, events[i]))
                        return;
                }
                var end = start + d;
                if (end > prev && end <= now && !RaiseComplete(track, entry))
                    return;
            }
            return;
        }
        var p = MathF.Min(prev, d);
        var n = MathF.Min(now, d);
        // The end counts as reached, so an event keyed at the very end still fires.
        var reachedEnd = p < d && n >= d;
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].Time;
            if (t >= p && (t < n || reachedEnd) && !RaiseEvent(track, entry, events[i]))
                return;
        }
        if (reachedEnd)
            RaiseComplete(track, entry);
    }

    private BoundAnimation? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_skeleton.FindBound(name) is { } found)
            return found;
        if (_warnedNames.Add(name))
            Log.Warning("animation", $"'{_skeleton.Node.Path}' has no animation \"{name}\"; what plays goes on");
        return null;
    }

    private static void CheckTrack(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(track, MaxTracks);
    }

    // False when a handler changed the track, so the old entry must stop raising.
    private bool RaiseEvent(int track, TrackEntry entry, AnimationEvent e)
    {
        try
        {
            Event?.Invoke(entry, e);
        }
        catch (Exception ex)
        {
            Log.Fault("animation", $"an event handler of '{_skeleton.Node.Path}' threw on \"{e.Name}\": {ex}");
        }
        return _tracks[track] == entry;
    }

    private bool RaiseComplete(int track, TrackEntry entry)
    {
        Raise(Complete, entry);
        return _tracks[track] == entry;
    }

    private void Raise(Action<TrackEntry>? handlers, TrackEntry entry)
    {
        try
        {
            handlers?.Invoke(entry);
        }
        catch (Exception ex)
        {
            Log.Fault("animation", $"a handler of '{_skeleton.Node.Path}' threw for \"{entry.Animation.Name}\": {ex}");
        }
    }
}
