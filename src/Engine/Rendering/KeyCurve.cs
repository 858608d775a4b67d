namespace Engine.Rendering;

/// <summary>A float over a normalised 0..1 span, straight between its keys: a line's width along its
/// length, a particle's size over its life. Outside the keys it holds the end values; no keys reads 1.</summary>
public sealed class KeyCurve
{
    private readonly (float Time, float Value)[] _keys;

    /// <summary>Keys in any order; they are sorted by time.</summary>
    public KeyCurve(params (float Time, float Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>The same value everywhere.</summary>
    public static KeyCurve Constant(float value) => new((0f, value));

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static KeyCurve Linear(float start, float end) => new((0f, start), (1f, end));

    /// <summary>The value at <paramref name="t"/>; NaN reads as 0.</summary>
    public float Evaluate(float t)
    {
        if (_keys.Length == 0)
            return 1f;
        if (float.IsNaN(t))
            t = 0f;
        if (t <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (t1, v1) = _keys[i];
            if (t > t1)
                continue;
            var (t0, v0) = _keys[i - 1];
            return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
        }
        return _keys[^1].Value;
    }
}
