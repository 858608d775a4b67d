using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Jitters a transform's local position through random points around where it stood when the
/// shake began, each on the far side of the last, and ends exactly back there.</summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly Rng _random;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly bool _snapping;
    private Vector3[] _points = [];
    private Vector3 _start;

    public ShakeTween(Transform transform, Rng random, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut, bool snapping)
        : base(duration, Ease.Linear)
    {
        _transform = transform;
        _random = random;
        _strength = Vector3.Abs(strength);
        _vibrato = vibrato;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _snapping = snapping;
    }

    private protected override void Begin()
    {
        _start = _transform.LocalPosition;
        // Vibrato counts swings per second; two segments at least, so there is one point to visit.
        var segments = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        _points = new Vector3[segments + 1];
        var angle = _random.Range(0f, 360f);
        for (var i = 1; i < segments; i++)
        {
            if (i > 1)
                angle += 180f + _random.Range(-_randomness, _randomness);
            var amplitude = _fadeOut ? (float)(segments - i) / segments : 1f;
            var radians = angle * MathF.PI / 180f;
            var depth = _random.Range(-1f, 1f);
            _points[i] = new Vector3(MathF.Cos(radians) * _strength.X, MathF.Sin(radians) * _strength.Y,
                depth * _strength.Z) * amplitude;
        }
    }

    private protected override void Apply(float fraction)
    {
        var p = Ease.Apply(fraction);
        if (p >= 1f || p <= 0f)
        {
            _transform.LocalPosition = _start;
            return;
        }
        var segments = _points.Length - 1;
        var at = p * segments;
        var index = Math.Min((int)at, segments - 1);
        var offset = Vector3.Lerp(_points[index], _points[index + 1], at - index);
        var position = _start + offset;
        if (_snapping)
            position = new Vector3(MathF.Round(position.X), MathF.Round(position.Y), MathF.Round(position.Z));
        _transform.LocalPosition = position;
    }
}
