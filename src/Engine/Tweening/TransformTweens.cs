using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's position, scale and rotation, and its shake. Each targets the
/// transform, so <see cref="TweenRunner.KillAll"/> with the transform stops them, and each dies
/// silently with the node.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> TweenMove(this Transform transform, Vector3 end, float duration) =>
        RunnerOf(transform).To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> TweenMoveLocal(this Transform transform, Vector3 end, float duration) =>
        RunnerOf(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration)
            .SetTarget(transform);

    /// <summary>Moves only the local x, leaving y and z free for others to change meanwhile.</summary>
    public static ValueTween<float> TweenMoveLocalX(this Transform transform, float end, float duration) =>
        RunnerOf(transform).To(() => transform.LocalPosition.X,
            v => transform.LocalPosition = transform.LocalPosition with { X = v }, end, duration).SetTarget(transform);

    /// <summary>Moves only the local y, leaving x and z free for others to change meanwhile.</summary>
    public static ValueTween<float> TweenMoveLocalY(this Transform transform, float end, float duration) =>
        RunnerOf(transform).To(() => transform.LocalPosition.Y,
            v => transform.LocalPosition = transform.LocalPosition with { Y = v }, end, duration).SetTarget(transform);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        RunnerOf(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration)
            .SetTarget(transform);

    /// <summary>Scales every axis of the local scale to the same <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, float end, float duration) =>
        TweenScale(transform, new Vector3(end), duration);

    /// <summary>Turns the local rotation to <paramref name="endDegrees"/>; 0 to 720 turns twice.</summary>
    public static ValueTween<float> TweenRotate(this Transform transform, float endDegrees, float duration) =>
        RunnerOf(transform).To(() => transform.LocalRotation, v => transform.LocalRotation = v, endDegrees, duration)
            .SetTarget(transform);

    /// <summary>Shakes the local position on x and y (the screen's axes) by up to
    /// <paramref name="strength"/> units; otherwise as the overload with a strength per axis.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, bool snapping = false) =>
        ShakePosition(transform, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut, snapping);

    /// <summary>Shakes the local position around where it is when the shake starts and brings it
    /// back there exactly; the points come from the engine's seeded random, so a run replays.</summary>
    /// <param name="transform">The transform to shake.</param>
    /// <param name="duration">Seconds of shaking.</param>
    /// <param name="strength">Largest offset on each axis, in units.</param>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="randomness">0 swings straight back and forth; up to 180 degrees of spread.</param>
    /// <param name="fadeOut">Swings shrink toward the end instead of keeping full strength.</param>
    /// <param name="snapping">Rounds the position to whole units.</param>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, bool snapping = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        var host = HostOf(transform);
        var shake = new ShakeTween(transform, host.Random, duration, strength, vibrato, randomness, fadeOut, snapping);
        return host.Tweens.Add(shake).SetTarget(transform);
    }

    private static TweenRunner RunnerOf(Transform transform) => HostOf(transform).Tweens;

    private static GameHost HostOf(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.Node.Host
            ?? throw new InvalidOperationException($"'{transform.Node.Path}' is not in a scene; nothing would run its tween.");
    }
}
