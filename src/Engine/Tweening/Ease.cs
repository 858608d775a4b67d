namespace Engine.Tweening;

/// <summary>A curve that maps a tween's elapsed share (0..1) to its progress. The built-in curves
/// give exactly 0 and 1 at the ends, so a finished tween lands on its end value.</summary>
public sealed class Ease
{
    private const float BackOvershoot = 1.70158f;
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    private readonly Func<float, float> _curve;
    private readonly bool _pinnedEnds;

    private Ease(string name, Func<float, float> curve, bool pinnedEnds)
    {
        Name = name;
        _curve = curve;
        _pinnedEnds = pinnedEnds;
    }

    /// <summary>Constant speed.</summary>
    public static Ease Linear { get; } = new(nameof(Linear), t => t, true);

    /// <summary>Starts slowly along a quarter sine.</summary>
    public static Ease InSine { get; } = new(nameof(InSine), t => 1f - MathF.Cos(t * MathF.PI / 2f), true);

    /// <summary>Ends slowly along a quarter sine.</summary>
    public static Ease OutSine { get; } = new(nameof(OutSine), t => MathF.Sin(t * MathF.PI / 2f), true);

    /// <summary>Slow at both ends: -(cos(pi t) - 1) / 2. Screen wipes use it.</summary>
    public static Ease InOutSine { get; } = new(nameof(InOutSine), t => -(MathF.Cos(MathF.PI * t) - 1f) / 2f, true);

    /// <summary>Accelerates: t squared.</summary>
    public static Ease InQuad { get; } = new(nameof(InQuad), t => t * t, true);

    /// <summary>Decelerates: the mirror of <see cref="InQuad"/>. The default of value tweens.</summary>
    public static Ease OutQuad { get; } = new(nameof(OutQuad), t => 1f - (1f - t) * (1f - t), true);

    /// <summary>Accelerates to the middle, then decelerates.</summary>
    public static Ease InOutQuad { get; } = new(nameof(InOutQuad),
        t => t < 0.5f ? 2f * t * t : 1f - (2f - 2f * t) * (2f - 2f * t) / 2f, true);

    /// <summary>Shoots about 10% past the end and settles back on it.</summary>
    public static Ease OutBack { get; } = new(nameof(OutBack), t =>
    {
        var u = t - 1f;
        return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
    }, true);

    /// <summary>Lands on the end and bounces on it three times, each lower.</summary>
    public static Ease OutBounce { get; } = new(nameof(OutBounce), Bounce, true);

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>A curve of the caller's own. Its ends are left as the function gives them, so a curve
    /// that returns to 0 (a punch) ends where it started.</summary>
    public static Ease Custom(string name, Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(curve);
        return new Ease(name, curve, false);
    }

    /// <summary>Progress at an elapsed share; the share is clamped to 0..1 first (NaN counts as 0).</summary>
    public float Apply(float t)
    {
        if (!(t > 0f))
            t = 0f;
        else if (t > 1f)
            t = 1f;
        if (_pinnedEnds && (t == 0f || t == 1f))
            return t;
        return _curve(t);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    private static float Bounce(float t)
    {
        if (t < 1f / BounceSpan)
            return BounceScale * t * t;
        if (t < 2f / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return BounceScale * t * t + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceScale * t * t + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return BounceScale * t * t + 0.984375f;
    }
}
