namespace Engine.Tweening;

/// <summary>Fluent settings for any tween; each returns the tween itself so calls chain and the
/// concrete type (a sequence, a value tween) is kept.</summary>
public static class TweenSetters
{
    /// <summary>Sets the curve of each round.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(ease);
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits this many seconds before the first round. Only before it runs.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds.");
        tween.ThrowIfLocked("the delay");
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Runs on real time (true) or on scaled time (false, the default).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>Sets what killing by target finds it by; a destroyed node, component or transform
    /// given here ends it silently.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Target = target;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: until killed). Only before it runs.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (loops == 0 || loops < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are 1 or more, or -1 for ever.");
        tween.ThrowIfLocked("the loops");
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Adds an action run after each step has written the new value.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(action);
        tween.AddUpdate(action);
        return tween;
    }

    /// <summary>Adds an action run once when it reaches its end or is killed with completion; never
    /// when killed without. An action that throws is logged and the others still run.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(action);
        tween.AddComplete(action);
        return tween;
    }
}
