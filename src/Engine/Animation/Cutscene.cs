using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>A scripted scene on one time line, built in code: tracks that move transforms, switch the
/// skeletal animations of rigs and show or hide nodes, each keyed in seconds from 0 to
/// <see cref="Duration"/>. A <see cref="CutscenePlayer"/> plays it; the cutscene itself only holds keys
/// and the things they drive.</summary>
public sealed class Cutscene
{
    private readonly List<CutsceneTrack> _tracks = [];

    /// <summary>An empty cutscene of <paramref name="duration"/> seconds (above zero).</summary>
    public Cutscene(string name, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(duration) || duration <= 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"cutscene '{name}' needs a length above zero");
        Name = name;
        Duration = duration;
    }

    /// <summary>Names the cutscene in logs.</summary>
    public string Name { get; }

    /// <summary>Length in seconds; playback holds the last pose when it gets there.</summary>
    public float Duration { get; }

    internal IReadOnlyList<CutsceneTrack> Tracks => _tracks;

    /// <summary>Moves <paramref name="target"/>'s local position (x, y; z is kept) through the keys. Before
    /// the first key the first position holds, after the last the last one.</summary>
    public Cutscene Move(Transform target, Curve curve, params ReadOnlySpan<(float Time, Vector2 Position)> keys)
    {
        ArgumentNullException.ThrowIfNull(target);
        var times = new float[keys.Length];
        var values = new Vector2[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = keys[i].Position;
            if (!float.IsFinite(values[i].X) || !float.IsFinite(values[i].Y))
                throw new ArgumentException($"cutscene '{Name}': a position of '{target.Node.Path}' is not a finite number", nameof(keys));
        }
        return Add(new MoveTrack(target, curve, Check(times, target.Node.Path), values));
    }

    /// <summary>From each key on, <paramref name="target"/> plays that animation on <paramref name="track"/>
    /// (set once, when playback reaches the key or an evaluation lands past it). Before the first key the
    /// rig is left alone.</summary>
    public Cutscene Animate(Skeleton target, int track, params ReadOnlySpan<(float Time, string Animation, bool Loop)> keys)
    {
        ArgumentNullException.ThrowIfNull(target);
        var times = new float[keys.Length];
        var values = new (string, bool)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            ArgumentException.ThrowIfNullOrEmpty(keys[i].Animation);
            times[i] = keys[i].Time;
            values[i] = (keys[i].Animation, keys[i].Loop);
        }
        return Add(new AnimateTrack(target, track, Check(times, target.Node.Path), values));
    }

    /// <summary>From each key on, <paramref name="target"/> is active or not. Before the first key it is left alone.</summary>
    public Cutscene Show(Node target, params ReadOnlySpan<(float Time, bool Active)> keys)
    {
        ArgumentNullException.ThrowIfNull(target);
        var times = new float[keys.Length];
        var values = new bool[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = keys[i].Active;
        }
        return Add(new ShowTrack(target, Check(times, target.Path), values));
    }

    private Cutscene Add(CutsceneTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    private float[] Check(float[] times, string target)
    {
        if (times.Length == 0)
            throw new ArgumentException($"cutscene '{Name}': the track of '{target}' has no keys");
        for (var i = 0; i < times.Length; i++)
        {
            if (!(times[i] >= 0f && times[i] <= Duration))
                throw new ArgumentOutOfRangeException(nameof(times), times[i], $"outside cutscene '{Name}' (0 to {Duration} s)");
            if (i > 0 && times[i] <= times[i - 1])
                throw new ArgumentException($"cutscene '{Name}': the keys of '{target}' are not in ascending time");
        }
        return times;
    }
}
