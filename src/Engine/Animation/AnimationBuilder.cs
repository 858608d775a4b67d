using System.Numerics;

namespace Engine.Animation;

/// <summary>Builds a <see cref="SkeletonAnimation"/> in code, one timeline per call. Keys are
/// (seconds, value) pairs in ascending time inside the animation's length; before the first key the
/// first value holds, after the last the last one.</summary>
public sealed class AnimationBuilder
{
    private readonly string _name;
    private readonly float _duration;
    private readonly List<Timeline> _timelines = [];
    private readonly List<AnimationEvent> _events = [];

    internal AnimationBuilder(string name, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(duration) || duration <= 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"animation '{name}' needs a length above zero");
        _name = name;
        _duration = duration;
    }

    /// <summary>Turns a bone by the keyed degrees on top of its setup rotation.</summary>
    public AnimationBuilder Rotate(string bone, Curve curve, params ReadOnlySpan<(float Time, float Degrees)> keys)
    {
        var values = new Vector2[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            values[i] = new Vector2(keys[i].Degrees, 0f);
        return Add(TimelineKind.Rotate, bone, curve, Times(keys, k => k.Time), values);
    }

    /// <summary>Moves a bone by the keyed offset (units, in its parent's space) from its setup position.</summary>
    public AnimationBuilder Translate(string bone, Curve curve, params ReadOnlySpan<(float Time, Vector2 Offset)> keys)
    {
        var values = new Vector2[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            values[i] = keys[i].Offset;
        return Add(TimelineKind.Translate, bone, curve, Times(keys, k => k.Time), values);
    }

    /// <summary>Scales a bone by the keyed factors on top of its setup scale.</summary>
    public AnimationBuilder Scale(string bone, Curve curve, params ReadOnlySpan<(float Time, Vector2 Factor)> keys)
    {
        var values = new Vector2[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            values[i] = keys[i].Factor;
        return Add(TimelineKind.Scale, bone, curve, Times(keys, k => k.Time), values);
    }

    /// <summary>Shows or hides an attached part from each key on (a swapped arm, dizzy eyes). Parts no
    /// playing animation keys are left as the game set them.</summary>
    public AnimationBuilder Show(string part, params ReadOnlySpan<(float Time, bool Visible)> keys)
    {
        var values = new Vector2[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            values[i] = new Vector2(keys[i].Visible ? 1f : 0f, 0f);
        return Add(TimelineKind.Visibility, part, Curve.Stepped, Times(keys, k => k.Time), values);
    }

    /// <summary>An event raised when playback crosses <paramref name="time"/>.</summary>
    public AnimationBuilder Event(float time, string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        CheckTime(time);
        _events.Add(new AnimationEvent(name, time, intValue, floatValue, stringValue));
        return this;
    }

    /// <summary>The finished animation.</summary>
    public SkeletonAnimation Build()
    {
        // A stable sort: events at the same time keep the order they were added in.
        var events = _events.OrderBy(e => e.Time).ToArray();
        return new SkeletonAnimation(_name, _duration, _timelines.ToArray(), events);
    }

    private AnimationBuilder Add(TimelineKind kind, string target, Curve curve, float[] times, Vector2[] values)
    {
        ArgumentException.ThrowIfNullOrEmpty(target);
        if (times.Length == 0)
            throw new ArgumentException($"animation '{_name}': the timeline of '{target}' has no keys", nameof(times));
        foreach (var t in _timelines)
        {
            if (t.Kind == kind && t.Target == target)
                throw new InvalidOperationException($"animation '{_name}' already has a {kind} timeline for '{target}'");
        }
        for (var i = 0; i < times.Length; i++)
        {
            CheckTime(times[i]);
            if (i > 0 && times[i] <= times[i - 1])
                throw new ArgumentException($"animation '{_name}': the keys of '{target}' are not in ascending time", nameof(times));
            if (!float.IsFinite(values[i].X) || !float.IsFinite(values[i].Y))
                throw new ArgumentException($"animation '{_name}': a key of '{target}' is not a finite number", nameof(values));
        }
        _timelines.Add(new Timeline(kind, target, curve, times, values));
        return this;
    }

    private void CheckTime(float time)
    {
        if (!(time >= 0f && time <= _duration))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"outside animation '{_name}' (0 to {_duration} s)");
    }

    private static float[] Times<T>(ReadOnlySpan<T> keys, Func<T, float> time)
    {
        var times = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            times[i] = time(keys[i]);
        return times;
    }
}
