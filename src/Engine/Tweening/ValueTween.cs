namespace Engine.Tweening;

/// <summary>Drives one value (a float, a vector, a colour) from its start to an end through a getter
/// and a setter. The start is read through the getter when the delay is over, unless
/// <see cref="From"/> fixed it.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start;
    private bool _hasFixedStart;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration, Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        End = end;
    }

    /// <summary>The value it arrives at.</summary>
    public T End { get; }

    /// <summary>Starts from this value instead of the current one; it is written at the first step.</summary>
    public ValueTween<T> From(T start)
    {
        if (IsStarted)
            throw new InvalidOperationException($"{this} already read its start.");
        _start = start;
        _hasFixedStart = true;
        return this;
    }

    private protected override void Begin()
    {
        if (!_hasFixedStart)
            _start = _getter();
    }

    private protected override void Apply(float fraction)
    {
        var e = Ease.Apply(fraction);
        // The ends are written as given, so a finished tween holds its end value to the last bit.
        _setter(e == 1f ? End : e == 0f ? _start : _lerp(_start, End, e));
    }
}
