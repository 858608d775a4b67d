namespace Engine.Timing;

/// <summary>What a routine yields to pause. Yielding null waits one frame; yielding another
/// enumerator runs it to its end first; yielding a <see cref="Routine"/> waits until it ends.</summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Waits this many scaled seconds (frozen at time scale 0).</summary>
    public static Wait Seconds(float seconds) => new TimeWait(seconds, real: false);

    /// <summary>Waits this many real seconds (runs on while paused).</summary>
    public static Wait RealSeconds(float seconds) => new TimeWait(seconds, real: true);

    /// <summary>Resumes right after the next <paramref name="steps"/> physics steps.</summary>
    public static Wait PhysicsSteps(int steps = 1) => new PhysicsWait(Math.Max(1, steps));

    /// <summary>Resumes in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition ?? throw new ArgumentNullException(nameof(condition)), expected: true);

    /// <summary>Resumes in the first frame in which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition ?? throw new ArgumentNullException(nameof(condition)), expected: false);

    internal sealed class TimeWait(float seconds, bool real) : Wait
    {
        public float Duration { get; } = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        public bool Real { get; } = real;
    }

    internal sealed class PhysicsWait(int steps) : Wait
    {
        public int Steps { get; } = steps;
    }

    internal sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
    {
        public bool IsMet() => condition() == expected;
    }
}
