using System.Numerics;

namespace Engine.Animation;

/// <summary>Keys of one channel of one bone (or the visibility of one part), in ascending time.
/// Rotation keeps its degrees in x; visibility keeps 1 (shown) or 0 in x.</summary>
internal sealed class Timeline(TimelineKind kind, string target, Curve curve, float[] times, Vector2[] values)
{
    public TimelineKind Kind { get; } = kind;

    /// <summary>The bone's name, or the part's for visibility.</summary>
    public string Target { get; } = target;

    public Vector2 Sample(float time)
    {
        var last = times.Length - 1;
        if (time <= times[0])
            return values[0];
        if (time >= times[last])
            return values[last];
        var i = Array.BinarySearch(times, time);
        if (i >= 0)
            return values[i];
        // The first key after the time; the segment runs from the key before it.
        var next = ~i;
        var prev = next - 1;
        var t = (time - times[prev]) / (times[next] - times[prev]);
        return Vector2.Lerp(values[prev], values[next], Curves.Apply(curve, t));
    }
}
