namespace Engine.Animation;

/// <summary>The shapes of <see cref="Curve"/>: each maps 0..1 onto 0..1 with the ends pinned.</summary>
internal static class Curves
{
    public static float Apply(Curve curve, float t) => curve switch
    {
        Curve.Stepped => t >= 1f ? 1f : 0f,
        Curve.Smooth => (1f - MathF.Cos(MathF.PI * t)) / 2f,
        Curve.EaseIn => t * t,
        Curve.EaseOut => 1f - (1f - t) * (1f - t),
        _ => t,
    };
}
