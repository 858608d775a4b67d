using Engine.Core;

using System.Numerics;

namespace Engine.Input;

/// <summary>The touchscreen as seen in the current frame. Each finger gets the lowest free slot when
/// it comes down ("touch0" is slot 0) and keeps it until the frame after it is lifted. Fed by the
/// window backend or by tests through <see cref="Begin"/>, <see cref="Move"/> and <see cref="End"/>;
/// a write shows from the next frame's input update on.</summary>
public sealed class Touchscreen
{
    /// <summary>Fingers tracked at once; more are ignored.</summary>
    public const int MaxTouches = 10;

    /// <summary>Longest touch, in real seconds from its first frame to the frame it ends, that
    /// still counts as a tap.</summary>
    public const float TapTime = 0.2f;

    /// <summary>How far, in pixels, a tapping finger may drift from where it came down.</summary>
    public const float TapRadius = 10f;

    private readonly List<Track> _tracks = [];
    private readonly List<Touch> _touches = [];
    private readonly Touch?[] _slots = new Touch?[MaxTouches];
    private bool _warnedFull;

    internal Touchscreen()
    {
    }

    /// <summary>The touches of this frame in slot order, including those that ended in it.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>True while at least one finger is down.</summary>
    public bool IsAnyDown { get; private set; }

    /// <summary>The touch in a slot this frame, or null when the slot is free.</summary>
    public Touch? GetTouch(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(slot, MaxTouches);
        return _slots[slot];
    }

    /// <summary>Puts a finger down for the next frame. Throws when that id is already down.</summary>
    public void Begin(int id, Vector2 position)
    {
        if (Live(id) is not null)
            throw new InvalidOperationException($"touch {id} is already down");
        var slot = FreeSlot();
        if (slot < 0)
        {
            if (!_warnedFull)
                Log.Warning("input", $"more than {MaxTouches} touches at once; the extra ones are ignored");
            _warnedFull = true;
            return;
        }
        var track = new Track(id, slot, Finite(position, Vector2.Zero));
        var at = _tracks.FindIndex(t => t.Slot > slot);
        _tracks.Insert(at < 0 ? _tracks.Count : at, track);
    }

    /// <summary>Moves a finger that is down. Throws when that id is not down.</summary>
    public void Move(int id, Vector2 position)
    {
        var track = Live(id) ?? throw new InvalidOperationException($"touch {id} is not down");
        track.Position = Finite(position, track.Position);
    }

    /// <summary>Lifts a finger; it shows as ended in the next frame (after its first frame, if it
    /// has not been seen yet). Throws when that id is not down.</summary>
    public void End(int id)
    {
        var track = Live(id) ?? throw new InvalidOperationException($"touch {id} is not down");
        track.Ending = true;
    }

    /// <summary>Takes the full list of fingers down now: new ids begin, known ones move, missing
    /// ones end. This is how a backend that polls touch points feeds it.</summary>
    internal void Sync(ReadOnlySpan<(int Id, Vector2 Position)> down)
    {
        foreach (var track in _tracks)
        {
            if (track.Ending)
                continue;
            var still = false;
            foreach (var (id, _) in down)
                still |= id == track.Id;
            if (!still)
                track.Ending = true;
        }
        foreach (var (id, position) in down)
        {
            if (Live(id) is { } track)
                track.Position = Finite(position, track.Position);
            else
                Begin(id, position);
        }
    }

    internal void Latch(double now)
    {
        _tracks.RemoveAll(t => t.EndShown);
        _touches.Clear();
        Array.Clear(_slots);
        var anyDown = false;
        foreach (var t in _tracks)
        {
            TouchPhase phase;
            var tap = false;
            if (!t.BeganShown)
            {
                phase = TouchPhase.Began;
                t.BeganShown = true;
                t.StartTime = now;
                t.StartPosition = t.Position;
                t.Shown = t.Position;
            }
            else if (t.Ending)
            {
                phase = TouchPhase.Ended;
                t.EndShown = true;
            }
            else
            {
                phase = t.Position != t.Shown ? TouchPhase.Moved : TouchPhase.Stationary;
            }
            t.Drift = MathF.Max(t.Drift, Vector2.Distance(t.Position, t.StartPosition));
            if (phase == TouchPhase.Ended)
                tap = !t.Canceled && now - t.StartTime <= TapTime + 1e-4 && t.Drift <= TapRadius;
            var touch = new Touch(t.Id, t.Slot, phase, t.Position, t.Position - t.Shown, tap);
            t.Shown = t.Position;
            _touches.Add(touch);
            _slots[t.Slot] = touch;
            anyDown |= touch.IsDown;
        }
        IsAnyDown = anyDown;
    }

    internal void ReleaseAll()
    {
        foreach (var track in _tracks)
        {
            if (!track.Ending)
                track.Canceled = true;
            track.Ending = true;
        }
    }

    private Track? Live(int id)
    {
        foreach (var track in _tracks)
        {
            if (track.Id == id && !track.Ending)
                return track;
        }
        return null;
    }

    private int FreeSlot()
    {
        for (var slot = 0; slot < MaxTouches; slot++)
        {
            // A touch whose end has been shown leaves at the next latch, so its slot is free already.
            if (!_tracks.Exists(t => t.Slot == slot && !t.EndShown))
                return slot;
        }
        return -1;
    }

    private static Vector2 Finite(Vector2 v, Vector2 fallback) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) ? v : fallback;

    private sealed class Track(int id, int slot, Vector2 position)
    {
        public int Id { get; } = id;
        public int Slot { get; } = slot;
        public Vector2 Position { get; set; } = position;
        public Vector2 Shown { get; set; }
        public Vector2 StartPosition { get; set; }
        public double StartTime { get; set; }
        public float Drift { get; set; }
        public bool BeganShown { get; set; }
        public bool Ending { get; set; }
        public bool EndShown { get; set; }
        public bool Canceled { get; set; }
    }
}
