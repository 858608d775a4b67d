namespace Engine.Animation;

/// <summary>One named animation of a rig: keyed timelines per bone (rotation, translation, scale), part
/// visibility, and events at times. Immutable once built, so many skeletons can share it. Keys are
/// offsets from the bone's setup pose: rotation and translation add to it, scale multiplies it; bones
/// an animation does not key stay in their setup pose.</summary>
public sealed class SkeletonAnimation
{
    private readonly Timeline[] _timelines;
    private readonly AnimationEvent[] _events;

    internal SkeletonAnimation(string name, float duration, Timeline[] timelines, AnimationEvent[] events)
    {
        Name = name;
        Duration = duration;
        _timelines = timelines;
        _events = events;
    }

    /// <summary>The name the animation state plays it by.</summary>
    public string Name { get; }

    /// <summary>Length in seconds (always above zero): one loop, or when a one-shot completes.</summary>
    public float Duration { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>Starts building an animation of <paramref name="duration"/> seconds.</summary>
    public static AnimationBuilder Create(string name, float duration) => new(name, duration);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
