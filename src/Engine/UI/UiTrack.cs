namespace Engine.UI;

/// <summary>One animated float of a UI state: keyframes, linearly interpolated, fed to a setter.
/// Before the first key it holds the first value, after the last the last.</summary>
public sealed class UiTrack
{
    private readonly UiKeyframe[] _keys;

    /// <summary>A track over keys in any order; at least one is needed.</summary>
    public UiTrack(Action<float> setter, params UiKeyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
            throw new ArgumentException("a track needs at least one keyframe", nameof(keys));
        Setter = setter;
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>Receives the value.</summary>
    public Action<float> Setter { get; }

    /// <summary>The keys, earliest first.</summary>
    public IReadOnlyList<UiKeyframe> Keys => _keys;

    /// <summary>The value at a time.</summary>
    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time < b.Time)
            {
                var a = _keys[i - 1];
                return a.Value + (b.Value - a.Value) * ((time - a.Time) / (b.Time - a.Time));
            }
        }
        return _keys[^1].Value;
    }
}
