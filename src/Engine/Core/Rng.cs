using System.Numerics;

namespace Engine.Core;

/// <summary>Seeded random numbers owned by one engine instance, so runs replay exactly.</summary>
public sealed class Rng
{
    private Random _random;

    /// <summary>Starts a generator from a seed.</summary>
    public Rng(int seed) => _random = new Random(seed);

    /// <summary>Restarts the sequence from a new seed.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A float in [min, max]: both ends can be drawn. Swapped ends are accepted.</summary>
    public float Range(float min, float max)
    {
        // NextDouble never returns 1, so stretch slightly past it and clamp to reach the top end.
        var t = (float)Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return min + (max - min) * t;
    }

    /// <summary>An integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A uniform point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            var angle = _random.NextDouble() * Math.PI * 2.0;
            var radius = Math.Sqrt(_random.NextDouble());
            return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
        }
    }
}
